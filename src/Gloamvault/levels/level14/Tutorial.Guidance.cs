using static Gloamvault.TutorialArrow;

namespace Gloamvault.Room14;

// What the player is shown during a step: its text, and a hand that acts it out.
public sealed partial class Tutorial
{
    private const float ExploreTime = 3;

    /// <summary>Keeps the hand from hiding the lever that it slides along.</summary>
    private const float LeverLead = 0.3f;

    private static readonly Vector2 AboveTheBar = new(0, -690);
    private static readonly Vector3 DiskReach = new(0.215f, 0, 0);

    public required Interactable knifeInteractable;
    public required Interactable ballTarpInteractable;
    public required Node hookTargetPos;

    /// <summary>World points by step. Only the swipe has no thing to point at, so only its entries are read.</summary>
    public required Vector3[] startPositions;
    public required Vector3[] endPositions;

    private float GetDelay() =>
        currentStep switch
        {
            ZOOM_ON_KNIFE => 2,
            EXPLORE => 4,
            _ => 0.7f,
        };

    private void Focus()
    {
        var place = currentStep is ZOOM_ON_KNIFE or ROTATE_DISK ? AboveTheBar : default;
        textBox.Show(Language.GetText($"tutorialText{currentStep}"), place);
        FocusOn();
    }

    /// <summary>
    /// Switches on the one thing that the step teaches, as the step begins: the hand and the text come a moment later,
    /// and a player who is already reaching for it must not be turned away.
    /// </summary>
    private void EnableTaughtThing()
    {
        switch (currentStep)
        {
            case ZOOM_ON_KNIFE or ZOOM_ON_TARP:
                level.ActivateInteractable(TaughtZone.id, true);
                break;
            case PICKUP_KNIFE:
                knife.Activate(true);
                break;
            case PULL_LEVER:
                lever.Activate(true);
                break;
            case ROTATE_DISK:
                disk.Activate(true);
                break;
        }
    }

    private Interactable TaughtZone => currentStep == ZOOM_ON_KNIFE ? knifeInteractable : ballTarpInteractable;

    private void FocusOn()
    {
        switch (currentStep)
        {
            case ZOOM_ON_KNIFE or ZOOM_ON_TARP:
                PointAt(TaughtZone.Node, ArrowType.Tap);
                break;
            case PICKUP_KNIFE:
                PointAt(knife.Node, ArrowType.Tap);
                break;
            case BACK_BUTTON:
                PointAt(UI.backBtn, ArrowType.UIButton);
                break;
            case SWIPE_TO_LOOK:
                UI.ShowTutorialArrow(startPositions[SWIPE_TO_LOOK], endPositions[SWIPE_TO_LOOK], ArrowType.Swipe);
                break;
            case USE_KNIFE:
                ShowKnifeUse();
                break;
            case EXPLORE:
                ball.Activate(true);
                After(ExploreTime, FinishExploreStep);
                break;
            case DRAG_HOOK:
                UI.ShowTutorialArrow(hook.Node.Position, hookTargetPos.Position, ArrowType.Slide);
                break;
            case PULL_LEVER:
                ShowLeverSlide();
                break;
            case ROTATE_DISK:
                UI.ShowTutorialArrow(disk.Node.Position - DiskReach, disk.Node.Position + DiskReach, ArrowType.Rotate);
                break;
        }
    }

    private static void PointAt(Node thing, ArrowType gesture) =>
        UI.ShowTutorialArrow(thing.Position, thing.Position, gesture);

    private void ShowKnifeUse()
    {
        if (Inventory.instance.GetItemOfType(knifeTarget.itemId[0]) is not { } item)
            return;

        UI.ShowTutorialArrow(item.Node.Position, knifeTarget.Node.Position, ArrowType.Use);
        Inventory.instance.ActivateItem(item.type, true);
    }

    private void ShowLeverSlide()
    {
        var (start, end) = (lever.Node.Position, lever.Node.Parent!.ToWorld(lever.endPosition));
        var lead = Vector3.Normalize(end - start) * LeverLead;
        UI.ShowTutorialArrow(start + lead, end + lead, ArrowType.Slide);
    }
}
