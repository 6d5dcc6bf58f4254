namespace Gloamvault;

/// <summary>Follows a hint's target on the screen, and waits at the edge for one that is out of sight.</summary>
public sealed class HintArrow : Component
{
    /// <summary>The room that the arrow needs above its target, in canvas units. With less it points from below.</summary>
    private const float Headroom = 190;

    private static readonly Quaternion UpsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    private static readonly Vector3 Parked = new(-10000, -10000, 0);

    public Node? target;

    /// <summary>The target is an interface element, so its position is already a point on the screen.</summary>
    public bool targetIsUI;
    public bool active;

    public void Show(Node newTarget, bool isUI)
    {
        (target, targetIsUI, active) = (newTarget, isUI, true);
        UpdatePosition();
    }

    public void Hide() => (target, active) = (null, false);

    public void Activate(bool flag)
    {
        active = flag;
        if (!flag)
            Node.Position = Parked;
    }

    public void UpdatePosition()
    {
        if (!target.Exists())
            return;

        var point = targetIsUI ? target.Position.AsVector2() : Utils.WorldToCanvasPosition(target.Position);
        Node.Position = new Vector3(Vector2.Clamp(point, Vector2.Zero, Screen.Size), 0);
        Node.LocalRotation = point.Y > Screen.Height - Headroom * Canvas.Scale ? UpsideDown : Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (active)
            UpdatePosition();
    }
}
