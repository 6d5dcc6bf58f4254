namespace Gloamvault.Art;

/// <summary>A tapered capsule: the one form that creatures and carvings are blended from.</summary>
public readonly record struct Limb(Vector3 From, float FromRadius, Vector3 To, float ToRadius)
{
    /// <summary>Stretches the limb's girth along each axis, for fins, ears and flat heads.</summary>
    public Vector3 Squash { get; init; } = Vector3.One;

    /// <summary>Whether the limb is scooped out of those before it, for sockets and mouths.</summary>
    public bool Carves { get; init; }

    public static Limb Ball(Vector3 centre, float radius) => new(centre, radius, centre, radius);

    /// <summary>An egg with its own radius along each axis.</summary>
    public static Limb Egg(Vector3 centre, Vector3 radii) => Ball(centre, radii.X) with { Squash = radii / radii.X };

    /// <summary>Each limb and its twin across x = 0.</summary>
    public static IEnumerable<Limb> Paired(params IEnumerable<Limb> limbs)
    {
        var flip = new Vector3(-1, 1, 1);
        return limbs.SelectMany(limb => new[] { limb, limb with { From = limb.From * flip, To = limb.To * flip } });
    }

    internal float Reach => MathF.Max(FromRadius, ToRadius) * MathF.Max(Squash.X, MathF.Max(Squash.Y, Squash.Z));

    /// <summary>How far outside the limb a point is; never an overestimate by much, which meshing relies on.</summary>
    internal float DistanceTo(Vector3 point)
    {
        var (offset, axis) = ((point - From) / Squash, (To - From) / Squash);
        float along = Math.Clamp(Vector3.Dot(offset, axis) / (axis.LengthSquared() + 1e-12f), 0, 1);
        float distance = (offset - axis * along).Length() - float.Lerp(FromRadius, ToRadius, along);
        return distance * MathF.Min(Squash.X, MathF.Min(Squash.Y, Squash.Z));
    }
}
