namespace Gloamvault.Room02;

/// <summary>The crow opens: its body turns aside, its wings lift and its neck stretches out over the tile puzzle.</summary>
public sealed class WoodenBirdTransformCutScene : View
{
    public static readonly Vector3 NeckOut = new(0.952f, -0.006f, 1.965f);

    /// <summary>How far the board starts turned from its place, about its upright.</summary>
    private const float BoardSwing = 85;

    public required Node birdBody;
    public required Node[] wings;
    public required Node birdNeck;
    public required Node puzzleContainer;

    public override void Init()
    {
        base.Init();
        puzzleContainer.SetActive(false);
    }

    public void StartCutScene()
    {
        // The board swings out of the crow's side, edge-on at first, as its body turns aside: a turn about the board's
        // own upright, which ends where it began, so the wheel keeps the board's frame.
        puzzleContainer.SetActive(true);
        puzzleContainer.LocalRotation *= Rotations.About(Vector3.UnitZ, BoardSwing);
        puzzleContainer.TurnLocalBy(Vector3.UnitZ, -BoardSwing, 1.25f).Delay(1.25f).Ease(Ease.OutBack);
        birdBody.TurnLocalBy(Vector3.UnitY, -25, 0.75f).Delay(1.5f).Ease(Ease.OutQuad);
        for (var i = 0; i < wings.Length; i++)
            wings[i].TurnLocalBy(Vector3.UnitX, i == 0 ? -80 : 80, 0.5f).Delay(1.75f).Ease(Ease.OutQuad);
        birdNeck.MoveLocal(NeckOut, 1.5f).Delay(2.5f).Ease(Ease.OutQuad);
    }
}
