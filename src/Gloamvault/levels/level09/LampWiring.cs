namespace Gloamvault.Room09;

/// <summary>
/// The pipes from the lamps to their systems. An item dropped on a lamp is refused like any wrong drop, and more: the
/// mark under that lamp flares, and a glint runs out along its pipe towards the place that lights it.
/// </summary>
public sealed class LampWiring : Component
{
    /// <summary>The lamp face, in whose frame the lamps stand in a row, at the plate's height.</summary>
    public required Node face;
    public required float[] lampsX;
    public required Halo[] marks;

    /// <summary>Along each lamp's pipe, from the panel outwards.</summary>
    public required Halo[][] sparks;

    /// <summary>How far either side of a lamp, and over how much of the plate's height, a drop counts as on it.</summary>
    private const float HalfWidth = 0.11f;
    private const float Top = 0.24f;
    private const float Bottom = -0.22f;
    private const float FaceDepth = -0.03f;

    private const float MarkFlare = 1.2f;
    private const float SparkTime = 0.35f;
    private const float SparkGap = 0.09f;

    /// <summary>How long each glint of the power coming in burns; long enough that the next is lit before it goes.</summary>
    private const float FeedSparkTime = 0.9f;

    private bool holding;

    protected override void OnEnable() => EventManager.OnInventoryEvent += Heard;

    protected override void OnDisable() => EventManager.OnInventoryEvent -= Heard;

    private void Heard(EventManager.InventoryEventType type, InventoryItem item)
    {
        if (type == EventManager.InventoryEventType.Select)
            holding = true;
    }

    protected override void Update()
    {
        if (!holding || !Input.PointerReleased)
            return;

        holding = false;
        if (!Utils.IsPointerOverUIObject() && LampAt(Input.PointerPosition) is { } lamp)
            Point(lamp);
    }

    /// <summary>The lamp whose column the point lands on, while the lamp face is turned out.</summary>
    private int? LampAt(Vector2 point)
    {
        if (Camera.Main is not { } eye)
            return null;

        var ray = eye.ScreenToRay(point);
        var origin = face.ToLocal(ray.Origin);
        var direction = face.ToLocal(ray.Origin + ray.Direction) - origin;
        if (origin.Z >= FaceDepth || direction.Z <= 0)
            return null;

        var hit = origin + direction * ((FaceDepth - origin.Z) / direction.Z);
        if (hit.Y is < Bottom or > Top)
            return null;
        for (var lamp = 0; lamp < lampsX.Length; lamp++)
            if (MathF.Abs(hit.X - lampsX[lamp]) < HalfWidth)
                return lamp;
        return null;
    }

    /// <summary>The lamp's mark flares twice, and a glint runs out along its pipe.</summary>
    public void Point(int lamp)
    {
        var mark = marks[lamp];
        mark.Node.CancelTweens();
        mark.Node.Value(
                0,
                1,
                MarkFlare,
                t => mark.Color = mark.Color with { A = MathF.Sin(t * 2 * MathF.PI) is var s ? s * s : 0 }
            )
            .Then(() => mark.Color = mark.Color with { A = 0 });

        var glints = sparks[lamp];
        for (var k = 0; k < glints.Length; k++)
        {
            var glint = glints[k];
            glint.Node.CancelTweens();
            glint
                .Node.Value(0, 1, SparkTime, t => glint.Color = glint.Color with { A = MathF.Sin(t * MathF.PI) })
                .Delay(0.15f + k * SparkGap)
                .Then(() => glint.Color = glint.Color with { A = 0 });
        }
    }

    /// <summary>
    /// The power of a system that has run comes in along its lamp's pipe, a glint at a time from the system to the
    /// panel, and reaches the lamp after <paramref name="arrival"/> seconds, as it lights.
    /// </summary>
    public void Feed(int lamp, float arrival)
    {
        var glints = sparks[lamp];
        var gap = (arrival - FeedSparkTime) / (glints.Length - 1);
        for (var k = 0; k < glints.Length; k++)
        {
            var glint = glints[k];
            glint.Node.CancelTweens();
            glint
                .Node.Value(0, 1, FeedSparkTime, t => glint.Color = glint.Color with { A = MathF.Sin(t * MathF.PI) })
                .Delay((glints.Length - 1 - k) * gap)
                .Then(() => glint.Color = glint.Color with { A = 0 });
        }
    }
}
