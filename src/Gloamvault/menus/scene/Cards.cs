namespace Gloamvault;

/// <summary>The parts that chapter and room cards are made of.</summary>
internal static class Cards
{
    public static readonly TextStyle NameStyle = TypeScale.Heading with
    {
        Size = 48,
        MinSize = 32,
        Shadow = true,
        Wrap = false,
    };

    private const float ShadeHeight = 190;
    private const float NameRise = 66;
    private const float NameMargin = 22;
    private const float NameHeight = 64;

    private static readonly Vector2 PlaySize = new(176, 48);
    private static readonly TextStyle PlayStyle = TypeScale.Overline with { Size = 26, MinSize = 18 };

    /// <summary>A framed picture that takes clicks, with a border for when it is marked.</summary>
    /// <param name="pictureSize">The picture hangs from the card's top, and what does not fit is cut off.</param>
    public static Card Build(Node parent, string name, Vector2 at, Vector2 size, Sprite picture, Vector2 pictureSize)
    {
        var root = parent.Element(name, at, size);
        var face = root.Fill("Face");
        var window = face.Fill("Window");
        window.Add(
            new Mask { Shape = Pen.Sprite(size.X, size.Y, pen => pen.Fill(Panels.SmallOutlineOf(size), Color.White)) }
        );
        var image = window.Image("Picture", picture, new(0, (size.Y - pictureSize.Y) / 4), pictureSize);
        window.Image(
            "Shade",
            MenuArt.ShadeUp,
            new(0, ShadeHeight / 2),
            new(size.X, ShadeHeight),
            Anchor.Bottom,
            Theme.Night.Faded(0.85f)
        );

        var button = root.AddButton();
        var sheen = face.Fill("Sheen").AddImage(MenuArt.CardSheen, Color.White.Faded(0));
        root.Add(new ButtonFeedback { Button = button, Highlight = sheen });
        face.Fill("Frame").AddImage(Panels.SmallFrame, Color.White.Faded(0.8f));

        var border = face.Fill("SelectionBorder").AddImage(Panels.Highlight);
        border.Node.SetActive(false);
        return new Card(root, face, image, button, border);
    }

    /// <summary>The line across the foot of the picture.</summary>
    public static Label AddName(this Card card) =>
        card.Face.Label(
            "Name",
            "",
            NameStyle,
            new(0, NameRise),
            new(card.Face.Size().X - 2 * NameMargin, NameHeight),
            Anchor.Bottom
        );

    /// <summary>The small plate on the card's lower edge.</summary>
    public static Button AddPlayPlate(this Card card)
    {
        var plate = card.Face.Plate($"{card.Root.Name}Play", default, PlaySize, Anchor.Bottom);
        plate.Color = Theme.Night;
        plate.Node.Label("Caption", "", PlayStyle, default, PlaySize - new Vector2(36, 4)).Localised("playButton");
        return plate.Node.AddButton();
    }

    /// <summary>"12 / 16" behind a gem; the result is the first number.</summary>
    public static Label AddGemCount(this Node parent, int epilogue, Vector2 at, float scale)
    {
        var row = parent.Element("Gems", at);
        row.LocalScale = new Vector3(scale);
        row.Image("Gem", epilogue == Chapters.Chaos ? Emblems.BlueGem : Emblems.RedGem, new(-82, 0), new(52));

        var style = NameStyle with { Size = 46 };
        row.Label(
            "Needed",
            $"/ {Model.NUMBER_OF_GEMS}",
            style with
            {
                Color = Theme.Muted,
                Align = Anchor.Left,
            },
            new(70, 0),
            new(100, 60)
        );
        return row.Label("Count", "0", style with { Align = Anchor.Right }, new(-22, 0), new(64, 60));
    }

    /// <summary>Adds a card's logic, and lets its clickable parts drive it.</summary>
    public static T Attach<T>(this Card card, Button playPlate, T logic)
        where T : SelectionCard
    {
        (logic.bigButton, logic.smallButton) = (card.Button, playPlate);
        (logic.selectionBorder, logic.objectToAnimate) = (card.Border, card.Face);
        foreach (var button in (Button[])[card.Button, playPlate])
        {
            button.Clicked += logic.ClickButton;
            var trigger = button.Node.AddTrigger();
            trigger.Down += logic.OnPointerDown;
            trigger.Up += logic.OnPointerUp;
        }

        return card.Root.Add(logic);
    }

    /// <summary>The middle of a cell in two columns, of which the top row lies at <paramref name="top"/>.</summary>
    public static Vector2 Cell(int index, Vector2 pitch, float top) =>
        new((index % 2 - 0.5f) * pitch.X, top - index / 2 * pitch.Y);
}
