namespace Gloamvault.Room14;

/// <summary>A handle of the ship's wheel, which springs out of the rim. The scene builds it extended.</summary>
public sealed class WheelSpoke : Component
{
    public required Node foldedPos;

    private Vector3 extendedPos;

    // Not at its start, which comes after the puzzle has folded it.
    protected override void OnCreate() => extendedPos = Node.LocalPosition;

    public void Fold(bool fold, bool instant)
    {
        var place = fold ? foldedPos.LocalPosition : extendedPos;
        if (instant)
            Node.LocalPosition = place;
        else
            Node.MoveLocal(place, 0.3f).Ease(Ease.OutQuad);
    }
}
