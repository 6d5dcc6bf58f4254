namespace Gloamvault.Engine;

/// <summary>
/// Text that stands in the room, such as a numeral on a ball or a letter in a box, and may change at any moment. It
/// lies in its node's x-y plane and reads from the front (-z), lit as paint is, and stays sharp however near the camera
/// comes. A <see cref="MeshRenderer"/> of its own draws it, whose named values apply to it as to any surface.
/// </summary>
public sealed class WorldText : Component, ITintable
{
    private MeshRenderer? renderer;

    /// <summary>What draws the text, from the moment that its node is in a running scene.</summary>
    public MeshRenderer Renderer => renderer ?? throw new InvalidOperationException($"{this} is not yet in a scene.");

    public string Text
    {
        get;
        set => Change(ref field, value);
    } = "";

    /// <summary>The font size in the node's units: a capital is about two thirds of it.</summary>
    public float Size
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    /// <summary>The point of the text's box that lies at the node's origin.</summary>
    public Anchor Align
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Any font, the interface's Chinese ones included; a character that it lacks comes from another.</summary>
    public Font Font
    {
        get;
        set => Change(ref field, value);
    } = Fonts.Serif;

    public FontStyle Style
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The distance between baselines, as a multiple of the font size.</summary>
    public float LineHeight
    {
        get;
        set => Change(ref field, value);
    } = 1.22f;

    /// <summary>The ink's colour and alpha.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            if (renderer is not null)
                renderer.Parts[0].Material.Color = value;
        }
    } = Color.White;

    public override IEnumerable<Asset> Assets => renderer is null ? [Current().Mesh, Current().Texture] : [];

    protected override void OnCreate()
    {
        renderer = Node.Add(new MeshRenderer { CastsShadows = false });
        var lettering = Current();
        var ink = new Material
        {
            Shading = Shading.Lettering,
            Texture = lettering.Texture,
            Color = Color,
            Roughness = 0.6f,
        };
        renderer.Add(new MeshPart(lettering.Mesh, ink));
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Reshape();
    }

    private void Reshape()
    {
        if (renderer is null)
            return;

        var lettering = Current();
        renderer.Parts[0].Material.Texture = lettering.Texture;
        renderer.Reshape(0, lettering.Mesh);
    }

    private Lettering Current() => Lettering.Of(Text, Font, Style, Size, Align, LineHeight);
}
