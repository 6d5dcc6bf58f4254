namespace Gloamvault.Room16;

/// <summary>The measures and the colours that the temple's set pieces share.</summary>
internal static class Layout16
{
    /// <summary>The bearings of the temple's sides.</summary>
    public const float Front = 0;
    public const float Left = 90;
    public const float Back = 180;
    public const float Right = -90;

    public const float IslandRadius = 4.1f;
    public const float WallDepth = 0.26f;

    /// <summary>How far from the middle the gate tower's front stands, which bears the lion.</summary>
    public const float GateReach = 2.7f;

    /// <summary>The steps of the pyramid from the ground up: how far their walls stand out, and where they end.</summary>
    public static readonly (float Reach, float Top)[] Tiers =
    [
        (2.45f, 2.1f),
        (2.08f, 3.1f),
        (1.74f, 4.05f),
        (1.42f, 5),
    ];

    // Ochre and jade for the masses, with turquoise as the accent. Gold is kept for what can be touched.
    public static readonly Color Ember = 0xff7a28;

    public static readonly Surface Ochre = Surfaces.Sandstone.Tinted(0xa07444);
    public static readonly Surface PaleStone = Surfaces.Sandstone.Tinted(0xbc9860);
    public static readonly Surface RedStone = Surfaces.Sandstone.Tinted(0x8c4430);
    public static readonly Surface DarkStone = Surfaces.Sandstone.Tinted(0x4c3834);
    public static readonly Surface JadeStone = Surfaces.Sandstone.Tinted(0x24585c);
    public static readonly Surface Turquoise = Surfaces.Gloss.Tinted(0x28a8a0);
    public static readonly Surface Coral = Surfaces.Gloss.Tinted(0xb43c2c);
    public static readonly Surface Obsidian = Surfaces.Gloss.Tinted(0x1c1824);
    public static readonly Surface Jade = Surfaces.Leaf.Tinted(0x2c6848);

    /// <summary>The floor of a socket, against which its outline is read.</summary>
    public static readonly Surface Hollow = Surfaces.Matte.Tinted(0x1c1214).Even();

    public static float SummitHeight => Tiers[^1].Top;

    /// <summary>A node at the foot of one of the lowest walls, whose front faces out.</summary>
    public static Node OnWall(this Node temple, string name, float side, float x = 0, float y = 0) =>
        temple.Child(name, Routes.Bearing(side, Tiers[0].Reach, y) + Routes.Bearing(side + Right, x), new(0, side, 0));
}
