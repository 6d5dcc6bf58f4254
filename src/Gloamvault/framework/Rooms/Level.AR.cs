namespace Gloamvault;

// Where playing in augmented reality departs from playing with the orbit.
public partial class Level
{
    private const float PlacedRadius = 7;

    private static readonly Vector3 Middle = new(0, 2, 0);
    private static readonly Vector3 TestModeFloor = new(0, 2.3f, 0);

    /// <summary>What the placed room stands on; none outside augmented reality.</summary>
    public Stand? stand;

    private AR? ar;

    /// <summary>The room stands on a real surface, or is being tested as though it did.</summary>
    public static bool ARActive => instance?.gameMode == GameMode.AR || IsARTest;

    /// <summary>The placed room and its stand, for the camera to keep their shadows fine.</summary>
    internal Focus PlacedFocus => new(content.ToWorld(Middle), PlacedRadius * ContentScale);

    private static bool IsARTest => Main.instance is { ARTestMode: true };

    private static float ContentScale => Settings.instance.arContentScale.X;

    private static Vector3 PlayerPosition => Camera.Main?.Node.Position ?? Vector3.Zero;

    public virtual void InitAR()
    {
        ar = AR.instance;
        ar.StartLevel(this);
        baseARHeight *= ContentScale;
        topHeight *= ContentScale;

        background?.SetActive(false);
        doorBase?.SetActive(false);
        if (!IsARTest)
            gameCamera?.Node.SetActive(false);

        // Lights and effects shrink with their nodes by themselves. A halo would glow against a daylit floor.
        foreach (var halo in content.GetAllInChildren<Halo>(includeInactive: true))
            halo.Enabled = false;
        Graphics.Bloom.Enabled = false;

        // No view is opened that would lift the blocker, and there are no tap zones for it to guard.
        UpdateBlocker(false);

        stand = Settings.instance.standPrefab.Instantiate(Node.Root);
        stand.InitBase();
        stand.dragBase.AddListener(this);
        ActivateViewsARMode();
    }

    public void ActivateViewsARMode()
    {
        foreach (var view in views)
            view.ActivateARMode();
    }

    private void EnterAR()
    {
        InitAR();
        Physics.Gravity = Settings.instance.gravity * ContentScale;
        StartPlacement();
        if (!IsARTest)
            return;

        PlaceContent(TestModeFloor, Quaternion.Identity);
        PlaceDoor();
        PlayAR();
        stand?.tunnel.SetActive(false);
        gameCamera?.camera.RoomScale = ContentScale;
    }

    /// <summary>There are no close-ups to open: the whole room is playable at once.</summary>
    private void StartToPlayAR()
    {
        ActivateComponents(true);
        foreach (var solver in content.GetAllInChildren<RopeSolver>())
            solver.Enabled = true;
    }

    private View? NearestSkippablePuzzle() =>
        Hints
            .skippablePuzzles.Select(id => views[id])
            .MinBy(view => Vector3.Distance(view.Node.Position, PlayerPosition));
}
