/*
 * Stacks the temple's stepped body from the Tiers table, in which the top of one entry is the foot
 * of the next, and lays stairs against two sides. A tier is four walls, a frieze and a cornice,
 * with piers over the corners. The openings in the lowest walls are defined by the classes that
 * furnish them, so a hole and its fitting change together. Stairs are modelled facing the front
 * and turned into place by their parent node.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The temple's bulk: four steps of sandstone, each under a painted frieze, and two flights of stairs.</summary>
internal static class Pyramid
{
    private const float FriezeHeight = 0.24f;
    private const float CorniceHeight = 0.13f;
    private const float Overhang = 0.1f;
    private const float StoneLength = 0.56f;
    private const int Steps = 16;
    private const float StairWidth = 0.9f;

    public static void Build(RoomBuilder room)
    {
        var pyramid = room.Content.Child("Pyramid");
        for (var tier = 0; tier < Tiers.Length; tier++)
            pyramid.Add(Tier(tier));

        foreach (var side in new[] { Back, Right })
            Stairs(pyramid.Child("Stairs", turn: new(0, side, 0)));

        // One box from the ground to the summit, centred at half its height. Whatever lies further
        // than 1.45 from the axis along X or Z, such as a wide lower ledge, is outside it.
        room.Blocker(new(0, SummitHeight / 2, 0), new(2.9f, SummitHeight, 2.9f));
    }

    private static Shape Tier(int tier)
    {
        var (reach, top) = Tiers[tier];
        var foot = tier == 0 ? 0 : Tiers[tier - 1].Top;
        // What frieze and cornice leave of the tier, plus 0.02 so that the wall runs up into the
        // frieze and shows no gap. A tier 1.2 high gets a wall of 0.85.
        var wallHeight = top - foot - FriezeHeight - CorniceHeight + 0.02f;
        var walls = Shapes.Many(
            4,
            i =>
                Masonry
                    .Wall(reach * 2 - 0.04f, wallHeight, WallDepth, StoneLength, tier * 4 + i, Openings(tier, i * 90))
                    .FrontOnly()
                    .AtBearing(i * 90, reach - WallDepth / 2, foot)
        );
        var frieze = top - CorniceHeight - FriezeHeight / 2;
        return walls.In(Ochre)
            + Shapes
                .Box(reach * 2 - 0.03f, FriezeHeight, reach * 2 - 0.03f)
                .At(0, frieze, 0)
                .In(tier % 2 == 0 ? RedStone : JadeStone)
            + Carvings.Frets(reach * 2 - 0.5f, FriezeHeight * 0.68f).At(0, frieze, 0).Around(4, reach).In(PaleStone)
            + Cornice(reach + Overhang, tier).At(0, top - CorniceHeight / 2, 0)
            + Corner(top - foot - CorniceHeight, tier).At(reach - 0.12f, foot, 0.12f - reach).Around(4);
    }

    /// <summary>
    /// Matches exact quarter turns, which is what Tier passes in as i * 90. A pair that is not
    /// listed gets a solid wall.
    /// </summary>
    private static Opening[] Openings(int tier, int bearing) =>
        (tier, bearing) switch
        {
            (0, 0) => [Gate.Passage],
            (0, 180) => [Shrine.Doorway, .. Niches.Openings],
            (0, 270) => [Breach.Hole],
            _ => [],
        };

    private static Shape Cornice(float reach, int seed)
    {
        const float Depth = 0.56f;
        var chance = new Chance(seed);
        var count = (int)(reach * 2 / 0.62f);
        // Each row stops one slab depth short of a corner, and the neighbouring side's row fills
        // that square, so the rows do not double up there. With a reach of 2, count is 6 and a
        // slab takes 3.44 / 6 = 0.573.
        var length = (reach * 2 - Depth) / count;
        var slabs = Shapes.Many(
            count * 4,
            i =>
                Shapes
                    .Hewn(length - 0.015f, CorniceHeight, Depth, chance.Seed())
                    .Askew(chance, 1.8f)
                    .At((i / 4 + 0.5f) * length - reach, 0, chance.Spread(0.02f))
                    .AtBearing(i % 4 * 90, reach - Depth / 2)
        );
        return slabs.In(PaleStone) + Shapes.Box(reach * 2 - 0.3f, 0.08f, reach * 2 - 0.3f, 0).In(DarkStone);
    }

    /// <summary>A pier of great blocks, which hides where two walls meet.</summary>
    private static Shape Corner(float height, int seed)
    {
        // Rounds to whole courses, which the next line stretches to fill the height exactly: 1.2
        // gives 3 courses of 0.4. The height must be more than 0.21, or it rounds to no courses
        // and the division is by zero.
        var courses = (int)MathF.Round(height / 0.42f);
        var course = height / courses;
        return Shapes.Many(
            courses,
            i =>
            {
                // The pier narrows by 0.035 a course as it rises: 0.465, 0.43 and 0.395 for three
                // courses.
                var size = 0.36f + (courses - i) * 0.035f;
                return Shapes
                    .Hewn(size, course - 0.012f, size, seed + i)
                    .At(0, (i + 0.5f) * course, 0)
                    .In(PaleStone.Shaded(0.9f));
            }
        );
    }

    private static void Stairs(Node stairs)
    {
        // The flight starts on the first terrace, not on the ground, and a little in front of the
        // second tier's stairs' line so that the lowest step clears the wall.
        var foot = new Vector3(0, Tiers[0].Top, -Tiers[0].Reach - 0.16f);
        var head = new Vector3(0, SummitHeight, -Tiers[^1].Reach - 0.14f);
        var rise = (head.Y - foot.Y) / Steps;
        // A step is placed at the middle of its sixteenth of the line and then moved back by 0.3,
        // half its depth, so that its front edge follows the line and not its centre.
        var steps = Shapes.Many(
            Steps,
            i =>
                Shapes
                    .Hewn(StairWidth, rise - 0.012f, 0.6f, i)
                    .At(Vector3.Lerp(foot, head, (i + 0.5f) / Steps))
                    .At(0, 0, 0.3f)
        );
        var slope = Routes.Line(foot, head);
        var kerb = Shapes.Many(5, i => Shapes.Beam(slope(i / 5f + 0.004f), slope((i + 1) / 5f), 0.17f, 0.46f));
        stairs.Add(steps, PaleStone).Add(kerb.At(StairWidth / 2 + 0.08f, 0, 0.14f).Mirrored(), RedStone);
        stairs.Child("Sand", slope(0.8f) + new Vector3(0.2f, 0, -0.05f)).Add(TricklingSand(foot - head));
    }

    private static ParticleSystem TricklingSand(Vector3 downhill) =>
        new()
        {
            Prewarm = true,
            Additive = false,
            Rate = 26,
            Color = Color.Hex(0xd8b078, 0.8f),
            Direction = downhill.Normalized(),
            Spread = 3,
            Speed = (0.7f, 1.1f),
            Life = (1.8f, 2.4f),
            Size = (0.015f, 0.035f),
            Stretch = 0.08f,
        };
}
