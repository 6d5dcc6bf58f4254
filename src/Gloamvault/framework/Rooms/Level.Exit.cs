namespace Gloamvault;

// The door's hooks and the sequence that ends the room.
public partial class Level
{
    private const float ExitLockTime = 20;
    private const float EndLevelDelay = 0.4f;

    public Exit? exit;
    public float exitLevelInteractableEnableDelay = 0.5f;
    public bool isDoorUnlocked;

    /// <summary>The exit has been used. Never cleared.</summary>
    public bool complete;

    public virtual void PopDoorOnUnlock()
    {
        isDoorUnlocked = true;
        exit?.OnLevelDoorOpen();
    }

    public virtual void OpenDoorFully() => After(exitLevelInteractableEnableDelay, EnableExitInteractable);

    public virtual void EnableExitInteractable() { }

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
        exit?.StartExitAnimation();
        GoToNextFinalViewPart();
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
