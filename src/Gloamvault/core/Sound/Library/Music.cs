/*
 * Registers each long-running clip with the scene under the path by which it is looked up.
 * CommonSounds calls it once along with its own tables. The numbers 1, 2 and 3 stand for coast,
 * storm and hollow, and each gets one drone, two pieces of music and one ambience.
 */
namespace Gloamvault;

/// <summary>Where the sound service finds each piece of music, drone and ambience.</summary>
internal static class Music
{
    public static void ProvideIn(Scene scene)
    {
        scene.Provide<AudioClip>(SoundEngine.MainMenuMusicPath, VaultMusic.KeepersLullaby());

        // Paths come from SoundEngine's own helpers, so the number given here must match the one
        // in the folder calls below it.
        scene.Provide<AudioClip>(SoundEngine.DronePath(1), CoastMusic.Drone());
        scene.Provide<AudioClip>($"{SoundEngine.MusicFolder(1)}/Lanterns", CoastMusic.Lanterns());
        scene.Provide<AudioClip>($"{SoundEngine.MusicFolder(1)}/SlackWater", CoastMusic.SlackWater());
        scene.Provide<AudioClip>($"{SoundEngine.AmbienceFolder(1)}/Shore", CoastMusic.Shore());

        scene.Provide<AudioClip>(SoundEngine.DronePath(2), StormMusic.Drone());
        scene.Provide<AudioClip>($"{SoundEngine.MusicFolder(2)}/Gauges", StormMusic.Gauges());
        scene.Provide<AudioClip>($"{SoundEngine.MusicFolder(2)}/StormLight", StormMusic.StormLight());
        scene.Provide<AudioClip>($"{SoundEngine.AmbienceFolder(2)}/Works", StormMusic.Works());

        scene.Provide<AudioClip>(SoundEngine.DronePath(3), HollowMusic.Drone());
        scene.Provide<AudioClip>($"{SoundEngine.MusicFolder(3)}/WindingDown", HollowMusic.WindingDown());
        scene.Provide<AudioClip>($"{SoundEngine.MusicFolder(3)}/Candles", HollowMusic.Candles());
        scene.Provide<AudioClip>($"{SoundEngine.AmbienceFolder(3)}/House", HollowMusic.House());
    }
}
