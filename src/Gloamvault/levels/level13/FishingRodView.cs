namespace Gloamvault.Room13;

/// <summary>The rod: let the line down until it drops, and wind up the boot with the hammer in it.</summary>
public sealed class FishingRodView : View
{
    // What the view tells the room.
    public const string HookBoot = "HookBoot";
    public const string GetHammer = "GetHammer";

    /// <summary>The hook's height and the line's stretch along z, with the reel run out and wound up.</summary>
    public static readonly (float Down, float Up) HookHeight = (-3.01f, -0.675f);
    public static readonly (float Down, float Up) LineStretch = (0.126f, 0.0475f);

    /// <summary>Where the boot hangs in the hook's frame.</summary>
    public static readonly Vector3 BootOnHook = new(38.05f, -3.11f, -8.95f);

    private const float dropThreshold = 200;

    /// <summary>The progress beyond which the boot is out of the water.</summary>
    private const float Surfaced = 0.15f;

    [ReadsProgress]
    public required Rotator dummyRod;

    [ReadsProgress]
    public required Rotator rodReel;
    public required Node hook;
    public required Node boot;
    public required Node rope;
    public required Touchable hammer;

    private bool isDropped;

    public override void Init()
    {
        base.Init();
        rodReel.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (
            component == dummyRod
            && evt == ComponentEventType.Update
            && !isDropped
            && dummyRod.currentAngle < dropThreshold
        )
            DropRod();

        hammer.Enable(isDropped && dummyRod.currentProgress > Surfaced, true);
        if (component != hammer)
            return;

        dummyRod.Enable(false, true);
        rodReel.Enable(false, true);
        OnAction(GetHammer);
    }

    protected override void Update()
    {
        rodReel.targetAngle = dummyRod.targetAngle;
        float wound = rodReel.currentProgress;
        hook.LocalPosition = hook.LocalPosition with { Z = Maths.Lerp(HookHeight.Down, HookHeight.Up, wound) };
        rope.LocalScale = rope.LocalScale with { Z = Maths.Lerp(LineStretch.Down, LineStretch.Up, wound) };
    }

    private void DropRod()
    {
        isDropped = true;
        dummyRod.Enable(false, true);
        Node.Value(rodReel.currentAngle, rodReel.minAngle, 0.3f, UpdateReelTarget);
        Track(AnalyticsManager.FISHING_ROD_LOWERED);
        Play("lvl13FishingDown2", delay: 0.4f);
        After(0.6f, EnableReel);
    }

    private void UpdateReelTarget(float angle) => dummyRod.targetAngle = angle;

    private void EnableReel()
    {
        OnAction(HookBoot);
        dummyRod.Enable(true, true);
        (dummyRod.autoComplete, dummyRod.reactionSize) = (true, 20);
        boot.SetParent(hook);
        boot.LocalPosition = BootOnHook;
    }
}
