using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>
/// The island and what stands in its middle: a leaning tower of walnut bookcases, three tiers that turn and drift a
/// little further from true as they rise, wrapped round a stone chimney whose embers and loose pages swirl above.
/// </summary>
internal static class Tower
{
    private const int Sides = 6;

    /// <summary>Each tier's foot, height, the distance from the chimney to its faces, its twist and its drift.</summary>
    private static readonly (float Foot, float Height, float Apothem, float Twist, Vector3 Drift)[] Tiers =
    [
        (0, 1.62f, TowerRadius, 0, Vector3.Zero),
        (1.62f, 1.38f, TowerRadius - 0.08f, 13, new(0.06f, 0, 0.03f)),
        (3.0f, 1.2f, TowerRadius - 0.18f, 27, new(0.15f, 0, 0.07f)),
    ];

    private const float ChimneyWidth = 0.72f;
    private const float ChimneyHeight = 5.5f;
    private const float CaseDepth = 0.3f;
    private const float Board = 0.035f;

    private static readonly Surface Backing = Surfaces.Matte.Tinted(0x24180f);
    private static readonly Surface Stone = Surfaces.WornStone.Tinted(0x3a3e3a);
    private static readonly Surface Rock = Surfaces.BareRock.Tinted(0x2c3430);

    /// <summary>Herringbone blocks of oak in two shades, inside a border of walnut.</summary>
    private static readonly Surface ParquetFace = Paintings.Lit(512, 512, PaintParquet);

    public static Node Island(RoomBuilder room)
    {
        room.Base.Add(new FloatingRock(IslandRadius + 0.3f, Seed: 41) { Stone = Rock, Depth = 1.1f });
        var island = room.Content.Child("Island");
        island.Add(
            Shapes.Extrude(Outlines.Circle(IslandRadius), 0.16f, 0.01f, curveSteps: 10).Turned(x: 90).At(0, -0.08f, 0),
            ParquetFace
        );
        island.Add(
            Shapes.Band(IslandRadius + 0.04f, 0.2f, 0.08f, 48).At(0, -0.19f, 0)
                + Shapes.Band(IslandRadius + 0.07f, 0.04f, 0.06f, 48).At(0, -0.02f, 0),
            Surfaces.PolishedWalnut
        );
        island.Add(Shapes.Band(IslandRadius + 0.09f, 0.012f, 0.02f, 48).At(0, -0.1f, 0), Surfaces.OldBrass);

        var tower = island.Child("Tower");
        tower.Add(Masonry.Block(ChimneyWidth, ChimneyHeight, ChimneyWidth, stone: 0.3f, seed: 7), Stone);
        tower.Add(
            Shapes.Box(ChimneyWidth + 0.12f, 0.1f, ChimneyWidth + 0.12f).At(0, ChimneyHeight + 0.05f, 0)
                + Shapes.Lathe("M0 0 H.12 Q.09 .1 .1 .3 H.13 V.34 H0", sides: 12).At(-0.14f, ChimneyHeight + 0.1f, 0)
                + Shapes
                    .Lathe("M0 0 H.1 Q.08 .08 .09 .22 H.12 V.26 H0", sides: 12)
                    .At(0.16f, ChimneyHeight + 0.1f, 0.1f),
            Surfaces.Brick.Tinted(0x8c5c4c)
        );
        for (var i = 0; i < Tiers.Length; i++)
            Tier(tower, i);

        var top = ChimneyHeight + 0.4f;
        tower.Child("Embers", at: new(-0.14f, top, 0)).Add(Particles.Embers(0.45f));
        tower.Child("Smoke", at: new(0.16f, top - 0.05f, 0.1f)).Add(Particles.Smoke(0.35f));
        Pages(tower, Tiers[^1].Foot + Tiers[^1].Height);
        Dressing(island);
        return island;
    }

