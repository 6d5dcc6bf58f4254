namespace Gloamvault.Engine;

/// <summary>The soft glow around a lamp or a gem. Switch it with <see cref="Component.Enabled"/>.</summary>
public sealed class Halo : BillboardEffect
{
    private Billboard billboard;

    public Color Color { get; set; } = Color.White;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Its centre in the node's frame.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>How much it wavers, as a share of its brightness: about 0.2 suits a flame.</summary>
    public float Flicker { get; set; }

    public override ReadOnlySpan<Billboard> Billboards()
    {
        var centre = Node.ToWorld(Offset);

        // The phase comes from the place, so that two lamps never waver together.
        var phase = Time.Now * 7 + (centre.X + centre.Y + centre.Z) * 3;
        var waver = 1 + Flicker * (0.6f * MathF.Sin(phase) + 0.4f * MathF.Sin(phase * 2.7f));
        billboard = new(centre, Radius * Node.EffectScale(), Color with { A = Color.A * waver }, 0, Vector3.Zero);
        return new(in billboard);
    }
}
