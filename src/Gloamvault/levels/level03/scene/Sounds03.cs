using static Gloamvault.Art.Foley;

namespace Gloamvault.Room03;

/// <summary>The ward's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds03
{
    public const string Ambience = "lvl3WardLoop";

    public static SoundTable Table() =>
        new()
        {
            // Wind over the broken walls, the monitor's hiss, the tap dripping and now and then the building settling.
            [Ambience] =
                (
                    Wind(16, howl: 0.25f) * 0.2f
                    + Steam(16).Muffled() * 0.06f
                    + Drip(0.5f).At(1.1f, 3.9f, 6.4f, 9.8f, 13.1f) * 0.12f
                    + Creak(1, 0.5f).At(7) * 0.12f
                ).Looped() * 0.35f,
            [SinkView.DripLoop] = (Drip(0.6f).At(0, 0.9f, 1.7f) + Drip(0.4f).At(1.25f) * 0.5f).Looped() * 0.8f,
            ["lvl3RotatorPuzzleWin"] = Latch(1.2f) + Metal(0.8f).At(0.3f) * 0.6f,
            ["lvl3PlacePuzzleKnob"] = Metal(1).At(0.6f) * 0.7f + Click().At(0.7f) * 0.5f,
            // A hard tick with a little ring of metal under it: the ward's hiss sits over a bare click.
            ["lvl3RotatorTurn"] = Click(1.5f) * 0.7f + Metal(0.4f, ring: 0.12f) * 0.3f,
            ["lvl3SelectLetter"] = Click(2) * 0.75f + Wood(0.5f) * 0.3f,
            ["lvl3HelpMeWin"] =
                Chime("E5 C5 A4", 0.4f) * 0.5f + Latch(0.8f).At(1.1f) * 0.6f + Creak(1.5f, 0.9f).At(1.2f) * 0.6f,
            ["lvl3XrayTurnOn"] = Sizzle(0.6f) * 0.5f + Click(1).At(0.1f) * 0.5f,
            ["lvl3BoxSwitches"] = Latch(0.5f) * 0.7f,
            ["lvl3OpenDoorWing"] = Creak(1, 0.8f) * 0.7f,
            ["lvl3LockSymbol"] = Stone(0.4f) * 0.6f,
            ["lvl3MainDoorActivate"] = Sizzle(2) * 0.5f + Metal(0.6f).At(0.2f) * 0.5f,
            ["lvl3GreenBulbPlace"] = Click(1).At(0.5f) * 0.6f,
            ["lvl3GreenBulbScrew"] = Sizzle(0.3f) * 0.4f + Click(1.5f) * 0.5f,
            ["lvl3RedBulbUnscrew"] = MetalScrape(0.5f) * 0.4f,
            // Thin glass on tiles, at each bounce of its fall.
            [LampView.BulbFalls] =
                Click(3).At(0.44f) * 0.5f + Click(3.5f).At(0.87f) * 0.3f + Click(4).At(1.09f) * 0.15f,
            ["lvl3MoveTile"] = Stone(0.6f) * 0.7f,
            [BrickView.TileLands] = Stone(0.3f) * 0.5f + Click(2.5f).At(0.05f, 0.12f) * 0.3f,
            ["lvl3CurtainStir"] = Cloth(0.9f) * 0.45f,
            ["lvl3CutRope"] = Rip(0.3f).At(0.2f, 0.6f, 1) * 0.8f,
            ["lvl3WheelChairPull"] = MetalScrape(0.4f) * 0.5f + Thud(1).At(0.6f),
            ["lvl3WheelChairPullTied"] = MetalScrape(0.2f) * 0.5f + Creak(0.3f, 0.5f) * 0.4f,
            ["lvl1PlaceKeyInGargoyle"] = Metal(1).At(0.6f) * 0.7f + Latch(0.5f).At(0.7f),
            ["lvl3TurnWrench"] = Ratchet(0.5f) * 0.7f + Metal(0.8f).At(0.3f) * 0.5f,
            ["lvl3Screwdriver"] = Ratchet(1.5f) * 0.5f,
            ["lvl3RaiseBed2"] = Gears(2.5f) * 0.5f + Creak(2, 1).At(0.3f) * 0.5f,
            [TableLeverView.SpringBack] = Creak(0.4f, 0.7f) * 0.4f + Thud(0.5f).At(0.35f) * 0.5f,
            ["lvl3OpenHatch"] = Creak(1, 1) * 0.6f + Thud(0.8f).At(0.8f) * 0.6f,
            ["lvl3LocketLidOpen"] = Latch(0.8f) * 0.6f + Creak(0.5f, 0.6f) * 0.4f,
            ["lvl3BreakWindow"] = Thud(0.8f).At(0.5f) * 0.6f + Click(3).At(0.53f, 0.56f, 0.6f) * 0.6f,
        };
}
