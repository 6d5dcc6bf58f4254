using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The floor track to the door, inlaid in gold up to a gap where a turntable waits for the rail, and the two stone
/// guardians with hammers who face each other across it.
/// </summary>
internal sealed class Guardians
{
    /// <summary>The turntable is turned so that its stop at 135 degrees runs along the track.</summary>
    private const float TableYaw = -45;

    /// <summary>The turntable's bed inside its rim; the rail, 0.6 long, just clears the rim at its ends.</summary>
    private const float BedRadius = 0.315f;
    private const float RimRadius = 0.35f;
    private const float BedTop = 0.018f;
    private const float RimTop = 0.03f;
    private const int Wedges = 8;

    /// <summary>
    /// Dark marble and a paler, warmer grey laid alternately, so that the disc reads as a dressed rose let into the
    /// floor and the pale rail stands out on it; neither is the floor's own black.
    /// </summary>
    private static readonly Surface DarkWedge = Surfaces.Marble.Tinted(0x2e2a36);
    private static readonly Surface PaleWedge = Surfaces.WornStone.Tinted(0x8a8078);

    public Guardians(RoomBuilder room)
    {
        var track = room.Content.Child("Track", at: DoorAt + new Vector3(0, 0, -1.4f));
        track.Add(TrackBed(0.9f, seed: 40).At(0, 0, 0.85f) + TrackBed(0.3f, seed: 48).At(0, 0, -0.6f), Stone);
        track.Add(TrackInlay(0.9f).At(0, 0, 0.85f) + TrackInlay(0.3f).At(0, 0, -0.6f), Gold);

        var table = track.Child("Turntable", turn: new(0, TableYaw, 0));
        table.Add(TableBed(), DarkWedge);
        table.Add(TableRim(), Bronze);
        table.Add(Shapes.Torus(RimRadius + 0.018f, 0.012f, 24, 4).At(0, 0.002f, 0), Surfaces.Void);
        // The rail turns clockwise from above, as its angle grows; the arrow comes up only with the rail to turn.
        var arrow = table.Child("TurnArrow", at: new(0, 0.022f, 0));
        arrow.Add(Ironwork.TurnArrow(0.29f, 20, 150, 0.012f).FacingUp(), Bronze);
        arrow.SetActive(false);
        var socket = table.Child("Socket", at: new(0, -RailView.RailLaid + 0.02f, 0));
        var cover = table.Child("Cover", at: new(0, 0.03f, 0)).Add(Machinery.Gear(0.1f, 10), Bronze);
        // The empty bed across the table shows where a length of rail is laid; the rail covers it for good.
        cover.Add(Shapes.Box(0.62f, 0.004f, 0.13f, 0).At(0, -0.009f, 0), Surfaces.Void);
        cover.Add(Shapes.Box(0.62f, 0.008f, 0.012f, 0.002f).At(0, -0.008f, 0.071f).Mirrored(Vector3.UnitZ), Gold);
        var rail = socket.Child("Rail", at: new(0, 0.6f, 0)).Add(Items11.RailShape());
        // It stops where it joins the track: with a stop at 180 too, the rail looked the same at both ends of its
        // travel, and a long drag ran past the join to the end and seemed only to flip it back and forth.
        var turning = rail.Rotator(Vector3.UnitY, range: (0, 135), enabled: false).Snapping(0, 45, 90, 135);
        turning.canReactOnTap = false;
        // It ends only at the join, so the way there is always known: a hint from a stop short of it shows the one way
        // on, rather than rocking both ways, whose first swing turned it back.
        (turning.autoComplete, turning.autoCompleteThreshold) = (true, 1);
        // The laid rail turns the whole table: a drag anywhere on the disc or its rim takes it round.
        turning.Node.Require<BoxCollider>().Size = new(0.76f, 0.08f, 0.76f);
        var target = table.UseTarget(Items11.Rail, size: new(0.6f, 0.15f, 0.6f));
        target.Revealing(rail);
        Rail = room.View(
                track,
                // Along the track towards the door, as low as a turntable may still be circled: the gap shows its depth.
                Framing.Fitting(1.6f, yaw: 15, pitch: 48),
                new RailView
                {
                    rail = turning,
                    railTarget = target,
                    gear = cover,
                    turnArrow = arrow,
                }
            // Warm from the left, as from the brazier there, so that the bronze rim and the wedges show under the moon.
            )
            .Lit(new(-0.45f, 1.1f, -0.7f), 1.2f, 0xffb070);

        var hall = room.Content.Child("Guardians", at: DoorAt + new Vector3(0, 0, -0.7f));
        var (left, right) = (Guardian(hall, -1), Guardian(hall, 1));
        // The shattered guardians come down as rubble on the floor before the door, where it
        // stays to say what became of them; the rays pass through, so the rubble takes no tap meant for the door.
        var rubbleBed = hall.Child("RubbleBed").OnLayer(Layers.IgnoreRays);
        rubbleBed.Add(
            new BoxCollider
            {
                Size = new(1.9f, 0.1f, 1.8f),
                Center = new(0, -0.05f, -0.3f),
                Role = ColliderRole.Solid,
            }
        );

        var framing = Framing.Fitting(2.4f, yaw: 0, pitch: 15);
        View = room.View(
            hall,
            framing,
            new GuardiansView
            {
                guardians = [left.Swing, right.Swing],
                guardianControllers = [left.Body, right.Body],
                guardianAnims = [left.Animator, right.Animator],
            },
            aim: new(0, 0.8f, 0)
        );
        CutScene = room.CutScene(hall, framing, seconds: 4, new View(), aim: new(0, 0.8f, 0));
        // Once the rail joins the track, tapping the woken guardians is the thing left to do, and a hint must be able to
        // point at it: no hint names a zone that only opens a close-up.
        var zone = View.interactable!.Node.Require<BoxCollider>();
        var wake = hall.Child("Wake", at: new(0, 0.8f, 0));
        View.wake = wake.Tappable(size: zone.Size);
        wake.Require<BoxCollider>().Center = zone.Center;
        // It stands for the guardians, who stand inside it.
        View.wake.subject = hall;
    }

