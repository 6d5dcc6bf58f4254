namespace Gloamvault.Engine;

/// <summary>An element that can be clicked. It has no look of its own.</summary>
public sealed class Button : PointerHandler
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Enabled and interactable, and in no locked group.</summary>
    public bool CanClick => Enabled && Interactable && CanvasGroup.Allows(Node);

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    // A press made while the button was locked is not a click when it ends: the player could not have meant it.
    private bool pressedWhenClickable;

    protected internal override void Handle(PointerEvent happening)
    {
        if (happening is PointerEvent.Enter or PointerEvent.Leave)
            IsHovered = happening == PointerEvent.Enter;
        else if (happening is PointerEvent.Down or PointerEvent.Up)
        {
            IsPressed = happening == PointerEvent.Down;
            if (IsPressed)
                pressedWhenClickable = CanClick;
        }
        else if (happening == PointerEvent.Click && CanClick && pressedWhenClickable)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => IsHovered = IsPressed = false;
}
