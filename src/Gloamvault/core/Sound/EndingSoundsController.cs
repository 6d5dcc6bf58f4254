namespace Gloamvault;

/// <summary>Lets an ending's animation start its sound.</summary>
public sealed class EndingSoundsController : Component
{
    public required string soundName;

    public void PlayEndingSound() => SoundEngine.instance.PlaySound(soundName, 0.7f);
}
