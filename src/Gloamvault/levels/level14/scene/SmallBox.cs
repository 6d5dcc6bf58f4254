/*
 * Builds a small chest on its basalt ledge and wires up the view in which the lid is dragged open
 * and the gem picked up. Build makes the node tree, with lid and gem as children of the box, and
 * takes the shapes from Plinth, Chest and Lid. Those of the chest are measured from the middle of
 * its floor, with -z as the front. The gem starts disabled and its glints dormant.
 */
namespace Gloamvault.Room14;

/// <summary>A sea chest no bigger than a loaf, on a ledge beside the tarp.</summary>
internal static class SmallBox
{
    private const float Width = 0.44f;
    private const float Height = 0.2f;
    private const float Depth = 0.3f;

    private static readonly Surface Paint = Surfaces.PaintedWood.Tinted(0x285880);

    public static SmallBoxView Build(RoomBuilder room)
    {
        var ledge = room.Content.Child("SmallBox", Layout14.BoxLedge, turn: new(0, -95, 0));
        ledge.Add(
            Skerry.Columns(0.5f, 0.45f, Layout14.BoxLedge.Y, seed: 9).At(0, -Layout14.BoxLedge.Y, 0),
            Layout14.Basalt
        );
        ledge.Add(Plinth().At(0.03f, 0, 0), Layout14.Dressed.Shaded(0.65f));
        ledge.Candle(new(0.34f, 0, -0.14f), brightness: 0.5f);

        var gemPlace = new Vector3(0, 0.2f, 0);
        // The origin is BareGemPlace less the gem's place in the box, so a change to gemPlace
        // carries through. The box is then set at minus the frame's own offset, which cancels it
        // and leaves the chest at the origin of the ledge.
        var frame = ledge.Frame(originAt: SmallBoxView.BareGemPlace - gemPlace);
        var box = frame.Child("Box", -frame.LocalPosition).Add(Chest());
        // The node lies on the top rear edge, which makes that edge the hinge. The shape is moved
        // forward by the same half depth, so the closed lid still covers the box.
        var lid = box.Child("Lid", at: new(0, Height, Depth / 2)).Add(Lid().At(0, 0, -Depth / 2));
        var gem = room.BlueGem(box, gemPlace, enabled: false);
        gem.Node.LocalScale *= 0.75f;

        var view = new SmallBoxView
        {
            box = box,
            boxShadow = ledge
                .Child("Mat")
                .Add(Shapes.Box(Width + 0.06f, 0.02f, Depth + 0.06f, 0.005f), Surfaces.Leather),
            coverRot = lid.DragRotator(Vector3.UnitX, range: (0, 105), autoComplete: true),
            gemPickup = gem,
            gemParticles = gem.Node.Child("Glints").Add(Particles.Sparkle(0.3f).Dormant()),
        };
        return room.View(
            ledge,
            Framing.Fitting(0.9f, yaw: -108, pitch: 28),
            view,
            aim: new(0, 0.24f, 0),
            zone: new(0.75f)
        );
    }

    private static Shape Plinth() =>
        Masonry.Block(0.76f, 0.42f, 0.5f, stone: 0.28f, seed: 2).At(0, -0.5f, 0)
        + Masonry.Paving(0.84f, 0.58f, stone: 0.3f, seed: 5);

    private static Shape Chest()
    {
        // The inner rectangle cuts a hole in the outer one, leaving walls 0.025 thick. The cushion
        // is 0.01 wider than that hole, so no gap shows around it.
        var walls = Shapes
            .Extrude(Outlines.Rectangle(Width, Depth) + Outlines.Rectangle(Width - 0.05f, Depth - 0.05f), Height)
            .FacingUp()
            .At(0, Height / 2, 0);
        var cushion = Shapes.Box(Width - 0.04f, 0.1f, Depth - 0.04f).At(0, 0.06f, 0).In(Surfaces.Velvet);
        var corners = Shapes
            .Box(0.045f, Height, 0.045f, 0.006f)
            .At(Width / 2 - 0.015f, Height / 2, Depth / 2 - 0.015f)
            .Mirrored()
            .Mirrored(Vector3.UnitZ);
        return walls.In(Paint) + cushion + corners.In(Surfaces.Brass);
    }

    private static Shape Lid()
    {
        // The curve peaks at three quarters of its control height, 0.1275 for the lid itself. The
        // swell widens and raises the same curve, so straps made with 0.01 stand just clear of the
        // wood.
        static Shape Vault(float width, float swell) =>
            Shapes
                .Extrude(
                    $"M{-Depth / 2 - swell} 0 H{Depth / 2 + swell} C.14 {0.17f + swell} -.14 {0.17f + swell} {-Depth / 2 - swell} 0Z",
                    width
                )
                .Turned(y: 90);
        var fittings =
            Vault(0.045f, 0.01f).At(0, -0.002f, 0).Repeat(2, (Width - 0.04f) * Vector3.UnitX)
            + Shapes.Box(Width, 0.025f, Depth + 0.02f, 0.006f).At(0, 0.012f, 0)
            + Ironwork.RingPull(0.04f).At(0, 0.015f, -Depth / 2 - 0.012f);
        var lining = Shapes.Box(Width - 0.06f, 0.01f, Depth - 0.05f, 0).In(Surfaces.Velvet);
        var arrow = Shapes
            .Extrude("M0 .06 L.055 0 H.02 V-.045 H-.02 V0 H-.055Z", 0.03f, 0.004f)
            .Turned(x: 45)
            .At(0, 0.085f, -0.115f);
        return Vault(Width - 0.01f, 0).In(Paint) + arrow.In(Surfaces.Bone) + lining + fittings.In(Surfaces.Brass);
    }
}
