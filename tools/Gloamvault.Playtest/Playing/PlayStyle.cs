namespace Gloamvault.Playtest;

/// <summary>How a player goes about a walkthrough.</summary>
public sealed record PlayStyle
{
    /// <summary>Skips every puzzle that offers it.</summary>
    public bool Skips { get; init; }

    /// <summary>Seeds a restless player; without one the player makes only the moves that matter.</summary>
    public int? JostleSeed { get; init; }

    /// <summary>Runs before each move, with the number of moves made so far.</summary>
    public Action<int>? BeforeMove { get; init; }

    /// <summary>Runs in every step for which the game keeps the player waiting: a flight, a lock or a cut scene.</summary>
    public Action? WhileWaiting { get; init; }
}
