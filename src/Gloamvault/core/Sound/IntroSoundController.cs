namespace Gloamvault;

/// <summary>Lets the intro's animation start its sound.</summary>
public sealed class IntroSoundController : Component
{
    public void PlayIntroSound() => SoundEngine.instance.PlaySound("gameIntro", 0.6f);
}
