using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The headstone with an empty frame for the portrait, and the covered grave whose handle slides its covers apart onto
/// the way down. Both stand off the crypt's left flank, facing -x.
/// </summary>
internal static class Graves
{
    private const float CoverWidth = 0.66f;

    /// <summary>Old earth, greyed by the night and settled, a shade off the fresh soil of the opened grave.</summary>
    private static readonly Surface GraveEarth = Surfaces.Earth.Tinted(0x3c342e);
    private const float CoverLength = 0.9f;

    private static readonly Surface CoverStone = Surfaces.WornStone.Tinted(0x4c5260);
    private static readonly Surface Lichen = Surfaces.Matte.Tinted(0x5c6a3c);

    public static TombstoneView BuildHeadstone(RoomBuilder room)
    {
        var plot = room.Content.Child("Headstone", at: HeadstoneAt, turn: new(0, 90, 0));
        var stone = plot.Child("Stone", at: new(0, 0.05f, 0));
        stone.Add(Shapes.Extrude(Outlines.Arch(0.55f, 0.8f), 0.12f).At(0, -0.4f, 0), Stone);
        stone.Add(Shapes.Box(0.7f, 0.1f, 0.3f).At(0, -0.4f, 0), DarkStone);

        // A raised border round its face and a cross cut in relief over the frame.
        var face = new Vector3(0, -0.4f, -0.065f);
        stone.Add(Shapes.Extrude(Outlines.Arch(0.5f, 0.77f) + Outlines.Arch(0.42f, 0.72f), 0.02f).At(face), DarkStone);
        stone.Add(
            Shapes.Box(0.035f, 0.14f, 0.02f, bevel: 0.006f).At(0, 0.29f, -0.065f)
                + Shapes.Box(0.1f, 0.035f, 0.02f, bevel: 0.006f).At(0, 0.31f, -0.065f),
            DarkStone
        );
        // An empty picture frame, not a ring's socket: a flat gilt oval of the portrait's own shape, lined with the
        // same red velvet as the case that the portrait stands in, hung from a little brass loop.
        stone.Add(
            Shapes.Torus(0.1f, 0.012f, steps: 20).FacingFront().Scaled(0.8f, 1, 0.6f).At(0, 0.1f, -0.07f),
            Surfaces.OldBrass
        );
        stone.Add(
            Shapes.Cylinder(0.094f, 0.006f, sides: 24).FacingFront().Scaled(0.8f, 1, 1).At(0, 0.1f, -0.066f),
            Surfaces.Velvet
        );
        stone.Add(
            Shapes.Torus(0.014f, 0.004f, steps: 10).FacingFront().At(0, 0.213f, -0.072f)
                + Shapes.Box(0.02f, 0.01f, 0.01f).At(0, 0.198f, -0.072f),
            Surfaces.OldBrass
        );

        Plot(plot);

        // The stone turns over about its local x, its middle at the pivot.
        var frame = stone.Child("Picture", at: new(0, 0.1f, -0.075f));
        frame.Add(Items01.Picture.Model);
        var target = stone.UseTarget(Items01.Picture.Type, size: new(0.3f, 0.3f, 0.2f));
        target.Node.LocalPosition = frame.LocalPosition;

        return room.View(
            plot,
            Framing.Fitting(1, yaw: 90, pitch: 8),
            new TombstoneView
            {
                pictureTarget = target,
                picture = frame,
                entireTombstone = stone,
            },
            aim: new(0, 0.1f, 0),
            zone: new(0.4f, 0.9f, 0.7f)
        );
    }

