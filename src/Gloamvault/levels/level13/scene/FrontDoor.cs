/*
 * Builds the room's way out under a wall node: frame, sill, lantern, the oar that bars it, the
 * hinged leaf and the threshold. The constructor does all the work in one pass and keeps two
 * results for other code, the movable bar and the cut scene's view. Opening is static, so the size
 * and place of the gap can be read before a door has been built.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The way out: a coral door with a porthole, barred by an oar.</summary>
internal sealed class FrontDoor
{
    private const float Width = 0.9f;
    private const float Height = 1.55f;
    private const float BarHeight = 0.3f;
    private const float BarTravel = 1.2f;

    public static readonly Opening Opening = new(Width + 0.06f, Height + 0.03f, X: -0.72f);

    public FrontDoor(RoomBuilder room, Node wall)
    {
        var doorway = wall.Child("Door", at: new(Opening.X, 0, 0));
        doorway.Add(
            Shapes
                .Extrude(Outlines.Arch(Width + 0.3f, Height + 0.15f) + Outlines.Arch(Width, Height), 0.14f, 0.015f)
                .At(0, 0, 0.02f),
            Trim
        );
        doorway.Add(Shapes.Box(Width + 0.3f, 0.04f, 0.3f).At(0, 0.01f, -0.08f), Surfaces.Oak);
        doorway.WallLantern(new(-0.66f, 1.62f, -0.06f), 0.3f, brightness: 0.7f).Swinging(new(2, 0, 4));

        var rest = doorway.Child("Bar", at: new(0, BarHeight, -0.16f));
        // The home position stands BarTravel, 1.2, to the left of Level13.BarDrawn, so a change to
        // that value shifts the bar's home with it.
        Bar = rest.MovingPart("Oar", home: new(Level13.BarDrawn - BarTravel, 0, 0));
        Bar.Add(Boats.Oar(1.55f).Scaled(1.5f, 1, 1.5f).Turned(z: -90).At(-0.66f, 0, 0).In(Surfaces.Pine));
        rest.Add(Shapes.Torus(0.065f, 0.016f, 10, 5).Turned(z: 90).At(0.54f, 0, 0.03f).Mirrored(), Surfaces.Iron);

        var framing = Framing.Fitting(3, yaw: -16, pitch: 12);
        CutScene = room.CutScene(doorway, framing, seconds: 3.7f, new View(), aim: new(0.55f, 0.85f, 0));
        // LeafShape is centred on x = 0, so it is moved half a width, 0.45, to bring its left edge
        // onto the hinge at -0.45. Its lift of 0.03 and its height of 1.52 put the top at 1.55,
        // level with Height.
        room.ExitDoor(
            doorway,
            new DoorSwing(),
            zone: new(1, Height, 0.7f),
            aim: new(0, Height / 2, -0.2f),
            new DoorLeaf(Hinge: new(-Width / 2, 0, -0.06f), LeafShape().At(Width / 2, 0.03f, 0))
        );
        room.Exit(
            doorway.Child("Threshold", at: new(0, 0.03f, 0.06f)),
            new Doorway(Width, Height, Light: 0xffe0b0) { Walls = Surfaces.Oak }
        );
    }

    public Node Bar { get; }
    public View CutScene { get; }

    private static Shape LeafShape()
    {
        var boards = Carpentry.ArchedDoor(Width, Height - 0.03f, board: 0.13f, thickness: 0.06f).In(Coral);
        var hinges = Ironwork.Hinge(0.5f).At(-Width / 2, 0.45f, -0.03f).Repeat(2, 0.55f * Vector3.UnitY);
        var porthole =
            Ironwork.Bezel(0.14f).In(Surfaces.Bronze)
            + Shapes.Extrude(Outlines.Circle(0.14f), 0.02f).In(Surfaces.WindowGlow);
        return boards
            + hinges.In(Surfaces.Iron)
            + porthole.At(0, 1.15f, -0.035f)
            + Ironwork.RingPull(0.055f).At(0.3f, 0.78f, -0.03f).In(Surfaces.Bronze);
    }
}
