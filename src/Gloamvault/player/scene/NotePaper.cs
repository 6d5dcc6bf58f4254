namespace Gloamvault;

/// <summary>A note as the keeper wrote and sealed it. The scroll and the notes window show the same page.</summary>
internal static class NotePaper
{
    private const float SideMargin = 76;
    private const float TopMargin = 80;
    private const float SealRoom = 200;
    private const float SealHeight = 112;

    public static readonly Vector2 Size = new(820, 1000);
    public static readonly Sprite Sheet = Parchments.Sheet(Size.X, Size.Y);

    /// <summary>Adds a sealed sheet. The result is its text, a child of the sheet.</summary>
    public static Label Build(Node parent)
    {
        var sheet = parent.Image("Sheet", Sheet).Node;
        sheet.Image("Seal", RoomEmblems.Seal, new(0, SealHeight), anchor: Anchor.Bottom);
        var box = Size - new Vector2(2 * SideMargin, TopMargin + SealRoom);
        return sheet.Label("Text", "", TypeScale.Note with { Size = 62 }, new(0, (SealRoom - TopMargin) / 2), box);
    }
}
