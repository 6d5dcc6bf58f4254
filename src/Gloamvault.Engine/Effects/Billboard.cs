namespace Gloamvault.Engine;

/// <summary>A picture that faces the camera, in world space.</summary>
/// <param name="Position">Its centre.</param>
/// <param name="Radius">Half its width.</param>
/// <param name="Color">Its tint and opacity.</param>
/// <param name="Turn">Its angle on the screen, in radians.</param>
/// <param name="Stretch">Added to both ends of a streak, whose top then points this way; zero for a square.</param>
public readonly record struct Billboard(Vector3 Position, float Radius, Color Color, float Turn, Vector3 Stretch);
