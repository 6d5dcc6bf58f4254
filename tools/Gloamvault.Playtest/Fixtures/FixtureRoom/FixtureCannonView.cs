namespace Gloamvault.Playtest;

/// <summary>
/// A cannon that faces a target rising and falling on a post. The target takes hits only while its lamp is lit, and
/// the switch on the carriage lights it. Each tap of the lever fires a ball along the barrel.
/// </summary>
public sealed class FixtureCannonView : View
{
    public const string FireSound = "lvl12Fire";
    public const string HitSound = "lvl12HitEnemy";

    public required Touchable lever;
    public required Touchable targetSwitch;
    public required Node muzzle;
    public required Template<FixtureCannonBall> ball;
    public required Collider hitZone;
    public required Node targetLamp;

    /// <summary>In the ball's own axes, as an acceleration.</summary>
    public required Vector3 shootForce;

    public int shots;
    public bool targetHit;

    public override void Init()
    {
        base.Init();
        FixtureRoom.KeepOutOfHints(this);
        SwitchTarget(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == lever)
            Fire();
        else if (component == targetSwitch)
            SwitchTarget(!hitZone.Enabled);
    }

    /// <summary>The ball met the target's hit zone before anything else.</summary>
    public void Hit()
    {
        if (targetHit)
            return;

        targetHit = true;
        lever.Enable(false, true);
        targetSwitch.Enable(false, true);
        SoundEngine.instance.PlaySound(HitSound);
        OnAction(null);
    }

    private void Fire()
    {
        var fired = ball.Instantiate(muzzle);
        fired.Node.SetParent(level.content);
        fired.main = this;
        fired.Node.Require<RigidBody>().AddRelativeForce(shootForce, ForceMode.Acceleration);
        fired.Node.Destroy(10);
        shots++;
        SoundEngine.instance.PlaySound(FireSound, 0.3f);
    }

    private void SwitchTarget(bool on)
    {
        hitZone.Enabled = on;
        targetLamp.SetActive(on);
    }
}
