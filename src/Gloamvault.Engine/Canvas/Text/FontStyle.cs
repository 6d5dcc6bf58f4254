namespace Gloamvault.Engine;

/// <summary>Weight, slant and case of a text.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    UpperCase = 4,
}
