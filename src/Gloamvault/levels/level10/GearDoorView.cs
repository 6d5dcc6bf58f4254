namespace Gloamvault.Room10;

/// <summary>
/// The exit's gear door: four small doors, a gear behind each, and four lock bars. A placed gear waits until its
/// drive gear turns into mesh, then spins with its train and pulls its bar aside.
/// </summary>
public sealed class GearDoorView : View
{
    /// <summary>A lock bar's local x once drawn aside.</summary>
    public const float LockBarOpen = 1.95f;

    /// <summary>A drive gear meshes for the first few degrees past each of its teeth.</summary>
    private const float ToothPitch = 30;
    private const float MeshWindow = 3;

    private const float GearApproachZ = 0.12f;
    private const string WorkLoop = "LVL15_flower_work_lp";
    private const float WorkLoopVolume = 0.12f;
    private const float WorkLoopFade = 0.12f;

    public const string LidRattle = "lvl10LidRattle";

    /// <summary>A shut lid jumps on its hinge and claps back twice, each time less, in degrees and seconds.</summary>
    private static readonly (float Degrees, float Seconds)[] rattle = [(30, 0.1f), (0, 0.09f), (12, 0.08f), (0, 0.08f)];

    /// <summary>How closely the lid keeps up with the rattle: its usual easing would smooth a jump into a drift.</summary>
    private const float RattleEasing = 1.5f;

    private static readonly string[] doorEvents =
    [
        AnalyticsManager.GEARS_DOOR1_OPEN,
        AnalyticsManager.GEARS_DOOR2_OPEN,
        AnalyticsManager.GEARS_DOOR3_OPEN,
        AnalyticsManager.GEARS_DOOR4_OPEN,
    ];

    public required DragRotator[] doors;
    public required Touchable[] gearTargets;
    public Node? doorHandle;
    public required Node[] lockBars;
    public required IdleRotator[] topLeft;
    public required IdleRotator[] topRight;
    public required IdleRotator[] bottomLeft;
    public required IdleRotator[] bottomRight;
    public required Node topGearBig;
    public required Node bottomGearBig;
    public bool[] gearsUsed = new bool[4];
    public required IdleRotator[] gears;
    public int usedGears;
    public Touchable? statueTap;
    public Touchable? openStatueViewTarget;
    public bool atLeastOneDoorOpen;

    public override void Init()
    {
        base.Init();
        // A gear dropped on a shut lid is knocked back; the lid rattling on its hinge says that it must be opened first.
        foreach (var lid in doors)
            lid.onRefused = () => Rattle(lid);
    }

    public override void Open()
    {
        base.Open();
        if (atLeastOneDoorOpen)
            Play(WorkLoop, WorkLoopVolume);

        FadeOutOnLeaving(WorkLoop, WorkLoopFade);
    }

    public override void Close()
    {
        base.Close();
        Hush(WorkLoop, WorkLoopFade);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        int door = Array.IndexOf(doors, component);
        int target = Array.IndexOf(gearTargets, component);
        if (door >= 0 && evt == ComponentEventType.AutoComplete)
            DoorOpened(door);
        else if (door >= 0 && evt == ComponentEventType.Stop && doors[door].isEnabled)
            SwingOpen(doors[door]);
        else if (target >= 0)
        {
            gearsUsed[target] = true;
            usedGears++;
            PlaceGear(target);
            Play("lvl10PlaceGear");
        }
        else if (component == statueTap)
            openStatueViewTarget?.Enable(false, true);
    }

    public void MoveLockBarsToContainer() { }

    /// <summary>A tap on a lid, or a pull on it any way at all, swings it open, as a player expects of a little door.</summary>
    private static void SwingOpen(DragRotator lid) => lid.targetAngle = lid.maxAngle;

    /// <summary>
    /// Jumps the lid open a little and lets it clap shut, held back from the player meanwhile, so that it neither opens
    /// by itself nor takes a press halfway.
    /// </summary>
    private void Rattle(DragRotator lid)
    {
        if (!lid.isEnabled || lid.isBusy || lid.targetAngle != lid.minAngle)
            return;

        (lid.isBusy, lid.isReacting) = (true, true);
        Play(LidRattle);
        RattleStep(lid, 0, lid.easing);
        lid.easing = RattleEasing;
    }

    private static void RattleStep(DragRotator lid, int step, float easing)
    {
        if (step == rattle.Length)
        {
            (lid.targetAngle, lid.isBusy, lid.isReacting, lid.easing) = (lid.minAngle, false, false, easing);
            return;
        }

        var (degrees, seconds) = rattle[step];
        var ease = degrees > 0 ? Ease.OutCubic : Ease.InCubic;
        lid.Node.Value(lid.targetAngle, lid.minAngle + degrees, seconds, value => lid.targetAngle = value)
            .Ease(ease)
            .Then(() => RattleStep(lid, step + 1, easing));
    }

    public void EnableHandle() { }

    public void ExtendHandle() => doorHandle?.MoveLocalY(-0.24f, 1.2f).Delay(0.5f).Ease(Ease.OutBack);

    protected override void Update()
    {
        for (int gear = 0; gear < gearsUsed.Length; gear++)
        {
            if (gearsUsed[gear] && Meshes(gear < 2 ? topGearBig : bottomGearBig))
            {
                ActivateGear(gear);
                return;
            }
        }
    }

    private static bool Meshes(Node driveGear) => MathF.Abs(driveGear.LocalEuler.Y % ToothPitch) < MeshWindow;

    private void DoorOpened(int door)
    {
        doors[door].Enable(false, true);
        // In augmented reality a door can be opened while another close-up is the open one.
        if (!atLeastOneDoorOpen && isOpened)
            Play(WorkLoop, WorkLoopVolume);
        atLeastOneDoorOpen = true;
        gearTargets[door].Enable(true, true);
        Play("lvl16OpenWoodenLid");
        Track(doorEvents[door]);
    }

    private void PlaceGear(int gear)
    {
        var node = gears[gear].Node;
        var seated = node.LocalPosition;
        node.LocalPosition = seated with { Z = GearApproachZ };
        node.SetActive(true);
        node.MoveLocal(seated, 0.5f).Ease(Ease.InQuad);
    }

    private void ActivateGear(int gear)
    {
        gearsUsed[gear] = false;
        gears[gear].doIdle = true;
        var train = gear switch
        {
            0 => topLeft,
            1 => topRight,
            2 => bottomLeft,
            _ => bottomRight,
        };
        foreach (var rotator in train)
            rotator.doIdle = true;
        OpenLockBar(gear);
    }

    private void OpenLockBar(int bar)
    {
        lockBars[bar].MoveLocalX(LockBarOpen, 1.5f).Delay(1).Ease(Ease.InQuad);
        OnAction(null);
    }
}
