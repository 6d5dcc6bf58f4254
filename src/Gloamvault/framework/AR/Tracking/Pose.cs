namespace Gloamvault;

/// <summary>A place and a bearing in the tracked world.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation);
