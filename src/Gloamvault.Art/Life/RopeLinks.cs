namespace Gloamvault.Art;

/// <summary>Gives a simulated rope a body that takes light and casts a shadow.</summary>
public static class RopeLinks
{
    /// <summary>The links overlap a little, so that no gap opens on the outside of a bend.</summary>
    private const float Overlap = 1.15f;

    /// <summary>
    /// Lays a short rod along each link of a rope that is on its node already. The rods follow its thickness as it
    /// changes.
    /// </summary>
    public static Rope Shown(this Rope rope, Surface surface)
    {
        var length = rope.Length / rope.Links;
        var built = rope.Thickness;
        var rod = Shapes.Rod(default, length * Overlap * Vector3.UnitZ, built / 2).In(surface);
        var links = Enumerable.Range(0, rope.Links).Select(_ => rope.Node.Child("Link").Add(rod)).ToArray();
        rope.Node.Moving(_ => Lay(rope, links, length, rope.Thickness / built));
        return rope;
    }

    private static void Lay(Rope rope, Node[] links, float length, float thickness)
    {
        var laid = 0;
        for (var strand = 0; strand < rope.StrandCount; strand++)
        {
            var points = rope.Strand(strand);
            for (var i = 1; i < points.Length; i++)
                Span(links[laid++], rope.Node.ToLocal(points[i - 1]), rope.Node.ToLocal(points[i]), length, thickness);
        }

        for (; laid < links.Length; laid++)
            links[laid].LocalScale = Vector3.Zero;
    }

    private static void Span(Node link, Vector3 from, Vector3 to, float length, float thickness)
    {
        link.LocalPosition = from;
        link.LocalScale = new(thickness, thickness, Vector3.Distance(from, to) / length);
        if (from != to)
            link.LocalRotation = Rotations.Looking(to - from);
    }
}
