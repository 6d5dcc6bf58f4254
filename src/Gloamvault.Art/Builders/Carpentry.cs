namespace Gloamvault.Art;

/// <summary>Woodwork, board by board. It stands on the origin and takes any surface.</summary>
public static partial class Carpentry
{
    private const float Gap = 0.006f;

    /// <summary>Upright boards that face the front; <paramref name="ragged"/> is how uneven their tops are.</summary>
    public static Shape Planks(
        float width,
        float height,
        float board = 0.16f,
        float thickness = 0.05f,
        float ragged = 0,
        int seed = 0
    )
    {
        var chance = new Chance(seed);
        int count = Bond.Count(width, board);
        return Shapes.Many(
            count,
            i =>
            {
                float length = height + chance.Spread(ragged);
                return Shapes
                    .Box(width / count - Gap, length, thickness, bevel: 0.009f)
                    .Askew(chance, 0.3f + ragged * 12)
                    .At((i + 0.5f) * width / count - width / 2, length / 2, chance.Spread(0.004f));
            }
        );
    }

    /// <summary>A door leaf of upright boards with a round head.</summary>
    public static Shape ArchedDoor(float width, float height, float board = 0.15f, float thickness = 0.07f)
    {
        int count = Bond.Count(width, board);
        float radius = width / 2;
        Vector2 Head(float x) => new(x, height - radius + MathF.Sqrt(MathF.Max(radius * radius - x * x, 0)));
        var boards = Shapes.Many(
            count,
            i =>
            {
                float left = i * width / count - radius + Gap / 4;
                float right = left + width / count - Gap / 2;
                var head = Enumerable.Range(0, 4).Select(step => Head(float.Lerp(right, left, step / 3f)));
                return Shapes.Extrude(
                    Outlines.Through([new(left, 0), new(right, 0), .. head]),
                    thickness,
                    bevel: 0.009f
                );
            }
        );
        // A dark core keeps the light from showing between the boards.
        return boards
            + Shapes.Extrude(Outlines.Arch(width - 0.02f, height - 0.01f), thickness / 3, 0).Shaded(_ => 0.1f);
    }

    /// <summary>Overlapping level boards, as on a shack's wall.</summary>
    public static Shape Siding(float width, float height, float board = 0.17f, int seed = 0, params Opening[] openings)
    {
        var chance = new Chance(seed);
        int rows = Bond.Count(height, board);
        return Shapes.Group(
            from row in Enumerable.Range(0, rows)
            let y = (row + 0.5f) * height / rows
            from run in Bond.Runs(width, y, openings)
            from part in Bond.Cut(run.From, run.To, size: 1.5f, row, chance)
            select Shapes
                .Box(part.Width - Gap, height / rows * 1.18f, 0.032f, bevel: 0.008f)
                .Turned(x: 9 + chance.Spread(2), z: chance.Spread(0.7f))
                .At(part.Centre, y, 0)
        );
    }

    /// <summary>Boards laid across two joists, about the origin, with their tops at y = 0.</summary>
    public static Shape Deck(float width, float length, float board = 0.18f, float ragged = 0.06f, int seed = 0)
    {
        var chance = new Chance(seed);
        int count = Bond.Count(length, board);
        var boards = Shapes.Many(
            count,
            i =>
                Shapes
                    .Box(width + chance.Spread(ragged), 0.05f, length / count - 2 * Gap)
                    .Turned(y: chance.Spread(ragged * 25 / width))
                    .At(
                        chance.Spread(ragged / 2),
                        chance.Spread(0.005f) - 0.025f,
                        (i + 0.5f) * length / count - length / 2
                    )
        );
        return boards + Shapes.Box(0.09f, 0.12f, length).Shaded(_ => 0.4f).At(width * 0.38f, -0.11f, 0).Mirrored();
    }

    /// <summary>Open treads between two strings, climbing away from the front.</summary>
    public static Shape Stairs(float width, int steps, float rise = 0.17f, float tread = 0.2f) =>
        Shapes.Many(
            steps,
            step => Shapes.Box(width, 0.04f, tread * 1.1f).At(0, (step + 1) * rise - 0.02f, (step + 0.5f) * tread)
        )
        + Shapes
            .Beam(Vector3.Zero, new Vector3(0, rise, tread) * steps, 0.05f, 0.15f)
            .Shaded(_ => 0.6f)
            .At(width / 2, 0, 0)
            .Mirrored();

    /// <summary>Turned balusters under a handrail, standing along a curve.</summary>
    public static Shape Railing(Route route, float height = 0.4f, float spacing = 0.24f)
    {
        int posts = Bond.Count(route.Length(), spacing) + 1;
        var baluster = Shapes.Lathe("M.05 0 L.03 .25 L.065 .42 L.03 .6 V1", sides: 5).Scaled(height);
        return baluster.Along(route, posts) + Shapes.Tube(route, height * 0.06f, posts + posts / 2).At(0, height, 0);
    }

    /// <summary>A mooring post with a few turns of rope under its head.</summary>
    public static Shape Pile(float height, float radius = 0.07f) =>
        Shapes.Cylinder(radius, height, sides: 9, bevel: radius * 0.3f)
        + Shapes.Coil(radius + 0.01f, turns: 3, stepsPerTurn: 8).In(Surfaces.Hemp).At(0, height - 0.18f, 0);

    /// <summary>A lit window with glazing bars and a sill. The frame takes the surface that it is added with.</summary>
    public static Shape Window(float width, float height, bool isArched = true)
    {
        const float Frame = 0.065f;
        string Figure(float grow) =>
            isArched
                ? Outlines.Arch(width + 2 * grow, height + grow)
                : Outlines.Rectangle(width + 2 * grow, height + grow, y: (height + grow) / 2);
        var pane = Shapes
            .Extrude(Figure(0), 0.06f, 0)
            .Shaded(point => 1 - 0.6f * point.Y / height)
            .In(Surfaces.WindowGlow);
        var bars =
            Shapes.Box(0.022f, height, 0.09f, 0).At(0, height / 2, 0)
            + Shapes.Box(width, 0.022f, 0.088f, 0).At(0, height * 0.55f, 0);
        var surround = Shapes.Extrude(Figure(Frame) + Figure(0), 0.16f, 0.014f, curveSteps: 4);
        return pane + bars.In(Surfaces.DarkOak) + surround + Shapes.Box(width + 0.2f, 0.06f, 0.24f, 0.015f);
    }
}
