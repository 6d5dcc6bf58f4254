/*
 * Turns the events an input source hands over for one step into lasting finger and key state, plus
 * what changed in that step. Each call to Read makes one step: it clears the last step's changes,
 * then polls the source and applies the events in order. A lifted finger therefore stays listed
 * until the next Read drops it.
 */
namespace Gloamvault.Engine;

/// <summary>What the fingers and keys are doing in this step.</summary>
internal sealed class InputState
{
    private readonly List<InputEvent> events = [];

    public List<Finger> Fingers { get; } = [];

    /// <summary>The first finger of a gesture, which presses things; those that join it only pinch.</summary>
    public Finger? Pointer { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public float WheelNotches { get; private set; }

    public HashSet<Key> HeldKeys { get; } = [];

    public HashSet<Key> PressedKeys { get; } = [];

    public HashSet<Key> ReleasedKeys { get; } = [];

    public void Read(IInputSource source)
    {
        ForgetLastStep();
        source.Poll(events);
        foreach (var inputEvent in events)
            Apply(inputEvent);
    }

    private void ForgetLastStep()
    {
        events.Clear();
        PressedKeys.Clear();
        ReleasedKeys.Clear();
        WheelNotches = 0;
        if (Pointer is { JustReleased: true })
            Pointer = null;

        Fingers.RemoveAll(static finger => finger.JustReleased);
        foreach (var finger in Fingers)
            (finger.LastPosition, finger.JustPressed) = (finger.Position, false);
    }

    private void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputKind.Press or InputKind.Move or InputKind.Release:
                Touch(next);
                break;
            case InputKind.Cancel:
                Fingers.ForEach(static finger => finger.JustReleased = finger.WasCancelled = true);
                // These keys do not enter ReleasedKeys, so a cancel ends a hold without reporting
                // a release.
                HeldKeys.Clear();
                break;
            case InputKind.Wheel:
                WheelNotches += next.Notches;
                break;
            // Add returns false for a key already held, so a repeated KeyDown is no new press.
            case InputKind.KeyDown when HeldKeys.Add(next.Key):
                PressedKeys.Add(next.Key);
                break;
            case InputKind.KeyUp when HeldKeys.Remove(next.Key):
                ReleasedKeys.Add(next.Key);
                break;
        }
    }

    private void Touch(InputEvent touch)
    {
        var finger = FingerWith(touch.Finger);
        if (finger is null && touch.Kind == InputKind.Press)
        {
            Fingers.Add(finger = new Finger(touch.Finger, touch.Position));
            // A finger joining others never becomes the pointer, and none inherits the role when
            // the pointer lifts; the next pointer needs an empty list.
            if (Fingers.Count == 1)
                Pointer = finger;
        }

        if (finger is not null)
        {
            finger.Position = touch.Position;
            finger.JustReleased |= touch.Kind == InputKind.Release;
        }
        // Both are null when the mouse moves with no button held, so hovering still updates the
        // position.
        if (finger == Pointer)
            PointerPosition = touch.Position;
    }

    private Finger? FingerWith(long id)
    {
        foreach (var finger in Fingers)
            if (finger.Id == id)
                return finger;
        return null;
    }
}
