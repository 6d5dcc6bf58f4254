/*
 * Sets eight rock islands adrift under one "Isles" node, and hands each to a builder that puts a
 * building or a lone door on it. Build makes an isle through its local function, which places,
 * turns, scales and bobs a node and has Rock dress it. Rock returns the node, so what the builders
 * add shares the isle's scale and motion. Pebbles lays a slowly turning ring round the middle of
 * them all.
 */
namespace Gloamvault;

/// <summary>The forgotten places that drift round the vault. The outer ones show only in a wide window.</summary>
internal static class Isles
{
    public const float LighthouseScale = 0.62f;
    public static readonly Vector3 LighthousePlace = new(-5.7f, 3.2f, 9.5f);

    public static void Build(Node parent)
    {
        var isles = parent.Child("Isles");
        // The seed also sets the bobbing period, 8 + seed: isle 1 takes 9 and isle 8 takes 16, so
        // no two keep in step. A new isle needs a seed of its own.
        Node Isle(Vector3 at, float scale, float yaw, int seed) =>
            Rock(isles.Child("Isle", at, new(0, yaw, 0), scale).Bobbing(0.12f, period: 8 + seed), seed);

        LighthouseIsle.Build(Isle(LighthousePlace, LighthouseScale, -15, seed: 1));
        Places.Manor(Isle(new(6.4f, 3.7f, 11), 0.62f, 25, seed: 2));
        Places.Temple(Isle(new(-10.4f, 0.15f, 4), 0.9f, -5, seed: 3));
        Places.ClockTower(Isle(new(10.6f, 0.15f, 4), 0.9f, 35, seed: 4));
        Places.LastDoor(Isle(new(-7, -2.6f, 12), 0.42f, -20, seed: 5), 0x58e0d0);
        Places.LastDoor(Isle(new(6.7f, -1.9f, 10), 0.4f, 20, seed: 6), 0xf060b0);
        Places.LastDoor(Isle(new(-13, 6.5f, 20), 0.55f, -30, seed: 7), 0xffb860);
        Places.LastDoor(Isle(new(13, 7, 22), 0.55f, 30, seed: 8), 0x90e070);
        Pebbles(isles);
    }

    // Seen from afar, so far plainer than a room's base.
    private static Node Rock(Node isle, int seed)
    {
        const int Crags = 9;
        // The draws below share this one sequence, so adding or reordering a draw changes the
        // shapes that come after it.
        var chance = new Chance(seed);
        Shape Crag(float girth, float height) =>
            Shapes.Rock(chance.Seed(), rim: 0).Tapered(0.3f).Scaled(girth, height, girth);
        var rim = Shapes.Many(
            Crags,
            i =>
                Terrain
                    .Boulder(0.7f, 0.52f, 0.55f, chance.Seed())
                    .AtBearing(360f * i / Crags, 1.45f, chance.Between(-0.5f, -0.38f))
        );
        // Six roots, 60 degrees apart, surround a longer and lower one in the middle.
        var roots =
            Shapes.Many(6, i => Crag(0.6f, chance.Between(0.7f, 1)).AtBearing(i * 60, 0.85f, -1.15f))
            + Crag(0.6f, 1.2f).At(0, -1.9f, 0);
        var tufts = Foliage
            .Grass(0.25f)
            .Scatter(22, luck => Routes.Bearing(luck.Spread(180), luck.Between(1, 1.6f)), seed);
        return isle.Add(rim + roots, Surfaces.Crag.Tinted(0x605870))
            .Add(
                Shapes.Lathe("M1.4 -.3 L1.6 -.1 Q1.45 .04 0 .02", 14, curveSteps: 2).Roughened(0.05f, 0.5f, seed),
                Surfaces.Grass.Tinted(0x4c6c38)
            )
            .Add(tufts, Surfaces.Grass);
    }

    private static void Pebbles(Node isles)
    {
        // The fixed seed repeats the same ring each time. Its 12 stones at 30 degrees close the
        // circle, so count and step must change together.
        var chance = new Chance(11);
        var pebbles = Shapes.Many(
            12,
            i =>
                Terrain
                    .Boulder(0.16f, 0.22f, 0.16f, chance.Seed())
                    .Scaled(chance.Between(0.35f, 0.95f))
                    .AtBearing(i * 30, chance.Between(3.3f, 3.9f), chance.Between(-2.8f, -1.4f))
        );
        isles.Child("Pebbles").Add(pebbles, Surfaces.BareRock).Spinning(Vector3.UnitY, 1.5f).Bobbing(0.1f, 7);
    }
}
