using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>
/// The way out: a vault door with four portholes and two drive gears, barred by four steel bars that sink into the
/// rock below its sill as each porthole's gear is driven. The origin is the middle of the door's sill.
/// </summary>
internal static class VaultDoor
{
    public const float Width = 1.1f;
    public const float Height = 1.5f;

    private const float FrontWidth = 1.9f;
    private const float FrontHeight = 2.2f;
    private const float PortholeRadius = 0.14f;
    private const float PortholeSpread = 0.26f;
    private const float BarScale = 0.95f;
    private const float BarLength = 1.4f;
    private const float DriveSpeed = 30;
    private const float DriveGearZ = -0.19f;

    private static readonly float[] PortholeRows = [1.12f, 0.45f];
    private static readonly float[] BarColumns = [-0.46f, -0.06f, 0.06f, 0.46f];

    public static (GearDoorView Door, View LockBars) Build(RoomBuilder room)
    {
        var vault = room.Content.Child("Vault", VaultFront + 0.35f * Vector3.UnitY);
        Frontispiece(vault);

        var doorway = vault.Child("Doorway", turn: new(-90, 0, 0));
        var exitDoor = room.ExitDoor(
            doorway,
            Level10.doorSwing,
            zone: new(Width, Height, 0.5f),
            aim: new(0, 0.2f, Height / 2),
            new DoorLeaf(Hinge: new(-Width / 2, 0, 0), LeafShape().At(Width / 2, 0, 0).Turned(x: 90))
        );
        room.Exit(
            vault.Child("Threshold", at: new(0, 0, 0.1f)),
            new Doorway(Width, Height, Light: 0xa8e8ff) { Walls = Surfaces.RivetedIron }
        );

        var face = exitDoor.leaves[0].UprightAs(vault, "Face");
        var middle = Width / 2;
        var (doors, targets, gears, trains) = (
            new DragRotator[4],
            new Touchable[4],
            new IdleRotator[4],
            new IdleRotator[4][]
        );
        for (var i = 0; i < 4; i++)
        {
            var centre = new Vector3(
                middle + (i % 2 == 0 ? -PortholeSpread : PortholeSpread),
                PortholeRows[i / 2],
                -0.05f
            );
            (doors[i], targets[i], gears[i], trains[i]) = Porthole(face.Child($"Porthole{i}", centre), i % 2 == 0);
        }

        var view = new GearDoorView
        {
            doors = doors,
            gearTargets = targets,
            gears = gears,
            topLeft = trains[0],
            topRight = trains[1],
            bottomLeft = trains[2],
            bottomRight = trains[3],
            topGearBig = DriveGear(face, new(middle, PortholeRows[0], -0.05f)),
            bottomGearBig = DriveGear(face, new(middle, PortholeRows[1], -0.05f)),
            lockBars = [.. BarColumns.Select((x, i) => LockBar(vault, x, i))],
        };
        var closeUp = Framing.Fitting(1.9f, yaw: 0, pitch: 6);
        var closeUpAim = new Vector3(0, 0.8f, 0);
        room.View(
            vault,
            closeUp,
            view,
            aim: closeUpAim,
            // Shallow, so that a tap on the owl's pedestal beside the door, seen from the side, stops short of it.
            zone: new(1.4f, 1.8f, 0.4f)
        );
        // The bars sink in sight of the close-up, so the camera holds where the player stands rather than pulling
        // back and coming in again after every gear.
        var lockBars = room.CutScene(vault, closeUp, 2.3f, new View { targetView = view }, aim: closeUpAim);
        return (view, lockBars);
    }

