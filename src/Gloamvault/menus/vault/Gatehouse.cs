/*
 * Builds the fixed stonework round the door as shapes added to child nodes of the gate. Build sets
 * three nested arches, a deep casing behind them and a mirrored pair of columns, then hangs the
 * moon above and places a turret on either side. Most measures derive from GreatDoor's width and
 * height, so a change of the door's size carries the arches, casing, columns and moon with it; the
 * turrets' sideways places are fixed numbers.
 */
namespace Gloamvault;

/// <summary>The stonework round the great door: three orders of arch between two turrets.</summary>
internal static class Gatehouse
{
    public static readonly Surface PaleStone = Surfaces.Limestone.Tinted(0x948480);
    public static readonly Surface DarkStone = Surfaces.Granite.Tinted(0x545470);

    /// <summary>
    /// The thickness of one ring of the arch, and so the step from one ring to the next.
    /// </summary>
    private const float Order = 0.32f;

    /// <summary>
    /// One painting serves both turrets. Its 128 by 320 size sets the coordinates in PaintBanner,
    /// which run from -64 to 64 and from -160 to 160.
    /// </summary>
    private static readonly Surface Banner = Paintings.Lit(128, 320, PaintBanner);

    public static void Build(Node gate)
    {
        // Each order widens the opening by a ring on both sides and raises it by one, so it starts
        // where the last ends: order 2 is 2.4 + 4 * 0.32 = 3.68 wide and 3.6 + 0.64 = 4.24 high.
        Shape Arch(int order, float depth, float z) =>
            Masonry
                .Arch(GreatDoor.Width + 2 * Order * order, GreatDoor.Height + Order * order, depth, Order, seed: order)
                .At(0, 0, z);
        // Half the door's width plus 0.05, which keeps the casing's inner edge clear of the
        // opening.
        const float Inner = GreatDoor.Width / 2 + 0.05f;
        // Gives 1.25 + 0.8 = 2.05, just inside the arches' outer edge at 1.2 + 3 * 0.32 = 2.16, so
        // the casing stays hidden behind them from the front.
        const float Outer = Inner + 2.5f * Order;
        // The height at which the straight sides turn into a half circle: 3.6 - 1.2 = 2.4.
        const float Spring = GreatDoor.Height - GreatDoor.Width / 2;
        // One closed outline: up and over the outer arch, then back along the inner one, which
        // leaves the doorway open.
        var casing =
            $"M{-Outer} 0 V{Spring} A{Outer} {Outer} 0 0 0 {Outer} {Spring} V0 "
            + $"H{Inner} V{Spring} A{Inner} {Inner} 0 0 1 {-Inner} {Spring} V0Z";
        // The columns stand at 1.2 + 0.48 = 1.68 from the middle, the centre line of the second
        // ring, which runs from 1.52 to 1.84.
        gate.Child("Arches")
            .Add(Arch(0, 0.4f, -0.1f), PaleStone)
            .Add(Arch(1, 0.6f, -0.1f), DarkStone)
            .Add(Arch(2, 0.8f, -0.12f), PaleStone.Shaded(0.9f))
            .Add(Shapes.Extrude(casing, 1.4f, 0.03f, curveSteps: 8).At(0, 0, 0.75f), DarkStone)
            .Add(Column().At(GreatDoor.Width / 2 + Order * 1.5f, 0, -0.56f).Mirrored(), PaleStone);
        Moon(gate.Child("Moon", new(0, GreatDoor.Height + Order * 2.1f, -0.62f)));
        // The turrets are lowered by the threshold's height, so they start that far beneath the
        // gate's own base.
        foreach (int side in new[] { -1, 1 })
            Turret(gate.Child("Turret", new(side * 2.75f, -Vault.Threshold.Y, 0.1f)), side);
    }

    private static Shape Column()
    {
        // The height where the arch springs, so that the column's top block meets the foot of the
        // curve.
        const float Top = GreatDoor.Height - GreatDoor.Width / 2;
        // The profile gives radius, then height. It starts at 0.16, just under the top of the 0.17
        // base block, and ends at Top - 0.1 inside the upper block, which leaves no gap at either
        // end.
        var shaft = Shapes.Lathe(
            $"M.2 .16 Q.22 .26 .14 .3 L.12 {Top - 0.36f} H.15 V{Top - 0.31f} H.12 Q.12 {Top - 0.18f} .21 {Top - 0.1f}",
            12,
            curveSteps: 3
        );
        return shaft
            + Shapes.Hewn(0.44f, 0.17f, 0.44f).At(0, 0.085f, 0)
            + Shapes.Hewn(0.48f, 0.13f, 0.48f, 1).At(0, Top - 0.04f, 0);
    }