    /// <summary>One tier of six bookcases round the chimney, with a cornice on top. The front of the lowest is left open for the puzzle.</summary>
    private static void Tier(Node tower, int index)
    {
        var (foot, height, apothem, twist, drift) = Tiers[index];
        var tier = tower.Child($"Tier{index}", at: drift + new Vector3(0, foot, 0), turn: new(0, twist, -1.2f * index));
        var width = 2 * apothem * MathF.Tan(MathF.PI / Sides) + 0.02f;
        var cases = new List<Shape>();
        var books = new List<Shape>();
        for (var side = 0; side < Sides; side++)
        {
            var bearing = 360f * side / Sides;
            var open = index == 0 && side == 0;
            cases.Add(Case(width, height, open).AtBearing(bearing, apothem));
            if (!open)
                books.Add(Rows(width, height, seed: index * 10 + side).AtBearing(bearing, apothem));
        }
        tier.Add(Shapes.Group(cases), Bookcase);
        tier.Add(Shapes.Group(books));
        var rim = apothem / MathF.Cos(MathF.PI / Sides) + 0.09f;
        tier.Add(
            Shapes.Cylinder(rim, 0.07f, Sides).Turned(y: 30).At(0, height - 0.035f, 0)
                + Shapes.Cylinder(rim - 0.04f, 0.04f, Sides).Turned(y: 30).At(0, height - 0.09f, 0),
            Surfaces.PolishedWalnut
        );
        tier.Add(
            Shapes.Cylinder(apothem - CaseDepth + 0.02f, 0.04f, Sides).Turned(y: 30).At(0, height - 0.02f, 0),
            Backing
        );

        // A carved frieze of blocks under each cornice, seen only from near, where it tells walnut from painted board.
        var frieze =
            Shapes.Box(width - 2 * Board, 0.075f, 0.02f, bevel: 0.005f).At(0, height - 0.135f, 0.005f)
            + Shapes
                .Box(0.035f, 0.045f, 0.03f, bevel: 0.006f)
                .Repeat((int)(width / 0.075f), new(0.075f, 0, 0))
                .At(0, height - 0.135f, -0.015f);
        tier.Add(Shapes.Many(Sides, side => frieze.AtBearing(360f * side / Sides, apothem)).NearOnly(), Bookcase);
        if (index > 0)
            Sconces(tier, index, apothem, height);
    }

    /// <summary>
    /// Iron arms at every other corner of an upper tier, each with a candle, so that the high shelves read as rows of
    /// books in candle light from every side, not as a dim block; the tiers above and below take turns of corner.
    /// </summary>
    private static void Sconces(Node tier, int index, float apothem, float height)
    {
        var corner = apothem / MathF.Cos(MathF.PI / Sides);
        var arm =
            Shapes.Rod(new(0, 0, 0), new(0, 0.05f, -0.13f), 0.014f, sides: 5)
            + Shapes.Box(0.06f, 0.11f, 0.014f, bevel: 0.004f).At(0, 0, 0.004f)
            + Shapes.Lathe("M0 0 H.05 V.016 H.044 V.008 H0", sides: 10).At(0, 0.042f, -0.13f);
        for (var side = index % 2; side < Sides; side += 2)
        {
            var bearing = 360f * (side + 0.5f) / Sides;
            var at = Routes.Bearing(bearing, corner, height * 0.5f);
            var sconce = tier.Child($"Sconce{side}", at: at, turn: new(0, bearing, 0));
            sconce.Add(arm, Surfaces.OldBrass);
            sconce.Candle(new(0, 0.05f, -0.13f), height: 0.1f + 0.02f * (side % 3), brightness: 0.5f);
        }
    }

    /// <summary>A bookcase's carcase facing -z with its front at z = 0: sides, a plinth, shelves and a dark back.</summary>
    private static Shape Case(float width, float height, bool open)
    {
        var shelves = open ? [] : ShelfHeights(height);
        var frame =
            Shapes.Box(Board, height, CaseDepth).At(width / 2 - Board / 2, height / 2, CaseDepth / 2).Mirrored()
            + Shapes.Box(width, 0.1f, CaseDepth + 0.02f).At(0, 0.05f, CaseDepth / 2 - 0.01f);
        foreach (var y in shelves)
            frame += Shapes.Box(width - 2 * Board, 0.025f, CaseDepth - 0.02f).At(0, y, CaseDepth / 2);
        var back = Shapes.Box(width - 2 * Board, height - 0.1f, 0.02f, 0).At(0, height / 2 + 0.05f, CaseDepth - 0.01f);
        return frame + back.In(Backing);
    }

    private static float[] ShelfHeights(float height)
    {
        var rows = height > 1.5f ? 4 : 3;
        var step = (height - 0.1f) / rows;
        return [.. Enumerable.Range(1, rows - 1).Select(i => 0.1f + step * i)];
    }

