namespace Gloamvault.Room09;

/// <summary>
/// The lamp panel by the lever. Its front face holds three alarm lamps, one for each power system, that pulse red
/// until their system runs; its back face holds a sliding-block puzzle whose glass tubes must all be joined.
/// </summary>
public sealed partial class LampsView : Puzzle
{
    public const float AllSystemsDelay = 7.5f;
    public const float LightLampDelay = 5.5f;

    private const float PulseTime = 1;

    /// <summary>How much of the mouths' amber a loose tube's glass takes on at the top of their breath.</summary>
    private const float TubeBreath = 0.8f;

    /// <summary>The quicker pulse of a lamp whose system has run, while the power comes up to it.</summary>
    private const float ChargingPulseTime = 0.22f;

    public const string LampCharging = "lvl9LampCharging";
    public const string LampLit = "lvl9LampLit";
    private const float FlickerTime = 0.2f;
    private const int FlickerLegs = 7;
    private const float PlateTurnTime = 1;

    /// <summary>The turn to the puzzle face, slow enough that a still taken during it shows the plate edge-on.</summary>
    public const float PuzzleTurnTime = 1.5f;

    /// <summary>How far out of the panel the plate stands at the middle of its turn: half its height, and its depth.</summary>
    private const float PlateSwingOut = 0.42f;

    private static readonly Color alarmRed = new(1, 0, 0, 1);
    private static readonly Color darkRed = new(0.4f, 0, 0, 1);
    private static readonly Color completeColor = new(0.42f, 0.64f, 1, 1);

    private static readonly string[] switchEvents =
    [
        AnalyticsManager.CHIMNEY_SWITCH_ACTIVATED,
        AnalyticsManager.TURBO_SWITCH_ACTIVATED,
        AnalyticsManager.NITRO_SWITCH_ACTIVATED,
    ];

    /// <summary>The plate whose two faces are the lamps and the puzzle.</summary>
    public required Node plate;
    public required MeshRenderer[] lamps;

    /// <summary>The pipes from the lamps to their systems, along which a system's power is seen coming in.</summary>
    public LampWiring? wiring;
    public Material[] lampMaterials = [];
    public Color litColor = Color.Hex(0x60e070);
    public bool plateFlipped;
    public int lampsActive;
    public int[,] grid = FreshGrid();
    public required LampBlock[] blocks;
    public required Vector2[] initialTiles;
    public required Vector2[] skippedTiles;

    /// <summary>A glow at the mouth of each pipe that a tube must join, and the cell where that tube then stands.</summary>
    public Halo[] pipeMouths = [];
    public Vector2[] mouthCells = [];

    /// <summary>A lamp beside each pipe mouth, in its tube's colour, that burns once that tube is joined.</summary>
    public MeshRenderer[] mouthLamps = [];
    public Color[] mouthColours = [];
    private Material[] mouthLampMaterials = [];

    /// <summary>A lamp by the lever for each pipe mouth, in the same order, that burns while its tube is joined.</summary>
    public MeshRenderer[] tallyLamps = [];
    private Material[] tallyMaterials = [];

    /// <summary>A lit tube for each pipe mouth that glides into it to show what the board wants.</summary>
    public Node[] ghostTubes = [];

    /// <summary>The lamp reported last.</summary>
    public int lampReady = -1;

    // Every lamp reported while the lamp face is forward, in turn: each report lights its own lamp, however close two
    // reports come.
    private readonly Queue<int> lampsToLight = new();

    public override void Init()
    {
        base.Init();
        lampMaterials = [.. lamps.Select(lamp => lamp.Material)];
        mouthLampMaterials = [.. mouthLamps.Select(lamp => lamp.Material)];
        tallyMaterials = [.. tallyLamps.Select(lamp => lamp.Material)];
        foreach (var (number, material) in lampMaterials.Index())
            lamps[number]
                .Node.Value(0, 1, PulseTime, value => material.Color = Color.Lerp(alarmRed, darkRed, value))
                .PingPong();

        foreach (var block in blocks)
        {
            block.main = this;
            block.Init();
        }

        PlateRotated();
        Restart();
        InitNextMove();
        EnableObjects(false);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        EnableObjects(false);
    }

