namespace Gloamvault.Room12;

/// <summary>
/// The carrier's lid, in its own units on a z-up frame of scale <see cref="Scale"/>: four corner blocks that turn in
/// quarter turns and four bars that slide between them. Each block has three slots and one flat; a bar lying in a
/// slot locks that block, and the walls that face a bar decide how far it can slide.
/// </summary>
internal static class CarrierLid
{
    /// <summary>The frame's scale, which makes the blocks' probes, a tenth of a world unit long, reach across a slot.</summary>
    public const float Scale = 0.015f;

    public const float Corner = 29;
    public const float BlockRadius = 12;
    public const float SlotWall = 4;
    public const float FlatWall = 13;
    public const float SlotWidth = 7;
    public const float ProbeRadius = 8;
    public const float BarLength = 41;
    public const float BarWidth = 6;
    public const float Face = 15.9f;

    /// <summary>The bars' visible top and bottom about the face: the top stands above the blocks' slots.</summary>
    public const float BarTop = 3.6f;
    public const float BarBottom = -2;

    /// <summary>The one wall of each block that is flat.</summary>
    public const int Flat = 3;

    /// <summary>The start, one quarter turn from home on every block; a search finds it solved in nine moves.</summary>
    public const int StartIndex = 1;

    public static readonly float[] Rests = [0, 90, 180, 270];

    /// <summary>Block centres, and the bearing from each to the bar that its first active wall faces.</summary>
    public static readonly Vector2[] BlockAt =
    [
        new(-Corner, Corner),
        new(-Corner, -Corner),
        new(Corner, -Corner),
        new(Corner, Corner),
    ];
    public static readonly float[] Bearing = [0, 90, 180, 270];

    /// <summary>Bars: the line each lies on, its axis and where it starts along it.</summary>
    public static readonly Vector3[] BarLine =
    [
        new(Corner, 0, Face),
        new(0, Corner, Face),
        new(-Corner, 0, Face),
        new(0, -Corner, Face),
    ];
    public static readonly Vector3[] BarAxis = [Vector3.UnitY, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX];
    public static readonly float[] BarStart = [-4.5f, 4.5f, 4.5f, -4.5f];

    public static (CarrierRotator[] Blocks, CarrierSlider[] Bars, Collider[] Colliders) Build(
        Node frame,
        Surface block,
        Surface slot,
        Surface bar
    )
    {
        List<Collider> colliders = [];
        var blocks = new CarrierRotator[4];
        for (var b = 0; b < blocks.Length; b++)
            blocks[b] = Block(frame, b, block, slot, colliders);

        var bars = new CarrierSlider[4];
        for (var i = 0; i < bars.Length; i++)
            bars[i] = Bar(frame, i, bar, colliders);

        return (blocks, bars, [.. colliders]);
    }

    /// <summary>Where a wall of a block stands in the block's own frame: at rest k, wall k faces the block's bearing.</summary>
    public static Vector3 WallAt(int block, int wall) =>
        Vector3.Transform(
            Toward(Bearing[block]) * (wall == Flat ? FlatWall : SlotWall),
            Rotations.About(Vector3.UnitZ, -Rests[wall])
        );

    private static Vector3 Toward(float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        return new(MathF.Cos(radians), MathF.Sin(radians), 0);
    }

