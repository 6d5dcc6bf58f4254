/*
 * Takes the book from the player's hand to its open cover in a fixed chain, where each step
 * switches on the input for the next. TableShown enables the drop zone, PlaceBook drops the book,
 * UnlockBook plays the unstrapping, and OnBookUnlocked hands the cover over to dragging.
 * OnCoverUpdate ends the chain by raising OnAction once the cover has been turned far enough.
 */
namespace Gloamvault.Room02;

/// <summary>The ritual table that the skull calls up. The book laid on it is unstrapped, and its cover opened on the dots.</summary>
public sealed class RitualTableView : View
{
    /// <summary>The book drops onto the table from this local height.</summary>
    public const float BookDropsFromY = 1.3f;

    /// <summary>
    /// A share of the cover's maxAngle, not an angle: with a maxAngle of 100, the cover would open
    /// just past 35.
    /// </summary>
    private const float CoverOpensAt = 0.35f;
    /// <summary>
    /// Seconds until OnBookUnlocked turns the animator off; a value shorter than the clip would cut
    /// it off.
    /// </summary>
    private const float UnstrapTime = 1.35f;

    [ReadsProgress]
    public required DragRotator bookCoverRot;
    public required Touchable bookTarget;
    public required Touchable unlockBookTap;
    public required Node entireBook;
    public required Node entireTable;
    public Animator? bookAmin;
    public bool coverOpen;

    public override void Init()
    {
        base.Init();
        entireBook.SetActive(false);
        entireTable.SetActive(false);
        unlockBookTap.Enable(false, true);
        bookCoverRot.Enable(false, true);
        bookTarget.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == bookTarget)
            PlaceBook();
        else if (component == unlockBookTap)
            UnlockBook();
        else if (component == bookCoverRot && evt == ComponentEventType.Update)
            OnCoverUpdate();
    }

    public void TableShown() => bookTarget.Enable(true, true);

    public void PlaceBook()
    {
        // The resting place is read before the book is lifted, since the tween has to bring it
        // back there.
        var home = entireBook.LocalPosition;
        entireBook.LocalPosition = home with { Y = BookDropsFromY };
        entireBook.SetActive(true);
        entireBook.MoveLocal(home, 0.65f).Ease(Ease.InBack).Then(OnBookPlaced);
        Play("lvl2BookDrop");
    }

    public void OnBookPlaced() => unlockBookTap.Enable(true, true);

    public void UnlockBook()
    {
        bookAmin = entireBook.Require<Animator>();
        bookAmin.Enabled = true;
        bookAmin.Start("unlockRitualBook");
        Play("lvl2BookUnstrap");
        After(UnstrapTime, OnBookUnlocked);
    }

    public void OnBookUnlocked()
    {
        // The animator is switched off before dragging starts, so that the clip and the drag do
        // not both drive the book. UnlockBook must have set bookAmin by now.
        bookAmin!.Enabled = false;
        bookCoverRot.Enable(true, true);
    }

    public void OnCoverUpdate()
    {
        if (coverOpen || bookCoverRot.targetAngle <= CoverOpensAt * bookCoverRot.maxAngle)
            return;

        // This latch lets OnAction run only once, however many more updates the cover sends.
        coverOpen = true;
        bookCoverRot.Enable(false, true);
        // The player need not finish the turn: the target jumps to the full angle after dragging
        // is disabled.
        bookCoverRot.targetAngle = bookCoverRot.maxAngle;
        Play("lvl2BookOpen");
        OnAction(null);
    }

    public void ShowTable() => entireTable.SetActive(true);
}
