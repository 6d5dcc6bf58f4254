using System.Runtime.Intrinsics;

namespace Gloamvault.Desktop;

/// <summary>
/// A cube of the scene as solid voxels, blurred at two radii. Just above a flat wall both read a known value, and more
/// than that is a crevice. It is sampled by world position, so moving things receive it too.
/// </summary>
internal sealed class DensityVolume
{
    public const int Cells = 192;

    private const int Layer = Cells * Cells;
    private const byte Unreached = 255;
    private const byte Shell = 254;
    private const byte Air = 0;

    /// <summary>Triangles are halved until no edge is longer than this many cells, and then sampled.</summary>
    private const float LongestEdge = 10;
    private const float SamplesPerCell = 1.4f;

    private const int Count = Layer * Cells;

    private readonly Stack<int> open = [];

    /// <summary>One bit a cell, set where the air reached, for a volume that others are filled within.</summary>
    private readonly ulong[]? air;

    /// <param name="surrounds">Whether finer volumes are filled within this one, which must then remember its air.</param>
    public DensityVolume(bool surrounds) => air = surrounds ? new ulong[Count / 64] : null;

    public Focus Focus { get; private set; }

    public Vector3 Corner => Focus.Point - new Vector3(Focus.Radius);

    private float CellsPerUnit => Cells / (2 * Focus.Radius);

    /// <summary>
    /// Marks each cell of the grid, a byte a cell, row by row and layer by layer, as solid or air. The grid is the
    /// blur's, which blurs it where it lies: a volume keeps no copy, only where the air reached if it surrounds.
    /// </summary>
    /// <param name="surroundings">A larger volume that knows where the air is; without one, air is what lies outside.</param>
    public void Fill(
        Focus focus,
        List<(MeshData Mesh, Matrix4x4 Pose)> solids,
        DensityVolume? surroundings,
        Span<byte> grid
    )
    {
        Focus = focus;
        grid.Fill(Unreached);
        var toCells = Matrix4x4.CreateTranslation(-Corner) * Matrix4x4.CreateScale(CellsPerUnit);
        foreach (var (mesh, pose) in solids)
            Mark(mesh, pose * toCells, grid);

        // Whatever the air cannot reach is solid, so shapes need not be watertight.
        if (surroundings is null)
            FloodFromAbove(grid);
        else
            FloodFrom(surroundings, grid);
        if (air is not null)
            NoteAir(grid);
    }

    private static int IndexOf(Vector3 cell) =>
        Vector3.LessThanAny(cell, Vector3.Zero) || Vector3.GreaterThanOrEqualAny(cell, new Vector3(Cells))
            ? -1
            : (int)cell.X + (int)cell.Y * Cells + (int)cell.Z * Layer;

    private static bool Misses(Vector3 least, Vector3 most) =>
        Vector3.LessThanAny(most, Vector3.Zero) || Vector3.GreaterThanAny(least, new Vector3(Cells));

    private static void Mark(MeshData mesh, Matrix4x4 toCells, Span<byte> grid)
    {
        var (least, most) = mesh.Bounds.Transformed(toCells);
        if (Misses(least, most))
            return;

        for (int i = 0; i < mesh.Indices.Length; i += 3)
            Mark(At(i), At(i + 1), At(i + 2), grid);

        Vector3 At(int index) => Vector3.Transform(mesh.Vertices[mesh.Indices[index]].Position, toCells);
    }

    private static void Mark(Vector3 a, Vector3 b, Vector3 c, Span<byte> grid)
    {
        if (Misses(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c))))
            return;

        var (ab, bc, ca) = (Vector3.Distance(a, b), Vector3.Distance(b, c), Vector3.Distance(c, a));
        if (bc > ab && bc >= ca)
            (a, b, c, ab) = (b, c, a, bc);
        else if (ca > ab)
            (a, b, c, ab) = (c, a, b, ca);

        if (ab > LongestEdge)
        {
            Mark(a, (a + b) / 2, c, grid);
            Mark((a + b) / 2, b, c, grid);
            return;
        }

        float steps = MathF.Floor(ab * SamplesPerCell) + 1;
        for (int i = 0; i <= steps; i++)
        {
            for (int j = 0; i + j <= steps; j++)
            {
                if (IndexOf(a + ((b - a) * i + (c - a) * j) / steps) is >= 0 and var cell)
                    grid[cell] = Shell;
            }
        }
    }

    private void FloodFromAbove(Span<byte> grid)
    {
        for (int z = 0; z < Cells; z++)
            Flood(z * Layer + Layer - Cells, grid);
    }

    private void FloodFrom(DensityVolume surroundings, Span<byte> grid)
    {
        const int Spacing = 12;
        for (int z = Spacing / 2; z < Cells; z += Spacing)
        for (int y = Spacing / 2; y < Cells; y += Spacing)
        for (int x = Spacing / 2; x < Cells; x += Spacing)
        {
            var cell = new Vector3(x, y, z);
            int outer = IndexOf((Corner + cell / CellsPerUnit - surroundings.Corner) * surroundings.CellsPerUnit);
            if (outer >= 0 && surroundings.IsAir(outer))
                Flood(IndexOf(cell), grid);
        }
    }

    /// <summary>Fills whole runs of a row at a time, which the processor's vector instructions make quick.</summary>
    private void Flood(int seed, Span<byte> grid)
    {
        open.Push(seed);
        while (open.TryPop(out int cell))
        {
            if (grid[cell] != Unreached)
                continue;

            int x = cell % Cells;
            var row = grid.Slice(cell - x, Cells);
            int first = row[..x].LastIndexOfAnyExcept(Unreached) + 1;
            int length = row[first..].IndexOfAnyExcept(Unreached) is >= 0 and var wall ? wall : Cells - first;
            row.Slice(first, length).Fill(Air);

            var (start, y, z) = (cell - x + first, cell / Cells % Cells, cell / Layer);
            Seed(y > 0, start - Cells, length, grid);
            Seed(y < Cells - 1, start + Cells, length, grid);
            Seed(z > 0, start - Layer, length, grid);
            Seed(z < Cells - 1, start + Layer, length, grid);
        }
    }

    private void Seed(bool isInside, int start, int length, ReadOnlySpan<byte> grid)
    {
        for (int end = start + length; isInside && grid[start..end].IndexOf(Unreached) is >= 0 and var gap; )
        {
            open.Push(start += gap);
            int run = grid[start..end].IndexOfAnyExcept(Unreached);
            start = run < 0 ? end : start + run;
        }
    }

    private bool IsAir(int cell) => (air![cell / 64] >> (cell % 64) & 1) != 0;

    private void NoteAir(ReadOnlySpan<byte> grid)
    {
        for (int word = 0; word < air!.Length; word++)
        {
            var cells = grid.Slice(word * 64, 64);
            ulong low = Vector256.Equals(Vector256.Create(cells), Vector256.Create(Air)).ExtractMostSignificantBits();
            ulong high = Vector256
                .Equals(Vector256.Create(cells[32..]), Vector256.Create(Air))
                .ExtractMostSignificantBits();
            air[word] = low | high << 32;
        }
    }
}
