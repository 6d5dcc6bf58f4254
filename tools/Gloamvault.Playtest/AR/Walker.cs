namespace Gloamvault.Playtest;

/// <summary>Gets about a room in augmented reality, by carrying the device to where a close-up would look from.</summary>
internal sealed class Walker(Session session, SimulatedTracker device, Level room, Patience patience) : INavigator
{
    /// <summary>Metres a step: a slow walk.</summary>
    private const float Pace = 0.02f;

    private const int FewestSteps = 10;

    // From where the whole room shows, in the room's own units and degrees.
    private const float OverviewDistance = 17;
    private const float OverviewAim = 2.2f;
    private const float LowestPitch = 10;
    private const float HighestPitch = 55;
    private const float UsualHeight = 0.3f;

    private const float DoorDistance = 7;

    /// <summary>How a person shifts who cannot get at a thing: aside and up, in degrees, and by stepping nearer.</summary>
    private static readonly (float Yaw, float Pitch, float Distance)[] Shifts =
    [
        .. from distance in new[] { 1, 0.6f }
        from pitch in new[] { 0, 20, -15 }
        from yaw in new[] { 0, 25, -25, 55, -55 }
        select ((float)yaw, (float)pitch, distance),
    ];

    /// <summary>The pose of a view that the player stands at.</summary>
    private Camera? place;

    private Vector3 lookingAt;

    private Node Content => room.content;

    public void GoTo(View? goal)
    {
        patience.Settle();
        if (goal is null)
            Orbit(YawOf(Content.ToLocalDirection(Content.Position - device.CameraPose.Position)), UsualHeight);
        else if (goal.camera != place || Vector3.Distance(lookingAt, goal.Node.Position) > Pace)
            WalkTo(goal.Node.Position, Vantage(goal, goal.camera));

        place = goal?.camera;
    }

    /// <summary>There is no close-up to leave.</summary>
    public string? TryGoBack() => null;

    public void Orbit(float yaw, float height)
    {
        var heading = Rotations.FromEuler(float.Lerp(LowestPitch, HighestPitch, height), yaw, 0);
        var aim = OverviewAim * Vector3.UnitY;
        var eye = aim - Vector3.Transform(OverviewDistance * Vector3.UnitZ, heading);
        WalkTo(Content.ToWorld(aim), Content.ToWorld(eye) - Content.ToWorld(aim));
        place = null;
    }

    public Finding LookFor(Interactable zone, View? leadsTo)
    {
        if (zone.collider is not { } collider)
            return Aim.At(zone.collider);

        var outwards = ((zone.Node.Position - Content.Position) with { Y = 0 }).Normalized() + Vector3.UnitY / 4;
        float distance = DoorDistance * Content.WorldScale.X;
        return Search(collider, null, [outwards.Normalized() * distance, -zone.Node.Forward * distance]);
    }

    public Finding AimAt(Collider collider, View home, Func<Vector2, float>? cost) =>
        Search(
            collider,
            cost,
            (home.cameras ?? []).Prepend(home.camera).Distinct().Select(pose => Vantage(home, pose))
        );

    private static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>From a view's subject to where the device, with its wider lens, frames it as this pose does.</summary>
    private Vector3 Vantage(View view, Camera pose)
    {
        static float Spread(float fieldOfView) => MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
        return (pose.Node.Position - view.Node.Position) * Spread(pose.FieldOfView) / Spread(device.FieldOfView);
    }

    private Finding Search(Collider collider, Func<Vector2, float>? cost, IEnumerable<Vector3> vantages)
    {
        var first = Aim.At(collider, cost);
        if (first.Point is not null || !collider.IsRunning)
            return first;

        foreach (var (vantage, shift) in vantages.SelectMany(vantage => Shifts.Select(shift => (vantage, shift))))
        {
            var heading = Rotations.Looking(-vantage).ToEuler() + new Vector3(shift.Pitch, shift.Yaw, 0);
            var back = Vector3.Transform(-Vector3.UnitZ, Rotations.FromEuler(heading));
            WalkTo(collider.Bounds.Center, back * vantage.Length() * shift.Distance);
            if (Aim.At(collider, cost) is { Point: not null } finding)
                return finding;
        }
        return first;
    }

    private void WalkTo(Vector3 subject, Vector3 vantage)
    {
        var (from, to) = (device.CameraPose, new Pose(subject + vantage, Rotations.Looking(-vantage)));
        int steps = FewestSteps + (int)(Vector3.Distance(from.Position, to.Position) / Pace);
        for (int i = 1; i <= steps; i++)
        {
            float share = (float)i / steps;
            device.CameraPose = new(
                Vector3.Lerp(from.Position, to.Position, share),
                Quaternion.Slerp(from.Rotation, to.Rotation, share)
            );
            session.Step();
        }
        lookingAt = subject;
        patience.Settle();
    }
}
