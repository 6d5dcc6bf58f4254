namespace Gloamvault;

/// <summary>One movement of the exit door: how far its leaves turn, how long it takes, and what it sounds like.</summary>
/// <param name="Degrees">About the hinge's axis; the second leaf of a pair turns the other way.</param>
/// <param name="Delay">Seconds before the leaves move and the sound plays.</param>
public readonly record struct DoorTurn(float Degrees, float Seconds, Ease Ease = Ease.OutBack, float Delay = 0)
{
    public string? Sound { get; init; }
}

/// <summary>How a room's exit door moves: ajar when it is unlocked, then wide open when the player taps it.</summary>
public sealed record DoorSwing
{
    /// <summary>The hinge's direction in the doorway's frame. Seen from the front, a positive turn about +y swings the
    /// right-hand edge of a leaf hung at the left into the building.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitY;

    public DoorTurn Pop { get; init; } = new(20, 1);
    public DoorTurn Open { get; init; } = new(80, 4) { Sound = "lvl7MainDoorOpen" };

    /// <summary>A shake of the camera as the door swings open: its size and seconds.</summary>
    public (float Size, float Seconds)? Shake { get; init; }

    /// <summary>
    /// Seconds from the unlock to the delayed call "DoorPopped", for a room that offers the door's tap zone before the
    /// pop has settled; unless set, the zone is offered as the pop ends.
    /// </summary>
    public float? PoppedAfter { get; init; }

    /// <summary>Seconds from the tap to the delayed call "EnableExitInteractable".</summary>
    public float ExitDelay { get; init; } = 1;
}

/// <summary>
/// The exit door's leaves, each turning about its own hinge, and the tap zone that swings them open. The room base
/// runs it: <see cref="Level.PopDoorOnUnlock"/> pops it ajar, <see cref="Level.DoorPopped"/> offers
/// <see cref="openDoor"/>, and a tap on that runs <see cref="Level.OpenDoor"/>.
/// </summary>
public sealed class ExitDoor : Component
{
    /// <summary>The nodes that turn, one on each hinge.</summary>
    public required Node[] leaves;

    /// <summary>The tap zone over the popped door, of the Action kind.</summary>
    public required Interactable openDoor;
    public required DoorSwing swing;

    /// <summary>Pops the leaves ajar, and calls <paramref name="popped"/> once the first has settled.</summary>
    public void Pop(Action? popped = null)
    {
        var pop = Turn(swing.Pop);
        if (popped is not null)
            pop.Then(popped);
    }

    /// <summary>Swings the leaves wide open from wherever they are, though the pop be still under way.</summary>
    public void Open()
    {
        foreach (var leaf in leaves)
            leaf.CancelTweens();

        Turn(swing.Open);
    }

    private Tween Turn(DoorTurn turn)
    {
        if (turn.Sound is { } sound)
            SoundEngine.instance.PlaySound(sound, 1, turn.Delay);

        Tween? first = null;
        foreach (var (i, leaf) in leaves.Index())
        {
            var hand = i == 0 ? 1 : -1;
            var tween = leaf.TurnLocalBy(swing.Axis, hand * turn.Degrees, turn.Seconds)
                .Delay(turn.Delay)
                .Ease(turn.Ease);
            first ??= tween;
        }
        return first!;
    }
}
