namespace Gloamvault.Engine;

/// <summary>Tweens of plain values and colours, and control over all the tweens of a node.</summary>
public static class Tweens
{
    private static List<Tween> All => World.Service<TweenRunner>().Tweens;

    public static Tween Value(this Node owner, float from, float to, float seconds, Action<float> set) =>
        owner.Animate(() => from, to, seconds, set);

    public static Tween Value(this Node owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        owner.Animate(() => from, to, seconds, set);

    public static Tween Value(this Node owner, Color from, Color to, float seconds, Action<Color> set) =>
        owner.Animate(() => from, to, seconds, set);

    /// <summary>Takes any value from what it is when the delay ends to a target.</summary>
    public static Tween Animate(this Node owner, Func<float> get, float to, float seconds, Action<float> set) =>
        Blend(owner, get, to, seconds, set, float.Lerp);

    public static Tween Animate(this Node owner, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        Blend(owner, get, to, seconds, set, Vector2.Lerp);

    public static Tween Animate(this Node owner, Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
        Blend(owner, get, to, seconds, set, Vector3.Lerp);

    public static Tween Animate(this Node owner, Func<Color> get, Color to, float seconds, Action<Color> set) =>
        Blend(owner, get, to, seconds, set, Color.Lerp);

    /// <summary>Fades everything that is drawn on a node and under it.</summary>
    public static Tween Fade(this Node node, float alpha, float seconds) =>
        Recolour(node, seconds, color => color.WithAlpha(alpha));

    /// <summary>Changes the colour of everything that is drawn on a node and under it.</summary>
    public static Tween Tint(this Node node, Color color, float seconds) => Recolour(node, seconds, _ => color);

    /// <summary>A tween that changes nothing: a delay that is cancelled along with the node's other tweens.</summary>
    public static Tween Wait(this Node owner, float seconds) => new(owner, seconds, () => _ => { });

    public static void CancelTweens(this Node node) => ForEachOf(node, static tween => tween.Cancel());

    public static void PauseTweens(this Node node) => ForEachOf(node, static tween => tween.Pause());

    public static void ResumeTweens(this Node node) => ForEachOf(node, static tween => tween.Resume());

    private static void ForEachOf(Node node, Action<Tween> act)
    {
        foreach (var tween in All)
            if (tween.Owner == node)
                act(tween);
    }

    private static Tween Blend<T>(
        Node owner,
        Func<T> get,
        T to,
        float seconds,
        Action<T> set,
        Func<T, T, float, T> mix
    ) =>
        new(
            owner,
            seconds,
            () =>
            {
                var from = get();
                return t => set(t == 1 ? to : mix(from, to, t));
            }
        );

    private static Tween Recolour(Node node, float seconds, Func<Color, Color> target) =>
        new(
            node,
            seconds,
            () =>
            {
                var parts = node.GetAllInChildren<ITintable>(includeInactive: true);
                var starts = parts.ConvertAll(part => part.Color);
                return t =>
                {
                    for (int i = 0; i < parts.Count; i++)
                        parts[i].Color = Color.Lerp(starts[i], target(starts[i]), t);
                };
            }
        );
}
