namespace Gloamvault.Engine;

/// <summary>A sprite, or a plain colour when there is none.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle in place of stretching it.</summary>
    public bool KeepAspect { get; set; }

    public override (Sprite? Sprite, Area Area) Picture
    {
        get
        {
            if (!KeepAspect || Sprite is null)
                return (Sprite, Rect.Local);
            var fit = Rect.Size / Sprite.Size;
            return (Sprite, Area.Around(Vector2.Zero, Sprite.Size * MathF.Min(fit.X, fit.Y)));
        }
    }

    public override IEnumerable<Asset> Assets => Sprite?.Texture is { } texture ? [texture] : [];

    public void SetNativeSize() => Rect.Size = Sprite?.Size ?? Rect.Size;
}
