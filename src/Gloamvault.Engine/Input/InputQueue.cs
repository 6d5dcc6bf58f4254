namespace Gloamvault.Engine;

/// <summary>
/// Holds input until the steps take it. Each press, release and key gets a step of its own, so that a click shorter
/// than a frame still counts, and movement is spread over the steps that a slow frame takes.
/// </summary>
public sealed class InputQueue : IInputSource
{
    public const long Mouse = -1;

    private readonly List<InputEvent> waiting = [];
    private InputEvent lastDelivered;
    private int stepsLeft;

    public bool IsEmpty => waiting.Count == 0;

    public void Press(Vector2 position, long finger = Mouse) => waiting.Add(new(InputKind.Press, position, finger));

    public void Move(Vector2 position, long finger = Mouse) => waiting.Add(new(InputKind.Move, position, finger));

    public void Release(Vector2 position, long finger = Mouse) => waiting.Add(new(InputKind.Release, position, finger));

    /// <summary>Lifts every finger where it is, without that counting as a tap.</summary>
    public void CancelPresses() => waiting.Add(new(InputKind.Cancel));

    /// <param name="notches">Negative is towards the player.</param>
    public void Wheel(float notches) => waiting.Add(new(InputKind.Wheel, Notches: notches));

    public void KeyDown(Key key) => waiting.Add(new(InputKind.KeyDown, Key: key));

    public void KeyUp(Key key) => waiting.Add(new(InputKind.KeyUp, Key: key));

    /// <summary>Says how many steps will run before any more input arrives.</summary>
    public void SpreadOver(int steps) => stepsLeft = steps;

    public void Poll(List<InputEvent> events)
    {
        int steps = Math.Max(stepsLeft, 1);
        stepsLeft = steps - 1;
        if (IsEmpty)
            return;

        int flowing = waiting.FindIndex(static next => next.Kind is not (InputKind.Move or InputKind.Wheel));
        if (flowing < 0)
            flowing = waiting.Count;

        if (flowing == 0)
            Deliver(events, 1);
        else if (flowing >= steps || flowing < waiting.Count || !ContinuesLastMove(waiting[0]))
            Deliver(events, (flowing + steps - 1) / steps);
        else
            DeliverPartOfMove(events, (float)flowing / steps);
    }

    private bool ContinuesLastMove(InputEvent next) =>
        next.Kind == InputKind.Move && next.Finger == lastDelivered.Finger;

    private void Deliver(List<InputEvent> events, int count)
    {
        for (int i = 0; i < count; i++)
        {
            events.Add(waiting[i]);
            if (waiting[i].Kind is InputKind.Press or InputKind.Move or InputKind.Release)
                lastDelivered = waiting[i];
        }
        waiting.RemoveRange(0, count);
    }

    private void DeliverPartOfMove(List<InputEvent> events, float part)
    {
        lastDelivered = waiting[0] with { Position = Vector2.Lerp(lastDelivered.Position, waiting[0].Position, part) };
        events.Add(lastDelivered);
    }
}
