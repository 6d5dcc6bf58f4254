namespace Gloamvault.Room11;

/// <summary>A dial under the throne's balls: each tap flips it on to the next numeral, from X back to I.</summary>
public sealed class ThroneNumber : Component
{
    private const float FlipDepth = 0.025f;
    private const float FlipTime = 0.15f;
    private static readonly Color WrongColor = Color.Hex(0xff5a48);
    private static readonly Color RightColor = Color.Hex(0x60ff70);
    private static readonly Color DimColor = Color.Hex(0x6a6050);
    private Color? litColor;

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

    /// <summary>A dial that cannot be set now dims, unless it shows a check's verdict.</summary>
    public void Enable(bool flag)
    {
        isEnabled = flag;
        litColor ??= numberText.Color;
        if (Verdict is null)
            numberText.Color = flag ? litColor.Value : DimColor;
    }

    /// <summary>What the dial shows of the last check while it is shown: right, wrong, or none.</summary>
    public bool? Verdict { get; private set; }

    /// <summary>While a check is shown a dial that names its ball turns green, one that does not turns red.</summary>
    public void ShowVerdict(bool? right)
    {
        Verdict = right;
        litColor ??= numberText.Color;
        numberText.Color = right switch
        {
            true => RightColor,
            false => WrongColor,
            null => isEnabled ? litColor.Value : DimColor,
        };
    }

    protected override void OnPress()
    {
        if (isAnimating || Utils.IsPointerOverUIObject())
            return;

        // Held while a check is shown, or before the throne has risen: it says no instead of doing nothing.
        if (!isEnabled)
        {
            if (!main.isComplete)
                Refusal.Refuse(Node);
            return;
        }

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
            .Then(() =>
            {
                isAnimating = false;
                main.DialSet();
            });
    }
}
