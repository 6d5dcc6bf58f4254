namespace Gloamvault.Tests;

/// <summary>A world in which a test starts the whole application.</summary>
public abstract class AppTest : WorldTest
{
    protected static Main App => Main.instance;

    /// <summary>Every analytics event since the last launch.</summary>
    protected List<string> Tracked { get; } = [];

    /// <summary>Starts the application and lets it take its first step.</summary>
    /// <param name="defineScenes">Adds scenes to the game's own, or replaces some.</param>
    protected void Launch(Settings? settings = null, Action? defineScenes = null, ITracker? tracker = null)
    {
        Startup.Launch(settings, tracker);
        defineScenes?.Invoke();
        Tracked.Clear();
        AnalyticsManager.Tracked += sent => Tracked.Add(sent.Name);
        Step();
    }

    /// <summary>Waits until the overlay has come and gone.</summary>
    protected void WaitForOverlay() => WaitUntil(() => !App.transition.active, "the overlay to leave");

    /// <summary>Clicks the middle of the one button of this name that is shown.</summary>
    protected void Click(string button) =>
        Tap(Assert.Single(Scenes.FindAll<Button>(), shown => shown.Name == button).Node.Position.AsVector2());
}
