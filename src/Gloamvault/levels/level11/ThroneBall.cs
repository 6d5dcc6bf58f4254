namespace Gloamvault.Room11;

/// <summary>A ball of the shell game, with its numeral under a cap that turns half round to show it.</summary>
public sealed class ThroneBall : Component
{
    public required WorldText numberText;
    public int currentNumber;
    public ThroneView main = null!;
    public required Node cap;

    public void Init(ThroneView view) => main = view;

    public void UpdateNumber(int n, string romanNumber)
    {
        currentNumber = n;
        numberText.Text = romanNumber;
    }

    public void Open(bool flag) => cap.TurnLocalBy(Vector3.UnitY, flag ? 180 : -180, 0.3f).Ease(Ease.OutCubic);
}
