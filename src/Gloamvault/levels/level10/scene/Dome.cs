using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>
/// The petalled copper dome on the tower, its mechanism at the front with a socket for the machine piece, and the shelf
/// inside that the opened petals bare. The origin is the middle of the dome's seat.
/// </summary>
internal static class Dome
{
    public const float Radius = TowerRadius + 0.05f;

    // Eight narrow petals, which stand clear of one another as they tip out, where four wide ones lifted at their corners.
    private const int Petals = 8;
    private const float PetalSweep = 360f / Petals;
    private const float GearSpeed = 40;
    private const float SeatTop = 0.12f;
    private const float FloorRadius = Radius - 0.16f;

    /// <summary>
    /// The observatory's floor, which the opened petals bare behind the shelf: a wind rose inlaid in brass on dark
    /// iron inside a ring of degree marks, as a weather station's floor would have.
    /// </summary>
    private static readonly Surface FloorInlay = Paintings.Lit(512, 512, PaintFloor);

    /// <summary>
    /// A brass rail on posts round the shelf's back and ends, as an instrument table has, and a cradle of two prongs
    /// that holds the gear upright, so that nothing on it seems to float.
    /// </summary>
    private static Shape ShelfGallery()
    {
        const float Top = 0.045f;
        const float Rail = Top + 0.06f;
        var posts = Shapes.Rod(new(0, Top, 0), new(0, Rail, 0), 0.007f, sides: 6);
        return Shapes.Rod(new(-0.38f, Rail, 0.16f), new(0.38f, Rail, 0.16f), 0.008f, sides: 6)
            + Shapes.Rod(new(0.38f, Rail, 0.16f), new(0.38f, Rail, -0.1f), 0.008f, sides: 6).Mirrored()
            + posts.At(0, 0, 0.16f).Repeat(5, new(0.19f, 0, 0))
            + posts.At(0.38f, 0, -0.1f).Mirrored()
            + Shapes.Beam(new(0.03f, Top, 0), new(0.075f, Top + 0.1f, 0), 0.014f, 0.02f).Mirrored().At(-0.22f, 0, 0)
            + Shapes.Cylinder(0.035f, 0.03f, sides: 12).At(0.22f, Top, 0);
    }

    public static (DomeMechanismView Mechanism, DomePickupsView Pickups, View Opening, Node Seat) Build(
        RoomBuilder room
    )
    {
        var seat = room.Content.Child("Dome", DomeSeat);
        seat.Add(Shapes.Cylinder(Radius - 0.1f, 0.12f, sides: 20), Surfaces.RivetedIron);
        seat.Add(
            Shapes
                .Extrude(Outlines.Circle(FloorRadius), 0.01f, 0.002f, curveSteps: 10)
                .Turned(x: 90)
                .At(0, SeatTop + 0.005f, 0),
            FloorInlay
        );
        var covers = new Node[Petals];
        var folds = new Node[Petals];
        for (var i = 0; i < Petals; i++)
        {
            var petal = seat.Child($"Petal{i}", turn: new(0, PetalSweep / 2 + i * PetalSweep, 0));
            // Hinged at its own foot, with its up axis along the rim, so that the cover's opening turn tips it out
            // to stand like a lotus's petal round the shelf, not down through the tower.
            var hinge = petal.Child("Hinge", at: new(0, 0.1f, -Radius), turn: new(0, 0, 90));
            covers[i] = hinge;
            // Folds on about the same hinge once the cover has turned, so that the open petals lie back far enough
            // for the shelf to be seen over them from the orbit.
            folds[i] = hinge.Child("Fold");
            var model = folds[i].UprightAs(petal, "Model");
            model.Add(PetalShape().At(0, 0, Radius), Copper);
            model.Add(PetalRibs().At(0, 0, Radius), Brass);
        }
        seat.Add(Shapes.Rod(new(0, 0.1f, 0), new(0, 1.35f, 0), 0.04f), DarkIron);

        // Raised above the petals' rims, so that the open dome shows what it held.
        var shelf = seat.Child("Shelf", at: new(0, 0.5f, -0.3f));
        shelf.Add(
            Shapes.Box(0.8f, 0.05f, 0.36f).At(0, 0.02f, 0)
                // A moulded lip under the top's edge, so that it reads as a made table rather than a plank.
                + Shapes.Box(0.76f, 0.03f, 0.32f, 0.008f).At(0, -0.015f, 0),
            Surfaces.PolishedWalnut
        );
        shelf.Add(
            Shapes.Rod(new(0.3f, -0.4f, 0), new(0.3f, 0, 0), 0.025f).Mirrored()
                + Shapes.Beam(new(-0.3f, -0.28f, 0), new(0.3f, -0.28f, 0), 0.03f, 0.02f)
                + Shapes.Beam(new(0.3f, -0.32f, 0), new(0.2f, -0.02f, 0), 0.022f, 0.02f).Mirrored(),
            DarkIron
        );
        shelf.Add(ShelfGallery(), Brass);
        var gear = room.Pickup(shelf, Items10.Gear, at: new(-0.22f, 0.2f, 0), enabled: false);
        // It glints along its spike, not at its foot, where the glints look like a spot on the shelf to put things.
        var rod = room.Pickup(shelf, Items10.Rod, at: new(0.22f, 0.05f, 0), enabled: false, glints: new(0, 0.4f, 0));
        var pickups = room.View(
                shelf,
                // Steep enough to look down over the opened petals' tips, which stand higher than the shelf.
                Framing.Fitting(1.1f, yaw: 0, pitch: 64),
                new DomePickupsView { gearPickup = gear, rodPickup = rod },
                aim: new(0, 0.2f, 0)
            )
            .Closed();

        var works = seat.Child("Mechanism", at: new(0, -0.5f, -Radius - 0.05f));
        // A cast plate with scooped corners and rows of rivets, dark so that the brass and the socket stand out on it.
        works.Add(Ironwork.Plate(0.8f, 0.6f, 0.14f).At(0, 0, 0.12f), Surfaces.RivetedIron.Tinted(0x343a40));
        works.Add(Ironwork.Bezel(Items10.DiskRadius + 0.03f).At(0, 0, -0.03f), Brass);
        // The socket shows the toothed rim of the piece that it wants.
        works.Add(
            Machinery.Gear(Items10.DiskRadius, 16, thickness: 0.006f, spokes: 0).At(0, 0, -0.025f),
            Surfaces.OldBrass.Shaded(0.4f)
        );
        works.Add(Shapes.Cylinder(0.075f, 0.008f, sides: 14).FacingFront().At(0, 0, -0.027f), DarkIron);
        // The piece's copper ring and glass eye, drawn dim in the middle, so that the socket asks for it by name.
        works.Add(Shapes.Torus(0.085f, 0.015f, 16, 5).FacingFront().At(0, 0, -0.03f), Copper);
        works.Add(
            Shapes.Ball(0.06f, 12).Scaled(1, 1, 0.35f).At(0, 0, -0.03f),
            Surfaces.Gloss.Tinted(0x38c8e8).Shaded(0.45f)
        );
        var face = works.Child("Socket", at: new(0, 0, -0.04f));
        var piece = face.Child("Piece").Add(Items10.DiskShape().Turned(x: -90));
        var target = face.UseTarget(Items10.Disk, size: new(0.5f, 0.5f, 0.15f));
        // The face holds only the piece, hidden until placed: a refused drop shakes the mechanism instead.
        target.subject = works;
        target.Revealing(piece);
        var gears = new[] { new Vector3(-0.3f, 0.16f, -0.03f), new(0.31f, -0.14f, -0.03f) }
            .Select((at, i) => MechanismGear(works, at, i))
            .ToArray();
        var mechanism = new DomeMechanismView
        {
            pieceTarget = target,
            mechanismPiece = piece,
            gearRotators = gears,
            domeCovers = covers,
            petalFolds = folds,
        };
        room.View(works, Framing.Fitting(1.1f, yaw: 0, pitch: 10), mechanism);
        // Long enough to see the dome part, the machine rise and the storm set in, and no longer; it ends at the
        // shelf that the machine has brought up, where the player goes next, not back in the orbit.
        var opening = room.CutScene(
            seat,
            // Wide enough to hold the opened petals whole.
            Framing.Fitting(4.8f, yaw: -15, pitch: 22),
            7,
            new View { targetView = pickups },
            aim: new(0, 0.8f, 0)
        );
        return (mechanism, pickups, opening, seat);
    }

