namespace Gloamvault;

/// <summary>The game's entry point, for the window, the playtest tool and the tests alike.</summary>
public static class Startup
{
    /// <summary>Puts the game into the current world. It starts, and loads its first scene, with the next step.</summary>
    /// <param name="tracker">What tracks the device for augmented reality; a desktop has nothing that does.</param>
    public static Main Launch(Settings? settings = null, ITracker? tracker = null)
    {
        ForgetEarlierRun();
        SceneList.Define();
        return PersistentScene.Build(Settings.instance = settings ?? new Settings(), tracker ?? new NoTracker());
    }

    // Components clear their own statics when their world ends, and each service's Init sets the rest.
    private static void ForgetEarlierRun()
    {
        EventManager.Reset();
        AnalyticsManager.Reset();
        Language.Reset();
        SaveLoad.data = null;
        SaveLoad.storage = new SaveStorage();
    }
}
