namespace Gloamvault.Art;

/// <summary>A curve in space, from its start at 0 to its end at 1. <see cref="Routes"/> makes the usual ones.</summary>
public delegate Vector3 Route(float along);
