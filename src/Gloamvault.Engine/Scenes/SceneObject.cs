using System.Diagnostics.CodeAnalysis;

namespace Gloamvault.Engine;

/// <summary>A node or a component: something that lives in a scene until it is destroyed.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys this at the end of the step in which the delay runs out. Doing so twice is harmless.</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDestroyed)
            return;

        if (delay > 0)
            World.Service<Scheduler>().Add(this, Doom, delay);
        else
            Doom();
    }

    internal abstract void Bury();

    private void Doom() => World.Service<Lifecycle>().Doom(this);
}

public static class SceneObjectExtensions
{
    /// <summary>False for a reference that was never set, and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };
}
