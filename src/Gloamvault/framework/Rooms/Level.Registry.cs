namespace Gloamvault;

// The room's views and tap zones, and their switches. A request that names an unknown id does nothing.
public partial class Level
{
    /// <summary>The view at index i has id i.</summary>
    public View[] views = [];
    public Interactable[] interactables = [];

    public void EnableView(int id, bool flag, bool affectInteractable) =>
        FindView(id)?.Enable(flag, affectInteractable);

    public void SetViewCamera(int viewId, int cameraId) => FindView(viewId)?.SetCamera(cameraId);

    public void ActivateComponents(bool flag)
    {
        foreach (var view in views)
            view.ActivateComponents(flag);
    }

    /// <summary>
    /// Whether the player can get at a control from where they are: it works here, or a tap here opens a close-up that
    /// holds it or leads towards one. From another close-up a thing cannot be worked, however plainly it is seen.
    /// </summary>
    public bool CanReach(BaseComponent control)
    {
        if (control.IsTouchable)
            return true;

        foreach (var view in views)
            if (Array.IndexOf(view.components, control) >= 0)
                for (var at = view; at is not null; at = at.parent)
                    if (at == currentView || at.interactable is { isEnabled: true, isActivated: true })
                        return true;

        return false;
    }

    public void EnableInteractable(int id, bool flag) => FindInteractable(id)?.Enable(flag, false);

    /// <summary>Switches a tap zone that opens a view. Doors and the exit work from anywhere, so they are left alone.</summary>
    public void ActivateInteractable(int id, bool flag)
    {
        if (FindInteractable(id) is { reactionType: Interactable.ReactionType.View } zone)
            zone.Activate(flag);
    }

    public void ActivateInteractables(bool flag)
    {
        for (var i = 0; i < interactables.Length; i++)
            ActivateInteractable(i, flag);
    }

    private void InitViews()
    {
        foreach (var zone in interactables)
            zone.Init();

        ActivateInteractables(false);
        foreach (var view in views)
        {
            view.Init();
            view.InitCameras();
        }
    }

    private View? FindView(int id) => views.ElementAtOrDefault(id) is { } view && view.Exists() ? view : null;

    private Interactable? FindInteractable(int id) => interactables.ElementAtOrDefault(id);
}
