namespace Gloamvault.Room11;

/// <summary>A dial under the throne's balls: each tap flips it on to the next numeral, from X back to I.</summary>
public sealed class ThroneNumber : Component
{
    private const float FlipDepth = 0.025f;
    private const float FlipTime = 0.15f;
    private static readonly Color WrongColor = Color.Hex(0xff3020);
    private Color? rightColor;

    public ThroneView main = null!;
    public int numberIndex;
    public required WorldText numberText;
    public bool isEnabled = true;
    public Vector3 originPos;
    public Vector3 originScale;
    public Node numTransform = null!;
    public bool isAnimating;

    public void Init(ThroneView view)
    {
        main = view;
        numTransform = numberText.Node;
        originPos = numTransform.LocalPosition;
        originScale = numTransform.LocalScale;
        UpdateNumber();
    }

    public void UpdateNumber() => numberText.Text = main.GetRomanNumber(numberIndex);

    public void Enable(bool flag) => isEnabled = flag;

    /// <summary>Reddens the numeral while a wrong answer is shown.</summary>
    public void ShowWrong(bool wrong)
    {
        rightColor ??= numberText.Color;
        numberText.Color = wrong ? WrongColor : rightColor.Value;
    }

    protected override void OnPress()
    {
        if (!isEnabled || isAnimating || Utils.IsPointerOverUIObject())
            return;

        isAnimating = true;
        numberIndex = (numberIndex + 1) % main.romanNumbers.Length;
        SoundEngine.instance.PlaySound("lvl1ClickFlip");
        numTransform
            .MoveLocalZ(originPos.Z - FlipDepth, FlipTime)
            .OnUpdate(p => numTransform.LocalScale = originScale * (1 - p))
            .Then(FlipBack);
    }

    private void FlipBack()
    {
        UpdateNumber();
        numTransform.LocalPosition = originPos with { Z = originPos.Z + FlipDepth };
        numTransform
            .MoveLocalZ(originPos.Z, FlipTime)
            .OnUpdate(p => numTransform.LocalScale = originScale * p)
            .Then(() => isAnimating = false);
    }
}
