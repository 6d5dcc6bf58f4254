namespace Gloamvault.Room02;

/// <summary>
/// Trades the rabbit and the doll between the chair and the cage each time the player's view of the room swings
/// through a window of angles behind the chair, and holds the toy that a hint points at on the chair.
/// </summary>
public sealed class StuffedToysController : Component
{
    /// <summary>The window, in degrees about the chair's parent's y, from the way the chair faces.</summary>
    public const float ZoneFrom = -165,
        ZoneTo = -135;

    public Camera? mainCam;
    public Node? cameraTransform;
    public required Node baby;
    public required Node rabbit;
    public required Node babyChairPos;
    public required Node babyCagePos;
    public required Node rabbitChairPos;
    public required Node rabbitCagePos;
    public required Node windingKeyPickup;
    public Node? currentToy;
    public bool isInChangeZone;
    public bool toyToggle;
    public required Node pin1;
    public required Node pin2;
    public required Node pin3;
    public required Node windingKeyTarget;
    public required Node windingKey;
    public required Node medallionPickup;
    public bool dontChangeToy;
    public bool inited;

    public void Init()
    {
        mainCam = Camera.Main;
        cameraTransform = mainCam?.Node;
        currentToy = baby;
        UpdateToys();
        Seen();
        inited = true;
    }

    public void UpdateToys()
    {
        currentToy = currentToy == baby ? rabbit : baby;
        if (currentToy == baby)
        {
            MoveToy(baby, babyChairPos);
            MoveToy(rabbit, rabbitCagePos);
            ActivateToy(true);
        }
        else
        {
            MoveToy(baby, babyCagePos);
            MoveToy(rabbit, rabbitChairPos);
            ActivateToy(false);
        }
    }

    /// <summary>The angle of the view about the chair, in degrees: 0 in front of it, signed about its parent's y.</summary>
    public float ViewAngle()
    {
        var frame = babyChairPos.Parent!;
        var backward = frame.ToLocalDirection(-cameraTransform!.Forward) with { Y = 0 };
        var up = frame.ToLocalDirection(babyChairPos.Up);
        return Maths.SignedAngle(up, backward, Vector3.UnitY);
    }

    public void ActivateToy(bool flag)
    {
        if (!Level.ARActive)
            return;

        baby.SetActive(flag);
        rabbit.SetActive(!flag);
    }

    public static void MoveToy(Node toy, Node pose)
    {
        // A trade shown in flight ends where the toy now belongs.
        toy.CancelTweens();
        (toy.LocalPosition, toy.LocalRotation) = (pose.LocalPosition, pose.LocalRotation);
    }

    /// <summary>The toy whose turn it is: the rabbit until its key is taken, then the doll until its medallion is.</summary>
    public Node? ToyNeeded() =>
        windingKeyPickup.Exists() ? rabbit
        : medallionPickup.Exists() ? baby
        : null;

    /// <param name="targetObject">What the hint points at.</param>
    /// <param name="intoToys">The hint points at the way into the toys, from the room or the chair: it brings the toy
    /// whose turn it is.</param>
    public void OnHintActivated(Node? targetObject, bool intoToys = false)
    {
        Node? wanted = intoToys ? ToyNeeded() : null;
        if (targetObject == rabbit || targetObject == windingKeyPickup)
            wanted = rabbit;
        else if (
            targetObject == pin1
            || targetObject == pin2
            || targetObject == pin3
            || targetObject == windingKeyTarget
            || targetObject == windingKey
            || targetObject == medallionPickup
        )
            wanted = baby;

        if (wanted is null)
            return;

        dontChangeToy = true;
        if (currentToy != wanted)
            UpdateToys();
    }

    public void OnHintDeactivated() => dontChangeToy = false;

    protected override void Update()
    {
        if (!inited || dontChangeToy || cameraTransform is null || !cameraTransform.Exists())
            return;

        var angle = ViewAngle();
        isInChangeZone = angle > ZoneFrom && angle < ZoneTo;
        if (isInChangeZone && !toyToggle)
        {
            toyToggle = true;
            UpdateToys();
            swapCue?.SetActive(SwapUnseen);
        }
        else if (!isInChangeZone && toyToggle)
            toyToggle = false;

        // Both toys are out of sight behind the walls while they trade. Only once the view has come round to the
        // chair's open side are they seen and heard to fly into each other's places, so the trade is watched.
        if (!isInChangeZone && MathF.Abs(angle) < SeenWithin && SwapUnseen)
        {
            Seen();
            swapped?.Invoke();
            After(StuffedToysView.FlightTime + 1, HideSwapCue);
        }
    }

    /// <summary>The chalk arrow's glow, lit from a trade behind the chair until its flight has been seen.</summary>
    public Node? swapCue;

    private void HideSwapCue()
    {
        if (!SwapUnseen)
            swapCue?.SetActive(false);
    }

    /// <summary>The view sees the seat and the cage within this many degrees of the way the chair faces.</summary>
    public const float SeenWithin = 80;

    /// <summary>The toy that the player last saw on the chair.</summary>
    private Node? seenOnChair;

    /// <summary>The toys have traded places since the player last saw the chair.</summary>
    public bool SwapUnseen => seenOnChair != currentToy;

    /// <summary>The toy now on the chair has been seen there, or seen to arrive.</summary>
    public void Seen() => seenOnChair = currentToy;

    /// <summary>Called when a trade made behind the chair comes into sight.</summary>
    public Action? swapped;
}
