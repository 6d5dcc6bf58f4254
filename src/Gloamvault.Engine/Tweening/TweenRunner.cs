namespace Gloamvault.Engine;

/// <summary>Advances tweens in the order they were made, so that of two on one value the newer wins.</summary>
internal sealed class TweenRunner
{
    public List<Tween> Tweens { get; } = [];

    public void Add(Tween tween) => Tweens.Add(tween);

    public void Step()
    {
        double delta = World.Service<Clock>().Delta;

        // A tween made by another's callback has its first step in the next.
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            var tween = Tweens[i];
            if (tween.IsOver || tween.IsPaused)
                continue;

            try
            {
                tween.Advance(delta);
            }
            catch (Exception exception)
            {
                tween.Cancel();
                Log.Exception(exception, tween.Owner);
            }
        }
        Tweens.RemoveAll(static tween => tween.IsOver);
    }
}
