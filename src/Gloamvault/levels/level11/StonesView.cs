namespace Gloamvault.Room11;

/// <summary>
/// The claw above the door. Once both portals stand open, six stones fly past the claw one at a time, in random order
/// and either way; the button closes the claw 0.3 s after it is pressed, and a stone inside the window is carried to
/// its slot on the stone circle. With all six home the circle spins, its doors slide apart and the rail is free.
/// </summary>
public sealed class StonesView : Puzzle
{
    /// <summary>The button's local y at rest, and pressed.</summary>
    public const float ButtonUp = 0.018f;
    public const float ButtonDown = 0.0021f;

    /// <summary>From the press to the claw's closing.</summary>
    public const float GrabDelay = 0.3f;
    public const float FlightTime = 2;

    /// <summary>The catch window, in world x of the claw less that of a stone flying from start to end.</summary>
    public const float WindowBehind = -0.2f;
    public const float WindowAhead = 0.04f;
    public const float SlotAngle = 60;

    /// <summary>
    /// The circle rests half a slot round from the arm, so that all six rings are seen, none behind the arm's head:
    /// a stone seated at the arm is carried clear of it, and the filled rings count what is still to go.
    /// </summary>
    public const float RestOffset = SlotAngle / 2;

    /// <summary>A stone's size in flight, against its size seated in its ring.</summary>
    public const float FlyingScale = 1.7f;

    /// <summary>How far the claw's arm lowers once all six stones are home, clear of the circle's heart and its rail.</summary>
    public const float ArmLowered = 0.32f;

    /// <summary>After a skip, once the circle's doors stand open on the rail.</summary>
    private const float RailHandedOver = 3;

    public required Touchable grabButton;

    /// <summary>The claw itself, which a tap closes as the button does.</summary>
    public Touchable? clawTap;
    public required Node[] gems;
    public required ParticleSystem[] gemTrails;
    public required IdleRotator[] gemRotators;
    public required Node gemsParent;
    public required Belt belt;
    public bool[] grabbedGems = new bool[6];
    public required Animator armAnim;
    public required Node grabbingPoint;
    public required Node armGrabPoint;
    public required ParticleSystem[] placeEffect;
    public required Node[] stoneDoors;
    public required Touchable item;
    public required Node stonesCircle;
    public required StonesPortal portalLeft;
    public required StonesPortal portalRight;
    public bool leftPortalOpened;
    public bool rightPortalOpened;
    public readonly Vector3[] doorsDirection = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
    public List<int> availableGems = [];
    public List<Vector3> gemPlacedPositions = [];
    public int currentGem = -1;
    public float currentCircleAngle;
    public required Node gemStartPosition;
    public required Node gemEndPosition;
    public int gemDirection;

    /// <summary>A glow on the button that a hint lights while a press would catch the flying stone.</summary>
    public Node? pressCue;
    public Node? starfield;
    public Node? starfieldSphere;

    /// <summary>
    /// The lit notch under the claw where its fingers close on a stone: one for a stone that comes from the start end,
    /// one for one that comes from the other; each is lit while such a stone is in the air.
    /// </summary>
    public Node[] catchZones = [];

    /// <summary>Thrown from the fingers when they shut on air, and off a stone that they just miss.</summary>
    public ParticleSystem? missSparks;

    /// <summary>How long before a stone leaves its portal the portal swells, so that each flight is seen coming.</summary>
    public const float LaunchWarning = 0.7f;

    /// <summary>Within this of the claw, along x, a missed stone is seen to glance off it.</summary>
    private const float NearMiss = 0.45f;

    /// <summary>Whether a stone flying in a direction is inside the window, for the claw's x less the stone's.</summary>
    public static bool InCatchWindow(float x, int direction) =>
        direction > 0 ? x >= WindowBehind && x < WindowAhead : x >= -WindowAhead && x < -WindowBehind;

    /// <summary>The shortest signed turn, in degrees from -180 to 180, from one angle to another.</summary>
    public static float ShortestTurn(float from, float to)
    {
        var delta = (to - from) % 360;
        if (delta > 180)
            delta -= 360;
        else if (delta < -180)
            delta += 360;
        return delta;
    }

