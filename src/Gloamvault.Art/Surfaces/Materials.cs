/*
 * Builds the finishes that Surfaces pairs with a colour, a grain and a jitter. The static fields
 * are made once, when the class is initialised, and take their textures from Patterns, whose
 * functions supply a height and a stain mask. Surfaces of many colours point at one instance, so
 * changing a number here changes all of them. Water is the exception: it builds a new material at
 * each call, because its shallow colour is held in the material.
 */
namespace Gloamvault.Art;

/// <summary>The few materials that all surfaces share. Each that a room uses costs it one draw.</summary>
internal static class Materials
{
    public static readonly Material Wood = new()
    {
        Texture = Patterns.Wood,
        Roughness = 0.6f,
        Bump = 0.7f,
        Wear = 1.6f,
        Stain = 0x30201a,
    };
    /// <summary>
    /// Stain is the bare wood here. The mask reaches 0.85 where the paint has peeled, and the same
    /// grain runs under the paint at 0.4 of its height.
    /// </summary>
    public static readonly Material PaintedWood = new()
    {
        Texture = Patterns.PeelingPaint,
        Roughness = 0.55f,
        Wear = 1.4f,
        Stain = 0x7c5844,
    };
    /// <summary>
    /// Hewn stone, bare rock, sand and earth all use this one, told apart by colour and grain: 0.3
    /// spreads the flakes wide for rock, 3 packs them small for sand.
    /// </summary>
    public static readonly Material Stone = new()
    {
        Texture = Patterns.Stone,
        Bump = 1.5f,
        Wear = 1.2f,
        Stain = 0xb8b088,
    };
    /// <summary>
    /// Same texture and stain as Stone, but moss is set on the material, so a room that shows both
    /// pays for two draws.
    /// </summary>
    public static readonly Material Crag = new()
    {
        Texture = Patterns.Stone,
        Bump = 1.6f,
        Wear = 2.5f,
        Stain = 0xb8b088,
        Moss = 1,
        MossLine = 0.04f,
    };
    public static readonly Material Plaster = new()
    {
        Texture = Patterns.Plaster,
        Bump = 1.6f,
        Stain = 0xa08878,
    };
    public static readonly Material Metal = new()
    {
        Texture = Patterns.Metal,
        Roughness = 0.33f,
        Metal = 1,
        Bump = 0.7f,
        Wear = 2,
        Stain = 0x484028,
    };
    /// <summary>
    /// The Soft pattern gives a stain of 0 everywhere, so there is no masked area for a Stain to
    /// colour.
    /// </summary>
    public static readonly Material PolishedMetal = new()
    {
        Texture = Patterns.Soft,
        Roughness = 0.24f,
        Metal = 1,
        Bump = 0.5f,
        Wear = 1.5f,
    };
    /// <summary>
    /// Iron and RustyIron use this as well as the painted surface. Noise of 0.42 is halfway from
    /// 0.38 to 0.46, so the rust mask there is 0.5 * 0.8 = 0.4.
    /// </summary>
    public static readonly Material PaintedMetal = new()
    {
        Texture = Patterns.Chipped,
        Roughness = 0.42f,
        Metal = 0.25f,
        Bump = 0.8f,
        Wear = 2.5f,
        Stain = 0x48342c,
    };
    public static readonly Material Patina = new()
    {
        Texture = Patterns.Metal,
        Roughness = 0.45f,
        Metal = 0.35f,
        Wear = 2.2f,
        Stain = 0x84603c,
    };
    public static readonly Material Matte = new() { Texture = Patterns.Soft, Bump = 0.2f };
    public static readonly Material Gloss = new()
    {
        Texture = Patterns.Soft,
        Roughness = 0.3f,
        Bump = 0.15f,
    };
    public static readonly Material Scales = new()
    {
        Texture = Patterns.Scales,
        Roughness = 0.38f,
        Bump = 1.4f,
    };
    /// <summary>
    /// Matte's texture and bump with Sway added. Keeping it apart lets fur and leather, which use
    /// Matte, go without sway.
    /// </summary>
    public static readonly Material Leaf = new()
    {
        Texture = Patterns.Soft,
        Bump = 0.2f,
        Sway = 0.012f,
    };
    public static readonly Material Cloth = new()
    {
        Texture = Patterns.Weave,
        Roughness = 0.95f,
        Bump = 0.8f,
        Sway = 0.04f,
    };
    public static readonly Material Rope = new()
    {
        Texture = Patterns.Strands,
        Roughness = 0.95f,
        Bump = 2.5f,
    };
    public static readonly Material GreenCopper = new()
    {
        Texture = Patterns.GreenCopper,
        Roughness = 0.45f,
        Metal = 0.45f,
        Bump = 0.9f,
        Wear = 2.2f,
        Stain = 0x527a68,
    };
    public static readonly Material RivetedPlate = new()
    {
        Texture = Patterns.RivetedPlate,
        Roughness = 0.5f,
        Metal = 0.45f,
        Bump = 1.3f,
        Wear = 2.2f,
        Stain = 0x6c3820,
    };
    public static readonly Material Marble = new()
    {
        Texture = Patterns.Marble,
        Roughness = 0.2f,
        Bump = 0.25f,
        Wear = 0.8f,
        Stain = 0x8c948c,
    };
    public static readonly Material GoldLeaf = new()
    {
        Texture = Patterns.GoldLeaf,
        Roughness = 0.26f,
        Metal = 0.9f,
        Bump = 0.5f,
        Wear = 2.4f,
        Stain = 0x5c2418,
    };
    public static readonly Material PolishedWood = new()
    {
        Texture = Patterns.FiguredWood,
        Roughness = 0.3f,
        Bump = 0.35f,
        Wear = 1.4f,
        Stain = 0x1c120c,
    };
    public static readonly Material BalloonCloth = new()
    {
        Texture = Patterns.BalloonCloth,
        Roughness = 0.55f,
        Bump = 0.9f,
        Sway = 0.03f,
        Stain = 0x6c5838,
    };
    /// <summary>
    /// The relief is faint before Bump halves it, as Billows scales its noise by 0.1. Its mask
    /// peaks at 0.12, so Stain barely tints the hollows.
    /// </summary>
    public static readonly Material Cloud = new()
    {
        Texture = Patterns.Billows,
        Roughness = 1,
        Bump = 0.5f,
        Stain = 0x282c3c,
    };
    public static readonly Material WornStone = new()
    {
        Texture = Patterns.WornStone,
        Bump = 1.6f,
        Wear = 2.6f,
        Stain = 0x2c3430,
    };
    public static readonly Material RivenSlate = new()
    {
        Texture = Patterns.RivenSlate,
        Roughness = 0.7f,
        Bump = 1.6f,
        Wear = 1.8f,
        Stain = 0x8c9ca4,
    };
    /// <summary>
    /// Stain is the plaster, fully masked in where the paper has peeled. The printed stripes and
    /// sprigs are in the height alone, so Stain does not colour them.
    /// </summary>
    public static readonly Material Wallpaper = new()
    {
        Texture = Patterns.Wallpaper,
        Roughness = 0.85f,
        Bump = 0.6f,
        Wear = 0.6f,
        Stain = 0x948c7c,
    };
    /// <summary>
    /// Cracks can fill the mask, while grout reaches 0.5 and chips 0.6. Dirt adds up to 0.3 and the
    /// sum is capped at 1.
    /// </summary>
    public static readonly Material Tile = new()
    {
        Texture = Patterns.CrackedTile,
        Roughness = 0.22f,
        Bump = 0.9f,
        Wear = 1,
        Stain = 0x5c5448,
    };
    public static readonly Material Enamel = new()
    {
        Texture = Patterns.Enamel,
        Roughness = 0.16f,
        Metal = 0.1f,
        Bump = 0.6f,
        Wear = 1.5f,
        Stain = 0x1c2028,
    };
    public static readonly Material Parchment = new()
    {
        Texture = Patterns.Foxed,
        Roughness = 0.9f,
        Bump = 0.5f,
        Wear = 1,
        Stain = 0x9c6c3c,
    };
    /// <summary>
    /// Used by CandleWax; the surface named Wax is built on Matte and has no inner glow.
    /// </summary>
    public static readonly Material Wax = new()
    {
        Texture = Patterns.Drips,
        Roughness = 0.42f,
        Bump = 0.7f,
        InnerGlow = 0x402410,
        Stain = 0xc0a060,
    };

