/*
 * Keeps the background layers of SoundEngine: the menu's music, and a drone, music and ambience
 * that change with the chapter. RegisterPlaylists hands the playlists to the audio manager once,
 * and later chapters refill the same three objects through Refill. When a room is ready,
 * LoadChapterPlaylists chooses the chapter; StartCurrentPlaylists follows after a delay, and
 * StopPlaylists ends the layers when the scene is unloaded.
 */
namespace Gloamvault;

public sealed partial class SoundEngine
{
    public const string MainMenuMusicPath = "Sound/MainMenuMusic";

    private const int RoomsInAChapter = 4;
    private const int LastChapter = 4;
    private const int LastPosition = 18;

    /// <summary>The drone and the ambience have the room to themselves for this long between two pieces.</summary>
    private const float PauseBetweenPieces = 12;

    public readonly Playlist DronePlaylist = new("Drone");
    public readonly Playlist MusicPlaylist = new("Music");
    public readonly Playlist SoundEffectsPlaylyst = new("AmbientFX");

    public string mainMenuPlaylistControllerId = "MainMenuMusicController";
    public string dronePlaylistControllerId = "DroneController";
    public string sfxAmbPlaylistControllerId = "SFXAMBController";
    public string musicPlaylistControllerId = "MusicController";
    public string mainMenuMusicPlaylistId = "MainMenuMusic";
    public string currentDroneId = Playlist.None;
    public string currentSFXAMBId = Playlist.None;
    public string currentMusicId = Playlist.None;
    /// <summary>
    /// Empty until Init copies the order from the settings; a room's index in it decides its
    /// chapter.
    /// </summary>
    public int[] realLevelsOrder = [];

    /// <summary>The play position of the room whose playlists are loaded.</summary>
    public int currentLevel;

    /// <summary>
    /// Looked up at each use, so a changed id or audio manager takes effect without any refresh.
    /// </summary>
    public PlaylistController mainMenuController => Audio.Controller(mainMenuPlaylistControllerId);

    public PlaylistController droneController => Audio.Controller(dronePlaylistControllerId);

    public PlaylistController sfxController => Audio.Controller(sfxAmbPlaylistControllerId);

    public PlaylistController musicController => Audio.Controller(musicPlaylistControllerId);

    public static string DronePath(int chapterId) => $"Sound/Drones/Chapter{chapterId}Drone";

    /// <summary>
    /// The zero is literal, so chapter 2 gives "Ch 02"; the pattern suits one-digit chapters, which
    /// LastChapter ensures.
    /// </summary>
    public static string MusicFolder(int chapterId) => $"Sound/Music/Ch 0{chapterId}";

    public static string AmbienceFolder(int chapterId) => $"Sound/AmbientFX/Ch 0{chapterId}";

    private void RegisterPlaylists()
    {
        var mainMenu = new Playlist(mainMenuMusicPlaylistId);
        // The menu's playlist is filled here once, while the other three are registered empty and
        // wait for a room.
        Refill(mainMenu, ClipAt(MainMenuMusicPath), loop: true);
        Audio.Register(mainMenu);
        Audio.Register(DronePlaylist);
        Audio.Register(MusicPlaylist);
        Audio.Register(SoundEffectsPlaylyst);
        (currentDroneId, currentMusicId, currentSFXAMBId) = (
            DronePlaylist.Name,
            MusicPlaylist.Name,
            SoundEffectsPlaylyst.Name
        );
        musicController.Pause = PauseBetweenPieces;
    }

    private void LoadChapterPlaylists()
    {
        // IndexOf counts from 0 and gives -1 for an id that is not in the order, so positions
        // start at 1 and an unlisted room gets 0.
        currentLevel = Array.IndexOf(realLevelsOrder, Level.instance?.id ?? 0) + 1;
        // Beyond the last position the playlists keep the clips they had, though currentLevel has
        // already changed.
        if (currentLevel > LastPosition)
            return;

        // Integer division rounds up to whole chapters: position 4 gives 7 / 4 = 1 and position 5
        // gives 8 / 4 = 2. Position 17 would give 5, so the cap puts 17 and 18 into chapter 4.
        int chapter = Math.Min((currentLevel + RoomsInAChapter - 1) / RoomsInAChapter, LastChapter);
        UpdateDronePlaylist(chapter);
        UpdateMusicPlaylist(chapter);
        UpdateEffectsPlaylist(chapter);
    }

    private void UpdateDronePlaylist(int chapterId) =>
        currentDroneId = Refill(DronePlaylist, ClipAt(DronePath(chapterId)), loop: true);

    private void UpdateMusicPlaylist(int chapterId)
    {
        currentMusicId = Refill(MusicPlaylist, Resources.LoadAll<AudioClip>(MusicFolder(chapterId)), loop: false);
        Log.Info($"Music files found {MusicPlaylist.Entries.Count}");
    }

    private void UpdateEffectsPlaylist(int chapterId)
    {
        var clips = Resources.LoadAll<AudioClip>(AmbienceFolder(chapterId));
        currentSFXAMBId = Refill(SoundEffectsPlaylyst, clips, loop: false);
        Log.Info($"SFX files found {clips.Count}");
    }

    private void StartCurrentPlaylists()
    {
        droneController.Start(DronePlaylist.Name);
        musicController.Start(MusicPlaylist.Name);
        sfxController.Start(SoundEffectsPlaylyst.Name);
        UpdateSoundControllers();
        UpdateMusicControllers();
    }

    private void StopPlaylists()
    {
        Audio.StopPlaylists();
        UnloadCurrentPlaylists();
    }

    /// <summary>
    /// Only the ids are cleared. The playlists hold on to their clips, so that the next Refill can
    /// keep those it needs again.
    /// </summary>
    private void UnloadCurrentPlaylists() => currentDroneId = currentSFXAMBId = currentMusicId = Playlist.None;

    /// <summary>
    /// A missing clip becomes an empty list, which leaves Refill with an empty playlist instead of
    /// a null entry.
    /// </summary>
    private static List<AudioClip> ClipAt(string path) => Resources.Load<AudioClip>(path) is { } clip ? [clip] : [];

    /// <summary>Replaces a playlist's clips, freeing those that are no longer wanted, and gives its name.</summary>
    private static string Refill(Playlist playlist, List<AudioClip> clips, bool loop)
    {
        // This must run before Entries is replaced, because the old clips are read from there.
        // Clips found in both lists are skipped and stay loaded.
        foreach (var old in playlist.Entries.Select(entry => entry.Clip).Except(clips))
            old.Release();
        playlist.Entries = [.. clips.Select(clip => new Playlist.Entry(clip, loop))];
        // Only the first clip is prepared ahead; with an empty list there is nothing to prepare.
        Audio.Prepare(clips.Take(1));
        return playlist.Name;
    }
}
