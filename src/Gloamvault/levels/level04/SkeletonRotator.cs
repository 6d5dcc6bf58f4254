namespace Gloamvault.Room04;

/// <summary>
/// One joint of the seated skeleton. A drag round the joint turns it about its axis, so that the bone follows the
/// finger round in the picture, easing after it; one begun on the joint itself turns it as the top of a wheel would
/// turn under a finger sliding sideways. A creak runs while it lags far behind. Held back by a neighbour, it shakes and clacks once, so that a turn that cannot go on is
/// seen and heard; a tap rocks it a little, to show that it turns.
/// </summary>
public sealed class SkeletonRotator : Component
{
    public Vector2 screenPoint;
    public Vector3 axis = Vector3.UnitZ;
    public Quaternion startAngle = Quaternion.Identity;
    public float angleOffset;
    public float targetAngle;
    public float currentAngle;
    public float delta;
    public float maxAngle = 10000;
    public float minAngle = -10000;
    public float easing = 10;
    public float sensitivity = 1;
    public bool reverse;
    public bool dragging;
    public bool isTargetReached = true;
    public Vector2 startPosition;
    public Vector2 dragDelta;
    public float qualityMultiplier = 1;
    public bool doUpdate = true;
    public bool clamp = true;
    public float xToY;
    public string soundName = "";
    public float startTreshold = 4;
    public float stopTreshold = 1;
    public float soundVolume = 1;
    public bool rotSoundIsPlaying;

    /// <summary>Whether this drag has run into its neighbour's reach and been refused already.</summary>
    public bool blocked;

    /// <summary>Told, once a drag, when a neighbour holds the bone back: with true where it would have gone on growing.</summary>
    public Action<SkeletonRotator, bool>? held;

    private Tween? rock;

    /// <summary>1 where the bone's angle grows as it turns the way the pointer's bearing grows on the screen, else -1.</summary>
    private float screenTurn = 1;

    /// <summary>The pointer's bearing round the joint on the screen, in radians, once it is far enough out to be read.</summary>
    private float? bearing;

    /// <summary>
    /// Closer than this to the joint's middle, in points, a press has no steady bearing round it: its drag turns the
    /// bone by its sideways travel, a radian for this distance.
    /// </summary>
    private const float NearMiddle = 40;

    /// <summary>Whether this drag began on the joint's middle, and so turns by its sideways travel.</summary>
    private bool sideways;

    public void Init()
    {
        angleOffset = 0;
        RecordRest();
    }

    protected override void OnPress()
    {
        if (Level.instance is null || Utils.IsPointerOverUIObject())
            return;

        RecordRest();
        if (Camera.Main is { } eye)
        {
            screenPoint = eye.WorldToScreen(Node.Position).AsVector2();
            screenTurn = ScreenTurn(eye);
        }
        bearing = null;
        sideways = Vector2.Distance(Input.PointerPosition, screenPoint) < NearMiddle * Screen.ResolutionScale;
        dragging = true;
        startPosition = Input.PointerPosition;
        qualityMultiplier = Quality.currentQuality == QualityType.Low ? 2 : 1;
    }

    /// <summary>A bone let go within this many degrees of the chart's pose settles into it.</summary>
    public const float SettleWithin = 20;

    protected override void OnRelease(bool over)
    {
        (dragging, blocked) = (false, false);
        // One that looks seated is: it eases home, as far as its neighbours let it.
        var gap = SkeletonView.ToSeated(targetAngle);
        if (MathF.Abs(gap) <= SettleWithin)
            targetAngle = Math.Clamp(targetAngle + gap, minAngle, maxAngle);
    }

    /// <summary>Rocks the bone to and fro about its rest and back, with a rattle: a tap's answer.</summary>
    public void Rock(float degrees)
    {
        if (rock is { IsOver: false })
            return;

        SoundEngine.instance.PlaySound(Sounds04.BoneRattle);
        rock = Node.Value(0, 1, 0.45f, t => Nudge(degrees * MathF.Sin(MathF.Tau * t) * (1 - t)));
    }

