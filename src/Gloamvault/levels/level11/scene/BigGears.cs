using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>A great gear on each side of the dais, with an empty ring above it for a sphere.</summary>
internal static class BigGears
{
    /// <summary>Where the small gear turns, so that its teeth meet the big one's.</summary>
    private const float SmallX = 0.42f;
    private const float SmallY = 0.6f;

    /// <summary>An axle from the post out through a gear's hub, capped in front.</summary>
    private static Shape Axle(Vector3 at, float radius) =>
        Shapes.Cylinder(radius, 0.17f).FacingFront().At(at)
        + Shapes.Ball(radius * 1.3f, 10).At(at - new Vector3(0, 0, 0.17f));

    public static BigGearView Build(RoomBuilder room, int side)
    {
        var stand = room.Content.Child(
            side < 0 ? "LeftGear" : "RightGear",
            at: Dais + new Vector3(1.5f * side, 0, 0.6f)
        );
        stand.Add(Shapes.Box(0.5f, 0.4f, 0.4f).At(0, 0.2f, 0), BlackMarble);
        stand.Add(Shapes.Box(0.54f, 0.03f, 0.44f).At(0, 0.4f, 0), Gold);
        // A marble post behind the gears, with an arm out to the small one and a cradle for the ring on top.
        stand.Add(Shapes.Box(0.1f, 0.98f, 0.1f).At(0, 0.89f, 0.12f), BlackMarble);
        stand.Add(Shapes.Box(0.42f, 0.06f, 0.06f).At(0.21f * side, 0.6f, 0.12f), BlackMarble);
        stand.Add(
            Shapes.Box(0.14f, 0.03f, 0.14f).At(0, 1.39f, 0.12f)
                + Shapes.Box(0.13f, 0.03f, 0.13f).At(0, 0.43f, 0.12f)
                + Axle(new(0, 0.9f, 0.12f), 0.035f)
                + Axle(new(SmallX * side, SmallY, 0.12f), 0.025f),
            Gold
        );

        IdleRotator Gear(string name, Vector3 at, float radius, float speed)
        {
            var gear = stand.Child(name, at: at).Add(Machinery.Gear(radius, (int)(radius * 60)), Gold);
            return gear.Add(
                new IdleRotator
                {
                    rotAxis = Vector3.UnitZ,
                    rotSpeed = speed,
                    maxSpeedMultiplier = 4,
                    speedUpTimeToMax = 2,
                }
            );
        }

        IdleRotator[] gears =
        [
            Gear("BigGear", new(0, 0.9f, 0), 0.36f, 10 * side),
            Gear("SmallGear", new(SmallX * side, SmallY, -0.03f), 0.16f, -22 * side),
        ];

        var ring = stand.Child("Ring", at: new(0, 1.5f, 0));
        ring.Add(Shapes.Torus(0.1f, 0.015f, 20, 5).FacingFront(), Gold);
        // Once the throne wakes the gears, the empty ring shows a dark hollow, edged by a thin glass-blue glow, the
        // sphere's own colour, that breathes: a place a sphere goes, not one already filled. A cup under it cradles
        // the sphere.
        var glow = ring.Child("SocketGlow", at: new(0, 0, 0.045f));
        glow.Add(Shapes.Cylinder(0.086f, 0.008f, 20).FacingFront(), Surfaces.Void);
        glow.Child("Rim", at: new(0, 0, -0.05f))
            .Add(Shapes.Torus(0.078f, 0.008f, 24, 4).FacingFront(), Glow.Tinted(0x60d0e0));
        glow.SetActive(false);
        ring.Add(Shapes.Ball(0.05f, 12).Scaled(1, 0.35f, 1).At(0, -0.09f, 0), Gold);
        var ball = ring.Child("Sphere").Add(Items11.SphereShape());
        // The whole stand takes the sphere, from the ring down to its base: a player drops it on the gear it drives
        // as often as on the small ring, or on the small gear. It sits inside the view's zone, so a tap still opens
        // the close-up.
        var target = ring.UseTarget(Items11.Sphere, size: new(1, 1.3f, 0.5f));
        target.Node.Require<BoxCollider>().Center = new(0.1f * side, -0.55f, 0);
        target.Revealing(ball);
        var sparks = ring.Add(Particles.Sparkle(0.3f).Dormant());

        return room.View(
                stand,
                // Both are seen from a little left of the front: from the right, the right brazier stands in the way.
                Framing.Fitting(1.8f, yaw: 20, pitch: 10),
                new BigGearView
                {
                    ballTarget = target,
                    socketGlow = glow,
                    ball = ball,
                    electricity = sparks,
                    gears = gears,
                },
                aim: new(0, 1, 0),
                // Only as deep as the stand, so that while locked it refuses no tap meant for what stands round it; as wide as
                // both gears.
                zone: new(1.3f, 1.6f, 0.6f)
            )
            .Closed();
    }
}
