namespace Gloamvault.Room09;

/// <summary>Where the crane sets the parcel down; its sides open once it has landed.</summary>
public sealed class LeftBoxView : View
{
    public required PostBox box;

    public void EnableBox() => box.Enable();
}
