namespace Gloamvault.Room04;

/// <summary>
/// One joint of the seated skeleton. A drag turns it about its axis, easing after the finger; a creak runs while
/// it lags far behind.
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

    protected override void OnRelease(bool over) => dragging = false;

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
            targetAngle = Math.Clamp(targetAngle, minAngle, maxAngle);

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
