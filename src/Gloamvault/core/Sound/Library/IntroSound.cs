/*
 * Mixes the whole intro into one sound, which CommonSounds provides as "gameIntro" and a single
 * call plays. Each shot is written from its own zero and then moved to its start by Whole, so
 * retiming a shot means changing its constant. Shots may overlap: the first one's wind lasts 13
 * and sounds on beneath the next two.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault;

/// <summary>The intro's twenty seconds of sound, shot by shot.</summary>
internal static class IntroSound
{
    private const float Reveal = 6;
    private const float Vigil = 11;
    private const float Unlocking = 13.5f;
    /// <summary>
    /// The lock has 15.3 - 13.5 = 1.8 to turn, which its eighteen notes of 0.1 fill exactly; moving
    /// either time means respacing them.
    /// </summary>
    private const float Unlocked = 15.3f;
    private const float WalkingIn = 17;

    public static Sound Whole() =>
        LoneIsle()
        + Vault().At(Reveal)
        + Cat().At(Vigil)
        + Lock().At(Unlocking)
        + Doors().At(Unlocked)
        + Light().At(WalkingIn);

    private static Sound LoneIsle() =>
        Wind(13).Swelling(0.3f, 1, 0.8f, 0.5f, 0) * 0.3f
        + Wave(6).At(0.3f) * 0.3f
        + Gull().At(1.6f) * 0.16f
        + Tune(Instruments.Celesta, "A4 . D5 . E5 . . A4", 0.5f).At(1.8f) * 0.4f;

    private static Sound Vault() =>
        Whoosh(3.5f, size: 7, rise: 1.4f) * 0.4f
        + Tune(Instruments.Pad, "D3+A3+F4") * 0.5f
        + Tune(Instruments.Harp, "D3 A3 D4 F4 A4 D5", 0.3f).At(1.5f) * 0.6f
        + Bell("D4").At(3.4f) * 0.6f;

    private static Sound Cat() => Fire(2.5f) * 0.1f + Meow().At(1.6f) * 0.45f;

    // One note for each of the eighteen lamps.
    private static Sound Lock() =>
        Ratchet(Unlocked - Unlocking, perSecond: 10, size: 2.5f) * 0.5f
        + Chime("D4 E4 G4 A4 D5 E5 G4 A4 D5 E5 G5 A5 D5 E5 G5 A5 D6 E6", 0.1f) * 0.45f;

    private static Sound Doors() =>
        Latch(5)
        + Thud(8) * 0.8f
        + (StoneScrape(2.5f, size: 8) * 0.6f + Creak(2, size: 4) * 0.35f + Rumble(2.6f) * 0.4f).At(0.2f);

    /// <summary>
    /// F sharp turns the vault's D minor chord to D major.
    /// </summary>
    private static Sound Light() =>
        Tune(Instruments.Harp, "D3 A3 D4 F#4 A4 D5 F#5 A5", 0.22f) * 0.7f
        + Shimmer(2.8f) * 0.3f
        + Chime("D5+F#5+A5+D6").At(2.2f) * 0.7f;
}
