namespace Gloamvault;

/// <summary>A pop-up window: a menu that springs open and swells as it closes.</summary>
public class Window : Menu
{
    public const float OpenTime = 0.2f;
    private const float CloseTime = 0.1f;
    private const float CloseSwell = 1.1f;

    public static readonly Vector3 startScale = new(0.2f);

    /// <summary>A click on this goes back.</summary>
    public Button? mainBackground;
    public Image? contentBackground;

    private Tween? opening;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        mainBackground?.Clicked += GoBack;
        contentBackground?.Color = Color.Black.WithAlpha(Settings.instance.menuContentBackgroundAlpha);
    }

    public override void Open()
    {
        base.Open();
        Node.LocalScale = startScale;
        opening = Node.Scale(ScreenManager.uiScale, OpenTime).Ease(Ease.OutBack).Then(Opened);
    }

    public override void Close()
    {
        // Left running, the opening would report in mid-close and let the manager close this window a second time.
        opening?.Cancel();
        base.Close();
        Node.SetActive(true);
        Node.Scale(Node.LocalScale * CloseSwell, CloseTime).Ease(Ease.InCubic).Then(Closed);
    }

    private void Opened() => parent?.ChildOpened(this);

    private void Closed()
    {
        Node.SetActive(false);
        parent?.ChildClosed(this);
    }
}
