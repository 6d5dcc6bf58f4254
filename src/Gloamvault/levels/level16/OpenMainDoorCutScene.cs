/*
 * Opens the door in timed steps: masks show at once, the whole door's objects hide at 1 s, and the
 * pieces slide from 1.75 s to 3.75 s, when they are destroyed and the masks hidden.
 */
namespace Gloamvault.Room16;

/// <summary>The temple's door comes apart, and its blocks slide into the walls.</summary>
public sealed class OpenMainDoorCutScene : View
{
    public const float Seconds = 3.1f;

    public required Node[] doorPieces;
    public required Node[] piecesEndPositions;

    /// <summary>Shown only while the pieces move.</summary>
    public required Node[] doorMasks;

    /// <summary>What made the door whole.</summary>
    public required Node[] objectsToDisable;

    public override void Init()
    {
        base.Init();
        ShowDoorMasks(false);
    }

    public void StartCutScene()
    {
        ShowDoorMasks(true);
        After(1, DisableUnmaskedObjects);
        After(1.5f, OpenDoor);
    }

    private void ShowDoorMasks(bool show)
    {
        foreach (var mask in doorMasks)
            mask.SetActive(show);
    }

    private void DisableUnmaskedObjects()
    {
        foreach (var whole in objectsToDisable)
            whole.SetActive(false);
    }

    private void OpenDoor()
    {
        // Pairs by index and stops at the shorter array; end positions are local, so each must
        // share its piece's parent frame.
        foreach (var (piece, end) in doorPieces.Zip(piecesEndPositions))
            piece.MoveLocal(end.LocalPosition, 2).Delay(0.25f).Ease(Ease.InQuad);

        After(0.25f, AddShake);
        // Matches the 0.25 s delay plus the 2 s slide, so pieces are not destroyed mid-move.
        After(2.25f, OnDoorOpen);
    }

    private void AddShake() => level.Shake(1, 1);

    private void OnDoorOpen()
    {
        ShowDoorMasks(false);
        foreach (var piece in doorPieces)
            piece.Destroy();
    }
}
