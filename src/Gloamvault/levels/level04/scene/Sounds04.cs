using static Gloamvault.Art.Foley;

namespace Gloamvault.Room04;

/// <summary>The library's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds04
{
    public const string Ambience = "lvl4LibraryLoop";
    public const string BoneTurn = "lvl4BoneTurn";
    public const string BoneRattle = "lvl4BoneRattle";
    public const string BooksCaught = "lvl4BooksCaught";
    public const string StudLit = "lvl4StudLit";
    public const string StudOut = "lvl4StudOut";
    public const string BoardFall = "lvl4BoardFall";

    /// <summary>The bell's hammer strikes twenty times a second, for as long as the telephone shudders.</summary>
    private static readonly float[] Hammer = [.. Enumerable.Range(0, 10).Select(i => i * 0.05f)];

    public static SoundTable Table() =>
        new()
        {
            [Ambience] =
                (
                    Fire(16) * 0.12f
                    + Wind(16, howl: 0.2f) * 0.12f
                    + Creak(1.4f, 0.8f).At(5) * 0.15f
                    + Paper(0.5f).At(11) * 0.1f
                ).Looped() * 0.35f,
            [BoneTurn] = (Creak(1, 0.4f) * 0.5f + Ratchet(1, 6, 0.4f) * 0.2f).Looped() * 0.6f,
            [BoneRattle] = Wood(0.5f) * 0.3f + Wood(0.4f).At(0.12f) * 0.25f + Creak(0.35f, 0.5f) * 0.3f,
            [BooksCaught] =
                Latch(0.9f) * 0.6f + Chime("E5", 0.6f).At(0.1f) * 0.25f + Chime("B5", 0.6f).At(0.25f) * 0.2f,
            // A bright tick as the key passes a stud going on, and a dull one as it backs off it: a turn the wrong
            // way is heard, not only seen.
            [StudLit] = Click(1.8f) * 0.45f + Chime("C6", 0.25f) * 0.12f,
            [StudOut] = Click(0.8f) * 0.45f + Wood(0.3f) * 0.2f,
            // A pine board slapping down flat on the parquet, and its short rattle as it settles.
            [BoardFall] = Wood(1.3f) * 0.5f + Thud(0.7f) * 0.35f + Wood(0.5f).At(0.09f) * 0.2f,
            ["lvl4FireLoop"] = (Fire(8) * 0.7f + Sizzle(8) * 0.1f).Looped(),
            // The ring calls the player across the room, so even from afar it stands over the fire and the music.
            ["lvl4PhoneRingClose"] = Bell("E6").At(Hammer) * 0.85f,
            ["lvl4PhoneRingFar"] = Bell("E6").At(Hammer) * 0.8f,
            ["lvl4AnswerPhone"] = Click(1.4f) * 0.8f + Latch(0.6f).At(0.15f) * 0.5f,
            ["lvl4BookPull"] = WoodSlide(0.35f, 0.6f) * 0.7f + Paper(0.2f) * 0.2f,
            ["lvl4BookPush"] = WoodSlide(0.3f, 0.6f) * 0.6f + Wood(0.6f).At(0.32f) * 0.5f,
            ["lvl4RevealDrawers"] = MetalScrape(1, 0.6f) * 0.5f + Metal(0.6f).At(0.9f) * 0.4f,
            ["lvl4OpenDrawer"] = WoodSlide(0.4f) * 0.7f + Wood(0.8f).At(0.38f) * 0.4f,
            ["lvl4PullKeyFromFire"] =
                Metal(0.5f).At(0.3f) * 0.6f + Sizzle(1.2f).At(0.6f) * 0.4f + Fire(1).At(0.2f) * 0.3f,
            ["lvl4DropKeyInWater"] = Splash(0.5f).At(1.5f) * 0.7f + Steam(1.5f).At(1.55f) * 0.5f,
            ["lvl4RemovePin"] =
                MetalScrape(0.2f) * 0.5f
                + Metal(0.6f).At(0.6f)
                + Wood(1.2f).At(1.3f) * 0.4f
                + Rubble(1.5f, 0.6f).At(2.4f) * 0.4f,
            ["lvl2WheelButton"] = Click(1.5f) * 0.8f,
            ["lvl3LockSymbol"] = Latch(0.8f) * 0.7f + Chime("A5", 0.1f) * 0.1f,
            ["lvl4KeyholeReveal"] =
                Wood(1.4f).At(1.5f) * 0.5f + WoodSlide(1, 1.2f).At(1.5f) * 1.1f + Wood(1).At(2.4f) * 0.8f,
            ["lvl4PlaceKey"] = MetalScrape(0.3f).At(0.4f) * 0.7f + Latch(0.7f).At(0.95f) * 1.3f,
            ["lvl4CrossbowAppear"] = Creak(2, 1.3f) * 0.5f + Gears(3) * 0.5f + Wood(1.4f).At(3) * 0.5f,
            ["lvl4SkeletonForward"] = Creak(2, 0.6f).At(1) * 0.5f + StoneScrape(1.8f, 0.5f).At(1) * 0.4f,
            ["lvl4TakeArrow"] = Whoosh(0.3f) * 0.4f + Rubble(1, 0.5f).At(1.5f) * 0.5f + Thud(0.8f).At(2.6f) * 0.5f,
            ["lvl3PlacePuzzleKnob"] = Wood(0.8f) * 0.6f + Click().At(0.05f) * 0.5f,
            ["lvl4LoadCrossbow"] = Creak(0.6f, 0.6f) * 0.5f + Latch(1).At(0.5f),
            ["lvl4KillSkitterfang"] =
                Twang(1.2f)
                + Whoosh(0.35f, 0.8f).At(0.3f) * 0.5f
                + Squelch(0.4f).At(0.65f)
                + Growl(0.8f, 1.5f).At(0.7f) * 0.5f,
            ["lvl4MaskDrop"] = Stone(0.5f).At(0.5f) * 0.6f + Bouncing(Stone(0.4f)).At(0.6f) * 0.4f,
            ["lvl4PlaceMaskInDoor"] =
                Stone(0.6f).At(0.5f) * 0.5f
                + StoneScrape(0.3f).At(0.5f) * 0.8f
                + Latch(1.2f).At(0.95f) * 1.4f
                + Metal(0.8f).At(1.6f) * 0.8f,
            ["lvl4MainDoorOpen"] = Creak(1.6f, 1.5f) + Wood(2).At(1.4f) * 0.4f,
        };
}
