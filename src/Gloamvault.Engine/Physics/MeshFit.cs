namespace Gloamvault.Engine;

/// <summary>The box around a model, worked out in two stages because poses are cheap to note and meshes dear to make.</summary>
internal sealed class MeshFit(Node model, float padding, float leastSize)
{
    private List<(Mesh Mesh, Matrix4x4 Pose)>? parts;

    public void NotePoses(Node frame)
    {
        if (parts is not null)
            return;

        parts = [];
        Note(model, PoseIn(frame));
    }

    public (Vector3 Center, Vector3 Size) Measure(Node frame)
    {
        NotePoses(frame);
        var box = parts!.Aggregate(
            Bounds.Empty,
            (all, part) => all.Including(part.Mesh.Data.Bounds.Transformed(part.Pose))
        );
        if (box.IsEmpty)
            box = default;
        return (box.Center, Vector3.Max(box.Size + new Vector3(2 * padding), new(leastSize)));
    }

    // Composed from local poses where it can be, since something above may be scaled to nothing until it is shown.
    private Matrix4x4 PoseIn(Node frame)
    {
        if (!model.IsWithin(frame))
            return model.WorldMatrix * frame.InverseWorldMatrix;

        var pose = Matrix4x4.Identity;
        for (var node = model; node != frame; node = node.Parent!)
            pose *= node.LocalMatrix;
        return pose;
    }

    private void Note(Node node, Matrix4x4 pose)
    {
        foreach (var part in node.GetAll<MeshRenderer>().SelectMany(renderer => renderer.Parts))
            parts!.Add((part.Mesh, pose));
        foreach (var child in node.Children.Where(child => child.ActiveSelf))
            Note(child, child.LocalMatrix * pose);
    }
}