    /// <summary>
    /// The grave that the headstone stands at the head of: a sunken mound of earth in a broken kerb, rank grass along
    /// it, and stones fallen at the headstone's foot, so that the ground before the picture frame is a grave and not
    /// bare turf.
    /// </summary>
    private static void Plot(Node plot)
    {
        var chance = new Chance(61);
        plot.Add(
            Shapes
                .Ball(0.5f, sides: 14)
                .Scaled(0.5f, 0.13f, 0.62f)
                .Roughened(0.012f, 0.1f, seed: 3)
                .At(0, -0.015f, -0.5f),
            GraveEarth
        );
        var kerb = Shapes.Many(
            4,
            i =>
                Shapes
                    .Box(0.07f, 0.06f, 0.19f + chance.Spread(0.02f), bevel: 0.012f)
                    .Askew(chance, 4)
                    .At(0.3f, 0.015f, -0.2f - 0.2f * i)
        );
        plot.Add(kerb.Mirrored(), DarkStone.Shaded(0.9f));
        plot.Add(
            Shapes.Many(
                9,
                i =>
                    Foliage
                        .Grass(chance.Between(0.1f, 0.18f), blades: 7, seed: 40 + i)
                        .At((i % 2 == 0 ? -1 : 1) * chance.Between(0.2f, 0.34f), 0, -0.1f - 0.09f * i)
            ),
            Turf.Shaded(1.2f)
        );
        plot.Add(Masonry.Rubble(0.14f, 5, stone: 0.05f, seed: 62).At(0.16f, 0, -0.14f), Stone);
        // Dead leaves lying on the mound, each at the height of the earth under it.
        plot.Add(
            Shapes.Many(
                6,
                i =>
                {
                    var (x, z) = (chance.Spread(0.15f), chance.Spread(0.2f));
                    var rise = MathF.Sqrt(MathF.Max(0, 1 - x * x / 0.0625f - z * z / 0.0961f));
                    return Shapes
                        .Box(0.04f, 0.002f, 0.025f, 0)
                        .Turned(y: chance.Between(0, 180))
                        .At(x, -0.013f + 0.065f * rise + 0.001f * i, -0.5f + z);
                }
            ),
            Surfaces.Matte.Tinted(0x6c4c2c)
        );
    }

    /// <summary>The grave's mouth under its covers, along its local x and across its z.</summary>
    private const float MouthLength = 1.36f;
    private const float MouthWidth = 0.9f;

    /// <summary>
    /// How far below the kerb's foot the steps reach, where the passage to the cellar opens: just above the top of the
    /// cellar's pit, whose earth would otherwise cover the floor and the passage's foot.
    /// </summary>
    private const float ShaftFloor = -0.32f;

    /// <summary>Whether a point of the room lies over the grave's mouth, or within a margin of it.</summary>
    public static bool OverMouth(Vector3 point, float margin = 0)
    {
        // The grave is turned a quarter about y, so that its length runs along the room's z.
        var local = point - GraveAt;
        return MathF.Abs(local.Z) < MouthLength / 2 + margin && MathF.Abs(local.X) < MouthWidth / 2 + margin;
    }

    /// <summary>A stone kerb round the mouth, the covers resting on it.</summary>
    private static Shape Kerb()
    {
        const float side = 0.075f;
        const float end = 0.07f;
        var rails = Shapes.Box(MouthLength + 2 * end, 0.1f, side).At(0, 0.05f, (MouthWidth + side) / 2);
        var ends = Shapes.Box(end, 0.1f, MouthWidth).At((MouthLength + end) / 2, 0.05f, 0);
        return rails.Mirrored(Vector3.UnitZ) + ends.Mirrored(Vector3.UnitX);
    }

