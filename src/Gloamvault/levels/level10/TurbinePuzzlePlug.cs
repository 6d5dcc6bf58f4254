namespace Gloamvault.Room10;

/// <summary>One plug round the turbine's wheel: a small wheel of its own that, when it agrees with the big one, drives its brake on.</summary>
public sealed class TurbinePuzzlePlug : Component
{
    private const float LightTime = 0.15f;

    /// <summary>
    /// How far the dial face rocks, and for how long, when a press leaves the plug where it was: it shows that the plug
    /// turns, and which way it can, without touching the plug's own angle, which must stay on its notch.
    /// </summary>
    private const float RockDegrees = 14;
    private const float RockTime = 0.14f;

    /// <summary>How long a held plug's lamp blinks when it is pressed.</summary>
    private const float StrainBlink = 0.3f;

    public TurbinePuzzle main = null!;
    public required TurbineBrake connectedBrake;
    public Rotator rot = null!;
    public required Node plugInner;
    public float lockedPos;
    public float unlockedPos;

    /// <summary>The snap angle it starts on, and the one that solves the puzzle.</summary>
    public int shufflePos;
    public int skipPos;
    public bool isLocked;
    public float startingOffset;
    public float currentDifference;
    public required Node plugLight;
    public Color activeColor;
    public Color inactiveColor;
    public Material lightMat = null!;
    public Halo? lightHalo;
    private bool straining;

    public void Init(TurbinePuzzle puzzle)
    {
        main = puzzle;
        rot = Node.Get<Rotator>()!;
        // Held, by its brake or while the wheel stands stopped, it answers a press or a dropped gear by straining
        // against the hold, its lamp blinking, so that it is seen to be held rather than stuck.
        rot.onRefused = Strain;
        UpdateCurrentDistance(main.centerRot.currentAngle);
        rot.targetAngle = rot.snapAngles[shufflePos];
        connectedBrake.Init();
        lightMat = plugLight.Get<MeshRenderer>()!.Material;
        lightHalo = plugLight.Get<Halo>();
        EnableLight(false);
    }

    public void Enable(bool flag) => rot.Enable(flag, true);

    /// <summary>Whether it is set, or on its way, to the angle that the puzzle wants of it.</summary>
    public bool IsOnSolution => rot.targetAngle == rot.snapAngles[skipPos];

    /// <summary>How far it stands from agreeing with the wheel, in degrees, whole turns included.</summary>
    public float Difference(float wheelAngle) => rot.currentAngle + startingOffset - wheelAngle;

    public void UpdateCurrentDistance(float wheelAngle) => currentDifference = Difference(wheelAngle);

    public void OnCenterRotAngleUpdate(float wheelAngle)
    {
        UpdateCurrentDistance(wheelAngle);
        if (MathF.Abs(currentDifference) < main.offsetTolerance && !main.puzzleLocked)
            main.OnPlugAlligned();
    }

    public void Lock()
    {
        if (isLocked)
            return;

        isLocked = true;
        rot.Enable(false, true);
        plugInner.MoveLocalZ(lockedPos, 0.065f).Delay(0.1f);
        connectedBrake.Lock();
        EnableLight(true);
    }

    public void Unlock()
    {
        if (!isLocked)
            return;

        isLocked = false;
        plugInner.MoveLocalZ(unlockedPos, 0.35f).Then(() => rot.Enable(true, true));
        EnableLight(false);
        connectedBrake.Unlock();
    }

    /// <summary>Turns to its solution and locks there, unless it is there already.</summary>
    public void Skip()
    {
        rot.Enable(false, true);
        if (rot.targetAngle == rot.snapAngles[skipPos])
            return;

        Unlock();
        rot.targetAngle = rot.snapAngles[skipPos];
        After(0.75f, AutoLock);
    }

    /// <summary>
    /// A press ended with the plug on the notch it began on. A tap rocks the face the way it can turn; a circling
    /// against its end stop also clacks and shudders, so that the stop is seen and heard.
    /// </summary>
    public void Released(float angleBefore)
    {
        if (isLocked || !rot.isEnabled || rot.targetAngle != angleBefore)
            return;

        var atEnd = rot.targetAngle <= rot.minAngle || rot.targetAngle >= rot.maxAngle;
        if (rot.Moved && atEnd)
            Refusal.Refuse(Node);
        var sense = rot.targetAngle >= rot.maxAngle ? -1 : 1;
        plugInner
            .TurnLocalTo(new Vector3(0, 0, sense * RockDegrees), RockTime / 2)
            .Ease(Ease.OutCubic)
            .Then(() => plugInner.TurnLocalTo(Vector3.Zero, RockTime).Ease(Ease.InOutQuad));
    }

    private void Strain()
    {
        if (straining)
            return;

        straining = true;
        plugInner
            .TurnLocalTo(new Vector3(0, 0, RockDegrees / 2), RockTime / 2)
            .Ease(Ease.OutCubic)
            .Then(() => plugInner.TurnLocalTo(Vector3.Zero, RockTime).Ease(Ease.OutBack));
        // A held lamp blinks out and back; an unlit one stays dark, for a lit lamp says that the plug agrees.
        if (isLocked)
        {
            EnableLight(false);
            After(StrainBlink, RestoreLight);
        }
        else
            After(StrainBlink, RestoreLight);
    }

    private void RestoreLight()
    {
        straining = false;
        EnableLight(isLocked);
    }

    public void OnTurbineStopped() => connectedBrake.TurbineStopped();

    public void EnableLight(bool on)
    {
        var colour = on ? activeColor : inactiveColor;
        plugLight.Animate(() => lightMat.Color, colour, LightTime, Light).Ease(Ease.InQuad);
        if (!main.arMode && lightHalo is not null)
            lightHalo.Enabled = on;
    }

    private void Light(Color colour)
    {
        lightMat.Color = colour;
        lightMat.SetColor("_EmissionColor", colour);
    }

    private void AutoLock() => Lock();
}
