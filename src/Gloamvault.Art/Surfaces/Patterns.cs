using static Gloamvault.Engine.Maths;

namespace Gloamvault.Art;

/// <summary>Tiling relief. Height, its two slopes and a mask for stains share one texture, and so one fetch.</summary>
public static partial class Patterns
{
    private const int Fine = 512;
    private const int Coarse = 128;

    public static Texture Wood { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                var (height, fibre) = WoodGrain(u, v);
                return (height, InverseLerp(0.4f, 0.75f, -fibre) * 0.6f);
            }
        );

    /// <summary>Paint that has peeled along the grain; the stain is the bare wood.</summary>
    public static Texture PeelingPaint { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                var (height, fibre) = WoodGrain(u, v);
                float bare = InverseLerp(0.36f, 0.4f, Mottle.Tile(u, v, 3, 14, 4) + fibre * 0.15f);
                return (height * 0.4f - bare * 0.12f, bare * 0.85f);
            }
        );

    public static Texture Stone { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                float depth = Mottle.Tile(u, v, 4, 5, 6) * 3;
                float flakes = MathF.Floor(depth) + InverseLerp(0.75f, 1, depth - MathF.Floor(depth));
                float lichen = InverseLerp(0.35f, 0.5f, Mottle.Tile(v, u, 9, 9, 5));
                return (flakes * 0.15f + depth * 0.08f + 0.1f * Mottle.Tile(u, v, 60, 60, 2), lichen * 0.25f);
            }
        );

    public static Texture Plaster { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                float flaked = InverseLerp(0.38f, 0.41f, Mottle.Tile(v, u, 7, 6, 5));
                return (0.25f * Mottle.Tile(u, v, 6, 6, 6) - flaked * 0.2f, flaked * 0.75f);
            }
        );

    /// <summary>Beaten metal; the stain is its tarnish.</summary>
    public static Texture Metal { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                float dents = 0.03f * Mottle.Tile(u, v, 90, 90, 2) + 0.45f * Mottle.Tile(u, v, 9, 9, 3);
                return (dents, InverseLerp(0, 0.7f, Mottle.Tile(v, u, 6, 6, 5)) * 0.7f);
            }
        );

    /// <summary>Chipped paint; the stain is the rust beneath.</summary>
    public static Texture Chipped { get; } =
        Of(
            Fine,
            (u, v) =>
            {
                float chipped = InverseLerp(0.38f, 0.46f, Mottle.Tile(u, v, 8, 8, 5));
                return (0.25f * Mottle.Tile(u, v, 14, 14, 3) - chipped * 0.1f, chipped * 0.8f);
            }
        );

    public static Texture Soft { get; } = Of(Coarse, (u, v) => (0.3f * Mottle.Tile(u, v, 6, 6, 4), 0));

    public static Texture Weave { get; } =
        Of(
            Coarse * 2,
            (u, v) =>
            {
                float threads = MathF.Sin(u * 48 * MathF.Tau) * MathF.Sin(v * 48 * MathF.Tau);
                float slubs = Mottle.Tile(u, v, 4, 48, 1) + Mottle.Tile(u, v, 48, 4, 1);
                return (0.07f * threads + 0.1f * slubs + 0.2f * Mottle.Tile(u, v, 3, 3, 3), 0);
            }
        );

    /// <summary>Three strands laid up round a tube.</summary>
    public static Texture Strands { get; } =
        Of(
            Coarse,
            (u, v) =>
            {
                float strand = MathF.Sqrt(MathF.Abs(MathF.Sin((u + v) * 3 * MathF.PI)));
                return (strand * 1.3f - 0.95f + 0.08f * MathF.Sin((u * 14 - v * 5) * MathF.Tau), 0);
            }
        );

    /// <summary>Overlapping scales that point along the grain.</summary>
    public static Texture Scales { get; } =
        Of(
            Coarse * 2,
            (u, v) =>
            {
                const int Across = 6;
                float row = u * Across * 2;
                float From(float line) =>
                    new Vector2((row - line) / 2, Repeat(v * Across + line / 2, 1) - 0.5f).Length();
                float upper = From(MathF.Floor(row));
                float outward = (upper < 0.52f ? upper : From(MathF.Floor(row) + 1)) / 0.52f;
                return (outward * 0.8f - 0.5f - InverseLerp(0.85f, 1, outward) * 0.6f, 0);
            }
        );

    /// <summary>Ripples; the mask is the net of light that they throw.</summary>
    public static Texture Ripples { get; } =
        Of(
            Fine,
            (u, v) => (Mottle.Tile(u, v, 6, 9, 3), 1 - InverseLerp(0, 0.1f, MathF.Abs(Mottle.Tile(v, u, 8, 8, 2))))
        );

    /// <summary>
    /// A pattern from a function of the unit square that gives a height in -1..1 and a stain in 0..1. The function must
    /// give the same each time, as the pattern is made again for each room that shows it.
    /// </summary>
    public static Texture Of(int size, Func<float, float, (float Height, float Stain)> at) =>
        new(() => Pack(size, at)) { IsRemade = true };

    private static (float Height, float Fibre) WoodGrain(float u, float v)
    {
        float rings = MathF.Abs(MathF.Sin(MathF.PI * (v * 11 + 1.5f * Mottle.Tile(u, v, 2, 5, 2))));
        float fibre = Mottle.Tile(u, v, 5, 90, 3);
        return (0.45f * MathF.Sqrt(rings) + 0.3f * fibre + 0.2f * Mottle.Tile(u, v, 2, 9, 2) - 0.3f, fibre);
    }

    /// <summary>
    /// Row by row, holding only the row below for the slopes: a whole field of heights beside the texels would be
    /// garbage twice their size for each pattern, made many at a time as a room loads.
    /// </summary>
    private static TextureData Pack(int size, Func<float, float, (float Height, float Stain)> at)
    {
        (float Height, float Stain)[] Row(int y)
        {
            var row = new (float Height, float Stain)[size];
            for (int x = 0; x < size; x++)
                row[x] = at((float)x / size, (float)y / size);
            return row;
        }

        float steepness = 3f * size / Fine;
        var texels = new byte[size * size * 4];
        var top = Row(0);
        var row = top;
        for (int y = 0; y < size; y++)
        {
            var below = y + 1 < size ? Row(y + 1) : top;
            for (int x = 0; x < size; x++)
            {
                var (height, stain) = row[x];
                var texel = new Vector4(
                    height / 2,
                    (height - row[(x + 1) % size].Height) * steepness,
                    (height - below[x].Height) * steepness,
                    stain - 0.5f
                );
                int i = y * size + x;
                for (int channel = 0; channel < 4; channel++)
                    texels[i * 4 + channel] = (byte)(Clamp01(texel[channel] + 0.5f) * 255);
            }
            row = below;
        }
        return new(size, size, texels);
    }
}
