namespace Gloamvault.Engine;

/// <summary>What the pointer does to an interface element.</summary>
public enum PointerEvent
{
    Enter,
    Leave,
    Down,

    /// <summary>The press is over: released anywhere, or taken over by a scroll view.</summary>
    Up,

    /// <summary>Released over the element that was pressed; follows <see cref="Up"/>.</summary>
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Wheel,
}
