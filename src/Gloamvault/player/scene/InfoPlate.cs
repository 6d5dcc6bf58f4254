namespace Gloamvault;

/// <summary>The plate that carries the tutorials' instructions, between the buttons in the top corners.</summary>
internal static class InfoPlate
{
    /// <summary>
    /// Lifts the box's frame, so that the tutorials' low place for it, (0, -690), lies over the inventory bar, which is
    /// empty or idle while they show it there, and hides as little of the room above as it can.
    /// </summary>
    private const float Lift = 90;
    private const float TopMargin = 32;

    private static readonly Vector2 Size = new(780, 176);
    private static readonly Vector2 Padding = new(36, 18);

    public static InfoBox Build(Node parent)
    {
        var plate = parent.Element("Info", new(0, Lift)).RuledPlate("InfoBox", default, Size);
        plate.Color = Theme.Night.Faded(0.84f);

        var style = TypeScale.Body with { Size = 46, MinSize = 30, LineHeight = 1.14f };
        return plate.Node.Add(
            new InfoBox
            {
                info = plate.Node.Label("Text", "", style, default, Size - 2 * Padding),
                group = plate.Node.Add(new CanvasGroup()),
                defaultPosition = new(0, (Canvas.Height - Size.Y) / 2 - TopMargin - Lift),
            }
        );
    }
}
