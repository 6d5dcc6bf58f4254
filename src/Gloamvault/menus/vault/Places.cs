/*
 * Models the small buildings that stand on the isles, each method adding masonry, plants and other
 * parts to the node it is given and finishing with a lit door on a child node. Door is shared by
 * them and by the lighthouse. It works at one fixed size, so a caller resizes it through the
 * child's scale. Fronts face -Z, and the three buildings set their doors just before the front
 * wall. ClockTower also has its dial drawn by PaintDial.
 */
namespace Gloamvault;

/// <summary>What stands on the isles: small likenesses of the rooms, each round its one lit door.</summary>
internal static class Places
{
    public static void Manor(Node isle)
    {
        var walls = Surfaces.Brick.Tinted(0x6c5c6c);
        var gableEnd = Shapes.Extrude("M-.85 0 H.85 L0 1.1Z", 1.3f).At(0, 1.7f, 0);
        // The wall is 1.4 deep and the gable end 1.3, so their fronts lie at z -0.7 and -0.65. The
        // windows stand 0.02 and 0.03 before them, or the stone would cover them.
        var windows =
            Carpentry.Window(0.24f, 0.4f).At(0.5f, 1.1f, -0.72f).Mirrored()
            + Carpentry.Window(0.26f, 0.4f).At(0, 1.85f, -0.68f);
        isle.Add(Masonry.Block(1.7f, 1.7f, 1.4f, stone: 0.6f).FrontOnly() + gableEnd, walls)
            .Add(Masonry.Round(0.42f, 2.7f, stone: 0.6f).FrontOnly().At(1.05f, 0, 0), walls)
            .Add(
                Roofing.Gable(2.1f, 1.6f, 1.35f, 0.4f).At(0, 1.55f, 0)
                    + Roofing.Cone(0.58f, 1.4f, 0.36f).At(1.05f, 2.7f, 0),
                Surfaces.Slate
            )
            .Add(windows + Carpentry.Window(0.2f, 0.36f).At(1.05f, 2, -0.44f), Surfaces.DarkOak)
            .Add(Foliage.Bush(0.4f, seed: 5).At(-1.15f, 0, -0.4f), Surfaces.Leaf.Tinted(0xa05c30));
        Door(isle.Child("Door", new(0, 0, -0.74f)), 0xa0e078);
    }

    public static void Temple(Node isle)
    {
        const float Tier = 0.4f;
        // Each tier is 0.38 narrower than the one below, which leaves a ledge of 0.19 at either
        // side. The fourth ends at 4 * 0.4 = 1.6, where shrine and door stand, so a change of the
        // count must reach both uses of 4 * Tier.
        var tiers = Shapes.Many(
            4,
            i =>
                Masonry.Block(2.3f - i * 0.38f, Tier, 2.1f - i * 0.38f, 0.6f, seed: i).FrontOnly().At(0, i * Tier, 0.1f)
        );
        var shrine =
            Masonry.Block(0.95f, 1, 0.7f, 0.5f)
            + Shapes.Hewn(1.2f, 0.18f, 0.95f).At(0, 1.08f, 0)
            + Shapes.Hewn(0.7f, 0.22f, 0.5f).At(0, 1.27f, 0);
        // The route can be asked for a point along it: trunk(1) is its end, so the crown follows
        // if the last point moves.
        var trunk = Routes.Through(new(-1.3f, 0, -0.3f), new(-1.45f, 0.9f, -0.3f), new(-1.8f, 1.7f, -0.3f));
        // Eight stairs of 0.2 climb 1.6, right up to the top tier, and run 8 * 0.13 = 1.04 from z
        // -1.45 to -0.41.
        isle.Add(
                tiers + shrine.At(0, 4 * Tier, 0.2f) + Masonry.Stairs(0.6f, 8, Tier / 2, 0.13f).At(0, 0, -1.45f),
                Surfaces.Sandstone
            )
            .Add(Shapes.Tube(trunk, 0.08f, 6, taper: 0.6f), Surfaces.Bark)
            .Add(Foliage.Fronds(1.15f, 14).At(trunk(1)) + Foliage.Fronds(0.6f).At(1.2f, 0, -0.8f), Surfaces.Leaf);
        Door(isle.Child("Door", new(0, 4 * Tier, -0.2f), scale: 0.85f), 0x58e0d0);
    }

