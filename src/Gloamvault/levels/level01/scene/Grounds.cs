using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>The torn-out clod of graveyard that the crypt stands on, with its dead tree; the cellar hides inside.</summary>
internal static class Grounds
{
    public static void Build(RoomBuilder room)
    {
        var clod = room.Content.Child("Clod");
        clod.Add(Shapes.Cylinder(3.6f, 0.12f, sides: 40).At(0, GroundY - 0.12f, 0.2f), Turf);
        clod.Add(Shapes.Cone(3.5f, 3.2f, topRadius: 3.6f, sides: 40).At(0, GroundY - 3.3f, 0.2f), Soil);

        var tree = room.Content.Child("DeadTree", at: TreeAt);
        tree.Add(Shapes.Cone(0.12f, 2.2f, topRadius: 0.04f, sides: 8), Surfaces.Bark.Tinted(0x3a3430));
        tree.Add(
            Shapes.Cone(0.05f, 0.9f, topRadius: 0.01f, sides: 6).Turned(z: 50).At(0, 1.4f, 0),
            Surfaces.Bark.Tinted(0x3a3430)
        );
        tree.Add(
            Shapes.Cone(0.05f, 0.8f, topRadius: 0.01f, sides: 6).Turned(z: -40).At(0, 1.1f, 0),
            Surfaces.Bark.Tinted(0x3a3430)
        );

        room.Content.Child("Moon", at: new(2, 6, 6))
            .Add(
                new Light
                {
                    Color = 0xa0b8ff,
                    Intensity = 0.8f,
                    Range = 20,
                }
            );

        // Bats circling the spire: the crypt's own thing that moves.
        room.Content.Flock(
            new(0, GroundY + WallHeight + 2.4f, CryptAt.Z),
            radius: 1.4f,
            count: 7,
            colour: 0x1c1418,
            size: 0.7f
        );
    }
}
