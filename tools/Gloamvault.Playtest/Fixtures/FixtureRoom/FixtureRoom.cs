namespace Gloamvault.Playtest;

/// <summary>
/// A gatehouse on an islet, with one of everything that rooms are made of. Take the crank, wind up the grille, set the
/// dials on the door, push it open and leave. The gems are on the workbench.
/// </summary>
public static class FixtureRoom
{
    /// <summary>The room whose place the fixture takes.</summary>
    public const int Number = 1;

    public static readonly Item Crank = new("crank", Machinery.Crank(0.34f).In(Surfaces.Brass))
    {
        IconTurn = new(0, 55, -25),
    };

    public static void Build(Scene scene) => BuildAs(Number, scene);

    /// <summary>
    /// The fixture with a yard of physics beside the story: a round board whose loose blocks are tipped into their
    /// slots, and a cannon fired at a moving target. Neither is needed to leave.
    /// </summary>
    public static void BuildWithYard(Scene scene) => BuildAs(Number, scene, withYard: true);

    /// <summary>Builds the fixture in the place of any room, with anything else that a test wants in it.</summary>
    public static void BuildAs(int number, Scene scene, bool withYard = false, Action<RoomBuilder>? extra = null)
    {
        // No player ever sees this item, so its name stays out of the language files.
        Language.textItems![Crank.Type] = "Crank";

        var room = new RoomBuilder(scene, number);
        FixtureIslet.Build(room);
        room.Orbit(height: 1.6f, scale: 0.9f);

        var barrel = room.Content.Child("Barrel", at: new(1.75f, 0, -1.5f)).Add(Props.Barrel(0.8f));
        var crankPickup = room.Pickup(barrel, Crank, at: new(-0.08f, 0.82f, 0.1f), turn: new(90, 130, 0));
        var scrollPickup = room.Scroll(barrel, at: new(0.1f, 0.85f, 0.12f), turn: new(0, -60, 0));
        var barrelView = room.View(barrel, Framing.Fitting(1, yaw: -45, pitch: 38), aim: new(0, 0.7f, 0));

        var winch = FixtureWinch.Build(room);
        var (bench, casket) = FixtureBench.Build(room);
        var gate = FixtureGate.Build(room);
        room.HintOrder(barrelView, winch, gate.Dials);
        if (withYard)
        {
            FixtureWindow.Build(room);
            FixtureCannon.Build(room);
            YardSounds().ProvideIn(scene);
        }
        extra?.Invoke(room);

        room.Finish(
            new FixtureLevel
            {
                barrelView = barrelView,
                crankPickup = crankPickup,
                scrollPickup = scrollPickup,
                winchView = winch,
                benchView = bench,
                casketView = casket,
                grilleCutScene = gate.CutScene,
                dialPuzzle = gate.Dials,
            }
        );
    }

    private static SoundTable YardSounds() =>
        new()
        {
            [FixtureGravityBlock.Knock] = Foley.Wood(2.5f) * 0.6f,
            [FixtureCannonView.FireSound] = Foley.Explosion(0.4f),
            [FixtureCannonView.HitSound] = Foley.Metal(1.5f) + Foley.Thud(1.2f),
        };

    /// <summary>Keeps a view of the yard, which the story does not need, out of the hints.</summary>
    internal static void KeepOutOfHints(View view)
    {
        view.hintEnabled = false;
        foreach (var component in view.components)
            component.hintEnabled = false;
    }
}
