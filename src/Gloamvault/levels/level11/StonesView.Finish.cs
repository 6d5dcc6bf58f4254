namespace Gloamvault.Room11;

// With all six stones home, or the puzzle skipped, the circle spins and its doors part on the rail.
public sealed partial class StonesView
{
    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        // A skip leaves the button up and live, and a finished claw has nothing more to catch.
        grabButton.Enable(false, true);
        clawTap?.Enable(false, true);
        stonesCircle.TurnLocalBy(Vector3.UnitZ, 720, 3).Delay(1);
        Play("lvl11ClawPuzzleWin");
        foreach (var (i, door) in stoneDoors.Index())
            door.MoveLocal(door.LocalPosition + 0.1f * doorsDirection[i], 4).Delay(1.5f).Ease(Ease.OutCubic);
        ClosePortals();
        // The arm's work is done: it lowers out of the way, so that the rail in the heart is seen for what it is and
        // the arm, which stood over it, is not taken for the prize.
        armAnim.Node.MoveLocalY(armAnim.Node.LocalPosition.Y - ArmLowered, 1.2f).Delay(1.5f).Ease(Ease.InOutCubic);
        After(2, EnableItem);
        starfield?.Destroy(6);
        starfieldSphere?.Destroy(6);
    }

    public void EnableItem()
    {
        item.Node.SetActive(true);
        item.Enable(true, true);
    }

    public void ClosePortals()
    {
        portalLeft.ClosePortal();
        portalRight.ClosePortal();
    }

    public override void SkipPuzzle()
    {
        if (!canSkip)
            return;

        base.SkipPuzzle();
        CancelCalls();
        foreach (var (i, gem) in gems.Index())
        {
            gemRotators[i].StopIdle();
            gem.CancelTweens();
            gem.SetActive(true);
            gem.SetParent(gemsParent);
            gem.LocalPosition = gemPlacedPositions[i];
            gem.LocalRotation = Quaternion.Identity;
            gem.LocalScale = Vector3.One;
            grabbedGems[i] = true;
        }
        availableGems.Clear();
        OnComplete(null);
        After(RailHandedOver, HandOverRail);
    }

    /// <summary>A skip leaves the room as a catch would: the rail, once the doors have opened on it, flies to the bar.</summary>
    public void HandOverRail()
    {
        if (!item.Exists() || !item.isEnabled)
            return;

        Give(item.itemId[0], item.Node);
        Play("ui_itempickup");
        item.ActionComplete();
    }
}
