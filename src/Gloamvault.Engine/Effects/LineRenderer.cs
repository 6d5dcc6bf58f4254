using System.Runtime.InteropServices;

namespace Gloamvault.Engine;

/// <summary>A line through some points: a ray of light, a drawn path.</summary>
public sealed class LineRenderer : RibbonEffect
{
    private readonly List<RibbonSegment> segments = [];

    public List<Vector3> Points { get; init; } = [];

    /// <summary>Whether the points are in the world or in the node's frame.</summary>
    public bool InWorldSpace { get; set; }

    public float Width { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public override ReadOnlySpan<RibbonSegment> Segments()
    {
        segments.Clear();
        for (var i = 1; i < Points.Count; i++)
            if (Points[i - 1] != Points[i])
                segments.Add(new(Point(i - 1), Point(i)));
        return CollectionsMarshal.AsSpan(segments);
    }

    private RibbonPoint Point(int index) =>
        new(
            InWorldSpace ? Points[index] : Node.ToWorld(Points[index]),
            Width * Node.EffectScale(),
            Color.Lerp(StartColor, EndColor, index / (Points.Count - 1f))
        );
}
