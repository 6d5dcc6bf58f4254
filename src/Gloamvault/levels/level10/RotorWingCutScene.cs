namespace Gloamvault.Room10;

/// <summary>A rotor wing makes one last slow turn as the turbine dies, and folds down against the hull.</summary>
public sealed class RotorWingCutScene : View
{
    public required Node rotorWing;
    public Vector3 startRot;

    public override void Init()
    {
        base.Init();
        startRot = rotorWing.LocalEuler;
    }

    public void StartCutScene(float delay)
    {
        rotorWing.Get<IdleRotator>()?.Enabled = false;
        rotorWing.LocalEuler = startRot;
        rotorWing.TurnLocalBy(Vector3.UnitX, -360, 3.6f).Delay(delay - 2);
        After(delay - 1, FoldWing);
    }

    private void FoldWing() => rotorWing.Get<Animator>()?.Enabled = true;
}
