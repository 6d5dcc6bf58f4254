/*
 * Runs the sound service inside a launched application whose rooms are bare and whose sounds are
 * one flat clip under three names. Some tests only step time and ask the engine what is playing;
 * those that begin with EnterWithLoudspeaker also drain a mixer and measure its peak. Enter must
 * come before any use of the engine, because it launches the application and provides the sounds.
 */
namespace Gloamvault.Tests;

/// <summary>The sound service in the whole application, with a loudspeaker that is drained step by step.</summary>
public sealed class SoundEngineTests : AppTest
{
    private const string Knock = "knock";
    private const string Hum = "hum";
    private const string Beep = "beep";
    private const float Loudness = 0.5f;

    /// <summary>
    /// Reaches the application only through EnterWithLoudspeaker, so tests that call Enter alone
    /// must not expect sound in it.
    /// </summary>
    private readonly Mixer mixer = new();

    private static SoundEngine Engine => SoundEngine.instance;

    /// <summary>
    /// The order matters: the expected volumes of the layers are listed in the same order. The
    /// engine is looked up afresh at each call.
    /// </summary>
    private static PlaylistController[] RoomLayers =>
        [Engine.droneController, Engine.musicController, Engine.sfxController];

    [Fact]
    public void ASoundPlaysForItsDelayAndLengthAndALoopUntilItIsEnded()
    {
        Enter(14);
        Engine.PlaySound(Knock, delay: 1);
        Engine.PlaySound(Hum);
        Wait(1.9f);
        Assert.True(Engine.SoundIsPlaying(Knock));
        // One second of delay and one of clip end at 2, between the checks at 1.9 and 2.1.
        Wait(0.2f);
        Assert.False(Engine.SoundIsPlaying(Knock));

        Engine.FadeOutSound(Hum, 1);
        Wait(0.9f);
        Assert.True(Engine.SoundIsPlaying(Hum));
        Wait(0.2f);
        Assert.False(Engine.SoundIsPlaying(Hum));
    }

    [Fact]
    public void ALoopIsNotDoubledAndRunsOnUnheardWhileSoundIsOff()
    {
        EnterWithLoudspeaker();
        Engine.PlaySound(Hum, volume: 0.5f);
        Engine.PlaySound(Hum, volume: 0.5f);
        // A second copy of the loop would double the peak.
        AssertHeard(0.5f, after: 0.1f);

        Model.isSoundOn = false;
        Engine.ToggleSfxMute(save: false);
        AssertHeard(0, after: 0.1f);

        // PlaySound is not called again, so the loop can be heard here only if it went on while
        // muted.
        Model.isSoundOn = true;
        Engine.ToggleSfxMute(save: false);
        AssertHeard(0.5f, after: 0.1f);
    }

    [Fact]
    public void ASoundPlayedAgainAndAgainSoundsEachTimeAndMakesNoNewVoice()
    {
        EnterWithLoudspeaker();
        var made = new List<long>();
        for (int time = 0; time < 3; time++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Engine.PlaySound(Knock, volume: 0.5f);
            // The difference is taken before Add runs, so growth of the list is not charged to
            // PlaySound.
            made.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            AssertHeard(0.5f, after: 0.1f);
            // By now 1.3 seconds have passed since the sound began, more than the clip's one
            // second, so its voice is free for the next round.
            AssertHeard(0, after: 1.2f);
        }

        Assert.True(made[0] > 0);
        Assert.Equal([0, 0], made[1..]);
    }

    [Fact]
    public void LeavingARoomSilencesItForGoodButNotTheInterface()
    {
        EnterWithLoudspeaker();
        Engine.PlaySound(Hum);
        Engine.PlaySound(Beep, volume: 0.25f);

        Engine.StopSounds();
        // Hum belongs to the room and is gone; Beep plays on the interface bus and is left alone
        // at its own 0.25.
        AssertHeard(0.25f, after: 1.1f);

        Engine.StopSound(Beep);
        App.GotoGame(16);
        WaitUntil(() => Level.instance?.id == 16, "the next room");
        // The entry sound would otherwise be measured along with the room. Hum is not stopped by
        // name, so a return of it would fail the next check.
        Engine.StopSound("lvl1EnterLevel");
        AssertHeard(0, after: 10);
    }

