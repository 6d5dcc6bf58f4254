namespace Gloamvault.Room03;

/// <summary>
/// A symbol tile's place among the hints. The tile drags itself; this only lets the lock name, through the hint, the
/// tile that is to be set next.
/// </summary>
public sealed class TileHint : BaseComponent
{
    // Dragging a tile is its own business, so the tile's collider is never switched from here.
    public override void Init()
    {
        base.Init();
        collider = null;
    }
}
