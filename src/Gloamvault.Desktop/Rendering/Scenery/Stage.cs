using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>
/// Follows the running scenes from frame to frame. What stands still at the start is merged into batches in the world's
/// frame; what moves or comes later joins a troupe, merged on a worker thread in its parts' own frames, and stays in it.
/// </summary>
internal sealed class Stage(Gpu gpu) : IDisposable
{
    /// <summary>A thing smaller than this share of the focus is not worth a new occlusion volume.</summary>
    private const float LeastOccluder = 0.06f;

    /// <summary>How many of the latest places where a kept shadow went false are remembered.</summary>
    private const int MostVacancies = 64;

    private readonly Dictionary<MeshRenderer, Prop> props = [];
    private readonly List<(Prop Prop, MeshPart Part)> newcomers = [];
    private readonly List<Vacancy> vacancies = [];
    private (Task<List<Troupe.Plan>> Task, HashSet<Material> Materials)? casting;

    /// <summary>Kept shadows older than this must be drawn again whole: the batches changed, or a vacancy was forgotten.</summary>
    private int wholeSince;

    public List<Batch> Batches { get; } = [];
    public List<Troupe> Troupes { get; } = [];

    /// <summary>The parts that are drawn one by one: those seen through, and those waiting for their troupe.</summary>
    public List<(Prop Prop, MeshPart Part)> Loose { get; } = [];

    /// <summary>Grows whenever a kept shadow is no longer true: that of a batch's part or a troupe's that has moved.</summary>
    public int ShadowVersion { get; private set; }

    /// <summary>Grows whenever something that darkens its surroundings sets off, goes or comes to rest.</summary>
    public int OcclusionVersion { get; private set; }

    /// <summary>How many batches and troupes have been made since it began. Each costs the main loop an upload.</summary>
    public int Builds { get; private set; }

    /// <summary>
    /// Where kept shadows have gone false since those of a version were drawn: only there need they be drawn again.
    /// False if they must be drawn again whole.
    /// </summary>
    public bool TryVacatedSince(int version, out ReadOnlySpan<Vacancy> vacated)
    {
        vacated = default;
        if (version < wholeSince)
            return false;

        int first = vacancies.FindIndex(vacancy => vacancy.Version > version);
        if (first >= 0)
            vacated = CollectionsMarshal.AsSpan(vacancies)[first..];
        return true;
    }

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

