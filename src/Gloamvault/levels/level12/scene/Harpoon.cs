using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// The harpoon gun on its post at the bow, swung by two paddles and fired by its trigger, and the flying carrier that
/// it hauls in: a brass-bound box under a little balloon, whose lid is the puzzle that holds the grinder.
/// </summary>
internal sealed class Harpoon
{
    /// <summary>The carrier is reeled in to this far from the pivot, ahead of the gun.</summary>
    private const float ReeledTo = 2;
    private const float HoldRange = 24;
    private const float TransitionTime = 0.8f;

    /// <summary>The inner box, in the lid's units: how tall it stands, and how far it rises.</summary>
    private const float BoxHeight = 11;
    private const float BoxRise = 5;

    public Harpoon(RoomBuilder room)
    {
        var post = room.Content.Child("HarpoonPost", at: HarpoonPivot with { Y = DeckY });
        post.Add(Shapes.Lathe("M0 0 H.32 L.3 .06 H.14 C.1 .5 .1 1.2 .14 1.6 H0", sides: 14), Fittings);
        var shadow = post.Child("Base").Add(Shapes.Cylinder(0.42f, 0.05f, sides: 20), Plate);

        // The gun's frame: z up, and its barrel along -y, towards the bow at an angle of 0.
        var gunNode = room.Content.Child("Gun", at: HarpoonPivot, turn: new(-90, 0, 0));
        gunNode.Add(new BoxCollider { Size = new(0.01f) });
        var gun = gunNode.DragRotator(Vector3.UnitZ, range: (-HarpoonSwing, HarpoonSwing), enabled: false);
        Model(gunNode);
        var drum = gunNode.Child("Drum", at: new(0, 0.32f, 0.02f));
        drum.Add(Shapes.Cylinder(0.1f, 0.24f, sides: 14).Turned(z: 90).At(-0.12f, 0, 0), Fittings);
        drum.Add(Shapes.Cylinder(0.085f, 0.2f, sides: 14).Turned(z: 90).At(-0.1f, 0, 0.001f), Surfaces.Hemp);
        drum.Add(Shapes.Box(0.02f, 0.05f, 0.22f).At(0.13f, 0, 0), Fittings);

        var (arrow, head, headTarget, captured) = Arrow(gunNode);
        var (left, right) = (Paddle(gunNode, -1), Paddle(gunNode, 1));
        var trigger = gunNode.Child("Trigger", at: new(0, 0.5f, -0.12f));
        trigger.Add(Shapes.Box(0.03f, 0.03f, 0.14f).At(0, 0, -0.06f), Fittings);
        trigger.Add(Shapes.Ball(0.035f).At(0, 0, -0.14f), Surfaces.Gloss.Tinted(0xb02830));
        var shoot = trigger.Tappable(repeats: true, size: new(0.14f, 0.14f, 0.24f));

        var retracted = gunNode.Child("Retracted", at: arrow.Node.LocalPosition + new Vector3(0, 0.1f, 0));
        (Carrier, CarrierView, RightEnd, CarrierLight) = BuildCarrier(room);

        View = room.StoryView(
            gunNode,
            new Framing(0, 24, 1.9f, 48),
            new HarpoonGunView
            {
                arrowHeadTarget = headTarget,
                usedArrowHead = head,
                gun = gun,
                leftController = left,
                rightController = right,
                shoot = shoot,
                arrow = arrow,
                ropeRotator = drum,
                carrier = Carrier.Require<Carrier>(),
                carrierCapturedPos = captured,
                arrowWithCarrierRetractedPos = retracted,
                harpoonShadow = shadow,
            },
            aim: default
        );

        // The transition swings the camera round to the gun's side, and on to the gun; it ends within a second.
        Transition = room.View(
            post,
            Framing.Fitting(2.5f, yaw: -40, pitch: 12),
            new View
            {
                isCutScene = true,
                duration = TransitionTime,
                targetView = View,
            },
            aim: new(0, 1.7f, 0)
        );
        Transition.Node.Children.First(pose => pose.Get<Camera>() is not null).LocalPosition = new(
            Level12.TransitionSide,
            0.9f,
            -2.6f
        );

        var overBow = room.Content.Child("BowView", at: new(0, DeckY + 1, 2));
        CaughtCutScene = room.CutScene(
            overBow,
            new Framing(0, 10, 10, 50),
            7.5f,
            new View { targetView = CarrierView }
        );
        RisingCutScene = room.CutScene(overBow, new Framing(0, 10, 10, 50), 6.5f, new View());
    }

    public HarpoonGunView View { get; }
    public View Transition { get; }
    public Node Carrier { get; }
    public CarrierView CarrierView { get; }
    public Node RightEnd { get; }
    public Node CarrierLight { get; }
    public View CaughtCutScene { get; }
    public View RisingCutScene { get; }

