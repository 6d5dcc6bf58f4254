namespace Gloamvault.Room03;

/// <summary>
/// Six glowing letter boxes and a knob. A tapped box takes the letter that the knob points at; spelled right, the boxes
/// blink and the box beside the board opens on the padlock's knob, the scroll and the light switches. With every light
/// on, the x-ray comes on.
/// </summary>
public sealed class MessageBoardView : Puzzle
{
    /// <summary>How deep the fitted knob sits on its local y.</summary>
    public const float KnobSeated = 0.319f;

    /// <summary>The box's lid swings up about its local x, to lean on the board behind it.</summary>
    public const float LidSwing = 93;

    public required XrayScreenView xrayScreenView;
    public required Touchable rotatorTarget;
    public required Rotator rotator;

    /// <summary>The dial under the knob, letters a twelfth of a turn apart anticlockwise from the top on its face.</summary>
    public required Node dial;
    public required Color containerOnColor;
    public required Color containerOffColor;
    public required Node cover;
    public required Touchable padLockRotator;
    public Touchable? scroll;
    public required LightSwitch[] lightSwitches;

    /// <summary>The way into the opened box's close-up, shut until the lid is up.</summary>
    public Touchable? intoBox;
    public required LetterContainer[] containers;
    public required string[] letters;
    public string[] initialLetters = ["e", "v", "d", "t", "b", "s"];
    public string correctMessage = "helpme";
    public int currentContainer;
    public int correctSnapPosition;
    public bool rotatorInserted;
    public bool hintSeen;

    public override void Init()
    {
        base.Init();
        canSkip = false;
        for (var i = 0; i < containers.Length; i++)
        {
            containers[i].Init(this, containerOffColor, containerOnColor);
            containers[i].UpdateLetter(initialLetters[i]);
        }

        foreach (var lightSwitch in lightSwitches)
            lightSwitch.Init();

        rotator.snapAngles = new float[letters.Length];
        for (var i = 0; i < letters.Length; i++)
            rotator.snapAngles[i] = 360f / letters.Length * i;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == rotatorTarget)
            FitKnob();
        else if (component == rotator)
        {
            if (evt == ComponentEventType.Start)
                PointNeedleAtPress();
            KnobTurned();
        }
        else
        {
            lightSwitches.FirstOrDefault(lightSwitch => lightSwitch.touchable == component)?.Toggle();
            CheckSwitches();
        }
    }

    public override void OnUpdate(IPuzzlePart puzzlePart)
    {
        currentContainer = Array.IndexOf(containers, puzzlePart as LetterContainer);
        for (var i = 0; i < containers.Length; i++)
            containers[i].Activate(i == currentContainer);
        Play("lvl3SelectLetter");
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        foreach (var container in containers)
            container.isEnabled = false;
        After(0.5f, BlinkContainers);
        rotator.Enable(false, true);
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        OnComplete(null);
        for (var i = 0; i < containers.Length; i++)
            containers[i].UpdateLetter(correctMessage[i].ToString());
    }

    public void CheckSwitches()
    {
        if (lightSwitches.Any(lightSwitch => !lightSwitch.isOn))
            return;

        OnAction(null);
        Play("lvl3XrayTurnOn");
        foreach (var lightSwitch in lightSwitches)
            lightSwitch.Disable();
        xrayScreenView.ClearScreen();
    }

    // While the knob turns, the chosen box previews the letter it points at.
    protected override void Update()
    {
        if (!rotatorInserted || isComplete || !rotator.isEnabled)
            return;

        var shown = GetCorrectSnap();
        for (var i = 0; i < containers.Length; i++)
            containers[i]
                .ShowLetter(
                    i == currentContainer && containers[i].active && shown >= 0
                        ? letters[shown]
                        : containers[i].currentLetter
                );
    }

    public string GetCurrentMessage() => string.Concat(containers.Select(container => container.currentLetter));

    /// <summary>The stop nearest to the knob's shown angle; the lower index wins a tie.</summary>
    public int GetCorrectSnap()
    {
        var best = -1;
        var nearest = float.MaxValue;
        for (var i = 0; i < rotator.snapAngles.Length; i++)
        {
            var gap = Math.Abs(Maths.DeltaAngle(rotator.currentAngle, rotator.snapAngles[i]));
            if (gap < nearest)
                (best, nearest) = (i, gap);
        }

        return best;
    }

    public void RotatorInserted()
    {
        rotator.Enable(true, true);
        rotatorInserted = true;
        UpdateSkip();
    }

    public void UpdateSkip()
    {
        if (!isComplete)
            canSkip = rotatorInserted && hintSeen;
    }

    /// <summary>The green bulb's writing has been shown, so the board may now be skipped.</summary>
    public void MessageHintSeen()
    {
        hintSeen = true;
        UpdateSkip();
    }

    public void BlinkContainers()
    {
        foreach (var container in containers)
            container.Blink();
        // The lid is thrown up while the camera is on the box, so that its opening is seen as the answer's.
        cover.TurnLocalBy(Vector3.UnitX, LidSwing, 1.1f).Delay(1.1f).Ease(Ease.OutBack);
        Play("lvl3HelpMeWin");
        After(3, EnableBoxInside);
    }

    // A scroll that was found in an earlier play is gone from the box.
    public void EnableBoxInside()
    {
        intoBox?.Enable(true, true);
        padLockRotator.Enable(true, true);
        if (scroll.Exists())
            scroll!.Enable(true, true);
        foreach (var lightSwitch in lightSwitches)
            lightSwitch.Enable();
    }

    private void FitKnob()
    {
        rotator.Node.MoveLocalY(KnobSeated, 0.8f).Delay(0.15f).Ease(Ease.OutCubic).Then(RotatorInserted);
        Play("lvl3PlacePuzzleKnob");
    }

    /// <summary>
    /// A press on the dial swings the needle under the finger at once, so that it stays there as the finger circles and
    /// lets go on the letter where the finger does. A tap alone sets it on the letter tapped.
    /// </summary>
    private void PointNeedleAtPress()
    {
        if (!rotator.isEnabled || isComplete || Camera.Main is not { } eye)
            return;

        var ray = eye.ScreenToRay(Input.PointerPosition);
        var normal = dial.ToWorldDirection(Vector3.UnitZ);
        var across = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(across) < 1e-4f)
            return;

        var hit = ray.Origin + ray.Direction * (Vector3.Dot(dial.Position - ray.Origin, normal) / across);
        var onFace = dial.ToLocal(hit);
        if (onFace.X * onFace.X + onFace.Y * onFace.Y < 1e-6f)
            return;

        var pressed = float.RadiansToDegrees(MathF.Atan2(-onFace.X, onFace.Y));
        rotator.targetAngle += Maths.DeltaAngle(rotator.targetAngle, pressed);
    }

    private void KnobTurned()
    {
        if (!rotator.isEnabled || isComplete)
            return;

        correctSnapPosition = GetCorrectSnap();
        var box = containers[currentContainer];
        if (correctSnapPosition >= 0 && letters[correctSnapPosition] != box.currentLetter)
        {
            box.UpdateLetter(letters[correctSnapPosition]);
            xrayScreenView.LetterChanged();
        }

        if (GetCurrentMessage() != correctMessage)
            return;

        OnComplete(null);
        rotator.targetAngle = rotator.currentAngle;
    }
}
