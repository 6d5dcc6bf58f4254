using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// A cannon on a sponson off each flank, aimed by dragging its barrel and fired by its lever, and the enemy's brick
/// tower that rises from the cloud on its side once the ship has stopped, with a glowing powder store under its guns.
/// </summary>
internal static partial class Cannons
{
    private const float ShotRadius = 0.09f;
    private const float Muzzle = 1.15f;
    private const float TrunnionHeight = 0.42f;

    /// <summary>A push acts for the engine's 0.02 s physics step.</summary>
    private const float PushLasts = 0.02f;

    private const int Beads = 18;

    public static CannonView Build(RoomBuilder room, int side)
    {
        var mirror = side == 0 ? 1 : -1;
        var mount = room.Content.Child(
            $"Cannon{side}",
            at: CannonAt * new Vector3(mirror, 1, 1),
            turn: new(0, side == 0 ? CannonRest - 90 : -90 - CannonRest, 0)
        );
        Sponson(mount);
        var (yawJoint, yaw, pitchJoint, pitch) = Carriage(mount, mirror);
        var barrel = Barrel(pitchJoint);
        var loader = Loader(mount, mirror);
        var (trigger, handle) = FiringLever(yawJoint, mirror);
        var drag = Tiller(yawJoint, side);

        var tower = Tower(room, side, mirror, out var zone, out var goal);
        var (sight, sightOnStore, beads) = Sight(room, side);
        var view = room.View(
            mount,
            // Near enough that the camera stays out of the cage amidships, which would stand across the picture, and
            // high enough to look down over the sponson's rail on the whole gun, breech and all: from lower, the rail
            // crossed it and the sky before the towers rise filled two thirds of the picture.
            new Framing(48 * mirror, 16, 1.75f, 50),
            new CannonView
            {
                lever = trigger,
                cannon = barrel.Node,
                ballTemplate = Ball(loader.NextShot),
                fireCannonEffect = barrel.Blast,
                reloadBall = loader.NextShot,
                reloadBallTarget = barrel.Breech,
                cap = barrel.Cap,
                handle = handle,
                capDirection = -mirror,
                cannonDrag = drag,
                cannonControllers = [yaw, pitch],
                shootForce = new(CannonView.MuzzleSpeed / PushLasts, 0, 0),
                tower = tower,
                isReversed = side == 1,
                reloadArm = loader.Arm,
                armClamps = loader.Clamps,
                armParent = loader.ArmHome,
                cannonInner = barrel.Inner,
                recoilPos = barrel.Recoil,
                initialEnemyDelay = 11,
                cannonId = side == 0 ? 1 : 0,
                towerColliders = [zone],
                sight = sight,
                sightOnStore = sightOnStore,
                flightBeads = beads,
                goal = goal,
            },
            aim: new(0.1f, TrunnionHeight + 0.12f, 0),
            zone: new(1.5f, 1.1f, 1.5f)
        );
        return view;
    }

    /// <summary>The carriage's two joints: it turns on the sponson, and the barrel tips in its cheeks.</summary>
    private static (Node YawJoint, DragRotator Yaw, Node PitchJoint, DragRotator Pitch) Carriage(Node mount, int mirror)
    {
        var yawJoint = mount.Child("Yaw", at: new(0, TrunnionHeight, 0));
        yawJoint.Add(new BoxCollider { Size = new(0.01f) });
        var yaw = yawJoint.DragRotator(
            mirror * Vector3.UnitY,
            range: (CannonView.LeastYaw, CannonView.MostYaw),
            enabled: false
        );
        yawJoint.Add(Shapes.Box(0.5f, 0.08f, 0.44f).At(0.1f, -0.12f, 0), Surfaces.DarkOak);
        yawJoint.Add(Shapes.Box(0.5f, 0.26f, 0.05f).At(0.05f, 0, 0.19f).Mirrored(Vector3.UnitZ), Surfaces.DarkOak);
        var pitchJoint = yawJoint.Child("Pitch");
        pitchJoint.Add(new BoxCollider { Size = new(0.01f) });
        var pitch = pitchJoint.DragRotator(
            Vector3.UnitZ,
            range: (CannonView.LeastPitch, CannonView.MostPitch),
            enabled: false
        );
        pitchJoint.Add(Shapes.Cylinder(0.045f, 0.44f, sides: 10).FacingFront(), Surfaces.Iron);
        return (yawJoint, yaw, pitchJoint, pitch);
    }

