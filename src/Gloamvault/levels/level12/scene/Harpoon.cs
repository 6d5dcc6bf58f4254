using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// The harpoon gun on its post at the bow, swung by two paddles and fired by its trigger, and the flying carrier that
/// it hauls in: a brass-bound box under a little balloon, whose lid is the puzzle that holds the grinder.
/// </summary>
internal sealed partial class Harpoon
{
    /// <summary>The carrier is reeled in to this far from the pivot, ahead of the gun.</summary>
    private const float ReeledTo = 2;
    private const float HoldRange = 24;
    private const float TransitionTime = 0.8f;

    /// <summary>The aiming beads start past the muzzle and spread out to the rope's 75 units.</summary>
    private const int AimBeads = 16;
    private const float AimFirst = 1.4f;
    private const float AimGrowth = 1.3f;

    /// <summary>The inner box, in the lid's units: how tall it stands, and how far it rises.</summary>
    private const float BoxHeight = 11;
    private const float BoxRise = 5;

    public Harpoon(RoomBuilder room)
    {
        var post = room.Content.Child("HarpoonPost", at: HarpoonPivot with { Y = DeckY });
        post.Add(Shapes.Lathe("M0 0 H.32 L.3 .06 H.14 C.1 .5 .1 1.2 .14 1.6 H0", sides: 14), Fittings);
        var shadow = post.Child("Base").Add(Shapes.Cylinder(0.42f, 0.05f, sides: 20), Plate);
        Cradles(post);
        Traverse(post);

        // The gun's frame: z up, and its barrel along -y, towards the bow at an angle of 0.
        var gunNode = room.Content.Child("Gun", at: HarpoonPivot, turn: new(-90, 0, 0));
        gunNode.Add(new BoxCollider { Size = new(0.01f) });
        var gun = gunNode.DragRotator(Vector3.UnitZ, range: (-HarpoonSwing, HarpoonSwing), enabled: false);
        Model(gunNode);
        var card = TargetCard(gunNode);
        var drum = gunNode.Child("Drum", at: new(0, 0.32f, 0.02f));
        drum.Add(Shapes.Cylinder(0.1f, 0.24f, sides: 14).Turned(z: 90).At(-0.12f, 0, 0), Fittings);
        drum.Add(Shapes.Cylinder(0.085f, 0.2f, sides: 14).Turned(z: 90).At(-0.1f, 0, 0.001f), Surfaces.Hemp);
        // A spoke across its outer end, which shows it turning as the rope pays out and winds in.
        drum.Add(Shapes.Box(0.012f, 0.03f, 0.17f).At(-0.245f, 0, 0), Fittings);

        var (arrow, head, headTarget, captured) = Arrow(gunNode);
        var aimLine = AimLine(gunNode);
        var (left, right) = (Paddle(gunNode, -1), Paddle(gunNode, 1));
        var trigger = gunNode.Child("Trigger", at: new(0, 0.5f, -0.12f));
        trigger.Add(Shapes.Box(0.03f, 0.03f, 0.14f).At(0, 0, -0.06f), Fittings);
        trigger.Add(Shapes.Ball(0.035f).At(0, 0, -0.14f), Surfaces.Gloss.Tinted(0xb02830));
        var shoot = trigger.Tappable(repeats: true, size: new(0.14f, 0.14f, 0.24f));

        var retracted = gunNode.Child("Retracted", at: arrow.Node.LocalPosition + new Vector3(0, 0.1f, 0));
        (Carrier, CarrierView, RightEnd, CarrierLight) = BuildCarrier(room);

        View = room.StoryView(
            gunNode,
            new Framing(0, 14, 1.9f, 48),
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
                aimLine = aimLine,
                targetCard = card,
                sightLit = gunNode.Find("SightLit"),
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
            aim: new(0, 1.7f, 0),
            // About the gun on its post and along its barrel, clear of the deck grate at the post's foot.
            zone: new(0.8f, 1.2f, 2.2f)
        );
        // High enough on the gun's side to look down past the bunting on the bow's stays, not through it.
        Transition.Node.Children.First(pose => pose.Get<Camera>() is not null).LocalPosition = new(
            Level12.TransitionSide,
            2.2f,
            -2.6f
        );

        var overBow = room.Content.Child("BowView", at: new(0, DeckY + 1, 2));
        CaughtCutScene = room.CutScene(
            overBow,
            new Framing(0, 10, 10, 50),
            7.5f,
            new View { targetView = CarrierView }
        );
        // From off the ship's quarter to the smoke of the fallen tower, where the carrier climbs out of the cloud in
        // open sky, clear of the balloon and the stays; mirrored for the other side once it is known which fell first.
        // It is cut to, not flown to: the cannon that fells the second tower stands on the other flank, and the flight
        // across the ship swept close under the balloon, whose envelope and a stay filled a third of the picture.
        RisingCutScene = room.CutScene(
            room.Content,
            Looking(Level12.RisingSeenFrom, Level12.RisingSeenAt, lens: 22),
            6.5f,
            new View { arriveSensitivty = 0 },
            Level12.RisingSeenAt
        );
    }

