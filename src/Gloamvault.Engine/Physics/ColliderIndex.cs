namespace Gloamvault.Engine;

/// <summary>
/// The enabled colliders, sorted along one axis by where their boxes begin, so that a ray or a trigger is tried only
/// against the few whose boxes it reaches. It is brought up to date whenever it is asked, since rays see this step's
/// poses; from one step to the next the order hardly changes, and keeping it costs a pass over the colliders.
/// </summary>
internal sealed class ColliderIndex
{
    private Entry[] entries = [];
    private float[] keys = [];
    private int count;
    private int axis;
    private bool membersChanged = true;
    private Bounds all;

    public int Count => count;

    public ref readonly Entry this[int index] => ref entries[index];

    /// <summary>Notes that a collider was switched on or off.</summary>
    public void MembersChanged() => membersChanged = true;

    public void Refresh()
    {
        if (membersChanged)
            Gather();

        all = Bounds.Empty;
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref entries[i];
            entry.Bounds = entry.Collider.SweptBounds;
            all = all.Including(entry.Bounds);
        }

        // Insertion, which is quick on a list that is nearly in order already.
        for (var i = 1; i < count; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            for (; j >= 0 && entries[j].Bounds.Min[axis] > entry.Bounds.Min[axis]; j--)
                entries[j + 1] = entries[j];
            entries[j + 1] = entry;
        }
    }

    /// <summary>Shows the visitor each pair whose boxes overlap and of which one is a trigger.</summary>
    public void ForEachTriggerPair<T>(T visitor)
        where T : IPairVisitor
    {
        for (var i = 0; i < count; i++)
        {
            ref readonly var first = ref entries[i];
            for (var j = i + 1; j < count && entries[j].Bounds.Min[axis] <= first.Bounds.Max[axis]; j++)
            {
                ref readonly var second = ref entries[j];
                if ((first.Collider.IsTrigger || second.Collider.IsTrigger) && first.Bounds.Overlaps(second.Bounds))
                    visitor.Visit(first.Collider, second.Collider);
            }
        }
    }

    /// <summary>The span of entries whose boxes a stretch of ray may cross, with its length within all boxes.</summary>
    public (int End, float Reach) Along(Ray ray, float maxDistance)
    {
        if (count == 0 || !all.Crosses(ray, out _, out var leave))
            return (0, 0);

        var reach = Math.Min(maxDistance, leave);
        var far = Math.Max(ray.Origin[axis], ray.Origin[axis] + ray.Direction[axis] * reach);
        var end = 0;
        for (var (low, high) = (0, count); low < high; )
        {
            var middle = (low + high) / 2;
            if (entries[middle].Bounds.Min[axis] <= far)
                low = end = middle + 1;
            else
                high = middle;
        }
        return (end, reach);
    }

    /// <summary>Whether an entry's box lies wholly on the near side of a ray's stretch along the sorting axis.</summary>
    public bool Behind(int index, Ray ray, float reach) =>
        entries[index].Bounds.Max[axis] < Math.Min(ray.Origin[axis], ray.Origin[axis] + ray.Direction[axis] * reach);

    private void Gather()
    {
        membersChanged = false;
        var colliders = Running<Collider>.All;
        count = colliders.Count;
        if (entries.Length < count)
            (entries, keys) = (new Entry[count * 2], new float[count * 2]);

        var spread = Bounds.Empty;
        for (var i = 0; i < count; i++)
        {
            entries[i] = new(colliders[i], colliders[i].SweptBounds);
            spread = spread.Including(entries[i].Bounds.Center);
        }

        // Along the widest spread of centres, where fewest boxes overlap.
        var size = count > 0 ? spread.Size : Vector3.One;
        axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Z >= size.Y ? 2
            : 1;
        for (var i = 0; i < count; i++)
            keys[i] = entries[i].Bounds.Min[axis];
        Array.Sort(keys, entries, 0, count);
    }

    public struct Entry(Collider collider, Bounds bounds)
    {
        public readonly Collider Collider = collider;
        public Bounds Bounds = bounds;
    }

    public interface IPairVisitor
    {
        void Visit(Collider a, Collider b);
    }
}
