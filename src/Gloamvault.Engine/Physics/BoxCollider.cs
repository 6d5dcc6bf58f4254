namespace Gloamvault.Engine;

/// <summary>A box, given by its measures or fitted around meshes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private MeshFit? fit;

    public Vector3 Center
    {
        get => Fitted().center;
        set => Fitted().center = value;
    }

    public Vector3 Size
    {
        get => Fitted().size;
        set => Fitted().size = value;
    }

    public override Bounds LocalBounds => Bounds.Around(Center, Size);

    /// <summary>
    /// A box around the meshes on and under a node, as they stand when the collider comes to life. No mesh is made
    /// until the box is first needed.
    /// </summary>
    /// <param name="model">The node to enclose, active or not; inactive parts under it are left out.</param>
    /// <param name="padding">Added on every side, in the units of the collider's node.</param>
    /// <param name="leastSize">No side is shorter than this, so that a thin thing can still be tapped.</param>
    public static BoxCollider Around(Node model, float padding = 0, float leastSize = 0) =>
        new() { fit = new(model, padding, leastSize) };

    internal override Vector3 Furthest(Vector3 direction) => Center + Vector3.CopySign(Size / 2, direction);

    private protected override RayEntry? Intersect(Ray ray) => RayEntry.OfBox(ray, LocalBounds);

    protected override void OnCreate() => fit?.NotePoses(Node);

    private BoxCollider Fitted()
    {
        if (fit is not null)
            ((center, size), fit) = (fit.Measure(Node), null);
        return this;
    }
}
