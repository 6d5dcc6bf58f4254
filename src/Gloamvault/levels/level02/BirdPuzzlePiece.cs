namespace Gloamvault.Room02;

/// <summary>One picture tile on the crow's wheel. A press on it asks the puzzle to lift it for a swap.</summary>
public sealed class BirdPuzzlePiece : Component
{
    public PuzzleWoodenBird main = null!;
    public float liftDuration = 0.25f;
    public float moveDuration = 0.4f;

    /// <summary>A lifted tile also swells, for seen face-on its lift alone hardly shows.</summary>
    public const float LiftedScale = 1.18f;
    public float startY;

    /// <summary>The board's -y faces the player, so a lifted tile comes towards them.</summary>
    public float liftIncrement = -0.05f;
    public int correctPos;
    public int currentPos;

    public void Lift(bool lift, int liftHeight)
    {
        Node.MoveLocalY(startY + liftIncrement * liftHeight, liftDuration).Ease(Ease.OutQuad);
        Node.Scale(Vector3.One * (lift ? LiftedScale : 1), liftDuration).Ease(lift ? Ease.OutBack : Ease.OutQuad);
    }

    public void MoveToPosition(Vector3 position) =>
        Node.MoveLocal(position, moveDuration).Ease(Ease.OutQuad).Then(OnMoveComplete);

    public void OnMoveComplete() => Lift(false, 0);

    public void Enable(bool flag) => Node.Get<BoxCollider>()?.Enabled = flag;

    protected override void OnStart() => startY = Node.LocalPosition.Y;

    // A tile dragged onto another and let go there swaps with it, as a tap on each would.
    protected override void OnRelease(bool over)
    {
        if (over || main.busy || main.currentPiece1 != this || main.currentPiece2 is not null)
            return;

        if (
            Camera.Main is { } eye
            && Physics.Raycast(eye.ScreenToRay(Input.PointerPosition), out var hit, eye.Far)
            && hit.Collider.Node.Get<BirdPuzzlePiece>() is { } other
            && other != this
        )
            main.OnPuzzlePiecePress(other);
    }

    protected override void OnPress()
    {
        if (Utils.IsPointerOverUIObject())
            return;

        // While two tiles trade places a tap is turned away aloud; a shake would knock the moving tiles off their way.
        if (main.busy)
            SoundEngine.instance.PlaySound(Refusal.Sound);
        else
            main.OnPuzzlePiecePress(this);
    }
}
