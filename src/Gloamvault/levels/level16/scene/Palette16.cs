namespace Gloamvault.Room16;

/// <summary>Ochre and jade for the masses, with turquoise as the accent. Gold is kept for what can be touched.</summary>
internal static class Palette16
{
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
}
