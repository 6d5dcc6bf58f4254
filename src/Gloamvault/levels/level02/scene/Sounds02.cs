/*
 * Builds the room's sounds in code, as a table from cue name to a mix of short synthesised noises.
 * Scene02.Build calls Table once and provides the result to the scene before it builds the set
 * pieces. Some cues are keyed by constants that the views declare, so a rename there carries over
 * by itself; the cues keyed by a literal must match, letter for letter, the name under which they
 * are played.
 */
using static Gloamvault.Art.Foley;

namespace Gloamvault.Room02;

/// <summary>The toy room's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds02
{
    /// <summary>
    /// Key of the looping background mix in Table. Code that refers to this constant follows a
    /// change of the string, which a copied literal would not.
    /// </summary>
    public const string Ambience = "lvl2NurseryLoop";

    /// <summary>
    /// Precedence shapes each mix: At binds first, then the gain, then the sum, so brackets are
    /// needed to shift or scale several layers together. In lvl2UnstrapMaskBabyBite the thud and
    /// the stone, itself at 0.4, both start at 0.5, and the clicks at 1 and 1.15 share the gain of
    /// 0.5. In the ambience the outer 0.35 scales each layer again, leaving the wind at 0.25 * 0.35
    /// = 0.0875. Looped takes the whole bracket there, so the creak at 4 and the chime at 9 come
    /// round with the wind.
    /// </summary>
    public static SoundTable Table() =>
        new()
        {
            [Ambience] =
                (
                    Wind(14, howl: 0.5f) * 0.25f
                    + Creak(1.2f, 0.6f).At(4) * 0.2f
                    + Chime("E5 C5 A4", 0.4f).At(9) * 0.08f
                ).Looped() * 0.35f,
            ["lvl2SofaDrawerOpen"] = WoodSlide(0.45f) * 0.8f + Wood(1).At(0.42f) * 0.5f,
            ["lvl2TearStuffedToy"] = Rip(0.3f).At(0.2f, 0.6f, 1) + Cloth(0.8f).At(1.3f) * 0.6f,
            ["lvl2UnstrapMask"] = Latch(0.6f) * 0.7f + Cloth(0.2f) * 0.4f,
            ["lvl2UnstrapMaskBabyBite"] =
                Latch(0.6f) * 0.7f + (Thud(0.6f) + Stone(0.5f) * 0.4f).At(0.5f) + Click(2).At(1, 1.15f) * 0.5f,
            ["lvl2DollBite"] = Click(2).At(0, 0.12f, 0.24f) * 0.8f + Squelch(0.15f) * 0.2f,
            [ArmchairView.DrawerKnock] = WoodSlide(0.12f) * 0.5f + Wood(1.2f).At(0.35f) * 0.6f,
            [StuffedToysView.ToysSwapped] =
                Whoosh(0.5f) * 0.4f + Cloth(0.4f).At(0.1f) * 0.6f + Creak(0.4f, 0.8f).At(0.2f) * 0.3f,
            [StuffedToysView.KeyClick] = Click(2.5f) * 0.6f + Metal(2, ring: 0.06f).At(0.01f) * 0.3f,
            [StuffedToysView.KeyWound] = Ratchet(0.25f, 16, 1.5f) * 0.5f + Latch(0.8f).At(0.3f),
            ["lvl2SmallKeyPlug"] = MetalScrape(0.25f).At(0.4f) * 0.5f + Latch(0.5f).At(0.65f),
            ["lvl2PlacePentagramInCrow"] = Whoosh(0.4f) * 0.3f + (Metal(1) + Latch(0.8f)).At(0.65f),
            [WoodenBirdView.LeverKnock] = Ratchet(0.15f, 20) * 0.5f + Metal(1.6f, ring: 0.05f).At(0.05f) * 0.3f,
            ["lvl2PullCrowLever"] =
                Ratchet(0.3f) * 0.7f + Latch(1.5f).At(0.3f) + Gears(2.5f).At(0.8f) * 0.5f + Creak(2, 1.5f).At(1.5f),
            ["lvl2PlacePuzzlePiece"] = Wood(0.8f).At(0.65f) + Click().At(0.68f) * 0.5f,
            [PuzzleWoodenBird.PickTile] = Wood(1.4f) * 0.4f + Click(1.6f).At(0.02f) * 0.3f,
            [PuzzleWoodenBird.DropTile] = Wood(0.9f) * 0.4f,
            ["lvl2SwapPuzzlePieces"] = WoodSlide(0.25f) * 0.6f + Wood(0.6f).At(0.25f) * 0.5f,
            [PuzzleWoodenBird.PictureWhole] = Chime("G4 C5 E5 G5", 0.11f) * 0.5f + Latch(0.9f).At(0.45f) * 0.3f,
            ["lvl2OpenHatch"] = WoodSlide(0.5f) * 0.7f + Latch().At(0.75f) * 0.6f,
            ["lvl2WheelButton"] = Click(1.5f) * 0.8f,
            [PuzzleWoodenBird.NotchTick] = Click(2.2f) * 0.35f + Metal(2.4f, ring: 0.03f) * 0.12f,
            ["lvl2CircleTurnLoop"] = (Gears(2, 0.8f) * 0.5f + Ratchet(2) * 0.2f).Looped() * 0.6f,
            ["lvl2WheelStop"] = Latch(1.2f) + Thud(0.8f) * 0.4f,
            ["lvl2SlideKnob"] = WoodSlide(0.2f) * 0.6f + Click().At(0.18f),
            ["lvl2CatchFire"] =
                Ignite(1.2f) + Fire(3).At(0.3f) * 0.6f + Ignite(1.6f).At(2.5f) + Fire(5).At(2.7f) * 0.5f,
            ["lvl2BookDrop"] = Whoosh(0.5f) * 0.3f + (Thud(1.2f) + Paper(0.3f) * 0.4f).At(0.6f),
            ["lvl2BookUnstrap"] = Latch(0.7f) + Cloth(0.4f).At(0.2f) * 0.5f + Latch(0.5f).At(0.9f),
            ["lvl2BookOpen"] = Paper(0.6f) * 0.7f + Creak(0.5f, 0.6f) * 0.4f,
            ["lvl2DotsConnect"] = Ignite(0.5f) * 0.6f + Sizzle(0.4f) * 0.3f,
            ["lvl2MainDoorUnlock"] = Creak(2, 1.6f) + Wood(3).At(1.9f) * 0.6f,
            ["lvl2CatchFire2"] = Ignite(2) + Fire(4).At(0.2f) * 0.7f,
        };
}
