namespace Gloamvault;

/// <summary>One thing that the player did, with the two values that every event carries.</summary>
public readonly record struct AnalyticsEvent(string Name, int Version, int Id);
