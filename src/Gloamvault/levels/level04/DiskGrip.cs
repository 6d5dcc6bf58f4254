namespace Gloamvault.Room04;

/// <summary>A disk's own tap zone, standing still while the disk turns inside it.</summary>
public sealed class DiskGrip : BaseComponent
{
    public RotatingDiskPuzzle main = null!;
    public int index;

    protected override void OnPress()
    {
        if (!Utils.IsPointerOverUIObject())
            main.OnDiskTapped(this);
    }
}
