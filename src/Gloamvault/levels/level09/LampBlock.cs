namespace Gloamvault.Room09;

/// <summary>
/// One block of the lamp panel's puzzle, dragged straight on the plate. It slides along one axis at a time, between
/// limits that its puzzle sets at the press, and glides onto a cell when let go.
/// </summary>
public sealed class LampBlock : Component, IPuzzlePart
{
    /// <summary>How far the pointer must move before the block chooses its axis.</summary>
    private const float AxisSlack = 0.02f;

    public const int Undecided = -1;
    public const int AlongZ = 0;
    public const int AlongY = 1;

    public LampsView main = null!;

    /// <summary>Its origin cell.</summary>
    public Vector2 tile;

    /// <summary>Its shape, 0 to 4.</summary>
    public int type;
    public Vector3 offset;

    /// <summary>Where it is going, in its parent's frame.</summary>
    public Vector3 position;
    public bool dragging;
    public bool updatePosition = true;
    public bool isEnabled = true;
    public Vector3 velocity;
    public float smoothing = 0.1f;

    /// <summary>Least z, least y, most z, most y.</summary>
    public float[] limits = new float[4];
    public int direction = Undecided;
    public bool canMove = true;

    /// <summary>The cells at which its tube is connected; none for a plain block.</summary>
    public Vector2[] connectedPositions = [];
    public TrainLamp? trainLamp;
    public bool connected;
    public bool canConnect;

    /// <summary>How far past its stop the pointer must pull a block before it knocks: half a cell.</summary>
    private const float KnockSlack = 0.035f;

    private Grip grip;
    private bool knocked;

    /// <summary>Whether the pointer has moved far enough this press to drag, rather than tap.</summary>
    private bool pulled;

    /// <summary>Whether the block stands against its stop, pulled on, since it last moved away from it.</summary>
    private bool atStop;

    /// <summary>Where the block stood when pressed.</summary>
    private Vector3 pressedAt;

    /// <summary>How far a refused block leans into what stops it, and a tapped one along each way it is free.</summary>
    private const float BumpDepth = 0.012f;
    private const float NudgeDepth = 0.02f;
    private const float NudgeLeg = 0.3f;

    /// <summary>The ways a tapped block shows that it is free to slide, one after another, and when they began.</summary>
    private readonly List<Vector3> nudges = [];
    private float nudgedAt;

    /// <summary>The way it last leant into what stopped it.</summary>
    public Vector3 lastBump;

    public IReadOnlyList<Vector3> Nudges => nudges;

    public void Init()
    {
        position = Node.LocalPosition;
        if (connectedPositions.Length == 0)
            return;

        canConnect = true;
        trainLamp = Node.Get<TrainLamp>();
        trainLamp?.Init();
    }

    /// <summary>Sets its cell; with <paramref name="instant"/> it is there at once, else it glides.</summary>
    public void SetOnTile(Vector2 cell, Vector3 cellPosition, bool instant)
    {
        (tile, position) = (cell, cellPosition);
        if (canConnect)
        {
            connected = Array.IndexOf(connectedPositions, cell) >= 0;
            if (connected)
                trainLamp?.Toggle(true);
        }

        if (instant)
            (Node.LocalPosition, velocity) = (cellPosition, Vector3.Zero);
    }

    public void SetLimits(float minZ, float minY, float maxZ, float maxY)
    {
        (limits[0], limits[1], limits[2], limits[3]) = (minZ, minY, maxZ, maxY);
        if (minZ == maxZ && minY != maxY)
            direction = AlongY;
        else if (minY == maxY && minZ != maxZ)
            direction = AlongZ;
    }

    protected override void OnPress()
    {
        if (!isEnabled || Utils.IsPointerOverUIObject())
            return;

        grip = Grip.On(Node);
        offset = grip.Offset;
        (dragging, direction, knocked, atStop, pulled, pressedAt) = (true, Undecided, false, false, false, position);
        if (connected)
        {
            connected = false;
            trainLamp?.Toggle(false);
        }

        main.OnUpdate(this);
    }

    protected override void OnRelease(bool over)
    {
        if (!dragging)
            return;

        dragging = false;
        if (!pulled)
            Nudge();
        main.OnUpdate(this);
    }