    private sealed record BarrelParts(Node Node, Node Inner, Node Recoil, Node Cap, Node Breech, ParticleSystem Blast);

    /// <summary>The barrel, with its sight, the cap that closes over a loaded ball, and the blast at its muzzle.</summary>
    private static BarrelParts Barrel(Node pitchJoint)
    {
        var barrel = pitchJoint.Child("Barrel");
        var inner = barrel.Child("Inner");
        var tube = "M0 -.35 L.13 -.35 C.14 -.2 .12 .1 .1 .5 L.09 1.05 L.11 1.08 L.11 1.15 L.06 1.15 L.06 1.1 L0 1.1";
        inner.Add(Shapes.Lathe(tube, sides: 16).Turned(z: -90), Surfaces.Iron.Shaded(0.7f));
        inner.Add(Shapes.Torus(0.13f, 0.02f).Turned(z: 90).At(-0.1f, 0, 0).Repeat(2, new(0.45f, 0, 0)), Fittings);
        inner.Add(Shapes.Ball(0.05f).At(-0.4f, 0, 0), Fittings);

        // The sight: a notched ring at the breech and a bead at the muzzle, lined up on what the ball will meet.
        inner.Add(Shapes.Torus(0.035f, 0.008f).Turned(z: 90).At(-0.2f, 0.19f, 0), Fittings);
        inner.Add(Shapes.Rod(new(-0.2f, 0.13f, 0), new(-0.2f, 0.155f, 0), 0.008f), Fittings);
        inner.Add(Shapes.Ball(0.018f).At(1.05f, 0.125f, 0), Surfaces.Flame);
        var recoil = barrel.Child("Recoil", at: new(-0.16f, 0, 0));

        var cap = inner.Child("Cap", at: new(-0.25f, 0.13f, 0));
        cap.Add(Shapes.Box(0.16f, 0.02f, 0.12f).At(0, 0, 0.06f), Fittings);
        // The ball is laid in the open cap, high enough to pass over the cheek; the cap then closes over it.
        var breech = barrel.Child("Breech", at: new(-0.24f, 0.25f, 0));
        var muzzle = barrel.Child("Muzzle", at: new(Muzzle, 0, 0), turn: new(0, 0, -90));
        var blast = muzzle.Add(Particles.Dust(2.2f));
        return new(barrel, inner, recoil, cap, breech, blast);
    }

    private sealed record LoaderParts(Node NextShot, Node ArmHome, Node Arm, Node[] Clamps);

    /// <summary>The rack of shot, and the arm that swings the next ball into the breech.</summary>
    private static LoaderParts Loader(Node mount, int mirror)
    {
        var rack = mount.Child("Rack", at: new(-0.35f, 0.1f, -0.42f * mirror));
        rack.Add(Shapes.Box(0.3f, 0.2f, 0.22f), Surfaces.DarkOak);
        rack.Add(
            RoundShot(ShotRadius, seed: 20).At(-0.07f, 0.15f, 0)
                + RoundShot(ShotRadius, seed: 21).At(0.09f, 0.15f, 0.02f),
            CastIron
        );
        // The next ball rides in a frame whose z is up, so that the arm first lifts it clear of the carriage's cheek
        // and then swings it across into the open cap, never through the iron. Ball and arm wait inside the rack, so
        // that both are seen to rise out of it, and the arm to sink back into it.
        var loader = mount.Child("Loader", at: new(-0.35f, 0.1f, -0.42f * mirror), turn: new(-90, 0, 0));
        var next = loader.Child("NextShot").Add(RoundShot(ShotRadius, seed: 22), CastIron);
        var armHome = mount.Child("ArmHome");
        var arm = armHome.Child("Arm", at: new(-0.35f, 0.24f, -0.42f * mirror));
        // Dark iron like the shot it carries, so that rising out of the rack it reads as the loader's tongs, not as
        // brass rods springing up.
        arm.Add(Shapes.Cylinder(0.015f, 0.12f, sides: 6), Surfaces.Iron);
        Node[] clamps =
        [
            .. ((int[])[1, -1]).Select(s =>
            {
                var clamp = arm.Child($"Clamp{(s > 0 ? 0 : 1)}", at: new(0.05f * s, -0.04f, 0));
                clamp.Add(Shapes.Box(0.015f, 0.1f, 0.03f).At(0, -0.04f, 0), Surfaces.Iron);
                return clamp;
            }),
        ];
        return new(next, armHome, arm, clamps);
    }

