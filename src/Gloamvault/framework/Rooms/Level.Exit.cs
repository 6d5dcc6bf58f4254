namespace Gloamvault;

// The door's hooks and the sequence that ends the room.
public partial class Level
{
    private const float ExitLockTime = 20;

    /// <summary>Seconds from the camera setting out for the tour's last stop to the room's end.</summary>
    public const float EndLevelDelay = 0.4f;

    /// <summary>
    /// An exit taken from another side of the room first swings the orbit round to the door, at this pace in degrees a
    /// second, so that the tour flies in from the front and never through what stands beside the door.
    /// </summary>
    public const float ExitSwingRate = 150;

    /// <summary>Less far round than this, in degrees, the tour flies in at once.</summary>
    public const float ExitSwingLeast = 30;

    public Exit? exit;

    /// <summary>The door that the room base pops and swings open, for a room that has no door sequence of its own.</summary>
    public ExitDoor? exitDoor;

    /// <summary>The tap zone that completes the room, offered by <see cref="EnableExitInteractable"/>.</summary>
    public Interactable? exitInteractable;
    public float exitLevelInteractableEnableDelay = 0.5f;
    public bool isDoorUnlocked;

    /// <summary>The exit has been used. Never cleared.</summary>
    public bool complete;

    /// <summary>Marks the door unlocked, shows the cat, and pops the <see cref="exitDoor"/> ajar if there is one.</summary>
    public virtual void PopDoorOnUnlock()
    {
        isDoorUnlocked = true;
        exit?.OnLevelDoorOpen();
        if (exitDoor is null)
            return;

        if (exitDoor.swing.PoppedAfter is { } delay)
        {
            exitDoor.Pop();
            After(delay, DoorPopped);
        }
        else
            exitDoor.Pop(DoorPopped);
    }

    /// <summary>The door has settled ajar: a tap on it may now swing it open.</summary>
    public virtual void DoorPopped() => exitDoor?.openDoor.Enable(true);

    /// <summary>Swings the <see cref="exitDoor"/> open, and offers the exit once it stands wide enough.</summary>
    public virtual void OpenDoor()
    {
        if (exitDoor is null)
            return;

        exitDoor.openDoor.Enable(false);
        exitDoor.Open();
        if (exitDoor.swing.Shake is var (size, seconds))
            Shake(size, seconds);

        OpenDoorFully();
    }

    public virtual void OpenDoorFully() => After(exitLevelInteractableEnableDelay, EnableExitInteractable);

    public virtual void EnableExitInteractable() => exitInteractable?.Enable(true);

    /// <summary>Starts the end of the room, once.</summary>
    public void LevelComplete()
    {
        if (complete)
            return;

        complete = true;
        UI.locked = true;
        Lock(true, ExitLockTime);
        EndLevelSqeuence();
        Play("ui_leveltransition", 0.75f);
    }

    public virtual void EndLevelSqeuence()
    {
        if (SwingToTheDoor() is var swing and > 0)
            After(swing, TourTheExit);
        else
            TourTheExit();
    }

    private void TourTheExit()
    {
        exit?.StartExitAnimation();
        GoToNextFinalViewPart();
    }

    /// <summary>Starts the orbit round to the tour's first stop if it looks from far round; gives the seconds it takes.</summary>
    private float SwingToTheDoor()
    {
        if (
            exit is not { preFinalViews: [var first, ..] }
            || ARActive
            || gameCamera is not { mode: GameCamera.CameraMode.Explore } orbit
        )
            return 0;

        var degrees = float.RadiansToDegrees(TurnToFace(first));
        if (MathF.Abs(degrees) < ExitSwingLeast)
            return 0;

        orbit.AddRotation(float.DegreesToRadians(degrees));
        orbit.PaceTurn(ExitSwingRate);
        return MathF.Abs(degrees) / ExitSwingRate;
    }

    /// <summary>Sends the camera to the tour's next stop. The room ends while the camera is still on its way.</summary>
    public void GoToNextFinalViewPart()
    {
        if (exit is null)
            return;

        if (exit.IsViewFinal())
        {
            gameCamera?.GoToView(exit.finalView);
            return;
        }

        var stop = exit.GetNextView();
        gameCamera?.GoToView(stop);
        After(exit.GetViewDelay(), GoToNextFinalViewPart);
        if (exit.IsViewFinal())
        {
            After(EndLevelDelay, EndLevel);
            BloomOut();
        }
    }

    public void EndLevel()
    {
        Game.instance.LevelComplete();
        EventManager.FireSystemEvent(SystemEventType.LevelCompleted);
    }
}
