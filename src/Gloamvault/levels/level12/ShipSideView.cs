namespace Gloamvault.Room12;

/// <summary>
/// A hatch in the ship's flank. Its cover twitches on its hinge while it is shut, to show that it swings; dragged far
/// enough open, it swings wide by itself and offers what lies behind it.
/// </summary>
public sealed class ShipSideView : View
{
    public const int LeftSide = 1;

    /// <summary>The twitch's peak, degrees, and how long it takes to reach it.</summary>
    private const float LeastTwitch = 5,
        MostTwitch = 20;
    private const float ShortestTwitch = 0.25f,
        LongestTwitch = 0.5f;

    [AwaitsCompletion]
    public required DragRotator cover;
    public required Touchable item;
    public Touchable? item2;
    public Touchable? scroll;
    public ParticleSystem? particles;

    /// <summary><see cref="LeftSide"/> for the left hatch; any other value is the right.</summary>
    public int sideId;
    public bool doIdleAnim;
    public bool doorOpen;

    /// <summary>How far, in pixels, a drag may push the shut cover against its hinge before it is turned away.</summary>
    private const float WrongWay = 30;

    /// <summary>A press that moves less than this, in pixels, is a tap: it tugs the cover, to show the pull it wants.</summary>
    private const float TapSlip = 8;
    private const float TugTime = 0.3f;

    private bool twitching;
    private bool tugNext;
    private Vector2 pressedAt;
    private bool refusedThisPress;
    private float twitchPeak,
        twitchLength,
        twitchTime;

    public override void Init()
    {
        base.Init();
        if (doIdleAnim)
            StartDoorIdle();
    }

    public void StartDoorIdle()
    {
        if (doorOpen)
            return;

        // One twitch at a time: a Finish heard mid-twitch would otherwise start a second chain beside it.
        StopDoorIdle();
        NextTwitch();
        twitching = true;
    }

    public void StopDoorIdle()
    {
        twitching = false;
        cover.Node.CancelTweens();
    }

    // The twitch runs here rather than as a chain of tweens, since a new tween each twitch would allocate while
    // the player is idle.
    protected override void Update()
    {
        if (cover.dragging)
            RefuseWrongWay();
        if (!twitching)
            return;

        twitchTime += Time.Delta;
        cover.targetAngle = twitchPeak * Math.Min(twitchTime / twitchLength, 1);
        if (twitchTime >= twitchLength)
            NextTwitch();
    }

    /// <summary>Springs back to shut, as the cover's target returns to 0, and draws the next twitch.</summary>
    private void NextTwitch()
    {
        (twitchPeak, twitchLength) = tugNext
            ? (MostTwitch, TugTime)
            : (Rng.Range(LeastTwitch, MostTwitch), Rng.Range(ShortestTwitch, LongestTwitch));
        (twitchTime, tugNext) = (0, false);
    }

    /// <summary>
    /// A drag that pushes the shut cover into its frame, the way it cannot go, is seen and heard to be turned away: the
    /// cover shakes and clacks once in the press, while it is held or as it is let go.
    /// </summary>
    private void RefuseWrongWay()
    {
        if (doorOpen || refusedThisPress || Camera.Main is not { } eye)
            return;
        if (cover.RisingTravel(eye) is not { } rising || rising.LengthSquared() < 1)
            return;

        var against = -Vector2.Dot(Input.PointerPosition - pressedAt, Vector2.Normalize(rising));
        if (against < WrongWay)
            return;

        refusedThisPress = true;
        Refusal.Refuse(cover.Node);
    }

    private void NotePress() => (pressedAt, refusedThisPress) = (Input.PointerPosition, false);

    /// <summary>For a sparkle over a gem; nothing in play calls it.</summary>
    public void PlayGemParticles() => particles?.Play();

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (!doorOpen && evt == ComponentEventType.Finish)
            StartDoorIdle();
        else if (!doorOpen && evt == ComponentEventType.Start)
            StopDoorIdle();

        if (component == cover && evt == ComponentEventType.Start)
            NotePress();
        else if (component == cover && evt == ComponentEventType.Stop)
        {
            RefuseWrongWay();
            // A tap on the ring pulls the shut cover down a little and lets it spring back, as the drag would.
            if (!doorOpen && Vector2.Distance(Input.PointerPosition, pressedAt) < TapSlip)
                (tugNext, twitchTime) = (true, twitchLength);
        }

        if (component == cover && evt == ComponentEventType.AutoComplete)
            CoverOpened();
    }

    private void CoverOpened()
    {
        item.Enable(true, true);
        if (item2.Exists())
            item2.Enable(true, true);
        if (scroll.Exists())
            scroll.Enable(true, true);

        doorOpen = true;
        Play("lvl1SmallDoorOpen");
        Track(sideId == LeftSide ? AnalyticsManager.SIDE_DOOR_LEFT_OPEN : AnalyticsManager.SIDE_DOOR_RIGHT_OPEN);
    }
}
