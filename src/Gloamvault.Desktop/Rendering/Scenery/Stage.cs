namespace Gloamvault.Desktop;

/// <summary>Follows the running scenes from frame to frame, and sorts their meshes into batches and loose parts.</summary>
internal sealed class Stage(Gpu gpu) : IDisposable
{
    /// <summary>So many loose parts at rest are worth merging again.</summary>
    private const int MostRestingLooseParts = 80;

    /// <summary>A thing smaller than this share of the focus is not worth a new occlusion volume.</summary>
    private const float LeastOccluder = 0.06f;

    private readonly Dictionary<MeshRenderer, Prop> props = [];

    public List<Batch> Batches { get; } = [];

    /// <summary>The parts that are drawn one by one.</summary>
    public List<(Prop Prop, MeshPart Part)> Loose { get; } = [];

    /// <summary>Grows whenever the batches' shadows change.</summary>
    public int ShadowVersion { get; private set; }

    /// <summary>Grows whenever something that darkens its surroundings sets off, goes or comes to rest.</summary>
    public int OcclusionVersion { get; private set; }

    public void Follow(Focus focus)
    {
        bool isNew = props.Count == 0;
        foreach (var (renderer, prop) in props)
            Follow(renderer, prop, focus);

        var running = Running<MeshRenderer>.All;
        for (int i = 0; i < running.Count; i++)
        {
            if (!props.ContainsKey(running[i]))
                props[running[i]] = new Prop(running[i]) { IsResting = isNew };
        }

        if (ListLooseParts() > (isNew ? 0 : MostRestingLooseParts))
        {
            Merge();
            ListLooseParts();
        }
    }

    /// <summary>The resting solids, as meshes and poses that a worker thread may read.</summary>
    public List<(MeshData Mesh, Matrix4x4 Pose)> Occluders() =>
        [
            .. from prop in props.Values
            where prop.IsResting
            from part in prop.Renderer.Parts
            where prop.CastsWith(part.Material) && part.Material.Shading == Shading.Solid
            select (part.Mesh.Data, prop.Pose),
        ];

    public void Clear()
    {
        props.Clear();
        Loose.Clear();
        FreeBatches();
        OcclusionVersion++;
    }

    public void Dispose() => Clear();

    private void Follow(MeshRenderer renderer, Prop prop, Focus focus)
    {
        var (wasBatched, wasResting, cast) = (prop.IsBatched, prop.IsResting, prop.Casts);
        if (renderer.IsRunning)
            prop.Follow();
        else
        {
            prop.IsBatched = prop.IsResting = false;
            props.Remove(renderer);
        }

        if (cast && wasBatched && !prop.IsBatched)
            ShadowVersion++;
        if (cast && wasResting != prop.IsResting && prop.Radius > LeastOccluder * focus.Radius)
            OcclusionVersion++;
    }

    /// <summary>Returns how many of them could be merged.</summary>
    private int ListLooseParts()
    {
        Loose.Clear();
        int mergeable = 0;
        foreach (var (renderer, prop) in props)
        {
            for (int i = 0; i < renderer.Parts.Count; i++)
            {
                bool fits = Batch.Takes(prop, renderer.Parts[i]);
                if (fits && prop.IsBatched)
                    continue;

                Loose.Add((prop, renderer.Parts[i]));
                mergeable += fits && prop.IsResting ? 1 : 0;
            }
        }
        return mergeable;
    }

    private void Merge()
    {
        FreeBatches();
        foreach (var prop in props.Values)
            prop.IsBatched = prop.IsResting;

        Batches.AddRange(
            from prop in props.Values
            where prop.IsBatched
            from part in prop.Renderer.Parts
            where Batch.Takes(prop, part)
            group (prop, part) by part.Material into parts
            select new Batch(gpu, parts.Key, [.. parts]) into batch
            orderby batch.Coarseness descending
            select batch
        );
    }

    private void FreeBatches()
    {
        Batches.ForEach(batch => batch.Dispose());
        Batches.Clear();
        ShadowVersion++;
    }
}
