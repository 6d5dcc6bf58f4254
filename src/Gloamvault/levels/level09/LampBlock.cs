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

    /// <summary>Whether the block stands against its stop, pulled on, since it last moved away from it.</summary>
    private bool atStop;

    /// <summary>Where the block stood when pressed.</summary>
    private Vector3 pressedAt;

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
        (dragging, direction, knocked, atStop, pressedAt) = (true, Undecided, false, false, position);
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
        main.OnUpdate(this);
    }

    protected override void Update()
    {
        if (!canMove)
            return;

        if (dragging && !Follow())
            return;

        if (updatePosition)
            Node.LocalPosition = Maths.SmoothDamp(Node.LocalPosition, position, ref velocity, smoothing);
    }

    /// <summary>
    /// A block pulled on against a wall or a neighbour knocks and shakes, once a press, so that a slide that cannot be
    /// made is seen and heard to be refused, not merely ignored. A block that has slid this press is not refused: it
    /// went as far as it could, and has met its stop in plain sight.
    /// </summary>
    private void KnockIfStopped(float pastStop)
    {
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
        Refusal.Refuse(Node);
    }

    /// <returns>False while the pointer has not yet moved far enough to choose an axis.</returns>
    private bool Follow()
    {
        var target = grip.LocalPosition;
        float dz = target.Z - position.Z,
            dy = target.Y - position.Y;
        if (direction == Undecided)
        {
            if (MathF.Abs(dz) < AxisSlack && MathF.Abs(dy) < AxisSlack)
                return false;
            direction = MathF.Abs(dz) > MathF.Abs(dy) ? AlongZ : AlongY;
        }

        if (direction == AlongZ)
            position.Z = target.Z;
        else
            position.Y = target.Y;

        position.X = LampsView.BlockDepth;
        var wanted = position;
        position.Z = Math.Clamp(position.Z, limits[0], limits[2]);
        position.Y = Math.Clamp(position.Y, limits[1], limits[3]);
        KnockIfStopped(Vector3.Distance(wanted, position));
        return true;
    }
}
