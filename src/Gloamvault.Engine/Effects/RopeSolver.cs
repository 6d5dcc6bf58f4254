namespace Gloamvault.Engine;

/// <summary>The switch for the ropes on and under its node: while it is disabled they hold their shape.</summary>
public sealed class RopeSolver : Component;
