using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>The torn-out clod of graveyard that the crypt stands on, with its dead tree; the cellar hides inside.</summary>
internal static class Grounds
{
    private const float ClodRadius = 3.7f;

    /// <summary>Old graves about the crypt, away from everything that is worked: where each stands, and its lean.</summary>
    private static readonly (Vector3 At, float Yaw, float Lean)[] OldGraves =
    [
        (new(2.55f, 0, 0.5f), -80, 8),
        (new(2.75f, 0, 1.45f), -95, -6),
        (new(2.25f, 0, 2.45f), -120, 12),
        (new(-0.9f, 0, 2.95f), 175, -9),
        (new(0.85f, 0, 2.9f), 190, 5),
        (new(2.6f, 0, -0.55f), -70, -4),
    ];

    public static void Build(RoomBuilder room)
    {
        // Torn out of the earth: crags of soil and stone hang under the turf, and a ring of old stones holds its edge.
        var clod = room.Base.Child("Clod", at: new(0, GroundY - 0.06f, 0.2f));
        var hollow = Cellar.Hollow(clod.LocalPosition);
        clod.Add(Terrain.Underside(ClodRadius, seed: 1).Scaled(1, 1.3f, 1).Warp(hollow), Soil);
        clod.Add(Terrain.Rim(ClodRadius, backRise: 0.15f, seed: 3).At(0, 0.02f, 0), DarkStone.Shaded(0.7f));
        clod.Add(Shapes.Cylinder(ClodRadius - 0.1f, 0.1f, sides: 48).At(0, -0.04f, 0), Turf);

        Graveyard(room.Content.Child("Graveyard", at: new(0, GroundY, 0)));

        room.Content.Child("DeadTree", at: TreeAt)
            .Add(DeadTree(new Chance(7)).Scaled(1.35f), Surfaces.Bark.Tinted(0x3a3430));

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

    /// <summary>Worn headstones askew in the turf, some with a cross on top, and rubble where stone meets grass.</summary>
    private static void Graveyard(Node yard)
    {
        foreach (var (i, (at, yaw, lean)) in OldGraves.Index())
        {
            var chance = new Chance(100 + i);
            var height = 0.34f + chance.Spread(0.08f);
            var stone = Shapes.Extrude(Outlines.Arch(0.26f, height), 0.07f, bevel: 0.012f).Roughened(0.006f, seed: i);
            if (i % 3 == 1)
            {
                stone =
                    Shapes.Box(0.06f, 0.42f, 0.06f, bevel: 0.01f).At(0, 0.21f, 0)
                    + Shapes.Box(0.26f, 0.06f, 0.06f, bevel: 0.01f).At(0, 0.3f, 0);
            }

            yard.Add(stone.Turned(x: lean, y: yaw, z: chance.Spread(5)).At(at + new Vector3(0, -0.03f, 0)), DarkStone);
            yard.Add(Masonry.Rubble(0.16f, 4, stone: 0.07f, seed: 200 + i).At(at + new Vector3(0.08f, 0, 0.1f)), Stone);
        }

        // Fallen stones at the crypt's corners.
        foreach (
            var (i, corner) in ((Vector3[])[new(0.95f, 0, -0.95f), new(-0.95f, 0, 1.55f), new(1, 0, 1.6f)]).Index()
        )
            yard.Add(Masonry.Rubble(0.22f, 6, stone: 0.09f, seed: 300 + i).At(corner), DarkStone);
    }

    /// <summary>A leafless tree, its boughs forking thinner and more crooked at every step, and its roots gripping the turf.</summary>
    private static Shape DeadTree(Chance chance)
    {
        var roots = Shapes.Many(
            5,
            i =>
            {
                var outward = Routes.Bearing(i * 72 + chance.Spread(20), 0.32f, -0.1f);
                return Shapes.Rod(new(0, 0.12f, 0), outward, 0.07f, sides: 6, taper: 0.2f);
            }
        );
        return roots + Bough(Vector3.Zero, Vector3.Normalize(new(0.1f, 1, 0.05f)), 1.25f, 0.11f, 3, chance);
    }

    private static Shape Bough(Vector3 from, Vector3 heading, float length, float radius, int forks, Chance chance)
    {
        var to = from + heading * length;
        var bough = Shapes.Rod(from, to, radius, sides: 7, taper: 0.6f);
        if (forks == 0)
            return bough;

        for (var i = 0; i < (forks == 3 ? 3 : 2); i++)
        {
            var bend = new Vector3(chance.Spread(0.9f), 0.35f + chance.Spread(0.2f), chance.Spread(0.9f));
            var start = Vector3.Lerp(from, to, i == 0 ? 1 : 0.55f + chance.Spread(0.15f));
            bough += Bough(start, Vector3.Normalize(heading + bend), length * 0.62f, radius * 0.6f, forks - 1, chance);
        }
        return bough;
    }
}
