namespace Gloamvault.Room11;

/// <summary>
/// The mechanism under the throne stairs that spreads the wings. Fit the missing element; then the centre slider must
/// reach its end while both side sliders are home, and only then the side sliders, each freed by the blocker on the
/// other side. A side slider pushed first juts into the centre track and stops the centre at 0.62.
/// </summary>
public sealed class WingsMechanismView : Puzzle
{
    /// <summary>How far the centre slider can travel while a side slider juts into its track.</summary>
    public const float BlockedEnd = 0.62f;

    /// <summary>The element's local z as it starts to fly in.</summary>
    public const float ElementApproach = 0.5f;

    private const int Pushed = 1;

    public required Node usedElement;
    public required Touchable elementTarget;
    public required Animator wings;
    public required SliderCustom centerElement;

    /// <summary>Holds the centre slider until the element is fitted, and then sinks out of its way.</summary>
    public Node? centreBolt;
    public required Slider blockerLeft;
    public required Slider blockerRight;

    /// <summary>Left, then right.</summary>
    public required Slider[] sliders;

    /// <summary>The lit twins of the engraved order marks: the centre's I, and each side's II, left then right.</summary>
    public Node? centreMark;
    public Node[] sideMarks = [];

    /// <summary>Lit chevrons up each side track, left then right, that blink when the side sliders come next.</summary>
    public Node[] sideBeckons = [];

    /// <summary>The empty socket's glow, which pulses while the centre is held for want of its piece.</summary>
    public Node? socketGlow;
    public bool elementPlaced;
    public bool mechanismRevelead;

    private Vector2 pressedAt;
    private bool boltKnocked;

    /// <summary>
    /// A drag on the centre before its piece is fitted knocks it against the bolt, which shakes; the empty socket then
    /// pulses with a latch's rattle, so that the cause of the refusal is the piece missing there.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (centreBolt is null || socketGlow is null)
            return;