    /// <summary>
    /// Mortar reaches 0.55 in the mask and burnt bricks 0.6. Grime adds up to 0.35, so the darkest
    /// brick gets 0.95 of the stain.
    /// </summary>
    public static readonly Material CoursedBrick = new()
    {
        Texture = Patterns.BrickCourses,
        Bump = 1.4f,
        Wear = 1.3f,
        Stain = 0x1c1814,
    };

    /// <summary>
    /// How clear the glass is comes from the surface's colour: alpha 0.2 for Glass, 0.65 for
    /// BottleGlass.
    /// </summary>
    public static readonly Material Glass = new() { Shading = Shading.Glass, Roughness = 0.15f };
    public static readonly Material Glow = new() { Shading = Shading.Glow, Texture = Patterns.Soft };
    public static readonly Material Flat = new() { Shading = Shading.Unlit };
    public static readonly Material Jewel = new()
    {
        Shading = Shading.Decal,
        Roughness = 0.18f,
        Emission = Color.White * 0.65f,
    };
    public static readonly Material Beam = new()
    {
        Shading = Shading.Veil,
        Texture = Patterns.Soft,
        TwoSided = true,
    };

    /// <summary>
    /// Beam's shading and texture, with streaks and a scroll along the first axis only. These sit
    /// on the material, so it cannot share Beam's.
    /// </summary>
    public static readonly Material Stream = new()
    {
        Shading = Shading.Veil,
        Texture = Patterns.Soft,
        TwoSided = true,
        Streaks = 1,
        TextureScale = new(0.08f, 1),
        ScrollSpeed = new(-0.12f, 0),
    };

    /// <summary>
    /// Two calls with the same colour still give two materials. The deep colour goes on the Surface
    /// instead, and the Ripples mask is a net of light, so no Stain is set.
    /// </summary>
    public static Material Water(Color shallows) =>
        new()
        {
            Shading = Shading.Water,
            Texture = Patterns.Ripples,
            Roughness = 0.2f,
            Shallows = shallows,
        };
}
