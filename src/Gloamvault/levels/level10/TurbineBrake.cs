/*
 * Slides a brake shoe between its pressed and released places, with isLocked turning repeated
 * calls into no-ops; Init comes first, since Lock needs the place it records.
 */
namespace Gloamvault.Room10;

/// <summary>A brake shoe of the turbine, pressed on by its plug with a shower of sparks.</summary>
public sealed class TurbineBrake : Component
{
    public required Node unlockedPos;
    public Vector3 lockedPos;
    public bool isLocked;
    public ParticleSystem? sparks;

    public void Init()
    {
        // The shoe must still stand pressed on here.
        lockedPos = Node.LocalPosition;
        Unlock();
    }

    public void Lock()
    {
        if (isLocked)
            return;

        isLocked = true;
        Node.MoveLocal(lockedPos, 0.15f).Ease(Ease.InQuad).Then(ToggleSparks);
    }

    public void Unlock()
    {
        if (!isLocked)
            return;

        isLocked = false;
        Node.MoveLocal(unlockedPos.LocalPosition, 0.5f).Ease(Ease.InQuad);
        sparks?.Stop();
    }

    /// <summary>
    /// Reads isLocked when the 0.15-second press ends, so an Unlock in between leaves the sparks
    /// off.
    /// </summary>
    public void ToggleSparks()
    {
        if (isLocked)
            sparks?.Play();
        else
            sparks?.Stop();
    }

    public void TurbineStopped() => sparks?.Stop();
}
