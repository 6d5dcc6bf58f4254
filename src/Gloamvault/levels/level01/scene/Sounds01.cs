using static Gloamvault.Art.Foley;

namespace Gloamvault.Room01;

/// <summary>The crypt's sounds, each timed from the moment at which the story plays it. Stone rings long in here.</summary>
internal static class Sounds01
{
    /// <summary>The room's own air under the chapter's music: wind over the graves, an owl, the bats.</summary>
    public const string Ambience = "lvl1GraveyardLoop";

    public static SoundTable Table() =>
        new()
        {
            [Ambience] = (Wind(12) * 0.3f + Owl().At(2.5f) * 0.25f + Flutter(1.4f, 14).At(8) * 0.2f).Looped() * 0.3f,
            ["lvl1EnterCellar"] = Rumble(1.5f) * 0.5f + StoneScrape(1) * 0.4f,
            ["lvl1HatchOpen"] = Latch() * 0.7f,
            ["lvl1SmallDoorOpen"] = Creak(0.5f) * 0.6f,
            ["lvl1PortraitPlace"] = Wood(1).At(0.6f) * 0.6f,
            ["lvl1PlaceKeyInGargoyle"] = StoneScrape(0.5f) * 0.5f + Stone(1.5f).At(0.6f),
            // A knock as the stone leaves its seat, so the grind is heard from its start over the wind.
            ["lvl1TurnStone"] = Stone(0.5f) * 0.45f + StoneScrape(0.3f) * 0.8f,
            ["lvl1GroovesMeet"] = Click(1.2f) * 0.7f + Shimmer(0.5f).At(0.04f) * 0.2f,
            ["lvl1MoveKeyUp"] = MetalScrape(0.25f) * 0.4f,
            ["lvl1DestroyGargoyle"] = Stone(8) + Rubble(1.6f, size: 2).At(0.1f),
            ["lvl1ClickFlip"] = Click(),
            ["lvl1MainDoorUnlock"] = Latch(1.5f),
            ["lvl1PlaceMainKeyIn"] = MetalScrape(0.4f) * 0.5f + Latch().At(0.6f),
            ["lvl1MainDoorOpen"] = Creak(1.2f, size: 2.5f),
            ["lvl1SlideUnlockWindow"] = MetalScrape(0.3f) * 0.5f + Latch().At(0.3f),
            ["lvl1WindowOpen"] = Creak(0.6f) * 0.7f,
            ["lvl1WindowPuzzleComeOut"] = StoneScrape(0.75f) * 0.5f + Thud(1).At(0.75f),
            ["lvl1WindowPuzzleWin"] = Solved() * 0.7f,
            ["lvl1BlockSeated"] = Click(0.8f) * 0.6f + Chime("E6", 0.05f).At(0.03f) * 0.25f,
            ["lvl1PuzzleTileHit1"] = Stone(1) * 0.4f,
            ["lvl1PlaceSmallKeyIn"] = Metal(1) * 0.5f + Latch().At(0.6f),
            ["lvl1OpenGlassDoor"] = Creak(0.4f) * 0.5f + Glass(0.5f) * 0.2f,
            ["lvl1CloseGlassDoor"] = Latch() * 0.5f + Glass(0.6f).At(0.02f) * 0.3f,
            ["lvl1ThrowBooks"] = Whoosh(0.5f) * 0.5f + Wood(2).At(0.3f) * 0.4f + Chime("A5").At(0.25f) * 0.2f,
            ["lvl1CoffinDoorFall"] = Creak(0.8f) * 0.5f + Thud(3).At(0.9f),
            ["lvl8PoliceBatThrow"] = Whoosh(0.4f) * 0.6f,
            ["lvl1KeyDrop"] = Metal(1.5f) * 0.6f,
            ["lvl1BurnCorpse"] = Ignite(2) * 0.6f + Fire(3).At(0.2f) * 0.6f + Sizzle(2).At(0.5f) * 0.3f,
            ["lvl1LightTorch"] = Ignite() * 0.7f + Fire(1.2f).At(0.15f) * 0.4f,
        };

    /// <summary>A tawny owl's two hoots, the second longer and wavering.</summary>
    private static Sound Owl() =>
        Call(0.35f, [390, 410, 380], [480, 560, 450], rasp: 0.03f)
        + Call(0.8f, [400, 420, 395, 410, 370], [500, 600, 520, 560, 440], rasp: 0.04f).At(0.6f);
}
