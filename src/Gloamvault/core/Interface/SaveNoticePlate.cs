/*
 * Builds the notice's nodes and hands them to a SaveNotice, which fills, shows and fades them. The
 * plate is left active here, and SaveNotice.Init must follow to hide it and to record its position
 * as the resting place.
 */
namespace Gloamvault;

/// <summary>The plate of the <see cref="SaveNotice"/>: smoked glass between brass rules, between the top buttons.</summary>
internal static class SaveNoticePlate
{
    private const float TopMargin = 26;
    private const float TitleHeight = 64;

    private static readonly Vector2 Size = new(800, 226);
    private static readonly Vector2 Padding = new(36, 24);

    public static SaveNotice Build(Node canvas)
    {
        var holder = canvas.Fill("SaveNotice");
        var pane = holder.RuledPlate("Plate", new(0, -Size.Y / 2 - TopMargin), Size, Anchor.Top);
        pane.Color = Theme.Night.Faded(0.88f);

        // Leaves 728 by 178 inside the padding; the title takes 64 of the height and the reason
        // the other 114, so the two labels meet without overlapping.
        var inner = Size - 2 * Padding;
        var reasonSize = new Vector2(inner.X, inner.Y - TitleHeight);
        var titleStyle = TypeScale.Heading with { Color = Theme.BrassLight, Wrap = false };
        var reasonStyle = TypeScale.Body with { Size = 40, MinSize = 28, LineHeight = 1.12f };
        var group = pane.Node.Add(new CanvasGroup { Interactable = false, BlocksRays = false });
        // Added to the holder and not to the plate, because its Update must keep running while the
        // plate is inactive.
        return holder.Add(
            new SaveNotice
            {
                plate = pane.Node,
                title = pane.Node.Label(
                    "Title",
                    "",
                    titleStyle,
                    new(0, -Padding.Y - TitleHeight / 2),
                    new(inner.X, TitleHeight),
                    Anchor.Top
                ),
                reason = pane.Node.Label(
                    "Reason",
                    "",
                    reasonStyle,
                    new(0, Padding.Y + reasonSize.Y / 2),
                    reasonSize,
                    Anchor.Bottom
                ),
                group = group,
            }
        );
    }
}
