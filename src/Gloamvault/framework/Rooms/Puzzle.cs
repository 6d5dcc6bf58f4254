namespace Gloamvault;

/// <summary>A close-up that can be solved, or skipped through the help window.</summary>
public class Puzzle : View
{
    /// <summary>The colliders of the puzzle's own pieces: on only while it is open and unsolved.</summary>
    public Collider[] objects = [];
    public bool isComplete;

    /// <summary>The place of the hint that says to open this puzzle; lower comes first.</summary>
    public int hintScore = 1;
    public bool canSkip = true;
    public bool skipped;

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        EnableObjects(true);
    }

    public override void OpenComplete()
    {
        base.OpenComplete();
        if (!isComplete)
            EnableObjects(true);
    }

    public override void Close()
    {
        base.Close();

        // In augmented reality nothing would ever open it again.
        if (!arMode)
            EnableObjects(false);
    }

    public void EnableObjects(bool flag)
    {
        foreach (var piece in objects)
            piece.Enabled = flag;
    }

    /// <summary>Hears that a piece has moved.</summary>
    public virtual void OnUpdate(IPuzzlePart puzzlePart) { }

    public virtual void OnComplete(object? data)
    {
        isComplete = true;
        EnableObjects(false);
        if (!skipped)
            Track(AnalyticsManager.PUZZLE_COMPLETE + Node.Name);

        EventManager.FireViewEvent(ViewEventType.Complete, this, data);
    }

    /// <summary>Only notes the skip: an override goes on to lay out the solution and call <see cref="OnComplete"/>.</summary>
    public virtual void SkipPuzzle()
    {
        if (!canSkip)
            return;

        skipped = true;
        Track(AnalyticsManager.PUZZLE_SKIPPED + Node.Name);
    }
}
