/*
 * Shuts the jaw at Init, then opens it on request and enables the crank's pickup.
 */
namespace Gloamvault.Room16;

/// <summary>The serpent's head, which keeps the crank in its mouth.</summary>
public sealed class SnakeHeadView : View
{
    private const float Gape = 30;

    public required Touchable handlePickup;

    /// <summary>The hinged jaw, built open.</summary>
    public required Node mouth;

    public override void Init()
    {
        base.Init();
        OpenMouth(open: false, instant: true);
    }

    public void OpenMouth(bool open, bool instant)
    {
        var (delay, duration) = instant ? (0f, 0f) : (1f, 0.5f);
        // The turn is relative, so opening and closing must alternate: a second opening would add
        // another 30 degrees.
        mouth.TurnLocalBy(Vector3.UnitX, open ? -Gape : Gape, duration).Delay(delay).Ease(Ease.OutBack);
        if (!instant)
            Play("lvl16SnakeMouthOpen", delay: delay);
        // A timed opening enables the pickup after 1 + 0.5 / 4 = 1.125 s, while the jaw still
        // swings.
        if (open)
            After(delay + duration / 4, EnablePickup);
    }

    private void EnablePickup() => handlePickup.Enable(true, true);
}
