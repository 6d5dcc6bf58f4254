namespace Gloamvault.Art;

/// <summary>Lights a button under the pointer, sinks it while pressed and dims it while it is locked.</summary>
public sealed class ButtonFeedback : Component
{
    private const float PressedScale = 0.95f;
    private const float HoverLight = 0.7f;
    private const float LockedAlpha = 0.55f;
    private const float FadePerStep = 0.12f;
    private const float SinkPerStep = 0.0125f;

    public required Button Button { get; init; }

    public required Image Highlight { get; init; }

    /// <summary>What sinks and dims; none for a button that the game animates itself.</summary>
    public CanvasGroup? Face { get; init; }

    protected override void Update()
    {
        var live = Button.CanClick;
        var pressed = live && Button.IsPressed && Button.IsHovered;
        var light =
            pressed ? 1
            : live && Button.IsHovered ? HoverLight
            : 0;
        Highlight.Alpha = Maths.MoveTowards(Highlight.Alpha, light, FadePerStep);
        if (Face is null)
            return;

        Face.Alpha = Maths.MoveTowards(Face.Alpha, Button.Interactable ? 1 : LockedAlpha, FadePerStep);
        Face.Node.LocalScale = new(Maths.MoveTowards(Face.Node.LocalScale.X, pressed ? PressedScale : 1, SinkPerStep));
    }

    protected override void OnDisable()
    {
        Highlight.Alpha = 0;
        Face?.Node.LocalScale = Vector3.One;
    }
}