    /// <summary>Books on every shelf of a case, some rows short with a gap where one leans.</summary>
    private static Shape Rows(float width, float height, int seed)
    {
        var chance = new Chance(seed);
        var floors = ShelfHeights(height).Prepend(0.1f).ToArray();
        var step = (height - 0.1f) / floors.Length;
        var rows = new List<Shape>();
        foreach (var floor in floors)
        {
            var span = (width - 2 * Board) * chance.Between(0.55f, 0.97f);
            var from = -(width - 2 * Board) / 2 + chance.Between(0, (width - 2 * Board) - span);
            var tall = MathF.Min(step - 0.06f, chance.Between(0.24f, 0.3f));
            rows.Add(Props.Books(span, tall, chance.Seed()).At(from + span / 2, floor + 0.012f, 0.02f));
        }
        return Shapes.Group(rows);
    }

    /// <summary>Loose pages that ride the chimney's draught in a slow spiral round the top of the tower.</summary>
    private static void Pages(Node tower, float top)
    {
        var chance = new Chance(17);
        var sheet = Shapes
            .Box(0.16f, 0.003f, 0.22f, 0)
            .Warp(point => point with { Y = point.Y + 0.05f * point.X * point.X / 0.0064f * 0.3f })
            .In(Surfaces.OldParchment);
        for (var i = 0; i < 9; i++)
        {
            var height = top + 0.2f + 0.16f * i;
            var page = tower.Child($"Page{i}", at: new(0, height, 0));
            page.Circling(0.9f + 0.09f * i, period: chance.Between(11, 16), bearing: 40 * i, swell: 0.3f);
            page.Child("Flutter", turn: new(chance.Between(-40, 40), 0, chance.Between(-30, 30)))
                .Add(sheet)
                .Swinging(new(25, 20, 30), period: chance.Between(2.2f, 3.4f));
        }
    }

    private static readonly Color[] Leathers = [0x6c2020, 0x24482c, 0x242c4c, 0x845430, 0x4c2440, 0x2a2420];

    /// <summary>What a reader leaves about: a green rug under the desk and the chair, stacks of books and fallen pages.</summary>
    private static void Dressing(Node island)
    {
        island.Add(
            Shapes
                .Extrude("M-.75 0 A.75 .5 0 1 0 .75 0 A.75 .5 0 1 0 -.75 0Z", 0.012f, 0.004f, 12)
                .Turned(x: 90)
                .Turned(y: 30)
                .At(-1.55f, 0.006f, -1.45f),
            Surfaces.Velvet.Tinted(0x1c4430)
        );
        island.Add(
            Shapes.Torus(0.68f, 0.012f, 40, 4).Scaled(1, 0.3f, 0.64f).Turned(y: 30).At(-1.55f, 0.014f, -1.45f),
            Surfaces.GoldLeaf
        );
        var chance = new Chance(29);
        Vector3[] stacks = [new(1.0f, 0, -2.45f), new(-2.75f, 0, -0.1f), new(-1.75f, 0, 2.3f), new(0.35f, 0, -2.75f)];
        foreach (var at in stacks)
        {
            var y = 0f;
            var books = chance.Between(3, 6);
            for (var i = 0; i < books; i++)
            {
                var thick = chance.Between(0.035f, 0.07f);
                island.Add(
                    Shapes
                        .Box(chance.Between(0.18f, 0.26f), thick, chance.Between(0.24f, 0.32f), 0.008f)
                        .Turned(y: chance.Between(-25, 25))
                        .At(at + new Vector3(chance.Spread(0.02f), y + thick / 2, chance.Spread(0.02f))),
                    Surfaces.Leather.Tinted(chance.Pick(Leathers))
                );
                y += thick;
            }
        }
        for (var i = 0; i < 7; i++)
        {
            var bearing = chance.Between(0, MathF.Tau);
            var reach = chance.Between(1.35f, 2.9f);
            var (sin, cos) = MathF.SinCos(bearing);
            island.Add(
                Shapes
                    .Box(0.16f, 0.002f, 0.22f, 0)
                    .Turned(y: chance.Between(0, 360))
                    .At(sin * reach, 0.004f + 0.001f * i, cos * reach),
                Surfaces.OldParchment
            );
        }
    }

    /// <summary>How many texels of the floor's painting go to a unit of the island, which it covers edge to edge.</summary>
    private const float ParquetTexels = ParquetSize / (2 * IslandRadius);

    private const int ParquetSize = 512;

    /// <summary>One oak block of the floor's pattern: its middle and size in texels of the painting (y down), and its wood.</summary>
    private readonly record struct ParquetBlock(float X, float Y, float Width, float Height, Color Wood);

