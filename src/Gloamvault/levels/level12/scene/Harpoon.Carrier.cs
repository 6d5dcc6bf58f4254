using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

// The carrier that the gun hauls in, and the sun on its lid.
internal sealed partial class Harpoon
{
    private static (Node Carrier, CarrierView View, Node RightEnd, Node Light) BuildCarrier(RoomBuilder room)
    {
        var carrier = room.Content.Child(
            "BalloonCarrier",
            at: Level12.CarrierWaits,
            turn: new(-90, 0, Level12.CarrierHeadingRight)
        );
        carrier.Add(
            new BoxCollider
            {
                Size = new(8, 8, 3),
                Center = new(0, 0, 0.5f),
                Role = ColliderRole.Trigger,
            }
        );
        carrier.Add(new Carrier());

        var (lidFrame, blocks, bars, colliders) = Lid(carrier);
        var inside = InnerBox(room, lidFrame);
        var light = carrier.Child("CarrierLight", at: new(0, -1.2f, 1.2f), active: false);
        light.Add(
            new Light
            {
                Color = 0xffe0b0,
                Intensity = 0.6f,
                Range = 3,
            }
        );
        LittleBalloon(carrier);
        // The trigger ignores the pointer; the lid's pieces below it, made before, do not.
        carrier.Layer = Layers.IgnoreRays;
        carrier.SetActive(false);

        var leftEnd = room.Content.Child("CarrierLeft", at: EndStop(-HarpoonSwing));
        var rightEnd = room.Content.Child("CarrierRight", at: EndStop(HarpoonSwing));
        var view = room.View(
                leftEnd,
                Framing
                    .Fitting(1.4f, yaw: 180 - HarpoonSwing, pitch: 55)
                    .Then(Framing.Fitting(1.4f, yaw: HarpoonSwing - 180, pitch: 55))
                    .Then(Framing.Fitting(1.1f, yaw: 180 - HarpoonSwing, pitch: 42))
                    .Then(Framing.Fitting(1.1f, yaw: HarpoonSwing - 180, pitch: 42)),
                new CarrierView
                {
                    cap = inside.Cap,
                    innerBox = inside.Box,
                    button = inside.Button,
                    arrowHead = inside.Latch,
                    grinder = inside.Grinder,
                    sliders = bars,
                    rotators = blocks,
                    rightCarrierPos = rightEnd,
                    objects = colliders,
                },
                zone: new(1.6f, 1.2f, 1.6f)
            )
            .Closed();
        // What a hint inside the lid points at; it rides over the pieces and never takes a press.
        var mark = lidFrame.Child("LidHint").OnLayer(Layers.IgnoreRays);
        mark.Add(new BoxCollider { Size = new(0.1f), Role = ColliderRole.Trigger });
        var hint = mark.Add(new LidHint());
        view.hintMark = hint;
        room.Assign(view, inside.Grinder, hint);
        return (carrier, view, rightEnd, light);
    }

    /// <summary>The carrier's walnut body, and the lid with its puzzle of blocks and bars and the sun across them.</summary>
    private static (Node Frame, CarrierRotator[] Blocks, CarrierSlider[] Bars, Collider[] Colliders) Lid(Node carrier)
    {
        var body = Surfaces.PolishedWalnut;
        carrier.Add(Shapes.Box(1.34f, 1.34f, 0.5f, bevel: 0.03f).At(0, 0, -0.55f), body);
        carrier.Add(Shapes.Box(1.4f, 1.4f, 0.05f).At(0, 0, -0.3f).Repeat(2, new(0, 0, -0.22f)), Fittings);
        var lidFrame = carrier.Child(
            "Lid",
            at: new(0, 0, -CarrierLid.Face * CarrierLid.Scale),
            scale: CarrierLid.Scale
        );
        // The lid's board, round a well from which the inner box rises. Bevels here are in the lid's own units, some
        // seventy times a world unit, or the edges would be sharp and catch no light.
        var board =
            Shapes.Box(90, 30, 2, bevel: 0.5f).At(0, 30, CarrierLid.Face - 1).Mirrored(Vector3.UnitY)
            + Shapes.Box(30, 30, 2, bevel: 0.5f).At(30, 0, CarrierLid.Face - 1).Mirrored(Vector3.UnitX);
        lidFrame.Add(board, Surfaces.DarkOak);
        lidFrame.Add(Shapes.Box(30, 30, 1).At(0, 0, 1), Surfaces.Void);
        var (blocks, bars, colliders) = CarrierLid.Build(
            lidFrame,
            Surfaces.PolishedWalnut.Shaded(1.2f),
            Surfaces.DarkOak.Shaded(0.3f),
            Fittings
        );
        Emblem(lidFrame, blocks);
        return (lidFrame, blocks, bars, colliders);
    }

