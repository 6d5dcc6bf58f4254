namespace Gloamvault;

/// <summary>The picture on each chapter's card.</summary>
internal static class ChapterPaintings
{
    /// <summary>By chapter: the four regular ones, then chaos and order.</summary>
    public static readonly Sprite[] All =
    [
        Pen.Sprite(Scenery.Width, Scenery.ChapterHeight, CoastPainting.Paint),
        Pen.Sprite(Scenery.Width, Scenery.ChapterHeight, ThunderPainting.Paint),
        Pen.Sprite(Scenery.Width, Scenery.ChapterHeight, HousePainting.Paint),
        Pen.Sprite(Scenery.Width, Scenery.ChapterHeight, NeonPainting.Paint),
        Pen.Sprite(Scenery.Width, Scenery.EpilogueHeight, EpiloguePaintings.Chaos),
        Pen.Sprite(Scenery.Width, Scenery.EpilogueHeight, EpiloguePaintings.Order),
    ];
}
