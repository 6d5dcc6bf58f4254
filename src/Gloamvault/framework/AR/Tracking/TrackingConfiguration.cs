namespace Gloamvault;

/// <summary>What a tracker is asked to do besides following the device. Its world is always aligned with gravity.</summary>
public readonly record struct TrackingConfiguration(
    bool PlaneDetection,
    bool GetPointCloud,
    bool EnableLightEstimation,
    bool EnableAutoFocus
);