        if (isNew)
            Merge();
        if (casting is { Task.IsCompleted: true })
            Cast();
        ListLooseParts();
        if (casting is null && newcomers.Count > 0)
            StartCasting();
        foreach (var troupe in Troupes)
            troupe.Pose();
    }

    /// <summary>Waits for every troupe that is due, so that a picture does not hang on a worker's speed.</summary>
    public void Settle()
    {
        while (casting is not null || newcomers.Count > 0)
        {
            if (casting is null)
                StartCasting();
            casting!.Value.Task.Wait();
            Cast();
            ListLooseParts();
        }
        foreach (var troupe in Troupes)
            troupe.Pose();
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
        casting?.Task.Wait();
        casting = null;
        props.Clear();
        Loose.Clear();
        newcomers.Clear();
        FreeBatches();
        Troupes.ForEach(troupe => troupe.Dispose());
        Troupes.Clear();
        OcclusionVersion++;
    }

    public void Dispose() => Clear();

    private void Follow(MeshRenderer renderer, Prop prop, Focus focus)
    {
        var (wasBatched, wasResting, cast) = (prop.IsBatched, prop.IsResting, prop.Casts);
        var (centre, radius) = (prop.Centre, prop.Radius);
        if (renderer.IsRunning)
            prop.Follow();
        else
        {
            prop.IsBatched = prop.IsResting = prop.IsTrouped = false;
            props.Remove(renderer);
        }

        // A kept shadow that is no longer true must be drawn away at once; one that has become true can wait.
        if (cast && wasBatched && !prop.IsBatched)
            Vacate(centre, radius);
        if (prop.KeptShadows != 0 && !(prop.IsResting && prop.IsTrouped))
        {
            prop.KeptShadows = 0;
            Vacate(centre, radius);
        }
        if (cast && wasResting != prop.IsResting && prop.Radius > LeastOccluder * focus.Radius)
            OcclusionVersion++;
    }

    private void ListLooseParts()
    {
        Loose.Clear();
        newcomers.Clear();
        foreach (var (renderer, prop) in props)
        {
            for (int i = 0; i < renderer.Parts.Count; i++)
            {
                var part = renderer.Parts[i];
                if (prop.IsBatched && Batch.Takes(prop, part) || Troupe.Draws(prop, part))
                    continue;

                Loose.Add((prop, part));
                if (!prop.IsTrouped && !prop.IsBatched && Troupe.Takes(prop, part))
                    newcomers.Add((prop, part));
            }
        }
    }

    /// <summary>Merges what rests at the start, once: what later moves is simply no longer picked from its batch.</summary>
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
        Builds += Batches.Count;
    }

    /// <summary>
    /// Starts to merge the newcomers into the troupes of their materials, on a worker. Every part of theirs that a
    /// troupe could ever draw goes in, so that one that turns opaque later is there.
    /// </summary>
    private void StartCasting()
    {
        var joining = newcomers.Select(entry => entry.Prop).Distinct().ToList();
        var parts =
            from prop in joining
            from part in prop.Renderer.Parts
            where !Troupe.Shuns(part.Material.Shading)
            select (Prop: prop, Part: part, prop.Version);
        var staying =
            from troupe in Troupes
            from member in troupe.Members
            where member.Prop.IsTrouped && member.Prop.Version == member.Version
            select (member.Prop, member.Part, member.Version);
        var entries = parts.ToList();
        var materials = entries.Select(entry => entry.Part.Material).ToHashSet();

        var groups = (
            from entry in staying.Where(entry => materials.Contains(entry.Part.Material)).Concat(entries)
            group (entry.Prop, entry.Part, entry.Version, entry.Part.Mesh.Data) by entry.Part.Material into members
            from chunk in members.Chunk(Troupe.MostMembers)
            select (Material: members.Key, Parts: chunk)
        ).ToList();
        var task = Task.Run(() => groups.ConvertAll(group => Troupe.Merge(group.Material, group.Parts)));
        casting = (task, materials);
    }

    /// <summary>Puts the merged troupes in the place of those they replace.</summary>
    private void Cast()
    {
        var (task, materials) = casting!.Value;
        casting = null;
        var plans = task.GetAwaiter().GetResult();

        foreach (var old in Troupes.Where(troupe => materials.Contains(troupe.Material)))
            old.Dispose();
        Troupes.RemoveAll(troupe => materials.Contains(troupe.Material));
        foreach (var plan in plans)
        {
            var troupe = Troupe.Make(gpu, plan);
            Troupes.Add(troupe);
            foreach (var prop in troupe.Holding())
                prop.IsTrouped = props.GetValueOrDefault(prop.Renderer) == prop;
        }
        Builds += plans.Count;
    }

    private void FreeBatches()
    {
        Batches.ForEach(batch => batch.Dispose());
        Batches.Clear();
        vacancies.Clear();
        wholeSince = ++ShadowVersion;
    }

    /// <summary>Notes that the kept shadow of what stood there, as big as that, is no longer true.</summary>
    private void Vacate(Vector3 centre, float radius)
    {
        vacancies.Add(new Vacancy(++ShadowVersion, centre, radius));
        if (vacancies.Count > MostVacancies)
        {
            wholeSince = vacancies[0].Version;
            vacancies.RemoveAt(0);
        }
    }

    /// <summary>A place where a kept shadow went false, with the version of the kept shadows that it made.</summary>
    public readonly record struct Vacancy(int Version, Vector3 Centre, float Radius);
}
