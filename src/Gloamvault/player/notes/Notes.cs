namespace Gloamvault;

/// <summary>The window of the keeper's notes: one page for each play position, which glides into place when let go.</summary>
public sealed class Notes : Window
{
    private const float ArrivalGap = 0.0001f;

    public required Note[] notes;
    public required NotesContentSlider contentScroll;
    public required Label noteNumberText;

    /// <summary>How many seconds of its speed a thrown page is expected to travel on.</summary>
    public float contentVelocityMultiplier = 0.2f;
    public float easing = 6;

    /// <summary>The content's local x for each page.</summary>
    private float[] contentNonNormalizedSnapPositions = [];
    private float contentTargetPos;
    private float contentCurrentPos;
    private bool canDoSnap;

    private float ContentX => contentScroll.scrollRect.Content.Node.LocalPosition.X;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        contentScroll.Init(this);
        for (var page = 0; page < notes.Length; page++)
        {
            notes[page].SetUnlockedState(Model.scrollsCollected[Game.instance.GetLevelOrder(page + 1) - 1]);
            notes[page].text.Text = Language.GetText($"note{page + 1}");
        }

        UpdateNoteNumber(1);
        CalculateSnapPositions();
    }

    public override void Open()
    {
        contentScroll.SetPositionFromValue(SnapPosition(Model.lastUnlockedScrollId - 1));
        UpdateNoteNumber(Model.lastUnlockedScrollId);
        base.Open();
    }

    public override void Close()
    {
        base.Close();
        canDoSnap = false;
    }

    /// <summary>Unlocks the page of a play position.</summary>
    public void OnScrollCollect(int scrollId) => notes[scrollId - 1].SetUnlockedState(true);

    public void OnContentDrag(Vector2 value) => contentCurrentPos = value.X;

    public void OnNoteContentDragStart() => canDoSnap = false;

    public void OnNoteContentDragEnd()
    {
        CalculateClosestSnap();
        canDoSnap = true;
    }

    protected override void Update()
    {
        if (!canDoSnap || contentCurrentPos == contentTargetPos)
            return;

        var next = contentCurrentPos + (contentTargetPos - contentCurrentPos) / easing;
        if (MathF.Abs(contentTargetPos - next) < ArrivalGap)
            next = contentTargetPos;

        contentScroll.SetPositionFromValue(next);
        contentCurrentPos = next;
    }

    private float SnapPosition(int page) => page / (notes.Length - 1f);

    /// <summary>The content starts on its first page, and lies as far to the other side on its last.</summary>
    private void CalculateSnapPositions() =>
        contentNonNormalizedSnapPositions = [.. notes.Select((_, page) => ContentX * (1 - 2 * SnapPosition(page)))];

    private void CalculateClosestSnap()
    {
        var predicted = ContentX + contentScroll.scrollRect.Velocity.X * contentVelocityMultiplier;
        contentScroll.StopMoving();
        var page = contentNonNormalizedSnapPositions.Index().MinBy(snap => MathF.Abs(snap.Item - predicted)).Index;
        contentTargetPos = SnapPosition(page);
        UpdateNoteNumber(page + 1);
    }

    private void UpdateNoteNumber(int id) => noteNumberText.Text = $"{id}";
}