    /// <summary>
    /// The way down under the covers: a stone-lined shaft with worn steps going down its length into the dark, and at
    /// their foot the mouth of a passage lit from below by the cellar's torches.
    /// </summary>
    private static void Shaft(Node plot)
    {
        var shaft = plot.Child("Shaft");
        var height = 0.1f - ShaftFloor;
        const float wall = 0.1f;
        var sides = Masonry
            .Wall(MouthLength + 2 * wall, height, wall, stone: 0.2f, seed: 61)
            .At(0, ShaftFloor, (MouthWidth + wall) / 2);
        var ends = Masonry
            .Wall(MouthWidth, height, wall, stone: 0.2f, seed: 62)
            .Turned(y: 90)
            .At((MouthLength + wall) / 2, ShaftFloor, 0);
        shaft.Add(sides.Mirrored(Vector3.UnitZ) + ends.Mirrored(Vector3.UnitX), DarkStone.Shaded(0.7f));
        shaft.Add(Shapes.Box(MouthLength, 0.02f, MouthWidth).At(0, ShaftFloor - 0.01f, 0), Soil.Shaded(0.5f));
        PitFloor(shaft);

        // Steps from the head of the grave down towards its foot, each a solid block to the floor. Four leave the
        // passage's mouth clear of the last, and in the close-up's sight.
        const int steps = 4;
        const float tread = 0.19f;
        var rise = height / (steps + 1);
        // Each lower than the last, and darker, as the moonlight gives out.
        for (var i = 0; i < steps; i++)
        {
            var top = 0.1f - rise * (i + 1);
            shaft.Add(
                Shapes
                    .Box(tread + 0.02f, top - ShaftFloor, MouthWidth - 0.06f, bevel: 0.02f)
                    .Roughened(0.006f, seed: i)
                    .At(-MouthLength / 2 + tread * (i + 0.5f), (top + ShaftFloor) / 2, 0),
                Stone.Shaded(0.8f - 0.13f * i)
            );
        }

        // The passage's arch in the far wall at the stairs' foot, glowing with torchlight from below.
        var arch = new Vector3(MouthLength / 2 - 0.46f, ShaftFloor, MouthWidth / 2 - 0.005f);
        // The light comes up from below: hot at the passage's floor, dying into the dark under its crown. It stands a
        // little off the wall, whose stones stand proud of its face and would cut into it.
        shaft.Add(
            Shapes
                .Extrude(Outlines.Arch(0.26f, 0.3f), 0.01f)
                .Painted(point => Color.Lerp(0xffa050, 0x2a0804, MathF.Pow(Math.Clamp(point.Y / 0.3f, 0, 1), 0.7f)))
                .At(arch - new Vector3(0, 0, 0.015f)),
            Amber.Tinted(0xffffff)
        );
        shaft.Add(
            Shapes
                .Extrude(Outlines.Arch(0.33f, 0.35f) + Outlines.Arch(0.26f, 0.3f), 0.03f)
                .At(arch - new Vector3(0, 0, 0.025f)),
            Stone.Shaded(0.6f)
        );
        // Torchlight spills out of the passage low over the bottom steps, and gives out as they climb to the moon.
        var spill = shaft.Glow(arch + new Vector3(0, 0.06f, -0.16f), 0xff8040, radius: 0.3f, brightness: 1.4f);
        spill.Get<Light>()!.Range = 1.1f;
    }

    /// <summary>
    /// What lies at the stairs' foot: earth fallen in from the sides, stones and a brick or two from the walls, and dead
    /// leaves blown down, so that the floor that the torchlight falls on is a grave's and not a bare board.
    /// </summary>
    private static void PitFloor(Node shaft)
    {
        var chance = new Chance(63);
        var foot = MouthLength / 2 - 0.36f;
        // Earth slumped against the walls, in low banks along the corners and clear of the passage's mouth.
        (float X, float Z)[] banks = [(0.6f, 0.36f), (0.3f, -0.36f), (0.55f, -0.34f)];
        shaft.Add(
            Shapes.Many(
                banks.Length,
                i =>
                    Shapes
                        .Ball(0.2f, sides: 10)
                        .Scaled(1.1f, 0.35f, 0.7f)
                        .Roughened(0.015f, 0.08f, seed: 70 + i)
                        .At(banks[i].X, ShaftFloor, banks[i].Z)
            ),
            Soil.Shaded(0.7f)
        );
        shaft.Add(Masonry.Rubble(0.12f, 6, stone: 0.06f, seed: 64).At(foot + 0.14f, ShaftFloor, -0.24f), DarkStone);
        shaft.Add(
            Shapes.Many(
                3,
                i =>
                    Shapes
                        .Hewn(0.1f, 0.045f, 0.055f, seed: 80 + i)
                        .Askew(chance, 25)
                        .At(foot - 0.1f + chance.Spread(0.12f), ShaftFloor + 0.022f, chance.Spread(0.25f))
            ),
            DarkStone.Shaded(0.8f)
        );
        shaft.Add(
            Shapes.Many(
                14,
                i =>
                    Shapes
                        .Box(0.045f, 0.002f, 0.028f, 0)
                        .Turned(x: chance.Spread(8), y: chance.Between(0, 180))
                        .At(foot + chance.Spread(0.22f), ShaftFloor + 0.002f + 0.0005f * i, chance.Spread(0.36f))
            ),
            Surfaces.Matte.Tinted(0x6c4c2c)
        );
    }

