namespace Gloamvault;

/// <summary>Chooses the render quality from the frame rate just after the start, unless the player has chosen.</summary>
public sealed class Quality : Component
{
    public enum QualityType
    {
        Low,
        High,

        /// <summary>The outcome of a measurement that decided nothing; never applied.</summary>
        Undetermined,
    }

    /// <summary>Low draws at this share of the full resolution.</summary>
    public const float lowQualityScale = 0.75f;

    private const float CheckDelay = 2;

    public static Quality instance = null!;
    public static QualityType currentQuality = QualityType.High;
    public static bool manualQuality;

    public float updateInterval = 1;
    public float lowQualityThreshold = 30;
    public float highQualityThreshold = 50;
    public float conclusiveThreshold = 2;

    private float fps;
    private long framesBeforeInterval;
    private long lastInterval;
    private long countStartTime;
    private bool counting;
    private bool countHeldBack;
    private float screenStartHeight;

    public void Init()
    {
        instance = this;
        screenStartHeight = Screen.Height;
        manualQuality = SaveLoad.data?.manualQuality ?? false;

        // Every run begins at High. Only Low changes that, so a number out of range in the file does no harm.
        currentQuality = QualityType.High;
        GameCamera.deltaScale = 1;
        if (SaveLoad.data?.quality == (int)QualityType.Low)
            SwitchQuality(QualityType.Low);
    }

    public void SwitchQuality(QualityType newQuality)
    {
        if (newQuality == currentQuality)
            return;

        currentQuality = newQuality;
        var scale = newQuality == QualityType.Low ? lowQualityScale : 1;
        Device.TargetFrameRate = newQuality == QualityType.High ? 60 : 30;
        Screen.SetResolution((int)(screenStartHeight * scale));
        GameCamera.deltaScale = scale;
        Graphics.HighQuality = newQuality == QualityType.High;

        if (Level.instance.Exists())
            Level.instance.EnablePostProcessing(newQuality == QualityType.High);
        if (SettingsWindow.instance.Exists())
            SettingsWindow.instance.UpdateQualityText();
    }

    /// <summary>The player's own choice, which no measurement overrides in this or any later run.</summary>
    public void ToggleQuality()
    {
        SwitchQuality(currentQuality == QualityType.Low ? QualityType.High : QualityType.Low);
        manualQuality = true;
        StopCount();
        SaveLoad.Save();
    }

    public void StartCount()
    {
        if (manualQuality)
            return;

        counting = true;
        countHeldBack = false;
        countStartTime = Time.Steps;
        BeginInterval();
        Cancel(CheckAndUpdate);
        After(CheckDelay, CheckAndUpdate);
    }

    public void StopCount()
    {
        counting = false;
        Cancel(CheckAndUpdate);
    }

    public void CheckAndUpdate()
    {
        if (countHeldBack || SecondsSince(countStartTime) < conclusiveThreshold)
            return;

        // No frames at all means a minimised window, not a slow machine.
        if (fps > highQualityThreshold)
            SwitchQuality(QualityType.High);
        else if (fps > 0 && fps < lowQualityThreshold)
            SwitchQuality(QualityType.Low);

        StopCount();
    }

    protected override void Update()
    {
        if (!counting)
            return;

        // The count starts again once somebody looks at the window.
        if (Device.DrawingHeldBack || countHeldBack)
        {
            if (!(countHeldBack = Device.DrawingHeldBack))
                StartCount();
            return;
        }

        if (SecondsSince(lastInterval) <= updateInterval)
            return;

        fps = (float)((Time.DrawnFrames - framesBeforeInterval) / SecondsSince(lastInterval));
        BeginInterval();
    }

    protected override void OnDestroy() => instance = null!;

    // Counted in whole steps, so that two seconds are never a rounding error short of two seconds.
    private static double SecondsSince(long step) => (double)(Time.Steps - step) / Time.StepsPerSecond;

    private void BeginInterval() => (lastInterval, framesBeforeInterval) = (Time.Steps, Time.DrawnFrames);
}