    private static void Model(Node gun)
    {
        gun.Add(Shapes.Cylinder(0.13f, 0.2f, sides: 14).At(0, 0, -0.2f), Plate);
        gun.Add(Shapes.Box(0.16f, 0.5f, 0.12f).At(0, 0.15f, 0.02f), Surfaces.PolishedWalnut);
        gun.Add(
            Shapes.Cylinder(0.05f, 1.05f, sides: 12).Turned(x: 90).Turned(x: 180).At(0, 0.05f, 0.1f),
            Surfaces.Iron.Shaded(0.7f)
        );
        gun.Add(Shapes.Torus(0.055f, 0.012f).Turned(x: 90).At(0, -0.95f, 0.1f).Repeat(2, new(0, 0.5f, 0)), Fittings);

        // The sight: a ring over the breech and a bead near the muzzle.
        gun.Add(Shapes.Torus(0.035f, 0.007f).FacingFront().Turned(x: 90).At(0, 0.1f, 0.22f), Fittings);
        gun.Add(Shapes.Rod(new(0, 0.1f, 0.15f), new(0, 0.1f, 0.185f), 0.007f), Fittings);
        gun.Add(Shapes.Ball(0.016f).At(0, -0.9f, 0.165f), Surfaces.Flame);
    }

    /// <summary>The arrow on its rope: it flies along its -y, and the head is fitted at its tip.</summary>
    private static (RigidBody Arrow, Node Head, Touchable Target, Node Captured) Arrow(Node gun)
    {
        var arrow = gun.Child(Room12.Carrier.ArrowName, at: new(0, -0.05f, 0.1f));
        arrow.Add(Shapes.Cylinder(0.018f, 1.2f, sides: 8).Turned(x: 180), Surfaces.Steel);
        arrow.Add(
            Shapes.Many(3, i => Shapes.Box(0.01f, 0.12f, 0.08f).At(0, -0.05f, 0.04f).Turned(y: 120 * i)),
            Scarlet
        );
        arrow
            .Child($"{Room12.Carrier.ArrowName}Tip", at: new(0, -1.2f, 0))
            .OnLayer(Layers.IgnoreRays)
            .Add(new SphereCollider { Radius = 0.2f });
        var body = arrow.Add(
            new RigidBody
            {
                IsKinematic = true,
                UseGravity = false,
                Mass = 1,
            }
        );

        var head = arrow.Child("Head", at: new(0, -1.5f, 0));
        head.Add(Items12.Arrowhead.Model.Turned(z: 180));
        var target = arrow.UseTarget(Items12.Arrowhead, reveals: head, size: new(0.3f, 0.4f, 0.3f));
        target.Node.LocalPosition = new(0, -1.2f, 0);
        var captured = arrow.Child("Captured", at: new(0, -ReeledTo + 0.15f - 0.05f, 0));
        return (body, head, target, captured);
    }

    /// <summary>A paddle beside the grip, that leans outwards while it is held and the gun swings its way.</summary>
    private static DragRotator Paddle(Node gun, int side)
    {
        var paddle = gun.Child(side < 0 ? "LeftPaddle" : "RightPaddle", at: new(0.2f * side, 0.42f, -0.05f));
        paddle.Add(Shapes.Cylinder(0.03f, 0.05f, sides: 10).Turned(z: 90), Fittings);
        var blade = paddle.Child("Blade");
        paddle.Add(Shapes.Box(0.03f, 0.06f, 0.22f).At(0.04f * side, 0, 0.1f), Surfaces.PolishedWalnut);
        // An arrow at its head, facing the gunner, points the way the gun swings while it is held.
        paddle.Add(
            Shapes
                .Extrude("M0 -.016 H.04 V-.036 L.08 0 L.04 .036 V.016 H0Z", 0.012f, 0.003f)
                .Turned(x: 90)
                .Scaled(side, 1, 1)
                .At(0.05f * side, 0.04f, 0.17f),
            Surfaces.Flame
        );
        // Each paddle leans outwards, the way its arrow points, under a drag that way.
        var hold = paddle.DragRotator(Vector3.UnitY * side, range: (0, HoldRange)).Snapping(0);
        hold.reverse = side < 0;

        // Which paddle swings the gun towards the carrier depends on the side it rises on, which no hint knows.
        hold.hintEnabled = false;
        blade.Destroy();
        return hold;
    }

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

