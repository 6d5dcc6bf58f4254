namespace Gloamvault.Playtest;

/// <summary>Carries a loose thing across the screen until it covers a point of the world.</summary>
internal sealed class FreeGrip(BaseComponent thing, Vector3 goal) : Grip(thing)
{
    /// <summary>The thing eases after the pointer, and a greater share would overshoot.</summary>
    private const float ShareOfGapPerStep = 0.08f;

    protected override float Left => Gap.Length();
    protected override float Tolerance => 4;

    private Vector2 Gap => Aim.OnScreen(goal) - Aim.OnScreen(Control.Node.Position);

    protected override Vector2 Stroke(Vector2 pointer) => AtMost(Hand.Pace, Gap * ShareOfGapPerStep);
}
