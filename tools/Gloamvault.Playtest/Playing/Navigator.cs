namespace Gloamvault.Playtest;

/// <summary>Finds the way to a close-up by orbiting, tapping zones and openers, and going back.</summary>
public sealed class Navigator(Session session, Level room, RoomMap map, Patience patience) : INavigator
{
    /// <summary>More legs than this, and the player is being sent round in circles.</summary>
    private const int MostLegs = 30;

    private const int LongestSwipe = 120;

    /// <summary>Each step of a swipe makes up this share of what is left, since the camera answers a step late.</summary>
    private const float SwipeGain = 0.5f;

    /// <summary>In logical pixels: further than any tap may stray, so that a short swipe opens nothing.</summary>
    private const float WindUp = 60;

    /// <summary>Degrees to either side of a thing's own side of the room, and heights of the orbit, in the order tried.</summary>
    private static readonly float[] YawOffsets = [0, 25, -25, 50, -50, 90, -90, 180];
    private static readonly float[] Heights = [0.3f, 0, 0.75f];

    private Hand Hand => session.Hand;
    private GameCamera Rig => room.gameCamera!;

    /// <summary>Goes to a close-up or, given null, to the orbit.</summary>
    public void GoTo(View? goal)
    {
        string name = goal is null ? "the orbit" : $"the view {goal.Name}";
        for (int legs = 0; legs < MostLegs; legs++)
        {
            bool arrived = false;
            patience.Persist(() =>
            {
                patience.Settle();
                var route = map.RouteTo(goal);
                arrived = route is [];
                return route is null ? $"no way leads from {room.currentView?.Name ?? "the orbit"} to {name}"
                    : arrived ? null
                    : TryPass(route[0]);
            });
            if (arrived)
                return;
        }
        throw new PlaytestFailure($"{MostLegs} taps did not lead to {name}");
    }

    /// <summary>Presses the back button; returns what stopped that, or null.</summary>
    public string? TryGoBack() => Hand.TryClick(LevelUI.BACK_BUTTON) ? null : "the back button is not offered";

    /// <summary>Aims at a tap zone from here or, while orbiting, from the side of the room that it is on.</summary>
    public Finding LookFor(Interactable zone, View? leadsTo)
    {
        var finding = Aim.At(zone.collider);
        if (zone.collider is not { IsRunning: true })
            return finding;

        var side = leadsTo is null ? -zone.Node.Position : leadsTo.Node.Position - leadsTo.camera.Node.Position;
        float yaw = float.RadiansToDegrees(MathF.Atan2(side.X, side.Z));
        foreach (var (offset, height) in Heights.SelectMany(height => YawOffsets.Select(offset => (offset, height))))
        {
            if (finding.Point is not null || Rig.mode != GameCamera.CameraMode.Explore)
                break;

            Orbit(yaw + offset, height);
            finding = Aim.At(zone.collider);
        }
        return finding;
    }

    /// <summary>A close-up has one camera, so a thing must show from there.</summary>
    public Finding AimAt(Collider collider, View home, Func<Vector2, float>? cost) => Aim.At(collider, cost);

    /// <summary>Swipes until the camera stands at a yaw in degrees and a height from 0 to 1, or is taken away.</summary>
    public void Orbit(float yaw, float height)
    {
        Hand.Press(Screen.Center);
        Hand.GlideTo(Screen.Center + new Vector2(MathF.CopySign(WindUp, SwipeTo(yaw, height).X), 0));
        for (int i = 0; i < LongestSwipe && Rig.mode == GameCamera.CameraMode.Explore; i++)
        {
            var left = SwipeTo(yaw, height);
            if (left.Length() < 1)
                break;

            Hand.Nudge(left * SwipeGain);
        }
        Hand.Release();
        patience.Settle();
    }

    private Vector2 SwipeTo(float yaw, float height)
    {
        var (orbit, pose) = (Rig.orbitSettings, Rig.rigAnimation.final);
        float turn = MathF.IEEERemainder(yaw - float.RadiansToDegrees(pose.lookOffset.yaw_rad), 360);
        float percentToRise = 100 * (height - orbit.LookYRange.Normalize(pose.lookTarget.Y));
        return new Vector2(turn / orbit.SensitivityYaw, -percentToRise / orbit.SensitivityPitch);
    }

    private string? TryPass(Passage passage)
    {
        if (passage.Through is not { } door)
            return TryGoBack();

        var finding = door is Interactable zone ? LookFor(zone, passage.To) : Aim.At(((BaseComponent)door).collider);
        if (finding.Point is not { } point)
            return $"{door.Node.Path}, which leads to {passage.To!.Name}, {finding.Obstacle}";

        map.Taking(door);
        Hand.Tap(point);
        return null;
    }
}
