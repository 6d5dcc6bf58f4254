namespace Gloamvault.Playtest;

/// <summary>Random input, half of it aimed. Nothing may throw, and the game must never stop listening.</summary>
public sealed class Monkey
{
    /// <summary>Seconds in one place before the monkey is set down at another point of the walkthrough.</summary>
    private const float BoutLength = 60;

    private const float RecoveryTime = 30;
    private const float LongestPause = 0.5f;

    /// <summary>In logical pixels: how far a stroke on a control goes.</summary>
    private const float Reach = 300;

    private readonly Session session;
    private readonly Random random;
    private readonly Action[] antics;
    private int gestures;

    private Monkey(Session session, int seed)
    {
        (this.session, random) = (session, new Random(seed));
        antics = [Tap, Tap, Tap, Tap, Stroke, Stroke, Stroke, DragItem, GoBack];
    }

    private Hand Hand => session.Hand;

    /// <param name="options">Without a room, the monkey is let loose on the menus.</param>
    public static string Run(SessionOptions options, int seed, float minutes)
    {
        using var session = new Session(options with { Seed = seed });
        var monkey = new Monkey(session, seed);
        string place = options.Room?.ToString() ?? "the menus";
        try
        {
            monkey.Romp(minutes * 60);
        }
        catch (PlaytestFailure failure)
        {
            session.Album?.Shoot("FAILED");
            throw new PlaytestFailure($"{place}, seed {seed}, gesture {monkey.gestures}: {failure.Message}");
        }
        return $"{place} stood {monkey.gestures} random gestures in {minutes} minutes, seed {seed}";
    }

    private void Romp(float seconds)
    {
        int movesInAll = session.Options.Room is null ? 0 : CountMoves();
        while (seconds > 0)
        {
            // Left to itself a monkey would never see the later parts of a room.
            if (movesInAll > 0)
                PlayUpTo(random.Next(movesInAll));

            float start = Time.Real;
            while (Time.Real - start < MathF.Min(seconds, BoutLength) && !HasLeft())
                PlayAntic();
            seconds -= MathF.Max(Time.Real - start, 1);

            session.Album?.Shoot($"after gesture {gestures}");
            if (!Device.QuitRequested)
                CheckThatItListens();
            if (Device.QuitRequested || movesInAll > 0)
                session.Restart();
        }
    }

    private bool HasLeft() =>
        Device.QuitRequested || (session.Options.Room is { } room && Level.instance?.id != room.Number);

    /// <summary>Counts the walkthrough's moves, on a save file that is then put back as it was.</summary>
    private int CountMoves()
    {
        string save = session.DataFolder + SaveLoad.fileName;
        byte[]? before = File.Exists(save) ? File.ReadAllBytes(save) : null;
        int moves = PlayUpTo(int.MaxValue);
        if (before is null)
            File.Delete(save);
        else
            File.WriteAllBytes(save, before);

        session.Restart();
        return moves;
    }

    private int PlayUpTo(int moves) => Walkthrough.PlayUntil(session, made => made == moves).MovesMade;

    private void PlayAntic()
    {
        gestures++;
        antics[random.Next(antics.Length)]();
        session.Wait(LongestPause * random.NextSingle() * random.NextSingle());
    }

    private void Tap() => Hand.Tap(Somewhere());

    private void Stroke()
    {
        var path = new List<Vector2> { Somewhere() };
        for (int bends = random.Next(1, 4); bends > 0; bends--)
            path.Add(path[^1] + (new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One) * Reach);
        Hand.Drag(path);
    }

    private void DragItem()
    {
        if (OneOf(Inventory.instance.items.OfType<InventoryItem>()) is { } item)
            Hand.Drag(Interface.PlaceOf(item), Somewhere());
    }

    private void GoBack()
    {
        if (random.Next(2) == 0)
            Hand.Type(Key.Escape);
        else
            Hand.Wheel(random.Next(-2, 2));
    }

    private Vector2 Somewhere() => (random.Next(2) == 0 ? SomethingToPress() : null) ?? random.PointOnScreen();

    // In a room the few buttons would draw most of the taps, and soon lead out of it.
    private Vector2? SomethingToPress()
    {
        const int CollidersForEachButton = 5;
        var collider = OneOf(Running<Collider>.All.Where(thing => thing.Node.Layer != Layers.IgnoreRays));
        return
            collider is not null && CanvasSystem.TopAt(Screen.Center) is null && random.Next(CollidersForEachButton) > 0
            ? Aim.OnScreen(collider.Bounds.Center)
            : OneOf(Aim.Buttons().Select(Aim.At).Where(spot => spot is not null));
    }

    private T? OneOf<T>(IEnumerable<T> things) =>
        things.ToList() is [_, ..] all ? all[random.Next(all.Count)] : default;

    /// <summary>The back key leads somewhere from every place in the game, unless the game is stuck.</summary>
    private void CheckThatItListens()
    {
        for (float end = Time.Real + RecoveryTime; Time.Real < end; session.Wait(1))
        {
            if (Transition.instance.active || Level.instance is { locked: true } || LevelUI.instance.locked)
                continue;

            var before = Whereabouts();
            Hand.Type(Key.Escape);
            if (session.WaitAtMost(1, () => Whereabouts() != before))
                return;

            // A tutorial may hold the player in a close-up, but never keeps the options away.
            Interface.DismissOne(Hand);
            if (Hand.TryClick(LevelUI.OPTIONS_BUTTON) && session.WaitAtMost(1, () => Whereabouts() != before))
                return;
        }
        throw new PlaytestFailure($"the game took no input for {RecoveryTime} s, at {Whereabouts()}{Locks()}");
    }

    /// <summary>What keeps the game from listening, said in the failure.</summary>
    private static string Locks()
    {
        var held = new List<string>();
        if (Transition.instance.active)
            held.Add("the overlay is up");
        if (Level.instance is { locked: true })
            held.Add("the room is locked");
        if (LevelUI.instance.locked)
            held.Add("the room's interface is locked");
        return held.Count == 0 ? "" : $", while {string.Join(" and ", held)}";
    }

    private static (Menu? Menu, Window? Window, View? View) Whereabouts() =>
        (UIManager.instance.currentMenu, Windows.instance.currentWindow, Level.instance?.currentView);
}
