namespace Gloamvault.Room03;

/// <summary>
/// The cracked tiles by the sink: each tap knocks off the tile under the pointer, or the nearest still on, and behind the
/// last lie a brick and the blue gem.
/// </summary>
public sealed class BrickView : View
{
    public required Touchable removeTile;
    public required Touchable brick;
    public Touchable? blueGem;
    public ParticleSystem? blueGemParticles;
    public required AddForce[] tiles;
    public int removedTiles;
    private bool[] knocked = [];

    public override void Init()
    {
        base.Init();
        knocked = new bool[tiles.Length];
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != removeTile || removedTiles >= tiles.Length)
            return;

        var tile = TappedTile();
        knocked[tile] = true;
        tiles[tile].Apply();
        removedTiles++;
        Play("lvl3MoveTile");
        if (removedTiles == 1 && blueGemParticles.Exists())
            blueGemParticles!.Play();
        if (removedTiles != tiles.Length)
            return;

        removeTile.Enable(false, true);
        brick.Enable(true, true);
        if (blueGem.Exists())
            blueGem!.Enable(true, true);
    }

    private int TappedTile()
    {
        var at = Vector3.Zero;
        var ray = Camera.Main!.ScreenToRay(Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit, 50, Layers.AllMask))
            at = tiles[0].Node.Parent!.ToLocal(hit.Point);

        var (best, nearest) = (-1, float.MaxValue);
        for (var i = 0; i < tiles.Length; i++)
        {
            var offset = tiles[i].Node.LocalPosition - at;
            var gap = offset.X * offset.X + offset.Y * offset.Y;
            if (!knocked[i] && gap < nearest)
                (best, nearest) = (i, gap);
        }

        return best;
    }
}
