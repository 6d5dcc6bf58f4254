/*
 * Mixes the room's sounds from the basic ones in Foley and files them under the names by which the
 * scene plays them. A plus lays sounds over each other, At delays one and a factor sets its
 * loudness. Blow and Cut place a hit at a given moment, read from the views whose animations they
 * accompany, so a change of timing there carries over to the sound.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault.Room16;

/// <summary>The temple's sounds: stone on stone, old bronze and fire.</summary>
internal static class Sounds16
{
    /// <summary>
    /// A factor binds tighter than a plus, so without brackets it affects just the layer it
    /// follows. Where a scrape ends in a knock, the knock's delay is the scrape's start plus its
    /// length, as in 0.7 + 1.5 = 2.2, and the two change together.
    /// </summary>
    public static SoundTable Table() =>
        new()
        {
            ["lvl16DiskLoop"] = StoneScrape(2, 2).Looped() * 0.6f,
            ["lvl16CrankLoop"] = (Ratchet(2, 10, 1.5f) + Gears(2, 2) * 0.5f).Looped() * 0.6f,
            ["lvl16SnakeMouthOpen"] = StoneScrape(0.4f, 2) + Stone(2).At(0.35f) + Steam(1.1f).At(0.15f) * 0.5f,
            ["lvl16ThrowLid"] = Glass(3) + Whoosh(0.5f) * 0.5f + Shatter(2).Muffled(2400).At(1.2f) * 0.5f,
            ["lvl16UsePickaxe"] = Blow(StoneWallView.FirstBlow) + Blow(StoneWallView.SecondBlow),
            ["lvl16UseHandle"] = Whoosh(0.55f) * 0.4f + Latch(2).At(0.65f),
            ["lvl16LidFlyOff"] = Explosion(0.25f) + Stone(3) + Whoosh(0.7f, 2).At(0.05f) * 0.6f,
            ["lvl16UseDagger"] =
                MetalScrape(0.3f, 0.6f) * 0.4f + Cut(HiddenStatueView.FirstCut) + Cut(HiddenStatueView.SecondCut),
            ["lvl16DoorGives"] = Creak(0.35f, 3) * 0.6f,
            ["lvl16OpenWoodenLid"] = Creak(0.6f, 2) + Wood(3).At(0.55f) * 0.7f,
            ["lvl16OpenWoodenLid2"] =
                Creak(0.5f, 1.6f) + Wood(3).At(0.45f) * 0.7f + StoneScrape(1.5f, 5).At(0.7f) + Stone(5).At(2.2f),
            ["lvl16UseSunShape"] = Shimmer(0.9f) * 0.4f + Stone(3).At(1) + Gong(1.5f).At(1) * 0.6f,
            ["lvl16ActivateFireGolem2"] = GolemWakes(),
            ["lvl16TurnLionHandle"] = Latch(1.2f) * 0.8f,
            ["lvl16PopLionHandle"] = MetalScrape(0.15f, 1.5f) * 0.6f + Metal(2, 0.3f).At(0.14f),
            ["lvl16PullOutHandle"] = MetalScrape(0.25f, 2) + Bouncing(Metal(2, 0.6f)).At(0.9f) * 0.5f,
            ["lvl16DoorReveal"] =
                StoneScrape(1.5f, 7) + Growl(1.4f, 4) * 0.5f + (Stone(8) + Rubble(1.2f) * 0.5f).At(1.5f),
            ["lvl16UseCastShape"] =
                Latch(2).At(0.65f) + StoneScrape(1.3f, 2).At(1.15f) * 0.6f + Stone(2).At(2.5f) * 0.7f,
            ["lvl16PuzzleButtonPress"] = Click(1.5f) + StoneScrape(0.22f) * 0.5f + Stone().At(0.24f) * 0.5f,
            ["lvl16PuzzleWin"] = Latch(2) + Solved().At(0.15f) + DoorParts().At(2.75f),
        };

    /// <summary>
    /// The swing lasts 0.2 and starts that much earlier, so it ends as the blow lands. Time must
    /// therefore be at least 0.2, or the swing would start before the sound does.
    /// </summary>
    private static Sound Blow(float time) =>
        Whoosh(0.2f).At(time - 0.2f) * 0.5f + (Metal(1.5f, 0.25f) + Stone(4) + Rubble(1.2f, 2) * 0.8f).At(time);

    /// <summary>
    /// Built like Blow with a shorter swing, so time must be at least 0.15.
    /// </summary>
    private static Sound Cut(float time) =>
        Whoosh(0.15f, 0.5f).At(time - 0.15f) * 0.5f + (Rip(0.15f) + Twang(2) * 0.6f).At(time);

    /// <summary>
    /// The stone lands at 2, just as the scrape runs out. Within the winning sound, which starts
    /// this at 2.75, that is 4.75.
    /// </summary>
    private static Sound DoorParts() => StoneScrape(2, 6) + Rumble(2) * 0.6f + Stone(7).At(2);

    /// <summary>It is played 1.25 seconds into the cut scene, so each layer is that much earlier than what it goes with.</summary>
    private static Sound GolemWakes() =>
        Rumble(7) * 0.7f
        + Bubbles(5, 6) * 0.5f
        + Thunder(2.5f).At(2.75f, 3.75f, 4.75f) * 0.7f
        + StoneScrape(2, 6).At(4.25f) * 0.7f
        + Growl(1.8f, 5).At(6)
        + (Ignite(3) + Fire(7)).At(8.25f)
        + Sizzle(4).At(11.25f) * 0.5f
        + Steam(1.5f).At(15.25f) * 0.5f
        + StoneScrape(2.5f, 6).At(16.2f) * 0.5f
        + Thud(7).At(18.7f);
}
