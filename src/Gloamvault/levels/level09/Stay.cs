namespace Gloamvault.Room09;

/// <summary>
/// A rod from a fixed point of its parent to a point on a part that swings, stretched between them at every step: the
/// stays that hold a crate's side level once it is down, as a cart's tailgate hangs on its chains.
/// </summary>
public sealed class Stay : Component
{
    /// <summary>The swinging end, on the moving part.</summary>
    public required Node end;

    /// <summary>Where that end stood when last drawn, in the parent's frame; the rod is laid again only when it moves.</summary>
    private Vector3 drawnTo = new(float.NaN);

    protected override void Update()
    {
        var to = Node.Parent!.ToLocal(end.Position);
        if (to == drawnTo)
            return;

        drawnTo = to;
        var span = to - Node.LocalPosition;
        var length = span.Length();
        if (length < 1e-4f)
            return;

        // The rod's mesh runs one unit along z.
        Node.LocalRotation = Rotations.Looking(span / length);
        Node.LocalScale = new(1, 1, length);
    }
}
