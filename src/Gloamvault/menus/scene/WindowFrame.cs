namespace Gloamvault;

/// <summary>What every window has: an ornamented pane, a title over a rule, and a back button on its lower edge.</summary>
public sealed class WindowFrame
{
    /// <summary>The room that the title takes at the top of the pane, and the back button at its foot.</summary>
    public const float Head = 210;
    public const float Foot = 110;

    private const float TitleDrop = 104;
    private const float RuleDrop = 166;
    private const float CornerRoom = 130;
    private const float TitleHeight = 90;

    private static readonly Sprite Seat = Pen.Sprite(
        Buttons.RoundSize,
        Buttons.RoundSize,
        pen => pen.Fill(Outlines.Circle(Buttons.RoundSize / 2), Theme.Night)
    );

    private WindowFrame(Node root, Button back) => (Root, Back) = (root, back);

    /// <summary>The window's node, as large as its pane: put the content here.</summary>
    public Node Root { get; }

    public Button Back { get; }

    public static WindowFrame Build(Node parent, string name, string titleId, Vector2 size)
    {
        var root = parent.Element(name, size: size);
        root.SetActive(false);
        root.Panel("Pane", default, size).Node.BlockRays();

        var titleBox = new Vector2(size.X - 2 * CornerRoom, TitleHeight);
        root.Label("Title", "", TypeScale.Title, new(0, -TitleDrop), titleBox, Anchor.Top).Localised(titleId);
        root.Image("Rule", Panels.Rule, new(0, -RuleDrop), anchor: Anchor.Top);

        // The button is glass, so the pane's edge needs hiding behind it.
        var seat = root.Image("BackSeat", Seat, anchor: Anchor.Bottom).Node;
        return new WindowFrame(root, seat.RoundButton("Back", Icons.Back, default));
    }

    /// <summary>Makes the frame this window's, with the back button wired to it.</summary>
    public T Attach<T>(T window)
        where T : Window
    {
        window.backButton = Back;
        return Root.Add(window);
    }
}