    private sealed record InnerBoxParts(Node Box, Node Cap, Node Button, Node Latch, Touchable Grinder);

    /// <summary>
    /// The inner box lies sunk in its well until the lid is solved, then rises to stand proud of the board; the grinder
    /// lies in it under a cap with a release knob.
    /// </summary>
    private static InnerBoxParts InnerBox(RoomBuilder room, Node lidFrame)
    {
        var box = lidFrame.Child("InnerBox", at: new(0, 0, CarrierView.InnerBoxUp - BoxRise));
        var walls =
            Shapes.Box(28, 1.5f, BoxHeight, bevel: 0.35f).At(0, 13.25f, BoxHeight / 2).Mirrored(Vector3.UnitY)
            + Shapes.Box(1.5f, 28, BoxHeight, bevel: 0.35f).At(13.25f, 0, BoxHeight / 2).Mirrored(Vector3.UnitX)
            + Shapes.Box(28, 28, 1, bevel: 0.3f).At(0, 0, 0.5f);
        box.Add(walls, Fittings);
        var cap = box.Child("Cap", at: new(-14, 0, BoxHeight));
        cap.Add(Shapes.Box(28, 28, 1.5f, bevel: 0.4f).At(14, 0, 0.75f), Surfaces.OldBrass.Shaded(0.8f));
        cap.Add(CapFittings(), Fittings);

        // The release knob, which springs up on its stalk and spins before the cap opens.
        var button = cap.Child("Button", at: new(14, 0, 0));
        button.Add(Shapes.Cylinder(4, 2.5f, sides: 16, bevel: 0.6f).Turned(x: 90), Surfaces.Gloss.Tinted(0xb02830));
        button.Add(Shapes.Cylinder(1.2f, 14, sides: 8).Turned(x: 90).At(0, 0, -14), Fittings);
        button.Add(Shapes.Box(6, 1, 0.6f, bevel: 0.2f).At(0, 0, 2.6f), Fittings);
        var latch = box.Child("Latch", at: new(0, 14.5f, BoxHeight - 2))
            .Add(Shapes.Box(6, 2, 3, bevel: 0.5f), Fittings);
        // Laid along the box's diagonal, the one line that holds the whole grinder clear of the walls.
        var seat = box.Child("GrinderSeat", at: new(8, -8, 4), scale: 1 / CarrierLid.Scale);
        var grinder = room.Pickup(seat, Items12.Grinder, turn: new(0, 0, 45), enabled: false);
        return new(box, cap, button, latch, grinder);
    }

    /// <summary>
    /// What makes the cap a cast lid rather than a plate, in the lid's units from its hinge: a raised rim on top with a
    /// rivet at each corner, a cross of ribs and a frame beneath, which face the close-up once it swings open, and the
    /// hinge's barrel. The ribs stop short of the box's walls, inside which they sink when it is shut.
    /// </summary>
    private static Shape CapFittings()
    {
        const float Top = 1.5f;
        var rim =
            Shapes.Box(28, 2, 0.6f, bevel: 0.25f).At(14, 13, Top + 0.3f).Mirrored(Vector3.UnitY)
            + Shapes.Box(2, 24, 0.6f, bevel: 0.25f).At(1, 0, Top + 0.3f)
            + Shapes.Box(2, 24, 0.6f, bevel: 0.25f).At(27, 0, Top + 0.3f);
        var rivets =
            Shapes.Ball(0.7f, 6).At(4, 10, Top + 0.2f).Mirrored(Vector3.UnitY)
            + Shapes.Ball(0.7f, 6).At(24, 10, Top + 0.2f).Mirrored(Vector3.UnitY);
        var under =
            Shapes.Box(22, 1.6f, 1.2f, bevel: 0.3f).At(14, 0, -0.6f)
            + Shapes.Box(1.6f, 22, 1.2f, bevel: 0.3f).At(14, 0, -0.6f)
            + Shapes.Box(22, 1.4f, 1.2f, bevel: 0.3f).At(14, 10.3f, -0.6f).Mirrored(Vector3.UnitY)
            + Shapes.Box(1.4f, 22, 1.2f, bevel: 0.3f).At(3.7f, 0, -0.6f)
            + Shapes.Box(1.4f, 22, 1.2f, bevel: 0.3f).At(24.3f, 0, -0.6f);
        var barrel = Shapes.Cylinder(1.1f, 26, sides: 10).At(0, -13, Top / 2);
        return rim + rivets + under + barrel;
    }

