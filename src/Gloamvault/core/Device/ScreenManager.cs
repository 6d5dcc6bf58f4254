namespace Gloamvault;

/// <summary>Classifies the screen's shape at start-up, and derives the interface's scale and offsets from it.</summary>
public static class ScreenManager
{
    public enum RatioType
    {
        Ipad,
        AndroidTablet,
        HD,
        Tall,
    }

    public static RatioType screenRatio;

    /// <summary>The scale of windows and of the overlay.</summary>
    public static float uiScale = 1;
    public static float topUIAdjust;
    public static float bottomUIAdjust;

    public static void Init() => GetRatios(Screen.Size);

    public static void GetRatios(Vector2 screen)
    {
        screenRatio = (screen.Y / screen.X) switch
        {
            > 1.8f => RatioType.Tall,
            < 1.35f => RatioType.Ipad,
            > 1.4f and < 1.7f => RatioType.AndroidTablet,
            _ => RatioType.HD,
        };
        uiScale = screenRatio is RatioType.Ipad or RatioType.AndroidTablet ? 0.85f : 1;
        (topUIAdjust, bottomUIAdjust) = screenRatio == RatioType.Tall ? (80, -120) : (0, 0);
    }
}
