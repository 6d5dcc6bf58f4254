namespace Gloamvault;

// Moving between the orbit and the close-ups.
public partial class Level
{
    private const int NoView = -1;

    /// <summary>The open view, or null while the camera orbits.</summary>
    public View? currentView;

    /// <summary>Keeps taps from reaching what lies on the far side of the room.</summary>
    public Collider? blocker;
    public bool canShowBack = true;

    /// <summary>Lets a room refuse to open a view.</summary>
    public virtual bool CanOpenView(int viewId) => true;

    /// <summary>Opens a view at once. Only with <paramref name="cutSceneEnd"/> may this leave a cut scene.</summary>
    public void OpenView(int id, bool cutSceneEnd = false)
    {
        if (FindView(id) is not { isEnabled: true } view || !CanOpenView(id))
            return;
        if (currentView is { isCutScene: true } && !cutSceneEnd)
            return;

        var previousId = currentView?.id ?? NoView;
        if (currentView is { } previous)
        {
            if (!ARActive)
                previous.Close();
            EventManager.FireLevelEvent(LevelEventType.CloseView, this, previous.id);
        }

        currentView = view;
        view.Open();

        // The view sent the player straight on to another, which has flown there itself.
        if (currentView != view)
        {
            if (previousId == NoView)
                Play("ui_cameramoveIN");
            return;
        }

        ClearTheWayTo(view);
        if (!ARActive)
            FlyTo(view, previousId);

        if (view.isCutScene)
            StartCutScene(view);
        else
            After(Settings.instance.viewZoomTime, OpenViewComplete);

        if (Main.instance is { oneTapLevelFinish: true })
            LevelComplete();

        HintEvent(null);
        EventManager.FireLevelEvent(LevelEventType.OpenView, this, id);
    }

    /// <summary>Runs when the camera has arrived at a close-up.</summary>
    public virtual void OpenViewComplete()
    {
        if (currentView is null)
            return;

        ShowBackButton();
        LiftLockThatBroughtThePlayerHere();
        currentView.OpenComplete();
    }

    /// <summary>
    /// A lock that held while the story moved things and then brought the player to a close-up has done its work once
    /// the camera is there: nothing may refuse a press in a close-up that the camera has reached.
    /// </summary>
    private void LiftLockThatBroughtThePlayerHere()
    {
        if (locked && !isInCutScene && currentView == openedByStory && lockedSince <= openedByStoryAt)
            Lock(false);
    }

    /// <summary>Closes the open view and returns to the orbit.</summary>
    public virtual void OpenMainCamera(bool instant)
    {
        var left = currentView;
        if (left is not null)
        {
            left.Close();
            EventManager.FireLevelEvent(LevelEventType.CloseView, this, left.id);
            currentView = null;
            closeUpFinger = left.isCutScene ? null : Input.Pointer;
        }

        gameCamera?.GotoMainCamera(instant, left?.hasCustomExit ?? false, left?.customExitAngle ?? 0);
        if (!ARActive)
            ActivateInteractables(true);

        HideBackButton();
    }

    /// <summary>Leaves the open view for its nearest ancestor that the story has not closed, or for the orbit.</summary>
    public virtual void GoBack()
    {
        if (currentView is null || locked || UI.locked || gameCamera?.mode == GameCamera.CameraMode.Zooming)
            return;

        if (currentView.disableBlockerOnOpen)
            UpdateBlocker(true);

        var ancestor = currentView.parent;
        while (ancestor is { isEnabled: false })
            ancestor = ancestor.parent;

        if (ancestor is not null)
        {
            // A running cut scene locks the interface, so one that gets this far has ended.
            OpenView(ancestor.id, cutSceneEnd: true);
            return;
        }

        OpenMainCamera(false);
        Play("ui_cameramoveOUT", 0.7f);
    }

    /// <summary>
    /// The player's own way back: the back button, Escape, the wheel or a pinch. While a lock or a cut scene bars it,
    /// the refusal is seen and heard rather than dropped.
    /// </summary>
    public void BackGesture()
    {
        if (currentView is not null && !complete && (locked || UI.locked))
            RefuseBack();
        else
            GoBack();
    }

    /// <summary>Augmented reality shows no back button, so there the refusal is only heard.</summary>
    private void RefuseBack()
    {
        if (gameMode == GameMode.AR)
            Play(Refusal.Sound);
        else
            UI.RefuseBack();
    }

    /// <summary>Not in a cut scene, which refuses the back action until it ends.</summary>
    public void ShowBackButton()
    {
        if (gameMode != GameMode.AR && canShowBack && currentView is not { isCutScene: true })
            UI.SetBackButton(true);
    }

    public void HideBackButton()
    {
        UI.SetBackButton(false);
        Cancel(ShowBackButton);
    }

    public void EnableBackShow(bool flag) => canShowBack = flag;

    public void UpdateBlocker(bool flag) => blocker?.Enabled = flag;

    private void ClearTheWayTo(View view)
    {
        if (view.disableInteractables)
            ActivateInteractables(false);
        else if (view.interactable is { } own)
            ActivateInteractable(own.id, false);

        if (view.disableBlockerOnOpen)
            UpdateBlocker(false);
    }

    private void FlyTo(View view, int previousId)
    {
        gameCamera?.GoToView(view, previousId);
        if (previousId == NoView)
            Play("ui_cameramoveIN");
    }
}
