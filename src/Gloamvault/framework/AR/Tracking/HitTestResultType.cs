namespace Gloamvault;

/// <summary>The kinds of surface that a hit test can look for.</summary>
public enum HitTestResultType
{
    /// <summary>A detected plane, within its known outline.</summary>
    ExistingPlaneUsingGeometry,

    /// <summary>Where the tracker supposes a level surface to be.</summary>
    EstimatedHorizontalPlane,
}