    public static void ClockTower(Node isle)
    {
        const float Height = 2.9f;
        // Four copies of the dial stand 0.6 from the axis, just clear of the wall's half width of
        // 0.575.
        var dial =
            Shapes.Extrude(Outlines.Circle(0.4f), 0.04f).In(Paintings.Lit(128, 128, PaintDial, glow: 0.9f))
            + Ironwork.Bezel(0.4f);
        // Four sides make the lathe a pyramid. The turn of 45 degrees sets its flats parallel to
        // the walls, about 0.95 * 0.707 = 0.67 from the axis.
        var spire = Shapes.Lathe("M.95 0 Q.4 .3 .3 .8 H.36 Q.08 1 0 1.7", sides: 4).Faceted().Turned(y: 45);
        isle.Add(Masonry.Block(1.15f, Height, 1.15f, 0.5f).FrontOnly(), Surfaces.Brick)
            .Add(
                Shapes.Hewn(1.35f, 0.12f, 1.35f).Repeat(2, new(0, 1.25f, 0)).At(0, Height - 0.62f, 0),
                Surfaces.Limestone
            )
            .Add(dial.Around(4, 0.6f).At(0, Height - 0.62f, 0), Surfaces.Brass)
            .Add(spire.At(0, Height + 0.05f, 0), Surfaces.Verdigris)
            .Add(Props.Crate().At(-1, 0, -0.5f) + Foliage.Bush(0.35f).At(0.95f, 0, -0.5f), Surfaces.Leaf);
        isle.Child("Wheel", new(0.68f, 1, 0), new(0, -90, 0))
            .Add(Machinery.Gear(0.8f, 20, 0.1f), Surfaces.Copper)
            .Spinning(Vector3.UnitZ, 14);
        Door(isle.Child("Door", new(0, 0, -0.62f)), Lamps.Firelight);
    }

    /// <summary>A place of which nothing is left but the door.</summary>
    public static void LastDoor(Node isle, Color light)
    {
        isle.Add(Masonry.Rubble(0.4f, 6, 0.4f).At(1.15f, 0, -0.3f), Surfaces.Limestone)
            .Add(Foliage.Fronds(0.8f).At(-1.1f, 0, -0.4f), Surfaces.Leaf);
        // Door's opening of 0.46 by 0.8 becomes about 1.1 by 1.92 here, before the isle's own
        // scale.
        Door(isle.Child("Door", scale: 2.4f), light);
    }

    public static void Door(Node door, Color light)
    {
        const float Width = 0.46f;
        const float Height = 0.8f;
        // The panel is brightest at the sill, where Y / Height is 0, and fades to half the light's
        // colour at the crown, where it is 1.
        var glow = Shapes
            .Extrude(Outlines.Arch(Width, Height), 0.04f, bevel: 0)
            .Painted(point => Color.Lerp(Color.Lerp(light, Color.White, 0.5f) * 1.2f, light * 0.5f, point.Y / Height));
        door.Add(Masonry.Arch(Width, Height, 0.22f, 0.14f), Surfaces.Limestone)
            .Add(glow.At(0, 0, -0.02f), Surfaces.Void);
        door.Glow(new(0, Height / 2, -0.25f), light, radius: 0.7f, brightness: 0);
    }

    private static void PaintDial(Pen pen)
    {
        Color ink = 0x302018;
        // The origin is the middle of the 128 by 128 painting, so a radius of 64 reaches its
        // edges. The hands come last, over the paper and ticks.
        pen.Paper(Outlines.Circle(64), 0xf8dca0);
        pen.Ticks(12, 55, 10, 4, ink);
        pen.Stroke("M-24 -18L0 0L34 -26", 6, ink);
    }
}
