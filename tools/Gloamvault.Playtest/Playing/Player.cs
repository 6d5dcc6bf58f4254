namespace Gloamvault.Playtest;

/// <summary>
/// Plays a room by pointer. It reads the scene to aim and to wait, and never calls or sets anything in the game.
/// Every move finds its own way to its subject, and fails if a person could not see it or hit it.
/// </summary>
public sealed partial class Player
{
    private const float UsualOrbitHeight = 0.3f;

    private readonly Level room;
    private readonly PlayStyle style;
    private readonly RoomMap map;
    private readonly Patience patience;
    private readonly INavigator navigator;
    private readonly HintAudit hints;
    private readonly RefusalProbe refusals;
    private readonly Jostler? jostler;

    /// <summary>Waits for the session's room to begin and, in augmented reality, places it.</summary>
    public Player(Session session, PlayStyle? style = null)
    {
        (Session, this.style) = (session, style ??= new());
        room = session.WaitForRoom();
        if (room.state != Level.LevelState.Play)
            Placing.Place(session, room);

        map = new RoomMap(room);
        jostler = style.JostleSeed is { } seed ? new Jostler(session, seed) : null;
        patience = new Patience(session, room)
        {
            Meanwhile = map.Watch + (jostler is null ? null : (Action)jostler.WhileWaiting) + style.WhileWaiting,
        };
        navigator =
            room.gameMode == Game.GameMode.AR
                ? new Walker(session, session.Tracker!, room, patience)
                : new Navigator(session, room, map, patience);
        hints = new HintAudit(session, room, map, patience);
        patience.Meanwhile += hints.Watch;
        refusals = new RefusalProbe(session, room, strict: style.BeforeMove is null);
    }

    public Session Session { get; }
    public int MovesMade { get; private set; }
    public int PuzzlesSkipped { get; private set; }

    /// <summary>Whether this player skips the puzzles that offer it.</summary>
    public bool Skips => style.Skips;

    private Hand Hand => Session.Hand;

    public void Open(View view) => Move($"open {view.Name}", () => navigator.GoTo(view));

    /// <summary>Presses the back button, unless the camera is orbiting already.</summary>
    public void Back() =>
        Move("go back", () => patience.Persist(() => room.currentView is null ? null : navigator.TryGoBack()));

    /// <summary>Goes back to the orbit, and swipes round to a yaw in degrees.</summary>
    public void Orbit(float yaw, float height = UsualOrbitHeight) =>
        Move(
            $"orbit to {yaw:0}",
            () =>
            {
                navigator.GoTo(null);
                navigator.Orbit(yaw, height);
            }
        );

    public void WaitUntil(Func<bool> done, string what) =>
        Explain($"wait for {what}", () => patience.Until(done, what));

    /// <summary>Waits for a cut scene to begin, and watches it to its end.</summary>
    public void WaitForCutScene() =>
        Explain(
            "watch the cut scene",
            () =>
            {
                Session.WaitUntil(() => room.isInCutScene || room.currentView is { isCutScene: true }, "a cut scene");
                patience.Settle();
            }
        );

    /// <summary>Solves a puzzle with these moves or, as a player who skips, through the help window.</summary>
    public void Solve(Puzzle puzzle, Action moves)
    {
        // A player who skips does so from a view that already shows the puzzle whole, with no tap on it first.
        if (Skips && puzzle is { canSkip: true, isComplete: false } && room.currentView?.framedPuzzle == puzzle)
            Move($"skip {puzzle.Name} from its frame", () => Skip(puzzle, framed: true));
        else
        {
            Move($"open {puzzle.Name}", () => Approach(puzzle));
            if (Skips && puzzle.canSkip)
                Move($"skip {puzzle.Name}", () => Skip(puzzle));
            else
                moves();
        }

        Explain(
            $"solve {puzzle.Name}",
            () => Session.WaitUntil(() => puzzle.isComplete, "the puzzle to count as solved")
        );
    }