    private static void PaintFloor(Pen pen)
    {
        var iron = (Color)0x262a30;
        var brass = (Color)0xb08848;
        var pale = (Color)0xcdb27a;
        pen.Fill(Outlines.Circle(256), iron);
        pen.Stroke(Outlines.Circle(246), 10, brass);
        pen.Stroke(Outlines.Circle(204), 4, brass);
        pen.Ticks(72, 240, 24, 4, brass);
        pen.Ticks(8, 240, 34, 8, pale);
        pen.CompassRose(196, dark: 0x7c5c2c, light: pale);
        pen.Fill(Outlines.Circle(26), iron);
        pen.Stroke(Outlines.Circle(26), 6, brass);
        pen.Weather(0.35f, seed: 10);
    }

    private static IdleRotator MechanismGear(Node works, Vector3 at, int i)
    {
        var gear = works.Child($"Gear{i}", at).Add(Machinery.Gear(0.13f, 11), Surfaces.OldBrass);
        return gear.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = i == 0 ? GearSpeed : -GearSpeed,
                maxSpeedMultiplier = 2,
                speedUpTimeToMax = 1,
            }
        );
    }

    /// <summary>The bearing at which a lathed petal starts, so that it is centred on the front, over its hinge.</summary>
    private const float Facing = -(PetalSweep - 2) / 2;

    /// <summary>Brass ribs along a petal's two edges, so that the closed dome shows where it will part.</summary>
    private static Shape PetalRibs()
    {
        var rim = Radius + 0.025f;
        var rib = Shapes.Lathe($"M{rim} 0 Q{rim} {rim} 0 {rim * 1.03f}", sides: 1, sweep: 3);
        return rib.Turned(y: Facing) + rib.Turned(y: Facing + PetalSweep - 5);
    }

    /// <summary>
    /// An eighth of the dome, at the front, its foot on the origin. A skin with an inner face a little within the outer,
    /// for a lone face is seen through from inside, and the opened petals showed the sky through their hollows.
    /// </summary>
    private static Shape PetalShape()
    {
        var inner = Radius - 0.03f;
        var sweep = PetalSweep - 2;
        var outside = Shapes.Lathe($"M{Radius} 0 Q{Radius} {Radius} 0 {Radius * 1.05f}", sides: 4, sweep: sweep);
        var inside = Shapes.Lathe($"M{inner} 0 Q{inner} {inner} 0 {inner * 1.05f}", sides: 4, sweep: sweep).InsideOut();
        return (outside + inside).Turned(y: Facing);
    }
}
