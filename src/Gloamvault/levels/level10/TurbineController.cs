namespace Gloamvault.Room10;

/// <summary>The turbine, spinning until every brake holds it; then it runs down and stays where it stops.</summary>
public sealed class TurbineController : Component
{
    private const float RunDownTime = 3;

    public float rotSpeed;
    public float angle;
    public Vector3 rotAxis = Vector3.UnitZ;
    public bool doIdle = true;

    public void Init() { }

    public void OnAllBrakesEngeged() =>
        Node.Animate(() => rotSpeed, 0, RunDownTime, speed => rotSpeed = speed).Then(() => Destroy());

    protected override void Update()
    {
        if (!doIdle)
            return;

        angle = rotSpeed * Time.Delta;
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotAxis), float.DegreesToRadians(angle));
    }
}
