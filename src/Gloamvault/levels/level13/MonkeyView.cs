/*
 * Ties the width of a curtain to the progress of its slider, then plays out the trade that the
 * drawn curtain allows. Completing the slider enables the banana target, and an event from that
 * target starts a timed sequence. Near its end the hexagon tool is enabled and the banana passes
 * to the monkey's arm.
 */
namespace Gloamvault.Room13;

/// <summary>The monkey behind the curtain, who trades his tool for bananas.</summary>
public sealed class MonkeyView : View
{
    /// <summary>The share of its width that the drawn curtain keeps.</summary>
    public const float Gathered = 0.1f;

    [AwaitsCompletion]
    public required Slider curtainSlider;
    public required Node curtain;
    public required Touchable hexagonTool;
    public required Touchable bananaTarget;
    public required Animator monkey;

    /// <summary>The bananas as they are offered, and as the monkey takes them.</summary>
    public required Node banana;
    public required Node bananaGround;
    public required Node monkeyArm;
    public required Node bananaTakenPos;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == curtainSlider && evt == ComponentEventType.AutoComplete)
            CurtainDrawn();
        else if (component == bananaTarget)
            Trade();
    }

    protected override void Update()
    {
        // Progress 0 gives the full width of 1 and progress 1 gives 0.1, so halfway the width is
        // 0.55. The same width goes to z on the slider's node and to y on the curtain.
        float width = Maths.Lerp(1, Gathered, curtainSlider.currentProgress);
        curtainSlider.Node.LocalScale = new(1, 1, width);
        curtain.LocalScale = new(1, width, 1);
    }

    private void CurtainDrawn()
    {
        bananaTarget.Enable(true, true);
        Play("lvl13CurtainDraw");
        Track(AnalyticsManager.CURTAIN_REMOVED);
    }

    private void Trade()
    {
        OnAction(null);
        After(0.58f, TriggerMonkeyReaction);
        After(2.2f, EnableHexagon);
        After(2.3f, BananaTaken);
        Play("lvl13UseBanana", 0.8f);
    }

    private void TriggerMonkeyReaction() => monkey.SetTrigger("bananaThrown");

    private void EnableHexagon() => hexagonTool.Enable(true, true);

    private void BananaTaken()
    {
        // The new parent must come before the move, because the move ends at a local position and
        // so is measured in the arm's frame.
        bananaGround.SetParent(monkeyArm);
        bananaGround.SetActive(true);
        banana.SetActive(false);
        bananaGround.MoveLocal(bananaTakenPos.LocalPosition, 0.3f);
    }
}
