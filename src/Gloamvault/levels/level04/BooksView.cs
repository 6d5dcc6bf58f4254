namespace Gloamvault.Room04;

/// <summary>
/// The shelf of ten books. With exactly the telephone's pattern pulled out, the shelf sinks back into its case, the bars before
/// the drawers shrink away, and the shelf comes back with every book pushed home.
/// </summary>
public sealed class BooksView : Puzzle
{
    public const float ShelfAsideX = 2.778f;
    public const float ShelfHomeX = 2.13f;
    public const float BarsShrunkZ = 0.05f;
    private const float PushHomeAt = 0.9f;

    public required ShelfBook[] books;
    public required Node shelf;
    public required Node[] metalBars;

    /// <summary>Sparkles over the shelf as the pattern catches, before the shelf moves: the books were right.</summary>
    public ParticleSystem? glint;

    /// <summary>Book i must stand out exactly when entry i is true.</summary>
    public bool[] correctCombo = [true, false, true, false, false, false, true, false, false, true];

    public override void Init()
    {
        base.Init();
        canSkip = false;
        foreach (var book in books)
            book.Init(this);
    }

    public override void OnUpdate(IPuzzlePart puzzlePart)
    {
        base.OnUpdate(puzzlePart);
        if (isComplete)
            return;

        for (var i = 0; i < books.Length; i++)
            if (books[i].isOut != correctCombo[i])
                return;

        OnComplete(null);
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        glint?.Play();
        Play(Sounds04.BooksCaught);
        After(1.5f, StopGlint);
        shelf.MoveLocalX(ShelfAsideX, 1).Delay(1.5f).Ease(Ease.OutCubic);
        foreach (var bar in metalBars)
            bar.ScaleZ(BarsShrunkZ, 1).Delay(2.5f).Ease(Ease.OutCubic);

        Play("lvl4RevealDrawers", delay: 2.5f);
        After(PushHomeAt, PushBooksHome);
        After(4, RetractShelf);
    }

    public void StopGlint() => glint?.Stop();

    /// <summary>
    /// Once the pattern has caught, and before the shelf moves, its books are pushed home in plain sight: none are left
    /// standing out in the light while the shelf sinks back into the dark case.
    /// </summary>
    public void PushBooksHome()
    {
        foreach (var book in books)
            book.Pull(false);
    }

    public void RetractShelf()
    {
        shelf.MoveLocalX(ShelfHomeX, 2).Ease(Ease.OutCubic);
        PushBooksHome();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        if (!skipped)
            return;

        for (var i = 0; i < books.Length; i++)
            books[i].Pull(correctCombo[i]);
    }
}
