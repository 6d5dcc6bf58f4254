namespace Gloamvault.Playtest;

/// <summary>The way through one room, from its start to its exit, with every gem and the scroll.</summary>
public abstract class Walkthrough
{
    /// <summary>The items that the room's logic hands out, where no pick-up lies.</summary>
    public virtual IEnumerable<string> ItemsFromTheStory => [];

    /// <summary>Finds the walkthrough that is written for a room's script, so that a new one needs no registering.</summary>
    public static Walkthrough Of(Level room)
    {
        var wanted = typeof(Walkthrough<>).MakeGenericType(room.GetType());
        return typeof(Walkthrough).Assembly.GetTypes().SingleOrDefault(type => type.IsSubclassOf(wanted)) is { } found
            ? (Walkthrough)Activator.CreateInstance(found)!
            : throw new PlaytestFailure($"room {room.id} has no walkthrough");
    }

    /// <summary>Plays the session's room until, asked before each move with the number made, one has had enough.</summary>
    public static Player PlayUntil(Session session, Func<int, bool> enough)
    {
        bool isOver = false;
        var player = new Player(session, new PlayStyle { BeforeMove = StopIfEnough });
        try
        {
            Of(Level.instance!).Play(player, Level.instance!);
        }
        catch (OperationCanceledException) when (isOver) { }
        return player;

        void StopIfEnough(int movesMade)
        {
            if (!isOver && (isOver = enough(movesMade)))
                throw new OperationCanceledException();
        }
    }

    public abstract void Play(Player player, Level room);
}

/// <inheritdoc/>
public abstract class Walkthrough<TRoom> : Walkthrough
    where TRoom : Level
{
    public sealed override void Play(Player player, Level room) => Follow(player, (TRoom)room);

    protected abstract void Follow(Player player, TRoom room);
}
