/*
 * Mixes the room's sound effects from the Foley building blocks and files each under the name by
 * which it is played. In a recipe, + lays sounds over each other, * sets the loudness of one, and
 * At delays it by seconds from the start. Scene15 provides the table in the scene while building
 * it.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault.Room15;

/// <summary>The pirate ship's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds15
{
    /// <summary>
    /// The delays follow what is seen, so a change to an animation's timing needs the same change
    /// here. Only the ring's scrape takes its length from the puzzle, through RingGlide. At with
    /// several times repeats a sound: the thud and slide of lvl15UseShipInBottle come at 2.75 and
    /// again at 5.5. On a bracketed group it shifts the whole group. Entries are assigned through
    /// the indexer, so the compiler does not report a name written twice.
    /// </summary>
    public static SoundTable Table() =>
        new()
        {
            ["lvl15BrokenBottleRemove"] = Glass() * 0.6f + Shatter(0.7f).At(0.05f) * 0.7f,
            ["lvl15UseShipInBottle"] =
                Glass(1.5f).At(0.9f) * 0.7f
                + Latch(1.5f).At(1.55f)
                + Gears(1.1f).At(1.7f) * 0.4f
                + (Thud(2) * 0.6f + WoodSlide(1.3f, 2)).At(2.75f, 5.5f),
            ["lvl15ScrollUnwind"] = Paper(0.5f) + Wood(0.6f).At(0.35f) * 0.3f,
            ["lvl15OpenHatch"] = Creak(0.5f, 2) * 0.8f + Wood(2.5f).At(0.4f) * 0.6f,
            ["lvl14UseShipWheel"] = Whoosh(0.5f).At(0.5f) * 0.3f + (Wood(2) + Latch()).At(1),
            ["lvl15PuzzlePieceSlide"] = StoneScrape(0.25f) * 0.5f + Stone(0.8f).At(0.22f) * 0.7f,
            ["lvl15RingParts"] = StoneScrape(LettersPuzzleView.RingGlide) * 0.3f + Wood(0.6f).At(0.1f) * 0.2f,
            ["lvl15StoneInPlace"] = Shimmer(0.7f) * 0.45f + Click(1.6f) * 0.4f,
            ["lvl15PuzzleWin"] =
                Solved() * 0.7f
                + Gears(5.6f, 2).At(0.2f) * 0.45f
                + Growl(1, 3).At(5) * 0.6f
                + Chain(1, 2).At(5.85f) * 0.8f
                + (Splinter(3) + Wood(5)).At(6.65f)
                + Splash(4).At(6.85f)
                + Bubbles(2).At(7.5f) * 0.35f
                + (Ratchet(2.6f) * 0.5f + Water(1) * 0.4f).At(9.85f)
                + Shimmer(1).At(11.8f) * 0.4f,
            ["lvl15UseKey"] = MetalScrape(0.35f).At(0.2f) * 0.4f + Click().At(0.6f),
            ["lvl15TurnKey"] =
                Ratchet(0.4f) * 0.5f
                + Latch().At(0.45f)
                + (Metal(1.2f) * 0.5f + Thud()).At(1.2f)
                + Creak(0.4f).At(1.5f) * 0.5f,
            ["lvl14OpenBox"] = Creak(0.5f, 1.5f) * 0.7f + Wood(2).At(0.4f) * 0.5f + Shimmer(1).At(0.15f) * 0.4f,
            ["lvl15LightCandle"] = Fire(1.2f) * 0.3f + Ignite(0.7f).At(0.95f),
            ["lvl15LightTnt"] = Ignite(0.7f).At(0.9f) + Sizzle(2.9f).At(1) * 0.7f,
            ["lvl15ExplodeTNT"] =
                Explosion(1.5f)
                + Rubble(2, size: 2).At(0.2f) * 0.7f
                + (Squawk() + Flutter(1.5f) * 0.6f).At(0.4f) * 0.5f
                + Bouncing(Metal(0.3f)).At(0.9f, 1.05f, 1.25f, 1.5f) * 0.3f,
            ["lvl15PokeParrot"] = Squawk(0.3f).At(0.05f) + Squawk().Pitched(1.12f).At(0.5f) + Flutter(0.8f) * 0.5f,
            ["lvl15UseHook"] = MetalScrape(0.4f).At(0.1f) * 0.4f + Latch(1.5f).At(0.6f),
            ["lvl15HookNotch"] = Ratchet(0.12f, 25, 0.6f) * 0.5f + Click(1.4f).At(0.1f) + Metal(0.5f).At(0.1f) * 0.3f,
            ["lvl15TurnHook"] = Latch(2.5f) + Creak(0.7f, 3).At(0.1f) * 0.7f + Wood(4).At(0.55f) * 0.6f,
            ["lvl15OpenDoor"] = Chain(2.8f, 2) * 0.6f + Creak(2, 3) * 0.6f + Rumble(2.5f) * 0.6f + Thud(4).At(3),
        };
}
