namespace Gloamvault;

/// <summary>Turns its node slowly about its own up axis.</summary>
public sealed class RotateMe : Component
{
    private const float DegreesPerSecond = 30;

    protected override void Update() => Node.Rotate(Vector3.UnitY, DegreesPerSecond * Time.Delta);
}
