namespace Gloamvault;

// Views that open after a delay, and views that play by themselves.
public partial class Level
{
    /// <summary>A cut scene that was opened with a delay is pending or running.</summary>
    public bool isInCutScene;

    private int delayedView;

    /// <summary>Whether the story has the camera: a cut scene is pending or playing, and input waits for its end.</summary>
    public bool HoldsForStory => !complete && (isInCutScene || currentView is { isCutScene: true });

    /// <summary>The close-up that the story last opened after a delay, and when.</summary>
    private View? openedByStory;
    private float openedByStoryAt;

    /// <summary>Opens a view after a delay, in place of any that is pending. A cut scene locks input meanwhile.</summary>
    public void OpenView(int viewId, float delay, bool hideUI = true)
    {
        delayedView = viewId;
        if (FindView(viewId) is { isCutScene: true })
        {
            if (!ARActive)
                ActivateViewComponents(false);

            isInCutScene = true;
            Lock(true, delay);
        }

        Cancel(OpenDelayedView);
        After(delay, OpenDelayedView);
    }

    public void OpenDelayedView()
    {
        (openedByStory, openedByStoryAt) = (FindView(delayedView), Time.Now);
        OpenView(delayedView);
    }

    public void EndCutScene()
    {
        if (gameMode == GameMode.AR)
            viewInFocus = null;
        else if (currentView is null)
            return;

        UI.locked = false;
        isInCutScene = false;
        Lock(false);

        if (currentView?.targetView is { isEnabled: true } target)
            OpenView(target.id, cutSceneEnd: true);
        else if (currentView is not null)
            GoBack();
    }

    /// <summary>Shakes the camera: a size of 1 is a full shake, which is sustained for at least <paramref name="time"/>.</summary>
    public void Shake(float size, float time, bool vibrate = true) => gameCamera?.AddShake(size, time);

    private void StartCutScene(View view)
    {
        UI.locked = true;
        HideBackButton();
        After(view.duration, EndCutScene);
        if (ARActive)
            FocusOnView(view);
    }
}
