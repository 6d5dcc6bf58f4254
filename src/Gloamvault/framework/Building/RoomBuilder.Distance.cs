namespace Gloamvault;

public sealed partial class RoomBuilder
{
    /// <summary>Lets the camera see beyond the usual hundred units, as far as the room shows something.</summary>
    public void SeeAsFarAs(float distance) => rig.farClipPlane = distance;
}