    public HarpoonGunView View { get; }
    public View Transition { get; }
    public Node Carrier { get; }
    public CarrierView CarrierView { get; }
    public Node RightEnd { get; }
    public Node CarrierLight { get; }
    public View CaughtCutScene { get; }
    public View RisingCutScene { get; }

    /// <summary>Where the hauled-in carrier hangs, ahead of the pivot, and how far its box reaches below it.</summary>
    private const float CarrierHangs = ReeledTo - 0.15f;
    private const float CarrierBoxFoot = 0.8f;
    private const float TrayRadius = 0.76f;

    /// <summary>
    /// An oak tray on a brass bracket off the post at each end of the gun's swing, on which the hauled-in carrier's
    /// box comes to rest, so that it is seen to sit on the ship rather than hang in the air beside it.
    /// </summary>
    private static void Cradles(Node post)
    {
        // The carrier rides a little above the pivot, where the arrow lies in the barrel.
        var top = HarpoonPivot.Y + 0.1f - CarrierBoxFoot - DeckY - 0.005f;
        foreach (var side in (float[])[-1, 1])
        {
            var bearing = float.DegreesToRadians(HarpoonSwing * side);
            var along = new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing));
            var centre = along * CarrierHangs + new Vector3(0, top, 0);
            // Wider than the box, so that its rim shows round the box resting on it from every side.
            var tray = Shapes.Cylinder(TrayRadius, 0.05f, sides: 24).At(centre - new Vector3(0, 0.05f, 0));
            var rim = Shapes.Torus(TrayRadius, 0.03f, steps: 32).At(centre - new Vector3(0, 0.01f, 0));
            // Planked as the deck is, so that from afar it reads as a landing of the ship's and not as a loose disc.
            post.Add(tray, Surfaces.Oak.Shaded(0.95f));
            post.Add(rim, Fittings);
            // An arm out from the post under the tray, and a strut below it back to the post's foot.
            var under = centre - new Vector3(0, 0.07f, 0);
            post.Add(Shapes.Beam(along * 0.12f + under with { X = 0, Z = 0 }, under + along * 0.6f, 0.07f), Fittings);
            post.Add(Shapes.Rod(along * 0.14f + new Vector3(0, 0.5f, 0), under - along * 0.1f, 0.03f), Fittings);
        }
    }

    /// <summary>Where the traverse table lies on the post's head, and how far out its scale and stops stand.</summary>
    private const float TableY = 1.575f;
    private const float ScaleRadius = 0.2f;
    public const float StopRadius = 0.018f;
    public const float PointerRadius = 0.012f;

    /// <summary>
    /// A table on the post's head under the gun, with a scale behind the breech and a red stop at each end of the
    /// gun's swing: a pointer under the breech runs along it and comes up against a stop, so that a swing that goes no
    /// further is seen to be at its end.
    /// </summary>
    private static void Traverse(Node post)
    {
        post.Add(Shapes.Cylinder(ScaleRadius + 0.03f, 0.015f, sides: 28).At(0, TableY, 0), Fittings);
        // Seen from behind the gun, its breech points aft: the scale lies behind the post, as the breech swings over it.
        Vector3 Aft(float bearing, float radius, float y)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
            return new Vector3(-sin * radius, y, -cos * radius);
        }
        var top = TableY + 0.0075f;
        for (var bearing = -HarpoonSwing; bearing <= HarpoonSwing + 0.1f; bearing += HarpoonSwing / 5)
            post.Add(
                Shapes.Rod(Aft(bearing, ScaleRadius - 0.012f, top), Aft(bearing, ScaleRadius + 0.025f, top), 0.005f),
                Surfaces.Iron
            );
        // Just past each end, so that the pointer at the end of the swing stands against the stop, not in it.
        foreach (var end in (float[])[-1, 1])
            post.Child(
                    end < 0 ? "TraverseStopLeft" : "TraverseStopRight",
                    at: Aft(end * (HarpoonSwing + 8), ScaleRadius, top)
                )
                .Add(Shapes.Cylinder(StopRadius, 0.09f, sides: 10).At(0, 0.045f, 0), Surfaces.Gloss.Tinted(0xb02830));
    }

    private static void Model(Node gun)
    {
        // The traverse pointer, out under the breech over the table's scale.
        var below = TableY + DeckY - HarpoonPivot.Y + 0.02f;
        gun.Add(Shapes.Beam(new(0, 0.1f, below), new(0, ScaleRadius + 0.012f, below), 0.012f, 0.02f), Fittings);
        gun.Child("TraversePointer", at: new(0, ScaleRadius + 0.012f, below - 0.004f))
            .Add(Shapes.Ball(PointerRadius), Surfaces.Flame);
        gun.Add(Shapes.Cylinder(0.13f, 0.2f, sides: 14).At(0, 0, -0.2f), Plate);
        gun.Add(Shapes.Box(0.16f, 0.5f, 0.12f).At(0, 0.15f, 0.02f), Surfaces.PolishedWalnut);
        gun.Add(
            // Along -y with the arrow in it, so that the bands sit on it and a shot leaves its muzzle.
            Shapes.Cylinder(0.05f, 1.05f, sides: 12).Turned(x: 180).At(0, 0.05f, 0.1f),
            Surfaces.Iron.Shaded(0.7f)
        );
        gun.Add(Shapes.Torus(0.055f, 0.012f).Turned(x: 90).At(0, -0.95f, 0.1f).Repeat(2, new(0, 0.5f, 0)), Fittings);

        // The sight: a ring over the breech and a bead near the muzzle. The ring's inner rim lights only while the gun
        // bears on something to catch, so that an empty sight says there is nothing yet to shoot at.
        gun.Add(Shapes.Torus(0.035f, 0.007f).FacingFront().Turned(x: 90).At(0, 0.1f, 0.22f), Fittings);
        gun.Child("SightLit", at: new(0, 0.1f, 0.22f), active: false)
            .Add(Shapes.Torus(0.027f, 0.004f).FacingFront().Turned(x: 90), Surfaces.Flame)
            .Require<MeshRenderer>()
            .CastsShadows = false;
        gun.Add(Shapes.Rod(new(0, 0.1f, 0.15f), new(0, 0.1f, 0.185f), 0.007f), Fittings);
        gun.Add(Shapes.Ball(0.016f).At(0, -0.9f, 0.165f), Surfaces.Flame);
    }

    /// <summary>
    /// A brass card on the breech, facing the gunner, inlaid with a little cream-and-scarlet balloon and its crate: what
    /// the harpoon is for, seen before any such balloon is in the sky. A shot that catches nothing shakes it.
    /// </summary>
    private static Node TargetCard(Node gun)
    {
        const float Face = 0.4f;
        var card = gun.Child("TargetCard", at: new(0, Face, 0.02f));
        card.Add(Shapes.Box(0.15f, 0.006f, 0.12f, bevel: 0.002f).At(0, 0.003f, 0), Surfaces.OldBrass);
        card.Add(Shapes.Box(0.138f, 0.004f, 0.108f, bevel: 0.001f).At(0, 0.005f, 0), Surfaces.DarkOak);
        // An upright envelope in cream with scarlet gores, as the real one is seen from the side, cords down from its
        // waist, and the crate slung under it: a balloon, not a badge.
        card.Add(Shapes.Ball(0.03f, sides: 16).Scaled(0.8f, 0.12f, 1).At(0, 0.008f, 0.02f), Cream);
        card.Add(
            Shapes.Ball(0.03f, sides: 12).Scaled(0.16f, 0.16f, 0.98f).At(0, 0.009f, 0.02f)
                + Shapes.Ball(0.03f, sides: 12).Scaled(0.14f, 0.16f, 0.9f).At(-0.015f, 0.0085f, 0.02f)
                + Shapes.Ball(0.03f, sides: 12).Scaled(0.14f, 0.16f, 0.9f).At(0.015f, 0.0085f, 0.02f),
            Scarlet
        );
        card.Add(
            Shapes.Rod(new(-0.016f, 0.008f, -0.004f), new(-0.011f, 0.008f, -0.03f), 0.0018f, sides: 4)
                + Shapes.Rod(new(0.016f, 0.008f, -0.004f), new(0.011f, 0.008f, -0.03f), 0.0018f, sides: 4),
            Surfaces.Iron
        );
        card.Add(Shapes.Box(0.03f, 0.006f, 0.018f, bevel: 0.001f).At(0, 0.008f, -0.038f), Surfaces.PolishedWalnut);
        card.Add(Shapes.Box(0.032f, 0.007f, 0.003f, bevel: 0).At(0, 0.0085f, -0.038f), Fittings);
        // A rim that flares round the picture when a shot catches nothing: this, not that, is what the gun is for.
        var flare = card.Child("Flare", at: new(0, 0.009f, 0), active: false);
        flare
            .Add(
                Shapes
                    .Extrude(Outlines.Rectangle(0.146f, 0.116f) + Outlines.Rectangle(0.132f, 0.102f), 0.002f, 0)
                    .Turned(x: -90),
                Surfaces.Flame
            )
            .Require<MeshRenderer>()
            .CastsShadows = false;
        return card;
    }

    /// <summary>
    /// Beads out from the muzzle along the arrow's flight, to the length of its rope, that swing with the gun: the
    /// camera rides behind the gun, so without them a turn shows only as the sky sliding by.
    /// </summary>
    private static Node AimLine(Node gun)
    {
        var line = gun.Child("AimLine");
        var beads = Enumerable
            .Range(0, AimBeads)
            .Select(i => AimFirst * MathF.Pow(AimGrowth, i))
            .Select(along => Shapes.Ball(0.012f * along, sides: 8).At(0, -along, 0.1f));
        line.Add(Shapes.Group(beads), Surfaces.Flame.Tinted(Theme.BrassLight)).Require<MeshRenderer>().CastsShadows =
            false;

        return line;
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
        // The bare shaft shows where its head goes: a glowing socket at its tip, which the fitted head covers.
        arrow
            .Child("HeadPlace", at: new(0, HarpoonGunView.ArrowHeadSeatY + 0.04f, 0))
            .Add(
                Shapes.Cylinder(0.032f, 0.07f, sides: 10) + Shapes.Torus(0.045f, 0.012f).At(0, -0.035f, 0),
                Surfaces.Flame
            );

        // A drop anywhere on the shaft counts, for seen from the gunner's seat the tip is small.
        var target = arrow.UseTarget(Items12.Arrowhead, reveals: head, size: new(0.4f, 1.6f, 0.4f));
        target.Node.LocalPosition = new(0, -0.7f, 0);
        // No glints here: they mark what can be picked up, and this is only a place that an item goes.
        var captured = arrow.Child("Captured", at: new(0, -ReeledTo + 0.15f - 0.05f, 0));
        return (body, head, target, captured);
    }

    /// <summary>
    /// A lever beside the grip: a brass hub, a walnut handle with a brass ball to take hold of, and a brass arrow plate
    /// riveted to the handle that shows which way it leans, and the gun swings, while it is held.
    /// </summary>
    private static DragRotator Paddle(Node gun, int side)
    {
        var paddle = gun.Child(side < 0 ? "LeftPaddle" : "RightPaddle", at: new(0.2f * side, 0.42f, -0.05f));
        paddle.Add(Shapes.Cylinder(0.045f, 0.07f, sides: 14).Turned(z: 90), Fittings);
        var (foot, head) = (new Vector3(0.02f * side, 0, 0.02f), new Vector3(0.06f * side, 0, 0.2f));
        paddle.Add(Shapes.Rod(foot, head, 0.02f, sides: 10), Surfaces.PolishedWalnut);
        paddle.Add(Shapes.Ball(0.038f, sides: 12).At(head + new Vector3(0, 0, 0.02f)), Fittings);
        paddle.Add(
            Shapes
                .Extrude("M0 -.016 H.04 V-.036 L.08 0 L.04 .036 V.016 H0Z", 0.01f, 0.003f)
                .Turned(x: 90)
                .Scaled(side, 1, 1)
                .At(0.05f * side, 0.02f, 0.13f),
            Fittings
        );
        // Each paddle leans outwards, the way its arrow points, under a drag that way.
        var hold = paddle.DragRotator(Vector3.UnitY * side, range: (0, HoldRange)).Snapping(0);
        hold.reverse = side < 0;

        // Which paddle swings the gun towards the carrier depends on the side it rises on, which no hint knows.
        hold.hintEnabled = false;
        return hold;
    }
}
