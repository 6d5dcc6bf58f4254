using static Gloamvault.Art.Foley;

namespace Gloamvault.Room11;

/// <summary>The throne hall's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds11
{
    /// <summary>Played by the shuffles' clips as two balls cross.</summary>
    public const string BallsCross = "lvl11BallsShuffle";

    /// <summary>
    /// The room's own air under the chapter's music: a thin high wind over the void, the braziers' fire, a banner's
    /// cloth, stars that ring faintly, and now and then the hall settling on its rock.
    /// </summary>
    public const string Ambience = "lvl11ThroneHallLoop";

    /// <summary>The door crank's pawl, played while it turns.</summary>
    public const string CrankTurn = "lvl11CrankTurn";

    /// <summary>The claw shutting on nothing.</summary>
    public const string ClawMiss = "lvl11ClawMiss";

    /// <summary>A caught stone seated in its ring, as the circle carries it out from behind the arm.</summary>
    public const string StoneSeated = "lvl11StoneSeated";

    /// <summary>The portal that a stone will leave from, swelling just before it does.</summary>
    public const string PortalSwell = "lvl11PortalSwell";

    /// <summary>The wings board's empty socket, pulsing as the held centre slider knocks on its bolt.</summary>
    public const string SocketCalls = "lvl11SocketCalls";

    /// <summary>The stairs lever tugged by a tap and springing back up its slot.</summary>
    public const string LeverTug = "lvl11LeverTug";

    /// <summary>Heard under a hint as a stone crosses the ticks: the moment to press.</summary>
    public const string PressNow = "lvl11PressNow";

    private const float AmbienceSeconds = 140;

    public static void ProvideIn(Scene scene)
    {
        Table().ProvideIn(scene);
        SoundTable.ProvideLoop(scene, Ambience, Air());
    }

    private static SequencedClip Air() =>
        new(
            AmbienceSeconds,
            score =>
            {
                const float End = AmbienceSeconds;
                score.Scatter(
                    Wind(12, howl: 0.15f).Muffled(3200).Swelling(0, 1, 0.5f, 0),
                    from: 0,
                    until: End - 12,
                    every: (8, 12),
                    volume: 0.2f
                );
                score.Scatter(Fire(6).Muffled(2600), from: 1, until: End - 6, every: (5, 7), volume: 0.12f);
                score.Scatter(Cloth(1.4f).Muffled(1600), from: 6, until: End - 3, every: (10, 19), volume: 0.08f);
                score.Scatter(Shimmer(3).Muffled(5000), from: 12, until: End - 4, every: (14, 26), volume: 0.05f);
                score.Scatter(Rumble(4).Muffled(300), from: 30, until: End - 5, every: (35, 55), volume: 0.08f);
            }
        )
        {
            Echo = 0.35f,
        };

    private static SoundTable Table() =>
        new()
        {
            // The shell game.
            ["lvl11NumbersRandomize"] = Stone(0.8f) * 0.5f + Chime("E5 B5 E6", 0.11f).At(0.1f) * 0.5f,
            ["lvl1ClickFlip"] = Click(0.8f) * 0.6f + Stone(0.4f).At(0.15f) * 0.3f,
            [BallsCross] = Roll(0.35f, 0.6f) * 0.5f + Whoosh(0.3f, 0.5f) * 0.3f,
            ["lvl11WrongNumbers"] = Thud(0.8f) * 0.5f + Tune(Instruments.Bell, "D4 C#4", 0.16f).At(0.05f) * 0.5f,
            // The balls stand still and the dials light: a rising pair of notes, unlike the wrong answer's falling one.
            ["lvl11DialsReady"] = Chime("B4 E5", 0.09f) * 0.4f,
            ["lvl11NumbersWin"] = Solved() * 0.7f + StoneScrape(3, 2).At(0.3f) * 0.5f + Rumble(2).At(3.8f) * 0.7f,

            // The claw and its portals.
            ["lvl11ObjectFly"] = Whoosh(2, 0.6f, 0.3f) * 0.6f + Shimmer(2) * 0.25f,
            ["lvl11Claw"] = MetalScrape(0.25f, 0.8f) * 0.5f + Latch(0.9f).At(0.3f),
            ["lvl11ClawWin"] =
                Stone(0.7f) * 0.5f + Chime("A5 E6", 0.08f).At(0.05f) * 0.6f + Gears(0.8f, 0.6f).At(0.6f) * 0.4f,
            [PressNow] = Chime("B6", 0.05f) * 0.3f,
            // Wood-dull and low, with no ring: the fingers knock together on nothing.
            [ClawMiss] = Thud(0.5f) * 0.5f + Click(1.6f) * 0.55f + Wood(0.7f).At(0.02f) * 0.4f,
            [PortalSwell] = Whoosh(0.7f, 0.5f, 0.9f) * 0.3f + Shimmer(0.7f) * 0.2f,
            [StoneSeated] = Glass(1.4f) * 0.4f + Chime("E6 B6", 0.07f).At(0.05f) * 0.5f + Latch(1.3f).At(0.3f) * 0.4f,
            ["lvl11ClawPuzzleWin"] = Solved() * 0.7f + Gears(3, 1.5f).At(1) * 0.5f + StoneScrape(4, 3).At(1.5f) * 0.6f,

            // The wings.
            ["lvl11BoltSinks"] = MetalScrape(0.7f, 0.9f) * 0.35f + Latch(0.8f).At(0.85f) * 0.6f,
            ["lvl11UseElement"] = Whoosh(0.5f, 0.6f) * 0.3f + (Metal(1.2f) + Latch()).At(0.65f) * 0.8f,
            [SocketCalls] =
                Metal(0.5f, 0.2f) * 0.3f + Metal(0.5f, 0.2f).At(0.32f) * 0.25f + Chime("E5", 0.1f).At(0.05f) * 0.2f,
            [LeverTug] = MetalScrape(0.2f, 0.7f) * 0.3f + Click(0.9f).At(0.38f) * 0.45f,
            ["lvl11CentreHome"] = Latch(1.1f) * 0.6f + Chime("G4 D5", 0.1f).At(0.12f) * 0.4f,
            ["lvl11PuzzleSlide"] = StoneScrape(0.25f, 0.8f) * 0.5f + Click(1.2f).At(0.2f) * 0.6f,
            ["lvl11PuzzleWin"] =
                Solved() * 0.6f + Gears(1.5f, 2).At(0.3f) * 0.4f + Cloth(1.5f).At(1) * 0.6f + Rumble(2).At(1) * 0.5f,

            // The door mechanism.
            ["lvl11UseHandle"] = MetalScrape(0.3f) * 0.4f + (Metal(1.5f) + Latch(1.2f)).At(0.7f),
            [CrankTurn] = Ratchet(1.6f, 9, 1.2f) * 0.5f + Creak(1.6f, 1.5f) * 0.2f,
            ["lvl11DoorUnlock1"] = Gears(1.2f, 1.5f) * 0.6f + MetalScrape(1.8f, 1.5f).At(1.2f) * 0.5f + Latch(2).At(3),
            ["lvl11DoorUnlock2"] =
                Gears(1.2f, 1.5f) * 0.6f + MetalScrape(1.8f, 1.2f).At(1.2f) * 0.4f + Latch(1.6f).At(3),

            // The guardians.
            ["lvl11Gurads"] =
                Growl(0.8f, 3).At(0.2f) * 0.4f + StoneScrape(1, 4).At(0.25f) * 0.7f + Stone(3).At(2.1f) * 0.5f,
            ["lvl11GuardsSmash"] =
                Growl(0.6f, 3).At(0.2f) * 0.4f
                + StoneScrape(0.75f, 4).At(0.25f) * 0.6f
                + (Stone(8) + Explosion(0.6f) * 0.5f).At(1)
                + Rubble(2, 2).At(1.1f),

            // The small views.
            // Heard the moment the wheel meets its shaft, not only when it has slid home.
            ["lvl11UseWheelOnHorse"] =
                (Metal(1.4f, 0.3f) + Click(1.2f) * 0.6f)
                + MetalScrape(0.6f, 1.4f).At(0.1f) * 0.5f
                + (Metal(1.4f, 0.8f) + Latch()).At(0.85f),
            ["lvl11TurnWheel"] = Ratchet(0.4f) * 0.5f + (Metal(2.5f, 0.7f) + Creak(1.2f, 2)).At(0.2f) * 0.7f,
            ["lvl11SlideLever"] =
                MetalScrape(0.4f) * 0.5f
                + Latch(1.5f).At(0.4f)
                + StoneScrape(2, 5).At(0.5f) * 0.7f
                + Rumble(2).At(0.5f) * 0.6f,
            ["lvl11UseSphere"] = Roll(0.6f, 1.2f) * 0.6f + (Glass(1.2f) * 0.6f + Sizzle(1.2f) * 0.4f).At(0.65f),
            ["lvl11PlaceRail"] = MetalScrape(0.5f, 1.5f) * 0.5f + Metal(2).At(0.9f),
            ["lvl11TurnRail"] = StoneScrape(0.4f, 2) * 0.5f + Latch(1.4f).At(0.35f),
            ["lvl11MoveWindow"] = StoneScrape(0.6f, 1.2f) * 0.6f + Stone(1).At(0.55f) * 0.5f,
            ["lvl11SlabAside"] = StoneScrape(0.6f, 1.5f) * 0.6f + Stone(1.5f).At(0.6f) * 0.4f,
            ["lvl11BannerFalls"] = Cloth(0.5f) * 0.5f + Metal(0.6f).At(0.1f) * 0.3f + Thud(1).At(0.55f) * 0.4f,
            ["lvl7MainDoorOpen"] = Latch(2.5f) * 0.5f + StoneScrape(3.5f, 6).At(0.1f) * 0.7f + Thud(5).At(3.6f) * 0.5f,
        };
}