    /// <summary>
    /// The firing lever rides on the carriage's near cheek, so that it swings with the barrel and never stands in
    /// front of the breech.
    /// </summary>
    private static (Touchable Trigger, Node Handle) FiringLever(Node yawJoint, int mirror)
    {
        var lever = yawJoint.Child("Lever", at: new(-0.1f, -0.05f, -0.27f * mirror));
        lever.Add(Shapes.Box(0.08f, 0.06f, 0.06f), Fittings);
        var handle = lever.Child("Arm");
        // It leans outboard, so that from behind the breech its knob stands beside the barrel, never on it, and a
        // drag along the barrel does not set out from the lever.
        handle.Add(Shapes.Cylinder(0.016f, 0.3f, sides: 8).Turned(x: -45 * mirror), Fittings);
        handle.Add(Shapes.Ball(0.04f).At(0, 0.21f, -0.21f * mirror), Surfaces.Gloss.Tinted(0xb02830));
        // The tap zone fits the whole lever, knob and all.
        var trigger = lever.Tappable(repeats: true);
        trigger.subject = handle;
        return (trigger, handle);
    }

    private const float TillerFrom = -0.18f;
    private const float TillerLength = 0.36f;
    private const float TillerDrop = -0.13f;

    /// <summary>
    /// The aim is laid by a tiller: a handspike that juts back from the carriage to an upright grip, which the hand
    /// swings across as on a boat, the muzzle going the other way.
    /// </summary>
    private static DragArea Tiller(Node yawJoint, int side)
    {
        var tiller = yawJoint.Child("Tiller", at: new(TillerFrom, TillerDrop, 0));
        tiller.Add(Shapes.Rod(Vector3.Zero, new(-TillerLength, 0, 0), 0.026f, sides: 8, taper: 0.8f), Surfaces.DarkOak);
        tiller.Add(Shapes.Band(0.03f, 0.04f, 0.01f, sides: 10).Turned(z: 90).At(-0.06f, 0, 0), Fittings);
        var grip = tiller.Child("Grip", at: new(-TillerLength, 0, 0));
        grip.Add(Shapes.Cylinder(0.032f, 0.05f, sides: 10).At(0, -0.03f, 0), Fittings);
        grip.Add(
            Shapes.Lathe("M0 0 L.026 0 C.036 .08 .032 .2 .026 .3 L0 .3", sides: 10),
            Surfaces.Oak.Tinted(0xb07a48)
        );
        // Brass arrows either side of the grip, as on the harpoon's paddles: it is pushed across, not pulled.
        grip.Add(
            Shapes
                .Extrude("M0 -.016 H.04 V-.036 L.08 0 L.04 .036 V.016 H0Z", 0.01f, 0.003f)
                .At(0.05f, 0, 0)
                .Turned(x: 90)
                .Turned(y: 90)
                .Mirrored(Vector3.UnitZ)
                .Scaled(1.4f)
                .At(0, 0.2f, 0),
            Fittings
        );
        // The hand takes hold at the knob, where help shows it too.
        var hold = grip.Child("Hold", at: new(0, 0.31f, 0));
        hold.Add(Shapes.Ball(0.04f), Fittings);
        // Wide enough to take a drag that sets out from the breech's knob beside it.
        hold.Add(new BoxCollider { Size = new(0.3f, 0.46f, 0.26f), Center = new(0.06f, -0.14f, 0) });
        var drag = hold.DragArea();
        drag.subject = tiller;
        // The barrel starts against a stop of its traverse, so its hint strokes the way that swings it off.
        drag.hintStroke = 2 * (side == 1 ? -Vector2.UnitX : Vector2.UnitX);
        return drag;
    }