    // Bevels are in the lid's units, which are small, so they are large numbers: a world-sized bevel would vanish.
    private static CarrierRotator Block(Node frame, int b, Surface look, Surface slotLook, List<Collider> colliders)
    {
        var at = BlockAt[b];
        var node = frame.Child($"Block{b}", at: new(at.X, at.Y, Face), turn: new(0, 0, Rests[StartIndex]));
        node.Add(Shapes.Cylinder(BlockRadius, 3, sides: 32, bevel: 0.8f).Turned(x: 90), look);
        node.Add(Grip(b), Surfaces.OldBrass);
        colliders.Add(node.Add(new BoxCollider { Size = new(2 * BlockRadius, 2 * BlockRadius, 3) }));

        List<Node> walls = [],
            cw = [],
            ccw = [];
        for (var k = 0; k < Rests.Length; k++)
        {
            var wall = node.Child($"Wall{k}", at: WallAt(b, k));
            walls.Add(wall);
            if (k == Flat)
                continue;

            // The slot, cut from the wall to the rim and dark on the block's face, and a probe at each of its sides
            // looking across it.
            var along = Vector3.Normalize(wall.LocalPosition);
            var across = new Vector3(-along.Y, along.X, 0);
            var depth = BlockRadius - SlotWall;
            node.Child($"Slot{k}", at: along * (SlotWall + depth / 2) + new Vector3(0, 0, 3.05f))
                .Add(Shapes.Box(SlotWidth, depth, 0.4f, bevel: 0.1f), slotLook)
                .LocalRotation = Rotations.About(
                Vector3.UnitZ,
                float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)) - 90
            );
            var middle = along * ProbeRadius;
            ccw.Add(Probe(node, $"Ccw{k}", middle + across * (SlotWidth / 2), -across));
            cw.Add(Probe(node, $"Cw{k}", middle - across * (SlotWidth / 2), across));
        }

        return node.Add(
            new CarrierRotator
            {
                snapAngles = Rests,
                snapPosition = StartIndex,
                targetAngle = Rests[StartIndex],
                currentAngle = Rests[StartIndex],
                slotWalls = [.. walls],
                cwWalls = [.. cw],
                ccwWalls = [.. ccw],
            }
        );
    }

    /// <summary>
    /// Brass ribs round the block's rim, as on a dial's edge, which say that it is turned; none across a slot's
    /// mouth. They turn with it, so a quarter turn is seen.
    /// </summary>
    private static Shape Grip(int block)
    {
        const int Ribs = 32;
        var mouths = Enumerable
            .Range(0, Rests.Length)
            .Where(k => k != Flat)
            .Select(k => Vector3.Normalize(WallAt(block, k)))
            .ToArray();
        var clear = MathF.Cos(float.DegreesToRadians(22));
        return Shapes.Group(
            Enumerable
                .Range(0, Ribs)
                .Select(i => 360f * i / Ribs)
                .Where(degrees =>
                {
                    var radians = float.DegreesToRadians(degrees);
                    var outward = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0);
                    return !Array.Exists(mouths, mouth => Vector3.Dot(mouth, outward) > clear);
                })
                .Select(degrees =>
                    Shapes.Box(1.4f, 1, 2.6f, bevel: 0.3f).At(0, BlockRadius + 0.1f, 1.5f).Turned(z: degrees - 90)
                )
        );
    }

    private static Node Probe(Node block, string name, Vector3 at, Vector3 looking) =>
        block.Child(name, at: at, turn: new(0, 0, float.RadiansToDegrees(MathF.Atan2(looking.Y, looking.X))));

    private static CarrierSlider Bar(Node frame, int i, Surface look, List<Collider> colliders)
    {
        var (axis, start) = (BarAxis[i], BarStart[i]);
        var node = frame.Child($"{CarrierRotator.BlockerName}{i}", at: BarLine[i] + axis * start);
        var across = new Vector3(axis.Y, axis.X, 0);
        var size = axis * BarLength + across * BarWidth + new Vector3(0, 0, 4);
        // Drawn proud of the blocks' faces, so that an end lying in a slot is seen there, dark slot on either side of
        // it, and is seen to leave it. Its collider is as tall, so that a press on the end over a block takes the bar.
        node.Add(Shapes.Box(size.X, size.Y, BarTop - BarBottom, bevel: 0.9f).At(0, 0, (BarTop + BarBottom) / 2), look);
        // A thumb grip of ridges across its middle, which says that it is pushed along its length.
        var ridge = axis * 1.4f + across * (BarWidth - 1.2f) + new Vector3(0, 0, 0.6f);
        node.Add(
            Shapes.Box(ridge.X, ridge.Y, ridge.Z, bevel: 0.2f).At(new Vector3(0, 0, BarTop)).Repeat(3, axis * 2.6f),
            look.Shaded(1.35f)
        );
        colliders.Add(
            node.Add(
                new BoxCollider
                {
                    Size = size with { Z = BarTop - BarBottom },
                    Center = new(0, 0, (BarTop + BarBottom) / 2),
                }
            )
        );
        return node.Add(
            new CarrierSlider
            {
                axis = axis,
                endPoint1Length = BarLength / 2 - start,
                endPoint2Length = -BarLength / 2 - start,
            }
        );
    }
}
