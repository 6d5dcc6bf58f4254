namespace Gloamvault.Room02;

/// <summary>
/// The mechanism inside the crow. Ten tiles make one picture of the crow: nine lie shuffled on a wheel and are swapped
/// two at a time, and the tenth comes from the armchair. Then a button spins the wheel and a second press stops it,
/// which catches only near one of four notches; the notch it caught at decides the grooves of the two pins, and both
/// pins slid to their ends open the crow.
/// </summary>
public sealed partial class PuzzleWoodenBird : Puzzle
{
    /// <summary>The missing tile comes in from this local height.</summary>
    public const float MissingPieceEntersFromY = -0.072f;

    /// <summary>Where the two hatch covers over the button slide to.</summary>
    public static readonly Vector3 FirstCoverOpen = new(-0.571f, -0.17f, -0.559f);
    public static readonly Vector3 OtherCoverOpen = new(-0.28f, -0.161f, -0.683f);

    /// <summary>The button assembly's local height once it has risen.</summary>
    public const float ButtonRisenY = -0.135f;

    /// <summary>The button's local height while it is pressed.</summary>
    public const float ButtonPressedY = -0.0023f;

    /// <summary>The wheel catches only this close to a notch, in degrees.</summary>
    public const float CatchWithin = 20;

    public const string PickTile = "lvl2PickPuzzlePiece";
    public const string DropTile = "lvl2DropPuzzlePiece";
    public const string SpinLoop = "lvl2CircleTurnLoop";

    /// <summary>Ticks as a notch comes under the arrows while the wheel spins.</summary>
    public const string NotchTick = "lvl2WheelNotchTick";

    /// <summary>The child of a groove's goal that lights once the pin's way there is open.</summary>
    public const string GoalLit = "Lit";
    private const float SpinLoopFade = 0.3f;

    public required DragObject pin1;
    public required DragObject pin2;
    public required Line[] lines1;
    public required Line[] lines2;
    public required Line[] lines3;
    public required Line[] lines4;
    public Line[] linesToUse1 = [];
    public Line[] linesToUse2 = [];
    public required Touchable missingPieceTarget;
    public required Touchable buttonTarget;
    public Node? button;
    public required Node missingPiece;
    public required BirdPuzzlePiece[] pieces;
    public BirdPuzzlePiece? currentPiece1;
    public BirdPuzzlePiece? currentPiece2;
    public Vector3[] piecesPosCache = [];
    public int[] shufflePositions = [5, 2, 8, 6, 7, 0, 1, 4, 3];
    public int piecesSelected;
    public required Node entireRotator;
    public required Node puzzleContainer;
    public required Node[] piecesToDetachFromRotator;
    public IdleRotator? idleRot;
    public required Node[] blockerArrows;
    public required Node[] arrowsUnlockedPositions;

    /// <summary>A lit copy of each arrow, shown while a notch is close enough to be caught.</summary>
    public Node[] arrowGlows = [];
    private bool catchable;

    /// <summary>Arrows round the rim, shown while the wheel spins.</summary>
    public Node? spinCue;

    /// <summary>A ring round the wheel that lights once the picture is whole.</summary>
    public Node? wholeCue;

    public const string PictureWhole = "lvl2PictureWhole";

    /// <summary>While the tiles are sorted, a hint points here, under a tile that is out of place.</summary>
    public Touchable? tileHint;
    public Vector3[] arrowsLockedPositions = [];
    public int[] wheelSnapAngles = [45, 135, 225, 315];
    public bool missingPiecePlaced;
    public bool rotatorIdling;
    public bool rotatorCaptured;
    public bool busy;
    public bool birdOpened;
    public ParticleSystem[] eyeFlames = [];
    public required Node[] buttonCovers;
    public required Node puzzleButton;

    /// <summary>Tap zones over the hatch covers and the pins, which shake them and clack until they can be used.</summary>
    public Touchable[] hatchLocks = [];
    public Touchable[] pinLocks = [];

