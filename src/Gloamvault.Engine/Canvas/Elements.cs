namespace Gloamvault.Engine;

/// <summary>Builds interface elements. <c>at</c> is the element's middle, measured from its anchor on the parent.</summary>
public static class Elements
{
    /// <summary>Makes the node the root of an interface.</summary>
    public static Canvas AddCanvas(this Node node, int sortOrder = 0)
    {
        node.Add(new Rect());
        var canvas = node.Add(new Canvas { SortOrder = sortOrder });
        canvas.FitScreen();
        return canvas;
    }

    /// <summary>An empty rectangle that holds other elements.</summary>
    public static Node Element(
        this Node parent,
        string name,
        Vector2 at = default,
        Vector2 size = default,
        Anchor anchor = Anchor.Middle,
        Vector2 stretch = default
    )
    {
        var element = parent.Child(name, at: new Vector3(anchor.Direction() * parent.Size() / 2 + at, 0));
        element.Add(
            new Rect
            {
                Anchor = anchor,
                Stretch = stretch,
                Size = size,
            }
        );
        return element;
    }

    /// <summary>An empty rectangle that covers its parent at any size, but for a margin.</summary>
    public static Node Fill(this Node parent, string name, float margin = 0) =>
        parent.Element(name, size: parent.Size() - new Vector2(2 * margin), stretch: Vector2.One);

    /// <summary>An element that shows a sprite, at its native size unless one is given.</summary>
    public static Image Image(
        this Node parent,
        string name,
        Sprite? sprite,
        Vector2 at = default,
        Vector2? size = null,
        Anchor anchor = Anchor.Middle,
        Color? color = null
    ) => parent.Element(name, at, size ?? sprite?.Size ?? default, anchor).AddImage(sprite, color);

    public static Label Label(
        this Node parent,
        string name,
        string text,
        TextStyle style,
        Vector2 at,
        Vector2 size,
        Anchor anchor = Anchor.Middle
    ) => parent.Element(name, at, size, anchor).AddLabel(text, style);

    public static Image AddImage(this Node element, Sprite? sprite, Color? color = null) =>
        element.Add(new Image { Sprite = sprite, Color = color ?? Color.White });

    public static Label AddLabel(this Node element, string text, TextStyle style) =>
        element.Add(
            new Label
            {
                Text = text,
                Style = style,
                Color = style.Color,
            }
        );

    public static Button AddButton(this Node element) => element.BlockRays().Add(new Button());

    public static PointerTrigger AddTrigger(this Node element) => element.BlockRays().Add(new PointerTrigger());

    /// <summary>Makes the element a masked window on to a larger content rectangle.</summary>
    public static ScrollView AddScrollView(this Node element, Vector2 contentSize)
    {
        element.BlockRays().Add(new Mask());
        var content = element.Element("Content", size: contentSize).Get<Rect>()!;
        var view = element.Add(new ScrollView { Content = content });
        view.NormalizedPosition = Vector2.Zero;
        return view;
    }

    /// <summary>Lets the pointer hit the element's rectangle, with an invisible image if it shows nothing.</summary>
    public static Node BlockRays(this Node element)
    {
        (element.Get<Graphic>() ?? element.AddImage(null, Color.Clear)).BlocksRays = true;
        return element;
    }

    /// <summary>The size of the node's rectangle; zero for a node without one.</summary>
    public static Vector2 Size(this Node element) => element.Get<Rect>()?.Size ?? Vector2.Zero;
}
