namespace Gloamvault.Room03;

/// <summary>
/// The caged lamp. The red bulb unscrews as it is turned and is thrown off; the green bulb from the sink screws into the
/// empty socket, and its light brings out the writing on the wall.
/// </summary>
public sealed class LampView : View
{
    /// <summary>How far a bulb rises out of the socket as it is unscrewed, along the lamp's z.</summary>
    public static readonly Vector3 Travel = new(0, 0, 0.17f);

    /// <summary>
    /// The green bulb's light: sickly, but greyed and leaning to yellow, so that what it falls on keeps its own colour
    /// and its form, rather than sinking into one flat green.
    /// </summary>
    private static readonly Color Green = 0xa8c87c;

    public required Rotator redLamp;
    public required Rotator greenLamp;
    public required Lamp redGlow;
    public required Lamp greenGlow;
    public required Light lampLight;
    public required Touchable greenLampTarget;
    public required Node[] spots;

    /// <summary>Shown while the green bulb sits loose, unlit, in the socket.</summary>
    public Node? screwArrow;

    /// <summary>Shown while the red bulb is still in the socket, the way it unscrews.</summary>
    public Node? unscrewArrow;
    public Vector3 minLampPos;
    public Vector3 maxLampPos;
    public float lampScrewThreshold = 0.8f;
    public float lampLightThreshold = 0.2f;

    /// <summary>How long the red bulb takes to fall to the floor.</summary>
    public const float FallTime = 1.2f;

    /// <summary>Where the fallen bulb lies, against where it hung, and the height of its middle above the tiles.</summary>
    /// It rolls on towards the tall wall, to where the lamp's close-up looks down on the floor beyond the cage.
    public static readonly Vector3 FallDrift = new(0.45f, 0, 1.15f);
    public const float BulbLying = 0.1f;

    public override void Init()
    {
        base.Init();
        minLampPos = redLamp.Node.LocalPosition;
        maxLampPos = minLampPos + Travel;
        redGlow.Init();
        greenGlow.Init();
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (evt == ComponentEventType.Stop && component is Rotator bulb && TurnedTheWrongWay(bulb))
            RefuseWrongWay(bulb, bulb == redLamp ? unscrewArrow : screwArrow);
        else if (component == redLamp)
            RedTurned();
        else if (component == greenLamp)
            GreenTurned();
        else if (component == greenLampTarget)
        {
            greenLamp.Node.MoveLocal(maxLampPos, 0.6f).Ease(Ease.OutCubic).Then(EnableGreenLamp);
            Play("lvl3GreenBulbPlace");
        }
    }

    /// <summary>A drag that circled but left the bulb at its starting stop went against its thread.</summary>
    private bool TurnedTheWrongWay(Rotator bulb) =>
        (bulb == redLamp || bulb == greenLamp)
        && bulb.isEnabled
        && bulb.Moved
        && Math.Abs(bulb.targetAngle - (bulb == redLamp ? bulb.maxAngle : bulb.minAngle)) < 1;

    /// <summary>The bulb shudders with the refusal's knock, and its arrow swells to show the way it does turn.</summary>
    private static void RefuseWrongWay(Rotator bulb, Node? arrow)
    {
        Refusal.Refuse(bulb.Node);
        if (arrow is null || !arrow.ActiveSelf)
            return;

        arrow.CancelTweens();
        arrow.LocalScale = Vector3.One;
        arrow.Scale(1.35f, 0.15f).Ease(Ease.OutQuad).PingPong(2);
    }

    public static void UpdateLamp(Rotator lamp, Vector3 minPos, Vector3 maxPos) =>
        lamp.Node.LocalPosition = Maths.Lerp(minPos, maxPos, lamp.currentProgress);

    /// <summary>A short flicker that ends on the colour.</summary>
    public void SetLightColor(Color targetColor) =>
        lampLight.Node.Value(lampLight.Color, targetColor, 0.05f, UpdateLight).PingPong(5);

    public void UpdateLight(Color newCol) => lampLight.Color = newCol;

    /// <summary>
    /// The loose red bulb drops out of the socket, bounces on the tiles below and lies there on its side for good, in
    /// sight of the lamp's close-up, so that the player sees and hears where it went and finds it there afterwards.
    /// </summary>
    public void RemoveRedLamp()
    {
        redLamp.Enable(false, false);
        unscrewArrow?.SetActive(false);
        var bulb = redLamp.Node;
        var above = level.content.ToLocal(bulb.Position);
        var from = bulb.Position;
        var onFloor = level.content.ToWorld(new(above.X + FallDrift.X, BulbLying, above.Z + FallDrift.Z));
        // It drops and bounces on the tiles, and rolls on away from under the lamp as it bounces.
        bulb.Value(
            0,
            1,
            FallTime,
            t =>
            {
                var along = Ease.OutQuad.At(t);
                bulb.Position = new(
                    float.Lerp(from.X, onFloor.X, along),
                    float.Lerp(from.Y, onFloor.Y, Ease.OutBounce.At(t)),
                    float.Lerp(from.Z, onFloor.Z, along)
                );
            }
        );
        bulb.TurnBy(Vector3.UnitX, 90, FallTime * 0.6f).Ease(Ease.InQuad);
        SoundEngine.instance.StopSound("lvl3RedBulbUnscrew");
        Play(BulbFalls);
        if (greenLampTarget.Exists())
            greenLampTarget.Enable(true, true);
    }

    /// <summary>Its glass clinks on the tiles at each bounce.</summary>
    public const string BulbFalls = "lvl3RedBulbFalls";

    public void EnableGreenLamp()
    {
        greenLamp.Enable(true, true);
        screwArrow?.SetActive(true);
    }

    private void RedTurned()
    {
        UpdateLamp(redLamp, minLampPos, maxLampPos);
        if (!redLamp.isEnabled)
            return;

        if (redGlow.active && redLamp.currentProgress >= lampLightThreshold)
        {
            redGlow.Activate(false);
            SetLightColor(Color.Black);
        }

        if (redLamp.currentProgress < lampScrewThreshold)
            return;

        redLamp.targetAngle = redLamp.minAngle;
        redLamp.Enable(false, true);
        RemoveRedLamp();
    }

    private void GreenTurned()
    {
        UpdateLamp(greenLamp, maxLampPos, minLampPos);
        if (!greenLamp.isEnabled)
            return;

        if (!greenGlow.active && greenLamp.currentProgress >= 1 - lampLightThreshold)
        {
            greenGlow.Activate(true);
            screwArrow?.SetActive(false);
            SetLightColor(Green);
            SoundEngine.instance.StopSound("lvl3RedBulbUnscrew");
            Play("lvl3GreenBulbScrew");
        }

        if (greenLamp.currentProgress < lampScrewThreshold)
            return;

        greenLamp.targetAngle = greenLamp.maxAngle;
        greenLamp.Enable(false, true);
        OnAction(null);
        foreach (var spot in spots)
            spot.SetActive(true);
    }
}
