namespace Gloamvault.Room11;

/// <summary>Marks the claw's arm, whose clips the claw puzzle plays by name.</summary>
public sealed class StoneArm : Component;
