namespace Gloamvault.Playtest;

/// <summary>The grille before the door rises into the gatehouse.</summary>
public sealed class FixtureGrilleCutScene : View
{
    public const float Seconds = 2.5f;

    private const float RaisedHeight = 1.75f;

    public required Node grille;

    public override void Open()
    {
        base.Open();
        grille.MoveLocalY(RaisedHeight, 1.5f).Delay(0.5f).Ease(Ease.InOutCubic).Then(() => level.Shake(0.8f, 0.2f));
    }
}
