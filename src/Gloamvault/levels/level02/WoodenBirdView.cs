namespace Gloamvault.Room02;

/// <summary>The man-high wooden crow. The medallion set in its breast pushes a lever out of its side, and the lever opens it.</summary>
public sealed class WoodenBirdView : View
{
    /// <summary>Where the medallion comes in from, along the crow's local x.</summary>
    public const float MedallionEntersFromX = -0.17f;

    /// <summary>The lever cover slides up and then back off the lever.</summary>
    public static readonly Vector3 CoverLifted = new(-0.2086f, -0.01f, 0.338f);
    public static readonly Vector3 CoverAside = new(-0.372f, -0.01f, -0.031f);

    /// <summary>The lever's pose once it is out.</summary>
    public static readonly Vector3 LeverOut = new(0.096f, 0, -0.017f);

    private const float PulledAt = 0.65f;
    private const float LeverSettles = 0.6f;

    /// <summary>Heard when the lever is let go short of pulled: a tap, or a drag the wrong way.</summary>
    public const string LeverKnock = "lvl2LeverKnock";

    public required DragRotator leverRot;
    public required Touchable medallionTarget;
    public required Node medallion;
    public required Node leverCover;
    public required Node lever;

    /// <summary>The painted arrow along the lever's swing, shown while the lever waits to be pulled.</summary>
    public Node? leverArrow;

    /// <summary>The whole picture on its stand, which only shows what the tiles make.</summary>
    public Touchable? framedPicture;
    public bool leverPulled;

    public override void Init()
    {
        base.Init();
        medallion.SetActive(false);
        leverRot.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == medallionTarget)
            PlaceMedallion();
        else if (component == leverRot && evt == ComponentEventType.Update)
            OnLeverUpdate();
        else if (component == leverRot && evt == ComponentEventType.Stop && !leverPulled)
            LetGoShort();
        else if (component == framedPicture)
            Refusal.Refuse(component.Node);
    }

    public void PlaceMedallion()
    {
        var home = medallion.LocalPosition;
        medallion.LocalPosition = home with { X = MedallionEntersFromX };
        medallion.SetActive(true);
        medallion.MoveLocal(home, 0.65f).Ease(Ease.InQuad).Then(OnMedallionPlaced);
        Play("lvl2PlacePentagramInCrow");
        // The medallion works the crow's flank by itself: the player watches it happen, heard step by step.
        level.Lock(true, MechanismTime);
    }

    /// <summary>From the medallion's arrival to the lever standing out, ready to be pulled.</summary>
    private const float MechanismTime = 0.65f + 1.5f + 0.75f;

    public void OnMedallionPlaced()
    {
        leverCover.MoveLocal(CoverLifted, 0.5f).Delay(0.25f).Ease(Ease.InQuad);
        leverCover.MoveLocal(CoverAside, 0.85f).Delay(1).Ease(Ease.InQuad);
        After(0.25f, () => Play("lvl2OpenHatch"));
        After(1.5f, ExtendLever);
    }

    public void ExtendLever()
    {
        lever.MoveLocal(LeverOut, 0.75f).Ease(Ease.InQuad).Then(OnLeverOut);
        Play("lvl2SlideKnob");
    }

    public void OnLeverOut()
    {
        leverRot.Enable(true, true);
        leverCover.Destroy();
        leverArrow?.SetActive(true);
    }

    // Let go short of its stop, the lever swings back up with a knock, so it is plain that it must go further.
    private void LetGoShort()
    {
        Play(LeverKnock);
        if (leverRot.targetAngle < SpringsBackFrom)
            leverRot.targetAngle = 0;
    }

    /// <summary>A drag that left the lever further down than this, in degrees, swings it back.</summary>
    private const float SpringsBackFrom = -5;

    public void OnLeverUpdate()
    {
        if (leverPulled || leverRot.targetAngle > PulledAt * leverRot.minAngle)
            return;

        leverPulled = true;
        leverArrow?.SetActive(false);
        leverRot.Enable(false, true);
        leverRot.targetAngle = leverRot.minAngle;
        Play("lvl2PullCrowLever");
        // The lever is seen to reach its stop, and the crow to start at its clatter, before the camera stands back.
        level.Lock(true, LeverSettles);
        After(LeverSettles, () => OnAction(null));
    }
}
