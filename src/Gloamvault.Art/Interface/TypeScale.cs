namespace Gloamvault.Art;

/// <summary>The interface's text styles.</summary>
public static class TypeScale
{
    /// <summary>A large number or a word that stands alone.</summary>
    public static readonly TextStyle Display = new(120, 70) { Color = Theme.Ivory, Wrap = false };

    /// <summary>The name of a menu or a window.</summary>
    public static readonly TextStyle Title = new(64, 40)
    {
        Color = Theme.BrassLight,
        Style = FontStyle.UpperCase | FontStyle.Bold,
        Tracking = 0.14f,
        Wrap = false,
    };

    public static readonly TextStyle Heading = new(54, 36)
    {
        Color = Theme.Ivory,
        Style = FontStyle.Bold,
        LineHeight = 1.1f,
    };

    public static readonly TextStyle Button = new(52, 34)
    {
        Color = Theme.Ivory,
        Style = FontStyle.Bold,
        Tracking = 0.03f,
        Wrap = false,
    };

    public static readonly TextStyle Body = new(48, 34) { Color = Theme.Ivory };

    public static readonly TextStyle Caption = new(38, 28) { Color = Theme.Muted };

    /// <summary>Small spaced capitals in brass, above a heading or on a badge.</summary>
    public static readonly TextStyle Overline = Title with { Size = 30, MinSize = 22, Color = Theme.Brass };

    /// <summary>The keeper's hand, on parchment.</summary>
    public static readonly TextStyle Note = new(54, 34)
    {
        Color = Theme.Sepia,
        Style = FontStyle.Italic | FontStyle.Bold,
        LineHeight = 1.3f,
    };
}
