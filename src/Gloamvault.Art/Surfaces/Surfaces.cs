namespace Gloamvault.Art;

/// <summary>The palette. Base colours are dark, since the light does the rest; any of them can be tinted.</summary>
public static class Surfaces
{
    // Wood
    public static readonly Surface Oak = new(Materials.Wood, 0x845c3c);
    public static readonly Surface DarkOak = new(Materials.Wood, 0x4c362c);
    public static readonly Surface TarredOak = new(Materials.Wood, 0x38302e);
    public static readonly Surface Pine = new(Materials.Wood, 0xa07c50);
    public static readonly Surface Driftwood = new(Materials.Wood, 0x786458);
    public static readonly Surface Walnut = new(Materials.Wood, 0x544038);
    public static readonly Surface Mahogany = new(Materials.Wood, 0x683428);
    public static readonly Surface Bark = new(Materials.Wood, 0x4c382e, Grain: 2, Jitter: 0.1f);

    /// <summary>Peeling paint, cream until it is tinted.</summary>
    public static readonly Surface PaintedWood = new(Materials.PaintedWood, 0xdcd0bc, Jitter: 0.08f);

    // Stone
    public static readonly Surface Granite = Hewn(0x7c7878);
    public static readonly Surface Limestone = Hewn(0xac9c88);
    public static readonly Surface Sandstone = Hewn(0xac8450);
    public static readonly Surface Brick = Hewn(0x985c4c);
    public static readonly Surface Slate = Hewn(0x3c5470);
    public static readonly Surface Basalt = Hewn(0x40404c);

    /// <summary>Living rock, mossy on top wherever it stands above y = 0.</summary>
    public static readonly Surface Crag = new(Materials.Crag, 0x686878, Grain: 0.3f);

    /// <summary>Living rock with no moss.</summary>
    public static readonly Surface BareRock = new(Materials.Stone, 0x78647c, Grain: 0.3f);
    public static readonly Surface Plaster = new(Materials.Plaster, 0xdcd0bc, Grain: 0.4f, Jitter: 0.04f);
    public static readonly Surface Sand = new(Materials.Stone, 0xb89c6c, Grain: 3, Jitter: 0.04f);
    public static readonly Surface Earth = new(Materials.Stone, 0x54402f, Grain: 3, Jitter: 0.04f);

    // Metal. What shines says "touch me", so dressing is better in iron or verdigris.
    public static readonly Surface Brass = Cast(0xd8b068);
    public static readonly Surface Copper = Cast(0xc88860);
    public static readonly Surface Bronze = Cast(0x987444);
    public static readonly Surface Steel = Cast(0xb8bcc4);
    public static readonly Surface Gold = Polished(0xf4c458);
    public static readonly Surface Silver = Polished(0xd8dce4);
    public static readonly Surface Iron = Enamelled(0x2c3644);
    public static readonly Surface RustyIron = Enamelled(0x6c4434);

    /// <summary>Chipped enamel, teal until it is tinted.</summary>
    public static readonly Surface PaintedMetal = Enamelled(0x347878);
    public static readonly Surface Verdigris = new(Materials.Patina, 0x409484, Grain: 1.2f, Jitter: 0.06f);

    // Cloth and rope. The wind moves cloth as far as its shape's Swaying lets it.
    public static readonly Surface Canvas = Woven(0xc8b898);
    public static readonly Surface Velvet = Woven(0x8c2430);
    public static readonly Surface Hemp = Twisted(0xb09468);
    public static readonly Surface TarredRope = Twisted(0x4c3c30);
    public static readonly Surface Leather = Dressed(0x684028);
    public static readonly Surface Parchment = Dressed(0xdcc89c);
    public static readonly Surface Wax = Dressed(0xe0d0a8);

    // Living things
    public static readonly Surface Leaf = Growing(0x487444);
    public static readonly Surface Grass = Growing(0x608440);
    public static readonly Surface Petal = Growing(0xd87098);
    public static readonly Surface Scales = new(Materials.Scales, 0x38988c, Grain: 2.5f, Jitter: 0);

    /// <summary>Wet and smooth, as a sea creature is.</summary>
    public static readonly Surface Skin = new(Materials.Gloss, 0xc85868, Grain: 2, Jitter: 0);
    public static readonly Surface Fur = new(Materials.Matte, 0x845c3c, Grain: 3, Jitter: 0);
    public static readonly Surface Bone = new(Materials.Gloss, 0xd8ccac, Grain: 4, Jitter: 0.04f);

    // Plain finishes, to be tinted
    public static readonly Surface Matte = new(Materials.Matte, 0xdcd0bc, Jitter: 0.06f);

    /// <summary>Glaze, lacquer, marbles and eyes.</summary>
    public static readonly Surface Gloss = new(Materials.Gloss, 0xdcd0bc, Jitter: 0.02f);

    /// <summary>A flat colour that no light touches, for the dark behind a doorway.</summary>
    public static readonly Surface Void = new(Materials.Flat, 0x06050a, Jitter: 0);

    // The workshop: steam, brass and storm light
    /// <summary>Brass that nobody polishes, for dressing; it shares a draw with <see cref="Brass"/>.</summary>
    public static readonly Surface OldBrass = new(Materials.Metal, 0x846840, Grain: 1.6f, Jitter: 0.07f);

    /// <summary>Copper gone green in blotches and runs, bright again wherever it is handled.</summary>
    public static readonly Surface GreenCopper = new(Materials.GreenCopper, 0x7c5640, Grain: 1.2f, Jitter: 0.06f);

