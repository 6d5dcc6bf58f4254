namespace Gloamvault.Room01;

/// <summary>
/// The glass case at the back of the crypt, on a base that turns it. Each of its two doors takes a gargoyle's handle;
/// behind the first lie the portrait and a gem, behind the second four groups of books to knock out.
/// </summary>
public sealed class BackWindowView : View
{
    /// <summary>The case is modelled z-up, and turns about that axis with the base.</summary>
    public static readonly Vector3 CaseTilt = new(-90, 0, 0);
    public const int DoorShut = 0;
    public const int DoorOpened = 1;
    public const int BooksGroups = 4;
    private const float HandleTime = 0.65f;
    private const float DoorFreeAfter = 0.75f;

    public required Touchable handle1Target;
    public required Touchable handle2Target;
    public required Touchable picturePickup;
    public Touchable? gemPickup;
    public required DragRotator baseRot;
    public required DragRotator windowRot1;
    public required DragRotator windowRot2;
    public required Node windowsContainer;
    public required Node handle1;
    public required Node handle2;
    public bool handle1Placed;
    public bool handle2Placed;
    public required Node handle1StartPos;
    public required Node handle2StartPos;
    public required FlyingBooksGroup[] booksToThrow;
    public int booksThrown;
    public bool allBooksRemoved;
    public bool pictureTaken;

    /// <summary>A shut door pulled out this far by a drag swings on open when let go, rather than falling back shut.</summary>
    private const float PullThrough = 6;

    /// <summary>The door being dragged was shut when it was taken hold of, and how far it has since been pulled out.</summary>
    private bool shutAtPress;
    private float pulledOut;

    /// <summary>Base positions 0 and 2 turn door 1 to the player, 1 and 3 door 2.</summary>
    private bool OnSide1 => baseRot.snapPosition % 2 == 0;

    /// <summary>The empty sockets' rims breathe, dimming to this share and back, until their handles are fitted.</summary>
    private const float SocketDimmest = 0.2f;
    private const float SocketBreath = 1.1f;
    private bool socketsBreathe;

    public override void Init()
    {
        base.Init();
        BreatheSockets();
        handle1.SetActive(false);
        handle2.SetActive(false);
        windowRot1.Enable(false, true);
        windowRot2.Enable(false, true);
        picturePickup.Enable(false, true);
        handle2Target.Enable(false, true);
        EnableBooksToThrow(false);
    }

