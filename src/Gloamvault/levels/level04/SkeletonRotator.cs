namespace Gloamvault.Room04;

/// <summary>
/// One joint of the seated skeleton. A drag turns it about its axis, easing after the finger; a creak runs while
/// it lags far behind. Held back by a neighbour, it shakes and clacks once, so that a turn that cannot go on is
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

    private Tween? rock;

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
        screenPoint = Utils.WorldToCanvasPosition(Node.Position);
        dragging = true;
        startPosition = Input.PointerPosition;
        qualityMultiplier = Quality.currentQuality == QualityType.Low ? 2 : 1;
    }

    protected override void OnRelease(bool over) => (dragging, blocked) = (false, false);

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
            var d = (Input.PointerPosition - startPosition) * sensitivity * (reverse ? -1 : 1);
            dragDelta = d;
            delta = (1 - xToY) * d.X + xToY * d.Y;
            if (Main.instance is not null)
                delta *= Settings.instance.resolutionMultiplier * qualityMultiplier;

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
            }
            else if (blocked && MathF.Abs(delta) > 0 && MathF.Abs(wanted - targetAngle) <= 0.5f)
                blocked = false;
        }

        Pose();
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
