namespace Gloamvault;

// Taps, swipes and pinches, and the lock that keeps them out.
public partial class Level
{
    /// <summary>A pinch lasts many steps, and should go back only once.</summary>
    private const float PinchPause = 0.2f;

    /// <summary>A box may lie under the surface of what it stands for by this share of its distance.</summary>
    private const float SceneryDepth = 0.01f;

    /// <summary>While set, tap zones, the way back and hints are refused.</summary>
    public bool locked;

    private bool pinchBlocked;

    /// <summary>The finger that was still down when the last close-up closed, perhaps still turning a crank.</summary>
    private Finger? closeUpFinger;

    /// <summary>Locks or unlocks input. A lock always times out, and replaces the one before it.</summary>
    public void Lock(bool flag, float duration = 0)
    {
        locked = flag;
        Cancel(LockTimeOut);
        if (flag)
            After(duration, LockTimeOut);
    }

    public void LockTimeOut() => Lock(false);

    public bool IsPointerOverUIObject() => Utils.IsPointerOverUIObject();

    /// <summary>
    /// Whether scenery that the eye meets first hides a collider at a point of the screen. A zone's box may reach
    /// through a wall to the far side of a building, and the player touches what they see, not what lies behind it.
    /// The thing that the collider stands for may stand in front of its own box.
    /// </summary>
    public static bool IsHiddenAt(Collider box, Vector2 point)
    {
        if (Camera.Main is not { } eye)
            return false;

        var ray = eye.ScreenToRay(point);
        if (!box.Raycast(ray, out var hit, eye.Far))
            return false;

        var own = Refusal.Shown(box.Node);
        return Sight.First(ray, hit.Distance * (1 - SceneryDepth)) is var (seen, _)
            && !seen.IsWithin(box.Node)
            && (own is null || !seen.IsWithin(own));
    }

    public void InteractableClicked(Interactable interactable)
    {
        if (complete || IsPointerOverUIObject())
            return;

        // A lock holds while the story moves things; a tap that it turns away is still seen and heard.
        if (locked)
            Refusal.Refuse(interactable.Node);
        else
            interactable.Interact();
    }

    /// <summary>Hears a tap on a zone of the Action kind. The base swings the exit door open when it is tapped.</summary>
    public virtual void OnInteractableAction(int id)
    {
        if (id == exitDoor?.openDoor.id)
            OpenDoor();
    }

    private void HandleTouchEvent(TouchEventType type, object? data)
    {
        if (type == TouchEventType.Swipe && data is Vector2 delta)
            Swipe(delta);
        else if (type == TouchEventType.Pinch && data is float ratio)
            Pinch(ratio);
    }

    private void Swipe(Vector2 delta)
    {
        if (closeUpFinger is { JustReleased: false })
            return;

        if (!ARActive)
            gameCamera?.OnDelta(delta * Settings.instance.resolutionMultiplier);
        else if (state == LevelState.AdjustHeight)
            RaiseStand(delta);
    }

    private void Pinch(float ratio)
    {
        if (ratio >= Settings.instance.pinchSensitivity || pinchBlocked)
            return;

        // A pinch is a way back like the others, and one that a cut scene bars is refused where it is seen.
        if (currentView is not null && (isInCutScene || locked || UI.locked))
            UI.RefuseBack();
        else if (UI.backBtn.ActiveSelf)
            GoBack();
        else
            return;

        pinchBlocked = true;
        After(PinchPause, UnlblockPinch);
    }

    private void UnlblockPinch() => pinchBlocked = false;
}
