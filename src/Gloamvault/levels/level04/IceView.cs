/*
 * Plays the cooling of the hot key as a chain of tweens, each step started by the one before. An
 * event from pinchTarget brings the pincers over the bucket, PinchUsed opens them, DropKey lets
 * the key fall, CoolDownKey melts the ice and EnableKey makes the key takeable. The key is two
 * nodes, keyHot and key, moved alike so that fading the first leaves the second in its place.
 */
namespace Gloamvault.Room04;

/// <summary>The ice bucket by the hearth. The hot key dropped from the pincers hisses in the water and cools to be taken.</summary>
public sealed class IceView : View
{
    public static readonly Vector3 PincersOverBucket = new(1.84f, 2.716f, -1.315f);
    public static readonly Vector3 PincersAway = new(1.651f, 2.693f, -1.868f);
    public static readonly Vector3 KeyInWater = new(2.088f, 1.986f, -0.8f);
    public static readonly Vector3 KeyInWaterTurn = new(-21.365f, 22.403f, -79.816f);
    public static readonly Vector3 KeyCooled = new(2.101f, 1.874f, -0.815f);
    public static readonly Vector3 KeyCooledTurn = new(4.03f, 26.821f, -80.499f);
    public const float WaterMeltedZ = 0.12f;

    /// <summary>The floe's height on the shallow water, and on the melt, just under where the key comes to rest.</summary>
    public const float FloeLow = 1.8f;
    public const float FloeHigh = 1.853f;

    public required Touchable pinchTarget;
    public required Node usedPinch;
    public required Node leftPinch;
    public required Node rightPinch;
    public required Node keyHot;
    public required Touchable key;
    public required Node water;
    public required Node[] iceCubes;
    public Node? floe;
    public required ParticleSystem coolSmoke;
    /// <summary>
    /// Shared by all the tweens of CoolDownKey, so the melt, the settling and the fade end
    /// together.
    /// </summary>
    public float cooldownTime = 1;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component.componentId != pinchTarget.componentId)
            return;

        usedPinch.SetActive(true);
        usedPinch.MoveLocal(PincersOverBucket, 1).Delay(0.15f).Ease(Ease.OutCubic).Then(PinchUsed);
        Play("lvl4DropKeyInWater");
    }

    public void PinchUsed()
    {
        // Both nodes leave the pincers before these withdraw and are hidden, or they could be
        // carried along. KeyInWater and KeyCooled are then read in the frame of the pincers'
        // parent.
        key.Node.SetParent(usedPinch.Parent);
        keyHot.SetParent(usedPinch.Parent);
        leftPinch.TurnLocalBy(Vector3.UnitZ, 15, 0.4f).Ease(Ease.OutCubic);
        rightPinch.TurnLocalBy(Vector3.UnitZ, -15, 0.4f).Ease(Ease.OutCubic);
        // The key's fall hangs on the start of this withdrawal, and the pincers are hidden only at
        // its end.
        usedPinch
            .MoveLocal(PincersAway, 0.8f)
            .Delay(0.1f)
            .Ease(Ease.OutCubic)
            .OnStart(DropKey)
            .Then(() => usedPinch.SetActive(false));
    }

    public void DropKey()
    {
        coolSmoke.Play();
        key.Node.TurnLocalTo(KeyInWaterTurn, 0.4f).Ease(Ease.InCubic);
        keyHot.TurnLocalTo(KeyInWaterTurn, 0.4f).Ease(Ease.InCubic);
        keyHot.MoveLocal(KeyInWater, 0.4f).Ease(Ease.InCubic);
        // Only this one of the four equal tweens carries the next step, so CoolDownKey runs once.
        key.Node.MoveLocal(KeyInWater, 0.4f).Ease(Ease.InCubic).Then(CoolDownKey);
    }

    public void CoolDownKey()
    {
        key.Node.MoveLocal(KeyCooled, cooldownTime).Ease(Ease.OutCubic);
        key.Node.TurnLocalTo(KeyCooledTurn, cooldownTime).Ease(Ease.OutCubic);
        keyHot.MoveLocal(KeyCooled, cooldownTime).Ease(Ease.OutCubic);
        keyHot.TurnLocalTo(KeyCooledTurn, cooldownTime).Ease(Ease.OutCubic);
        water.ScaleZ(WaterMeltedZ, cooldownTime).Ease(Ease.OutCubic);
        foreach (var cube in iceCubes)
            cube.Scale(0, cooldownTime);
        floe?.MoveLocalY(FloeHigh, cooldownTime).Ease(Ease.OutCubic);

        // The key is enabled from the end of the fade, when the hot copy no longer covers it.
        keyHot.Fade(0, cooldownTime).Ease(Ease.OutCubic).Then(EnableKey);
    }

    public void EnableKey()
    {
        coolSmoke.Stop();
        key.Enable(true, true);
    }
}
