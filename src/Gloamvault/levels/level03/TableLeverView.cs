namespace Gloamvault.Room03;

/// <summary>The bed's lever: pulled down, it tips the patient's bed flat and slides it under the x-ray arm.</summary>
public sealed class TableLeverView : View
{
    /// <summary>The bed's pose before and after, on its local x and in its local angles.</summary>
    public const float BedStartX = 1.987044f;
    public const float BedEndX = -2.008f;
    public static readonly Vector3 BedEndPose = new(0, 90, -90);
    private const float StartTilt = -90;
    private const float LeverShare = 0.3f;
    public const string SpringBack = "lvl3LeverSpringBack";

    [ReadsProgress]
    public required Rotator lever;
    public float leverThreshold = 0.9f;
    public required Node bed;
    public Vector3 bedTargetPos;
    public float maxLeverRotBed;
    public float maxLeverPosBed;

    public override void Init()
    {
        base.Init();
        maxLeverRotBed = Maths.Lerp(StartTilt, 0, LeverShare);
        maxLeverPosBed = Maths.Lerp(1.987f, BedEndX, LeverShare);
        bedTargetPos = bed.LocalPosition;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != lever || !lever.isEnabled)
            return;
        // Let go short of the bottom, it springs back up and the bed with it: a lever left half pulled would look done.
        if (lever.progress < leverThreshold)
        {
            if (evt == ComponentEventType.Stop && lever.targetAngle > 1)
            {
                lever.targetAngle = 0;
                Play(SpringBack);
            }
            return;
        }

        lever.Enable(false, true);
        lever.targetAngle = lever.maxAngle;
        Play("lvl3RaiseBed2");
        OnAction(null);
        TransformBed();
    }

    public void TransformBed()
    {
        bed.TurnLocalTo(BedEndPose, 3).Ease(Ease.OutCubic);
        bed.MoveLocalX(BedEndX, 3).Ease(Ease.OutCubic);
    }

    // The lever carries the bed through the first part of its way.
    protected override void Update()
    {
        if (!lever.isEnabled)
            return;

        var p = lever.currentProgress;
        bedTargetPos.X = Maths.Lerp(BedStartX, maxLeverPosBed, p);
        bed.LocalPosition = bedTargetPos;
        bed.LocalEuler = new(Maths.Lerp(StartTilt, maxLeverRotBed, p), 90, -90);
    }
}
