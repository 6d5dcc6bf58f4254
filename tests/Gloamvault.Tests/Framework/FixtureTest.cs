using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>The whole game in the fixture room, played by pointer. Any error that it logs fails the test.</summary>
public abstract class FixtureTest : IDisposable
{
    protected Session Session { get; private set; } = null!;
    protected Player Player { get; private set; } = null!;
    protected Hand Hand => Session.Hand;

    /// <summary>The views that were opened and closed, in order.</summary>
    protected List<(EventManager.LevelEventType Type, View View)> Navigation { get; } = [];

    protected static FixtureLevel Room => (FixtureLevel)Level.instance!;

    protected static Camera Eye => Camera.Main!;

    public void Dispose()
    {
        Session?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 SpotOn(Collider? collider)
    {
        var finding = Aim.At(collider);
        return finding.Point ?? throw new PlaytestFailure($"{collider} {finding.Obstacle}");
    }

    /// <param name="vary">Changes the scene as another room's author might have.</param>
    /// <param name="withYard">Adds the yard of physics beside the story.</param>
    protected void Enter(
        Action<FixtureLevel, Scene>? vary = null,
        int windowWidth = 750,
        string locale = "en",
        bool withYard = false
    )
    {
        Session = new(
            new SessionOptions
            {
                Room = new(FixtureRoom.Number, Build),
                WindowSize = new(windowWidth, 1000),
                Locale = locale,
                Configure = settings => settings.showLoadingScreen = false,
            }
        );
        Begin();

        void Build(Scene scene)
        {
            FixtureRoom.BuildAs(FixtureRoom.Number, scene, withYard);
            vary?.Invoke(scene.Root.GetInChildren<FixtureLevel>()!, scene);
        }
    }

    /// <summary>Waits for the room, and for the camera to come to rest in it.</summary>
    protected void Begin()
    {
        Player = new(Session);
        Settle();
        EventManager.OnLevelEvent += (type, room, data) =>
        {
            if (data is int id)
                Navigation.Add((type, room.views[id]));
        };
    }

    protected void Settle() => Player.WaitUntil(() => true, "quiet");

    /// <summary>Plays up to the moment at which the grille's cut scene is asked for.</summary>
    protected void WindTheWinch()
    {
        Player.Take(Room.crankPickup);
        Player.Use(FixtureRoom.Crank, on: Room.winchView.crankTarget);
        Player.TurnTo(Room.winchView.crank, 360);
    }
}
