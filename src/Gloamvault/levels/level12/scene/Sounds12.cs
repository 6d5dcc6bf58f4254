/*
 * Builds the sounds of one room out of the generators imported here by name. There are two ways
 * in: ProvideAmbience hands a scene the looping background, whose layers HighWind scatters over a
 * fixed length, and Table returns the one-off sounds keyed by clip name. A one-off sound is a sum
 * of layers, where At sets a layer's start and a factor its weight. The class keeps no state of
 * its own, so the two can be called in either order.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault.Room12;

/// <summary>The airship's sounds, each timed from the moment at which the story plays it. Out in the open, it rings little.</summary>
internal static class Sounds12
{
    /// <summary>
    /// The room's own air under the chapter's music, high in the wind: air rushing past, the pennants flapping, the
    /// stays creaking, and the engine's rumble far aft.
    /// </summary>
    public const string Ambience = "lvl12HighWindLoop";

    /// <summary>
    /// The loop's length, from which the scattered layers also reckon their ends: the wind stops
    /// being scattered at 180 - 14 = 166 and the rumble at 180 - 8 = 172. A change here moves those
    /// ends with it.
    /// </summary>
    private const float AmbienceLength = 180;

    /// <summary>
    /// Files the clip under the Ambience name, so whatever asks for the loop must use that
    /// constant.
    /// </summary>
    public static void ProvideAmbience(Scene scene) => SoundTable.ProvideLoop(scene, Ambience, HighWind());

    /// <summary>
    /// The layers are written in a callback that receives the score, so the clip and not this
    /// method decides when they are laid down.
    /// </summary>
    private static SequencedClip HighWind() =>
        new(
            AmbienceLength,
            score =>
            {
                // Gusts of 14 set 6 to 9 apart overlap, which keeps the wind unbroken, and the
                // swell begins and ends at 0 so that no gust cuts in. The 14 taken from the end
                // matches the gust's own 14; change both together. At 0.08 this is the loudest
                // layer.
                score.Scatter(
                    Wind(14, howl: 0.5f).Swelling(0, 1, 0.8f, 0),
                    from: 0,
                    until: AmbienceLength - 14,
                    every: (6, 9),
                    volume: 0.08f
                );
                // With 5 to 11 between flaps of 2.5, the pennants fall silent in between. The last
                // may start at 176 and is over by 178.5, inside the loop.
                score.Scatter(
                    Flutter(2.5f, 11).Muffled(3200),
                    from: 3,
                    until: AmbienceLength - 4,
                    every: (5, 11),
                    volume: 0.03f
                );
                // The widest spacing of the four, 12 to 26 for a creak of 1.4, keeps this an
                // occasional sound.
                score.Scatter(
                    Creak(1.4f, size: 2.5f).Muffled(1800),
                    from: 8,
                    until: AmbienceLength - 4,
                    every: (12, 26),
                    volume: 0.025f
                );
                // A rumble of 6 comes round after 7 to 12, so the engine rises and fades instead
                // of droning. Starting no later than 172, it ends by 178.
                score.Scatter(
                    Rumble(6).Muffled(700),
                    from: 2,
                    until: AmbienceLength - 8,
                    every: (7, 12),
                    volume: 0.02f
                );
            }
        )
        {
            // This echo belongs to the loop alone; the table below sets its own, and changing one
            // leaves the other as it is.
            Echo = 0.1f,
        };

    /// <summary>
    /// Makes a new table on each call. A factor binds tighter than the plus, so it weighs just its
    /// own layer: in the first entry the creak counts 0.6, the latch 0.5 and the metal, entering at
    /// 0.4, counts 0.4. Starts often follow from lengths, as where the wrench's ratchet lasts 1.1
    /// and the metal enters at 1.1, so retime them together. Entries are set through the indexer in
    /// written order, so a repeated name is no compile error.
    /// </summary>
    public static SoundTable Table() =>
        new()
        {
            Echo = 0.12f,

            // The hatches, the heap of shot and the cage.
            ["lvl1SmallDoorOpen"] = Creak(0.45f, 0.8f) * 0.6f + Latch(0.8f) * 0.5f + Metal(0.7f).At(0.4f) * 0.4f,
            ["lvl12RemoveShot"] = Roll(0.9f, 2) * 0.7f + Bouncing(Metal(1.4f, 0.2f)).At(0.25f) * 0.6f,
            ["lvl12RemovePipe"] =
                MetalScrape(0.7f, 1.5f) * 0.6f
                + Roll(1.2f, 4).At(0.3f) * 0.7f
                + Metal(3, 0.7f).At(1.3f)
                + Thud(3).At(1.35f),
            ["lvl11UseHandle"] = MetalScrape(0.3f) * 0.4f + Latch(1.2f).At(0.65f),
            ["lvl6OctopusSlide"] = MetalScrape(0.25f, 0.8f) * 0.5f + Click(1.2f).At(0.22f),
            ["lvl5BikeOpenBatteryComp"] =
                Latch(1.6f) + Creak(1.6f, 1.4f).At(0.2f) * 0.6f + Metal(2, 0.8f).At(1.9f) * 0.7f,

            // The engine at the stern.
            ["lvl12UseWrench"] = Ratchet(1.1f, 9) * 0.7f + Metal(0.8f).At(1.1f) * 0.4f,
            ["lvl12FallLid"] = Whoosh(0.35f) * 0.3f + Bouncing(Metal(2.4f, 0.6f)).At(0.3f),
            ["lvl12UseTool"] = MetalScrape(0.4f) * 0.4f + Latch(1.4f).At(0.65f),
            ["lvl12TurnTool"] =
                Ratchet(0.8f, 10) * 0.6f
                + Latch(2).At(0.8f)
                + Gears(3, 2).At(0.9f) * 0.5f
                + Steam(3).At(1.2f) * 0.5f
                + Rumble(5).At(1) * 0.6f,

            // The cannons and the towers.
            ["lvl12Fire"] = Explosion(1.6f) + Thud(4).At(0.02f) * 0.7f + Whoosh(0.8f, 2, 0.2f).At(0.05f) * 0.5f,
            ["lvl12EnemyShoot"] = Explosion(2.5f) * 0.6f + Rumble(1.5f) * 0.5f + Whoosh(1.6f, 3, 1.4f).At(0.4f) * 0.4f,
            ["lvl12HitTower"] = Thud(3).At(0.02f) * 0.8f + Stone(2).At(0.05f) * 0.7f + Rubble(0.8f, 1).At(0.1f) * 0.5f,
            ["lvl12EnemyFallsShort"] =
                Whoosh(0.6f, 3, 0.2f) * 0.4f + Thud(5).At(0.5f) * 0.5f + Rumble(1.2f).At(0.5f) * 0.4f,
            ["lvl12ShotWide"] = Whoosh(1.4f, 2.5f, 0.6f) * 0.5f,
            ["lvl12HitEnemy"] =
                Explosion(4) + Stone(8).At(0.15f) + Rubble(2.5f, 3).At(0.3f) + Rumble(3).At(0.2f) * 0.8f,

            // The harpoon gun.
            ["lvl12UseArrowHead"] =
                MetalScrape(0.5f, 0.6f) * 0.5f + Click(1.5f).At(0.6f) + Metal(1, 0.9f).At(0.62f) * 0.4f,
            ["lvl12FireArrow"] = Twang(2) + Whoosh(1.2f, 1.5f, 0.4f) * 0.7f + Ratchet(2.4f, 30, 0.6f).At(0.05f) * 0.5f,
            ["lvl9UseDoorLever"] = Ratchet(0.35f) * 0.6f + Latch(1.5f).At(0.3f),

            // The carrier's lid, and the padlock.
            ["lvl11PuzzleSlide"] = Stone(0.8f) * 0.3f + MetalScrape(0.12f) * 0.4f + Click(0.9f).At(0.1f),
            ["lvl14SlideElement"] = MetalScrape(0.2f, 0.7f) * 0.5f + Click().At(0.18f),
            ["lvl12LidFree"] = Latch(0.7f) * 0.5f + Click(1.4f).At(0.08f) * 0.5f,
            ["lvl12LidHeld"] = Thud(0.8f) * 0.4f + Click(0.7f).At(0.03f) * 0.4f,
            ["lvl12LidHome"] = Chime("E5 B5") * 0.45f + Click(1.1f) * 0.3f,
            ["lvl12LidAway"] = Chime("B4 E4") * 0.3f,
            ["lvl12PuzzleWin"] = Solved() * 0.7f + Latch(1.4f).At(0.9f) + Gears(0.8f).At(1) * 0.4f,
            ["lvl12UseGrinder"] =
                MetalScrape(2.2f, 0.5f) * 0.8f
                + Sizzle(2) * 0.3f
                + Metal(1.5f, 0.9f).At(2)
                + Bouncing(Metal(0.8f)).At(2.1f) * 0.5f,
            ["lvl15OpenDoor"] = Latch(1.5f) + Creak(3.2f, 1.5f).At(0.2f) * 0.7f + Wood(3).At(3.6f) * 0.6f,
        };
}
