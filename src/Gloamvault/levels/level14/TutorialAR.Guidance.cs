namespace Gloamvault.Room14;

// What the player is shown during a step: its text or a request to come closer, and a glow on the thing to touch.
public sealed partial class TutorialAR
{
    private const float GlowTime = 1;

    private static readonly Vector2 BelowTheDisks = new(0, -690);

    /// <summary>For each step, what glows, and how brightly at most.</summary>
    public required Node?[] highlightedObjects;
    public required float[] highlightStrength;

    /// <summary>How near counts as near; in the room's units until it is scaled down at the start.</summary>
    public float viewThreshold = 8;

    private readonly List<(MeshRenderer Renderer, Color AtRest, Tween Pulse)> glowing = [];
    private bool steppedInRange = true;

    /// <summary>The number of the text that asks the player closer; none for a step that works from anywhere.</summary>
    private int? RangeTextId =>
        currentStep switch
        {
            PICKUP_KNIFE => 0,
            USE_KNIFE => 1,
            DRAG_HOOK or PULL_LEVER => 2,
            _ => null,
        };

    protected override void Update()
    {
        if (!stepInProgress)
            return;

        // While the room is being placed again, the screen belongs to that.
        if (level.state != Level.LevelState.Play)
        {
            if (textBox.shown)
                Withdraw();
        }
        else if (RangeTextId is not null && IsInRange() != steppedInRange)
        {
            steppedInRange = !steppedInRange;
            if (steppedInRange)
                OnInRange();
            else
                OnOutOfRange();
        }
    }

    private bool IsInRange() =>
        Camera.Main is { } eye
        && FocusTarget is { } target
        && Vector3.Distance(eye.Node.Position, target.Node.Position) < viewThreshold;

    private void OnInRange()
    {
        if (componentReady)
        {
            Instruct();
            return;
        }

        level.viewInFocus = null;
        textBox.Hide();
    }

    private void OnOutOfRange()
    {
        textBox.Show(Language.GetText($"tutorialTextArMove{RangeTextId}"));
        ActivateItems(false);
        if (focusViews[currentStep] is not { } view)
            return;

        UI.ShowHintArrow(view.Node, targetIsUI: false);
        level.FocusOnView(view);
    }

    private void Instruct()
    {
        textBox.Show(
            Language.GetText($"tutorialTextAr{currentStep}"),
            currentStep == ROTATE_DISK ? BelowTheDisks : default
        );
        ActivateItems(true);
    }

    private void Withdraw()
    {
        textBox.Hide();
        UI.HideHintArrow();
    }

    private void ActivateItems(bool flag)
    {
        if (currentStep == USE_KNIFE)
            Inventory.instance.ActivateItem(knifeTarget.itemId[0], flag);
    }

    private void HighlightObjects(bool flag)
    {
        foreach (var (renderer, atRest, pulse) in glowing)
        {
            pulse.Cancel();
            renderer.Color = atRest;
        }

        glowing.Clear();
        if (flag)
            highlightedObjects[currentStep]?.GetAllInChildren<MeshRenderer>().ForEach(GlowObject);
    }

    private void GlowObject(MeshRenderer renderer)
    {
        var (atRest, bright) = (renderer.Color, renderer.Color * highlightStrength[currentStep]);
        var pulse = renderer.Node.Value(atRest, bright, GlowTime, color => renderer.Color = color).PingPong();
        glowing.Add((renderer, atRest, pulse));
    }
}
