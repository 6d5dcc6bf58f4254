/*
 * Turns a press into a short shrink and a release into the return to full size. Init hooks Press
 * and Release to the node's trigger and records the resting scale the other methods work from, so
 * it has to run first.
 */
namespace Gloamvault;

/// <summary>Shrinks a button while it is pressed.</summary>
public sealed class ButtonAnimation : Component
{
    private const float PressTime = 0.1f;
    private const float ReleaseTime = 0.05f;

    public float pressedScale = 0.95f;
    public bool resetOnDisable = true;
    public bool buttonEnabled = true;

    private bool inited;
    private Vector3 normalScale;

    public void Init()
    {
        var trigger = Node.AddTrigger();
        trigger.Down += Press;
        trigger.Up += Release;
        normalScale = Node.LocalScale;
        inited = true;
    }

    public void Press() => ScaleTo(normalScale * pressedScale, PressTime);

    public void Release() => ScaleTo(normalScale, ReleaseTime);

    public void Enable(bool flag) => buttonEnabled = flag;

    public bool CanClick() => buttonEnabled;

    protected override void OnDisable()
    {
        // Before Init the resting scale is still zero, and restoring it would make the button
        // vanish.
        if (!resetOnDisable || !inited)
            return;

        Node.CancelTweens();
        Node.LocalScale = normalScale;
    }

    private void ScaleTo(Vector3 scale, float seconds)
    {
        if (!buttonEnabled)
            return;

        Node.CancelTweens();
        Node.Scale(scale, seconds);
    }
}