    public RailView Rail { get; }
    public GuardiansView View { get; }
    public View CutScene { get; }

    /// <summary>
    /// A run of the floor track about its middle, along z: dressed stones of the rail's own width, laid end to end
    /// a little proud of the floor, so that the rail laid in the gap is seen to be a missing length of it.
    /// </summary>
    private static Shape TrackBed(float length, int seed)
    {
        var count = (int)MathF.Round(length / 0.15f);
        var chance = new Chance(seed);
        return Shapes.Many(
            count,
            i =>
                Shapes
                    .Hewn(0.15f, 0.022f, length / count - 0.006f, chance.Seed())
                    .At(0, 0.011f, (i + 0.5f) * length / count - length / 2)
        );
    }

    /// <summary>
    /// Eight wedges round a bronze pivot, each a little off in tone and parted by dark joints, that the rail turns on.
    /// </summary>
    private static Shape TableBed()
    {
        const float Hub = 0.075f;
        const float Joint = 0.7f;
        var chance = new Chance(44);
        var step = 360f / Wedges;
        var wedges = Shapes.Many(
            Wedges,
            i =>
            {
                var (from, to) = (step * i + Joint, step * (i + 1) - Joint);
                var arc = Enumerable.Range(0, 5).Select(k => Outlines.Polar(float.Lerp(from, to, k / 4f), BedRadius));
                var outline = Outlines.Through([Outlines.Polar(from + 2, Hub), .. arc, Outlines.Polar(to - 2, Hub)]);
                var shade = chance.Between(0.85f, 1.15f);
                var wedge = Shapes.Extrude(outline, 0.012f, 0.003f).FacingUp().At(0, BedTop, 0).Shaded(_ => shade);
                return i % 2 == 0 ? wedge : wedge.In(PaleWedge);
            }
        );
        // The joints' shadow: a dark floor under the wedges, and the pivot's cap.
        return wedges
            + Shapes.Cylinder(BedRadius + 0.005f, 0.006f, sides: 24).At(0, BedTop - 0.012f, 0).In(Surfaces.Void)
            + Shapes.Lathe("M0 .012 H.07 L.078 0 H0", sides: 16).At(0, BedTop, 0).In(Bronze);
    }

    /// <summary>A chamfered bronze ring round the bed, notched in gold at each stop where the rail's ends come to rest.</summary>
    private static Shape TableRim() =>
        Shapes.Lathe("M.35 0 V.022 L.342 .03 H.321 L.315 .026 V0", sides: 32)
        + Shapes
            .Box(0.012f, 0.006f, 0.03f, 0.002f)
            .At(0, RimTop + 0.001f, 0)
            .Around(Wedges, (BedRadius + RimRadius) / 2)
            .In(Gold);

    /// <summary>The gold down the track's middle, as on the rail, and a thin gold lip along each edge.</summary>
    private static Shape TrackInlay(float length) =>
        Shapes.Box(0.03f, 0.006f, length - 0.01f, 0.002f).At(0, 0.023f, 0)
        + Shapes.Box(0.01f, 0.008f, length, 0.002f).At(0.078f, 0.018f, 0).Mirrored();