    /// <summary>A power system has run. Its lamp lights after a flicker if the lamp face is forward, else at once.</summary>
    public void LampReady(int lamp)
    {
        lampReady = lamp;
        if (plateFlipped)
        {
            lampsToLight.Enqueue(lamp);
            After(LightLampDelay, LightLamp);
            Charge(lamp);
            wiring?.Feed(lamp, LightLampDelay);
        }
        else
        {
            lamps[lamp].Node.CancelTweens();
            lampMaterials[lamp].Color = litColor;
        }

        if (++lampsActive == lamps.Length)
            After(AllSystemsDelay, OnAllSystemsReady);
    }

    /// <summary>Flickers a lamp from the lit colour to the blue of a finished system. Animations call it.</summary>
    public void SwitchLamp(int lampId)
    {
        var material = lampMaterials[lampId];
        lamps[lampId].Node.CancelTweens();
        lamps[lampId]
            .Node.Value(0, 1, FlickerTime, value => material.Color = Color.Lerp(litColor, completeColor, value))
            .PingPong(FlickerLegs);
        if (lampId < switchEvents.Length)
            Track(switchEvents[lampId]);
    }

    /// <summary>Turns the plate to its puzzle face, which can then be played or skipped.</summary>
    public void RotateToPuzzle(float delay)
    {
        plateFlipped = false;
        // It swings out of the panel as it turns, so that neither half passes into the cab's side.
        var (rest, facing) = (plate.LocalPosition, plate.LocalRotation);
        plate
            .Value(
                0,
                MathF.PI,
                PuzzleTurnTime,
                angle =>
                {
                    plate.LocalRotation = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
                    plate.LocalPosition = rest - PlateSwingOut * MathF.Sin(angle) * Vector3.UnitZ;
                }
            )
            .Delay(delay)
            .Ease(Ease.InOutCubic)
            .Then(PuzzleFacing);
        Play(Sounds09.PlateTurn, delay: delay);
    }

    /// <summary>
    /// The blocks take the pointer only once they face out, and only in this close-up: none is dragged on a plate still
    /// turning, and from the cab's view a tap anywhere on the plate opens it rather than catching a block too small to
    /// work there.
    /// </summary>
    private void PuzzleFacing()
    {
        canSkip = true;
        EnableObjects(isOpened || arMode);
        OfferNextMove(true);
        ShowTubesHome();
    }

    public override void OpenComplete()
    {
        base.OpenComplete();
        if (!plateFlipped && !isComplete)
            ShowTubesHome();
    }

    public override void OnUpdate(IPuzzlePart puzzlePart)
    {
        base.OnUpdate(puzzlePart);
        if (puzzlePart is not LampBlock block)
            return;

        if (block.dragging)
            PickUpBlock(block);
        else
            SnapBlock(block);
    }

    /// <summary>
    /// Steps back to show the joined tubes and the lever beside them, at once: a delayed reframe would take the place
    /// of the story's own move on to the lever, and leave the player before a lever that this view cannot work.
    /// </summary>
    public override void OnComplete(object? data)
    {
        OfferNextMove(false);
        SetCamera(1);
        level.OpenView(id);
        base.OnComplete(data);
        Play("lvl9PuzzleWin");
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        grid = FreshGrid();
        foreach (var (number, block) in blocks.Index())
            PutBlockOnTile(block, skippedTiles[number], instant: true);
        OnComplete(null);
    }

    protected override void Update()
    {
        base.Update();
        StrokeNextMove();
        GlowPipeMouths();
    }

