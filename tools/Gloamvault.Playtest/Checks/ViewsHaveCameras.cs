namespace Gloamvault.Playtest;

/// <summary>A view needs a pose for the camera to fly to.</summary>
internal sealed class ViewsHaveCameras : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room) =>
        Every<View>(room).Where(view => !view.camera.Exists()).Select(view => $"the view {view.Name} has no camera");
}
