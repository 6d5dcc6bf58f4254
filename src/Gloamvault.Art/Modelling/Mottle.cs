using System.Runtime.CompilerServices;

namespace Gloamvault.Art;

/// <summary>Smooth noise from -1 to 1, for roughening shapes and blotching colours.</summary>
public static class Mottle
{
    /// <summary>Noise is asked for millions of times in a load, which is over before the runtime would optimise it.</summary>
    private const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    private const int NoRepeat = 1 << 20;

    /// <summary>Seeds pick layers of noise far above those that octaves use.</summary>
    private const int SeedMask = 0x7fff00;

    /// <summary>Noise with about one bump to the unit.</summary>
    [MethodImpl(Hot)]
    public static float At(Vector3 point)
    {
        float floor = MathF.Floor(point.Z);
        float Layer(int z) => Flat(point.X + NoRepeat / 1024, point.Y + NoRepeat / 1024, z, NoRepeat, NoRepeat);
        return float.Lerp(Layer((int)floor), Layer((int)floor + 1), Smooth(point.Z - floor));
    }

    /// <summary>Three unrelated noises, to push a point about with.</summary>
    public static Vector3 Drift(Vector3 point) =>
        new(At(point), At(point + new Vector3(17.3f)), At(point + new Vector3(41.7f)));

    /// <summary>Fractal noise that tiles the unit square. Each seed gives unrelated noise.</summary>
    [MethodImpl(Hot)]
    public static float Tile(float u, float v, int cellsU, int cellsV, int octaves, int seed = 0)
    {
        float sum = 0;
        int layers = Scramble(seed) & SeedMask;
        for (float weight = 0.6f; octaves > 0; octaves--, weight *= 0.52f, cellsU *= 2, cellsV *= 2)
            sum += weight * Flat(u * cellsU, v * cellsV, seed == 0 ? octaves : octaves ^ layers, cellsU, cellsV);
        return sum;
    }

    internal static int Scramble(int value)
    {
        uint bits = (uint)value * 2654435761;
        return (int)((bits ^ bits >> 15) * 2246822519);
    }

    [MethodImpl(Hot)]
    private static float Flat(float x, float y, int layer, int periodX, int periodY)
    {
        int column = (int)x;
        int row = (int)y;
        int left = column % periodX * 73856093;
        int right = (column + 1) % periodX * 73856093;
        int below = row % periodY * 19349663 ^ layer * 83492791;
        int above = (row + 1) % periodY * 19349663 ^ layer * 83492791;
        float across = Smooth(x - column);
        return float.Lerp(
            float.Lerp(Value(left ^ below), Value(right ^ below), across),
            float.Lerp(Value(left ^ above), Value(right ^ above), across),
            Smooth(y - row)
        );
    }

    private static float Value(int cell) => (uint)Scramble(cell) / (float)int.MaxValue - 1;

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
