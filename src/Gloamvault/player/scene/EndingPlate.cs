/*
 * Builds the ending's panel and returns its EndingBox, which is added to the full-canvas root,
 * while the canvas group, text and button it refers to belong to the smaller pane inside.
 */
namespace Gloamvault;

/// <summary>The panel for the last words of the story, high up so that the ending's scene shows beneath it.</summary>
internal static class EndingPlate
{
    private static readonly Vector2 Size = new(980, 740);

    public static EndingBox Build(Node canvas)
    {
        var root = canvas.Fill("Ending");
        // The offset counts from the middle of the canvas, so the pane's top edge stays 60 below
        // the canvas's top whatever Canvas.Height is.
        var pane = root.Panel("EndingBox", new(0, (Canvas.Height - Size.Y) / 2 - 60), Size);
        pane.Color = Theme.Night.Faded(0.85f);
        pane.Node.Image("Rule", Panels.Rule, new(0, -62), anchor: Anchor.Top);

        var style = TypeScale.Body with { Size = 46, MinSize = 30, Style = FontStyle.Italic };
        return root.Add(
            new EndingBox
            {
                endingTextBox = pane.Node.Add(new CanvasGroup()),
                description = pane.Node.Label("Text", "", style, new(0, 4), Size - new Vector2(170, 210)),
                closeEndingBox = pane.Node.RoundButton(
                    "CloseEndingBox",
                    Icons.Check,
                    default,
                    Anchor.Bottom,
                    primary: true
                ),
            }
        );
    }
}
