namespace Gloamvault.Room12;

/// <summary>
/// A bar of the carrier's lid, slid along one axis between the walls of the two corner blocks beside it. Let go, it
/// runs to whichever end is nearer.
/// </summary>
public sealed class CarrierSlider : Component, IPuzzlePart
{
    /// <summary>The travel axis in the parent's frame, a unit axis.</summary>
    public Vector3 axis;

    /// <summary>Added at the minimum and at the maximum end.</summary>
    public float endPoint1Length;
    public float endPoint2Length;
    public Vector3 offset;
    public Vector3 screenPoint;
    public Vector3 targetPosition;
    public Vector3 velocity;
    public bool dragging;
    public float smoothing = 0.1f;

    /// <summary>0 at the minimum end, 1 at the maximum.</summary>
    public float progress = 1;
    public Vector3 minPosition;
    public Vector3 maxPosition;
    public Vector3 startPosition;
    public bool isEnabled = true;
    public bool doUpdate = true;
    public float prevSnap;
    public float snapPos = -1;

    private Grip grip;

    /// <summary>How far, in the lid's units, a bar may be pulled past its end before it knocks on the block there.</summary>
    private const float Overpull = 4;

    // The walls at its two ends, whose blocks shake when it knocks on them, and whether this press has knocked.
    private Node? minWall;
    private Node? maxWall;
    private bool knocked;
    private float pressedAt;

    // Until its view has initialised it, it has no target, and would glide to its parent's origin.
    private bool isInited;

    /// <summary>The lid it belongs to, told when it is let go.</summary>
    public CarrierView? main;

    public void Init(CarrierView? puzzle = null)
    {
        targetPosition = startPosition = Node.LocalPosition;
        main = puzzle;
        isInited = true;
    }

    public void InitAR() { }

    public void Enable(bool flag) => isEnabled = flag;

    /// <summary>Reads its ends from the two walls of the blocks beside it.</summary>
    public void UpdateRestrictions(Node minWall, Node maxWall)
    {
        (this.minWall, this.maxWall) = (minWall, maxWall);
        UpdateRestrictions(minWall.Position, maxWall.Position);
    }

    /// <summary>Reads its ends from two wall positions in the world.</summary>
    public void UpdateRestrictions(Vector3 minWall, Vector3 maxWall)
    {
        var parent = Node.Parent!;
        var (p1, p2) = (parent.ToLocal(minWall), parent.ToLocal(maxWall));
        minPosition = startPosition + axis * (p1 + new Vector3(endPoint1Length));
        maxPosition = startPosition + axis * (p2 + new Vector3(endPoint2Length));
    }

    public void ClampTargetPosition()
    {
        for (var i = 0; i < 3; i++)
        {
            if (targetPosition[i] < minPosition[i])
                targetPosition[i] = minPosition[i];
            else if (targetPosition[i] > maxPosition[i])
                targetPosition[i] = maxPosition[i];
        }
    }

    /// <summary>Sends it to the nearer end; from the very middle, to the minimum.</summary>
    public void DoSnap()
    {
        progress = progress > 0.5f ? 1 : 0;
        snapPos = progress;
        targetPosition = Vector3.Lerp(minPosition, maxPosition, progress);
        prevSnap = snapPos;
    }

    protected override void OnPress()
    {
        if (Level.instance is null || Utils.IsPointerOverUIObject() || !isEnabled)
            return;

        dragging = true;
        screenPoint = Camera.Main!.WorldToScreen(Node.Position);
        grip = Grip.On(Node);
        offset = grip.Offset;
        knocked = false;
        pressedAt = Vector3.Dot(Node.LocalPosition, axis);
    }

    // Taken wherever the pointer is let go: a bar left dragging would follow the pointer about the other controls.
    protected override void OnRelease(bool over)
    {
        if (!isEnabled || !dragging || Level.instance is null)
            return;

        DoSnap();
        dragging = false;
        SoundEngine.instance.PlaySound("lvl14SlideElement");
        main?.OnUpdate(this);
    }

    protected override void Update()
    {
        if (!doUpdate || !isInited)
            return;

        if (dragging)
            Follow();

        // A knock's shake moves it by itself, and runs its course.
        if (Node.Get<Shudder>() is { Running: true })
            return;

        Node.LocalPosition = Maths.SmoothDamp(Node.LocalPosition, targetPosition, ref velocity, smoothing);
    }

    private void Follow()
    {
        targetPosition = grip.LocalPosition;
        var along = Vector3.Dot(targetPosition, axis);
        ClampTargetPosition();

        // Pulled on past the end it already stood at, it knocks on the block that stops it there, once a press.
        var (least, most) = (Vector3.Dot(minPosition, axis), Vector3.Dot(maxPosition, axis));
        var held =
            (along < least - Overpull && pressedAt - least < 1) || (along > most + Overpull && most - pressedAt < 1);
        if (!knocked && held)
        {
            knocked = true;
            var wall = along < least ? minWall : maxWall;
            Refusal.Refuse(wall?.Parent ?? Node);
        }
        var travel = Vector3.Distance(minPosition, maxPosition);
        progress = travel > 0 ? Vector3.Distance(targetPosition, minPosition) / travel : 0;
    }
}
