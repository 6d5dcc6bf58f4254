namespace Gloamvault;

/// <summary>A keyboard tool for developers. Outside a development run it removes itself as it starts.</summary>
public abstract class DevelopmentTool : Component
{
    protected sealed override void OnStart()
    {
        if (Settings.instance.developmentRun)
        {
            Begin();
            return;
        }

        Enabled = false;
        Destroy();
    }

    protected virtual void Begin() { }
}
