using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The claw above the door, under its stone circle of six slots, between two portals. The stones fly along the
/// claw's x, so the claw faces along z and its node is never turned; glowing ticks mark where a press catches.
/// </summary>
internal sealed class Claw
{
    private const float PathHalf = 0.8f;
    private const float SlotRadius = 0.26f;
    private const float PortalX = 1.05f;
    private const float ArmScale = 1.5f;
    private const float RewardScale = 0.38f;

    private static readonly Vector3 CircleAt = new(0, 0.42f, 0.05f);
    private static readonly Vector3 GrabAt = new(0, 0, 0);

    /// <summary>The groove of the catch, below the flight, and how far to each side of the claw it runs.</summary>
    private const float CatchY = -0.17f;
    private const float CatchReach = 0.2f;

    public Claw(RoomBuilder room)
    {
        var claw = room.Content.Child("Claw", at: DoorAt + new Vector3(0, 2.35f, 0.1f));
        Wall(claw);
        var (circle, slots, gems, doors) = StoneCircle(claw);
        var reward = Reward(room, claw);
        var (arm, grab, hold) = Arm(claw);
        // The ends of the flight, and the stretch in which a press closes the claw on a passing stone.
        var start = claw.Child("PathStart", at: GrabAt + PathHalf * Vector3.UnitX);
        var end = claw.Child("PathEnd", at: GrabAt - PathHalf * Vector3.UnitX);
        // Bold enough to be read from the hall as well as in the close-up.
        var ticks = Shapes.Box(0.022f, 0.12f, 0.01f).Repeat(4, new(0.08f, 0, 0)).At(0.32f, -0.09f, 0.02f).Mirrored();
        claw.Add(ticks.At(GrabAt), Glow);
        var zones = CatchMarks(claw);
        var sparks = arm.Node.Child("MissSparks", at: new(0, -0.1f, -0.03f)).Add(Particles.Sparks(0.45f));
        var (press, cue) = Button(claw);
        // The claw itself closes at a tap too, for a player reaches for the hand before the button beside it.
        var hand = claw.Child("ClawTap", at: GrabAt + new Vector3(0, 0.2f, -0.05f));
        var handTap = hand.Tappable(enabled: false, size: new(0.3f, 0.7f, 0.15f));
        handTap.subject = arm.Node;

        var belt = claw.Child("Belt", at: CircleAt)
            .Add(
                new Belt
                {
                    InnerRadius = 0.45f,
                    OuterRadius = 0.6f,
                    Color = new(0.6f, 0.8f, 1, 0.5f),
                    Count = 90,
                }
            );

        View = room.View(
                claw,
                Framing.Fitting(2.9f, yaw: 0, pitch: -5),
                new StonesView
                {
                    grabButton = press,
                    clawTap = handTap,
                    pressCue = cue,
                    catchZones = zones,
                    missSparks = sparks,
                    gems = gems,
                    gemTrails = [.. gems.Select(gem => gem.Add(Particles.Sparkle(0.35f).Dormant()))],
                    gemRotators =
                    [
                        .. gems.Select(gem => gem.Add(new IdleRotator { rotAxis = Vector3.UnitY, rotSpeed = 180 })),
                    ],
                    gemsParent = slots,
                    belt = belt,
                    armAnim = arm,
                    grabbingPoint = grab,
                    armGrabPoint = hold,
                    placeEffect = [.. gems.Select(gem => gem.Add(Particles.Dust(0.3f)))],
                    stoneDoors = doors,
                    item = reward,
                    stonesCircle = circle,
                    portalLeft = Portal(claw, "left", -PortalX),
                    portalRight = Portal(claw, "right", PortalX),
                    gemStartPosition = start,
                    gemEndPosition = end,
                },
                aim: new(0, 0.2f, 0),
                // As flat as the wall it hangs on, so that while locked it refuses no tap meant for the floor before it.
                zone: new(2.7f, 1.4f, 0.5f)
            )
            .Closed();
    }

