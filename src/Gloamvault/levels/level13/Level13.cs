/*
 * Links the room's views into one story. Views report through HandleViewEvent: an action goes to
 * MoveOn, which picks the next step by the sender and, for the dock and the rod, by the data sent.
 * The steps enable views, open them after a delay and start movements elsewhere in the room. The
 * compass puzzle's completion leads instead to CompassSolved, which ends with the door unbarred.
 */
namespace Gloamvault.Room13;

/// <summary>The harbour dock's story: from a boot on a line to the compass that unbars the door.</summary>
public sealed class Level13 : Level
{
    /// <summary>Where the bar ends up, along x in its parent's frame.</summary>
    public const float BarDrawn = 0.589f;

    public required FishingRodView fishingRodView;
    public required Touchable openFishingRodTouchable;
    public required DockView dockView;
    public required PicturesView picturesView;
    public required View basketView;
    public required FishWindowView fishWindowView;
    public required WallFishView wallFishView;
    public required View dockCutScene;
    public required BananasView bananasView;
    public required View roofCutScene;
    public required RoofView13 roofView;
    public required View roofWingView1;
    public required View roofWingView2;
    public required CompassPuzzleView compassPuzzleView;
    public required View unlockDoorCutScene;
    public required MonkeyView monkeyView;
    public required View monkeyCutScene;
    public required Node doorBlocker;
    /// <summary>
    /// Empty unless filled in, in which case OpenRoof enables these along with the wing views.
    /// </summary>
    public Touchable[] roofWingComponents = [];

    public override void Init()
    {
        base.Init();
        // Hidden until CompassSolved shows it; exit must be set by now.
        exit!.Show(false);
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (type == ViewEventType.Complete && view == compassPuzzleView)
            CompassSolved();
        else if (type == ViewEventType.Action)
            MoveOn(view, data);
    }

    private void MoveOn(View view, object? data)
    {
        // The constant patterns compare type and value, so null does not pass for PlankSwung,
        // which is 0. Views tested without data advance the story on whatever action they report.
        // The rod's HookBoot matches no branch and changes nothing here.
        if (view == dockView && data is DockView.PlankSwung)
            UncoverPictures();
        else if (view == dockView && data is DockView.BoardsOff)
            UncoverWallFish();
        else if (view == fishingRodView && data is FishingRodView.GetHammer)
            openFishingRodTouchable.Node.Destroy();
        else if (view == fishWindowView)
            FishHeadCaught();
        else if (view == wallFishView)
            SinkDock();
        else if (view == monkeyView)
            OpenView(monkeyCutScene.id, delay: 0.5f);
        else if (view == roofView)
            OpenRoof();
    }

    private void UncoverPictures()
    {
        EnableView(picturesView.id, true, false);
        picturesView.PlankRemoved();
    }

    private void UncoverWallFish()
    {
        EnableView(wallFishView.id, true, false);
        wallFishView.PlanksRemoved();
    }

    private void FishHeadCaught()
    {
        EnableView(basketView.id, true, true);
        EnableView(fishWindowView.id, false, true);
        // The basket view opens a second after it is enabled and the window view disabled.
        OpenView(basketView.id, delay: 1);
    }

    private void SinkDock()
    {
        OpenView(dockCutScene.id);
        // Timed against the cutscene: the dock sinks from 1.4 to 5.4 seconds, the drawer starts at
        // 1.4 + 2 = 3.4, and the bananas view opens at 3, in time to show it slide.
        bananasView.OpenDrawer(delay: 1.4f);
        OpenView(bananasView.id, delay: 3);
        EnableView(bananasView.id, true, true);
    }

    private void OpenRoof()
    {
        // Only the cutscene waits; the wings are enabled at once.
        OpenView(roofCutScene.id, delay: 3);
        EnableView(roofWingView1.id, true, true);
        EnableView(roofWingView2.id, true, true);
        foreach (var component in roofWingComponents)
            component.Enable(true, true);
    }

    private void CompassSolved()
    {
        EnableView(compassPuzzleView.id, false, true);
        exit!.Show(true);
        OpenView(unlockDoorCutScene.id, delay: 0.5f);
        // The cutscene opens at 0.5, so it is showing when the bar starts at 1.
        After(1, UnlockDoor);
    }

    /// <summary>
    /// The door pops only when the bar's 2 second slide has ended, about 3 seconds after the puzzle
    /// is solved.
    /// </summary>
    private void UnlockDoor() => doorBlocker.MoveLocalX(BarDrawn, 2).Ease(Ease.OutCubic).Then(PopDoorOnUnlock);
}
