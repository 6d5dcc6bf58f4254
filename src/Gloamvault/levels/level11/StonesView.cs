namespace Gloamvault.Room11;

/// <summary>
/// The claw above the door. Once both portals stand open, six stones fly past the claw one at a time, in random order
/// and either way; the button closes the claw 0.3 s after it is pressed, and a stone inside the window is carried to
/// its slot on the stone circle. With all six home the circle spins, its doors slide apart and the rail is free.
/// </summary>
public sealed partial class StonesView : Puzzle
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
}
