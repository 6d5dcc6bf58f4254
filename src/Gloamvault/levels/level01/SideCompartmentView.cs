/*
 * Two-stage lock worked through slider and rotator updates. Pulling the latch past its threshold
 * enables both doors a moment later, and a door pulled past its own threshold is taken out of the
 * player's hands and sent on to its end angle. The open flags let each step run once, though
 * updates may keep arriving. Scroll and gem each depend on one door, while the torch waits for
 * both.
 */
namespace Gloamvault.Room01;

/// <summary>The little compartment in the crypt's side wall: a latch frees two doors, and behind them lies the torch.</summary>
public sealed class SideCompartmentView : View
{
    private const float LatchGivesAt = 0.35f;
    private const float DoorOpensAt = 0.3f;

    public required Touchable torchPickup;
    public required Slider sliderLock;
    public required DragRotator door1;
    public required DragRotator door2;
    public Touchable? scroll;
    public Touchable? gemPickup;
    public bool sliderOpen;
    public bool door1Open;
    public bool door2Open;

    public override void Init()
    {
        base.Init();
        door1.Enable(false, true);
        door2.Enable(false, true);
        torchPickup.Enable(false, true);
    }

    /// <summary>There is no cellar to light the torch in.</summary>
    public override void ActivateARMode()
    {
        base.ActivateARMode();
        if (!torchPickup.Exists())
            return;

        torchPickup.Enable(false, true);
        torchPickup.Node.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (evt != ComponentEventType.Update)
            return;

        if (component == sliderLock)
            OnSliderUpdate();
        else if (component == door1)
            OnDoor1Update();
        else if (component == door2)
            OnDoor2Update();
    }

    public void OnSliderUpdate()
    {
        if (sliderOpen || sliderLock.currentProgress <= LatchGivesAt)
            return;

        sliderOpen = true;
        sliderLock.Enable(false, true);
        sliderLock.targetPosition = sliderLock.endPosition;
        After(0.2f, EnableDoorRotators);
        Play("lvl1HatchOpen");
    }

    public void OnDoor1Update()
    {
        if (door1Open || !Opened(door1))
            return;

        // Set before SwingOpen, because OnDoorOpen reads both flags. Were it set afterwards, the
        // second door to open would still count as shut and the torch would stay disabled.
        door1Open = true;
        SwingOpen(door1);
        if (scroll.Exists())
            scroll!.Enable(true, true);
    }

    public void OnDoor2Update()
    {
        if (door2Open || !Opened(door2))
            return;

        door2Open = true;
        SwingOpen(door2);
        if (gemPickup.Exists())
            gemPickup!.Enable(true, true);
    }

    public void OnDoorOpen()
    {
        // Reached once per door, so the sound plays for each, but the torch passes this test only
        // at the second.
        if (door1Open && door2Open && !arMode && torchPickup.Exists())
            torchPickup.Enable(true, true);
        Play("lvl1SmallDoorOpen");
    }

    public void EnableDoorRotators()
    {
        door1.Enable(true, true);
        door2.Enable(true, true);
    }

    /// <summary>
    /// Relies on a negative minAngle: at -100 the threshold is -30, so -29 is still shut and -31
    /// counts as open.
    /// </summary>
    private static bool Opened(DragRotator door) => door.targetAngle < DoorOpensAt * door.minAngle;

    private void SwingOpen(DragRotator door)
    {
        door.Enable(false, true);
        door.targetAngle = door.minAngle;
        OnDoorOpen();
    }
}