        var knocking = !elementPlaced && centreBolt.Get<Shudder>() is { Running: true };
        if (knocking && !boltKnocked)
        {
            socketGlow.CancelTweens();
            socketGlow.LocalScale = Vector3.One;
            socketGlow.Scale(SocketPulse, 0.16f).Ease(Ease.OutQuad).PingPong(4);
            Play(Sounds11.SocketCalls);
        }
        boltKnocked = knocking;
    }

    private const float SocketPulse = 1.22f;

    /// <summary>
    /// The centre is at its end only where it stands, not merely where it last snapped: one snapped against the 0.62
    /// stop keeps its snap index when the stop is lifted.
    /// </summary>
    private bool CentreAtEnd =>
        centerElement.snapPosition == Pushed
        && centerElement.snapPositions[Pushed] == 1
        && centerElement.progress >= 0.999f;

    /// <summary>Everything on the board that slides.</summary>
    public SliderBase[] Controls => [blockerLeft, blockerRight, centerElement, .. sliders];

    public override void Init()
    {
        base.Init();
        canSkip = false;
        centerElement.Enable(false, true);
        usedElement.SetActive(false);
        elementTarget.Enable(false, true);
        EventManager.OnInventoryEvent += HandleInventoryEvent;
        MechanismRevealed(false);
    }

    protected override void OnDestroy() => EventManager.OnInventoryEvent -= HandleInventoryEvent;

    public void MechanismRevealed(bool flag)
    {
        mechanismRevelead = flag;
        blockerLeft.Enable(flag, true);
        blockerRight.Enable(flag, true);
    }

    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (elementPlaced || !mechanismRevelead)
            return;

        if (type == InventoryEventType.Select)
            elementTarget.Enable(true, true);
        else if (type == InventoryEventType.Drop)
            elementTarget.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        // Solved, the board is still: a blocker slid late must not free a slider that could then be dragged back.
        if (isComplete)
            return;

        // A block dragged against its stop, the way it cannot go, does not just lie still: it says no.
        if (evt == ComponentEventType.Start && component is SliderBase)
            pressedAt = Input.PointerPosition;
        else if (
            evt == ComponentEventType.Stop
            && component is SliderBase { moved: false } held
            && Vector2.Distance(pressedAt, Input.PointerPosition) > Settings.instance.interactableMovedThreshold
        )
            Refusal.Refuse(held.Node);

        if (component == elementTarget)
        {
            PlaceElement();
            Play("lvl11UseElement");
        }
        else if (evt == ComponentEventType.Snap)
        {
            UpdateSlidersLimits();
            Play("lvl11PuzzleSlide");
        }
        else if (evt == ComponentEventType.AutoComplete)
        {
            // Each blocker's link reaches across to the slider on the other side.
            if (component == blockerLeft)
                sliders[1].Enable(true, true);
            else if (component == blockerRight)
                sliders[0].Enable(true, true);
            Play("lvl11PuzzleSlide");
        }
    }

    public void PlaceElement()
    {
        canSkip = true;
        var seated = usedElement.LocalPosition;
        usedElement.LocalPosition = seated with { Z = ElementApproach };
        usedElement.MoveLocal(seated, 0.65f).Ease(Ease.InQuad).Then(ElementPlaced);
    }

    public void ElementPlaced()
    {
        elementPlaced = true;
        // Slow enough to be watched, and heard: the fitted piece draws the bolt down out of the centre track.
        if (centreBolt is not null)
        {
            // It screws itself down into its hole as it sinks, for seen from above a plain drop reads as vanishing.
            centreBolt.MoveLocalY(centreBolt.LocalPosition.Y - 0.09f, 1.4f).Delay(0.15f).Ease(Ease.InOutCubic);
            centreBolt.TurnLocalBy(Vector3.UnitY, 540, 1.4f).Delay(0.15f).Ease(Ease.InOutCubic);
            Play("lvl11BoltSinks");
        }
        UpdateSlidersLimits();
        centerElement.Enable(true, true);
    }

    public void UpdateSlidersLimits()
    {
        if (sliders.Any(slider => slider.snapPosition == Pushed))
        {
            if (CentreAtEnd)
                centerElement.progressLimitMin = centerElement.progressLimitMax;
            else if (centerElement.progressLimitMax == 1)
            {
                centerElement.progressLimitMax = BlockedEnd;
                centerElement.snapPositions[Pushed] = BlockedEnd;
            }
        }
        else
        {
            centerElement.progressLimitMin = 0;
            centerElement.progressLimitMax = 1;
            centerElement.snapPositions[Pushed] = 1;
        }
        PointHints();
        LightMarks();
        CheckComplete();
    }

    /// <summary>
    /// The marks say only what the board holds: the centre's I is lit while the centre stands at its end, and each II
    /// while, after that, its side slider is pushed. The centre coming home is a step of its own, heard as a latch and
    /// a chime, and the chevrons up each side track still to go blink a few times to say that those come next.
    /// </summary>
    private void LightMarks()
    {
        var home = CentreAtEnd;
        if (home && !centreLit)
        {
            Play("lvl11CentreHome");
            blinks = BlinkCount;
            After(0.4f, Blink);
        }
        centreLit = home;
        centreMark?.SetActive(home);
        foreach (var (i, mark) in sideMarks.Index())
            mark.SetActive(centreLit && i < sliders.Length && sliders[i].snapPosition == Pushed);
        if (!home)
            blinks = 0;
        if (blinks == 0)
            ShowBeckons(false);
    }

    private const int BlinkCount = 6;
    private bool centreLit;
    private int blinks;

    /// <summary>The chevrons of each side track still to push blink together a few times, then go out.</summary>
    private void Blink()
    {
        if (blinks == 0 || isComplete)
        {
            ShowBeckons(false);
            return;
        }

        blinks--;
        ShowBeckons(blinks % 2 == 1);
        if (blinks > 0)
            After(0.3f, Blink);
    }

    private void ShowBeckons(bool on)
    {
        foreach (var (i, beckon) in sideBeckons.Index())
            beckon.SetActive(on && i < sliders.Length && sliders[i].snapPosition != Pushed);
    }

    /// <summary>
    /// Hints ask only for what is still to do: the centre until it is home, then the side sliders; a side slider
    /// that stops the centre short is hinted back.
    /// </summary>
    private void PointHints()
    {
        var blocked = centerElement.progressLimitMax < 1;
        centerElement.hintEnabled = !CentreAtEnd && !blocked;
        foreach (var slider in sliders)
            slider.hintEnabled = slider.snapPosition == Pushed ? blocked : CentreAtEnd;
    }

    public void CheckComplete()
    {
        if (sliders.All(slider => slider.snapPosition == Pushed) && CentreAtEnd)
            OnPuzzleComplete();
    }

    public void OnPuzzleComplete()
    {
        if (isComplete)
            return;

        OnComplete(null);
        foreach (var control in Controls)
        {
            control.Enable(false, true);
            control.hintEnabled = false;
        }
        OnAction(null);
        After(1, SpreadWings);
    }

    public void SpreadWings()
    {
        wings.SetTrigger("open");
        level.Shake(1, 2);
    }

    public override void SkipPuzzle()
    {
        if (!canSkip)
            return;

        base.SkipPuzzle();
        // Everything goes where the player would have left it, the blockers slid aside as well.
        foreach (var slider in Controls.Where(control => control != centerElement))
            Place(slider);
        centerElement.progressLimitMin = 0;
        centerElement.progressLimitMax = 1;
        centerElement.snapPositions[Pushed] = 1;
        Place(centerElement);
        UpdateSlidersLimits();
        OnPuzzleComplete();

        static void Place(SliderBase slider)
        {
            slider.progress = 1;
            slider.snapPosition = Pushed;
            slider.SetPositionFromProgress(false);
        }
    }
}
