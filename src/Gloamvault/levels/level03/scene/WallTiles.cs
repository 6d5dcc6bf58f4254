namespace Gloamvault.Room03;

/// <summary>
/// The ward's wall tiles, each modelled: glazed oblongs laid in a grid over the concrete, as wards were tiled,, so that the grout is the
/// wall showing between them. Each sits a little off in depth and angle, a few have fallen, and those under a run of
/// rust take its stain; the stains are known only once the broken top is, so the surfaces are settled last.
/// </summary>
internal sealed class WallTiles(Chance chance)
{
    public const float Column = 0.3f;
    public const float Course = 0.15f;

    /// <summary>What shows between the tiles, and how far each stands off the wall's face.</summary>
    private const float Grout = 0.014f;
    private const float Thickness = 0.02f;

    // Most are still sound and glossy, each a shade off the next; the grimy and rusted ones are chipped and crazed.
    private static readonly Surface Glaze = Surfaces.Gloss.Tinted(0x94ccb0) with { Jitter = 0.07f };
    private static readonly Surface Grimy = Surfaces.Enamel.Tinted(0x80b49c);
    private static readonly Surface Rusted = Surfaces.Enamel.Tinted(0x98a070);
    private static readonly Surface DadoGlaze = Surfaces.Gloss.Tinted(0x2e6454) with { Jitter = 0.07f };
    private static readonly Surface DadoRusted = Surfaces.Enamel.Tinted(0x4c5638);

    private readonly List<(Shape Shape, Vector2 At, bool Dado, bool Grimy)> laid = [];
    private readonly List<(float X, float From, float To)> stains = [];

    /// <summary>Tiles the face between two points along the wall and two heights, cutting those at its edges.</summary>
    public void Lay(float from, float to, float bottom, float top, bool dado)
    {
        const float height = Course;
        for (var y = bottom; y < top - 0.03f; y += height)
        {
            var tall = MathF.Min(height, top - y);
            var first = MathF.Floor(from / Column) * Column;
            for (var x = first; x < to - 0.03f; x += Column)
            {
                var (left, right) = (MathF.Max(x, from), MathF.Min(x + Column, to));
                if (right - left < 0.04f || chance.OneIn(dado ? 22 : 35))
                    continue;

                var middle = new Vector2((left + right) / 2, y + tall / 2);
                var tile = Shapes
                    .Box(right - left - Grout, tall - Grout, Thickness, bevel: 0.005f)
                    .Turned(x: chance.Spread(1.5f), y: chance.Spread(1.5f), z: chance.Spread(0.8f))
                    .At(middle.X, middle.Y, -Thickness / 2 + chance.Spread(0.003f));
                laid.Add((tile, middle, dado, chance.OneIn(4)));
            }
        }
    }

    /// <summary>A run of rust down the face at this point along the wall, between two heights.</summary>
    public void Stain(float x, float from, float to) => stains.Add((x, from, to));

    public void AddTo(Node wall)
    {
        var groups = new Dictionary<Surface, List<Shape>>();
        foreach (var (shape, at, dado, grimy) in laid)
        {
            var rusted = stains.Any(s => MathF.Abs(s.X - at.X) < Column * 0.6f && at.Y > s.From && at.Y < s.To);
            var surface =
                dado ? (rusted ? DadoRusted : DadoGlaze)
                : rusted ? Rusted
                : grimy ? Grimy
                : Glaze;
            if (!groups.TryGetValue(surface, out var list))
                groups[surface] = list = [];
            list.Add(shape);
        }

        foreach (var (surface, shapes) in groups)
            wall.Add(Shapes.Group(shapes), surface);
    }
}