    // The keeper's sign, which the cat wears too.
    private static void Moon(Node moon)
    {
        // Two arcs between the same two tips, the smaller cutting the hollow. The tips are about
        // 0.465 apart, so the inner radius of 0.235 only just spans them; moving a tip outward
        // needs a larger radius.
        const string Crescent = "M.07 .29 A.3 .3 0 1 1 .27 -.13 A.235 .235 0 1 0 .07 .29Z";
        moon.Add(
                Shapes.Cylinder(0.42f, 0.12f, sides: 24).FacingFront().At(0, 0, 0.1f),
                Surfaces.PaintedMetal.Tinted(0x1c2c54)
            )
            .Add(Ironwork.Bezel(0.4f).At(0, 0, 0.06f), Surfaces.Gold)
            .Add(
                (
                    Shapes.Extrude(Crescent, 0.06f, 0.012f, 8)
                    + Shapes.Extrude(Outlines.Star(4, 0.13f, 0.04f), 0.05f).At(0.11f, 0.06f, 0)
                ).At(0, 0, -0.04f),
                Surfaces.Gold
            );
    }

    private static void Turret(Node turret, int side)
    {
        const float Radius = 0.56f;
        float height = side < 0 ? 3.3f : 2.9f;
        var corbels = Shapes.Hewn(0.16f, 0.2f, 0.2f).Around(12, Radius).At(0, height - 0.1f, 0);
        var finial = Shapes.Lathe("M.09 0 L.03 .14 Q.13 .22 .025 .3 L0 .62", sides: 8, curveSteps: 3);
        // The parts stack up from height: the ledge at the wall's top, the roof 0.1 above it, and
        // the finial at 1.36, which is 0.09 below the roof's tip at 0.1 + 1.35. Banner and rod
        // share one bearing, radius and height, and must be moved together.
        turret
            .Add(
                Masonry.Round(Radius + 0.1f, height, Radius, stone: 0.5f, seed: side + 5).FrontOnly(),
                DarkStone.Shaded(1.15f)
            )
            .Add(corbels + Shapes.Cylinder(Radius + 0.15f, 0.12f).At(0, height, 0), PaleStone)
            .Add(
                Roofing.Cone(Radius + 0.24f, 1.35f, 0.27f, side + 5).FrontOnly().At(0, height + 0.1f, 0),
                Surfaces.Slate.Tinted(0x2c5468)
            )
            .Add(finial.At(0, height + 1.36f, 0), Surfaces.Gold)
            .Add(Carpentry.Window(0.24f, 0.44f).AtBearing(side * 8, Radius + 0.04f, height - 0.82f), PaleStone)
            .Add(
                Shapes
                    .Cloth(0.5f, 1.25f, folds: 1.5f, foldDepth: 0.02f)
                    .AtBearing(side * 8, Radius + 0.17f, height - 1.05f),
                Banner
            )
            .Add(
                Shapes
                    .Rod(new(-0.33f, 0, 0), new(0.33f, 0, 0), 0.022f)
                    .AtBearing(side * 8, Radius + 0.17f, height - 1.05f),
                Surfaces.Gold
            );
        turret.Glow(Routes.Bearing(side * 8, Radius + 0.15f, height - 0.6f), Lamps.Firelight, 0.5f, brightness: 0);
    }

    private static void PaintBanner(Pen pen)
    {
        Color thread = 0xe0b060;
        // The lower edge is notched 48 units deep, from 160 at the tails to 112 in the middle; the
        // border below repeats that shape further in.
        pen.Fill("M-64 -160H64V160L0 112L-64 160Z", Color.Hex(0x7c2440));
        pen.Stroke("M-52 -146H52V136L0 97L-52 136Z", 5, thread);
        // A key: the ring's edge lies at -72 + 22 = -50, exactly where the shaft begins.
        pen.Stroke(Outlines.Circle(22, y: -72) + "M0 -50V56M0 50H24M0 28H18M-14 -36H14", 10, thread);
        pen.Weather();
    }
}
