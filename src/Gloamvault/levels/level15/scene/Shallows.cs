/*
 * Stocks the lagoon with a circling fin, a drifting longboat and cask, and reefs of boulder and
 * coral. Build adds them all to the node it is given, and Coral grows each reef's branches from a
 * seed. Starfish only returns a shape, for callers to place.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>What lives in the lagoon, and what was left in it.</summary>
internal static class Shallows
{
    public static void Build(Node lagoon)
    {
        var fin = Shapes.Extrude("M-.17 -.05 Q-.08 .2 .12 .27 Q.07 .1 .15 -.05Z", 0.05f, 0.02f).Turned(y: -90);
        lagoon
            .Child("Shark", new(-1.35f, 0, 2.6f))
            .Add(fin, Surfaces.Skin.Tinted(0x546c84))
            .Circling(0.5f, 9, swell: 0.02f);
        lagoon
            .Child("Longboat", new(-2.1f, -0.06f, -2.2f), new(0, -48, 0))
            .Add(Boats.RowingBoat(Teal, 1.2f))
            .Bobbing(0.02f)
            .Swinging(new(1.5f, 2, 3));
        lagoon.Child("Cask", new(2.95f, 0.02f, 1.75f), new(0, 30, 80)).Add(Props.Barrel(0.4f)).Bobbing(0.03f, 3);

        Vector3[] reefs =
        [
            new(-1.45f, 0, -0.75f),
            new(2.9f, 0, 0.3f),
            new(-0.55f, 0, 2.1f),
            new(1.85f, 0, -2.75f),
            new(-3.05f, 0, 0.7f),
            new(1.6f, 0, 2.95f),
        ];
        Color[] colours = [0xf06080, 0xf09048, 0xb060d0];
        // A reef's index is its seed and picks its colour, so reef 4 takes colour 4 % 3 = 1.
        // Append new reefs at the end: inserting one reshapes and recolours those after it.
        foreach (var (seed, reef) in reefs.Index())
        {
            lagoon.Add(Terrain.Boulder(0.22f, 0.12f, 0.2f, seed).At(reef), Cliff);
            lagoon.Add(Coral(seed).At(reef), Surfaces.Skin.Tinted(colours[seed % colours.Length]));
        }
    }

    public static Shape Starfish() =>
        Shapes.Extrude(Outlines.Star(5, 0.09f, 0.038f), 0.03f, 0.012f).FacingUp().In(Surfaces.Skin.Tinted(0xf07048));

    private static Shape Coral(int seed)
    {
        var chance = new Chance(seed);
        return Shapes.Many(
            5,
            i =>
            {
                var fork = Routes.Bearing(i * 72, 0.09f, chance.Between(0.17f, 0.28f));
                // A function rather than a value, so each call draws afresh and the two twigs of a
                // fork differ.
                Shape Twig() =>
                    Shapes.Rod(fork, fork + chance.Spread(0.1f, 0.03f, 0.1f) + 0.13f * Vector3.UnitY, 0.02f, 4, 0.6f);
                return Shapes.Rod(Vector3.Zero, fork, 0.03f, 4, 0.7f) + Twig() + Twig();
            }
        );
    }
}
