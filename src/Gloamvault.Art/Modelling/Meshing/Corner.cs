namespace Gloamvault.Art;

/// <summary>One corner of one triangle of a shape.</summary>
internal readonly record struct Corner(Vector3 Position, Vector3 Normal)
{
    /// <summary>Linear light that the surface's colour is multiplied by.</summary>
    public Vector3 Tint { get; init; } = Vector3.One;

    /// <summary>How freely the wind moves it, from 0 to 1.</summary>
    public float Sway { get; init; }

    /// <summary>Where the corner lies in a repeating pattern, in scene units.</summary>
    public Vector2 Grain { get; init; }

    /// <summary>The way that the pattern's first axis runs.</summary>
    public Vector3 Tangent { get; init; }

    /// <summary>Where the corner lies in a painting that covers the whole piece, from its top left.</summary>
    public Vector2 Picture { get; init; }
}
