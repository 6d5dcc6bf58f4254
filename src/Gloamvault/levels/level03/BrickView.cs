namespace Gloamvault.Room03;

/// <summary>
/// The cracked tiles by the sink: each tap knocks off the tile under the pointer, which tips out of its grout before it
/// drops, and behind the last lie a brick and the blue gem. A tap on a bare spot is turned away.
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

    /// <summary>Half a tile's side, and the grout round it that still counts as the tile.</summary>
    private const float Reach = 0.095f + 0.012f;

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
        if (tile < 0)
        {
            Refusal.Refuse(Node);
            return;
        }

        knocked[tile] = true;
        Knock(tiles[tile], tile);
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
            if (!knocked[i] && MathF.Abs(offset.X) < Reach && MathF.Abs(offset.Y) < Reach && gap < nearest)
                (best, nearest) = (i, gap);
        }

        return best;
    }

    /// <summary>How long a loosed tile takes to fall from the niche to the floor, where the wall stands at the origin.</summary>
    private const float FallTime = 0.5f;
    private const float FloorBelow = 1.3f - 0.045f;

    // The tile rattles in its grout, comes loose towards the player, tips over its lower edge and tumbles to the floor
    // below, where it lies face up with its crack among the rubble: it is seen and heard to go, and stays found.
    private void Knock(AddForce tile, int index)
    {
        var node = tile.Node;
        node.TurnLocalBy(Vector3.UnitZ, 7, 0.06f).Ease(Ease.OutQuad).PingPong(4);
        node.MoveLocal(node.LocalPosition + new Vector3(0, 0, -0.05f), 0.25f)
            .Delay(0.24f)
            .Ease(Ease.OutCubic)
            .Then(() => node.TurnLocalBy(Vector3.UnitX, -50, 0.35f).Ease(Ease.InQuad).Then(() => Fall(node, index)));
    }

    private void Fall(Node node, int index)
    {
        var (from, tipped) = (node.LocalPosition, node.LocalRotation);
        // Clear of the rubble heaped at the wall's front end, towards the sink.
        var landing = new Vector3(0.36f + 1.4f * from.X, -FloorBelow, -0.44f + 1.4f * from.Y);
        var yaw = 35f * (index % 2 == 0 ? 1 : -1) + 10 * index;
        node.Value(
                0,
                1,
                FallTime,
                t =>
                {
                    node.LocalPosition = new(
                        float.Lerp(from.X, landing.X, t),
                        float.Lerp(from.Y, landing.Y, t * t),
                        float.Lerp(from.Z, landing.Z, t)
                    );
                    node.LocalRotation =
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw * t))
                        * tipped
                        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(-220 * t));
                }
            )
            .Then(() => Play(TileLands));
    }

    public const string TileLands = "lvl3TileLands";
}