    private void Nudge(float offset)
    {
        angleOffset = offset;
        Node.LocalRotation =
            Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(currentAngle + angleOffset)) * startAngle;
    }

    protected override void Update()
    {
        if (!doUpdate)
            return;

        delta = 0;
        if (dragging)
        {
            dragDelta = Input.PointerPosition - startPosition;
            delta = Round() * sensitivity * (reverse ? -1 : 1);
            targetAngle += delta;
            startPosition = Input.PointerPosition;
        }

        if (clamp)
        {
            var wanted = targetAngle;
            targetAngle = Math.Clamp(targetAngle, minAngle, maxAngle);
            if (dragging && MathF.Abs(wanted - targetAngle) > 0.5f && !blocked)
            {
                blocked = true;
                Refusal.Refuse(Node);
                held?.Invoke(this, wanted > targetAngle);
            }
            else if (blocked && MathF.Abs(delta) > 0 && MathF.Abs(wanted - targetAngle) <= 0.5f)
                blocked = false;
        }

        Pose();
    }

    /// <summary>How far, in degrees, the pointer has gone round the joint's middle on the screen since the last frame.</summary>
    private float Round()
    {
        var near = NearMiddle * Screen.ResolutionScale;
        if (sideways)
            return float.RadiansToDegrees((Input.PointerPosition.X - startPosition.X) / near) * screenTurn;

        var arm = Input.PointerPosition - screenPoint;
        if (arm.Length() < near)
        {
            // Through the middle, the bearing flips: it is taken afresh on the far side.
            bearing = null;
            return 0;
        }

        var now = MathF.Atan2(arm.Y, arm.X);
        var was = bearing ?? now;
        bearing = now;
        var swept = now - was;
        if (swept > MathF.PI)
            swept -= MathF.Tau;
        else if (swept < -MathF.PI)
            swept += MathF.Tau;
        return float.RadiansToDegrees(swept) * screenTurn;
    }

    /// <summary>The way to slide sideways from the joint's middle, on the screen, that grows its angle: 1 right, -1 left.</summary>
    public float SidewaysToGrow() => Camera.Main is { } eye ? ScreenTurn(eye) : 1;

    /// <summary>Which way a point off the joint travels round it on the screen as the joint's angle grows.</summary>
    private float ScreenTurn(Camera eye)
    {
        if (Node.Parent is not { } frame)
            return 1;

        var across = MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var arm = Vector3.Normalize(Vector3.Cross(axis, Vector3.Cross(across, axis))) * 0.1f;
        var turned = Vector3.Transform(arm, Quaternion.CreateFromAxisAngle(axis, 0.2f));
        var middle = eye.WorldToScreen(frame.ToWorld(Node.LocalPosition)).AsVector2();
        var from = eye.WorldToScreen(frame.ToWorld(Node.LocalPosition + arm)).AsVector2() - middle;
        var to = eye.WorldToScreen(frame.ToWorld(Node.LocalPosition + turned)).AsVector2() - middle;
        return from.X * to.Y - from.Y * to.X < 0 ? -1 : 1;
    }

    private void RecordRest() =>
        startAngle =
            Quaternion.Inverse(Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(currentAngle)))
            * Node.LocalRotation;

    private void Pose()
    {
        if (currentAngle != targetAngle)
        {
            currentAngle += (targetAngle - currentAngle) / easing;
            if (MathF.Abs(targetAngle - currentAngle) < 0.1f)
                currentAngle = targetAngle;

            Node.LocalRotation =
                Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(currentAngle + angleOffset)) * startAngle;
            isTargetReached = false;
            Creak();
        }
        else if (!dragging)
            isTargetReached = true;
    }

    private void Creak()
    {
        if (soundName.Length == 0)
            return;

        var gap = MathF.Abs(targetAngle - currentAngle);
        if (gap >= startTreshold && !rotSoundIsPlaying)
        {
            rotSoundIsPlaying = true;
            SoundEngine.instance.PlaySound(soundName, soundVolume, 0);
        }
        else if (gap < stopTreshold && rotSoundIsPlaying)
        {
            rotSoundIsPlaying = false;
            SoundEngine.instance.FadeOutSound(soundName, 0.2f);
        }
    }
}
