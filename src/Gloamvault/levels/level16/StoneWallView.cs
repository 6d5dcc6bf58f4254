namespace Gloamvault.Room16;

/// <summary>The loose masonry: break it, fit the crank to what it hid, and wind until the dagger's cover flies off.</summary>
public sealed class StoneWallView : View
{
    public const string BreakWall = "pickAxeBreakWall";

    /// <summary>Seconds into the pickaxe's clip.</summary>
    public const float FirstBlow = 1.65f;
    public const float SecondBlow = 2.97f;
    public const float WallBroken = 4.1f;

    /// <summary>
    /// When the second blow's stones are off the dial and the player may leave or work it, while the pickaxe still
    /// swings away out of the picture: a way back pressed once the wall is seen open is not refused.
    /// </summary>
    private const float WallOpen = SecondBlow + 0.35f;

    private const float HandleArrivesFrom = -2.6f;
    private const float WoundShare = 0.75f;
    private static readonly Vector3 CoverImpulse = new(-6, 0, -1);
    private static readonly Vector3 CoverTorque = new(0, -2, -1);

    public required Rotator handleRot;
    public required Touchable pickAxeTarget;
    public required Touchable handleTarget;
    public required Rotator jammedDial;
    public required Node wantedCrank;
    public required Touchable daggerPickup;
    public required Node pickAxe;
    public required Node[] stones1;
    public required Node[] stones2;
    public required ParticleSystem[] dustParticles;
    public required Node handle;
    public required Node cover;
    public required Vector3 throwDirection1;
    public required Vector3 torqueDirection1;

    private bool handleTurned;
    private bool wallBroken;
    private int stonesThrown;

    public override void Init()
    {
        base.Init();
        handle.SetActive(false);
        wantedCrank.SetActive(false);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        throwDirection1 *= Settings.instance.arContentScale.X;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == pickAxeTarget)
            UsePickAxe();
        else if (component == handleTarget)
            PlaceHandle();
        else if (component == jammedDial && evt == ComponentEventType.Stop)
            ShowWantedCrank();
        else if (component == handleRot && !handleTurned && handleRot.targetAngle < WoundShare * handleRot.minAngle)
            OnHanldeTurned();
    }

    private void UsePickAxe()
    {
        level.Lock(true, 7);
        pickAxe.SetActive(true);
        var swings = pickAxe.Require<Animator>();
        swings.Enabled = true;
        swings.Play(BreakWall);
        Play("lvl16UsePickaxe");
        After(FirstBlow, ThrowStones);
        After(SecondBlow, ThrowStones);
        After(WallOpen, OnWallBroken);
        After(WallBroken, () => pickAxe.Destroy());
    }

    private void ThrowStones()
    {
        dustParticles[stonesThrown].Play();
        foreach (var stone in stonesThrown++ == 0 ? stones1 : stones2)
            stone.Throw(throwDirection1 * Rng.Range(0.75f, 1.5f), torqueDirection1, goneAfter: 5);

        level.Shake(0.5f, 0.5f);
    }

    private void OnWallBroken()
    {
        level.Lock(false);
        handleTarget.Enable(true, true);
        wallBroken = true;
        OfferDial();
    }

    public override void Open()
    {
        base.Open();
        OfferDial();
    }

    // Only while the crank is neither fitted nor in hand: a crank that is carried is dropped on the bed, not shown.
    private void OfferDial() =>
        jammedDial.Enable(
            wallBroken && !handle.IsActive && !Inventory.instance.HaveItemOfType(handleTarget.itemId[0]),
            true
        );

    /// <summary>
    /// The dial cannot be worked by hand: it gives a little and stops, shakes as any locked thing does, and a ghost of its
    /// crank rises out of the bed and sinks again.
    /// </summary>
    private void ShowWantedCrank()
    {
        Refusal.Refuse(jammedDial.Node);
        wantedCrank.CancelTweens();
        wantedCrank.LocalScale = Vector3.Zero;
        wantedCrank.SetActive(true);
        wantedCrank
            .Scale(Vector3.One, 0.35f)
            .Ease(Ease.OutBack)
            .Then(() => wantedCrank.Scale(Vector3.Zero, 0.4f).Delay(1.6f).Ease(Ease.InQuad).Then(HideWantedCrank));
    }

    private void HideWantedCrank() => wantedCrank.SetActive(false);

    private void PlaceHandle()
    {
        jammedDial.Enable(false, false);
        HideWantedCrank();
        var seat = handle.LocalPosition;
        handle.LocalPosition = seat with { X = HandleArrivesFrom };
        handle.SetActive(true);
        handle.MoveLocal(seat, 0.65f).Ease(Ease.InQuad).Then(OnHandlePlaced);
        Play("lvl16UseHandle");
        Reframe(1, delay: 0.5f);
    }

    private void OnHandlePlaced() => handleRot.Enable(true, true);

    private void OnHanldeTurned()
    {
        handleTurned = true;
        handleRot.Enable(false, true);
        handleRot.targetAngle = handleRot.minAngle;
        Track(AnalyticsManager.STONES_HANDLE_WINDED);
        EjectCover();
    }

    private void EjectCover()
    {
        cover.Throw(CoverImpulse * (arMode ? Settings.instance.arContentScale.X : 1), CoverTorque, goneAfter: 3);
        Play("lvl16LidFlyOff");
        After(0.05f, EnableDaggerPickup);
    }

    private void EnableDaggerPickup() => daggerPickup.Enable(true, true);
}
