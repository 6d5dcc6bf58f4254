namespace Gloamvault.Room09;

// The rules of the block puzzle, apart from how the blocks are moved and shown.
public sealed partial class LampsView
{
    public const int Columns = 8;
    public const int Rows = 9;
    public const int Free = 0;
    public const int Taken = 1;

    /// <summary>The depth at which every block lies in its parent.</summary>
    public const float BlockDepth = -0.0289f;

    /// <summary>Local z and y of cell (0, 0).</summary>
    public static readonly Vector2 gridStart = new(0.2454f, -0.28f);
    public static readonly Vector2 gridSize = new(0.07f, 0.07f);

    /// <summary>The only cells of the top and bottom rows that a block may enter.</summary>
    public static readonly int[] openColumns = [1, 6];

    /// <summary>For each of the five shapes, the (dx, dy) of its four cells from its origin; a smaller shape repeats its origin.</summary>
    public static readonly int[,,] itemTiles =
    {
        {
            { 0, 0 },
            { 0, 0 },
            { 0, 0 },
            { 0, 0 },
        },
        {
            { 0, 0 },
            { 0, 1 },
            { 0, 0 },
            { 0, 0 },
        },
        {
            { 0, 0 },
            { 0, 1 },
            { 0, 2 },
            { 0, 0 },
        },
        {
            { 0, 0 },
            { 1, 0 },
            { 2, 0 },
            { 0, 0 },
        },
        {
            { 0, 0 },
            { 1, 0 },
            { 0, 0 },
            { 0, 0 },
        },
    };

    /// <summary>The walls: rows 0 and 8, but for the openings.</summary>
    public static int[,] FreshGrid()
    {
        var walls = new int[Columns, Rows];
        for (int x = 0; x < Columns; x++)
        {
            if (Array.IndexOf(openColumns, x) >= 0)
                continue;
            walls[x, 0] = Taken;
            walls[x, Rows - 1] = Taken;
        }
        return walls;
    }

    /// <summary>Marks or clears the cells of a block of this shape whose origin is at the cell.</summary>
    public static void SetBlockTileState(int[,] grid, Vector2 cell, int type, int state)
    {
        for (int c = 0; c < itemTiles.GetLength(1); c++)
            grid[(int)cell.X + itemTiles[type, c, 0], (int)cell.Y + itemTiles[type, c, 1]] = state;
    }

    /// <summary>Whether a block of this shape could lie with its origin at the cell.</summary>
    public static bool Fits(int[,] grid, Vector2 cell, int type)
    {
        for (int c = 0; c < itemTiles.GetLength(1); c++)
        {
            int x = (int)cell.X + itemTiles[type, c, 0],
                y = (int)cell.Y + itemTiles[type, c, 1];
            if (x is < 0 or >= Columns || y is < 0 or >= Rows || grid[x, y] != Free)
                return false;
        }
        return true;
    }

    /// <summary>
    /// How many free cells a block, whose own cells are already cleared, could slide towards smaller x, larger x,
    /// larger y and smaller y: the fewest over its cells.
    /// </summary>
    public static FreeRun FreeCells(int[,] grid, Vector2 cell, int type)
    {
        var run = new FreeRun(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
        for (int c = 0; c < itemTiles.GetLength(1); c++)
        {
            int x = (int)cell.X + itemTiles[type, c, 0],
                y = (int)cell.Y + itemTiles[type, c, 1];
            run = new(
                Math.Min(run.SmallerX, Count(grid, x, y, -1, 0)),
                Math.Min(run.LargerX, Count(grid, x, y, 1, 0)),
                Math.Min(run.LargerY, Count(grid, x, y, 0, 1)),
                Math.Min(run.SmallerY, Count(grid, x, y, 0, -1))
            );
        }
        return run;
    }

    /// <summary>Where a block whose origin is at the cell lies in its parent.</summary>
    public static Vector3 CellPosition(Vector2 cell) =>
        new(BlockDepth, gridStart.Y + cell.Y * gridSize.Y, gridStart.X - cell.X * gridSize.X);

    /// <summary>The cell nearest to a local position, halves going to the even number.</summary>
    public static Vector2 CellAt(Vector3 position) =>
        new(
            MathF.Round((gridStart.X - position.Z) / gridSize.X, MidpointRounding.ToEven),
            MathF.Round(MathF.Abs(position.Y - gridStart.Y) / gridSize.Y, MidpointRounding.ToEven)
        );

    private static int Count(int[,] grid, int x, int y, int dx, int dy)
    {
        int free = 0;
        for (x += dx, y += dy; x is >= 0 and < Columns && y is >= 0 and < Rows && grid[x, y] == Free; x += dx, y += dy)
            free++;
        return free;
    }

    /// <summary>Free cells in each of the four directions.</summary>
    public readonly record struct FreeRun(int SmallerX, int LargerX, int LargerY, int SmallerY);
}
