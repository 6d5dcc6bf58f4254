namespace Gloamvault.Room11;

/// <summary>Plays a sound when a shuffle's clip calls it, as the balls cross.</summary>
public sealed class ShuffleSoundsController : Component
{
    public required string soundName;

    public void PlaySound() => SoundEngine.instance.PlaySound(soundName);
}
