namespace Gloamvault;

/// <summary>Shows the main scene's model only while the main menu is open.</summary>
public sealed class MainBackground : Component
{
    public required Node geometry;

    protected override void OnEnable() => EventManager.OnSystemEvent += HandleSystemEvent;

    protected override void OnDisable() => EventManager.OnSystemEvent -= HandleSystemEvent;

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        if (type == SystemEventType.OpenMenu)
            geometry.SetActive(data is MenuId.Main);
    }
}
