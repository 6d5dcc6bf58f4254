using SkiaSharp;

namespace Gloamvault.Engine;

/// <summary>A character as one face draws it, with its advance at font size 1.</summary>
internal readonly record struct Glyph(int Character, SKTypeface Face, ushort Id, float Advance)
{
    public bool IsBlank => Character is ' ' or '\n' or '\r';

    public bool IsMissing => Id == 0 && !IsBlank;
}
