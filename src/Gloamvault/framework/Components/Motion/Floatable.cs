namespace Gloamvault;

/// <summary>Makes an item that has just been revealed hover, bob and spin.</summary>
public sealed class Floatable : Component
{
    private const float SeedScale = 0.01f;
    private const float GrowTime = 0.15f;
    private const float PunchScale = 1.7f;
    private const float PunchTime = 0.5f;
    private const float BobHeight = 0.15f;
    private const float BobTime = 1;
    private const float TurnTime = 2;

    /// <summary>In the node's own frame.</summary>
    public Vector3 rotationAxis;
    public bool scaleOnShow = true;

    public void Activate()
    {
        if (scaleOnShow)
            Scale();

        // One endless tween, because a chain of them would allocate for as long as the item hovers.
        Node.MoveLocalY(Node.LocalPosition.Y - BobHeight, BobTime).PingPong();
        RotateKey(rotationAxis);
    }

    public void Scale()
    {
        var startScale = Node.LocalScale;
        Node.LocalScale = new(SeedScale);
        Node.Scale(startScale, GrowTime).Then(() => Node.Scale(startScale * PunchScale, PunchTime).Ease(Ease.Punch));
    }

    public void RotateKey(Vector3 axis) => Node.TurnLocalBy(axis, 360, TurnTime).Loop();

    protected override void OnDestroy() => Node.CancelTweens();
}
