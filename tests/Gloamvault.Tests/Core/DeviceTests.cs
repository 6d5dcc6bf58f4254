/*
 * Checks how the game adapts to the machine, screen and input it is given: picture quality by
 * frame rate, layout by screen shape, gestures by screen width, and keys by kind of run. Tests
 * that need a running game call EnterBareRoom first and then feed it frames through Measure, or
 * input through Hand, Drag and Press. The two on screen shape and width launch nothing and call
 * GetRatios or Init directly. Results are read from static state such as Quality.currentQuality,
 * Screen and Time.Scale, so each test must set up its conditions before it looks.
 */
using static Gloamvault.EventManager;
using static Gloamvault.Quality;
using static Gloamvault.ScreenManager;
using static Gloamvault.Windows;

namespace Gloamvault.Tests;

public sealed class DeviceTests : AppTest
{
    /// <summary>
    /// Low quality shows in three places at once: 1125 lines instead of 1500, a target of 30 frames
    /// instead of 60, and no bloom. No frames at all means a window that is not drawn, not a slow
    /// machine, so 0 keeps High.
    /// </summary>
    [Theory]
    [InlineData(20, QualityType.Low)]
    [InlineData(40, QualityType.High)]
    [InlineData(0, QualityType.High)]
    public void ASlowMachineGetsLowQualityButAMinimisedWindowDoesNot(int framesPerSecond, QualityType expected)
    {
        EnterBareRoom();
        Measure(framesPerSecond);

        var isLow = expected == QualityType.Low;
        Assert.Equal(expected, Quality.currentQuality);
        Assert.Equal(
            isLow ? (1125, 30, false) : (1500, 60, true),
            (Screen.Height, Device.TargetFrameRate, Graphics.Bloom.Enabled)
        );
    }

    [Fact]
    public void FramesHeldBackForAWindowThatNobodyWatchesMeasureNothing()
    {
        EnterBareRoom();
        App.quality.StartCount();
        Device.DrawingHeldBack = true;
        // Eight frames a second would mean Low if it counted, as 20 does below. The count is
        // already running, so Measure must not start it afresh.
        Measure(framesPerSecond: 8, startCount: false);
        Assert.Equal(QualityType.High, Quality.currentQuality);

        // The count begins again once the window is watched, and decides on what is drawn then.
        Device.DrawingHeldBack = false;
        Measure(framesPerSecond: 20, startCount: false);
        Assert.Equal(QualityType.Low, Quality.currentQuality);
    }

    [Fact]
    public void ThePlayersChoiceOutlivesTheRunAndEveryMeasurement()
    {
        EnterBareRoom();
        // Turns the opening High to Low. The 60 frames a second measured after the restart would
        // earn High, so Low at the end can only be the saved choice.
        App.quality.ToggleQuality();
        Restart();
        EnterBareRoom();
        Measure(60);

        Assert.Equal(
            (QualityType.Low, false, 0.75f),
            (Quality.currentQuality, Graphics.HighQuality, GameCamera.deltaScale)
        );
    }

    /// <summary>
    /// Sizes are width by height, held upright. Height over width runs 1.33, 1.6, 1.78 and 2.17
    /// down the rows: the two squarest shapes shrink the interface to 0.85, and only the tallest
    /// moves its top by 80.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, RatioType.Ipad, 0.85f, 0)]
    [InlineData(1200, 1920, RatioType.AndroidTablet, 0.85f, 0)]
    [InlineData(1080, 1920, RatioType.HD, 1, 0)]
    [InlineData(1080, 2340, RatioType.Tall, 1, 80)]
    public void ScreensAreClassedByTheirShape(int width, int height, RatioType ratio, float scale, float top)
    {
        ScreenManager.GetRatios(new(width, height));

        Assert.Equal(
            (ratio, scale, top),
            (ScreenManager.screenRatio, ScreenManager.uiScale, ScreenManager.topUIAdjust)
        );
    }