    private static void Wall(Node claw)
    {
        claw.Add(Masonry.Wall(2.8f, 1.1f, 0.12f, stone: 0.34f, seed: 5).At(0, -0.25f, 0.25f), Stone);
        claw.Add(
            Shapes.Box(2.9f, 0.08f, 0.2f).At(0, 0.87f, 0.24f) + Shapes.Box(2.9f, 0.08f, 0.2f).At(0, -0.27f, 0.24f),
            Stone
        );
    }

    /// <summary>The stone circle of six rings, each with its stone, behind four small doors at its heart.</summary>
    private static (Node Circle, Node Slots, Node[] Stones, Node[] Doors) StoneCircle(Node claw)
    {
        var circle = claw.Child("StonesCircle", at: CircleAt);
        circle.Add(Shapes.Cylinder(SlotRadius + 0.1f, 0.06f, sides: 24).FacingFront(), BlackMarble);
        var slots = circle.Child("Slots", at: new(0, 0, -0.07f));
        var gems = new Node[6];
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-90 - 60 * i));
            slots.Add(
                Shapes.Torus(0.07f, 0.01f, 16, 4).FacingFront().At(SlotRadius * cos, SlotRadius * sin, 0.01f),
                Gold
            );
            // Each empty ring is a dark hollow the shape of a stone, so that the six read as places waiting to be
            // filled, not as stones already set: the claw brings a flying stone home to fill each.
            slots.Add(
                Shapes.Ball(0.06f, 10).Scaled(1, 1.3f, 0.3f).At(SlotRadius * cos, SlotRadius * sin, 0.012f),
                Surfaces.Void
            );
            gems[i] = slots.Child($"Stone{i}", at: new(SlotRadius * cos, SlotRadius * sin, 0));
            // Large enough to be followed across the wall as they fly.
            gems[i].Add(Shapes.Ball(0.06f, 10).Scaled(1, 1.3f, 0.8f), Surfaces.Crystal);
        }
        var doors = new Node[4];
        for (var i = 0; i < 4; i++)
        {
            var (x, y) = (i is 0 or 3 ? -1 : 1, i < 2 ? -1 : 1);
            doors[i] = circle.Child($"Door{i}", at: new(0.045f * x, 0.045f * y, -0.05f));
            doors[i].Add(Shapes.Box(0.09f, 0.09f, 0.02f), Stone);
        }
        return (circle, slots, gems, doors);
    }

    /// <summary>
    /// Once the doors part, the rail lies across the circle's heart with its gilded face to the hall. It is held by
    /// the wall and not by the circle, so that it lies level however the circle comes to rest.
    /// </summary>
    private static Touchable Reward(RoomBuilder room, Node claw)
    {
        var reward = room.Pickup(
            claw,
            Items11.Rail,
            at: CircleAt + new Vector3(0, 0, -0.075f),
            turn: new(-90, 0, 0),
            enabled: false
        );
        reward.Node.LocalScale = new(RewardScale);
        reward.Node.Find("Glints")!.LocalScale = new(1 / RewardScale);
        // The whole opening behind the doors takes the tap (its y faces the hall).
        reward.Node.Require<BoxCollider>().Size = new(0.8f, 0.3f, 0.8f);
        return reward;
    }

    /// <summary>The arm, drawn half as large again about its grabbing point, so that it reads at the wall's distance.</summary>
    private static (Animator Arm, Node Grab, Node Hold) Arm(Node claw)
    {
        var arm = claw.Child("Arm", at: GrabAt).Add(new Animator());
        var (grab, hold) = (arm.Node.Child("GrabbingPoint"), arm.Node.Child("Hold", at: new(0, 0.01f, 0)));
        arm.Node.Add(
            (Shapes.Box(0.06f, 0.3f, 0.06f).At(0, 0.22f, 0) + Shapes.Cylinder(0.05f, 0.05f).At(0, 0.05f, 0)).Scaled(
                ArmScale
            ),
            Bronze
        );
        arm.Node.Add(Shapes.Ball(0.03f, 10).At(0, 0.08f, -0.03f).Scaled(ArmScale), Gold);
        Fingers(arm);
        return (arm, grab, hold);
    }

    /// <summary>
    /// Under the fingers a groove runs along the flight, and the stretch of it where the fingers close on a stone
    /// lights for the way the stone in the air is coming: the catch is seen, not guessed.
    /// </summary>
    private static Node[] CatchMarks(Node claw)
    {
        claw.Add(
            Shapes.Box(2 * CatchReach + 0.04f, 0.05f, 0.01f, 0).At(GrabAt + new Vector3(0, CatchY, 0.025f)),
            Surfaces.Void
        );
        claw.Add(
            Shapes.Box(0.014f, 0.07f, 0.012f).At(GrabAt + new Vector3(CatchReach + 0.02f, CatchY, 0.022f)).Mirrored(),
            Gold
        );
        return [CatchZone(claw, "CatchFromStart", 1), CatchZone(claw, "CatchFromEnd", -1)];
    }

    private static Node CatchZone(Node claw, string name, float sign)
    {
        var zone = claw.Child(name, at: GrabAt + new Vector3(0, CatchY, 0.018f));
        var (near, far) = (-StonesView.WindowAhead, -StonesView.WindowBehind);
        zone.Add(Shapes.Box(far - near, 0.04f, 0.01f, 0.004f).At(sign * (near + far) / 2, 0, 0), Glow);
        zone.SetActive(false);
        return zone;
    }

    /// <summary>The push button beside the claw, and the cue on it that a hint lights.</summary>
    private static (Touchable Press, Node Cue) Button(Node claw)
    {
        var button = claw.Child("ButtonSeat", at: new(0.6f, -0.35f, -0.1f), turn: new(-90, 0, 0))
            .Child("Button", at: new(0, StonesView.ButtonUp, 0));
        button.Add(
            Shapes.Cylinder(0.11f, 0.03f) + Shapes.Ball(0.09f, 14).Scaled(1, 0.4f, 1).At(0, 0.015f, 0),
            Surfaces.Glass.Tinted(0x40a0d0)
        );
        // A push button mounted on a gilt-edged bronze plate, so that it reads as a control of its own and not as one
        // more ring set in the wall; its face is the claw's own blue.
        var seat = button.Parent!;
        seat.Add(Shapes.Band(0.135f, 0.106f, 0.02f, sides: 28), Gold);
        seat.Add(Shapes.Box(0.34f, 0.02f, 0.34f).At(0, -0.012f, 0), Bronze);
        seat.Add(
            Shapes.Box(0.36f, 0.024f, 0.018f).At(0, -0.01f, 0.171f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.018f, 0.024f, 0.36f).At(0.171f, -0.01f, 0).Mirrored(),
            Gold
        );
        // A gilt rod runs from the button along the wall and up under the claw's hand, so that the button reads as
        // the claw's own control and not as one more fitting of the door below.
        claw.Add(
            Shapes.Rod(new(0.45f, -0.35f, 0.15f), new(0, -0.35f, 0.15f), 0.02f, 8)
                + Shapes.Rod(new(0, -0.35f, 0.15f), new(0, -0.17f, 0.15f), 0.02f, 8)
                + Shapes.Ball(0.032f, 8).At(0, -0.35f, 0.15f)
                + Shapes.Ball(0.032f, 8).At(0, -0.17f, 0.15f),
            Gold
        );
        // Lit by a hint while a stone is over the ticks, to show when a press catches it.
        var cue = button.Child("PressCue", at: new(0, 0.03f, 0));
        cue.Add(Shapes.Cylinder(0.125f, 0.012f, sides: 28), Glow);
        cue.SetActive(false);
        // Live only once both portals stand open: before that a press is refused, and no hint asks for it.
        var press = button.Tappable(enabled: false);
        press.destroyAfterAction = false;
        return (press, cue);
    }

    public StonesView View { get; }

    private static void Fingers(Animator arm)
    {
        arm.State("idle");
        var grab = arm.State("armGrab").Lasts(0.3f);
        var drop = arm.State("armDropAndReturn");
        var back = arm.State("armReturn");
        foreach (var side in (int[])[-1, 1])
        {
            var finger = arm.Node.Child(
                side < 0 ? "LeftFinger" : "RightFinger",
                at: new(0.05f * side * ArmScale, 0.05f * ArmScale, 0)
            );
            finger.Add(
                (
                    Shapes.Box(0.022f, 0.12f, 0.03f).At(0, -0.06f, 0)
                    + Shapes.Box(0.04f, 0.02f, 0.03f).At(-0.012f * side, -0.12f, 0)
                )
                    .Turned(z: 20 * side)
                    .Scaled(ArmScale),
                Gold
            );
            grab.Turn(finger).To(0.25f, new(0, 0, -18 * side), Ease.OutCubic);
            back.Turn(finger).From(new(0, 0, -18 * side)).To(0.3f, default);
            drop.Turn(finger).From(new(0, 0, -18 * side)).Hold(1).To(1.3f, default);
        }
        drop.Shift(arm.Node).To(0.5f, new(0, 0.05f, 0), Ease.OutCubic).Hold(1.1f).To(1.6f, default);
    }

    private const float PortalRadius = 0.28f;
    private const int WhirlTexels = 256;

    private static readonly Surface LeftWhirl = Whirl(0xc040c0);
    private static readonly Surface RightWhirl = Whirl(0x30d0c0);

    /// <summary>Arms of light that wind in from a bright rim to a dark eye, in the portal's colour.</summary>
    private static Surface Whirl(Color colour) =>
        Paintings.Luminous(
            WhirlTexels,
            WhirlTexels,
            pen =>
            {
                const float Rim = WhirlTexels / 2f - 2;
                const int Arms = 5;
                var white = Color.Hex(0xfff4ff);
                pen.Fill(
                    Outlines.Circle(Rim),
                    Ink.Radial(Vector2.Zero, Rim, colour * 0.08f, colour * 0.35f, colour * 0.8f, colour, white * 0.9f)
                );
                for (var arm = 0; arm < Arms; arm++)
                {
                    var points = Enumerable
                        .Range(0, 25)
                        .Select(i =>
                        {
                            var along = i / 24f;
                            return Outlines.Polar(arm * 360f / Arms + along * 220, Rim * (1 - 0.85f * along));
                        });
                    var path = "M" + string.Join(" L", points.Select(p => $"{p.X:0.#} {p.Y:0.#}"));
                    pen.Stroke(path, 14, Ink.Blurred(colour * 1.2f, 4));
                    pen.Stroke(path, 4, Ink.Blurred(white * 0.8f, 1.5f));
                }
                pen.Glow(0, 0, Rim * 0.4f, colour * 0.05f);
            }
        );

    private static StonesPortal Portal(Node claw, string side, float x)
    {
        var portal = claw.Child($"Portal{side}", at: new(x, 0.2f, 0));
        portal.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = 20,
                maxSpeedMultiplier = 3,
                speedUpTimeToMax = 2,
            }
        );
        var rim = portal.Child("Rim").Add(Shapes.Torus(0.3f, 0.03f, 28, 5).FacingFront(), Surfaces.Crystal);
        var mask = portal.Child("Mask", at: new(0, 0, 0.01f));
        var colour = Color.Hex(side == "left" ? 0xc040c0 : 0x30d0c0);
        // A shining whirl with a dark eye, so that the opened portal reads as a way through and not as a ring laid on
        // the bricks; the portal's own turning winds it.
        mask.Add(Shapes.Panel(2 * PortalRadius, 2 * PortalRadius), side == "left" ? LeftWhirl : RightWhirl);
        // Opened, the portal throws its colour out into the hall; it comes and goes with the mask.
        mask.Glow(new(0, 0, -0.25f), colour, radius: 0.8f, brightness: 1.1f);
        return portal.Add(
            new StonesPortal
            {
                outerRim = rim,
                portalMask = mask,
                rimParticles = portal.Add(Particles.Sparkle(0.3f).Dormant()),
                side = side,
            }
        );
    }
}
