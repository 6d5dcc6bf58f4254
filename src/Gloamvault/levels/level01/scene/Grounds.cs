using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>The torn-out clod of graveyard that the crypt stands on, with its dead tree; the cellar hides inside.</summary>
internal static class Grounds
{
    private const float ClodRadius = 3.7f;

    public static void Build(RoomBuilder room)
    {
        // Torn out of the earth: crags of soil and stone hang under the turf, and a ring of old stones holds its edge.
        var clod = room.Base.Child("Clod", at: new(0, GroundY - 0.06f, 0.2f));
        var hollow = Cellar.Hollow(clod.LocalPosition);
        clod.Add(Terrain.Underside(ClodRadius, seed: 1).Scaled(1, 1.3f, 1).Warp(hollow), Soil);
        clod.Add(Terrain.Rim(ClodRadius, backRise: 0.15f, seed: 3).At(0, 0.02f, 0), DarkStone.Shaded(0.7f));
        clod.Add(Shapes.Cylinder(ClodRadius - 0.1f, 0.1f, sides: 48).At(0, -0.04f, 0), Turf);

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
