/*
 * Builds walls, round towers, blocks, arches, stairs, paving and rubble from separate rough
 * stones. Wall and Round divide their height with Courses, ask Bond.Runs which stretches the
 * openings leave in a course, cut those with Bond.Cut and shape the pieces with Stone over a strip
 * from Mortar. Block wraps four calls to Wall round a box. The other public methods make one
 * Chance from the seed and draw from it as they lay, so adding or reordering a draw changes the
 * stones after it.
 */
namespace Gloamvault.Art;

/// <summary>Stonework, laid stone by stone (44 triangles each). It stands on the origin and takes any surface.</summary>
public static class Masonry
{
    /// <summary>
    /// Gap between neighbouring stones; Stone takes it off the width and height, but not off the
    /// depth.
    /// </summary>
    private const float Joint = 0.01f;
    private const float MortarShade = 0.22f;

    /// <summary>A straight wall along x. <paramref name="stone"/> is the length of a stone.</summary>
    public static Shape Wall(
        float width,
        float height,
        float depth = 0.22f,
        float stone = 0.42f,
        int seed = 0,
        params Opening[] openings
    )
    {
        var chance = new Chance(seed);
        var (rows, course) = Courses(height, stone);
        // Openings are tested at each course's middle height, so an arched top comes out stepped.
        // The mortar is shorter than its run and 0.6 of the depth, which keeps it behind the faces
        // of the stones.
        return Shapes.Group(
            from row in Enumerable.Range(0, rows)
            let y = (row + 0.5f) * course
            from run in Bond.Runs(width, y, openings)
            let mortar = Mortar(Shapes.Box(run.To - run.From - 0.03f, course, depth * 0.6f, 0))
                .At((run.From + run.To) / 2, y - Joint, 0)
            let stones = Bond.Cut(run.From, run.To, stone, row, chance)
                .Select(part => Stone(part.Width, course, depth, chance).At(part.Centre, y, 0))
            select mortar + Shapes.Group(stones)
        );
    }

    /// <summary>A round wall about y, such as a tower's; an opening's X runs round it, to the right of the front.</summary>
    public static Shape Round(
        float radius,
        float height,
        float? topRadius = null,
        float depth = 0.2f,
        float stone = 0.42f,
        int seed = 0,
        params Opening[] openings
    )
    {
        var chance = new Chance(seed);
        var (rows, course) = Courses(height, stone);
        float girth = MathF.Tau * radius;
        float Degrees(float length) => 360 * length / girth;

        Shape Lay(int row, float from, float to)
        {
            // The centre line of the stones at this course's mid-height: radius 2, topRadius 1,
            // depth 0.2 and 4 rows give 1.875 - 0.1 = 1.775 for row 0. Runs are measured on the
            // base girth, so stretch fits the widths to the narrower ring, here by 1.855 / 2 =
            // 0.93.
            float middle = float.Lerp(radius, topRadius ?? radius, (row + 0.5f) / rows) - depth / 2;
            float stretch = (middle + depth * 0.4f) / radius;
            var core = $"M{middle} 0 V{course - Joint} H{middle - 0.02f} V0";
            // A whole ring has no ends, so turning it keeps the joints at its back from lining up.
            float stagger = to - from > girth - 0.001f ? row % 2 * Degrees(stone / 2) : 0;
            // An odd course of a whole ring is already shifted by the stagger, so it is cut as row
            // 0.
            var stones = Bond.Cut(from, to, stone, stagger > 0 ? 0 : row, chance)
                .Select(part =>
                    Stone(part.Width * stretch, course, depth, chance)
                        .AtBearing(stagger - Degrees(part.Centre), middle, course / 2)
                );
            var mortar = Shapes
                .Lathe(core, Bond.Count(to - from, stone), Degrees(to - from))
                .Turned(y: -Degrees(from + to) / 2);
            return (Shapes.Group(stones) + Mortar(mortar)).At(0, row * course, 0);
        }

        return Shapes.Group(
            from row in Enumerable.Range(0, rows)
            from run in Bond.Runs(girth, (row + 0.5f) * course, openings)
            select Lay(row, run.From, run.To)
        );
    }

