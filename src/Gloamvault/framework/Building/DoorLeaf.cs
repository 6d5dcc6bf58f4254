namespace Gloamvault;

/// <summary>A leaf of an exit door.</summary>
/// <param name="Hinge">A point on the hinge line, in the doorway's frame.</param>
/// <param name="Model">The leaf, closed, in a frame like the doorway's with its origin at the hinge.</param>
public sealed record DoorLeaf(Vector3 Hinge, Shape Model);
