namespace Gloamvault.Playtest;

/// <summary>
/// A view finds its poses among the active nodes under it as the room begins; a camera under a node that starts
/// inactive, or that the room's <c>Init</c> hides first, is never found, and selecting it fails.
/// </summary>
internal sealed class ViewCamerasAreFound : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room) =>
        from view in Every<View>(room)
        where view.cameras is not null
        from pose in view.Node.GetAllInChildren<Camera>(includeInactive: true).Except(view.cameras!)
        select $"the camera {pose.Node.Name} of the view {view.Name} is never found, for {Hider(pose.Node, view)} was hidden";

    /// <summary>The highest node between the view and its pose that was inactive.</summary>
    private static string Hider(Node pose, View view)
    {
        var hidden = pose;
        for (var node = pose.Parent; node is not null && node != view.Node; node = node.Parent)
        {
            if (!node.ActiveSelf)
                hidden = node;
        }
        return hidden.Name;
    }
}