    /// <summary>
    /// Squares of three oak blocks each, laid crosswise to their neighbours, with seams between. The painting and the
    /// modelled blocks both lay them out here, so that the modelled ones are the painted ones.
    /// </summary>
    private static IEnumerable<ParquetBlock> ParquetLayout()
    {
        var chance = new Chance(5);
        Color[] woods = [0x9a6a40, 0x8a5a34, 0xa47448, 0x7c4e2c, 0x946238];
        const int Squares = 16;
        const float Square = ParquetSize / Squares;
        const float Plank = Square / 3;
        for (var row = 0; row < Squares; row++)
        for (var col = 0; col < Squares; col++)
        {
            var (x, y) = (-ParquetSize / 2 + col * Square, -ParquetSize / 2 + row * Square);
            var across = (row + col) % 2 == 0;
            for (var k = 0; k < 3; k++)
            {
                var (w, h) = across ? (Square - 2, Plank - 2) : (Plank - 2, Square - 2);
                var (cx, cy) = across
                    ? (x + Square / 2, y + Plank * (k + 0.5f))
                    : (x + Plank * (k + 0.5f), y + Square / 2);
                yield return new(cx, cy, w, h, chance.Pick(woods));
            }
        }
    }

    private static void PaintParquet(Pen pen)
    {
        pen.Fill(Outlines.Rectangle(ParquetSize, ParquetSize), (Color)0x2c1a10);
        foreach (var block in ParquetLayout())
            pen.Fill(Outlines.Rectangle(block.Width, block.Height, block.X, block.Y), block.Wood);
        pen.Weather(0.3f, seed: 3);
    }

    /// <summary>
    /// The floor's own blocks, modelled over its painting where a close-up looks down on them from near and the
    /// painting alone is soft: each stands on the block painted under it, in its wood and its way of the grain, so that
    /// the pattern runs on unbroken where the modelling stops. <paramref name="covers"/> is given each block's corners
    /// on the island, least (x, z) first, and says whether to lay it.
    /// </summary>
    public static Shape ParquetBlocks(Func<Vector2, Vector2, bool> covers)
    {
        const float Thickness = 0.006f;
        var blocks = new List<Shape>();
        var chance = new Chance(43);
        foreach (var block in ParquetLayout())
        {
            var at = new Vector2(block.X, block.Y) / ParquetTexels;
            var half = new Vector2(block.Width, block.Height) / (2 * ParquetTexels);
            if (!covers(at - half, at + half))
                continue;
            var (length, width) = (2 * MathF.Max(half.X, half.Y), 2 * MathF.Min(half.X, half.Y));
            // The wood's grain runs along a box's width, so a block laid along z is turned to carry it lengthwise.
            var shape = Shapes
                .Box(length, Thickness, width, bevel: 0.0025f)
                .Turned(y: half.X >= half.Y ? 0 : 90)
                .At(at.X, Thickness / 2 - chance.Between(0, 0.0015f), at.Y);
            // A shade down, for the oak's own figure lights it above the flat paint round it.
            blocks.Add(shape.In(BlockOak.Tinted(block.Wood).Shaded(0.9f)));
        }
        return Shapes.Group(blocks);
    }

    /// <summary>
    /// A stretch of floor for <see cref="ParquetBlocks"/>: the blocks within a box about a point of the island, given by
    /// its least and greatest (x, z) from the point, less those wholly within a square of half-side
    /// <paramref name="bare"/> round it, where what stands there hides them, and those at the island's edge.
    /// </summary>
    public static Func<Vector2, Vector2, bool> FloorAround(Vector3 at, Vector2 from, Vector2 to, float bare) =>
        (least, most) =>
        {
            var middle = new Vector2(at.X, at.Z);
            var (near, far) = (least - middle, most - middle);
            var inBox = near.X > from.X && near.Y > from.Y && far.X < to.X && far.Y < to.Y;
            var hidden = near.X > -bare && near.Y > -bare && far.X < bare && far.Y < bare;
            var farthest = Vector2.Max(Vector2.Abs(least), Vector2.Abs(most));
            return inBox && !hidden && farthest.Length() < IslandRadius - 0.15f;
        };

    /// <summary>Oak with a grain as fine as the painted blocks', which the kit's, laid on a block this small, outgrows.</summary>
    private static readonly Surface BlockOak = Surfaces.Oak.Finer(2.5f);
}
