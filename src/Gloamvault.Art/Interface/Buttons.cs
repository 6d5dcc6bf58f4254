/*
 * Builds round and text buttons as a node with the Button on it and a "Face" child that holds
 * everything visible. Both builders go through AddFeedback, which hangs a ButtonFeedback on the
 * outer node and lets it scale and fade the face alone, so the game can animate the outer node
 * without the two fighting over one scale. The discs are painted once into static sprites and
 * shared by the round buttons, whatever their size.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault.Art;

/// <summary>The interface's buttons. Their feedback moves a face inside them, so the game may animate the whole.</summary>
public static class Buttons
{
    public const float RoundSize = 124;
    private const float Radius = RoundSize / 2 - 2;
    private const float IconShare = 0.5f;
    private const float IconColumn = 130;
    private const float TextMargin = 40;

    public static readonly Vector2 TextSize = new(680, 116);

    /// <summary>
    /// The bleed has to hold the soft shadow: radius 60, 3 lower, with a blur of 6 that fades out
    /// after about three times that, reaches 81 of the 62 + 20 available.
    /// </summary>
    private static readonly Sprite Disc = Pen.Sprite(RoundSize, RoundSize, PaintDisc, bleed: 20);
    private static readonly Sprite BrassDisc = Pen.Sprite(RoundSize, RoundSize, PaintBrassDisc, bleed: 20);
    private static readonly Sprite DiscHighlight = Pen.Sprite(RoundSize, RoundSize, PaintDiscHighlight, bleed: 36);

    /// <param name="primary">Solid brass, for the one thing that the screen invites the player to do.</param>
    public static Button RoundButton(
        this Node parent,
        string name,
        Sprite icon,
        Vector2 at,
        Anchor anchor = Anchor.Middle,
        float size = RoundSize,
        bool primary = false
    )
    {
        var button = parent.Element(name, at, new Vector2(size), anchor).AddButton();
        var face = button.Node.Fill("Face").AddImage(primary ? BrassDisc : Disc).Node;
        // Runs before the icon is added, so the highlight comes ahead of it among the face's
        // children. TextButton keeps the same order for its icon and caption.
        AddFeedback(button, face, DiscHighlight);
        face.Image("Icon", icon, size: new Vector2(size * IconShare), color: primary ? Theme.Night : Theme.Ivory);
        return button;
    }

    /// <summary>A plate with a text, which <see cref="Caption"/> finds again, and perhaps an icon before it.</summary>
    public static Button TextButton(
        this Node parent,
        string name,
        string text,
        Vector2 at,
        Vector2? size = null,
        Anchor anchor = Anchor.Middle,
        Sprite? icon = null,
        bool primary = false
    )
    {
        var button = parent.Element(name, at, size ?? TextSize, anchor).AddButton();
        var face = button.Node.Fill("Face");
        face.AddImage(primary ? Panels.BrassPlate : Panels.SmallGlass, primary ? Color.White : Theme.Smoke);
        if (!primary)
            face.Fill("Frame").AddImage(Panels.SmallFrame, Color.White.Faded(0.75f));
        AddFeedback(button, face, Panels.Highlight);

        var style = TypeScale.Button with { Color = primary ? Theme.Night : Theme.Ivory };
        // With an icon the text starts at IconColumn instead of TextMargin, so the label loses 130
        // - 40 = 90 of width and moves right by half of that. On the usual 680 wide plate it is
        // 510 wide around x = 45, from -210 to 300, which leaves 130 on the left and 40 on the
        // right.
        var indent = icon is null ? 0 : IconColumn - TextMargin;
        if (icon is not null)
        {
            style = style with { Align = Anchor.Left };
            face.Image(
                "Icon",
                icon,
                new(IconColumn / 2 + 4, 0),
                anchor: Anchor.Left,
                color: primary ? Theme.Night : Theme.Brass
            );
        }

        face.Label("Caption", text, style, new(indent / 2, 0), face.Size() - new Vector2(2 * TextMargin + indent, 8));
        return button;
    }

    /// <summary>
    /// Meant for buttons from TextButton, since RoundButton adds no label; the ! only quiets the
    /// compiler. Inactive children are searched too, so a caption can be set while its button is
    /// hidden.
    /// </summary>
    public static Label Caption(this Button button) => button.Node.GetInChildren<Label>(includeInactive: true)!;

    /// <summary>
    /// The highlight starts at alpha 0 because ButtonFeedback fades from the current value:
    /// hovering takes it to 0.7 in six steps of 0.12. It sits inside the face and so shrinks with
    /// it on a press.
    /// </summary>
    private static void AddFeedback(Button button, Node face, Sprite highlight) =>
        button.Node.Add(
            new ButtonFeedback
            {
                Button = button,
                Face = face.Add(new CanvasGroup()),
                Highlight = face.Fill("Highlight").AddImage(highlight, Color.White.Faded(0)),
            }
        );

    private static void PaintDisc(Pen pen)
    {
        pen.Fill(Circle(Radius, 0, 3), Ink.Blurred(Color.Black.Faded(0.35f), 6));
        pen.Fill(Circle(Radius), Ink.Vertical(-Radius, Radius, Theme.Dusk.Faded(0.82f), Theme.Smoke));
        pen.Stroke(Circle(Radius), 3, Theme.Polished(-Radius, Radius));
        pen.Stroke(Circle(Radius - 7), 1.2f, Theme.Brass.Faded(0.4f));
    }

    private static void PaintBrassDisc(Pen pen)
    {
        pen.Fill(Circle(Radius, 0, 3), Ink.Blurred(Color.Black.Faded(0.5f), 6));
        pen.Fill(Circle(Radius), Ink.Vertical(-Radius, Radius, Theme.BrassLight, Theme.Brass, 0x9c7334));
        pen.Stroke(Circle(Radius), 1.6f, Theme.BrassLight);
        pen.Stroke(Circle(Radius - 11), 1.1f, Theme.BrassDark);
        // A tick every 10 degrees, from 52.5 to 56 out, which keeps it between the inner ring at
        // 49 and the rim at 60.
        pen.Around(36, () => pen.Stroke($"M0 {Radius - 7.5f}v3.5", 1, Theme.BrassDark));
    }

    private static void PaintDiscHighlight(Pen pen)
    {
        pen.Stroke(Circle(Radius), 10, Ink.Blurred(Theme.Ember.Faded(0.7f), 9));
        pen.Stroke(Circle(Radius), 3.5f, Theme.BrassLight);
    }
}
