namespace Gloamvault;

/// <summary>One place in the inventory bar: its highlight, its count and the name of its item.</summary>
public sealed class Slot : Component
{
    public enum SlotState
    {
        Empty,
        Full,

        /// <summary>Lit, while its item's pulse grows.</summary>
        Active,

        /// <summary>Lit, with its item's name above it.</summary>
        Open,
        Selected,
    }

    public const float normalAlpha = 0;
    public const float selectedAlpha = 1;
    public const float backgroundClosedScale = 0.8f;
    public const float backgroundOpenScale = 1;
    public const float descriptionBackgroundClosedScale = 0.9f;
    public const float descriptionBackgroundOpenScale = 1;

    private const float FirstFadeTime = 0.5f;
    private const float OpenFadeTime = 0.4f;
    private const float CloseFadeTime = 0.2f;
    private const float DescriptionDelay = 0.2f;
    private const float DescriptionPadding = 34;
    private const float ScreenMargin = 10;
    private const float SlideTime = 0.3f;
    private const float ScaleSnap = 0.001f;

    public required int id;
    public required CanvasGroup background;
    public required CanvasGroup description;
    public required Rect descriptionBackground;
    public required Label descriptionText;

    /// <summary>The count, on a badge that lies over the items and goes where the slot goes.</summary>
    public required Label quantity;
    public Vector2 badgeCorner;

    /// <summary>The slot's place in the bar, from the left.</summary>
    public int position;
    public SlotState state;
    public InventoryItem? item;
    public float backgroundEase = 6;

    private float backgroundTargetScale = backgroundClosedScale;
    private float descriptionBackgroundTargetScale = descriptionBackgroundClosedScale;
    private Vector3 descriptionStartPosition;
    private bool inited;

    /// <summary>How long a fade takes. All slots share it: the last one to open or close sets the pace.</summary>
    public static float backgroundColorChangeSpeed { get; private set; }

    public void Init()
    {
        inited = true;
        descriptionStartPosition = description.Node.LocalPosition;
        UpdateState();
    }

    public void SetItem(InventoryItem newItem)
    {
        item = newItem;
        descriptionText.Text = Language.GetText(newItem.type);
        var width = descriptionText.Layout.Size.X + 2 * DescriptionPadding;
        descriptionBackground.Size = descriptionBackground.Size with { X = width };
    }

    public void SetState(SlotState newState)
    {
        state = newState;
        if (state == SlotState.Empty)
        {
            item = null;
            SetQuantity(0);
        }

        UpdateState();
    }

    public void SetQuantity(int q)
    {
        quantity.Text = q > 1 ? $"{q}x" : "";
        quantity.Node.Parent!.SetActive(q > 1);
        PlaceBadge();
    }

    /// <summary>Keeps the count over the slot, and over the items that came into the bar after it.</summary>
    private void PlaceBadge()
    {
        var badge = quantity.Node.Parent!;
        badge.LocalPosition = Node.LocalPosition + new Vector3(badgeCorner, 0);
        badge.Parent!.SetSiblingIndex(badge.Parent.Parent!.Children.Count - 1);
    }

    public void SetPosition(int p) => position = p;

    /// <summary>Shows the item's name.</summary>
    public void Open(bool autoClose)
    {
        if (item is null)
            return;

        if (state != SlotState.Open)
            SoundEngine.instance.PlaySound("ui_itemInInventory");

        Cancel(Close);
        backgroundColorChangeSpeed = OpenFadeTime;
        SetState(SlotState.Open);
        PlaceDescription();
        if (autoClose)
            After(Settings.instance.TOOLTIP_STAY, Close);
    }

    public void Close() => Close(instant: false);

    /// <summary>
    /// Hides the name. An instant close also drops the close that its stay would bring later: that one would start
    /// its fade over again, with the name whole until then, under the name that took its place.
    /// </summary>
    public void Close(bool instant)
    {
        if (instant)
            Cancel(Close);

        backgroundColorChangeSpeed = instant ? 0 : CloseFadeTime;
        SetState(item is null ? SlotState.Empty : SlotState.Full);
        if (!instant)
            return;

        description.Node.CancelTweens();
        description.Alpha = normalAlpha;
    }

    public void SlideToPosition(Vector3 place)
    {
        ResetIfEmpty();
        Node.CancelTweens();
        Node.Animate(() => Node.LocalPosition, place, SlideTime, MoveWithItem).Ease(Ease.OutCubic).Then(ResetIfEmpty);
    }

    public void UpdateState()
    {
        PlaceBadge();
        backgroundTargetScale = state == SlotState.Open ? backgroundOpenScale : backgroundClosedScale;
        Cancel(UpdateDescription);
        After(DescriptionDelay, UpdateDescription);

        var alpha = state is SlotState.Empty or SlotState.Full ? normalAlpha : selectedAlpha;
        background.Node.CancelTweens();
        background.Fade(alpha, backgroundColorChangeSpeed).Ease(Ease.OutCubic);
        description.Node.CancelTweens();
        if (state != SlotState.Active)
            description.Fade(alpha, backgroundColorChangeSpeed).Delay(DescriptionDelay).Ease(Ease.OutCubic);
    }

    public void UpdateDescription() =>
        descriptionBackgroundTargetScale =
            state == SlotState.Open ? descriptionBackgroundOpenScale : descriptionBackgroundClosedScale;

    internal static void ResetFadeTime() => backgroundColorChangeSpeed = FirstFadeTime;

    protected override void Update()
    {
        if (!inited)
            return;

        EaseWidth(background.Node, backgroundTargetScale);
        EaseWidth(descriptionBackground.Node, descriptionBackgroundTargetScale);
    }

    private void EaseWidth(Node part, float target)
    {
        var scale = part.LocalScale.X;
        if (scale == target)
            return;

        scale += (target - scale) / backgroundEase;
        part.LocalScale = new Vector3(MathF.Abs(target - scale) < ScaleSnap ? target : scale, 1, 1);
    }

    /// <summary>Puts the name over the slot, pushed in where it would pass an edge of the screen.</summary>
    private void PlaceDescription()
    {
        description.Node.LocalPosition = descriptionStartPosition;
        var middle = description.Node.Position;
        var reach = descriptionBackground.Size.X / 2 * Canvas.Scale;
        if (middle.X + reach > Screen.Width)
            description.Node.Position = middle with { X = Screen.Width - reach - ScreenMargin };
        else if (middle.X - reach < 0)
            description.Node.Position = middle with { X = reach + ScreenMargin };
    }

    private void MoveWithItem(Vector3 place)
    {
        Node.LocalPosition = place;
        item?.SetPostion(place);
        PlaceBadge();
    }

    private void ResetIfEmpty()
    {
        if (item is null)
            SetState(SlotState.Empty);
    }
}
