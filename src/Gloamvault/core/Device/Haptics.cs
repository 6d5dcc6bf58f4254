namespace Gloamvault;

/// <summary>Haptic feedback. A desktop has nothing to shake, so every pulse is empty.</summary>
public static class Haptics
{
    /// <summary>Whether callers should send pulses.</summary>
    public static bool enabled;

    public static void Init()
    {
        enabled = Model.isHapticsOn;
        SetupHapticGenerators();
    }

    public static void SetupHapticGenerators() { }

    public static void PrepareHapticEngine() { }

    public static void ReleaseHapticGenerators() { }

    public static void TriggerImpactLight() { }

    public static void TriggerImpactMedium() { }

    public static void TriggerImpactHeavy() { }

    public static void TriggerNotificationSuccess() { }

    public static void TriggerNotificationWarning() { }

    public static void TriggerNotificationError() { }

    public static void TriggerSelectionChange() { }
}
