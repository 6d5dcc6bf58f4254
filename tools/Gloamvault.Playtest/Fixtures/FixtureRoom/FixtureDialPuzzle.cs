namespace Gloamvault.Playtest;

/// <summary>Two dials on the door, each to be turned to its lamp.</summary>
public sealed class FixtureDialPuzzle : Puzzle
{
    public required Rotator[] dials;

    /// <summary>For each dial, the degrees at which its lamp is.</summary>
    public required float[] solution;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (
            evt == ComponentEventType.Snap
            && dials.Zip(solution).All(pair => Maths.DeltaAngle(pair.First.targetAngle, pair.Second) == 0)
        )
            OnComplete(null);
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var (dial, angle) in dials.Zip(solution))
            dial.targetAngle = angle;

        OnComplete(null);
    }

    public override void OnComplete(object? data)
    {
        foreach (var dial in dials)
            dial.Enable(false, true);

        base.OnComplete(data);
    }
}