    /// <summary>
    /// A cover: a slab of the crypt's weathered stone, darker than the headstone so that the moon does not blanch it,
    /// with a cross and a border cut in relief, its edges chipped and lichen in the carving.
    /// </summary>
    private static void Cover(Node cover, float inwards, int seed)
    {
        var chance = new Chance(seed);
        var slab = Shapes
            .Box(CoverWidth, 0.05f, CoverLength, bevel: 0.014f)
            .Roughened(0.004f, seed: seed)
            .Askew(chance, 0.6f);
        cover.Add(slab.At(inwards, 0, 0), CoverStone.Shaded(chance.Between(0.92f, 1.05f)));
        var top = 0.026f;
        var border =
            Shapes
                .Box(CoverWidth - 0.1f, 0.012f, 0.03f, bevel: 0.005f)
                .At(0, 0, (CoverLength - 0.13f) / 2)
                .Mirrored(Vector3.UnitZ)
            + Shapes
                .Box(0.03f, 0.012f, CoverLength - 0.13f, bevel: 0.005f)
                .At((CoverWidth - 0.13f) / 2, 0, 0)
                .Mirrored(Vector3.UnitX);
        var cross =
            Shapes.Box(0.05f, 0.014f, 0.44f, bevel: 0.006f)
            + Shapes.Box(0.3f, 0.014f, 0.05f, bevel: 0.006f).At(0, 0, 0.1f);
        cover.Add((border + cross).At(inwards, top, 0), CoverStone.Shaded(0.8f));
        cover.Add(
            Shapes.Many(
                5,
                i =>
                    Shapes
                        .Ball(0.05f, sides: 8)
                        .Scaled(chance.Between(0.6f, 1.3f), 0.08f, chance.Between(0.5f, 1))
                        .Roughened(0.006f, 0.05f, seed: seed + i)
                        .At(
                            inwards + chance.Spread(CoverWidth / 2 - 0.05f),
                            top + 0.001f,
                            (i % 2 == 0 ? 1 : -1) * chance.Between(0.2f, CoverLength / 2 - 0.04f)
                        )
            ),
            Lichen
        );
    }

    /// <summary>The grave, its two covers and the handle at its head; and the room zone that leads down once open.</summary>
    public static (TombstoneView2 View, Touchable Key) BuildGrave(RoomBuilder room)
    {
        var plot = room.Content.Child("Grave", at: GraveAt, turn: new(0, 90, 0));
        plot.Add(Kerb(), DarkStone);
        Shaft(plot);

        // The covers meet in the middle, and slide apart along x.
        Node[] covers =
        [
            .. ((float[])[-0.69f, 0.68f]).Select(
                (x, i) =>
                {
                    var cover = plot.Child($"Cover{i}", at: new(x, 0.13f, 0));
                    var inwards = x < 0 ? CoverWidth / 2 + 0.02f : -CoverWidth / 2 - 0.01f;
                    Cover(cover, inwards, seed: 90 + 10 * i);
                    return cover;
                }
            ),
        ];

        var handleNode = plot.Child("Handle", at: new(0, 0.22f, -0.5f));
        handleNode.Add(Shapes.Cylinder(0.03f, 0.06f, sides: 10).Turned(x: -90), Surfaces.Iron);
        handleNode.Add(Shapes.Box(0.22f, 0.03f, 0.03f).At(0.08f, 0, -0.05f), Surfaces.Iron);
        handleNode.AddTouchBox(handleNode, size: new(0.3f, 0.1f, 0.1f));
        var handle = handleNode.Rotator(Vector3.UnitZ, range: (-90, 0), enabled: false);

        var down = plot.Child("WayDown", at: new(0, 0.1f, 0));
        var openTap = down.AddTouchable(
            Touchable.TouchableType.OpenView,
            down,
            new Vector3(1, 0.1f, 0.7f),
            enabled: false
        );
        openTap.destroyAfterAction = openTap.disableAfterAction = false;

        var key = room.Pickup(plot, Items01.Key, at: new(0, 0.12f, 0), enabled: false);
        key.Node.SetActive(false);

        var view = room.View(
            plot,
            Framing.Fitting(1.6f, yaw: 90, pitch: 40),
            new TombstoneView2
            {
                openVampireViewTarget = openTap,
                handleRot = handle,
                tombCovers = covers,
                endPositions = [-0.69f - 0.55f, 0.68f + 0.55f],
                startPositions = [-0.69f, 0.68f],
                key = key,
            },
            zone: new(1.1f, 0.4f, 1.5f)
        );
        return (view, key);
    }
}
