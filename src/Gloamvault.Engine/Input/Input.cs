namespace Gloamvault.Engine;

/// <summary>The pointer, the fingers and the keys in this step. Positions are on the logical screen.</summary>
public static class Input
{
    /// <summary>The finger that presses things, from the step of its press through that of its release.</summary>
    public static Finger? Pointer => State.Pointer;

    /// <summary>Where the mouse is, or where the pointing finger last was.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerPressed => Pointer is { JustPressed: true };

    public static bool PointerHeld => Pointer is { JustReleased: false };

    public static bool PointerReleased => Pointer is { JustReleased: true };

    public static IReadOnlyList<Finger> Fingers => State.Fingers;

    /// <summary>How far the wheel turned in this step; negative is towards the player.</summary>
    public static float WheelNotches => State.WheelNotches;

    private static InputState State => World.Service<InputState>();

    public static bool KeyPressed(Key key) => State.PressedKeys.Contains(key);

    public static bool KeyHeld(Key key) => State.HeldKeys.Contains(key);

    public static bool KeyReleased(Key key) => State.ReleasedKeys.Contains(key);
}
