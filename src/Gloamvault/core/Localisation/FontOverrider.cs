namespace Gloamvault;

/// <summary>A font that one text takes in one language.</summary>
public sealed record FontOverrider(string languageToOverride, Font fontAsset);
