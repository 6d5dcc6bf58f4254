namespace Gloamvault;

/// <summary>Makes a button swell and shrink until it is told to stop.</summary>
public sealed class AttractAttention : Component
{
    public float scale = 1.2f;

    /// <summary>The length of each half of the pulse, in seconds.</summary>
    public float scaleSpeed = 0.4f;
    public bool active;
    public bool stopOnDisable = true;

    private Vector3 startScale;

    public void Init() => startScale = Node.LocalScale;

    public void Attract()
    {
        active = true;
        Node.CancelTweens();
        ZoomIn();
    }

    /// <summary>Lets the present beat finish, so the button ends at its own size.</summary>
    public void Stop() => active = false;

    protected override void OnDisable()
    {
        if (!active || !stopOnDisable)
            return;

        active = false;
        Node.CancelTweens();
        Node.LocalScale = startScale;
    }

    private void ZoomIn() => Node.Scale(scale * startScale.X, scaleSpeed).Ease(Ease.OutCubic).Then(ZoomOut);

    private void ZoomOut() => Node.Scale(startScale, scaleSpeed).Ease(Ease.InCubic).Then(ZoomOutCompelte);

    private void ZoomOutCompelte()
    {
        if (active)
            ZoomIn();
    }
}
