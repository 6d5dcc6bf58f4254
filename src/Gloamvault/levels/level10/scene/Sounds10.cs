/*
 * Composes the room's sounds in code and registers them with the scene by name. ProvideIn is the
 * way in: it provides the table of effects first, then two long loops, calm air and storm, each
 * scored by scattering short pieces over a fixed span. Throughout, At delays a piece, multiplying
 * sets its loudness and adding lays pieces over one another.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault.Room10;

/// <summary>The storm observatory's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds10
{
    /// <summary>
    /// The room's own air under the chapter's music: gusts round the tower, the weather vane's creak, the sails'
    /// canvas, and thunder far off.
    /// </summary>
    public const string Ambience = "lvl10WindLoop";

    /// <summary>The air once the machine has raised the storm: rain on slate and copper, a harder wind, nearer thunder.</summary>
    public const string Storm = "lvl10StormLoop";

    /// <summary>
    /// Each length serves twice, as the clip's duration and as the End from which its score
    /// reckons, so a change here moves the last sounds with it.
    /// </summary>
    private const float AmbienceSeconds = 150;
    private const float StormSeconds = 120;

    public static void ProvideIn(Scene scene)
    {
        Table().ProvideIn(scene);
        SoundTable.ProvideLoop(scene, Ambience, Air());
        SoundTable.ProvideLoop(scene, Storm, Rain());
    }

    // Sheets of rain overlap without a gap, and what is struck near the end rings on over the start of the next round.
    private static SequencedClip Rain() =>
        new(
            StormSeconds,
            score =>
            {
                const float End = StormSeconds;
                // The swell starts and ends at nothing, so a sheet never cuts in or out; its
                // neighbours must cover its quiet ends.
                var sheet = (Steam(9).Muffled(5200) * 0.7f + Drip(0.35f).Repeated(9, 60, 1) * 0.5f).Swelling(
                    0,
                    1,
                    1,
                    0
                );
                // A sheet of 9 seconds starts every 2.5 to 3.5, so about three sound at once. A
                // spacing near 9 would let the rain fade to nothing between them.
                score.Scatter(sheet, from: 0, until: End, every: (2.5f, 3.5f), volume: 0.2f);
                score.Scatter(Drip(1.4f).Repeated(6, 5, 1), from: 1, until: End, every: (4, 7), volume: 0.1f);
                // Gusts last 10 seconds and start at most 9 apart, so each begins before the last
                // has ended.
                score.Scatter(
                    Wind(10, howl: 0.7f).Swelling(0, 1, 0.7f, 0),
                    from: 0,
                    until: End,
                    every: (6, 9),
                    volume: 0.2f
                );
                // Claps fall 18 to 30 seconds apart, against 30 to 50 in Air, and are muffled at
                // 700 instead of 420, which is what brings the storm closer.
                score.Scatter(Thunder(7).Muffled(700), from: 9, until: End, every: (18, 30), volume: 0.14f);
            }
        )
        {
            Echo = 0.3f,
        };

    private static SequencedClip Air() =>
        new(
            AmbienceSeconds,
            score =>
            {
                const float End = AmbienceSeconds;
                // Every layer here stops early by at least its piece's own length. The last gust
                // can start at 139 of 150 seconds and, lasting 11, is over as the loop comes
                // round; a longer gust needs a wider margin.
                score.Scatter(
                    Wind(11, howl: 0.5f).Swelling(0, 1, 0.6f, 0),
                    from: 0,
                    until: End - 11,
                    every: (7, 11),
                    volume: 0.22f
                );
                score.Scatter(Creak(0.9f, 0.6f).Muffled(2200), from: 3, until: End - 3, every: (6, 13), volume: 0.14f);
                score.Scatter(Cloth(1.6f).Muffled(1800), from: 8, until: End - 4, every: (9, 17), volume: 0.1f);
                score.Scatter(Thunder(6).Muffled(420), from: 24, until: End - 8, every: (30, 50), volume: 0.1f);
            }
        )
        {
            Echo = 0.2f,
        };

    /// <summary>
    /// The keys are the names by which sounds are asked for, so those with another level's prefix
    /// must stay as they are. Delays add up when nested: in the lever's sound the slide starts at
    /// 1.5 and the wood, 0.9 into that group, at 2.4. Multiplying binds tighter than adding, so a
    /// factor scales only its own term or bracket.
    /// </summary>
    private static SoundTable Table() =>
        new()
        {
            ["lvl10PullLever"] =
                Ratchet(0.4f) * 0.6f + Latch(2).At(0.4f) + (WoodSlide(1, 2) + Wood(2).At(0.9f)).At(1.5f) * 0.7f,
            ["lvl10UseMachineElement"] =
                Whoosh(0.5f) * 0.3f + (Metal(1.5f) + Latch()).At(0.65f) + Gears(2, 2).At(1.6f) * 0.5f,
            ["lvl10LightningRod"] = Whoosh(0.5f, rise: 0.4f) * 0.3f + (Metal(2, 0.8f) + Click(2)).At(0.65f),
            // Brass on brass twice, the second knock softer, with the hinge's squeak between.
            [GearDoorView.LidRattle] =
                Metal(0.8f, 0.4f) * 0.5f + Creak(0.12f, 0.6f) * 0.2f + Metal(0.8f, 0.3f).At(0.14f) * 0.3f,
            ["lvl10PlaceGear"] = Metal(0.8f, 0.6f) * 0.7f + Click().At(0.45f),
            ["lvl10WheelSpinLoop"] = (Gears(4, 3) * 0.6f + Rumble(4) * 0.4f).Looped() * 0.5f,
            ["lvl10WheelBrakesLoop"] = (MetalScrape(3, 2) + Sizzle(3) * 0.4f).Looped() * 0.4f,
            ["lvl10PuzzleBrakeWin"] =
                Solved() * 0.6f + (MetalScrape(2.5f, 3) * 0.6f + Gears(3, 3) * 0.4f).At(0.2f) + Thud(4).At(3),
            ["lvl10PuzzleBrakeWin2"] = Steam(1.5f) * 0.6f + Creak(1.5f, 3) * 0.4f,
            ["lvl3LocketLidOpen"] = Creak(0.4f, 0.8f) * 0.6f + Click(1.5f).At(0.35f),
            ["lvl16SnakeMouthOpen"] = Creak(0.8f, 1.5f) * 0.6f + Metal(1.2f).At(0.7f) * 0.5f,
            ["lvl2SmallKeyPlug"] = MetalScrape(0.3f) * 0.4f + Click(0.8f).At(0.62f),
            ["lvl15UseKey"] = MetalScrape(0.35f).At(0.1f) * 0.4f + Latch(0.8f).At(0.45f),
            ["LVL15_flower_work_lp"] = (Gears(3, 0.8f) + Ratchet(3, 6, 0.5f) * 0.3f).Looped() * 0.5f,
            ["lvl16OpenWoodenLid"] = Creak(0.5f, 1) * 0.6f + Metal(1).At(0.45f) * 0.5f,
            ["lvl4MainDoorOpen"] = Latch(3) + Steam(0.8f).At(0.2f) * 0.5f + Creak(1, 3).At(0.3f) * 0.5f,
            ["lvl15OpenDoor"] = Creak(2.5f, 4) * 0.6f + Rumble(3) * 0.6f + Metal(5, 0.7f).At(3.5f),
            ["lvl13TurnHandle"] = Latch(1.5f) + MetalScrape(0.3f, 2).At(0.05f) * 0.5f,
            ["lvl11PuzzleSlide"] = Click(1.2f) * 0.7f,
            ["lvl2WheelButton"] = Click(1.5f) + MetalScrape(0.4f, 1.5f).At(0.3f) * 0.4f,
            [FallenOwl.Thud] = Stone(2.5f) + Rubble(0.5f, 0.6f).At(0.08f) * 0.4f,
            ["lightning"] = Thunder(5),
            ["lightning2"] = Thunder(6) + Rumble(4).At(0.5f) * 0.4f,
        };
}
