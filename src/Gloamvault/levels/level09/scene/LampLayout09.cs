namespace Gloamvault.Room09;

/// <summary>
/// The blocks of the lamp panel's puzzle: their shapes, where they start, where the skip leaves them, and where the
/// four glass tubes join their pipes. The tests play it through.
/// </summary>
public static class LampLayout09
{
    /// <summary>The shape of each block, as <see cref="LampsView.itemTiles"/> numbers them.</summary>
    public static readonly int[] types = [1, 2, 2, 1, 3, 1, 4, 2, 4, 4, 1, 1, 1, 1, 1, 2, 1, 2];

    public static readonly Vector2[] starts =
    [
        new(4, 4),
        new(5, 5),
        new(2, 1),
        new(0, 3),
        new(0, 5),
        new(0, 1),
        new(5, 4),
        new(3, 4),
        new(6, 1),
        new(3, 1),
        new(4, 6),
        new(7, 5),
        new(3, 2),
        new(1, 3),
        new(5, 1),
        new(6, 6),
        new(0, 6),
        new(7, 2),
    ];

    public static readonly Vector2[] skips =
    [
        new(6, 0),
        new(6, 6),
        new(1, 0),
        new(1, 7),
        new(2, 5),
        new(0, 1),
        new(3, 4),
        new(5, 5),
        new(3, 3),
        new(4, 1),
        new(5, 2),
        new(7, 6),
        new(3, 1),
        new(1, 5),
        new(7, 4),
        new(6, 3),
        new(4, 6),
        new(7, 1),
    ];

    // A short tube meets its pipe in the bottom right opening or stands in the top left one; a long tube the reverse.
    private static readonly Vector2[] shortTube = [new(6, 0), new(1, 7)];
    private static readonly Vector2[] longTube = [new(6, 6), new(1, 0)];

    /// <summary>The cells at which each block's tube is joined; none for a block without one.</summary>
    public static Vector2[] Connections(int block) =>
        block switch
        {
            0 or 3 => shortTube,
            1 or 2 => longTube,
            _ => [],
        };
}
