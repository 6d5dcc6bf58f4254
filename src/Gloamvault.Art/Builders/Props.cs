/*
 * Models small wooden, iron and glass objects from simple solids, each part given its surface
 * before the parts are joined. Barrel, Bucket and Bottle are drawn one unit high and scaled at the
 * end, so every number in their profiles is a share of the height. Crate works in real sizes about
 * its centre and is then lifted to stand on the origin, while LifeRing stays centred on it.
 */
namespace Gloamvault.Art;

/// <summary>Dressing that comes with its own surfaces and stands on the origin.</summary>
public static partial class Props
{
    /// <summary>A hooped barrel of single staves, in <see cref="Surfaces.Oak"/>.</summary>
    public static Shape Barrel(float height = 0.5f, bool isOpen = false)
    {
        const int Staves = 12;
        // Each stave is one flat side sweeping 28.5 of its 30 degrees, which leaves a narrow gap
        // between neighbours.
        var stave = Shapes.Lathe(
            "M.34 0 Q.52 .5 .34 1 H.3 L.33 .8",
            sides: 1,
            sweep: 360f / Staves - 1.5f,
            curveSteps: 4
        );
        // Closes the gaps from behind and forms the top: a lid at 0.94, or a darker surface sunk
        // to 0.75 when open. The turn of half a stave is shared with the hoops, so their flats
        // line up.
        var lining = Shapes
            .Lathe($"M.3 0 L.39 .5 {(isOpen ? "L.33 .75" : "L.31 .94")} H0", Staves)
            .Turned(y: 180f / Staves);
        (float Y, float Radius)[] hoops = [(0.1f, 0.392f), (0.3f, 0.432f), (0.64f, 0.432f), (0.84f, 0.392f)];
        // The radii follow the bulge of the staves, whose curve is 0.372 wide at height 0.1 and
        // 0.416 at 0.3; hoops of 0.392 and 0.432 lie just outside it.
        var iron = Shapes
            .Group(hoops.Select(hoop => Shapes.Lathe($"M.3 {hoop.Y} H{hoop.Radius} v.06 H.33", Staves)))
            .Turned(y: 180f / Staves);
        return (
            (stave.Around(Staves) + lining.Shaded(_ => isOpen ? 0.12f : 0.5f)).In(Surfaces.Oak) + iron.In(Surfaces.Iron)
        ).Scaled(height);
    }

    /// <summary>A framed and braced crate, in <see cref="Surfaces.Pine"/> and <see cref="Surfaces.Oak"/>.</summary>
    public static Shape Crate(float width = 0.45f, float height = 0.45f, float depth = 0.45f)
    {
        float batten = MathF.Min(width, MathF.Min(height, depth)) * 0.14f;
        // The slats are 0.7 of a batten smaller than the crate, so the frame stands proud of them.
        // Their spacing exceeds their height by 0.03 of a batten, which shows as a thin gap.
        var slats = Shapes
            .Box(width - batten * 0.7f, height / 3 - batten * 0.15f, depth - batten * 0.7f, 0.008f)
            .Repeat(3, new(0, height / 3 - batten * 0.12f, 0));
        // Batten centres, half a batten inside the crate's faces, so the frame ends exactly at the
        // given size.
        var (x, y, z) = ((width - batten) / 2, (height - batten) / 2, (depth - batten) / 2);
        var frame =
            Shapes.Box(batten, height, batten, 0.008f).At(x, 0, z).Mirrored().Mirrored(Vector3.UnitZ)
            + (
                Shapes.Box(width - 2 * batten, batten, batten, 0.008f).At(0, y, z).Mirrored(Vector3.UnitZ)
                + Shapes.Box(batten, batten, depth - 2 * batten, 0.008f).At(x, y, 0).Mirrored()
            ).Mirrored(Vector3.UnitY)
            + Shapes.Beam(new(-x, -y, z), new(x, y, z), batten * 0.85f, batten * 0.9f).Mirrored(Vector3.UnitZ);
        return (slats.In(Surfaces.Pine) + frame.In(Surfaces.Oak)).At(0, height / 2, 0);
    }

    public static Shape Bucket(float height = 0.22f)
    {
        // The profile comes back down inside the rim to a floor at 0.2, which makes the pail
        // hollow.
        var pail = Shapes.Lathe("M.38 0 L.5 1 H.44 L.35 .2 H0", sides: 10).In(Surfaces.Driftwood);
        var hoops =
            Shapes.Band(0.43f, 0.09f, 0.05f, 10).At(0, 0.15f, 0) + Shapes.Band(0.5f, 0.09f, 0.05f, 10).At(0, 0.72f, 0);
        var handle = Shapes.Tube(Routes.Sag(new(-0.5f, 0.85f, 0), new(0.5f, 0.85f, 0), -0.6f), 0.03f, 8, 4);
        return (pail + (hoops + handle).In(Surfaces.Iron)).Scaled(height);
    }

    /// <summary>
    /// The stopper starts at 0.92, just inside the glass that ends at 0.93, and its 0.08 brings the
    /// whole to the full height.
    /// </summary>
    public static Shape Bottle(float height = 0.24f) =>
        (
            Shapes
                .Lathe("M0 0 H.15 L.18 .04 V.5 Q.17 .62 .06 .7 V.88 H.08 V.93 H0", 10, curveSteps: 3)
                .In(Surfaces.BottleGlass)
            + Shapes.Cone(0.05f, 0.08f, 0.058f, sides: 6).At(0, 0.92f, 0).In(Surfaces.Pine)
        ).Scaled(height);

    /// <summary>A red and white life ring about its centre, facing the front.</summary>
    public static Shape LifeRing(float radius = 0.12f) =>
        Shapes
            .Many(
                8,
                i =>
                    Shapes
                        .Tube(Routes.Helix(radius, turns: 1 / 8f), radius * 0.34f, steps: 2, sides: 7)
                        .Turned(y: i * 45 + 22)
                        .In(Surfaces.Matte.Tinted(i % 2 == 0 ? 0xb03830 : 0xdcd0bc))
            )
            .FacingFront();
}