    /// <summary>Tap zones over the arrows, which only the wheel's catch moves: each tap shakes its arrow.</summary>
    public Touchable[] arrowLocks = [];

    /// <summary>The wheel's turn about its local y, from 0 to 360.</summary>
    public float WheelAngle => ((entireRotator.LocalEuler.Y % 360) + 360) % 360;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == missingPieceTarget)
            PlaceMissingPiece();
        else if (component == buttonTarget)
            OnButtonPress();
        else if ((component == pin1 || component == pin2) && evt == ComponentEventType.Snap)
            CheckComplete();
        else if (hatchLocks.Contains(component) || pinLocks.Contains(component) || arrowLocks.Contains(component))
            Refusal.Refuse(component.Node);
    }

    public override void Init()
    {
        base.Init();
        canSkip = false;
        pin1.Enable(false, true);
        pin2.Enable(false, true);
        buttonTarget.Enable(false, true);
        button = buttonTarget.Node;
        idleRot = entireRotator.Get<IdleRotator>();
        missingPiece.SetActive(false);
        missingPieceTarget.Enable(false, true);
        AssignPositions();
        LockArrows(false, 0);
        InitPieces();
        EventManager.OnInventoryEvent += HandleInventoryEvent;
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        if (!canSkip)
            return;

        if (rotatorIdling)
        {
            // A skip in mid-spin must not leave the wheel turning, nor its loop playing, for the rest of the room.
            idleRot?.StopIdle();
            rotatorIdling = false;
            ShowCatchable(false);
            spinCue?.SetActive(false);
            SoundEngine.instance.StopSound(SpinLoop);
        }

        OnPuzzleComplete();
        OnPiecesComplete();
        Unlock(hatchLocks);
        Unlock(pinLocks);
        foreach (var piece in pieces)
        {
            piece.Node.CancelTweens();
            piece.Node.LocalPosition = piecesPosCache[piece.correctPos];
            piece.Node.LocalScale = Vector3.One;
            piece.currentPos = piece.correctPos;
        }

        DetachPiecesFormRotator();
        entireRotator.CancelTweens();
        entireRotator.LocalEuler = new(0, wheelSnapAngles[0], 0);
        pin1.Enable(false, true);
        pin2.Enable(false, true);
        AssignLinesToUse(wheelSnapAngles[0]);
        InitDragObjects();
        pin1.SetAtPosition(linesToUse1[^1].p1.Position);
        pin2.SetAtPosition(linesToUse2[^1].p1.Position);
    }

    // The wheel spins on while the player is away, but its loop is heard only in the close-up.
    public override void Open()
    {
        base.Open();
        if (rotatorIdling)
            PlaySpinLoop();
    }

    public override void Close()
    {
        base.Close();
        Hush(SpinLoop, SpinLoopFade);
    }

    public void BirdOpened()
    {
        birdOpened = true;
        EnablePieces(true);
    }

    public void InitPieces()
    {
        piecesPosCache = [.. pieces.Select(piece => piece.Node.LocalPosition)];
        for (var j = 0; j < pieces.Length; j++)
        {
            var piece = pieces[j];
            piece.main = this;
            piece.correctPos = j;
            piece.currentPos = shufflePositions[j];
            piece.Node.LocalPosition = piecesPosCache[piece.currentPos];
            piece.Enable(false);
        }
    }

    public void CheckPiecesComplete()
    {
        if (missingPiecePlaced && pieces.All(piece => piece.currentPos == piece.correctPos))
        {
            OnPiecesComplete();
            return;
        }

        if (missingPiecePlaced)
            MarkTileOutOfPlace();

        var wait = currentPiece1 is { } first ? 2 * first.liftDuration + first.moveDuration : 0.5f;
        After(wait, ReEnableInteractions);
        ClearSelection();
    }

    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (!missingPieceTarget.Exists())
            return;

        if (type == InventoryEventType.Drop)
            missingPieceTarget.Enable(false, true);
        else if (type == InventoryEventType.Select && birdOpened)
            missingPieceTarget.Enable(true, true);
    }

    public void PlaceMissingPiece()
    {
        missingPiecePlaced = true;
        var home = missingPiece.LocalPosition;
        missingPiece.LocalPosition = home with { Y = MissingPieceEntersFromY };
        missingPiece.SetActive(true);
        missingPiece.MoveLocal(home, 0.65f).Ease(Ease.InQuad).Then(OnPiecePlaced);
        Play("lvl2PlacePuzzlePiece");
    }

    public void OnPiecePlaced()
    {
        canSkip = true;

        // A swap that is on its way checks the tiles itself when it lands.
        if (currentPiece2 is not null)
            return;

        currentPiece1?.Lift(false, 0);
        CheckPiecesComplete();
    }

    public void OnPuzzlePiecePress(BirdPuzzlePiece piece)
    {
        if (piece == currentPiece1)
        {
            busy = true;
            piece.Lift(false, 0);
            Play(DropTile);
            After(piece.liftDuration, ReEnableInteractions);
            ClearSelection();
            return;
        }

        piecesSelected++;
        if (currentPiece1 is null)
            currentPiece1 = piece;
        else
            currentPiece2 = piece;
        piece.Lift(true, piecesSelected);
        Play(PickTile);
        if (currentPiece2 is null)
            return;

        busy = true;
        After(piece.liftDuration, ChangePlaces);
    }

    public void ChangePlaces()
    {
        if (currentPiece1 is not { } first || currentPiece2 is not { } second)
            return;

        var (at1, at2) = (first.Node.LocalPosition, second.Node.LocalPosition);
        first.MoveToPosition(at2 with { Y = at1.Y });
        second.MoveToPosition(at1 with { Y = at2.Y });
        (first.currentPos, second.currentPos) = (second.currentPos, first.currentPos);
        Play("lvl2SwapPuzzlePieces");
        CheckPiecesComplete();
    }

    public void ReEnableInteractions() => busy = false;

    public void ResetPieces() => ClearSelection();

    /// <summary>Moves the hint's spot under the first tile out of place; a hint that pointed at another ends.</summary>
    private void MarkTileOutOfPlace()
    {
        if (tileHint is not { } spot || pieces.FirstOrDefault(p => p.currentPos != p.correctPos) is not { } wrong)
            return;

        var at = piecesPosCache[wrong.currentPos] with { Y = 0 };
        if (spot.hintWhenDisabled && Vector3.Distance(spot.Node.LocalPosition, at) > 1e-4f)
            level.DeactivateHint(spot);
        spot.Node.LocalPosition = at;
        spot.hintWhenDisabled = true;
    }

    public void OnPiecesComplete()
    {
        if (tileHint is { } spot)
        {
            spot.hintWhenDisabled = false;
            level.DeactivateHint(spot);
        }

        // The picture is whole: a ring lights round the wheel and a chime rings before the hatch opens.
        if (!isComplete && wholeCue is { } ring)
        {
            ring.SetActive(true);
            Play(PictureWhole);
            After(2.5f, () => ring.SetActive(false));
        }

        foreach (var piece in pieces)
        {
            piece.Lift(false, 0);
            piece.Enable(false);
        }

        After(0.5f, DetachPiecesFormRotator);
    }

    public void DetachPiecesFormRotator()
    {
        foreach (var part in piecesToDetachFromRotator)
            part.SetParent(puzzleContainer);
        After(0.5f, ShowButton);
    }

    public void EnablePieces(bool flag = true)
    {
        foreach (var piece in pieces)
            piece.Enable(flag);
    }

    /// <summary>Lays every tile in its own slot, to see the last stage alone.</summary>
    public void InitDebug()
    {
        foreach (var piece in pieces)
            piece.Node.LocalPosition = piecesPosCache[piece.correctPos];
        CheckPiecesComplete();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
    }

    private static void Unlock(Touchable[] locks)
    {
        foreach (var zone in locks)
            zone.Enable(false, true);
    }

    private void ClearSelection()
    {
        (currentPiece1, currentPiece2, piecesSelected) = (null, null, 0);
    }
}