    public override void Init()
    {
        base.Init();
        canSkip = false;
        portalLeft.Init(this);
        portalRight.Init(this);
        var loose = stonesCircle.Parent;
        foreach (var (i, gem) in gems.Index())
        {
            availableGems.Add(i);
            gemPlacedPositions.Add(gem.LocalPosition);
            gem.SetParent(loose);
            gem.SetActive(false);
        }
        // The rail lies before the circle's doors, and is put there as they part.
        item.Node.SetActive(false);
        currentCircleAngle = RestOffset;
        stonesCircle.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * RestOffset / 180);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        belt.Brightness *= Settings.instance.arContentScale.X;
        portalLeft.InitAR();
        portalRight.InitAR();
    }

    public override void Open()
    {
        base.Open();
        level.exit?.Show(false);
    }

    public override void Close()
    {
        base.Close();
        level.exit?.Show(true);
    }

    public void OpenLeftPortal() => portalLeft.ShowPortal();

    public void OpenRightPortal() => portalRight.ShowPortal();

    public void CheckPortals(string portalSide)
    {
        if (portalSide == "left")
            leftPortalOpened = true;
        else
            rightPortalOpened = true;

        if (leftPortalOpened && rightPortalOpened)
        {
            canSkip = true;
            EnableButton();
            After(2, StartStoneFlow);
        }
    }

    public void StartStoneFlow()
    {
        if (isComplete)
            return;

        gemDirection = Rng.Range(0, 2) == 1 ? 1 : -1;
        currentGem = availableGems[Rng.Range(0, availableGems.Count)];
        float delay = Rng.Range(2, 4);
        var (from, to) = gemDirection > 0 ? (gemStartPosition, gemEndPosition) : (gemEndPosition, gemStartPosition);
        var gem = gems[currentGem];
        gem.LocalPosition = from.LocalPosition;
        gem.MoveLocal(to.LocalPosition, FlightTime).Delay(delay).OnStart(ShowCurrentGem).Then(StonePathCompleted);
        After(delay - LaunchWarning, WarnLaunch);
        if (level.currentView == this && !isComplete)
            Play("lvl11ObjectFly", 1, delay);
    }

    /// <summary>The portal that the next stone leaves from swells and sighs, so that the wait reads as a count-in.</summary>
    public void WarnLaunch()
    {
        if (isComplete)
            return;

        (gemDirection > 0 ? SourceOf(gemStartPosition) : SourceOf(gemEndPosition)).Swell();
        if (level.currentView == this)
            Play(Sounds11.PortalSwell);
    }

    private StonesPortal SourceOf(Node end) =>
        MathF.Abs(end.Position.X - portalLeft.Node.Position.X) < MathF.Abs(end.Position.X - portalRight.Node.Position.X)
            ? portalLeft
            : portalRight;

    private void ShowCatchZone(bool lit)
    {
        foreach (var (i, zone) in catchZones.Index())
            zone.SetActive(lit && i == (gemDirection > 0 ? 0 : 1));
    }

    public void ShowCurrentGem()
    {
        // A stone flies larger than it sits, so that it reads as a stone crossing the wall, not as one more spark.
        gems[currentGem].LocalScale = new(FlyingScale);
        gems[currentGem].SetActive(true);
        gemTrails[currentGem].Play();
        gemRotators[currentGem].StartIdle();
        ShowCatchZone(true);
    }

    public void StonePathCompleted()
    {
        gemTrails[currentGem].Stop();
        gems[currentGem].SetActive(false);
        gemRotators[currentGem].StopIdle();
        ShowCatchZone(false);
        currentGem = -1;
        StartStoneFlow();
    }

    /// <summary>How far short of the claw, along its flight, a stone stands when a press catches it: the ticks.</summary>
    public const float PressFrom = 0.22f;
    public const float PressTo = 0.42f;

    /// <summary>
    /// While a hint asks for the button, the button lights with a soft note each time a stone crosses the ticks, so
    /// that the hint shows when to press and not only where.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (pressCue is null)
            return;

        var now = level.hint?.component == grabButton && grabButton.isEnabled && StoneOverTicks();
        if (now == pressCue.ActiveSelf)
            return;

        pressCue.SetActive(now);
        if (now)
            Play(Sounds11.PressNow);
    }

    private bool StoneOverTicks()
    {
        if (currentGem < 0 || grabbedGems[currentGem] || !gems[currentGem].ActiveSelf)
            return false;

        var frame = stonesCircle.Parent!;
        var shortBy = (frame.ToLocal(grabbingPoint.Position).X - gems[currentGem].LocalPosition.X) * -gemDirection;
        return shortBy is > PressFrom and < PressTo;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != grabButton && component != clawTap)
            return;

        clawTap?.Enable(false, true);
        grabButton.Enable(false, true);

        grabButton.Node.MoveLocalY(ButtonDown, 0.1f).Ease(Ease.OutCubic);
        Grab();
    }

    public void Grab()
    {
        armAnim.Play("armGrab");
        Play("lvl11Claw");
        After(GrabDelay, Grabbed);
    }

    public void Grabbed()
    {
        var flying = currentGem >= 0 && !grabbedGems[currentGem] && gems[currentGem].ActiveSelf;
        if (flying && !isComplete)
        {
            var x = grabbingPoint.Position.X - gems[currentGem].Position.X;
            if (InCatchWindow(x, gemDirection))
            {
                After(0.1f, GemCaptured);
                return;
            }
        }
        // The claw shuts on air with a dull clack of its own, unlike the catch's chime, and sparks at its fingers; a
        // stone that it just missed flares as it glances past, so that a late or early press is seen as such.
        Play(Sounds11.ClawMiss);
        missSparks?.Play();
        if (flying && MathF.Abs(grabbingPoint.Position.X - gems[currentGem].Position.X) < NearMiss)
            gemTrails[currentGem].Emit(12);
        After(0.15f, ResetArm);
    }

    public void GemCaptured()
    {
        var gem = gems[currentGem];
        gem.CancelTweens();
        gem.SetParent(armGrabPoint.Parent);
        gemRotators[currentGem].StopIdle();
        gem.MoveLocal(armGrabPoint.LocalPosition, 0.19f).Ease(Ease.OutCubic).Then(MoveGem);
        availableGems.Remove(currentGem);
        grabbedGems[currentGem] = true;
        ShowCatchZone(false);
        Play("lvl11ClawWin");
    }

    public void MoveGem()
    {
        var delta = ShortestTurn(currentCircleAngle, currentGem * SlotAngle);
        currentCircleAngle += delta;
        stonesCircle.TurnLocalBy(Vector3.UnitZ, delta, 0.4f).Ease(Ease.OutCubic);
        armAnim.Play("armDropAndReturn");
        After(1, PlaceGem);
    }

    public void PlaceGem()
    {
        var gem = gems[currentGem];
        gem.SetParent(gemsParent);
        gem.TurnLocalTo(Quaternion.Identity, 0.35f);
        gem.Scale(1, 0.35f);
        gem.MoveLocal(gemPlacedPositions[currentGem], 0.35f).Ease(Ease.OutExpo).Then(GemPlaced);
    }

    public void GemPlaced()
    {
        var gem = currentGem;
        placeEffect[gem].Play();
        gemTrails[gem].Stop();
        Play(Sounds11.StoneSeated);
        // The circle carries the seated stone out from behind the arm, where it is seen among the others.
        currentCircleAngle += RestOffset;
        stonesCircle.TurnLocalBy(Vector3.UnitZ, RestOffset, 0.5f).Ease(Ease.OutBack);
        ResetButton();
        if (grabbedGems.Contains(false))
            StartStoneFlow();
        else
            OnComplete(null);
    }

    public void ResetArm()
    {
        armAnim.Play("armReturn");
        ResetButton();
    }

    public void ResetButton() =>
        grabButton.Node.MoveLocalY(ButtonUp, 0.2f).Delay(0.15f).Ease(Ease.OutCubic).Then(EnableButton);

    public void EnableButton()
    {
        if (isComplete)
            return;

        grabButton.Enable(true, true);
        clawTap?.Enable(true, true);
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        // A skip leaves the button up and live, and a finished claw has nothing more to catch.
        grabButton.Enable(false, true);
        clawTap?.Enable(false, true);
        stonesCircle.TurnLocalBy(Vector3.UnitZ, 720, 3).Delay(1);
        Play("lvl11ClawPuzzleWin");
        foreach (var (i, door) in stoneDoors.Index())
            door.MoveLocal(door.LocalPosition + 0.1f * doorsDirection[i], 4).Delay(1.5f).Ease(Ease.OutCubic);
        ClosePortals();
        // The arm's work is done: it lowers out of the way, so that the rail in the heart is seen for what it is and
        // the arm, which stood over it, is not taken for the prize.
        armAnim.Node.MoveLocalY(armAnim.Node.LocalPosition.Y - ArmLowered, 1.2f).Delay(1.5f).Ease(Ease.InOutCubic);
        After(2, EnableItem);
        starfield?.Destroy(6);
        starfieldSphere?.Destroy(6);
    }

    public void EnableItem()
    {
        item.Node.SetActive(true);
        item.Enable(true, true);
    }

    public void ClosePortals()
    {
        portalLeft.ClosePortal();
        portalRight.ClosePortal();
    }

    public override void SkipPuzzle()
    {
        if (!canSkip)
            return;

        base.SkipPuzzle();
        CancelCalls();
        foreach (var (i, gem) in gems.Index())
        {
            gemRotators[i].StopIdle();
            gem.CancelTweens();
            gem.SetActive(true);
            gem.SetParent(gemsParent);
            gem.LocalPosition = gemPlacedPositions[i];
            gem.LocalRotation = Quaternion.Identity;
            gem.LocalScale = Vector3.One;
            grabbedGems[i] = true;
        }
        availableGems.Clear();
        OnComplete(null);
        After(RailHandedOver, HandOverRail);
    }

    /// <summary>A skip leaves the room as a catch would: the rail, once the doors have opened on it, flies to the bar.</summary>
    public void HandOverRail()
    {
        if (!item.Exists() || !item.isEnabled)
            return;

        Give(item.itemId[0], item.Node);
        Play("ui_itempickup");
        item.ActionComplete();
    }
}