    private static (Guardian Body, Node Swing, Animator Animator) Guardian(Node hall, int side)
    {
        var node = hall.Child(
            side < 0 ? "LeftGuardian" : "RightGuardian",
            at: new(0.62f * side, 0, 0),
            turn: new(0, -90 * side, 0)
        );
        var animator = node.Add(new Animator { Enabled = false });
        animator.State("idle").Loop(3).Shift(node).Sway(new Vector3(0, 0.01f, 0), 3);
        foreach (var trigger in (string[])["Right", "Left"])
            animator.State(trigger).StartsOn(trigger).Lasts(0.6f).Then("idle");

        hall.Add(Shapes.Hewn(0.5f, 0.08f, 0.44f, seed: 80 + side).At(0.62f * side, 0.04f, 0), Stone.Shaded(0.8f));
        var seed = side < 0 ? 90 : 95;
        Piece(
            node,
            "Legs",
            new(0.36f, 0.6f, 0.3f),
            new(0, 0.38f, 0),
            Shapes.Hewn(0.15f, 0.5f, 0.2f, seed).At(0.09f, -0.05f, 0).Mirrored()
                + Shapes.Hewn(0.38f, 0.16f, 0.28f, seed + 1).At(0, 0.2f, 0)
        );
        Piece(
            node,
            "Chest",
            new(0.56f, 0.5f, 0.34f),
            new(0, 0.93f, 0),
            Shapes.Hewn(0.44f, 0.46f, 0.28f, seed + 2).Tapered(0.8f)
                + Shapes.Ball(0.1f, 8).Scaled(1, 0.8f, 1).At(0.25f, 0.17f, 0).Mirrored()
        );
        var head = Piece(
            node,
            "Head",
            new(0.24f, 0.3f, 0.24f),
            new(0, 1.33f, 0),
            Shapes.Lathe("M0 -.12 H.1 L.11 .05 Q.1 .12 0 .15", sides: 10)
                + Shapes.Hewn(0.03f, 0.1f, 0.22f, seed + 3).At(0, 0.14f, 0.01f)
        );
        // The eyes are set in the head and fall with it, so that the fallen head is still read as the guardian's face.
        var eyes = head.Child("Eyes", at: new(0, 0, -0.121f)).Add(Shapes.Box(0.14f, 0.025f, 0.01f, 0), Surfaces.Lava);
        var glow = head.Child("EyesGlow", at: new(0, 0, -0.13f))
            .Add(Shapes.Box(0.18f, 0.05f, 0.005f, 0), Surfaces.Lava);
        // Woken by the joined track, the guardian's eyes throw a red light over its face and flank.
        var wakeLight = node.Glow(new(0, 1.33f, -0.3f), Color.Hex(0xff4020), radius: 0.55f, brightness: 0.8f);
        wakeLight.SetActive(false);

        // The hammer swings about an axis that points at the player, so that it is seen to come down across the
        // doorway. One shoulder is turned round, so that both swing inwards by the same positive turn about z.
        var shoulder = node.Child(
            "Shoulder",
            at: new(0, 1.05f, -0.05f),
            turn: new(0, 90 * side + (side < 0 ? 0 : 180), 0)
        );
        var swing = shoulder.Child("Hammer", turn: new(0, 0, 0));
        // The hammer itself hangs in front of the guardian's flank, in the player's frame on both sides.
        var arm = swing.Child("Arm", turn: new(0, side < 0 ? 0 : 180, 0));
        arm.Add(Shapes.Cylinder(0.03f, 0.6f).At(0, -0.62f, -0.22f), Surfaces.DarkOak);
        arm.Add(Shapes.Hewn(0.26f, 0.16f, 0.16f, seed + 4).At(0, -0.62f, -0.22f), Surfaces.Iron);
        arm.Add(Shapes.Band(0.085f, 0.03f, 0.01f).Turned(z: 90).At(0.09f, -0.62f, -0.22f).Mirrored(), Bronze);

        var body = node.Add(
            new Guardian
            {
                hitPosition = hall.Child($"Hit{side}", at: new(0.3f * side, 1, 0)),
                eyes = eyes.Require<MeshRenderer>(),
                eyesGlow = glow.Require<MeshRenderer>(),
                wakeLight = wakeLight,
            }
        );
        return (body, swing, animator);
    }

    /// <summary>A piece of a guardian that flies apart when it breaks: its shape, and a box that bodies knock against.</summary>
    private static Node Piece(Node guardian, string name, Vector3 size, Vector3 at, Shape shape)
    {
        var piece = guardian.Child(name, at: at).OnLayer(Layers.IgnoreRays);
        piece.Add(shape, Stone);
        piece.Add(new BoxCollider { Size = size, Role = ColliderRole.Solid });
        return piece;
    }
}
