namespace Gloamvault.Room16;

/// <summary>The lion's jaw drops, and takes the bars that closed its mouth with it.</summary>
public sealed class MouthOpenCutScene : View
{
    public const float Seconds = 3;

    /// <summary>The jaw's height in its parent's frame, once it has dropped.</summary>
    public const float DroppedHeight = 1.52f;

    /// <summary>How far the jaw sags while one pin still holds it: enough to show the top of the socket behind it.</summary>
    private const float Sag = 0.16f;

    public required Node lowerJaw;
    public required Node cage;

    /// <summary>One pin is out: the jaw drops a little on the other, and the cast's socket glints over it.</summary>
    public void SagOnOnePin()
    {
        lowerJaw.MoveLocalY(lowerJaw.LocalPosition.Y - Sag, 0.5f).Delay(0.6f).Ease(Ease.OutBounce);
        Play("lvl16PopLionHandle", delay: 0.6f);
    }

    public void StartCutScene()
    {
        lowerJaw.MoveLocalY(DroppedHeight, 1.5f).Delay(1).Ease(Ease.InQuad).Then(AddShake);

        // The bars sink into the jaw as it falls, so that they are not seen to vanish.
        cage.ScaleY(0.01f, 1.5f).Delay(1).Ease(Ease.InQuad);
        Play("lvl16DoorReveal", 0.8f, delay: 1);
        Track(AnalyticsManager.JAW_DROPPED);
        After(1, AddShake);
    }

    private void AddShake()
    {
        level.Shake(1, 1);
        cage.Destroy(2);
    }
}
