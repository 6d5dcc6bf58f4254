namespace Gloamvault.Room01;

/// <summary>A group of books on the back window's shelf, knocked out with a tap; each group thrown counts on the lock.</summary>
public sealed class FlyingBooksGroup : BaseComponent
{
    private const float LeastPush = 2.5f;
    private const float MostPush = 5;
    private const float GoneAfter = 5;

    public required Node[] flyingBooks;

    /// <summary>In each book's own axes.</summary>
    public Vector3 direction;
    public Vector3 rotDirection;
    public required MainDoor01View puzzle;
    public required BackWindowView backWindowView;
    public bool booksThrown;

    /// <summary>The symbol behind the group, which flares as the books fly, so the tap is seen to have uncovered it.</summary>
    public Node? revealed;

    public override void Init()
    {
        base.Init();
        Enable(false, true);
    }

    protected override void PointerDown()
    {
        if (booksThrown || !IsTouchable || Level.instance is { } room && room.IsPointerOverUIObject())
            return;

        booksThrown = true;
        puzzle.ThrowBooks();
        backWindowView.BooksThrown();
        Enable(false, true);
        SoundEngine.instance.PlaySound("lvl1ThrowBooks");
        DispatchEvent(ComponentEventType.Start);
        hasHint = false;
        revealed?.Scale(1.4f, 0.2f).Delay(0.15f).Ease(Ease.OutQuad).PingPong(1);
        var scale = puzzle.arMode ? Settings.instance.arContentScale.X : 1;
        foreach (var book in flyingBooks)
        {
            var push = direction * Rng.Range(LeastPush, MostPush) * scale;
            book.Throw(push, rotDirection, GoneAfter, ForceMode.Impulse);
            book.Dwindle(GoneAfter);
        }
    }
}
