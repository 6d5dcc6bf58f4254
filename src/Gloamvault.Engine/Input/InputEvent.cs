namespace Gloamvault.Engine;

public enum InputKind
{
    Press,
    Move,
    Release,

    /// <summary>A press that ends without the player's meaning it to, as when the window loses the focus.</summary>
    Cancel,
    Wheel,
    KeyDown,
    KeyUp,
}

/// <param name="Position">On the logical screen.</param>
/// <param name="Finger">Tells fingers apart; the mouse is <see cref="InputQueue.Mouse"/>.</param>
/// <param name="Notches">Of the wheel; negative is towards the player.</param>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    long Finger = InputQueue.Mouse,
    float Notches = 0,
    Key Key = Key.None
);
