/*
 * Builds the gatehouse from front to back: the grille, the exit door with the dial lock on its
 * leaf, and the threshold behind it. Build returns the grille's cut scene and the dial puzzle, the
 * two pieces that a caller needs to link the gate to the rest of the room. The dimensions below
 * are shared by masonry, door, grille and views, so that a change to one carries through to the
 * others.
 */
namespace Gloamvault.Playtest;

/// <summary>The gatehouse: a grille, behind it a door with two dials, and behind that the exit.</summary>
internal sealed record FixtureGate(FixtureGrilleCutScene CutScene, FixtureDialPuzzle Dials)
{
    private const float Width = 2.4f;
    private const float Height = 3.5f;
    private const float Depth = 1.8f;
    private const float WallDepth = 0.4f;
    private const float DoorWidth = 1.1f;
    private const float DoorHeight = 1.7f;
    private const float DialRadius = 0.13f;

    public static FixtureGate Build(RoomBuilder room)
    {
        var gate = room.Content.Child("Gatehouse", at: new(0, 0, -0.2f));
        House(gate);
        // Fills the house from z = 0.4 to 1.8: centre 1.1, length 1.4. It starts behind the front
        // wall, so the doorway and the threshold at 0.2 stay free.
        room.Blocker(gate.ToWorld(new(0, Height / 2, (Depth + WallDepth) / 2)), new(Width, Height, Depth - WallDepth));

        var doorMiddle = DoorHeight / 2 * Vector3.UnitY;
        var grille = gate.Child("Grille", at: new(0, 0, -0.12f)).Add(Grille(), Surfaces.Iron);
        var swing = new DoorSwing
        {
            Pop = new(14, 0.4f),
            Open = new(74, 0.8f, Ease.OutCubic),
            ExitDelay = 0.5f,
        };
        // Moved by half its width so that the hinged edge lies at the leaf's origin, about which
        // it swings. The hinge, at minus half the width, brings the leaf back to the middle of the
        // doorway.
        var leaf = Carpentry.ArchedDoor(DoorWidth, DoorHeight).At(DoorWidth / 2, 0, 0).In(Surfaces.Mahogany);
        var door = room.ExitDoor(
            gate,
            swing,
            zone: new(DoorWidth, DoorHeight, 0.6f),
            aim: doorMiddle,
            new DoorLeaf(Hinge: new(-DoorWidth / 2, 0, 0.14f), leaf)
        );

        // Needs the door built first, since the lock hangs on its leaf and so swings with it. Half
        // the door's width from the hinge is the middle of the leaf.
        var dials = DialLock(room, door.leaves[0].Child("DialLock", at: new(DoorWidth / 2, 0.9f, -0.04f)));
        var cutScene = new FixtureGrilleCutScene { grille = grille };
        room.Exit(
            gate.Child("Threshold", at: new(0, 0.01f, WallDepth / 2)),
            new Doorway(DoorWidth, DoorHeight, Light: 0xffe2a8)
        );
        return new(
            room.CutScene(
                gate,
                Framing.Fitting(2.6f, yaw: 12, pitch: 10),
                FixtureGrilleCutScene.Seconds,
                cutScene,
                aim: doorMiddle
            ),
            dials
        );
    }