    private static (DragRotator, Touchable, IdleRotator, IdleRotator[]) Porthole(Node porthole, bool onTheLeft)
    {
        porthole.Add(Ironwork.Bezel(PortholeRadius + 0.02f).At(0, 0, -0.01f), Brass);
        porthole.Add(Shapes.Cylinder(PortholeRadius, 0.04f, sides: 18).FacingFront().At(0, 0, 0.04f), Surfaces.Void);
        // The socket shows the outline of the gear that it wants, spokes and all, round the bare steel arbor that the
        // gear's hub slides onto: nothing like the machine piece's glass eye.
        porthole.Add(
            Machinery
                .Gear(Items10.GearRadius * 0.85f, Items10.GearTeeth, thickness: 0.004f, spokes: 4)
                .At(0, 0, -0.004f),
            Surfaces.OldBrass.Shaded(0.45f)
        );
        porthole.Add(Shapes.Cylinder(0.02f, 0.02f, sides: 8).FacingFront().At(0, 0, -0.002f), Steel);

        // Hinged on the outer side, so that an open lid folds away from the drive gears and the other socket.
        var outward = onTheLeft ? -1 : 1;
        var hinge = porthole.Child("Lid", at: new(outward * PortholeRadius, 0, -0.03f));
        hinge.Add(
            (
                Shapes.Cylinder(PortholeRadius, 0.025f, sides: 18).FacingFront()
                // A ring large enough to be read as the thing to pull, at the lid's free edge.
                + Ironwork.RingPull(0.045f).At(-outward * 0.085f, 0, -0.02f)
            ).At(-outward * PortholeRadius, 0, 0),
            Surfaces.OldBrass
        );
        hinge.Add(
            Shapes.Extrude(Outlines.Circle(PortholeRadius * 0.7f), 0.01f).At(-outward * PortholeRadius, 0, -0.015f),
            Surfaces.Glass
        );
        // A knuckle at its outer edge and a ring at its inner say that it swings open like a little door.
        hinge.Add(Shapes.Cylinder(0.014f, 0.12f, sides: 8).At(0, -0.06f, 0), Brass);
        var lid = hinge
            .DragRotator(-outward * Vector3.UnitY, range: (0, 110), autoComplete: true)
            .With(rotator => rotator.canReactOnTap = false);
        // The hint shows the ring that the hand takes, not the hinge.
        hinge.Child(Level.HintLocation, at: new(-outward * (PortholeRadius + 0.08f), 0, -0.04f));

        var socket = porthole.Child("Socket", turn: new(0, 180, 0));
        var target = socket.UseTarget(Items10.Gear, enabled: false, size: new(0.3f, 0.3f, 0.1f));
        // The socket's own node holds only the gear, hidden until placed: a refused drop shakes the porthole instead.
        target.subject = porthole;
        var gear = socket.Child("Gear").Add(Items10.GearShape().Scaled(0.85f));
        var spin = gear.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = onTheLeft ? -60 : 60,
                maxSpeedMultiplier = 1,
            }
        );
        gear.SetActive(false);

        var pinion = porthole.Child("Pinion", at: new(onTheLeft ? -0.2f : 0.2f, 0.12f, 0.01f));
        pinion.Add(Machinery.Gear(0.06f, 8, thickness: 0.03f, spokes: 0), Surfaces.OldBrass);
        var train = pinion.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = onTheLeft ? 120 : -120,
                maxSpeedMultiplier = 1,
            }
        );
        return (lid, target, spin, [train]);
    }

    /// <summary>It turns about its own y, which faces the player, so that its angle reads round from 0 to 360.</summary>
    private static Node DriveGear(Node face, Vector3 at)
    {
        // In front of the bars, so that it shows whole; no larger than the gap between the portholes' lids.
        var axle = face.Child("DriveAxle", at with { Z = DriveGearZ }, turn: new(-90, 0, 0));
        face.Add(Shapes.Cylinder(0.025f, -DriveGearZ, sides: 8).FacingFront().At(at with { Z = 0 }), DarkIron);
        var gear = axle.Child("DriveGear")
            .Add(
                Machinery.Gear(0.1f, 10, thickness: 0.045f).FacingUp()
                    + Machinery.Boss(0.035f).Turned(x: 90).At(0, 0.0225f, 0),
                Brass
            );
        gear.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitY,
                rotSpeed = DriveSpeed,
                maxSpeedMultiplier = 1,
                doIdle = true,
            }
        );
        return gear;
    }

    /// <summary>
    /// Its parent's x points down, so that drawing the bar to 1.95 sinks it wholly into the rock below the threshold,
    /// clear of the leaf, rather than up past the frame and across the dome's plate.
    /// </summary>
    private static Node LockBar(Node vault, float x, int i)
    {
        var slot = vault.Child($"BarSlot{i}", at: new(x, Height / 2, -0.12f), turn: new(0, 0, -90));
        slot.LocalScale = new(BarScale);
        var bar = slot.Child("Bar");
        bar.Add(Shapes.Box(BarLength / BarScale, 0.07f, 0.06f), Steel);
        bar.Add(Ironwork.Rivet(0.02f).At(0.6f, 0, -0.035f).Repeat(3, new Vector3(-0.6f, 0, 0)), DarkIron);
        return bar;
    }

    private static void Frontispiece(Node vault)
    {
        var side = (FrontWidth - Width) / 2;
        var pier = Shapes.Box(side, FrontHeight, 0.35f).At(Width / 2 + side / 2, FrontHeight / 2, 0.15f);
        var lintel = Shapes.Box(Width, FrontHeight - Height, 0.35f).At(0, Height + (FrontHeight - Height) / 2, 0.15f);
        vault.Add(pier.Mirrored() + lintel, Surfaces.RivetedIron);
        vault.Add(Shapes.Box(FrontWidth + 0.1f, 0.12f, 0.45f).At(0, FrontHeight, 0.15f), Copper);
        var guides = Shapes.Box(0.12f, 0.06f, 0.08f).At(0, Height + 0.45f, -0.14f).Repeat(2, 0.5f * Vector3.UnitY);
        vault.Add(Shapes.Group(BarColumns.Select(x => guides.At(x, 0, 0))), DarkIron);
        vault.Lamplight(new(0.75f, Height + 0.3f, -0.5f), brightness: 0.7f);
        // A lantern on a bracket by the door, which lights the way out.
        vault.Add(Ironwork.Bracket(0.28f).At(0.76f, Height + 0.12f, -0.03f), DarkIron);
        vault.Lantern(new(0.76f, Height + 0.16f, -0.3f), brightness: 0, scale: 0.8f).Swinging(new(4, 0, 3));
    }

    private static Shape LeafShape()
    {
        var plate = Shapes.Box(Width, Height, 0.08f).At(0, Height / 2, 0.02f).In(Surfaces.RivetedIron);
        var hinges = Ironwork.Hinge(0.4f).At(-Width / 2, 0.75f, -0.03f).Repeat(2, 0.9f * Vector3.UnitY).In(DarkIron);
        var rim = Shapes.Box(Width + 0.04f, 0.05f, 0.1f).At(0, Height, 0).In(Brass);
        return plate + hinges + rim;
    }
}
