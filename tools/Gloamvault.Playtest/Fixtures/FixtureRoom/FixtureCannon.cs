/*
 * Builds the cannon, its controls and its moving target under one node, and hands the parts to a
 * FixtureCannonView. A tap on the lever makes the view create a ball from the template at the
 * muzzle and push it along the barrel; the ball tells the view if the hit zone is the first thing
 * it meets. The switch turns the zone and its lamp on and off together.
 */
namespace Gloamvault.Playtest;

/// <summary>A little cannon at the front of the islet, and the target on a post that it is fired at.</summary>
internal static class FixtureCannon
{
    /// <summary>
    /// Sizes both the shot on show and the collider of the fired balls, so they collide as large as
    /// they look.
    /// </summary>
    private const float BallRadius = 0.045f;
    /// <summary>
    /// Height of the barrel's axis, which is also the middle of the target's travel and the height
    /// the camera aims at. The three must agree for a level shot to be able to hit.
    /// </summary>
    private const float Bore = 0.38f;
    private const float Range = 1.2f;
    private const float TargetRadius = 0.15f;

    public static FixtureCannonView Build(RoomBuilder room)
    {
        var cannon = room.Content.Child("Cannon", at: new(-0.6f, 0, -2f), turn: new(0, -30, 0));
        cannon.Add(Shapes.Box(0.36f, 0.14f, 0.26f).At(0, 0.17f, 0), Surfaces.DarkOak);
        cannon.Add(
            Shapes.Cylinder(0.1f, 0.05f).Turned(x: 90).At(0, 0.1f, -0.14f).Mirrored(Vector3.UnitZ),
            Surfaces.Oak
        );
        cannon.Add(
            Shapes.Box(0.3f, Bore - 0.2f, 0.03f).At(0, (Bore + 0.2f) / 2, 0.095f).Mirrored(Vector3.UnitZ),
            Surfaces.DarkOak
        );
        var barrel = cannon.Child("Barrel", at: new(0, Bore, 0));
        barrel.Add(Shapes.Cylinder(0.075f, 0.5f).Turned(z: -90).At(-0.18f, 0, 0), Surfaces.Iron);
        barrel.Add(Shapes.Torus(0.078f, 0.02f).Turned(z: -90).At(0.3f, 0, 0), Surfaces.Brass);
        // Turned by -90 about Z, so the muzzle's own Y axis points along the barrel's X. The shoot
        // force is given along Y in the ball's axes and drives the ball out of the barrel only
        // because of this turn.
        var muzzle = barrel.Child("Muzzle", at: new(0.34f, 0, 0), turn: new(0, 0, -90));

        var shown = cannon.Child("Shot", at: new(-0.1f, 0.26f, -0.09f)).Add(Shapes.Ball(BallRadius), Surfaces.Iron);
        var lever = cannon.Child("Lever", at: new(-0.12f, 0.24f, -0.14f));
        lever.Add(Shapes.Box(0.025f, 0.16f, 0.025f).At(0, 0.08f, 0).Turned(x: -20), Surfaces.Brass);
        lever.Add(Shapes.Ball(0.03f).At(0, 0.16f, -0.05f), Surfaces.Gloss.Tinted(0xb02830));
        // A push button beside the wheel, capped with the lamp's own glass.
        var switchKnob = cannon.Child("TargetSwitch", at: new(0.145f, 0.17f, -0.13f));
        switchKnob.Add(Shapes.Cylinder(0.03f, 0.02f).FacingFront(), Surfaces.Brass);
        switchKnob.Add(Shapes.Ball(0.018f).At(0, 0, -0.025f), Surfaces.Flame);

        // The post is a child of the cannon, on its X axis, so it stays in line with the barrel
        // however the cannon is turned.
        var (hitZone, lamp) = Target(cannon.Child("Post", at: new(Range, 0, 0)));
        // Both controls repeat, as the switch has to work both ways and a missed shot must leave
        // the lever usable.
        return room.View(
            cannon,
            Framing.Fitting(1.9f, yaw: 0, pitch: 24),
            new FixtureCannonView
            {
                lever = lever.Tappable(repeats: true, size: new(0.08f, 0.2f, 0.12f)),
                targetSwitch = switchKnob.Tappable(repeats: true, size: new(0.1f, 0.1f, 0.08f)),
                muzzle = muzzle,
                ball = Ball(shown),
                hitZone = hitZone,
                targetLamp = lamp,
                shootForce = new(0, 3000, 0),
            },
            aim: new(Range / 2, Bore, 0)
        );
    }

    /// <summary>A disc that rises and falls on a post, forever, facing the cannon.</summary>
    private static (Collider HitZone, Node Lamp) Target(Node post)
    {
        post.Add(Shapes.Box(0.05f, 1, 0.05f).At(0.06f, 0.5f, 0), Surfaces.Oak);
        var target = post.Child("Target", at: new(0, Bore - 0.35f, 0));
        // Travels from 0.03 to 0.73 and back, passing the bore's height of 0.38 midway. Leaving
        // aside any drop in flight, a ball of radius 0.045 meets the zone, 0.15 to each side,
        // while the target's centre is within 0.195 of that height.
        target.MoveLocalY(Bore + 0.35f, 2.5f).Ease(Ease.InOutSine).PingPong();
        target.Add(Shapes.Cylinder(TargetRadius, 0.03f, sides: 24).Turned(z: 90), Surfaces.Iron);
        var lamp = target.Child("Lamp", at: new(-0.035f, 0, 0));
        lamp.Add(Shapes.Torus(TargetRadius * 0.6f, 0.02f).Turned(z: 90), Surfaces.Flame);

        // A trigger, so the ball learns of it through OnTriggerEnter. The tag is what the ball
        // compares, so without it a hit would count as any other contact.
        var zone = target
            .Child("HitZone")
            .Add(new BoxCollider { Size = new(0.04f, 2 * TargetRadius, 2 * TargetRadius) });
        (zone.IsTrigger, zone.Node.Tag) = (true, FixtureCannonBall.HitZoneTag);
        return (zone, lamp);
    }

    /// <summary>Balls like the one by the breech, each made at the muzzle with its own body.</summary>
    private static Template<FixtureCannonBall> Ball(Node shown) =>
        new(
            "Ball",
            node =>
            {
                node.LooksLike(shown).OnLayer(Layers.IgnoreRays).Add(new SphereCollider { Radius = BallRadius });
                node.Add(new RigidBody());
                // The ball's main is still null here; the view sets it on each ball that it fires,
                // and without it a hit is reported to nobody.
                return node.Add(new FixtureCannonBall());
            }
        );
}
