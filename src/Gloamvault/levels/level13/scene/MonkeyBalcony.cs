/*
 * Builds the balcony stall on a wall, seats the monkey in it, and returns the view and cut scene
 * for the trade. Build lays out the stall, sign, plate, keeper and curtain first, because the
 * MonkeyView is then filled with their nodes and controls. Positions are in the balcony's own
 * space: its floor is y = 0 and it reaches out from the wall along -z. The banana target and the
 * tool pickup both start disabled.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>A stall on the back balcony, behind a striped curtain. Its sign says what the keeper will trade for.</summary>
internal static class MonkeyBalcony
{
    private const float Width = 1.3f;
    /// <summary>
    /// Floor is measured on the wall, while Height and CounterHeight are measured up from the
    /// balcony's own floor.
    /// </summary>
    private const float Floor = 0.22f;
    private const float Height = 1.2f;
    private const float Reach = 0.75f;
    private const float CounterHeight = 0.26f;

    /// <summary>
    /// The shack cuts this hole in the wall's siding. It shares Floor with the balcony node, so the
    /// doorway and the deck stay level.
    /// </summary>
    public static readonly Opening Opening = new(0.8f, 1, X: 0, Floor);

    public static (MonkeyView View, View CutScene) Build(RoomBuilder room, Node wall)
    {
        var stall = wall.Child("Balcony", at: new(0, Floor, 0));
        Stall(stall);
        Sign(stall.Child("Sign", at: new(-Width / 2 - 0.38f, Height - 0.1f, -Reach + 0.1f)));

        var plate = stall.Child("Plate", at: new(-0.3f, CounterHeight + 0.02f, -Reach + 0.14f));
        plate.Add(Shapes.Lathe("M0 0 H.1 L.2 .04 L.19 .05 L.1 .02 H0"), Surfaces.Gold);
        // Two copies share the plate: the target reveals the first, and the second starts inactive
        // and goes to the view as bananaGround.
        var offered = plate.Child("Offered", turn: new(15, 0, 0)).Add(Items13.Bananas.Model);
        var taken = plate.Child("Taken", turn: new(15, 0, 0), active: false).Add(Items13.Bananas.Model);

        // The landing point is given in the stall's space and passed on in world space, because
        // the seat has its own offset and a scale of 1.12. It lies 0.14 above the counter's middle
        // line, at y = 0.4.
        var monkey = new Monkey(
            stall.Child("Monkey", at: new(-0.05f, 0.16f, -0.24f), scale: 1.12f),
            toolLandsAt: stall.ToWorld(new(0.2f, CounterHeight + 0.14f, -Reach + 0.16f))
        );
        var (curtain, pull) = Curtain(stall);
        var view = new MonkeyView
        {
            curtain = curtain,
            curtainSlider = pull,
            bananaTarget = plate.UseTarget(
                Items13.Bananas,
                reveals: offered,
                enabled: false,
                size: new(0.9f, 1.1f, 0.4f)
            ),
            banana = offered,
            bananaGround = taken,
            monkey = monkey.Animator,
            monkeyArm = monkey.BeggingArm,
            bananaTakenPos = monkey.Palm,
            hexagonTool = room.Pickup(monkey.ToolHolder, Items13.HexTool, enabled: false),
        };
        var aim = new Vector3(-0.2f, 0.6f, -0.5f);
        room.View(stall, Framing.Fitting(2.3f, yaw: 182, pitch: 8), view, aim, zone: new(1.7f, 1.5f, 1));
        var closer = Framing.Fitting(1.45f, yaw: 190, pitch: 12);
        // The cut scene frames the same stall and aim more tightly, 1.45 against 2.3, and gets a
        // View of its own whose targetView is the stall's view.
        return (view, room.CutScene(stall, closer, seconds: 2.5f, new View { targetView = view }, aim));
    }

    private static void Stall(Node stall)
    {
        const float Side = Width / 2 + 0.05f;
        stall.Add(Carpentry.Deck(Width + 0.3f, Reach + 0.1f, seed: 8).At(0, 0, -Reach / 2), Boards);
        stall.Add(Shapes.Beam(new(Side, -0.1f, -Reach + 0.05f), new(Side, -0.75f, -0.1f), 0.07f).Mirrored(), Piling);
        stall.Add(Shapes.Box(0.07f, Height + 0.06f, 0.07f).At(Side, Height / 2, -Reach).Mirrored(), Trim);
        stall.Add(
            Carpentry.Planks(Reach, Height, thickness: 0.03f).Turned(y: 90).At(Side, 0, -Reach / 2).Mirrored(),
            Teal
        );
        stall.Add(
            Carpentry.Planks(Width, CounterHeight - 0.03f, board: 0.11f, thickness: 0.03f).At(0, 0, -Reach + 0.02f),
            Teal
        );
        stall.Add(Shapes.Box(Width + 0.06f, 0.04f, 0.3f).At(0, CounterHeight, -Reach + 0.14f), Surfaces.Oak);
        stall.Add(Shapes.Cloth(1, 1.15f, folds: 6).At(0, 1.12f, 0.06f), Surfaces.Velvet.Tinted(0x483060));
        // The trim's arch is 1 wide outside and 0.72 inside, so it laps over the edges of the 0.8
        // wide opening.
        stall.Add(Shapes.Extrude(Outlines.Arch(1, 1.12f) + Outlines.Arch(0.72f, 0.96f), 0.09f, 0.014f), Trim);
        stall.Add(Shapes.Cylinder(0.26f, 0.17f, bevel: 0.05f).At(-0.05f, 0, -0.22f), Surfaces.Velvet);

        stall.Add(Awning());
        stall.Lamplight(at: new(0.1f, Height - 0.15f, -Reach - 0.55f), brightness: 0.8f);
        // The lantern is given no brightness of its own; the stall's light comes from the
        // Lamplight above.
        stall.Lantern(at: new(Side + 0.22f, Height, -Reach), brightness: 0).Swinging(new(3, 0, 4));
        // One rod carries both hanging pieces: it runs from x = -1.32, beyond the sign at -1.03,
        // to 0.96, beyond the lantern at 0.92.
        stall.Add(
            Shapes.Rod(
                new(-Side - 0.62f, Height - 0.03f, -Reach + 0.1f),
                new(Side + 0.26f, Height + 0.01f, -Reach),
                0.014f
            ),
            Surfaces.Iron
        );
    }

    private static Shape Awning()
    {
        var scallop = Shapes.Extrude("M-.08 0 H.08 V-.07 A.08 .08 0 0 0 -.08 -.07Z", 0.015f).At(0, 0, -Reach - 0.16f);
        var stripe =
            Shapes.Box(0.16f, 0.02f, Reach + 0.2f, 0).Turned(x: -14).At(0, 0.12f, -Reach / 2 - 0.07f) + scallop;
        // Ten stripes of 0.16 make 1.6, the deck's width. Taking 4.5 from the index centres them,
        // with middles from -0.72 to 0.72.
        return Shapes.Many(
            10,
            i =>
                stripe
                    .At(0.16f * (i - 4.5f), Height + 0.1f, 0)
                    .In(Surfaces.Matte.Tinted(i % 2 == 0 ? 0xc04838 : 0xe0d0b0))
        );
    }

    private static void Sign(Node sign)
    {
        // The node's origin is up at the hanging rods and the board is drawn below it, so the sign
        // swings from its top.
        sign.Swinging(new(5, 0, 1));
        sign.Add(Shapes.Rod(new(0.16f, 0.07f, 0), new(0.16f, -0.1f, 0), 0.007f).Mirrored(), Surfaces.Iron);
        sign.Add(
            Shapes.Extrude(Outlines.Plaque(0.52f, 0.38f, 0.05f), 0.035f, 0.01f).At(0, -0.27f, 0),
            Surfaces.PaintedWood.Tinted(0x243850)
        );
        sign.Add(Items13.Banana().Scaled(1.5f, 1.7f, 0.8f).Turned(z: 18).At(0.02f, -0.35f, -0.025f));
    }

    private static (Node Cloth, Slider Pull) Curtain(Node stall)
    {
        const int Stripes = 9;
        const float Drop = Height - CounterHeight - 0.04f;
        const float Z = -Reach - 0.11f;
        stall.Add(
            Shapes.Rod(new(-Width / 2, Height - 0.03f, Z), new(Width / 2, Height - 0.03f, Z), 0.016f),
            Surfaces.Brass
        );

        // The story gathers it along its own y, which points left here.
        var curtain = stall.Child("Curtain", at: new(Width / 2, Height - 0.03f, Z), turn: new(0, 0, 90));
        // Each stripe covers one ninth of the cloth, from x = -1.3 for the first to 0 at the end
        // of the last, and falls from the rail at v = 1 to Drop, 0.9, below it at v = 0. The folds
        // are deepest at the hem, where their factor is 1.2 against 0.2 at the rail.
        Shape Stripe(int i) =>
            Shapes
                .Sheet(
                    (u, v) =>
                        new(-Width + (i + u) * Width / Stripes, (v - 1) * Drop, 0.035f * Motions.Wave(u) * (1.2f - v)),
                    columns: 5,
                    rows: 2
                )
                .In(Surfaces.Matte.Tinted(i % 2 == 0 ? 0xc04838 : 0xe0d0b0));
        // Drawn in the stall's upright axes, so the quarter turn affects the gathering but not the
        // cloth's look. The pivot is the right-hand edge, which stays put as the cloth shrinks
        // towards it.
        curtain.UprightAs(stall).Add(Shapes.Many(Stripes, Stripe));

        // High enough that, drawn aside, its ring hangs clear of the crank that the keeper lays on the counter.
        const float RingDrop = 0.4f;
        var pull = stall.Child("CurtainPull", at: new(-Width / 2 + 0.03f, Height - RingDrop, Z - 0.06f));
        pull.Add(
            Shapes.Rod(new(0, RingDrop - 0.03f, 0), new(0, 0.09f, 0), 0.012f)
                + Shapes.Torus(0.085f, 0.022f, 16, 6).FacingFront(),
            Surfaces.Gold
        );
        // The grip is far larger than the ring: it spans x from -0.77 to 0.33 and y from 0.25 to
        // 1.15 in the stall, so a drag can also begin on the cloth.
        pull.Add(new BoxCollider { Center = new(0.4f, RingDrop - 0.5f, 0), Size = new(1.1f, Drop, 0.1f) });
        // The travel is the width that gathering frees, so the pull keeps up with the cloth's free
        // edge. Changing Gathered changes both.
        return (curtain, pull.Slider(Width * (1 - MonkeyView.Gathered) * Vector3.UnitX, autoComplete: true));
    }
}
