namespace Gloamvault;

/// <summary>
/// Takes a thing out of a scene with a motion that the eye can follow, so that nothing simply vanishes: it shrinks
/// away as it drifts off, and only then is switched off. From the start it is in the way of no tap.
/// </summary>
public static class Departures
{
    public const float UsualTime = 0.6f;

    /// <param name="drift">Where it heads meanwhile, in its parent's frame: down to sink it, aside to slide it off.</param>
    public static Tween ShrinkAway(this Node node, Vector3 drift = default, float seconds = UsualTime)
    {
        node.CancelTweens();
        node.OnLayer(Layers.IgnoreRays);
        node.MoveLocal(node.LocalPosition + drift, seconds).Ease(Ease.InCubic);
        return node.Scale(Vector3.Zero, seconds).Ease(Ease.InOutCubic).Then(() => node.SetActive(false));
    }
}
