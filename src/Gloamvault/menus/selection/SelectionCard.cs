namespace Gloamvault;

/// <summary>What chapter and room cards share: they sink under the pointer, and blink their border when chosen.</summary>
public abstract class SelectionCard : MenuButton
{
    public const float ANIMATION_TIME = 0.15f;

    private const float SmallestRussianName = 28;

    public static readonly Vector3 DOWN_SCALE = new(0.95f);
    public static readonly Vector3 UP_SCALE = Vector3.One;
    public static readonly Color SELECTIONBORDERONCOLOR = Color.White;
    public static readonly Color SELECTIONBORDEROFFCOLOR = Color.White.WithAlpha(0);

    public required int buttonId;
    public Image? selectionBorder;
    public Node? objectToAnimate;

    private Tween? press;
    private Tween? blink;
    private bool selectionBorderState;

    /// <summary>Set from a click on any card of this kind until its blink is over.</summary>
    protected abstract bool IsChoosing { get; set; }

    public abstract void ClickButton();

    public void SelectButton(bool flag) => selectionBorder?.Node.SetActive(flag);

    public void OnPointerDown() => Sink(DOWN_SCALE);

    public void OnPointerUp() => Sink(UP_SCALE);

    public void ClickEffect()
    {
        if (selectionBorder is null)
        {
            OnClickEffectEnd();
            return;
        }

        selectionBorderState = selectionBorder.Node.ActiveSelf;
        SelectButton(true);
        blink = Node.Value(1, 0, Settings.instance.buttonSelectEffectDuration, UpdateSelectionBorderColor)
            .PingPong(Settings.instance.buttonSelectEffectRepeatCount)
            .Then(OnClickEffectEnd);
    }

    protected static void SetName(Label label, string text)
    {
        label.Text = text;
        if (Language.currentLanguage == "Russian")
            label.Style = label.Style with { MinSize = SmallestRussianName };
    }

    /// <summary>Acts on the choice, once the blink has shown it.</summary>
    protected abstract void FinishButtonClicking();

    // A player who backs out of the menu during the blink has taken the choice back.
    protected override void OnDisable()
    {
        CancelAnimation();
        objectToAnimate?.LocalScale = UP_SCALE;
        if (blink is not null)
            EndBlink();
    }

    private void OnClickEffectEnd()
    {
        EndBlink();
        FinishButtonClicking();
    }

    private void EndBlink()
    {
        blink?.Cancel();
        blink = null;
        UpdateSelectionBorderColor(1);
        SelectButton(selectionBorderState);
        IsChoosing = false;
    }

    private void UpdateSelectionBorderColor(float value) =>
        selectionBorder?.Color = Color.Lerp(SELECTIONBORDEROFFCOLOR, SELECTIONBORDERONCOLOR, value);

    private void Sink(Vector3 scale)
    {
        if (IsChoosing || !isEnabled)
            return;

        CancelAnimation();
        press = objectToAnimate?.Scale(scale, ANIMATION_TIME).Ease(Ease.OutCubic);
    }

    private void CancelAnimation() => press?.Cancel();
}
