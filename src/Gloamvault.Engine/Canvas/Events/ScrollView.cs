namespace Gloamvault.Engine;

/// <summary>Moves its content under a drag or the wheel, along the axes on which the content is the larger.</summary>
public sealed class ScrollView : PointerHandler
{
    /// <summary>The share of its speed that thrown content keeps after a second.</summary>
    private const float Glide = 0.135f;
    private const float RestingSpeed = 1;

    /// <summary>The weight of one step in the measured speed of a drag.</summary>
    private const float SpeedSmoothing = 1 / 6f;

    private bool isDragging;
    private Vector2 grip;

    /// <summary>The content has moved; the value is the new <see cref="NormalizedPosition"/>.</summary>
    public event Action<Vector2>? Scrolled;

    public event Action? DragBegan;

    /// <summary>A drag or a turn of the wheel has ended, and has left its speed in <see cref="Velocity"/>.</summary>
    public event Action? DragEnded;

    public required Rect Content { get; init; }

    /// <summary>The speed that one notch of the wheel adds, as a swipe would.</summary>
    public float WheelThrow { get; set; } = 500;

    /// <summary>The content's speed in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>From (0, 0), where the content's top left corner shows, to (1, 1).</summary>
    public Vector2 NormalizedPosition
    {
        get => (Vector2.One + Offset * Onward / Vector2.Max(Slack, new(float.Epsilon))) / 2;
        set => Offset = (2 * value - Vector2.One) * Onward * Slack;
    }

    protected internal override bool TakesDrags => true;

    /// <summary>The way the content moves as one reads on: left and up.</summary>
    private static Vector2 Onward => new(-1, 1);

    /// <summary>How far the content may move from the middle.</summary>
    private Vector2 Slack => Vector2.Max(Vector2.Zero, Content.Size - Node.Size()) / 2;

    private Vector2 Offset
    {
        get => Content.Node.LocalPosition.AsVector2();
        set
        {
            var offset = Vector2.Clamp(value, -Slack, Slack);
            if (offset == Offset)
                return;
            Content.Node.LocalPosition = new Vector3(offset, 0);
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private Vector2 LocalPointer =>
        Matrix3x2.Invert(Node.ToScreen(), out var toLocal)
            ? Vector2.Transform(Input.PointerPosition, toLocal)
            : default;

    public void StopMovement() => Velocity = Vector2.Zero;

    protected internal override void Handle(PointerEvent happening)
    {
        switch (happening)
        {
            case PointerEvent.Down:
                StopMovement();
                break;
            case PointerEvent.BeginDrag:
                (isDragging, grip) = (true, Offset - LocalPointer);
                DragBegan?.Invoke();
                break;
            case PointerEvent.Drag:
                var before = Offset;
                Offset = LocalPointer + grip;
                Velocity = Vector2.Lerp(Velocity, (Offset - before) / Time.StepSeconds, SpeedSmoothing);
                break;
            case PointerEvent.EndDrag:
                isDragging = false;
                DragEnded?.Invoke();
                break;
            case PointerEvent.Wheel when !isDragging:
                DragBegan?.Invoke();
                Velocity -= Onward * Input.WheelNotches * WheelThrow;
                DragEnded?.Invoke();
                break;
        }
    }

    protected override void Update()
    {
        if (isDragging || Velocity == Vector2.Zero)
            return;
        var before = Offset;
        Offset += Velocity * Time.StepSeconds;
        Velocity = (Offset - before) / Time.StepSeconds * MathF.Pow(Glide, Time.StepSeconds);
        if (Velocity.Length() < RestingSpeed)
            StopMovement();
    }

    protected override void OnDisable() => (isDragging, Velocity) = (false, Vector2.Zero);
}
