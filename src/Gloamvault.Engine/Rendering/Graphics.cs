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

    /// <summary>
    /// The share of the picture's height, from its foot, that the sky's moon or sun never rises above, so that it stays
    /// clear of what the interface keeps along the top. The backdrop stops rising with a steeper camera to keep it so.
    /// </summary>
    public static float SkyCeiling
    {
        get => World.Service<State>().SkyCeiling;
        set => World.Service<State>().SkyCeiling = value;
    }

    /// <summary>It is back to normal whenever a scene has been unloaded, so no room inherits another's flash.</summary>
    public static Bloom Bloom => World.Service<State>().Bloom;

    private sealed class State
    {
        public bool HighQuality = true;
        public float SkyCeiling = 1;
        public Bloom Bloom = new();

        public State() => Scenes.Unloaded += _ => Bloom.Reset();
    }
}
