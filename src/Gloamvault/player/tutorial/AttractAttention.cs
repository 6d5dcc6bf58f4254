namespace Gloamvault;

/// <summary>Makes a button swell and shrink until it is told to stop.</summary>
/// <remarks>Driven by the step rather than by tweens, as it beats on while the player sits idle.</remarks>
public sealed class AttractAttention : Component
{
    public float scale = 1.2f;

    /// <summary>The length of each half of the pulse, in seconds.</summary>
    public float scaleSpeed = 0.4f;
    public bool active;
    public bool stopOnDisable = true;

    private Vector3 startScale;
    private Vector3 beatFrom;
    private float elapsed;
    private bool beating;

    public void Init() => startScale = Node.LocalScale;

    public void Attract()
    {
        active = true;
        Node.CancelTweens();
        (beating, elapsed, beatFrom) = (true, 0, Node.LocalScale);
    }

    /// <summary>Lets the present beat finish, so the button ends at its own size.</summary>
    public void Stop() => active = false;

    protected override void OnDisable()
    {
        if (!active || !stopOnDisable)
            return;

        (active, beating) = (false, false);
        Node.LocalScale = startScale;
    }

    protected override void Update()
    {
        if (!beating)
            return;

        elapsed += Time.Delta;
        if (elapsed >= 2 * scaleSpeed)
        {
            if (!active)
            {
                beating = false;
                Node.LocalScale = startScale;
                return;
            }
            (elapsed, beatFrom) = (elapsed % (2 * scaleSpeed), startScale);
        }

        var swollen = startScale * scale;
        Node.LocalScale =
            elapsed < scaleSpeed
                ? Vector3.Lerp(beatFrom, swollen, Ease.OutCubic.At(elapsed / scaleSpeed))
                : Vector3.Lerp(swollen, startScale, Ease.InCubic.At(elapsed / scaleSpeed - 1));
    }
}
