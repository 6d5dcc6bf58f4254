namespace Gloamvault;

/// <summary>Blocks that slide loose in a board, where physics decides whether a puzzle is solved.</summary>
public static class LooseBlocks
{
    /// <summary>
    /// A block loose in the plane of a board that turns, its parent: it slides and falls but never turns nor leaves the
    /// plane, and never sleeps, so that every block answers each turn at once. Rays pass it by, so a press on it turns
    /// the board behind.
    /// </summary>
    /// <param name="size">The block's width and height; it is four fifths as deep.</param>
    public static Node LooseBlock(this Node board, string name, Vector3 at, float size, Surface surface)
    {
        var block = board.Child(name, at).OnLayer(Layers.IgnoreRays);
        var shape = new Vector3(size, size, size * 0.8f);
        block.Add(Shapes.Box(shape.X, shape.Y, shape.Z, bevel: size / 10), surface);
        block.Add(new BoxCollider { Size = shape });
        block.Add(
            new RigidBody
            {
                Freeze = Freeze.MoveZ | Freeze.TurnX | Freeze.TurnY | Freeze.TurnZ,
                Friction = 0.2f,
                CanSleep = false,
            }
        );
        return block;
    }
}