    /// <summary>
    /// An empty pipe mouth breathes its tube's colour on the puzzle face, and one joined by its tube burns steady, as does
    /// the lamp beside it: the way each
    /// tube must go is drawn to the eye, and each join is seen.
    /// </summary>
    private void GlowPipeMouths()
    {
        var breath = 0.25f + 0.45f * (0.5f + 0.5f * MathF.Sin(Time.Now * MathF.Tau / 1.6f));
        if (Time.Now - beckonedAt < BeckonTime)
            breath = (int)((Time.Now - beckonedAt) * 6) % 2 == 0 ? 0.99f : 0.1f;
        for (var i = 0; i < pipeMouths.Length; i++)
        {
            var joined = Joined(mouthCells[i]);
            var alpha =
                plateFlipped ? 0
                : joined ? 1
                : breath;
            if (i < tallyMaterials.Length)
                tallyMaterials[i].Color = joined ? mouthColours[i] : (mouthColours[i] * 0.3f) with { A = 1 };
            pipeMouths[i].Color = pipeMouths[i].Color with { A = alpha };
            if (i < demoLitUntil.Length && Time.Now < demoLitUntil[i])
                alpha = 1;
            if (i < mouthLampMaterials.Length)
                mouthLampMaterials[i].Color =
                    alpha >= 0.99f ? mouthColours[i] : (mouthColours[i] * 0.3f) with { A = 1 };
        }

        if (plateFlipped)
            return;
        foreach (var block in blocks)
            if (block.canConnect && !block.connected)
                block.trainLamp?.Breathe(TubeBreath * breath);
    }

    /// <summary>How long the empty openings flash when the held lever is pulled.</summary>
    private const float BeckonTime = 1.2f;

    private float beckonedAt = float.NegativeInfinity;

    /// <summary>
    /// Flashes the openings still waiting for their tubes, and knocks the board's frame: the lever beside them was
    /// pulled too soon.
    /// </summary>
    public void Beckon()
    {
        beckonedAt = Time.Now;
        Play(LampCharging);
        Play(Sounds09.BlockStop);
        Shudder.Start(plate, 1);
        ShowTubesHome();
    }

    private bool Joined(Vector2 cell)
    {
        foreach (var block in blocks)
            if (block.canConnect && block.connected && block.tile == cell)
                return true;
        return false;
    }

    /// <summary>
    /// Until it lights, a lamp whose system has run pulses fast and bright, with a rising hum, so that the wait before
    /// it turns green is seen and heard as the power coming up, and never taken for a system that failed.
    /// </summary>
    private void Charge(int lamp)
    {
        var material = lampMaterials[lamp];
        lamps[lamp].Node.CancelTweens();
        lamps[lamp]
            .Node.Value(0, 1, ChargingPulseTime, value => material.Color = Color.Lerp(alarmRed, darkRed, value))
            .PingPong();
        Play(LampCharging);
    }

    private void LightLamp()
    {
        int lamp = lampsToLight.Dequeue();
        Play(LampLit);
        var material = lampMaterials[lamp];
        lamps[lamp].Node.CancelTweens();
        lamps[lamp]
            .Node.Value(0, 1, FlickerTime, value => material.Color = Color.Lerp(alarmRed, litColor, value))
            .PingPong(FlickerLegs);
    }

    private void OnAllSystemsReady() => OnAction(null);

    private void PlateRotated()
    {
        plateFlipped = true;
        plate.TurnLocalBy(Vector3.UnitX, 180, PlateTurnTime);
    }

    private void Restart()
    {
        grid = FreshGrid();
        foreach (var (number, block) in blocks.Index())
            PutBlockOnTile(block, initialTiles[number], instant: true);
    }

    private void PutBlockOnTile(LampBlock block, Vector2 cell, bool instant)
    {
        if (cell != block.tile)
            Play("lvl9PuzzleSlide");

        block.SetOnTile(cell, CellPosition(cell), instant);
        SetBlockTileState(grid, cell, block.type, Taken);
    }

    private void PickUpBlock(LampBlock block)
    {
        SetBlockTileState(grid, block.tile, block.type, Free);
        UpdateBlockLimits(block);
    }

    private void UpdateBlockLimits(LampBlock block)
    {
        var free = FreeCells(grid, block.tile, block.type);
        var at = CellPosition(block.tile);
        block.SetLimits(
            at.Z - gridSize.X * free.LargerX,
            at.Y - gridSize.Y * free.SmallerY,
            at.Z + gridSize.X * free.SmallerX,
            at.Y + gridSize.Y * free.LargerY
        );
    }

    private void SnapBlock(LampBlock block)
    {
        PutBlockOnTile(block, CellAt(block.position), instant: false);
        NoteLayout();
        if (!isComplete && blocks.All(each => !each.canConnect || each.connected))
            OnComplete(null);
    }
}
