namespace Gloamvault.Room11;

/// <summary>
/// The last lock of the double door: fit the handle and turn it to fold the panel open, then move the gear to one end
/// to draw that side's pin, and to the other end for the other pin.
/// </summary>
public sealed class DoorMechanismView : View
{
    /// <summary>The handle's local y, fitted, and the pins' local z, drawn.</summary>
    public const float HandleSeated = -0.098f;
    public const float PinDrawn = 0.335f;

    /// <summary>How far the panel's leaves fold open, in degrees.</summary>
    private const float PanelFold = 150;

    private const int Middle = 1;
    private const int Right = 2;
    private const int Left = 0;

    public required Rotator handle;
    public required Touchable handleTarget;
    public required Slider gearController;
    public required IdleRotator gear;
    public required Node[] panelParts;
    public required Node leftPin;
    public required Node rightPin;

    /// <summary>Lights the empty socket once the mechanism can be worked.</summary>
    public Node? socketGlow;

    /// <summary>The tap zone's box once the mechanism can be worked: over the plate and over the locked door.</summary>
    public Bounds? doorReach;

    /// <summary>The bolts inlaid at the gear's two ends, left then right, lit once that side's pin is out.</summary>
    public Node[] pinLamps = [];

    /// <summary>
    /// How far the pins' camera looks aside from the plate, towards the door: it frames the plate and the pins in the
    /// header together, no wider than that, so that the plate is read as it works them.
    /// </summary>
    public Vector3 pinsAside;

    /// <summary>Lit chevrons at the slot's ends, left then right, shining while that end's pin is still in.</summary>
    public Node[] ways = [];

    private bool handleKnocked;
    private bool lookingAside;
    public List<Quaternion> initialAngles = [];
    public List<Quaternion> finalAngles = [];
    public readonly float[] gearPositions = [1.245f, 1.16f, 1.06f];
    public readonly float[] gearSpeeds = [-100, 0, 100];
    public int lastControllerSnap = Middle;
    public bool leftPinRemoved;
    public bool rightPinRemoved;
    public int unlockedElements;

    public override void Init()
    {
        base.Init();
        // The leaves fold well back, so that from the pins' camera, left of the plate, neither hides the slot.
        var fold = Rotations.FromEuler(0, PanelFold, 0);
        foreach (var part in panelParts)
        {
            initialAngles.Add(part.LocalRotation);
            finalAngles.Add(part.LocalRotation * fold);
        }
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == handleTarget)
        {
            handle.Node.MoveLocalY(HandleSeated, 0.6f).Delay(0.1f).Ease(Ease.InBack).Then(HandleInserted);
            Play("lvl11UseHandle");
        }
        else if (component == handle)
        {
            UpdatePanelParts();
            if (evt == ComponentEventType.AutoComplete)
            {
                handle.Enable(false, true);
                gearController.Enable(true, true);
                ShowWays();
                After(0.1f, ChangeCamera);
                Track(AnalyticsManager.DOOR_UNLOCK_MECHANISM_SHOWN);
            }
        }
        else if (component == gearController && evt == ComponentEventType.Snap)
            ControllerMoved(gearController.snapPosition);
    }

    private void ShowWays()
    {
        if (ways.Length < 2)
            return;

        ways[0].SetActive(!leftPinRemoved);
        ways[1].SetActive(!rightPinRemoved);
    }

    /// <summary>
    /// The crank, turned home, has done its work: turned again it shakes, and the slider's lit chevrons pulse, so that
    /// the refusal points at what is to do next.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        var knocking = !handle.isEnabled && gearController.isEnabled && handle.Node.Get<Shudder>() is { Running: true };
        if (knocking && !handleKnocked)
            foreach (var way in ways.Where(way => way.ActiveSelf))
            {
                way.CancelTweens();
                way.LocalScale = Vector3.One;
                way.Scale(1.4f, 0.15f).Ease(Ease.OutQuad).PingPong(4);
            }
        handleKnocked = knocking;
    }

    public void UpdatePanelParts()
    {
        var progress = Maths.Clamp(handle.currentProgress, 0, 1);
        foreach (var (i, part) in panelParts.Index())
            part.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(initialAngles[i], finalAngles[i], progress));
    }

    public void HandleInserted() => handle.Enable(true, true);

    /// <summary>Lights the socket, and lets a tap on the locked door lead here as well as one on the plate.</summary>
    public void LightSocket()
    {
        socketGlow?.SetActive(true);
        if (doorReach is { } reach && interactable?.Node.Get<BoxCollider>() is { } zone)
            (zone.Center, zone.Size) = (reach.Center, reach.Size);
    }

    public void ChangeCamera()
    {
        // Every camera looks at the view's own node, so the node moves aside, and both its cameras with it.
        if (!lookingAside)
            Node.Position += pinsAside;
        lookingAside = true;
        SetCamera(1);
        level.OpenView(id);
    }

    public void GearMoved()
    {
        var position = lastControllerSnap;
        if (position == Right && !rightPinRemoved)
            DrawPin(rightPin, ref rightPinRemoved, AnalyticsManager.DOOR_RIGHT_PIN_UNLOCKED, Right);
        else if (position == Left && !leftPinRemoved)
            DrawPin(leftPin, ref leftPinRemoved, AnalyticsManager.DOOR_LEFT_PIN_UNLOCKED, Left);
        else
            gearController.Enable(true, true);
        gear.rotSpeed = gearSpeeds[position];
        gear.StartIdle();
    }

    public void UnlockedPin()
    {
        if (leftPinRemoved && rightPinRemoved)
        {
            OnAction(null);
            return;
        }
        gear.rotSpeed = 0;
        gearController.Enable(true, true);
    }

    private void ControllerMoved(int position)
    {
        if (position == lastControllerSnap)
            return;

        lastControllerSnap = position;
        gearController.Enable(false, true);
        gear.Node.MoveLocalX(gearPositions[position], 1).Delay(0.2f).Ease(Ease.OutCubic).Then(GearMoved);
        if (position == Middle)
            return;

        Play(unlockedElements == 0 ? "lvl11DoorUnlock1" : "lvl11DoorUnlock2");
        unlockedElements = 1;
    }

    private void DrawPin(Node pin, ref bool removed, string moment, int side)
    {
        removed = true;
        var lamp = pinLamps.Length > 0 ? pinLamps[side == Left ? 0 : 1] : null;
        pin.MoveLocalZ(PinDrawn, 1.8f)
            .Then(() =>
            {
                lamp?.SetActive(true);
                ShowWays();
                UnlockedPin();
            });
        Track(moment);
    }
}
