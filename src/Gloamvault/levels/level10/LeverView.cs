namespace Gloamvault.Room10;

/// <summary>The lever beside the statue: pull it home and the two drawers slide out of the machine's base.</summary>
public sealed class LeverView : View
{
    public static readonly Vector3 leftDrawerOpen = new(1.349f, -0.545f, 2.833f);
    public static readonly Vector3 rightDrawerOpen = new(-1.277f, -0.631f, 2.785f);

    public required View statueView;
    public Touchable? statueGear;
    public required Touchable?[] drawerPickups;
    public required DragRotator lever;
    public required Node leftDrawer;
    public required Node rightDrawer;
    public required Node keyPickup;
    public Touchable? openStatueViewTarget;
    public Touchable? statueTap;
    public ParticleSystem? gemParticles;

    public override void Init()
    {
        base.Init();
        keyPickup.SetActive(false);
        if (ScreenManager.screenRatio != ScreenManager.RatioType.Ipad)
            openStatueViewTarget?.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == lever && evt == ComponentEventType.AutoComplete)
            LeverPulled();
        else if (component == lever && evt == ComponentEventType.Stop && lever.isEnabled)
            SpringBack();
        else if (component == statueTap)
            Track(AnalyticsManager.STATUE_REMOVED);
        else if (component == statueGear)
        {
            level.EnableView(statueView.id, false, false);
            if (statueView.interactable is { } zone)
                level.EnableInteractable(zone.id, false);
        }
    }

    /// <summary>
    /// Let go short of home, the lever is sprung back up with a clack, so that a half pull is seen to have done nothing
    /// rather than left standing as if that were all it does.
    /// </summary>
    private void SpringBack()
    {
        if (lever.Moved)
            Play(Refusal.Sound);
        lever.targetAngle = lever.minAngle;
    }

    private void LeverPulled()
    {
        lever.Enable(false, true);
        OnAction(null);
        keyPickup.SetActive(true);
        After(1.5f, OpenDrawers);
        Play("lvl10PullLever");
        Track(AnalyticsManager.LEVER_PULLED);
    }

    private void OpenDrawers()
    {
        leftDrawer.MoveLocal(leftDrawerOpen, 1).Ease(Ease.OutBack);
        rightDrawer.MoveLocal(rightDrawerOpen, 1).Ease(Ease.OutBack);
        After(0.3f, EnablePickups);
    }

    private void EnablePickups()
    {
        foreach (var pickup in drawerPickups)
            pickup?.Enable(true, true);
        gemParticles?.Play();
    }
}
