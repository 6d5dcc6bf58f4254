namespace Gloamvault.Engine;

/// <summary>What the game may ask of the renderer.</summary>
public static class Graphics
{
    /// <summary>Off, surfaces are lit more simply, edges are not smoothed and nothing blooms.</summary>
    public static bool HighQuality
    {
        get => World.Service<State>().HighQuality;
        set => World.Service<State>().HighQuality = value;
    }

    /// <summary>It is back to normal whenever a scene has been unloaded, so no room inherits another's flash.</summary>
    public static Bloom Bloom => World.Service<State>().Bloom;

    private sealed class State
    {
        public bool HighQuality = true;
        public Bloom Bloom = new();

        public State() => Scenes.Unloaded += _ => Bloom.Reset();
    }
}
