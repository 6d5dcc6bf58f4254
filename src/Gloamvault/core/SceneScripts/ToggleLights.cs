namespace Gloamvault;

/// <summary>Switches a node on and off with each press on its own node's collider.</summary>
public sealed class ToggleLights : Component
{
    public required Node lights;

    protected override void OnPress() => lights.SetActive(!lights.ActiveSelf);
}