    /// <summary>
    /// Both rows fit a multiplier of 1125 / width and a threshold of a fiftieth of the width: 2250
    /// gives 0.5 and 45.
    /// </summary>
    [Theory]
    [InlineData(1125, 1, 22.5f)]
    [InlineData(2250, 0.5f, 45)]
    public void SwipesAndTapsAreMeasuredAgainstTheScreensWidth(int width, float multiplier, float threshold)
    {
        Screen.WindowSize = new(width, Screen.OpeningHeight);
        var settings = new Settings { RATE_ME_GOOGLE_PLAY = "https://example.org/rate" };
        settings.Init();

        Assert.Equal(
            (multiplier, threshold, settings.RATE_ME_GOOGLE_PLAY),
            (settings.resolutionMultiplier, settings.interactableMovedThreshold, settings.RATE_ME_URL)
        );
        Assert.Same(settings, Settings.instance);
    }

    [Fact]
    public void DragsAreSwipesAndTheWheelIsAPinchUnlessTheyAreOnTheInterface()
    {
        EnterBareRoom();
        List<object?> heard = [];
        EventManager.OnTouchEvent += (_, data) => heard.Add(data);

        // A single step of (1, 1) is too small to be heard, while (2, 1) comes through whole. With
        // the wheel's pinch that makes two entries, a Vector2 and then a float.
        Drag(Screen.Center, Screen.Center + new Vector2(1, 1), steps: 1);
        Drag(Screen.Center, Screen.Center + new Vector2(2, 1), steps: 1);
        Hand.Wheel(-1);
        Step();
        Assert.Equal(2, heard.Count);
        Assert.Equal(new Vector2(2, 1), heard[0]);
        Assert.True((float)heard[1]! < Settings.instance.pinchSensitivity);

        // A drag too slow to pass the threshold in any one step still turns the room by all it moved.
        heard.Clear();
        Drag(Screen.Center, Screen.Center + new Vector2(30, 0), steps: 30);
        // Thirty steps of one pixel have to be added up before they are passed on. Up to three
        // pixels may be missing from the total.
        Assert.InRange(heard.OfType<Vector2>().Sum(delta => delta.X), 27, 30);

        heard.Clear();
        // With a window open, the same kinds of input belong to the interface and must not reach
        // the room.
        App.ui.windows.OpenWindow(WindowType.HELP);
        Wait(0.5f);
        Drag(Screen.Center, Screen.Center + new Vector2(200, 0));
        Hand.Wheel(-1);
        Step();
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDevelopersKeysWorkOnlyInADevelopmentRun(bool developmentRun)
    {
        EnterBareRoom(developmentRun);
        List<InventoryItem> given = [];
        // Keeps only collected items, so the count is of what the key has given and not of other
        // inventory events.
        EventManager.OnInventoryEvent += (type, item) =>
            given.AddRange(type == InventoryEventType.Collect ? [item] : []);

        Press(Key.Digit1);
        // A second plain press gives nothing more, but with Shift held the key gives another, so a
        // development run counts 1 and then 2.
        Press(Key.Digit1);
        Assert.Equal(developmentRun ? 1 : 0, given.Count);
        Hand.KeyDown(Key.Shift);
        Step();
        Press(Key.Digit1);
        Assert.Equal(developmentRun ? 2 : 0, given.Count);

        Hand.KeyDown(Key.F);
        Step();
        Assert.Equal(developmentRun ? 3 : 1, Time.Scale);
        Hand.KeyUp(Key.F);
        Step();
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Starts the game in a room that holds a single marble. The level number in the settings must
    /// match the one that the room is defined under. Waiting for the overlay keeps the test's input
    /// from arriving too early.
    /// </summary>
    private void EnterBareRoom(bool developmentRun = false)
    {
        Launch(
            new Settings { startLevel = 7, developmentRun = developmentRun },
            () => BareRoom.Define(7, new Item("marble", Shapes.Ball(0.1f).In(Surfaces.Gloss)))
        );
        WaitForOverlay();
    }

    /// <summary>
    /// Plays three seconds of steps while setting the count of drawn frames by hand, so a test can
    /// pretend to any speed: 20 a second ends 60 frames on. Pass startCount as false to carry on a
    /// count that is already running.
    /// </summary>
    private void Measure(int framesPerSecond, bool startCount = true)
    {
        if (startCount)
            App.quality.StartCount();
        var before = Time.DrawnFrames;
        for (var step = 1; step <= 3 * Time.StepsPerSecond; step++)
        {
            // Worked out from the starting count each time, so that rounding does not build up,
            // and set before the step so that the step sees it.
            Time.DrawnFrames = before + step * framesPerSecond / Time.StepsPerSecond;
            World.Current.Step();
        }
    }
}
