namespace Gloamvault.Room12;

/// <summary>
/// What a hint on the carrier's lid points at: it stands over the block or bar to move next, and takes no press. The
/// lid's own pieces turn and slide by themselves and are not controls that a hint knows.
/// </summary>
public sealed class LidHint : BaseComponent
{
    /// <summary>How far above a piece's middle the arrow points, in the lid's units: on its top face.</summary>
    public const float Above = 3.8f;

    /// <summary>Stands over a piece's middle, where it is bound, and offers itself to the hints; or withdraws.</summary>
    public void Mark(Vector3? piece)
    {
        hasHint = piece is not null;
        if (piece is { } at)
            Node.LocalPosition = at + new Vector3(0, 0, Above);
    }
}
