namespace Gloamvault.Engine;

/// <summary>
/// A ring of glowing motes about the node's z axis, as of dust drawn round a whirl. Its radii, thickness and
/// brightness may change at any time, and it keeps no state but its turn.
/// </summary>
public sealed class Belt : BillboardEffect
{
    private Billboard[] motes = [];
    private (float Radius, float Depth, float Size, float Phase)[] seeds = [];
    private readonly EffectRandom random = new();

    /// <summary>How many motes, set before the belt first draws.</summary>
    public int Count { get; set; } = 120;

    public float InnerRadius { get; set; } = 0.8f;
    public float OuterRadius { get; set; } = 1;

    /// <summary>How far the motes stray from the ring's plane, either way.</summary>
    public float Thickness { get; set; } = 0.05f;

    public float MoteRadius { get; set; } = 0.02f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour's opacity.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Degrees a second about the ring's axis.</summary>
    public float Speed { get; set; } = 6;

    public override ReadOnlySpan<Billboard> Billboards()
    {
        if (seeds.Length != Count)
            Seed();

        var scale = Node.EffectScale();
        var turn = float.DegreesToRadians(Speed) * Time.Now;
        var tint = Color with { A = Maths.Clamp(Color.A * Brightness, 0, 1) };
        for (var i = 0; i < seeds.Length; i++)
        {
            var (radius, depth, size, phase) = seeds[i];
            var (sin, cos) = MathF.SinCos(phase + turn);
            var r = InnerRadius + (OuterRadius - InnerRadius) * radius;
            var twinkle = 0.65f + 0.35f * MathF.Sin(Time.Now * 2.3f + phase * 7);
            var local = new Vector3(cos * r, sin * r, depth * Thickness);
            motes[i] = new(
                Node.ToWorld(local),
                MoteRadius * size * scale,
                tint with
                {
                    A = tint.A * twinkle,
                },
                0,
                Vector3.Zero
            );
        }
        return motes;
    }

    private void Seed()
    {
        seeds = new (float, float, float, float)[Count];
        motes = new Billboard[Count];
        for (var i = 0; i < Count; i++)
            seeds[i] = (
                random.Between(0, 1),
                random.Between(-1, 1),
                random.Between(0.5f, 1.5f),
                random.Between(0, MathF.Tau)
            );
    }
}
