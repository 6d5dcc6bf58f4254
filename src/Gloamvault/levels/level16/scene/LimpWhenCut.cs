namespace Gloamvault.Room16;

/// <summary>Lets a rope that runs along z swing down as it shrinks, so that its end hangs clear of the doors.</summary>
internal sealed class LimpWhenCut : Component
{
    private const float HangsBelowShare = 0.4f;

    public required Quaternion taut;

    private float slack;

    protected override void Update()
    {
        var now = Math.Clamp((1 - Node.LocalScale.Z) / (1 - HangsBelowShare), 0, 1);
        if (now == slack)
            return;

        slack = now;
        Node.LocalRotation = taut * Quaternion.CreateFromAxisAngle(Vector3.UnitX, slack * MathF.PI / 2);
    }
}
