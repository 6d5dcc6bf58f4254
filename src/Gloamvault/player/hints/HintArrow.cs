namespace Gloamvault;

/// <summary>Follows a hint's target on the screen, and waits at the edge for one that is out of sight.</summary>
public sealed class HintArrow : Component
{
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
        Node.Position = new Vector3(Vector2.Clamp(point, Vector2.Zero, new Vector2(Screen.Width, Screen.Height)), 0);
    }

    protected override void LateUpdate()
    {
        if (active)
            UpdatePosition();
    }
}
