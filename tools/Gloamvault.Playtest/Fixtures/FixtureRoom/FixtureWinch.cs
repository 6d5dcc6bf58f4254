/*
 * Builds the winch's frame, rope and hub, then hands its view the two parts it needs: a target
 * that accepts the crank item and the rotator that turns it. The crank hangs from the hub, so it
 * follows wherever the hub is placed.
 */
namespace Gloamvault.Playtest;

/// <summary>The winch that raises the grille. Its crank is missing.</summary>
internal static class FixtureWinch
{
    private const float AxleHeight = 0.75f;
    private const float Bearing = 35;

    public static FixtureWinchView Build(RoomBuilder room)
    {
        var winch = room.Content.Child("Winch", at: new(-1.9f, 0, -1.2f), turn: new(0, Bearing, 0));
        // One leaning leg, mirrored in x, makes an A-shaped pair whose tops stand 0.1 above the
        // axle, at 0.85; the box ties their feet.
        var trestle =
            Shapes.Beam(new(0.4f, 0, 0), new(0.04f, AxleHeight + 0.1f, 0), 0.11f).Mirrored()
            + Shapes.Box(0.9f, 0.1f, 0.14f).At(0, 0.06f, 0);
        winch.Add(trestle.Repeat(2, 0.6f * Vector3.UnitZ).At(0, 0, 0.3f), Surfaces.Oak);
        winch.Add(
            Shapes.Coil(0.16f, turns: 9, thickness: 0.026f).FacingFront().At(0, AxleHeight, 0.54f),
            Surfaces.Hemp
        );

        var hub = winch.Child("Hub", at: new(0, AxleHeight, -0.08f));
        hub.Add(Machinery.Gear(0.24f, teeth: 18, thickness: 0.04f), Surfaces.Iron)
            .Add(Machinery.Boss(0.05f), Surfaces.Brass);
        var crank = hub.Child("Crank", at: new(0, 0, -0.06f)).Add(FixtureRoom.Crank.Model);

        // The rotator starts disabled because the crank is not fitted yet; the view enables it
        // once the crank has slid in. One full turn, 0 to 360, is its range.
        var view = new FixtureWinchView
        {
            crank = crank.Rotator(-Vector3.UnitZ, range: (0, 360), autoComplete: true, enabled: false),
            crankTarget = hub.UseTarget(FixtureRoom.Crank, reveals: crank, size: new(0.4f, 0.4f, 0.2f)),
        };
        return room.View(
            winch,
            Framing.Fitting(1.3f, yaw: Bearing - 10, pitch: 12),
            view,
            aim: new(0, AxleHeight - 0.1f, 0)
        );
    }
}