    /// <summary>Iron plate, seamed and studded twice a unit, rusting from its seams.</summary>
    public static readonly Surface RivetedIron = new(Materials.RivetedPlate, 0x4c545c, Grain: 0.5f, Jitter: 0.06f);
    public static readonly Surface Marble = new(Materials.Marble, 0xd8d4cc, Grain: 0.6f, Jitter: 0.05f);
    public static readonly Surface GoldLeaf = new(Materials.GoldLeaf, 0xe8b850, Grain: 1.5f, Jitter: 0.03f);

    /// <summary>Figured and polished, for furniture and cabinets; <see cref="Walnut"/> is the plain timber.</summary>
    public static readonly Surface PolishedWalnut = new(Materials.PolishedWood, 0x644434, Grain: 1, Jitter: 0.06f);

    /// <summary>Varnished silk in sewn gores, cream until it is tinted; it stirs in the wind.</summary>
    public static readonly Surface BalloonCloth = new(Materials.BalloonCloth, 0xd0c098, Grain: 1, Jitter: 0.04f);

    /// <summary>For <see cref="Clouds"/>: dark vapour, bright where the light catches a billow.</summary>
    public static readonly Surface StormCloud = new(Materials.Cloud, 0x80849c, Grain: 1.5f, Jitter: 0.08f);

    // The old house: candles, dust and damp
    /// <summary>Blue-grey stone worn soft, pitted and grimed; for crypts and cellars.</summary>
    public static readonly Surface WornStone = new(Materials.WornStone, 0x4c5662, Grain: 0.7f, Jitter: 0.1f);

    /// <summary>Slate split along its beds, for slabs, sills and shelves; <see cref="Slate"/> is for roofs.</summary>
    public static readonly Surface RivenSlate = new(Materials.RivenSlate, 0x343c48, Grain: 0.8f, Jitter: 0.08f);

    /// <summary>Striped and sprigged paper peeling off the plaster, sickly green until it is tinted.</summary>
    public static readonly Surface Wallpaper = new(Materials.Wallpaper, 0x74906c, Grain: 2.5f, Jitter: 0.03f);

    /// <summary>Small glazed tiles, eight to a unit, chipped and cracked; pale green until it is tinted.</summary>
    public static readonly Surface CrackedTile = new(Materials.Tile, 0xc8d4c0, Grain: 1, Jitter: 0.03f);

    /// <summary>Chipped white enamel, for basins, bedpans and signs.</summary>
    public static readonly Surface Enamel = new(Materials.Enamel, 0xe0dcd0, Grain: 1.4f, Jitter: 0.02f);

    /// <summary>Foxed and cockled; <see cref="Parchment"/> is the clean sheet.</summary>
    public static readonly Surface OldParchment = new(Materials.Parchment, 0xd8c498, Grain: 1.5f, Jitter: 0.05f);

    /// <summary>Candle wax that has run and yellowed, lit a little from within.</summary>
    public static readonly Surface CandleWax = new(Materials.Wax, 0xe8dcbc, Grain: 2, Jitter: 0.04f);

    /// <summary>
    /// Red brick laid in courses, some of it burnt dark, in recessed mortar; <see cref="Brick"/> is hewn, with no
    /// courses. Its tile holds twelve courses of four bricks.
    /// </summary>
    public static readonly Surface CoursedBrick = new(Materials.CoursedBrick, 0x8c4c38, Grain: 1.1f, Jitter: 0.06f);

    // Glass and light
    public static readonly Surface Glass = new(Materials.Glass, Color.Hex(0xc0dce4, alpha: 0.2f), Jitter: 0);
    public static readonly Surface BottleGlass = new(Materials.Glass, Color.Hex(0x3c8858, alpha: 0.65f), Jitter: 0);
    public static readonly Surface Flame = Glowing(0xffb058);
    public static readonly Surface WindowGlow = Glowing(0xc8782c);
    public static readonly Surface Lava = Glowing(0xe85818);
    public static readonly Surface Crystal = Glowing(0x3474a0);

    /// <summary>A cut stone that keeps its colour in the dark.</summary>
    public static readonly Surface Jewel = new(Materials.Jewel, 0x2c84f0, Jitter: 0);

    /// <summary>Light in the air. It adds to what is behind it, so shade it to 0 where it should end.</summary>
    public static readonly Surface Beam = new(Materials.Beam, 0x80643c, Jitter: 0);

    /// <summary>Streaks that run along a tube.</summary>
    public static readonly Surface FallingWater = new(Materials.Stream, 0x5488a0, Grain: 1.5f, Jitter: 0);

    /// <summary>Each call makes a material, so keep the result.</summary>
    public static Surface Water(Color deep, Color shallows) =>
        new(Materials.Water(shallows), deep, Grain: 0.25f, Jitter: 0);

    // The families: each shares a material, a grain and a jitter, so that another colour of one is a line.
    private static Surface Hewn(Color color) => new(Materials.Stone, color, Grain: 0.8f);

    private static Surface Cast(Color color) => new(Materials.Metal, color, Grain: 1.6f, Jitter: 0.05f);

    private static Surface Polished(Color color) => new(Materials.PolishedMetal, color, Grain: 2, Jitter: 0.04f);

    private static Surface Enamelled(Color color) => new(Materials.PaintedMetal, color, Grain: 1.4f, Jitter: 0.08f);

    private static Surface Woven(Color color) => new(Materials.Cloth, color, Grain: 2, Jitter: 0.05f);

    private static Surface Twisted(Color color) => new(Materials.Rope, color, Grain: 9, Jitter: 0.06f);

    private static Surface Dressed(Color color) => new(Materials.Matte, color, Grain: 3, Jitter: 0.06f);

    private static Surface Growing(Color color) => new(Materials.Leaf, color, Jitter: 0.08f);

    private static Surface Glowing(Color color) => new(Materials.Glow, color, Jitter: 0.05f);
}
