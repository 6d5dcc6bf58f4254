namespace Gloamvault.Room09;

/// <summary>The footplate, where a loose board hides a gem.</summary>
public sealed class FloorView : View;
