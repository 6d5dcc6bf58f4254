namespace Gloamvault;

/// <summary>Plays a looped sound while the rotator on its node is turning.</summary>
public sealed class RotatorSoundsController : Component
{
    private const float FadeTime = 0.2f;

    public required string soundName;
    public float soundVolume = 1;

    /// <summary>How many degrees the rotator must trail its target for the sound to start.</summary>
    public float startTreshold = 4;

    /// <summary>The sound fades once it trails by less than this.</summary>
    public float stopTreshold = 1;
    public bool isEnabled = true;
    public bool rotSoundIsPlaying;

    private Rotator attachedRotator = null!;

    /// <summary>Either way, what is playing fades.</summary>
    public void Enable(bool enable)
    {
        isEnabled = enable;
        FadeOut();
    }

    public void UpdateRotSound()
    {
        if (isEnabled)
            UpdateLoopedSound();
    }

    public void UpdateLoopedSound()
    {
        var gap = Math.Abs(attachedRotator.targetAngle - attachedRotator.currentAngle);
        if (gap >= startTreshold && !rotSoundIsPlaying)
        {
            rotSoundIsPlaying = true;
            SoundEngine.instance.PlaySound(soundName, soundVolume, 0);
        }
        else if (gap < stopTreshold && rotSoundIsPlaying)
        {
            FadeOut();
        }
    }

    protected override void OnStart() => attachedRotator = Node.Require<Rotator>();

    private void FadeOut()
    {
        rotSoundIsPlaying = false;
        SoundEngine.instance.FadeOutSound(soundName, FadeTime);
    }
}
