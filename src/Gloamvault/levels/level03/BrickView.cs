namespace Gloamvault.Room03;

/// <summary>The cracked tiles round the corner: each tap knocks one off, and behind the last lie a brick and the blue gem.</summary>
public sealed class BrickView : View
{
    public required Touchable removeTile;
    public required Touchable brick;
    public Touchable? blueGem;
    public ParticleSystem? blueGemParticles;
    public required AddForce[] tiles;
    public int removedTiles;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != removeTile || removedTiles >= tiles.Length)
            return;

        tiles[removedTiles].Apply();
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
}