    /// <summary>Four walls about a solid core: a plinth, a chimney or one step of a pyramid. Openings are in the front.</summary>
    public static Shape Block(
        float width,
        float height,
        float depth,
        float stone = 0.42f,
        int seed = 0,
        params Opening[] openings
    )
    {
        // At most a third of the shorter side, so opposite walls can't meet: a stone of 0.42 gives
        // 0.231, but a width of 0.45 cuts that to 0.15.
        float skin = MathF.Min(stone * 0.55f, MathF.Min(width, depth) / 3);
        // The core starts above the highest opening to leave the space behind it hollow. The
        // appended 0 serves a block without openings, where Max would throw on an empty sequence.
        float coreFrom = openings.Select(opening => opening.Sill + opening.Height).Append(0).Max();
        float coreHeight = MathF.Max(height - coreFrom, 0.06f);
        return Shapes.Many(
                4,
                side =>
                {
                    // The side walls lose a skin at each end to fit between front and back.
                    var (length, reach) = side % 2 == 0 ? (width, depth / 2) : (depth - 2 * skin, width / 2);
                    // Each block takes four seeds of its own: seed 1 uses 4 to 7, seed 2 uses 8 to
                    // 11.
                    return Wall(length, height, skin, stone, seed * 4 + side, side == 0 ? openings : [])
                        .AtBearing(side * 90, reach - skin / 2);
                }
            )
            + Shapes
                .Box(width - skin, coreHeight, depth - skin, 0)
                .Shaded(_ => 0.7f)
                .At(0, height - coreHeight / 2 - 0.025f, 0);
    }

    /// <summary>Jambs, wedges and a keystone round an opening of this size.</summary>
    public static Shape Arch(float width, float height, float depth = 0.4f, float thickness = 0.25f, int seed = 0)
    {
        var chance = new Chance(seed);
        float radius = width / 2;
        // The head is a half circle and the jambs get the rest: width 1 and height 2 give 1.5.
        float spring = height - radius;
        int rows = Bond.Count(spring, thickness);
        var jambs = Shapes.Many(
            rows * 2,
            i =>
            {
                // Here i / 2 is the row and i % 2 the side. Lengths alternate by row, while the
                // centre shifts by half the length to keep the inner edge on the opening.
                float length = thickness * (i / 2 % 2 == 0 ? 1.18f : 0.92f);
                return Stone(length, spring / rows, depth, chance)
                    .At((i % 2 * 2 - 1) * (radius + length / 2), (i / 2 + 0.5f) * spring / rows, 0);
            }
        );

        float middle = radius + thickness / 2;
        // Setting the lowest bit makes the count odd, so one wedge stands upright as the keystone:
        // of 9, wedge 4 turns 180 * 4.5 / 9 - 90 = 0 degrees.
        int wedges = Bond.Count(MathF.PI * middle, thickness * 0.9f) | 1;
        var head = Shapes.Many(
            wedges,
            i =>
            {
                float proud = i == wedges / 2 ? thickness * 0.3f : 0;
                // Warp has to come before the moves, while Y is still measured from the stone's
                // own middle. It makes the sides follow the radii: with middle at 0.625, the width
                // is multiplied by 1.2 at Y = 0.125 and by 0.8 at -0.125.
                return Shapes
                    .Hewn(MathF.PI * middle / wedges - Joint / 2, thickness + proud, depth + proud, chance.Seed())
                    .Warp(point => point with { X = point.X * (1 + point.Y / middle) })
                    .At(0, middle + proud * 0.3f, 0)
                    .Turned(z: 180 * (i + 0.5f) / wedges - 90);
            }
        );
        return jambs + head.At(0, spring, 0);
    }

