namespace Gloamvault;

/// <summary>Lets the light round a play button breathe for as long as it is shown.</summary>
public sealed class PlayButtonEffect : Component
{
    public const float blinkTime = 0.8f;

    public static readonly Color onColor = Color.White;
    public static readonly Color offColor = Color.White.WithAlpha(0);

    /// <summary>What blinks; this node's own rectangle, unless set.</summary>
    public Rect? rect;

    private Tween? blink;

    private Graphic Light => (rect?.Node ?? Node).Require<Graphic>();

    public void StartButtonBlink()
    {
        CancelBlinking();
        blink = Light.Tint(offColor, blinkTime).Ease(Ease.InOutSine).PingPong();
    }

    public void CancelBlinking()
    {
        if (blink is null)
            return;

        blink.Cancel();
        blink = null;
        Light.Color = onColor;
    }

    protected override void OnEnable() => StartButtonBlink();

    protected override void OnDisable() => CancelBlinking();
}
