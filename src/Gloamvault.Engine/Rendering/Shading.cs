namespace Gloamvault.Engine;

/// <summary>The kinds of surface. Any of them is seen through when its colour's alpha is below 1.</summary>
public enum Shading
{
    /// <summary>Lit. The texture is a pattern: height, its two slopes and a stain mask.</summary>
    Solid,

    /// <summary>Lit. The texture is a picture, which may have clear parts and lie flush on another surface.</summary>
    Decal,

    /// <summary>Gives its own light, hottest where it faces the eye. The texture is a pattern.</summary>
    Glow,

    /// <summary>A picture or a flat colour that no light changes: a screen, a black-out.</summary>
    Unlit,

    /// <summary>Rippled by its pattern, with shallows and foam round whatever stands in it.</summary>
    Water,

    /// <summary>Lit and seen through, as far as its alpha says.</summary>
    Glass,

    /// <summary>Light added to what lies behind: beams and mist. The texture is a pattern, for streaks.</summary>
    Veil,

    /// <summary>Unseen, but hides whatever lies behind it. Only the sky shows through.</summary>
    DepthMask,

    /// <summary>Lit paint in the shape of letters. The texture is the distance to their outline; see <see cref="WorldText"/>.</summary>
    Lettering,

    /// <summary>
    /// Unseen, but hides what lies behind it and is drawn after the rest: surfaces whose material is
    /// <see cref="Material.Masked"/>, debris, and all that is seen through. The rest shows through it, so it may lie
    /// on a wall and hide only what rises behind it or is drawn on it.
    /// </summary>
    Mask,
}