    /// <summary>A flight that climbs away from the front, bending by <paramref name="turn"/> degrees at each step.</summary>
    public static Shape Stairs(
        float width,
        int steps,
        float rise = 0.13f,
        float tread = 0.22f,
        float turn = 0,
        int seed = 0
    )
    {
        var chance = new Chance(seed);
        var flight = Shape.None;
        var foot = Vector3.Zero;
        for (int step = 0; step < steps; step++)
        {
            float top = (step + 1) * rise;
            // Each step is solid down to the ground and 1.3 treads deep, so it runs in under the
            // next and leaves no gap where the flight turns.
            var stones = Bond.Cut(-width / 2, width / 2, MathF.Max(0.4f, width / 3), step, chance)
                .Select(part =>
                    Shapes
                        .Hewn(part.Width - Joint, top, tread * 1.3f, chance.Seed())
                        .At(part.Centre, top / 2 + chance.Spread(0.007f), tread * 0.65f + chance.Spread(0.012f))
                );
            flight += Shapes.Group(stones).Turned(y: step * turn).At(foot);
            // Follows the bearing of the step just laid, so it must come after the placing.
            foot -= Routes.Bearing(step * turn, tread);
        }
        return flight;
    }

    /// <summary>Flagstones about the origin with their tops at y = 0; <paramref name="keep"/> trims them by x and z.</summary>
    public static Shape Paving(
        float width,
        float depth,
        float stone = 0.36f,
        int seed = 0,
        Func<float, float, bool>? keep = null
    )
    {
        const float Thickness = 0.1f;
        var chance = new Chance(seed);
        int rows = Bond.Count(depth, stone * 0.8f);
        // A flag is laid whole or left out, since keep sees only its centre. The joint comes off
        // the width here and again in Stone, but off the depth only here.
        return Shapes.Group(
            from row in Enumerable.Range(0, rows)
            let z = (row + 0.5f) * depth / rows - depth / 2
            from part in Bond.Cut(-width / 2, width / 2, stone, row, chance)
            where keep?.Invoke(part.Centre, z) ?? true
            select Stone(part.Width - Joint, Thickness, depth / rows - Joint, chance)
                .Turned(y: chance.Spread(3))
                .At(part.Centre, -Thickness / 2, z)
        );
    }

    /// <summary>A heap of fallen stones.</summary>
    public static Shape Rubble(float radius, int count, float stone = 0.24f, int seed = 0)
    {
        var chance = new Chance(seed);
        return Shapes.Many(
            count,
            i =>
            {
                // The square root spreads the stones evenly by area: of 10, the first lies at 0.22
                // of the radius and the last at 0.97. The heap sinks as this grows.
                float outward = MathF.Sqrt((i + 0.5f) / count);
                return Shapes
                    .Hewn(stone, stone * 0.6f, stone * 0.7f, chance.Seed())
                    .Scaled(chance.Between(0.6f, 1.15f))
                    .Askew(chance, 35)
                    .AtBearing(i * 137.5f, radius * outward, stone * 0.2f + radius * 0.55f * (1 - outward));
            }
        );
    }

    private static Shape Stone(float width, float height, float depth, Chance chance) =>
        Shapes
            .Hewn(width - Joint, height - Joint, depth, chance.Seed())
            .Askew(chance, 1.6f)
            .At(0, 0, chance.Spread(0.012f));

    private static Shape Mortar(Shape shape) => shape.Shaded(_ => MortarShade);

    /// <summary>How many courses a wall of this height is laid in, and how high each is: about 0.6 of a stone.</summary>
    private static (int Rows, float Course) Courses(float height, float stone)
    {
        // The height is shared among a whole number of rows, so the top course ends level with the
        // wall.
        int rows = Bond.Count(height, stone * 0.6f);
        return (rows, height / rows);
    }
}
