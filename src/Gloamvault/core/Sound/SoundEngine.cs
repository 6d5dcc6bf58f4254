namespace Gloamvault;

/// <summary>The game's only way to sound: effects by id, and the background layers of the menu and the rooms.</summary>
public sealed partial class SoundEngine : Component
{
    private const float AmbientFadeTime = 1;

    public static SoundEngine instance = null!;

    public string sfxDynamicSoundGroupId = SoundGroup.EffectsBus;
    public float mainMenuMusicVolume;
    public float droneVolume;
    public float sfxVolume;
    public float musicVolume;
    public float fadeInTime;
    public float fadeOutTime;
    public float startLevelSoundsDelay;

    private static AudioManager Audio => AudioManager.Current;

    public void Init()
    {
        instance = this;
        var settings = Settings.instance;
        Audio.Master.Volume.FadeTo(settings.MasterVolumeAndroid);
        realLevelsOrder = settings.orderedLevels;
        mainMenuMusicVolume = settings.mainMenuMusicVolume;
        droneVolume = settings.droneVolume;
        sfxVolume = settings.sfxVolume;
        musicVolume = settings.musicVolume;
        fadeInTime = settings.fadeInTime;
        fadeOutTime = settings.fadeOutTime;
        startLevelSoundsDelay = settings.startLevelSoundsDelay;

        RegisterPlaylists();
        UpdateSoundControllers();
        UpdateMusicControllers();
        EventManager.OnSystemEvent += HandleSystemEvent;
        Scenes.Loaded += PrepareSounds;
        PrepareSounds(Scenes.Persistent);
    }

    /// <param name="volume">A fraction of the sound's own loudness.</param>
    /// <param name="variation">By default the sound takes its variations in turn.</param>
    /// <param name="fadeIn">Seconds in which it swells from silence.</param>
    public void PlaySound(string id, float volume = 1, float delay = 0, int? variation = null, float fadeIn = 0) =>
        Audio.Play(id, volume, delay, variation, fadeIn);

    public bool SoundIsPlaying(string id) => Audio.IsPlaying(id);

    public void FadeOutSound(string id, float time) => Audio.Stop(id, time);

    public void StopSound(string id) => Audio.Stop(id);

    /// <summary>Makes room for a view that brings music of its own. The drone stays.</summary>
    public void FadeOutAmbientSounds()
    {
        sfxController.Volume.FadeTo(0, AmbientFadeTime);
        musicController.Volume.FadeTo(0, AmbientFadeTime);
    }

    public void FadeInAmbientSounds()
    {
        sfxController.Volume.FadeTo(sfxVolume, AmbientFadeTime);
        musicController.Volume.FadeTo(musicVolume, AmbientFadeTime);
    }

    public void ToggleSfxMute(bool save)
    {
        UpdateSoundControllers();
        if (save)
            SaveLoad.Save();
    }

    public void ToggleMusicMute(bool save)
    {
        UpdateMusicControllers();
        if (save)
            SaveLoad.Save();
    }

    public void UpdateSoundControllers() => Audio.Effects.Muted = !Model.isSoundOn;

    public void UpdateMusicControllers() => Audio.Playlists.Muted = !Model.isMusicOn;

    public void StartLevelSounds()
    {
        StartCurrentPlaylists();
        FadeInSounds();
    }

    public void StopSounds() => FadeOutSouds();

    protected override void OnDestroy()
    {
        EventManager.OnSystemEvent -= HandleSystemEvent;
        Scenes.Loaded -= PrepareSounds;
    }

    private static void PrepareSounds(Scene scene) =>
        Audio.Prepare(scene.Provided<SoundGroup>().SelectMany(group => group.Resource.Variations));

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        switch (type)
        {
            case SystemEventType.LevelSelected or SystemEventType.LevelCompleted or SystemEventType.SceneLoadStarted:
                // A room that is left in its first seconds must not start its layers under the next scene.
                Cancel(StartLevelSounds);
                FadeOutSouds();
                break;
            case SystemEventType.LevelInited:
                UpdateSoundControllers();
                LoadChapterPlaylists();
                After(startLevelSoundsDelay, StartLevelSounds);
                break;
            case SystemEventType.MainSceneOpened:
                FadeInSounds();
                mainMenuController.Start(mainMenuMusicPlaylistId);
                break;
            case SystemEventType.SceneUnloaded:
                StopPlaylists();
                // A loop left running in a room would come back with the bus in the next scene.
                Audio.StopBus(sfxDynamicSoundGroupId);
                break;
        }
    }

    private void FadeInSounds() => FadeEverything(1, fadeInTime);

    private void FadeOutSouds() => FadeEverything(0, fadeOutTime);

    private void FadeEverything(float share, float time)
    {
        Audio.Bus(sfxDynamicSoundGroupId).Volume.FadeTo(share, time);
        mainMenuController.Volume.FadeTo(share * mainMenuMusicVolume, time);
        droneController.Volume.FadeTo(share * droneVolume, time);
        sfxController.Volume.FadeTo(share * sfxVolume, time);
        musicController.Volume.FadeTo(share * musicVolume, time);
    }
}
