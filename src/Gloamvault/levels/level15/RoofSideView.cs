namespace Gloamvault.Room15;

/// <summary>A crate that slides out of one side of the cabin's roof.</summary>
public sealed class RoofSideView : View
{
    public required Touchable? item;
    public required Node crate;

    /// <summary>The local x that the crate slides to.</summary>
    public required float outPosition;

    public void OpenCrate(float delay)
    {
        crate.MoveLocalX(outPosition, 1.5f).Ease(Ease.OutCubic).Delay(delay).OnStart(AddShake);
        After(delay + 1, EnableItem);
    }

    private void AddShake() => level.Shake(1.1f, 1);

    private void EnableItem() => item?.Enable(true, true);
}
