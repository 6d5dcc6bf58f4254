namespace Gloamvault.Room10;

/// <summary>The thunder, which the storm light's animation calls; it never talks over the rain's first peal.</summary>
public sealed class StormMachineSoundController : Component
{
    public void PlayLightningSound()
    {
        if (!SoundEngine.instance.SoundIsPlaying("lightning2"))
            SoundEngine.instance.PlaySound("lightning");
    }
}
