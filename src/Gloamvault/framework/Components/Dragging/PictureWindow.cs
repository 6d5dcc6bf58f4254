namespace Gloamvault;

/// <summary>
/// A window onto a picture larger than itself, which the pointer drags about, as on a screen or through a lens. Every
/// renderer on and under its node shows the same part of its own picture, so that pictures laid one over another (a
/// blurred one and a sharp one, faded by their alpha) move as one. Switched off, it holds still.
/// </summary>
/// <remarks>It takes the presses of its node's collider, and makes one to fit <see cref="Size"/> if there is none.</remarks>
public sealed class PictureWindow : Component
{
    /// <summary>How soon a flung picture comes to rest: the seconds in which its speed falls to about a third.</summary>
    private const float Glide = 0.25f;

    private Vector3 lastPoint;
    private Vector2 velocity;

    /// <summary>The window's width and height, in its node's x-y plane.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The share of the picture that the window shows across and down; at 1 it does not scroll that way.</summary>
    public Vector2 Shown
    {
        get;
        set
        {
            field = value;
            Frame();
        }
    } = new(0.5f);

    /// <summary>Where the window lies over the picture: 0 at its left or top edge, 1 at its right or bottom.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            field = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            Frame();
        }
    } = new(0.5f);

    /// <summary>How far the picture moves for each unit that the pointer moves over the window.</summary>
    public float Sensitivity { get; set; } = 1;

    public bool IsDragging { get; private set; }

    protected override void OnCreate()
    {
        if (Node.Get<Collider>() is null)
            Node.Add(new BoxCollider { Size = new Vector3(Size, 0.01f) });
        Frame();
    }

    protected override void OnEnable() => Frame();

    protected override void OnDisable() => (IsDragging, velocity) = (false, Vector2.Zero);

    protected override void OnPress()
    {
        if (!IsRunning || Utils.IsPointerOverUIObject() || PointerOnWindow() is not { } point)
            return;

        (IsDragging, lastPoint, velocity) = (true, point, Vector2.Zero);
    }

    protected override void OnDrag()
    {
        if (!IsDragging || PointerOnWindow() is not { } point)
            return;

        var moved = (point - lastPoint).AsVector2();
        lastPoint = point;

        // The picture follows the pointer, so the window travels the other way over it; the picture's rows run down.
        var step = new Vector2(-moved.X, moved.Y) * Sensitivity / Travel();
        Position += step;
        if (Time.Delta > 0)
            velocity = Vector2.Lerp(velocity, step / Time.Delta, 0.5f);
    }

    protected override void OnRelease(bool over) => IsDragging = false;

    protected override void Update()
    {
        if (IsDragging || velocity == Vector2.Zero)
            return;

        Position += velocity * Time.Delta;
        velocity *= MathF.Exp(-Time.Delta / Glide);
        if (velocity.Length() < 1e-3f)
            velocity = Vector2.Zero;
    }

    private void Frame()
    {
        if (!IsAttached)
            return;

        var offset = Position * (Vector2.One - Shown);
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            // Each takes a material of its own, so that nothing else that shares it scrolls along.
            if (renderer.Parts.Count > 0)
                _ = renderer.Material;
            foreach (var part in renderer.Parts)
                (part.Material.TextureScale, part.Material.TextureOffset) = (Shown, offset);
        }
    }

    /// <summary>How far the window can travel over the picture, in the node's units.</summary>
    private Vector2 Travel() => Vector2.Max(Size / Shown - Size, new Vector2(1e-6f));

    private Vector3? PointerOnWindow()
    {
        var ray = Camera.Main!.ScreenToRay(Input.PointerPosition);
        return ray.HitsPlane(Node.Position, Node.Forward, out var hit) ? Node.ToLocal(hit) : null;
    }
}
