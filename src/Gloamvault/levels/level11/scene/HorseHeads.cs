using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>The two bronze horse heads that flank the stairs. A wheel fitted in the neck turns the head open on a sphere.</summary>
internal static class HorseHeads
{
    private const float OpenAngle = 70;

    /// <summary>Where the wheel sits in the neck, and how far off it appears.</summary>
    private static readonly Vector3 Socket = new(0, 0.35f, -0.2f);
    private static readonly Vector3 Approach = new(0, 0, -0.3f);

    public static HorseHeadView[] Build(RoomBuilder room) =>
        [Head(room, 0, new(-1.15f, 0, -1), -OpenAngle), Head(room, 1, new(1.15f, 0, -1), OpenAngle)];

    private static HorseHeadView Head(RoomBuilder room, int id, Vector3 at, float openAngle)
    {
        var horse = room.Content.Child($"Horse{id}", at: at + Dais);
        horse.Add(Shapes.Box(0.4f, 0.3f, 0.5f).At(0, 0.15f, 0), BlackMarble);
        horse.Add(Shapes.Cylinder(0.13f, 0.3f).At(0, 0.3f, 0), Bronze);

        var side = MathF.Sign(openAngle);
        var head = horse.Child("HeadPivot", at: new(-0.14f * side, 0.6f, 0));
        var model = head.Child("Head", at: new(0.14f * side, 0, 0));
        model.Add(Shapes.Box(0.22f, 0.3f, 0.4f).At(0, 0, -0.05f), Bronze);
        model.Add(Shapes.Box(0.16f, 0.14f, 0.22f).At(0, -0.08f, -0.3f), Bronze);
        model.Add(Shapes.Ball(0.025f).At(0.11f, 0.06f, -0.15f).Mirrored(), Gold);
        var niche = horse.Child("Niche", at: new(0, 0.55f, 0));
        niche.Add(Shapes.Cylinder(0.1f, 0.02f), Gold);
        var item = room.Pickup(niche, Items11.Sphere, at: new(0, 0.09f, 0), enabled: false);

        var gear = horse.Child("GearPivot", at: new(0, 0.32f, 0)).Add(Machinery.Gear(0.16f, 14), Gold);
        var toolEnd = horse.Child("WheelSeat", at: Socket);
        var wheel = horse.Child("Wheel", at: Socket + Approach).Add(Items11.WheelShape());
        var turning = wheel.Rotator(Vector3.UnitZ, range: (0, 360), autoComplete: true, enabled: false);
        var target = horse.UseTarget(Items11.Wheel, reveals: null, size: new(0.3f, 0.3f, 0.2f));
        target.Revealing(wheel);
        target.Node.LocalPosition = Socket;

        // The wheel rides the head round by the open angle, so the close-up looks from halfway along its swing.
        var near = Framing.Fitting(1.1f, yaw: openAngle / 2, pitch: 15);
        return room.View(
            horse,
            near.Then(Framing.Fitting(1, yaw: -side * 20, pitch: 30)),
            new HorseHeadView
            {
                usedTool = turning,
                toolTarget = target,
                head = head,
                gear = gear,
                item = item,
                openAngle = openAngle,
                toolEndPos = toolEnd,
                horseId = id,
            },
            aim: new(0, 0.45f, 0)
        );
    }
}
