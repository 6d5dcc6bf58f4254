/*
 * Builds the table that maps each sound's name to a sound mixed from Foley's pieces. Adding layers
 * pieces, At delays a piece by seconds from the start of the sound, and a factor sets its
 * loudness. Spit and Chatter are mixes that several entries share, each shifted as a whole by the
 * entry's own At. Chatter starts its calls 0.2 s apart, so Chatter(5) at 0.6 begins its last call
 * at 1.4; it needs at least one call, because Aggregate has no seed and throws on an empty
 * sequence.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault.Room13;

/// <summary>The harbour dock's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds13
{
    /// <summary>
    /// Multiplication binds before addition, so a factor touches only its own piece unless brackets
    /// gather several. In lvl13OpenWindow the outer 0.8 covers both pieces, which leaves the Wood
    /// at 0.6 × 0.8 = 0.48. The times have to follow the motion that is seen: in
    /// lvl13RemoveLowerPlank the creaks come 0.45 s apart, the same beat as the heaves in
    /// WallFish.Pry. A change of tempo on one side needs the same change on the other.
    /// </summary>
    public static SoundTable Table() =>
        new()
        {
            ["lvl13RemoveProp"] =
                Wood(1.2f) * 0.7f + Creak(0.7f, 2).At(0.2f) * 0.5f + Bouncing(Wood(3), firstHop: 0.7f).At(0.93f),
            ["lvl13Reel"] = Ratchet(1, perSecond: 22, size: 0.6f).Looped() * 0.4f,
            ["lvl13FishingDown2"] = Splash(0.6f) + Bubbles(0.7f).At(0.15f) * 0.4f + Twang(1.5f).At(0.2f) * 0.4f,
            ["lvl13RemoveLowerPlank"] =
                Metal(0.7f, 0.15f).At(0.3f) * 0.6f
                + Creak(0.22f, 0.45f).At(0.35f, 0.8f, 1.25f) * 0.8f
                + Splinter(0.8f).At(1.55f)
                + Splash(1.5f).At(2.6f) * 0.8f,
            ["lvl13OpenWindow"] = (WoodSlide(0.4f) + Wood(1.2f).At(0.38f) * 0.6f) * 0.8f,
            ["lvl13CloseWindow"] = WoodSlide(0.25f) * 0.5f + Wood(2).At(0.28f) + Glass().At(0.29f) * 0.25f,
            ["lvl13FlipBasket"] = Whoosh(0.35f) * 0.5f + (Paper(0.2f) * 0.6f + Thud(1.2f)).At(0.55f),
            ["lvl13FishHeadBounce"] =
                Spit().At(0.45f) + (Twang(2) * 0.6f + Squelch(0.15f)).At(0.9f) + Drip(5).At(1.58f),
            ["lvl13FishHeadCapture"] = Spit().At(0.05f) + (Squelch() + Thud()).At(0.7f),
            ["lvl13UseFishHead"] =
                Squelch(0.4f).At(0.35f) * 0.7f + Latch().At(0.88f) + WoodSlide(0.6f).At(0.95f) * 0.5f,
            ["lvl10PlaceGear"] =
                Latch(4)
                + Chain(2.6f, 2).At(0.1f) * 0.7f
                + Creak(2.2f, 4).At(0.2f) * 0.5f
                + Splash(3).At(0.5f) * 0.7f
                + WoodSlide(1.1f, 2).At(2),
            ["lvl13CurtainDraw"] = Cloth(0.5f) + MetalScrape(0.35f, 0.4f) * 0.3f + Chatter(3).At(0.45f) * 0.5f,
            ["lvl13UseBanana"] =
                Thud(0.6f) * 0.6f
                + Chatter(5).At(0.6f)
                + Whoosh(0.4f).At(1.3f) * 0.4f
                + Bouncing(Metal(0.8f, 0.2f), 0.12f).At(1.88f) * 0.7f,
            ["lvl13UseHandle"] = MetalScrape(0.3f).At(0.15f) * 0.5f + Latch(1.2f).At(0.6f),
            ["lvl13Crank"] = (Gears(1.2f) + Ratchet(1.2f, perSecond: 10) * 0.5f).Looped() * 0.45f,
            ["lvl13TurnHandle"] = MetalScrape(0.4f, 1.5f) * 0.5f + Latch(2).At(0.35f),
            ["lvl13TakeElement"] =
                Metal(0.8f, 0.8f)
                + Gears(7.6f, 2).Swelling(0.2f, 0.8f, 1, 1, 0.3f).At(0.2f) * 0.5f
                + (Latch(5) + Creak(1.8f, 5) * 0.8f + Flutter(1.2f) * 0.3f).At(4),
            ["lvl13UseCompass"] =
                MetalScrape(0.25f, 0.6f).At(0.1f) * 0.4f + Latch().At(0.55f) + Ratchet(0.3f, 20, 0.5f).At(0.7f) * 0.4f,
            ["lvl6OctopusSlide"] = (Roll(0.28f, 0.5f) * 0.6f + Glass(0.8f).At(0.26f)) * 0.7f,
            ["lvl13CompassWin"] =
                Latch().At(0.3f) + Solved().At(0.35f) + WoodSlide(1.4f, 2).At(1) * 0.6f + Creak(0.4f, 2).At(3) * 0.6f,
            ["lvl7MainDoorOpen"] = Latch(2) * 0.6f + Creak(1.5f, 2.5f).At(0.1f),
        };

    /// <summary>
    /// Both pieces start together, so a caller's At gives the moment of the spit itself.
    /// </summary>
    private static Sound Spit() => Drip(4) + Whoosh(0.3f, 0.8f) * 0.5f;

    /// <summary>A monkey's "oo-oo-ah", rising with each call.</summary>
    private static Sound Chatter(int calls) =>
        Enumerable
            .Range(0, calls)
            .Select(i =>
                Call(0.15f, [420 + 70 * i, 640 + 110 * i, 520 + 70 * i], [450 + 130 * i, 600 + 200 * i], rasp: 0.15f)
                    .At(0.2f * i)
            )
            .Aggregate((all, call) => all + call);
}