    protected override void Update() => windowsContainer.LocalEuler = CaseTilt with { Z = baseRot.currentAngle };

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == baseRot)
        {
            if (evt == ComponentEventType.Snap)
                EnableInteractions();
            else if (evt == ComponentEventType.Start)
                AutoCloseWindows();
            // The stone base is heard to grind round, so that the case is known to have turned, not to have changed.
            if (evt == ComponentEventType.Snap && baseRot.Moved)
                Play("lvl1TurnStone");
        }
        else if (component == windowRot1 || component == windowRot2)
        {
            var door = (DragRotator)component;
            if (evt == ComponentEventType.Start)
                (shutAtPress, pulledOut) = (door.snapPosition == DoorShut, 0);
            else if (evt == ComponentEventType.Update && door.dragging)
                pulledOut = Math.Max(pulledOut, door.targetAngle);
            else if (evt == ComponentEventType.Snap && RefusesWrongPull(door))
                return;
            else if (evt == ComponentEventType.Snap && door == windowRot1)
                OnWindow1Snap();
            else if (evt == ComponentEventType.Snap)
                OnWindow2Snap();
        }
        else if (component == handle1Target)
        {
            handle1Placed = true;
            PlaceHandle(1);
        }
        else if (component == handle2Target)
        {
            handle2Placed = true;
            PlaceHandle(2);
        }
        else if (component == picturePickup)
            PictureTaken();
    }

    /// <summary>
    /// A shut door that a drag pulled a little way out swings on open. One dragged the wrong way stays shut and rattles
    /// on its latch, with the clack of a refusal, rather than sounding as if it had swung shut; a tap swings it out on
    /// its hinge and back, which shows the way it opens.
    /// </summary>
    private bool RefusesWrongPull(DragRotator door)
    {
        if (!shutAtPress || !door.Moved || door.snapPosition != DoorShut)
            return false;

        shutAtPress = false;
        if (pulledOut >= PullThrough)
        {
            (door.targetAngle, door.snapPosition) = (door.maxAngle, DoorOpened);
            return false;
        }

        Refusal.Refuse(door.Node);
        return true;
    }

    public void EnableBooksToThrow(bool enable)
    {
        foreach (var group in booksToThrow)
        {
            if (!group.Exists())
                continue;
            if (!group.booksThrown)
                group.Enable(enable, true);
            group.hintEnabled = enable;
        }
    }

    /// <summary>Gripping the base shuts both doors, and nothing else answers until it settles.</summary>
    public void AutoCloseWindows()
    {
        level.DeactivateHint(null);
        DisableAllInteractions();

        // An open door is heard to swing shut as the case turns, so that it is no surprise to find it shut.
        if (windowRot1.snapPosition != DoorShut || windowRot2.snapPosition != DoorShut)
            Play("lvl1CloseGlassDoor");
        foreach (var door in (DragRotator[])[windowRot1, windowRot2])
            (door.targetAngle, door.snapPosition) = (0, DoorShut);
        windowRot1.hintEnabled = !pictureTaken;
        windowRot2.hintEnabled = !allBooksRemoved;
    }

    public void EnableInteractions()
    {
        if (OnSide1)
        {
            if (handle1Placed)
                windowRot1.Enable(true, true);
            else
                handle1Target.Enable(true, true);
            EnableBooksToThrow(false);
        }
        else if (handle2Placed)
            windowRot2.Enable(true, true);
        else
            handle2Target.Enable(true, true);
    }

    public void OnWindow1Snap()
    {
        if (windowRot1.snapPosition == DoorOpened)
        {
            windowRot1.hintEnabled = false;
            if (picturePickup.Exists())
                picturePickup.Enable(true, true);
            if (gemPickup.Exists())
                gemPickup!.Enable(true, true);
            Play("lvl1OpenGlassDoor");
        }
        else if (windowRot1.snapPosition == DoorShut)
        {
            if (!pictureTaken && picturePickup.Exists())
                picturePickup.Enable(false, true);
            if (gemPickup.Exists())
                gemPickup!.Enable(false, true);
            windowRot1.hintEnabled = !pictureTaken;
            Play("lvl1CloseGlassDoor");
        }
    }

    public void OnWindow2Snap()
    {
        if (windowRot2.snapPosition == DoorOpened)
        {
            windowRot2.hintEnabled = false;
            EnableBooksToThrow(true);
            Play("lvl1OpenGlassDoor");
        }
        else if (windowRot2.snapPosition == DoorShut)
        {
            EnableBooksToThrow(false);
            windowRot2.hintEnabled = !allBooksRemoved;
            Play("lvl1CloseGlassDoor");
        }
    }

    public void PlaceHandle(int index)
    {
        var (model, start) = index == 1 ? (handle1, handle1StartPos) : (handle2, handle2StartPos);
        baseRot.Enable(false, true);
        if (SocketGlowOf(model) is { } glow)
        {
            glow.CancelTweens();
            glow.SetActive(false);
        }

        var home = model.LocalPosition;
        model.LocalPosition = start.LocalPosition;
        model.SetActive(true);
        model.MoveLocal(home, HandleTime).Ease(Ease.InQuad).Then(OnHandlePlaced);
        if (index == 1)
            After(DoorFreeAfter, EnableWindowRot1);
        else
            After(DoorFreeAfter, EnableWindowRot2);
        Play("lvl1PlaceSmallKeyIn");
    }

    public void OnHandlePlaced() => baseRot.Enable(true, true);

    private static Node? SocketGlowOf(Node handle) => handle.Parent?.Find("SocketGlow");

    /// <summary>One endless tween for each empty socket's rim, ended as its handle goes in.</summary>
    private void BreatheSockets()
    {
        if (socketsBreathe)
            return;

        socketsBreathe = true;
        foreach (var handle in (Node[])[handle1, handle2])
        {
            if (SocketGlowOf(handle) is not { } glow || glow.GetInChildren<MeshRenderer>() is not { } rim)
                continue;
            var lit = rim.Color;
            glow.Value(1, SocketDimmest, SocketBreath, share => rim.Color = lit * share)
                .Ease(Ease.InOutSine)
                .PingPong();
        }
    }

    public void EnableWindowRot1() => windowRot1.Enable(true, true);

    public void EnableWindowRot2() => windowRot2.Enable(true, true);

    public void BooksThrown()
    {
        booksThrown++;
        if (booksThrown < BooksGroups)
            return;

        allBooksRemoved = true;
        windowRot2.hintEnabled = false;
        if (pictureTaken)
            baseRot.hintEnabled = false;
    }

    public void DisableAllInteractions()
    {
        handle1Target.Enable(false, true);
        handle2Target.Enable(false, true);
        windowRot1.Enable(false, true);
        windowRot2.Enable(false, true);
        EnableBooksToThrow(false);
        if (picturePickup.Exists())
            picturePickup.Enable(false, true);
    }

    private void PictureTaken()
    {
        pictureTaken = true;
        windowRot1.hintEnabled = false;
        if (allBooksRemoved)
            baseRot.hintEnabled = false;
    }
}
