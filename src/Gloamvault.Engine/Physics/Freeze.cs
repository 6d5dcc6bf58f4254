namespace Gloamvault.Engine;

/// <summary>The motions that a <see cref="RigidBody"/> may not make, in the axes of its parent.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    MoveX = 1,
    MoveY = 2,
    MoveZ = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,
    Turning = TurnX | TurnY | TurnZ,
}