    /// <summary>
    /// The ring that the cannon's close-up draws on the tower where the loaded ball would land, big enough to read
    /// at the tower's distance; its centre lights when the shot would find the powder store.
    /// </summary>
    private static (Node Sight, Node OnStore, Node[] Beads) Sight(RoomBuilder room, int side)
    {
        var sight = room.Content.Child($"Sight{side}", active: false);
        var glow = Surfaces.Flame.Tinted(Theme.BrassLight);
        sight.Add(Shapes.Torus(1.1f, 0.12f).Turned(x: 90), glow);
        sight.Add(
            Shapes
                .Group(
                    Enumerable
                        .Range(0, 4)
                        .Select(i => Shapes.Rod(Routes.Bearing(i * 90, 0.7f), Routes.Bearing(i * 90, 1.5f), 0.08f))
                )
                .Turned(x: 90),
            glow
        );
        var onStore = sight.Child("OnStore", active: false);
        onStore.Add(Shapes.Ball(0.45f, sides: 10), Surfaces.Flame);
        Node[] beads =
        [
            .. Enumerable
                .Range(0, Beads)
                .Select(i => Bead(sight.Parent!.Child($"Sight{side}Bead{i}", active: false), glow)),
        ];
        return (sight, onStore, beads);
    }

    private static Node Bead(Node node, Surface glow)
    {
        node.Add(Shapes.Ball(1, sides: 8), glow).Require<MeshRenderer>().CastsShadows = false;
        return node;
    }

    /// <summary>A brass-railed platform out over the side, on which the cannon stands.</summary>
    private static void Sponson(Node mount)
    {
        mount.Add(Shapes.Cylinder(0.62f, 0.1f, sides: 20).At(0, 0.02f, 0), Surfaces.Oak.Shaded(0.9f));
        // A shallow bowl under it, with a brass boss: deeper, it hung down into the hatch's close-up below as a cone.
        mount.Add(Shapes.Cone(0.6f, 0.2f, topRadius: 0.3f, sides: 16).Turned(x: 180).At(0, 0.02f, 0), Hull);
        mount.Add(Shapes.Cylinder(0.3f, 0.04f, sides: 16).At(0, -0.2f, 0), Fittings);
        mount.Add(Shapes.Torus(0.6f, 0.02f, steps: 24).At(0, 0.38f, 0), Fittings);
        mount.Add(
            Shapes.Group(
                Enumerable
                    .Range(0, 8)
                    .Select(i => Shapes.Rod(Routes.Bearing(i * 45, 0.6f), Routes.Bearing(i * 45, 0.6f, 0.38f), 0.012f))
            ),
            Fittings
        );
        mount.Add(Shapes.Cylinder(0.16f, TrunnionHeight - 0.1f, sides: 10).At(0, 0.07f, 0), Plate);
    }

    /// <summary>A cannon ball with its own body and a trail of smoke, made in the barrel.</summary>
    private static Template<ShipCannonBall> Ball(Node shown) =>
        new(
            "Ball",
            node =>
            {
                node.LooksLike(shown).OnLayer(Layers.IgnoreRays).Add(new SphereCollider { Radius = ShotRadius });
                node.Add(new RigidBody());
                var blast = node.Child("Blast", active: false);
                blast.Add(Shapes.Ball(0.6f, sides: 10), Surfaces.Flame);
                return node.Add(
                    new ShipCannonBall
                    {
                        exploder = blast,
                        smokeTrail = node.Child("Trail").Add(Particles.Smoke(0.35f)),
                        explosion = node.Child("Burst").Add(Particles.Sparks(2.5f)),
                        missPuff = node.Child("Puff").Add(BrickDust()),
                    }
                );
            }
        );

    private static ParticleSystem BrickDust()
    {
        var dust = Particles.Dust(5.5f);
        dust.Color = Color.Hex(0xc89078, 0.8f);
        dust.Shape = EmitterShape.Ball;
        dust.Radius = 1.2f;
        return dust;
    }
}
