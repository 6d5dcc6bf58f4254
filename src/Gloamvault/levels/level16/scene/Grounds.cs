/*
 * Lays the ground the temple stands on. Build puts the floating rock and its rim in the room's
 * base, and the grass, paving and four braziers in a court node of its content. IsPaved is handed
 * to the paving as the test of where slabs lie, and Veins then sets crystals and glows into the
 * rock.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The rock under the temple, its cracked court, and the fires that stand about it.</summary>
internal static class Grounds
{
    private const float CourtRadius = IslandRadius - 0.55f;

    public static void Build(RoomBuilder room)
    {
        room.Base.Add(new FloatingRock(IslandRadius, Seed: 16) { Stone = Surfaces.BareRock.Tinted(0x80584c) })
            .Add(Terrain.Rim(IslandRadius, backRise: 0, seed: 6).At(0, -0.22f, 0), Surfaces.Crag.Tinted(0x886450));
        Veins(room.Base);

        var court = room
            .Content.Child("Court")
            .Add(
                Shapes.Cylinder(IslandRadius - 0.25f, 0.3f, sides: 20).At(0, -0.35f, 0),
                Surfaces.Grass.Tinted(0x34502c)
            )
            .Add(
                Masonry.Paving(8, 8, 0.62f, seed: 9, IsPaved).Without(facing => facing.Y < -0.5f),
                Ochre.Tinted(0x8c7050)
            );
        foreach (var side in new[] { -1, 1 })
            court.Brazier(new(side * 1.55f, 0, -3.2f), 0.55f, size: 0.9f, brightness: 1.5f);

        court.Brazier(new(-3.05f, 0, 1.95f), 0.45f, size: 0.8f);
        court.Brazier(new(2.95f, 0, 2.15f), 0.45f, size: 0.8f);
    }

    /// <summary>
    /// The larger of |x| and |z| must pass 2.45 - 0.3 = 2.15, so slabs run a little way under the
    /// lowest walls and leave out the square inside. The outer limit of 3.55 shifts with the mottle
    /// at each place, which breaks up the edge.
    /// </summary>
    private static bool IsPaved(float x, float z) =>
        MathF.Max(MathF.Abs(x), MathF.Abs(z)) > Tiers[0].Reach - 0.3f
        && MathF.Sqrt(x * x + z * z) < CourtRadius + 0.45f * Mottle.At(new(x * 1.3f, 0, z * 1.3f));

    /// <summary>The fire under the temple shows in the rock as amber crystal.</summary>
    private static void Veins(Node rock)
    {
        for (var i = 0; i < 6; i++)
        {
            // Deeper roots sit further in: at depth 1.3 the radius is 4.55 - 1.105 = 3.445, and at
            // 2.1 it is 2.765.
            var (bearing, depth) = (i * 60 + 15, i % 2 == 0 ? 1.3f : 2.1f);
            var (root, outward) = (
                Routes.Bearing(bearing, 4.55f - depth * 0.85f, -depth),
                Routes.Bearing(bearing, 1, -0.6f)
            );
            rock.Add(Terrain.Crystals(0.85f, 5, i).Pointing(outward).At(root), Surfaces.Crystal.Tinted(0xc85818));
            rock.Glow(root + outward * 0.4f, Ember, radius: 0.75f, brightness: 0);
        }
    }
}
