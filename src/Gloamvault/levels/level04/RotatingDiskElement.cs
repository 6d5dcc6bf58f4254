namespace Gloamvault.Room04;

/// <summary>One disk of the stack: it turns a quarter at a time about its local y, and its pins close on its notch.</summary>
public sealed class RotatingDiskElement : Component
{
    private const float QuarterTime = 0.25f;
    private const float PinTravel = 0.05f;

    /// <summary>The disk's model, which shakes when it holds a button; the disk itself keeps its quarter.</summary>
    public required Node face;
    public required Node leftPin;
    public required Node rightPin;
    public required Node innerRightPin;
    public required ParticleSystem lampParticle;

    /// <summary>A band round the rim: amber on the chosen disk, red on one that holds the control just refused.</summary>
    public Node? halo;

    /// <summary>A bead under the pins that lights whenever the gilt notch faces them: the goal, disk by disk.</summary>
    public Node? tell;
    public bool isOnCorrectPosition;
    public bool isBusy;
    public bool isBlockingMainSlider;
    public int currentState;
    public float originLeftPinPosX;
    public float originRightPinPosX;
    public float originInnerPinScale;
    public bool isOpen;

    public void Init(int initialState)
    {
        currentState = initialState;
        isOnCorrectPosition = initialState == 0;
        lampParticle.Node.SetParent(Node);
        lampParticle.Stop();
        originLeftPinPosX = leftPin.LocalPosition.X;
        originRightPinPosX = rightPin.LocalPosition.X;
        originInnerPinScale = innerRightPin.LocalScale.Z;
        Node.LocalRotation *= Rotations.FromEuler(0, initialState * 90, 0);
        ClosePins();
    }

    public void ChageState()
    {
        if (isBusy)
            return;

        isBusy = true;
        var old = currentState;
        currentState = (old + 1) % 4;
        isOnCorrectPosition = currentState == 0;
        isBlockingMainSlider = old == 1;
        Node.TurnLocalBy(Vector3.UnitY, 90, QuarterTime).Then(() => isBusy = false);
    }

    /// <summary>Lights the band in the given glow, or puts it out with none, and the bead while the notch is home.</summary>
    public void Show(Color? band)
    {
        if (halo is not null)
        {
            halo.SetActive(band is not null);
            if (band is { } glow && halo.Get<MeshRenderer>() is { } ring)
                ring.Material.Emission = glow;
        }

        if (tell?.Get<MeshRenderer>() is { } bead)
            bead.Material.Emission = isOnCorrectPosition ? NotchHome : Color.Black;
    }

    public static readonly Color NotchHome = 0x40d060;

    public void ClosePins()
    {
        if (!isOnCorrectPosition || !isOpen)
            return;

        isOpen = false;
        lampParticle.Play();
        leftPin.MoveLocalX(originLeftPinPosX + PinTravel, 0.15f).Delay(0.1f).Ease(Ease.InCubic);
        rightPin.MoveLocalX(originRightPinPosX + PinTravel, 0.15f).Delay(0.1f).Ease(Ease.InCubic);
        innerRightPin.ScaleZ(originInnerPinScale * 1.5f, 0.05f).Delay(0.15f).Ease(Ease.InCubic);
        SoundEngine.instance.PlaySound("lvl3LockSymbol", 1, 0.1f);
    }

    public void OpenPins()
    {
        if (isOpen)
            return;

        isOpen = true;
        lampParticle.Stop();
        innerRightPin.ScaleZ(originInnerPinScale, 0.05f);
        leftPin.MoveLocalX(originLeftPinPosX, 0.15f).Ease(Ease.OutCubic);
        rightPin.MoveLocalX(originRightPinPosX, 0.15f).Ease(Ease.OutCubic);
    }

    public void OnPuzzleSkipped()
    {
        currentState = 0;
        isOnCorrectPosition = true;
        var yaw = ((Node.Rotation.ToEuler().Y % 360) + 360) % 360;
        Node.TurnLocalBy(Vector3.UnitY, 90 - yaw, QuarterTime);
        isOpen = true;
        After(QuarterTime, ClosePins);
    }
}