        var body = Surfaces.PolishedWalnut;
        carrier.Add(Shapes.Box(1.34f, 1.34f, 0.5f, bevel: 0.03f).At(0, 0, -0.55f), body);
        carrier.Add(Shapes.Box(1.4f, 1.4f, 0.05f).At(0, 0, -0.3f).Repeat(2, new(0, 0, -0.22f)), Fittings);
        var lidFrame = carrier.Child(
            "Lid",
            at: new(0, 0, -CarrierLid.Face * CarrierLid.Scale),
            scale: CarrierLid.Scale
        );
        // The lid's board, round a well from which the inner box rises.
        var board =
            Shapes.Box(90, 30, 2).At(0, 30, CarrierLid.Face - 1).Mirrored(Vector3.UnitY)
            + Shapes.Box(30, 30, 2).At(30, 0, CarrierLid.Face - 1).Mirrored(Vector3.UnitX);
        lidFrame.Add(board, Surfaces.DarkOak);
        lidFrame.Add(Shapes.Box(30, 30, 1).At(0, 0, 1), Surfaces.Void);
        var (blocks, bars, colliders) = CarrierLid.Build(
            lidFrame,
            Surfaces.PolishedWalnut.Shaded(1.2f),
            Surfaces.DarkOak.Shaded(0.3f),
            Fittings
        );
        Emblem(lidFrame, blocks);

        // The inner box lies sunk in its well until the lid is solved, then rises to stand proud of the board.
        var box = lidFrame.Child("InnerBox", at: new(0, 0, CarrierView.InnerBoxUp - BoxRise));
        var walls =
            Shapes.Box(28, 1.5f, BoxHeight).At(0, 13.25f, BoxHeight / 2).Mirrored(Vector3.UnitY)
            + Shapes.Box(1.5f, 28, BoxHeight).At(13.25f, 0, BoxHeight / 2).Mirrored(Vector3.UnitX)
            + Shapes.Box(28, 28, 1).At(0, 0, 0.5f);
        box.Add(walls, Fittings);
        var cap = box.Child("Cap", at: new(-14, 0, BoxHeight));
        cap.Add(Shapes.Box(28, 28, 1.5f).At(14, 0, 0.75f), Surfaces.OldBrass.Shaded(0.8f));

        // The release knob, which springs up on its stalk and spins before the cap opens.
        var button = cap.Child("Button", at: new(14, 0, 0));
        button.Add(Shapes.Cylinder(4, 2.5f, sides: 16).Turned(x: 90), Surfaces.Gloss.Tinted(0xb02830));
        button.Add(Shapes.Cylinder(1.2f, 14, sides: 8).Turned(x: 90).At(0, 0, -14), Fittings);
        button.Add(Shapes.Box(6, 1, 0.6f).At(0, 0, 2.6f), Fittings);
        var latch = box.Child("Latch", at: new(0, 14.5f, BoxHeight - 2)).Add(Shapes.Box(6, 2, 3), Fittings);
        var seat = box.Child("GrinderSeat", at: new(-4, 2, 4), scale: 1 / CarrierLid.Scale);
        var grinder = room.Pickup(seat, Items12.Grinder, turn: new(0, 0, 30), enabled: false);
        var light = carrier.Child("CarrierLight", at: new(0, -1.2f, 1.2f), active: false);
        light.Add(
            new Light
            {
                Color = 0xffe0b0,
                Intensity = 0.6f,
                Range = 3,
            }
        );

        // The little balloon that carries it, off to one side so that the lid can be seen from above.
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
        // The trigger ignores the pointer; the lid's pieces below it, made before, do not.
        carrier.Layer = Layers.IgnoreRays;
        carrier.SetActive(false);

        // Where it comes to rest, at either end stop, two units out from the pivot.
        Vector3 EndStop(float degrees) =>
            HarpoonPivot
            + ReeledTo
                * new Vector3(
                    MathF.Sin(float.DegreesToRadians(degrees)),
                    0,
                    MathF.Cos(float.DegreesToRadians(degrees))
                );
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
                    cap = cap,
                    innerBox = box,
                    button = button,
                    arrowHead = latch,
                    grinder = grinder,
                    sliders = bars,
                    rotators = blocks,
                    rightCarrierPos = rightEnd,
                    objects = colliders,
                },
                zone: new(1.6f, 1.2f, 1.6f)
            )
            .Closed();
        room.Assign(view, grinder);
        return (carrier, view, rightEnd, light);
    }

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
            block.Add(Shapes.Cylinder(3, 0.5f, sides: 14).Turned(x: 90).At(0, 0, top - 0.2f), gold);
            foreach (var side in (int[])[-1, 1])
                block.Add(Shapes.Tube(along => Arc(along, side), Wire, steps: 4, sides: 4), gold);
            block.Add(
                ray.Scaled(0.75f)
                    .Turned(z: float.RadiansToDegrees(at) - 90)
                    .At(outward * 6.2f + new Vector3(0, 0, top - 0.1f)),
                gold
            );
        }
    }
}
