namespace Gloamvault.Engine;

/// <summary>Tweens of a node's pose. One along a single axis leaves the other two to whoever else moves them.</summary>
public static class PoseTweens
{
    private const int X = 0,
        Y = 1,
        Z = 2;

    public static Tween Move(this Node node, Vector3 to, float seconds) =>
        node.Animate(() => node.Position, to, seconds, value => node.Position = value);

    public static Tween MoveX(this Node node, float to, float seconds) => node.MoveAxis(X, to, seconds);

    public static Tween MoveY(this Node node, float to, float seconds) => node.MoveAxis(Y, to, seconds);

    public static Tween MoveZ(this Node node, float to, float seconds) => node.MoveAxis(Z, to, seconds);

    public static Tween MoveLocal(this Node node, Vector3 to, float seconds) =>
        node.Animate(() => node.LocalPosition, to, seconds, value => node.LocalPosition = value);

    public static Tween MoveLocalX(this Node node, float to, float seconds) => node.MoveLocalAxis(X, to, seconds);

    public static Tween MoveLocalY(this Node node, float to, float seconds) => node.MoveLocalAxis(Y, to, seconds);

    public static Tween MoveLocalZ(this Node node, float to, float seconds) => node.MoveLocalAxis(Z, to, seconds);

    public static Tween Scale(this Node node, Vector3 to, float seconds) =>
        node.Animate(() => node.LocalScale, to, seconds, value => node.LocalScale = value);

    public static Tween ScaleX(this Node node, float to, float seconds) => node.ScaleAxis(X, to, seconds);

    public static Tween ScaleY(this Node node, float to, float seconds) => node.ScaleAxis(Y, to, seconds);

    public static Tween ScaleZ(this Node node, float to, float seconds) => node.ScaleAxis(Z, to, seconds);

    public static Tween Scale(this Node node, float to, float seconds) => node.Scale(new Vector3(to), seconds);

    /// <summary>How long a thing takes to shrink out of sight.</summary>
    public const float DepartureTime = 0.6f;

    /// <summary>
    /// Destroys the node after a time, shrinking it away over the last of that time, so that nothing still in sight
    /// blinks out. For what is thrown and left to fall.
    /// </summary>
    public static void Dwindle(this Node node, float after, float over = DepartureTime)
    {
        node.Scale(node.LocalScale * 0.01f, over).Delay(MathF.Max(0, after - over)).Ease(Ease.InCubic);
        node.Destroy(after);
    }

    /// <summary>
    /// Takes a thing out at once with a motion that the eye can follow: it shrinks as it drifts off, in the way of no
    /// tap from the start, and only then is switched off. For what leaves its place and may be wanted again.
    /// </summary>
    /// <param name="drift">Where it heads meanwhile, in its parent's frame: down to sink it, aside to slide it off.</param>
    public static Tween ShrinkAway(this Node node, Vector3 drift = default, float seconds = DepartureTime)
    {
        node.CancelTweens();
        node.OnLayer(Layers.IgnoreRays);
        node.MoveLocal(node.LocalPosition + drift, seconds).Ease(Ease.InCubic);
        return node.Scale(Vector3.Zero, seconds).Ease(Ease.InOutCubic).Then(() => node.SetActive(false));
    }

    /// <summary>Moves along a curve in the world, such as one of <see cref="Curves"/>.</summary>
    public static Tween MoveAlong(this Node node, Func<float, Vector3> curve, float seconds) =>
        node.Value(0, 1, seconds, t => node.Position = curve(t));

    /// <summary>Turns to world Euler angles, each the short way round.</summary>
    public static Tween TurnTo(this Node node, Vector3 euler, float seconds) =>
        TurnEuler(node, () => node.Euler, euler, seconds, value => node.Euler = value);

    /// <summary>Turns to local Euler angles, each the short way round.</summary>
    public static Tween TurnLocalTo(this Node node, Vector3 euler, float seconds) =>
        TurnEuler(node, () => node.LocalEuler, euler, seconds, value => node.LocalEuler = value);

    /// <summary>Turns to a local rotation along the shortest arc, which Euler angles miss near a right-angle pitch.</summary>
    public static Tween TurnLocalTo(this Node node, Quaternion rotation, float seconds) =>
        new(
            node,
            seconds,
            () =>
            {
                var from = node.LocalRotation;
                return t => node.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(from, rotation, t));
            }
        );

    /// <summary>Turns by any angle, a full circle or more included, about a world axis.</summary>
    public static Tween TurnBy(this Node node, Vector3 axis, float degrees, float seconds) =>
        new(
            node,
            seconds,
            () =>
            {
                var from = node.Rotation;
                return t => node.Rotation = Rotations.About(axis, degrees * t) * from;
            }
        );

    /// <summary>Turns by any angle, a full circle or more included, about one of the node's own axes.</summary>
    public static Tween TurnLocalBy(this Node node, Vector3 axis, float degrees, float seconds) =>
        new(
            node,
            seconds,
            () =>
            {
                var from = node.LocalRotation;
                return t => node.LocalRotation = from * Rotations.About(axis, degrees * t);
            }
        );

    private static Tween MoveAxis(this Node node, int axis, float to, float seconds) =>
        node.Animate(
            () => node.Position[axis],
            to,
            seconds,
            value => node.Position = node.Position.WithElement(axis, value)
        );

    private static Tween MoveLocalAxis(this Node node, int axis, float to, float seconds) =>
        node.Animate(
            () => node.LocalPosition[axis],
            to,
            seconds,
            value => node.LocalPosition = node.LocalPosition.WithElement(axis, value)
        );

    private static Tween ScaleAxis(this Node node, int axis, float to, float seconds) =>
        node.Animate(
            () => node.LocalScale[axis],
            to,
            seconds,
            value => node.LocalScale = node.LocalScale.WithElement(axis, value)
        );

    private static Tween TurnEuler(Node node, Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
        new(
            node,
            seconds,
            () =>
            {
                var from = get();
                var way = new Vector3(
                    Maths.DeltaAngle(from.X, to.X),
                    Maths.DeltaAngle(from.Y, to.Y),
                    Maths.DeltaAngle(from.Z, to.Z)
                );
                return t => set(from + way * t);
            }
        );
}
