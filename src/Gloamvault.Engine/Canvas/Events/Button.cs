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

    protected internal override void Handle(PointerEvent happening)
    {
        if (happening is PointerEvent.Enter or PointerEvent.Leave)
            IsHovered = happening == PointerEvent.Enter;
        else if (happening is PointerEvent.Down or PointerEvent.Up)
            IsPressed = happening == PointerEvent.Down;
        else if (happening == PointerEvent.Click && CanClick)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => IsHovered = IsPressed = false;
}
