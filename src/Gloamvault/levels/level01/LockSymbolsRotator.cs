namespace Gloamvault.Room01;

/// <summary>One symbol wheel of the door lock: each press turns it on by one of its ten symbols.</summary>
public sealed class LockSymbolsRotator : Component, IPuzzlePart
{
    public const int Symbols = 10;
    public const float SymbolAngle = 360f / Symbols;
    private const float TurnTime = 0.175f;
    private const float SkipTime = 0.25f;

    public MainDoor01View main = null!;
    public bool busy;
    public int currentPos;
    public int correctPos;

    public bool IsRight => currentPos == correctPos;

    protected override void OnPress()
    {
        if (busy || Utils.IsPointerOverUIObject() || Node.Get<BoxCollider>() is { Enabled: false })
            return;

        busy = true;
        Rotate();
    }

    public void Rotate()
    {
        Node.TurnLocalBy(Vector3.UnitY, SymbolAngle, TurnTime).Ease(Ease.OutQuad).Then(OnRotComplete);
        SoundEngine.instance.PlaySound("lvl1ClickFlip");
    }

    public void OnRotComplete()
    {
        currentPos = (currentPos + 1) % Symbols;
        main.CheckComplete();
        busy = false;
    }

    public void Enable(bool enable)
    {
        if (Node.Get<BoxCollider>() is { } box)
            box.Enabled = enable;
    }

    /// <summary>Shows the right symbol without counting the turn.</summary>
    public void Skip() =>
        Node.TurnLocalBy(Vector3.UnitY, (correctPos - currentPos) * SymbolAngle, SkipTime).Ease(Ease.OutQuad);
}