    /// <summary>Taps the exit, and follows the cat until the room is complete.</summary>
    public void Leave()
    {
        var exit = room.interactables.Single(zone => zone.reactionType == Interactable.ReactionType.Exit);
        if (Session.Album is { } album)
        {
            WaitUntil(() => exit.isEnabled, "the exit to open");
            album.ShootSides(room, "end");
        }

        Tap(exit);
        Explain(
            "leave",
            () =>
            {
                Session.WaitUntil(() => Transition.instance.active, "the end of the room");
                hints.Conclude();
                refusals.Conclude();
            }
        );
    }

    private void Approach(Puzzle puzzle)
    {
        patience.Until(() => map.RouteTo(puzzle) is not null, "a way to the puzzle");
        hints.BeforeWorking(puzzle, ask: !(Skips && puzzle.canSkip));
        navigator.GoTo(puzzle);
    }

    private void Skip(Puzzle puzzle, bool framed = false)
    {
        patience.Persist(() =>
        {
            if (!framed)
                navigator.GoTo(puzzle);
            return Interface.TryOpenHelp(Session) ? null : "the help button is not offered";
        });
        Hand.Click(Help.SKIP_PUZZLE_BUTTON, timeout: 2);
        hints.Heed(puzzle);
        PuzzlesSkipped++;
    }

    /// <summary>Makes one numbered move, and keeps a picture of what it did.</summary>
    private void Move(string name, Action make)
    {
        style.BeforeMove?.Invoke(MovesMade);
        MovesMade++;
        Explain(
            name,
            () =>
            {
                jostler?.BeforeMove();
                patience.Settle();
                refusals.TryLockedTap();
                refusals.TryWrongDrop();
                make();
                Session.Album?.ShootSoon(name);
            }
        );
    }

    private void Explain(string move, Action make)
    {
        try
        {
            make();
        }
        catch (PlaytestFailure failure)
        {
            Session.Album?.Shoot($"FAILED {move}");
            string whims = jostler is null ? "" : $" (after: {string.Join(", ", jostler.Lately)})";
            throw new PlaytestFailure($"room {room.id}, move {MovesMade} ({move}): {failure.Message}{whims}");
        }
    }

    /// <summary>Waits until a component can be worked, goes to it, and finds the spot to press.</summary>
    private Vector2 Reach(BaseComponent component, Func<Vector2, float>? cost = null)
    {
        patience.Until(
            () => NearestHome(component) is not null,
            $"{component.Name} to be switched on and within reach"
        );
        hints.BeforeWorking(component);
        return Reach(() => HomesByDistance(component), () => component.collider, cost);
    }

    /// <summary>Tries the views from the nearest on, since a thing that another view shares may be covered there.</summary>
    private Vector2 Reach(Func<IEnumerable<View>> homes, Func<Collider?> target, Func<Vector2, float>? cost = null)
    {
        Finding finding = default;
        patience.Persist(() =>
        {
            if (target() is not { } collider)
                return "it went out of reach";

            string obstacle = "it went out of reach";
            foreach (var view in homes().ToList())
            {
                navigator.GoTo(view);
                patience.UntilStill(collider.Node);
                finding = navigator.AimAt(collider, view, cost);
                if (finding.Point is not null)
                    return null;
                obstacle = $"{collider.Node.Path} {finding.Obstacle}";
            }
            return obstacle;
        });
        Session.Album?.ShootArrival(room.currentView);
        return finding.Point!.Value;
    }

    private View? NearestHome(BaseComponent component) => HomesByDistance(component).FirstOrDefault();

    private IEnumerable<View> HomesByDistance(BaseComponent component) =>
        component is { IsDestroyed: false, isEnabled: true, Node.IsActive: true }
            ? map.HomesOf(component)
                .Select(view => (view, route: map.RouteTo(view)))
                .Where(home => home.route is not null)
                .OrderBy(home => home.route!.Count)
                .Select(home => home.view)
            : [];
}
