namespace Gloamvault.Engine;

/// <summary>
/// Hundreds of copies of one small mesh, thrown at once: coins, splinters, rubble. They tumble and bounce, but touch
/// neither colliders nor each other, and fall as the world's gravity pulls. Lengths are in the node's units.
/// </summary>
public sealed class Debris : Component
{
    private const float ShrinkTime = 0.4f;
    private const float RestingSpeed = 0.5f;
    private const float GroundGrip = 0.6f;

    private readonly EffectRandom random = new();
    private Piece[] pieces = [];
    private Matrix4x4[] poses = [];
    private int count;

    public required Mesh Mesh { get; init; }

    public required Material Material { get; set; }

    /// <summary>Seconds until a piece shrinks away.</summary>
    public float Life { get; set; } = 10;

    /// <summary>The range of scales among the pieces.</summary>
    public (float Min, float Max) Size { get; set; } = (0.8f, 1.2f);

    /// <summary>The most degrees a second that a piece tumbles.</summary>
    public float Spin { get; set; } = 720;

    /// <summary>The share of its speed that a piece keeps when it bounces.</summary>
    public float Bounce { get; set; } = 0.35f;

    /// <summary>A level disc around this node on which pieces land, and lie with their y axis up.</summary>
    public Node? Floor { get; set; }

    /// <summary>Beyond this distance from the floor's node, pieces fall over the edge.</summary>
    public float FloorRadius { get; set; } = float.PositiveInfinity;

    public int Count => count;

    public override IEnumerable<Asset> Assets => Material.Texture is { } texture ? [Mesh, texture] : [Mesh];

    /// <summary>Throws pieces from around the node, at most <paramref name="spread"/> degrees from straight up.</summary>
    public void Burst(int number, (float Min, float Max) speed, float spread = 60, float radius = 0)
    {
        var up = Node.ToLocalDirection(Vector3.UnitY);
        for (var i = 0; i < number; i++)
            Add(random.Direction() * random.Between(0, radius), random.Around(up, spread) * random.Between(speed));
    }

    /// <summary>Throws one piece from a world position with a world velocity.</summary>
    public void Throw(Vector3 position, Vector3 velocity) =>
        Add(Node.ToLocal(position), Vector3.TransformNormal(velocity, Node.InverseWorldMatrix));

    /// <summary>The world matrix of each piece. The span holds until the next call.</summary>
    public ReadOnlySpan<Matrix4x4> Poses()
    {
        if (poses.Length < count)
            poses = new Matrix4x4[pieces.Length];

        var toWorld = Node.WorldMatrix;
        for (var i = 0; i < count; i++)
        {
            ref var piece = ref pieces[i];
            var pose =
                Matrix4x4.CreateScale(piece.Size * Math.Min(1, piece.TimeLeft / ShrinkTime))
                * Matrix4x4.CreateFromQuaternion(piece.Rotation);
            pose.Translation = piece.Position;
            poses[i] = pose * toWorld;
        }
        return poses.AsSpan(0, count);
    }

    protected override void OnEnable() => Running<Debris>.Add(this);

    protected override void OnDisable() => Running<Debris>.Remove(this);

    protected override void LateUpdate()
    {
        if (count == 0)
            return;

        var up = Node.ToLocalDirection(Vector3.UnitY);
        var gravity = Vector3.TransformNormal(Physics.Gravity, Node.InverseWorldMatrix);
        Vector3? floor = Floor.Exists() ? Node.ToLocal(Floor.Position) : null;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var piece = ref pieces[i];
            piece.TimeLeft -= Time.Delta;
            if (piece.TimeLeft <= 0)
                piece = pieces[--count];
            else if (piece.Resting)
                LieFlat(ref piece, up);
            else
                Fly(ref piece, up, gravity, floor);
        }
    }

    private void Add(Vector3 position, Vector3 velocity)
    {
        if (count == pieces.Length)
            Array.Resize(ref pieces, Math.Max(32, 2 * count));

        pieces[count++] = new()
        {
            Position = position,
            Velocity = velocity,
            Rotation = Quaternion.CreateFromAxisAngle(random.Direction(), random.Between(0, MathF.Tau)),
            Axis = random.Direction(),
            Spin = float.DegreesToRadians(Spin * random.Between(0.3f, 1)),
            Size = random.Between(Size),
            TimeLeft = Life * random.Between(0.85f, 1),
        };
    }

    private void Fly(ref Piece piece, Vector3 up, Vector3 gravity, Vector3? floor)
    {
        piece.Velocity += gravity * Time.Delta;
        var step = piece.Velocity * Time.Delta;
        piece.Position += step;
        piece.Rotation = Quaternion.CreateFromAxisAngle(piece.Axis, piece.Spin * Time.Delta) * piece.Rotation;
        if (floor is not { } centre)
            return;

        var offset = piece.Position - centre;
        var height = Vector3.Dot(offset, up);
        var cameFromAbove = height < 0 && height - Vector3.Dot(step, up) >= -0.001f;
        if (!cameFromAbove || (offset - up * height).Length() > FloorRadius)
            return;

        var falling = -Vector3.Dot(piece.Velocity, up);
        piece.Position -= up * height;
        piece.Velocity = (piece.Velocity + up * falling) * GroundGrip + up * (falling * Bounce);
        piece.Spin *= GroundGrip;
        piece.Resting = falling < RestingSpeed;
    }

    private static void LieFlat(ref Piece piece, Vector3 up)
    {
        var top = Vector3.Transform(Vector3.UnitY, piece.Rotation);
        var lean = Vector3.Cross(top, Vector3.Dot(top, up) < 0 ? -up : up);
        piece.Rotation = Quaternion.Normalize(new Quaternion(lean * (8 * Time.Delta), 1) * piece.Rotation);
    }

    private struct Piece
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Quaternion Rotation;
        public Vector3 Axis;
        public float Spin;
        public float Size;
        public float TimeLeft;
        public bool Resting;
    }
}