    private static void House(Node gate)
    {
        // One side wall, turned to run front to back and mirrored for the other side.
        var sides = Masonry.Wall(Depth, Height, seed: 1).Turned(y: 90).At(Width / 2 - 0.1f, 0, Depth / 2).Mirrored();
        // The opening is cut 0.3 wider and 0.15 higher than the door, which leaves room for the
        // limestone arch.
        var front = Masonry.Wall(Width, Height, WallDepth, openings: new Opening(DoorWidth + 0.3f, DoorHeight + 0.15f));
        gate.Add(front + sides + Masonry.Wall(Width, Height, seed: 2).At(0, 0, Depth), Surfaces.Granite);
        gate.Add(Masonry.Arch(DoorWidth, DoorHeight, WallDepth + 0.1f), Surfaces.Limestone);
        gate.Add(
            Shapes
                .Extrude(Outlines.Through(new(-Width / 2, 0), new(Width / 2, 0), new(0, 1.1f)), Depth + 0.2f)
                .At(0, Height, Depth / 2),
            Surfaces.Plaster
        );
        // Rises 1.3 over a half width of 1.4, nearly the slope of the plaster gable, 1.1 over 1.2,
        // so the roof lies evenly about 0.15 above it. Change the two together.
        gate.Add(
            Roofing.Gable(Width + 0.4f, Depth + 0.7f, rise: 1.3f, shingle: 0.3f).At(0, Height - 0.05f, Depth / 2),
            Surfaces.Slate
        );
        gate.Add(Carpentry.Window(0.45f, 0.65f).At(0, 2.5f, -WallDepth / 2 - 0.02f), Surfaces.DarkOak);
        gate.Add(Ironwork.Bracket(0.35f).At(0.92f, 2, -WallDepth / 2), Surfaces.Iron);
        // Set 0.35 out from the wall, the size given to the bracket, so that it hangs at the
        // bracket's end.
        gate.Lantern(new(0.92f, 2, -WallDepth / 2 - 0.35f));
    }

    /// <summary>
    /// Six uprights 0.19 apart span 0.95 of the door's 1.1, and five crossbars 0.32 apart span 1.28
    /// of its 1.7.
    /// </summary>
    private static Shape Grille() =>
        Shapes.Box(0.04f, DoorHeight, 0.04f).At(0, DoorHeight / 2, 0).Repeat(6, 0.19f * Vector3.UnitX)
        + Shapes.Box(DoorWidth, 0.05f, 0.03f).At(0, DoorHeight / 2, 0).Repeat(5, 0.32f * Vector3.UnitY);

    private static FixtureDialPuzzle DialLock(RoomBuilder room, Node plate)
    {
        // The same numbers place the lamps and decide the puzzle, so what is shown is what is
        // asked. They must be multiples of 90, because the dials snap in such steps and the puzzle
        // wants an exact match.
        float[] solution = [90, 180];
        plate.Add(Ironwork.Plate(0.86f, 0.52f), Surfaces.PaintedMetal);
        // In the order of the solution, as the puzzle pairs dials and angles by position.
        Rotator[] dials =
        [
            Dial(plate, "LeftDial", x: -0.2f, solution[0]),
            Dial(plate, "RightDial", x: 0.2f, solution[1]),
        ];
        return room.View(
            plate,
            Framing.Fitting(1, yaw: 0, pitch: 5),
            new FixtureDialPuzzle { dials = dials, solution = solution },
            zone: new(DoorWidth, DoorHeight, 0.7f)
        );
    }

    private static Rotator Dial(Node plate, string name, float x, float lampAngle)
    {
        var centre = new Vector3(x, 0, -0.04f);
        // Turned about the origin before it is moved to the dial's centre; the other way round it
        // would circle the plate's middle. At 180 it ends up 0.17 below the centre. It belongs to
        // the plate, so it stays put while the dial turns.
        plate.Add(Shapes.Ball(0.02f).At(0, DialRadius + 0.04f, 0).Turned(z: lampAngle).At(centre), Surfaces.Flame);

        var dial = plate.Child(name, centre);
        dial.Add(Machinery.Gear(DialRadius, teeth: 16) + Machinery.Boss(0.03f), Surfaces.Brass);
        // The pointer is part of the dial, with its tip up at angle 0, where neither lamp is, so
        // both dials start unsolved.
        dial.Add(Shapes.Extrude("M-.03 0 H.03 L0 .13 Z", 0.02f).At(0, 0, -0.022f), Surfaces.Gloss.Tinted(0xb02830));
        return dial.Rotator(Vector3.UnitZ).SnappingEvery(90);
    }
}
