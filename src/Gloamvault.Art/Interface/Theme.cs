namespace Gloamvault.Art;

/// <summary>The interface's colours.</summary>
public static class Theme
{
    public static readonly Color Night = 0x090a14;
    public static readonly Color Dusk = 0x232848;
    public static readonly Color Plum = 0x4a2f55;
    public static readonly Color Ember = 0xf0a04b;

    public static readonly Color BrassLight = 0xf7e3ad;
    public static readonly Color Brass = 0xcfa85e;
    public static readonly Color BrassDark = 0x7c5a2a;

    public static readonly Color Ivory = 0xf4ead3;
    public static readonly Color Muted = 0xb3aa9c;

    public static readonly Color Parchment = 0xeddcb4;
    public static readonly Color Sepia = 0x3b2814;

    public static readonly Color Sapphire = 0x3f9dff;
    public static readonly Color Ruby = 0xf0384e;

    /// <summary>The tint that makes <see cref="Panels.Glass"/> smoked.</summary>
    public static readonly Color Smoke = Night.Faded(0.78f);

    /// <summary>Polished brass that catches the light from above, for a figure between these heights.</summary>
    public static Ink Polished(float top, float bottom) =>
        Ink.Vertical(top, bottom, BrassLight, Brass, Color.Lerp(Brass, BrassDark, 0.55f), Brass);

    /// <summary>The colour with a share of its opacity.</summary>
    public static Color Faded(this Color color, float share) => color.WithAlpha(color.A * share);
}
