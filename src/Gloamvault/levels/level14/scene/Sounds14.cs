/*
 * Mixes the level's sounds from Foley pieces and returns them in a table, keyed by name. Within an
 * entry, At delays a piece, * sets its loudness and + lays pieces over each other, so whatever
 * follows a bracket acts on the whole group inside it.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault.Room14;

/// <summary>The lighthouse's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds14
{
    /// <summary>
    /// Some times have to keep step. The rips at 0.4, 0.82 and 1.24 fall on strokes 0, 2 and 4 of
    /// the knife in Tarp, which are 0.21 apart. In lvl14PullLever the gears (1 + 4) and the rumble
    /// (1.5 + 3.5) both run up to 5, where the stone and metal strike, so a new start or length
    /// means moving that blow too.
    /// </summary>
    public static SoundTable Table() =>
        new()
        {
            ["lvl14BirdsLoop"] =
                (Wind(12) * 0.3f + Gull().At(1, 8.5f) + Gull(0).Pitched(1.1f).At(5) * 0.5f).Looped() * 0.35f,
            ["lvl14KnifeSail"] =
                Rip(0.35f).At(0.4f, 0.82f, 1.24f) + Cloth(0.7f).At(1.75f) + Roll(1.2f, 6).At(1.95f) * 0.6f,
            ["lvl14RollBoulder"] =
                Roll(1.6f, 8)
                + Creak(0.6f) * 0.5f
                + (Splinter(3) + Wood(6) + Splash(4)).At(1.55f)
                + Bubbles(1.5f).At(2.4f) * 0.4f,
            ["lvl14OpenBox"] = Creak(0.4f) * 0.7f + Wood(1).At(0.35f) * 0.5f + Shimmer(1).At(0.15f) * 0.4f,
            ["lvl14PickUpHook"] = Metal(1) * 0.5f + Cloth(0.25f) * 0.4f,
            ["lvl14PutDownHook"] = (Metal(1.2f) + Stone(1) * 0.5f).At(0.25f) * 0.7f,
            ["lvl14PlaceHook"] = MetalScrape(0.3f) * 0.4f + (Metal(2) + Latch()).At(0.8f),
            ["lvl14DestroyWall"] =
                Latch(2)
                + Ratchet(1.85f).At(1) * 0.6f
                + Splash(4).At(2.4f) * 0.7f
                + (Stone(8) + Explosion(0.5f) * 0.6f).At(2.85f)
                + Rubble(1.6f, size: 2).At(3),
            ["lvl14UseLever"] = MetalScrape(0.25f).At(0.4f) * 0.5f + Latch(1.5f).At(0.65f),
            ["lvl14PullLever"] =
                Ratchet(0.3f) * 0.7f
                + Latch(2).At(0.3f)
                + Gears(4).At(1) * 0.5f
                + Rumble(3.5f).At(1.5f) * 0.8f
                + (Stone(8) + Metal(5) * 0.5f).At(5),
            ["lvl14UseShipWheel"] =
                Wood(2).At(0.65f)
                + Latch().At(0.9f)
                + (Ratchet(2) * 0.6f + MetalScrape(2) * 0.5f).At(1)
                + Thud(3).At(3),
            ["lvl14UseDisk"] = Whoosh(0.5f) * 0.3f + (Stone(1.5f) + Latch()).At(0.65f),
            ["lvl14TurnDisk"] = Latch() * 0.6f,
            ["lvl14SlideElement"] = StoneScrape(0.2f) * 0.5f + Click().At(0.18f),
            ["lvl14SlideElement2"] =
                Solved() * 0.6f
                + Ratchet(3.8f) * 0.4f
                + (StoneScrape(3.5f, 5) + Rumble(3.5f) * 0.7f).At(0.6f)
                + Stone(8).At(4.1f),
        };
}
