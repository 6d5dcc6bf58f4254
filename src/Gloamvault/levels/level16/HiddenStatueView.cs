namespace Gloamvault.Room16;

/// <summary>The shrine at the back: cut its ropes and open both doors, and the statue comes out with the sun.</summary>
public sealed class HiddenStatueView : View
{
    public const string ComeOut = "showStatue";

    /// <summary>Seconds into the dagger's clip.</summary>
    public const float FirstCut = 1.07f;
    public const float SecondCut = 2.07f;

    private const float CutRopeShare = 0.35f;

    /// <summary>Where the door still shut springs to as the first swings wide, to show that it must open too.</summary>
    private const float StillShutAjar = 22;

    private const float TapGive = 24;

    public required Touchable daggerTarget;
    public required Touchable sunPickup;

    [AwaitsCompletion]
    public required DragRotator doorRot1;

    [AwaitsCompletion]
    public required DragRotator doorRot2;
    public required Node statue;
    public required Node dagger;
    public required Node[] ropes1;
    public required Node[] ropes2;

    private Animator daggerAnim = null!;
    private Animator statueAnim = null!;
    private bool ropes1Cut;
    private int doorsOpen;

    public override void Init()
    {
        base.Init();
        (daggerAnim, statueAnim) = (dagger.Require<Animator>(), statue.Require<Animator>());
        dagger.SetActive(false);
        statue.SetActive(false);

        // A tapped door gives a little the way it swings, and so shows that it is to be swung open.
        foreach (var door in new[] { doorRot1, doorRot2 })
            door.reactionSize = door.maxAngle > 0 ? TapGive : -TapGive;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == daggerTarget)
            UseDagger();
        else if (evt == ComponentEventType.AutoComplete)
            OnDoorOpen();
        else if (evt == ComponentEventType.Stop && component is DragRotator { Moved: false, isEnabled: true })
            Play("lvl16DoorGives");
    }

    private void UseDagger()
    {
        level.Lock(true, 7);
        dagger.SetActive(true);
        daggerAnim.Enabled = true;
        Play("lvl16UseDagger");
        After(FirstCut, CutRopes);
        After(SecondCut, CutRopes);
        After(2.15f, OnCutComplete);
    }

    private void CutRopes()
    {
        foreach (var rope in ropes1Cut ? ropes2 : ropes1)
            rope.ScaleZ(CutRopeShare, 0.25f).Ease(Ease.OutBack);

        ropes1Cut = true;
    }

    private void OnCutComplete()
    {
        PopDoors();
        dagger.Destroy();
        level.Lock(false);
        statue.SetActive(true);
    }

    private void PopDoors()
    {
        (doorRot1.targetAngle, doorRot2.targetAngle) = (6, -12);
        doorRot1.Enable(true, true);
        doorRot2.Enable(true, true);
    }

    private void OnDoorOpen()
    {
        if (++doorsOpen == 2)
            After(0.5f, ShowStatue);
        else
            SpringAjar(doorRot1.isEnabled ? doorRot1 : doorRot2);

        Play(doorsOpen == 1 ? "lvl16OpenWoodenLid" : "lvl16OpenWoodenLid2");
        Track(doorsOpen == 1 ? AnalyticsManager.PYRAMID_DOOR1_OPEN : AnalyticsManager.PYRAMID_DOOR2_OPEN);
    }

    private static void SpringAjar(DragRotator door)
    {
        var ajar = door.maxAngle > 0 ? StillShutAjar : -StillShutAjar;
        if (Math.Abs(door.targetAngle) < StillShutAjar)
            door.targetAngle = ajar;
    }

    private void ShowStatue()
    {
        level.Shake(0.5f, 1);
        statueAnim.Enabled = true;
        statueAnim.Play(ComeOut);

        // The sun can be taken as soon as it is seen, so that no tap on it goes unanswered while it rises.
        EnableSunPickup();
    }

    private void EnableSunPickup() => sunPickup.Enable(true, true);
}