    /// <summary>
    /// A tap, pulled no way, leans the block a little along each axis that it is free to slide on, so that a block is
    /// seen to move sideways as well as up and down; one that cannot move at all is refused.
    /// </summary>
    private void Nudge()
    {
        nudges.Clear();
        var (minZ, minY, maxZ, maxY) = (
            limits[0] - position.Z,
            limits[1] - position.Y,
            limits[2] - position.Z,
            limits[3] - position.Y
        );
        if (maxZ > 0 || minZ < 0)
            nudges.Add(NudgeDepth * (maxZ > 0 ? Vector3.UnitZ : -Vector3.UnitZ));
        if (maxY > 0 || minY < 0)
            nudges.Add(NudgeDepth * (maxY > 0 ? Vector3.UnitY : -Vector3.UnitY));
        nudgedAt = Time.Now;
        if (nudges.Count == 0)
            Refusal.Refuse(Node);
        else
            SoundEngine.instance.PlaySound(Sounds09.BlockStop);
    }

    /// <summary>Where a tapped block leans now: along each free way in turn, out and back.</summary>
    private Vector3 NudgeNow()
    {
        var leg = (int)((Time.Now - nudgedAt) / NudgeLeg);
        if (dragging || leg >= nudges.Count)
            return Vector3.Zero;
        return nudges[leg] * MathF.Sin(MathF.PI * ((Time.Now - nudgedAt) / NudgeLeg - leg));
    }

    protected override void Update()
    {
        if (!canMove)
            return;

        if (dragging && !Follow())
            return;

        if (updatePosition)
            Node.LocalPosition = Maths.SmoothDamp(Node.LocalPosition, position + NudgeNow(), ref velocity, smoothing);
    }

    /// <summary>
    /// A block pulled on against a wall or a neighbour leans into it, knocks against it and is refused, once a press,
    /// so that a slide that cannot be made is seen and heard to be stopped by what it meets, not merely ignored. A
    /// block that has slid this press is not refused: it went as far as it could, and has met its stop in plain sight.
    /// </summary>
    private void KnockIfStopped(Vector3 wanted)
    {
        var pastStop = Vector3.Distance(wanted, position);
        // A block that slid this press and meets its stop is heard to meet it, softly, once until it leaves it.
        if (pastStop <= 0)
            atStop = false;
        else if (!atStop && Vector3.Distance(position, pressedAt) > KnockSlack)
        {
            atStop = true;
            SoundEngine.instance.PlaySound(Sounds09.BlockStop);
        }

        if (knocked || pastStop < KnockSlack || Vector3.Distance(position, pressedAt) > KnockSlack)
            return;

        knocked = true;
        lastBump = Vector3.Normalize(wanted - position);
        Node.LocalPosition = position + BumpDepth * lastBump;
        SoundEngine.instance.PlaySound(Sounds09.BlockStop);
        SoundEngine.instance.PlaySound(Refusal.Sound);
    }

    /// <returns>False while the pointer has not yet moved far enough to choose an axis.</returns>
    private bool Follow()
    {
        var target = grip.LocalPosition;
        float dz = target.Z - position.Z,
            dy = target.Y - position.Y;
        if (!pulled && MathF.Abs(dz) < AxisSlack && MathF.Abs(dy) < AxisSlack)
            return false;
        pulled = true;
        if (direction == Undecided)
            direction = MathF.Abs(dz) > MathF.Abs(dy) ? AlongZ : AlongY;

        if (direction == AlongZ)
            position.Z = target.Z;
        else
            position.Y = target.Y;

        position.X = LampsView.BlockDepth;
        var wanted = position;
        position.Z = Math.Clamp(position.Z, limits[0], limits[2]);
        position.Y = Math.Clamp(position.Y, limits[1], limits[3]);
        // A block free on one axis only takes that axis at the press; pulled mostly across it, it is pulled against
        // whatever holds it there, and is refused that way rather than left still without a word.
        var pull = target - pressedAt;
        if (direction == AlongY && MathF.Abs(pull.Z) > MathF.Abs(pull.Y))
            wanted.Z = position.Z + pull.Z;
        else if (direction == AlongZ && MathF.Abs(pull.Y) > MathF.Abs(pull.Z))
            wanted.Y = position.Y + pull.Y;
        KnockIfStopped(wanted);
        return true;
    }
}