    /// <summary>The little balloon that carries it, off to one side so that the lid can be seen from above.</summary>
    private static void LittleBalloon(Node carrier)
    {
        var envelope = carrier.Child("Balloon", at: new(0, 0.4f, 1.9f));
        envelope.Add(Shapes.Ball(0.55f, sides: 14).Scaled(1, 1, 1.2f), Cream);
        envelope.Add(Shapes.Band(0.56f, 0.18f, 0.02f, sides: 14).Turned(x: 90), Scarlet);

        // Gores over its crown, as on the ship's own balloon, so that it reads as one of its fleet from afar.
        var gore = Shapes.Band(0.555f, 0.16f, 0.02f, sides: 14);
        envelope.Add((gore + gore.Turned(z: 90)).Scaled(1, 1, 1.2f), Scarlet);
        envelope.Add(Shapes.Cylinder(0.14f, 0.06f, sides: 12).Turned(x: 90).At(0, 0, 0.66f), Fittings);
        carrier.Add(
            Shapes.Rod(new(0.68f, 0.68f, -0.82f), new(0.68f, 0.68f, -0.26f), 0.035f, sides: 8).Radial(4),
            Fittings
        );
        // A brass mast on the far edge bears it, with a bridle from the far corners, so that no line crosses the lid
        // as the close-up looks down on it.
        carrier.Add(Shapes.Rod(new(0, 0.72f, -0.3f), new(0, 0.45f, 1.4f), 0.035f, sides: 8), Fittings);
        carrier.Add(Shapes.Box(1.4f, 0.06f, 0.06f).At(0, 0.72f, -0.28f), Fittings);
        foreach (var side in (float[])[-1, 1])
            carrier.Add(
                Shapes.Rod(new(0.68f * side, 0.7f, -0.26f), new(0.3f * side, 0.5f, 1.4f), 0.008f),
                Surfaces.Hemp
            );
    }

    /// <summary>Where the carrier comes to rest, at either end stop, two units out from the pivot.</summary>
    private static Vector3 EndStop(float degrees) =>
        HarpoonPivot
        + ReeledTo
            * new Vector3(MathF.Sin(float.DegreesToRadians(degrees)), 0, MathF.Cos(float.DegreesToRadians(degrees)));

    /// <summary>
    /// The lid's sun: a gold ring through the four blocks' centres, with a ray out past each corner. Each block bears
    /// its own piece of ring and ray, which runs on into the board's only when the block is at its first rest.
    /// </summary>
    private static void Emblem(Node lid, CarrierRotator[] blocks)
    {
        const float Wire = 0.8f;
        float ring = CarrierLid.BlockAt[0].Length();
        float clear = MathF.Asin((CarrierLid.BlockRadius + 1) / ring);
        var gold = Surfaces.GoldLeaf;
        Vector3 OnRing(float radians, float z) => new(ring * MathF.Cos(radians), ring * MathF.Sin(radians), z);
        var ray = Shapes.Extrude("M-1.8 0 L0 7 L1.8 0Z", 0.5f, 0.1f);

        var board = CarrierLid.Face + 0.15f;
        foreach (var (b, centre) in CarrierLid.BlockAt.Index())
        {
            float at = MathF.Atan2(centre.Y, centre.X);
            float next = at + MathF.PI / 2;
            lid.Add(
                Shapes.Tube(
                    along => OnRing(float.Lerp(at + clear, next - clear, along), board),
                    Wire,
                    steps: 16,
                    sides: 4
                ),
                gold
            );
            var outward = Vector3.Normalize(new(centre.X, centre.Y, 0));
            lid.Add(
                ray.Scaled(1.2f)
                    .Turned(z: float.RadiansToDegrees(at) - 90)
                    .At(new Vector3(centre.X, centre.Y, board) + outward * (CarrierLid.BlockRadius + 1.5f)),
                gold
            );

            // On the block, in its own frame as it lies when solved: a boss, two lengths of ring and the ray.
            var block = blocks[b].Node;
            var top = 3.15f;
            var from = -new Vector3(centre.X, centre.Y, 0);
            Vector3 Arc(float along, int side)
            {
                float reach = float.Lerp(6.5f, CarrierLid.BlockRadius - 0.6f, along) / ring;
                return from + OnRing(at + side * reach, top);
            }
            var piece =
                Shapes.Cylinder(3, 0.5f, sides: 14).Turned(x: 90).At(0, 0, top - 0.2f)
                + Shapes.Tube(along => Arc(along, -1), Wire, steps: 4, sides: 4)
                + Shapes.Tube(along => Arc(along, 1), Wire, steps: 4, sides: 4)
                + ray.Scaled(0.75f)
                    .Turned(z: float.RadiansToDegrees(at) - 90)
                    .At(outward * 6.2f + new Vector3(0, 0, top - 0.1f));
            block.Add(piece, gold);

            // Its piece lights up while the block rests where the sun is whole, so each block shows when it is home.
            blocks[b].homeMark = block.Child("Home", at: new(0, 0, 0.25f), active: false);
            blocks[b].homeMark!.Add(piece, Surfaces.Flame).Require<MeshRenderer>().CastsShadows = false;
        }
    }
}
