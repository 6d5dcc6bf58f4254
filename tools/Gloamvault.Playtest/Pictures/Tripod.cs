namespace Gloamvault.Playtest;

/// <summary>A second camera on a room's orbit, for pictures of sides that the player is not looking at.</summary>
public sealed class Tripod : IDisposable
{
    private const float UsualHeight = 0.25f;

    private readonly GameCamera rig;
    private readonly Node content;
    private readonly Camera camera;

    public Tripod(Level room)
    {
        (rig, content) = (room.gameCamera!, room.content);
        camera = Node.Create(nameof(Tripod))
            .Add(
                new Camera
                {
                    Priority = int.MaxValue,
                    RoomScale = content.LocalScale.X,
                    Focus = Level.ARActive ? room.PlacedFocus : rig.OrbitFocus,
                    Far = Settings.instance.farClipPlaneOrbit,
                }
            );
    }

    /// <param name="yaw">In degrees, as the orbit counts them.</param>
    /// <param name="height">From 0, the orbit's lowest, to 1.</param>
    public void StandAt(float yaw, float height = UsualHeight)
    {
        var pose = rig.orbitSettings.PoseAt(float.DegreesToRadians(yaw), height);
        camera.Node.Position = content.ToWorld(pose.lookTarget - pose.lookOffset.GetVector());
        camera.Node.LookAt(content.ToWorld(pose.lookTarget));
        camera.FieldOfView = pose.fieldOfView;
    }

    public void Dispose()
    {
        camera.Enabled = false;
        camera.Node.Destroy();
    }
}
