namespace Gloamvault.Room01;

/// <summary>One symbol wheel of the door lock: a tap turns it on by one of its ten symbols, and a drag
/// turns it by one the way the drag goes round.</summary>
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

    /// <summary>Screen points a press may wander and still be a tap, which turns the wheel on by one.</summary>
    private const float TapSlack = 12;

    private Vector2 pressedAt;
    private bool pressed;

    protected override void OnPress()
    {
        pressed = !busy && !Utils.IsPointerOverUIObject() && Node.Get<BoxCollider>() is not { Enabled: false };
        pressedAt = Input.PointerPosition;
    }

    /// <summary>A tap turns the wheel on by one symbol; a drag turns it by one the way it went round.</summary>
    protected override void OnRelease(bool over)
    {
        if (!pressed || busy)
            return;

        pressed = false;
        busy = true;
        Rotate(StepOf(Input.PointerPosition - pressedAt));
    }

    /// <summary>1 where a drag goes round the way the wheel's symbols count on, and -1 against it.</summary>
    private int StepOf(Vector2 drag)
    {
        if (drag.Length() < TapSlack * Screen.ResolutionScale || Camera.Main is not { } eye)
            return 1;

        // Which way a rim point travels on the screen as the wheel counts on, against which way the drag went round.
        static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
        var middle = Flat(eye.WorldToScreen(Node.Position));
        var rim = Flat(eye.WorldToScreen(Node.ToWorld(new(0, 0, 1))));
        var nudged = Flat(
            eye.WorldToScreen(
                Node.ToWorld(Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f)))
            )
        );
        static float Across(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        var onward = Across(rim - middle, nudged - rim);
        var round = Across(pressedAt - middle, drag);
        return round == 0 || MathF.Sign(round) == MathF.Sign(onward) ? 1 : -1;
    }

    public void Rotate(int step = 1)
    {
        Node.TurnLocalBy(Vector3.UnitY, step * SymbolAngle, TurnTime)
            .Ease(Ease.OutQuad)
            .Then(() => OnRotComplete(step));
        SoundEngine.instance.PlaySound("lvl1ClickFlip");
    }

    public void OnRotComplete(int step = 1)
    {
        currentPos = (currentPos + step + Symbols) % Symbols;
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
