namespace Gloamvault;

/// <summary>The panel in which the tutorials give their instructions.</summary>
public sealed class InfoBox : Component
{
    private const float SlideDistance = 50;
    private const float AppearTime = 0.3f;

    public required Label info;

    /// <summary>Fades the background, the brackets and the text as one.</summary>
    public required CanvasGroup group;
    public required Vector2 defaultPosition;
    public bool shown;

    public void Init() => Hide();

    /// <summary>Slides in to a local position; (0, 0) stands for the default one.</summary>
    public void Show(string text, Vector2 position = default)
    {
        Hide();
        var place = new Vector3(position == Vector2.Zero ? defaultPosition : position, 0);
        (info.Text, shown, group.Alpha) = (text, true, 0);
        Node.SetActive(true);
        Node.LocalPosition = place + SlideDistance * Vector3.UnitY;
        Node.MoveLocal(place, AppearTime);
        group.Fade(1, AppearTime);
    }

    public void Hide()
    {
        shown = false;
        Node.SetActive(false);
        Node.CancelTweens();
    }
}