    [Theory]
    [InlineData(14, 1)]
    [InlineData(15, 1)]
    [InlineData(9, 2)]
    [InlineData(2, 3)]
    [InlineData(8, 4)]
    [InlineData(18, 4)]
    public void ARoomsLayersAreItsChaptersAndBeginAfterThreeSeconds(int room, int chapter)
    {
        Enter(room, drone: chapter == 1 ? null : SoundEngine.DronePath(chapter));
        Wait(2.8f);
        Assert.All(RoomLayers, layer => Assert.Equal(Playlist.None, layer.PlaylistName));

        Wait(0.4f);

        // Without this check, a drone that failed to load would pass the next line as null
        // compared with null.
        Assert.NotNull(Engine.droneController.Clip);
        Assert.Same(Resources.Load<AudioClip>(SoundEngine.DronePath(chapter)), Engine.droneController.Clip);
        // Target is the volume that a layer is heading for, so the result does not hang on how far
        // a fade has got.
        Assert.Equal([0.14f, 0.22f, 0.3f], RoomLayers.Select(layer => layer.Volume.Target));
    }

    [Theory]
    [InlineData(14)]
    [InlineData(9)]
    public void TheMusicRepeatsOnlyAfterThreeMinutes(int room)
    {
        Enter(room);
        WaitUntil(() => Engine.musicController.Clip is not null, "the music");
        var (first, began) = (Engine.musicController.Clip, Time.Real);

        // The piece has to change first, or the wait for its return would end at once.
        WaitUntil(() => Engine.musicController.Clip != first, "the next piece", timeout: 600);
        WaitUntil(() => Engine.musicController.Clip == first, "the first piece again", timeout: 600);

        Assert.True(Time.Real - began >= 180);
    }

    [Fact]
    public void ARoomThatIsLeftAtOnceNeverStartsItsLayersUnderTheMenu()
    {
        Enter(14);

        App.LoadScene(App.mainScene);
        // Ten seconds go well past the three after which a room's layers begin.
        Wait(10);

        Assert.NotNull(Engine.mainMenuController.Clip);
        Assert.All(RoomLayers, layer => Assert.Equal(Playlist.None, layer.PlaylistName));
    }

    /// <summary>Enters a room and waits for quiet, with the music off, so that only the test's sounds are heard.</summary>
    private void EnterWithLoudspeaker()
    {
        // The mixer has to be set before Enter launches the application.
        Restart(options => options with { Mixer = mixer });
        Enter(14);
        Model.isMusicOn = false;
        // Passes the moment, three seconds in, at which the room's layers begin.
        Wait(5);
        Engine.StopSound("lvl1EnterLevel");
        AssertHeard(0, after: 3);
    }

    private void Enter(int room, string? drone = null)
    {
        Launch(new Settings { startLevel = room, showLoadingScreen = false }, DefineScenes);
        WaitUntil(() => Engine.currentLevel > 0, "the room");

        void DefineScenes()
        {
            // One prepared clip serves all the groups, so a sound is heard without waiting for it
            // to load, and its peak is Loudness times the gains.
            var clip = Samples.Flat(1, Loudness);
            clip.Prepare();
            var (group, scene) = (new SoundGroup([clip]), Scenes.Persistent);
            scene.Provide(SoundGroup.Folder + Knock, group);
            scene.Provide(SoundGroup.Folder + Hum, group with { Loop = true });
            scene.Provide(SoundGroup.Folder + Beep, group with { Loop = true, Bus = SoundGroup.InterfaceBus });
            if (drone is not null)
                scene.Provide<AudioClip>(drone, clip);
            Scenes.Define("MainBackground", _ => { });
            // Each level gets a room, so that a test can go on from the one it entered.
            foreach (int number in Settings.instance.orderedLevels)
                BareRoom.Define(number);
        }
    }

    private void AssertHeard(float volume, float after)
    {
        // The mixer is drained by one step of sound for each step of the application, which keeps
        // the two clocks together. The peak is then taken from one further step of sound.
        for (float end = Time.Real + after; Time.Real < end; Step())
            mixer.Hear(Time.StepSeconds);
        float expected = volume * Loudness * Settings.instance.MasterVolumeAndroid;
        Assert.Equal(expected, mixer.Hear(Time.StepSeconds).Peak(), 0.001f);
    }
}
