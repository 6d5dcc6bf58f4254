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

    /// <summary>A solution, as block, way and cells: R is towards larger x, U towards larger y.</summary>
    public const string Solution =
        "0D2 7U1 6L3 0U1 0R2 14U2 9R1 9U1 8L2 0D3 15D4 1R1 10D3 13D3 3R1 7R2 4R2 3U4 13U4 2L1 2D1 1U1";

    /// <summary>The layouts that <see cref="Solution"/> passes through, from <see cref="starts"/> on.</summary>
    public static Vector2[][] SolutionStates()
    {
        List<Vector2[]> states =
        [
            [.. starts],
        ];
        foreach (var move in Solution.Split(' '))
        {
            var way = move.First(char.IsLetter);
            var block = int.Parse(move[..move.IndexOf(way)]);
            var cells = int.Parse(move[(move.IndexOf(way) + 1)..]);
            var step = way switch
            {
                'R' => new Vector2(1, 0),
                'L' => new Vector2(-1, 0),
                'U' => new Vector2(0, 1),
                _ => new Vector2(0, -1),
            };
            Vector2[] next = [.. states[^1]];
            next[block] += step * cells;
            states.Add(next);
        }
        return [.. states];
    }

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
