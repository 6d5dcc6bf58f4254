namespace Gloamvault;

/// <summary>Tells the notes window what the player does to its scroll view.</summary>
public sealed class NotesContentSlider : Component
{
    public ScrollView scrollRect = null!;

    public void Init(Notes notes)
    {
        scrollRect = Node.Get<ScrollView>()!;
        scrollRect.Scrolled += notes.OnContentDrag;
        scrollRect.DragBegan += notes.OnNoteContentDragStart;
        scrollRect.DragEnded += notes.OnNoteContentDragEnd;
    }

    /// <summary>Scrolls to a position between 0, the first page, and 1, the last.</summary>
    public void SetPositionFromValue(float value) => scrollRect.NormalizedPosition = new Vector2(value, 0);

    public void StopMoving() => scrollRect.StopMovement();
}
