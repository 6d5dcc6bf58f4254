using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Gloamvault.Engine;

/// <summary>A node's stand-in inside the solver. Its shapes are made anew whenever the colliders change.</summary>
internal abstract class BodyProxy
{
    private const float Tolerance = 0.0002f;

    private List<Part> parts = [];
    private List<Part> wanted = [];
    private int poseVersion;

    protected BodyProxy(Node node, SolverBody body)
    {
        (Node, Body) = (node, body);
        body.Tag = this;
        Teleport();
    }

    public Node Node { get; }

    public SolverBody Body { get; }

    /// <summary>The step in which the scene last had need of it.</summary>
    public long LastNeeded { get; set; }

    /// <summary>Its velocity as this step began, in world units.</summary>
    public Vector3 StepVelocity { get; protected set; }

    public Collider? FirstCollider => parts.Count > 0 ? parts[0].Collider : null;

    /// <summary>Whether anything but the solver has moved the node since the two were last in step.</summary>
    public bool NodeHasMoved => Node.PoseVersion != poseVersion;

    /// <summary>The box around its shapes, in world units and the node's axes. Its centre is the solver's origin.</summary>
    protected Bounds Box { get; private set; }

    protected Vector3 NodeCentre => (Node.Position + Node.ToWorldDirection(Box.Center)) * BodySolver.Magnification;

    /// <summary>Names a collider as one of its shapes for this step.</summary>
    public void Include(Collider collider)
    {
        var placement =
            collider.Node.WorldMatrix
            * Matrix4x4.CreateTranslation(-Node.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));
        wanted.Add(new(collider, placement, collider.LocalBounds, collider.IgnoredCount));
    }

    /// <summary>Takes on the shapes that were named since the last call, and tells whether they differ.</summary>
    public bool RefreshShapes()
    {
        var changed = !SameParts();
        if (changed)
        {
            (parts, wanted) = (wanted, parts);
            Rebuild();
        }
        wanted.Clear();
        return changed;
    }

    /// <summary>Notes where its colliders are before the solver moves them, so that triggers can see their path.</summary>
    public void NoteSweepStart()
    {
        foreach (var part in parts)
            part.Collider.NoteSweepStart();
    }

    protected void Teleport()
    {
        Body.Position = NodeCentre;
        Body.Orientation = Quaternion.Normalize(Node.Rotation);
        MarkInStep();
    }

    protected void MarkInStep() => poseVersion = Node.PoseVersion;

    private bool SameParts()
    {
        if (wanted.Count != parts.Count)
            return false;
        for (var i = 0; i < parts.Count; i++)
            if (!parts[i].Matches(wanted[i]))
                return false;
        return true;
    }

    private void Rebuild()
    {
        var box = Bounds.Empty;
        foreach (var part in parts)
            box = box.Including(new PlacedShape(part.Collider, part.Placement).Bounds);
        Box = box.IsEmpty ? Bounds.Around(Vector3.Zero, Vector3.One) : box;

        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        Teleport();
        var toSolver = Matrix4x4.CreateTranslation(-Box.Center) * Matrix4x4.CreateScale(BodySolver.Magnification);
        foreach (var part in parts)
            Body.AddShape(new SolverShape(part.Collider, part.Placement * toSolver), MassInertiaUpdateMode.Preserve);
    }

    private readonly record struct Part(Collider Collider, Matrix4x4 Placement, Bounds LocalBounds, int IgnoredCount)
    {
        public bool Matches(in Part other)
        {
            var gap = Placement - other.Placement;
            var total = Vector4.Abs(gap.X) + Vector4.Abs(gap.Y) + Vector4.Abs(gap.Z) + Vector4.Abs(gap.W);
            return (Collider, LocalBounds, IgnoredCount) == (other.Collider, other.LocalBounds, other.IgnoredCount)
                && total.Length() < Tolerance;
        }
    }
}
