using static Gloamvault.Engine.Maths;

namespace Gloamvault.Art;

// The workshop's and the old house's: metals gone green, plate, stone worn by feet, paper and paint that give way.
// Each has a seed of its own, so that no two repeat alike.
public static partial class Patterns
{
    /// <summary>Copper under a green crust that gathers in blotches and runs down in streaks.</summary>
    public static Texture GreenCopper { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 31;
                float runs = 0.3f * Mottle.Tile(u, v, 28, 3, 2, Seed + 1);
                float blotches = Mottle.Tile(u, v, 7, 7, 4, Seed) + runs;
                float crust = SmoothStep(-0.35f, 0.1f, blotches);
                float bloom = 0.45f * SmoothStep(0.2f, 0.45f, Mottle.Tile(u, v, 36, 36, 2, Seed + 2));
                float pits = 0.08f * Mottle.Tile(u, v, 64, 64, 2, Seed + 3);
                float dents = 0.15f * Mottle.Tile(u, v, 6, 6, 2, Seed + 4);
                return (0.2f * crust + pits + dents, MathF.Max(crust * 0.9f, bloom));
            }
        );

    /// <summary>Plates of iron two to a repeat each way, sunk at their seams, studded along them, rusting from them.</summary>
    public static Texture RivetedPlate { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 32;
                const int Plates = 2;
                const int Rivets = 11;
                var (x, y) = (Repeat(u * Plates, 1), Repeat(v * Plates, 1));
                float seam = MathF.Min(MathF.Min(x, 1 - x), MathF.Min(y, 1 - y));
                float rivet = MathF.Max(Stud(x, y, Rivets), Stud(y, x, Rivets));
                float buckle = 0.12f * Mottle.Tile(u, v, 4, 4, 2, Seed);
                float rust = InverseLerp(
                    0.1f,
                    0.5f,
                    Mottle.Tile(u, v, 6, 6, 4, Seed + 1) + InverseLerp(0.06f, 0, seam)
                );
                float height = buckle + 0.6f * rivet - 0.5f * InverseLerp(0.018f, 0.004f, seam);
                return (height + 0.04f * Mottle.Tile(u, v, 60, 60, 2, Seed + 2), rust * 0.8f);
            }
        );

    /// <summary>White marble: clouded, and crossed by a few dark veins and many faint ones.</summary>
    public static Texture Marble { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 33;
                float Vein(float along, float width, int seed)
                {
                    float wave = MathF.Sin(MathF.PI * (along + 1.4f * Mottle.Tile(u, v, 3, 3, 5, seed)));
                    float near = InverseLerp(width, 0, MathF.Abs(wave));
                    return near * near * (0.6f + 0.4f * Mottle.Tile(u, v, 6, 6, 2, seed + 7));
                }
                float veins = MathF.Max(Vein(u * 2 + v, 0.14f, Seed), 0.45f * Vein(u * 3 - v * 4, 0.3f, Seed + 1));
                veins = MathF.Max(veins, 0.25f * Vein(u * 5 + v * 2, 0.4f, Seed + 4));
                float haze = 0.35f * InverseLerp(-0.1f, 0.5f, Mottle.Tile(u, v, 3, 3, 3, Seed + 3));
                float cloud = 0.14f * Mottle.Tile(u, v, 4, 4, 4, Seed + 2);
                return (cloud - 0.03f * veins, Clamp01(veins * 0.75f + haze));
            }
        );

    /// <summary>Squares of leaf laid in rows, each a shade off, rubbed through at the high spots to the red beneath.</summary>
    public static Texture GoldLeaf { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 34;
                const int Leaves = 6;
                float row = MathF.Floor(v * Leaves);
                float across = Repeat(u * Leaves + row * 0.37f, 1);
                float down = Repeat(v * Leaves, 1);
                float edge = MathF.Min(MathF.Min(across, 1 - across), MathF.Min(down, 1 - down));
                float shade = Mottle.Tile(MathF.Floor(u * Leaves + row * 0.37f) / Leaves, row / Leaves, 8, 8, 1, Seed);
                float rubbed = InverseLerp(0.42f, 0.5f, Mottle.Tile(u, v, 11, 11, 4, Seed + 1) - 0.8f * edge);
                float crackle = InverseLerp(0.03f, 0, MathF.Abs(Mottle.Tile(u, v, 9, 9, 2, Seed + 2)));
                return (
                    0.12f * shade + 0.08f * InverseLerp(0.03f, 0, edge) - 0.08f * rubbed,
                    MathF.Max(rubbed * 0.8f, 0.25f * crackle)
                );
            }
        );

    /// <summary>Figured wood, its rings drawn out into flames and its pores dark, for polished furniture.</summary>
    public static Texture FiguredWood { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 35;
                float figure = 2.6f * Mottle.Tile(u, v, 2, 3, 3, Seed) + 0.8f * MathF.Sin(u * MathF.Tau * 3);
                float rings = MathF.Abs(MathF.Sin(MathF.PI * (v * 9 + figure)));
                float pores = Mottle.Tile(u, v, 6, 110, 2, Seed + 1);
                float streak = InverseLerp(0.1f, 0.45f, Mottle.Tile(u, v, 2, 7, 3, Seed + 2));
                return (
                    0.35f * MathF.Sqrt(rings) + 0.15f * pores - 0.2f,
                    MathF.Max(streak * 0.7f, InverseLerp(0.3f, 0.6f, -pores))
                );
            }
        );

    /// <summary>Varnished silk in gores that are sewn together along the grain, puckered beside each seam.</summary>
    public static Texture BalloonCloth { get; } =
        Of(
            Coarse * 2,
            (u, v) =>
            {
                const int Seed = 36;
                const int Gores = 4;
                float gore = Repeat(u * Gores, 1);
                float fromSeam = MathF.Min(gore, 1 - gore);
                float seam = InverseLerp(0.06f, 0.02f, fromSeam);
                float stitches = seam * (0.5f + 0.5f * MathF.Sin(v * 160 * MathF.Tau));
                float pucker = InverseLerp(0.25f, 0.05f, fromSeam) * Mottle.Tile(u, v, 8, 24, 2, Seed);
                float threads = 0.04f * MathF.Sin(u * 96 * MathF.Tau) * MathF.Sin(v * 96 * MathF.Tau);
                float grime = InverseLerp(0.2f, 0.6f, Mottle.Tile(u, v, 3, 3, 3, Seed + 1)) * 0.35f;
                return (0.35f * seam + 0.15f * stitches + 0.3f * pucker + threads, MathF.Max(grime, seam * 0.3f));
            }
        );

    /// <summary>
    /// Billows in billows, faint, since a cloud's shape carries it; the mask is the thinner vapour between them.
    /// </summary>
    public static Texture Billows { get; } =
        Of(
            Coarse * 2,
            (u, v) =>
            {
                const int Seed = 37;
                float puffs = Mottle.Tile(u, v, 3, 3, 5, Seed);
                return (0.1f * puffs, 0.12f * InverseLerp(0.2f, -0.5f, puffs));
            }
        );

    /// <summary>Stone worn soft by hands and damp: shallow hollows, pits, and grime that gathers in them.</summary>
    public static Texture WornStone { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 38;
                float hollows = 0.4f * Mottle.Tile(u, v, 3, 3, 4, Seed);
                float pit = InverseLerp(0.5f, 0.58f, Mottle.Tile(u, v, 40, 40, 2, Seed + 1));
                float flakes = 0.1f * SmoothStep(0.1f, 0.16f, Mottle.Tile(u, v, 10, 10, 3, Seed + 3));
                float grime = InverseLerp(0.05f, -0.35f, hollows) * 0.55f + pit * 0.5f;
                float grit = 0.07f * Mottle.Tile(u, v, 90, 90, 2, Seed + 2);
                return (hollows + flakes - 0.35f * pit + grit, MathF.Min(grime, 1));
            }
        );

    /// <summary>Slate split along its beds: stepped layers, flaked at their edges, paler where they are weathered.</summary>
    public static Texture RivenSlate { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 39;
                float depth = 3 * Mottle.Tile(u, v, 3, 9, 5, Seed);
                float bed = MathF.Floor(depth);
                float lip = InverseLerp(0.8f, 1, depth - bed);
                float weathered = InverseLerp(0.05f, 0.45f, Mottle.Tile(u, v, 5, 5, 3, Seed + 1));
                float grain = 0.04f * Mottle.Tile(u, v, 4, 60, 2, Seed + 2);
                return (0.16f * (bed + lip) + 0.05f * depth + grain, MathF.Max(weathered * 0.45f, lip * 0.35f));
            }
        );

    /// <summary>Striped paper with a printed sprig between the stripes, peeling to the plaster in curled patches.</summary>
    public static Texture Wallpaper { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 40;
                const int Stripes = 4;
                float across = Repeat(u * Stripes, 1);
                float stripe =
                    InverseLerp(0.05f, 0.02f, MathF.Abs(across - 0.25f))
                    + InverseLerp(0.02f, 0.005f, MathF.Abs(across - 0.35f));
                var sprig = new Vector2(across - 0.7f, Repeat(v * Stripes * 1.5f, 1) - 0.5f);
                float petals = InverseLerp(
                    0.11f,
                    0.09f,
                    sprig.Length() * (1.3f + 0.45f * MathF.Cos(4 * MathF.Atan2(sprig.Y, sprig.X)))
                );
                float printed = MathF.Max(stripe, petals * 0.8f);
                float tear = Mottle.Tile(u, v, 3, 4, 4, Seed) + 0.25f * Mottle.Tile(u, v, 2, 1, 1, Seed + 1);
                float peeled = InverseLerp(0.3f, 0.33f, tear);
                float curl = InverseLerp(0.24f, 0.3f, tear) * (1 - peeled);
                float stained = 0.35f * InverseLerp(0.1f, 0.4f, Mottle.Tile(u, v, 2, 3, 3, Seed + 2));
                float paper = 0.12f - 0.3f * printed + 0.35f * curl + 0.03f * Mottle.Tile(u, v, 40, 40, 2, Seed + 3);
                return (
                    float.Lerp(paper, -0.15f + 0.1f * Mottle.Tile(u, v, 9, 9, 3, Seed + 4), peeled),
                    MathF.Max(peeled, stained)
                );
            }
        );

    /// <summary>Small square tiles in grout, each a shade off, some chipped at a corner and a few cracked across.</summary>
    public static Texture CrackedTile { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 41;
                const int Tiles = 8;
                var (x, y) = (Repeat(u * Tiles, 1), Repeat(v * Tiles, 1));
                var (column, row) = (MathF.Floor(u * Tiles) / Tiles, MathF.Floor(v * Tiles) / Tiles);
                float edge = MathF.Min(MathF.Min(x, 1 - x), MathF.Min(y, 1 - y));
                float grout = InverseLerp(0.035f, 0.02f, edge);
                float shade = 0.1f * Mottle.Tile(column, row, Tiles, Tiles, 1, Seed);
                float corner = MathF.Min(MathF.Min(x + y, 2 - x - y), MathF.Min(1 - x + y, 1 + x - y));
                float chipped =
                    InverseLerp(0.2f, 0.17f, corner)
                    * InverseLerp(0.3f, 0.45f, Mottle.Tile(column, row, Tiles, Tiles, 1, Seed + 1));
                bool cracks = Mottle.Tile(column, row, Tiles, Tiles, 1, Seed + 2) > 0.25f;
                float crack = cracks ? InverseLerp(0.02f, 0.004f, MathF.Abs(Mottle.Tile(u, v, 6, 6, 3, Seed + 3))) : 0;
                float dirt = InverseLerp(0.1f, 0.5f, Mottle.Tile(u, v, 3, 3, 3, Seed + 4)) * 0.3f;
                float height = 0.2f + shade - 0.7f * grout - 0.3f * chipped - 0.25f * crack;
                return (height, MathF.Min(MathF.Max(grout * 0.5f, MathF.Max(crack, chipped * 0.6f)) + dirt, 1));
            }
        );

    /// <summary>Glossy enamel, finely crazed and chipped here and there to the dark iron beneath.</summary>
    public static Texture Enamel { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 42;
                float chips = Mottle.Tile(u, v, 24, 24, 3, Seed) + 0.3f * Mottle.Tile(u, v, 3, 3, 2, Seed + 2);
                float chipped = InverseLerp(0.56f, 0.59f, chips);
                float rim = InverseLerp(0.5f, 0.56f, chips) * (1 - chipped);
                float crazing = InverseLerp(0.015f, 0, MathF.Abs(Mottle.Tile(u, v, 12, 12, 2, Seed + 1)));
                return (0.1f + 0.05f * rim - 0.35f * chipped - 0.04f * crazing, MathF.Max(chipped, 0.25f * crazing));
            }
        );

    /// <summary>Old skin or paper: cockled, fibrous, foxed with brown spots and darkened in blotches.</summary>
    public static Texture Foxed { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                const int Seed = 43;
                float cockle = 0.3f * Mottle.Tile(u, v, 3, 3, 3, Seed);
                float fibres = 0.06f * Mottle.Tile(u, v, 70, 20, 2, Seed + 1);
                float foxing = InverseLerp(0.42f, 0.5f, Mottle.Tile(u, v, 36, 36, 2, Seed + 2));
                float blotch = InverseLerp(0.05f, 0.55f, Mottle.Tile(u, v, 4, 4, 3, Seed + 3)) * 0.35f;
                return (cockle + fibres, MathF.Max(foxing * 0.7f, blotch));
            }
        );

    /// <summary>Wax that has run down in rounded drips and yellowed where it pooled.</summary>
    public static Texture Drips { get; } =
        Of(
            Coarse * 2,
            (u, v) =>
            {
                const int Seed = 44;
                float reach = 0.5f + 0.5f * Mottle.Tile(u, 0.5f, 14, 1, 2, Seed);
                float fromTop = 1 - MathF.Abs(2 * Repeat(v * 2, 1) - 1);
                float drip = SmoothStep(-0.06f, 0.02f, reach - fromTop);
                float bead = InverseLerp(0.12f, 0, MathF.Abs(reach - fromTop)) * drip;
                float pooled = InverseLerp(0.1f, 0.5f, Mottle.Tile(u, v, 3, 3, 2, Seed + 1));
                float skin = 0.04f * Mottle.Tile(u, v, 30, 30, 2, Seed + 2);
                return (0.35f * drip + 0.2f * bead - 0.2f + skin, MathF.Max(pooled * 0.5f, (1 - drip) * 0.25f));
            }
        );

    /// <summary>
    /// Bricks laid four to a course, twelve courses to the tile, each a shade off and some burnt dark, in recessed
    /// mortar under a grime that gathers in patches.
    /// </summary>
    public static Texture BrickCourses { get; } = Of(Coarse * 2, LaidBrick);

    private const int BrickCourseCount = 12;
    private const int BricksInCourse = 4;

    private static (float Height, float Stain) LaidBrick(float u, float v)
    {
        const int Seed = 51;
        var row = MathF.Floor(v * BrickCourseCount);
        var along = u * BricksInCourse + (row % 2 == 0 ? 0 : 0.5f);
        var column = MathF.Floor(along) % BricksInCourse;
        var (x, y) = (along - MathF.Floor(along), v * BrickCourseCount - row);
        var edge = MathF.Min(MathF.Min(x, 1 - x) / BricksInCourse, MathF.Min(y, 1 - y) / BrickCourseCount);
        var mortar = InverseLerp(0.006f, 0.003f, edge);
        var (cellU, cellV) = ((column + 0.5f) / BricksInCourse, (row + 0.5f) / BrickCourseCount);
        var shade = Mottle.Tile(cellU, cellV, BricksInCourse, BrickCourseCount, 1, seed: Seed);
        var burnt = InverseLerp(
            0.25f,
            0.4f,
            Mottle.Tile(cellU, cellV, BricksInCourse, BrickCourseCount, 1, seed: Seed + 1)
        );
        var grit = 0.08f * Mottle.Tile(u, v, 40, 40, 2, seed: Seed + 2);
        var grime = 0.35f * InverseLerp(0.1f, 0.45f, Mottle.Tile(u, v, 2, 3, 3, seed: Seed + 3));
        return (
            0.3f + 0.1f * shade + grit - 0.9f * mortar,
            MathF.Min(1, MathF.Max(mortar * 0.55f, burnt * 0.6f) + grime)
        );
    }

    /// <summary>A rivet's dome on a seam of a unit plate: <paramref name="along"/> runs beside the edge at 0.</summary>
    private static float Stud(float across, float along, int count)
    {
        float spacing = 1f / count;
        var offset = new Vector2(across - 0.035f, Repeat(along, spacing) - spacing / 2);
        var mirrored = offset with { X = 1 - across - 0.035f };
        float nearest = MathF.Min(offset.Length(), mirrored.Length());
        return MathF.Sqrt(InverseLerp(0.014f, 0, nearest));
    }
}
