/*
 * Builds the Stand that a placed room rests on, from shapes made in code. Build hangs three groups
 * on the node: a platform with table, column and drag collider, a tunnel with shaft, kerb and
 * floor mask, and the ghost door. Table, Column, Shaft, Kerb and Door each return a shape with its
 * surfaces, modelled with y up. Stand later moves, turns, scales and hides the groups separately,
 * so a part has to sit in the group whose motion it shares.
 */
namespace Gloamvault;

/// <summary>The keeper's turntable on its column, the shaft that it comes up, and the door that marks the spot.</summary>
/// <remarks>In the room's units, with the floor at y = 0.</remarks>
internal static class StandModel
{
    private const float TableRadius = 4.7f;
    private const float TableThickness = 0.36f;
    private const float ColumnRadius = 1.05f;
    private const float ColumnLength = 16;
    private const int Grips = 18;

    private const float ShaftRadius = 5.3f;
    private const float LitDepth = 7;
    private const float ShaftDepth = 48;
    private const int Courses = 8;
    private const int StonesPerCourse = 24;
    private const float FloorReach = 300;

    private const float DoorWidth = 2.8f;
    private const float DoorHeight = 4.8f;

    private static readonly Surface Ghost = Surfaces.Crystal.Tinted(Color.Hex(0x3870a8, alpha: 0.8f)).Even();
    /// <summary>
    /// Fills the depth buffer without showing a colour, so that things drawn behind it vanish and
    /// the camera picture remains.
    /// </summary>
    private static readonly Surface Unseen = new(new Material { Shading = Shading.DepthMask }, Color.White);

    public static Stand Build(Node stand)
    {
        // This turn makes z the upward axis, as Stand expects: it spins the platform about z, and
        // shrinks the tunnel in x and y while keeping its depth.
        var frame = stand.Child("Frame", turn: new(-90, 0, 0));

        var platform = frame.Child("Platform");
        Upright(platform, "Table").Add(Table() + Column());
        var grip = Upright(platform, "DragBase");
        // The collider reaches 0.3 past the table's edge, so the grips can be caught too. It hangs
        // on the platform, and so rises with the table.
        var disc = Shapes.Cylinder(TableRadius + 0.3f, TableThickness, sides: 24).At(0, -TableThickness, 0);
        grip.Add(new MeshCollider(disc.ToMesh(Surfaces.Brass)));

        var tunnel = frame.Child("Tunnel");
        Upright(tunnel, "Shaft").Add(Shaft() + Kerb());

        // The real floor is only a picture behind everything, so something must hide what lies beneath it.
        var floor = Upright(tunnel, "FloorMask")
            .Add(Shapes.Lathe($"M{FloorReach} 0L{ShaftRadius} 0", sides: 48), Unseen);
        floor.Require<MeshRenderer>().CastsShadows = false;

        // Hung on the stand itself and not on the platform, so it can be seen while the platform
        // is still hidden, and needs no Upright.
        var door = stand.Child("GhostDoor").Add(Door()).Require<MeshRenderer>();
        door.CastsShadows = false;

        return stand.Add(
            new Stand
            {
                platform = platform,
                tunnel = tunnel,
                ghostDoor = door.Node,
                ghostDoorRends = [door],
                dragBase = grip.Add(
                    new DragArea
                    {
                        tapReactAxis = Vector3.UnitX,
                        tapReactSize = 3,
                        tapReactSpeed = 0.12f,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// Turns back the frame's -90 degrees, so shapes modelled with y up stand straight inside it.
    /// </summary>
    private static Node Upright(Node parent, string name) => parent.Child(name, turn: new(90, 0, 0));

    // A walnut top in a toothed brass rim, with a grip for each room of the vault: it asks to be turned.
    private static Shape Table()
    {
        var top = Shapes.Cylinder(TableRadius, TableThickness, sides: 54, bevel: 0.05f).At(0, -TableThickness, 0);
        var rim = Shapes.Band(TableRadius + 0.06f, 0.1f, 0.26f, sides: 54);
        // Six teeth to a grip, 108 in all, so the pattern repeats every 20 degrees.
        var teeth = Shapes.Box(0.12f, 0.17f, 0.09f, bevel: 0).Around(6 * Grips, TableRadius + 0.02f);
        var grip = Shapes.Lathe("M0.1 0L0.07 0.12Q0.2 0.3 0.11 0.4L0 0.44", sides: 8, curveSteps: 3).FacingFront();
        // The upper side of the table lies at y = 0; the rims sit near its two edges, and teeth
        // and grips halfway down at -0.18.
        var brass =
            rim.At(0, -0.07f, 0)
            + rim.At(0, -TableThickness - 0.02f, 0)
            + Shapes.Band(TableRadius - 0.45f, 0.02f, 0.04f, sides: 54)
            + (teeth + grip.Around(Grips, TableRadius)).At(0, -TableThickness / 2, 0);
        return top.In(Surfaces.Walnut) + brass.In(Surfaces.Brass);
    }

    private static Shape Column()
    {
        // The capital fills the top 2 units, which is why the reeds below end at -2.
        var capital = Shapes.Lathe("M1.1 -2L1.35 -1.85L1.2 -1.6Q1.3 -0.6 2.7 -0.25L2.7 0", sides: 24);
        var shaft = Shapes.Cylinder(ColumnRadius, ColumnLength, sides: 18).At(0, -ColumnLength, 0);
        var reeds = Shapes.Rod(new(0, -ColumnLength, 0), new(0, -2, 0), 0.13f).Around(12, ColumnRadius);
        var collars = Shapes
            .Torus(ColumnRadius + 0.12f, 0.12f)
            .Repeat(4, new(0, 3.4f, 0))
            .At(0, -ColumnLength / 2 - 2, 0);
        var column = shaft.In(Surfaces.Iron) + (capital + reeds).In(Surfaces.Bronze) + collars.In(Surfaces.Brass);
        // Lowered by the table's thickness to meet its underside. The foot then lies 16.36 below
        // the tabletop, so a table raised by 11 would still have its column reaching 5.36 under
        // the floor.
        return column.At(0, -TableThickness, 0);
    }

    // Stonework that fades into the dark, and below it only the dark.
    private static Shape Shaft()
    {
        // A stone takes a 24th of the circumference, about 1.39, and an eighth of the lit depth,
        // 0.875.
        var (width, height) = (MathF.Tau * ShaftRadius / StonesPerCourse, LitDepth / Courses);
        var stones = Shapes.Many(
            Courses * StonesPerCourse,
            i =>
            {
                var course = i / StonesPerCourse;
                // Each course is shifted by half a stone, as in a real wall. Stone 24 opens course
                // 1 at 24.5 × 15 = 367.5 degrees, which is 7.5; the whole turns do no harm.
                var bearing = (i + course / 2f) * 360 / StonesPerCourse;
                return Shapes
                    .Hewn(width, height, 0.4f, seed: i)
                    .AtBearing(bearing, ShaftRadius + 0.15f, -(course + 0.5f) * height - 0.05f);
            }
        );
        // The lid is removed to leave the mouth open. This has to come before InsideOut, which
        // reverses the facings that the test reads.
        var dark = Shapes
            .Cylinder(ShaftRadius + 0.3f, ShaftDepth, sides: 24, bevel: 0)
            .Without(facing => facing.Y > 0.5f);
        // The stones have their full shade at the floor, half at -3.5 and none at -7, where the
        // unlit cylinder takes over.
        return stones.In(Surfaces.Granite).Shaded(point => Maths.SmoothStep(-LitDepth, 0, point.Y))
            + dark.InsideOut().At(0, -ShaftDepth - 0.05f, 0).In(Surfaces.Void);
    }

    private static Shape Kerb()
    {
        // Measured on a slightly wider circle than the shaft's, since the kerb stones stand just
        // outside the mask's opening of 5.3 and dress its edge.
        var width = MathF.Tau * (ShaftRadius + 0.3f) / StonesPerCourse;
        var stones = Shapes.Many(
            StonesPerCourse,
            i =>
                Shapes
                    .Hewn(width, 0.22f, 0.75f, seed: i)
                    .AtBearing(i * 360f / StonesPerCourse, ShaftRadius + 0.25f, 0.08f)
        );
        return stones.In(Surfaces.Limestone)
            + Shapes.Torus(ShaftRadius - 0.1f, 0.07f, steps: 48).At(0, 0.16f, 0).In(Surfaces.Brass);
    }

    /// <summary>
    /// The parts share the Ghost surface and differ only in shade, the leaf darker and the ironwork
    /// brighter. The final turn of -90 degrees cancels the PlacedYaw of 90 in AR, so the two must
    /// change together.
    /// </summary>
    private static Shape Door()
    {
        var frame = Masonry.Arch(DoorWidth, DoorHeight, depth: 0.5f, thickness: 0.5f).In(Ghost);
        var leaf = Carpentry.ArchedDoor(DoorWidth, DoorHeight, board: 0.4f, thickness: 0.16f).In(Ghost.Shaded(0.55f));
        var hinges = Ironwork.Hinge(0.6f).Scaled(3).Repeat(2, new(0, 2.2f, 0)).At(-DoorWidth / 2, 2.1f, -0.1f);
        var ironwork = hinges + Ironwork.RingPull(0.1f).Scaled(2.6f).At(0.85f, 2.3f, -0.1f);
        var door = frame + leaf + ironwork.Mirrored(Vector3.UnitZ).In(Ghost.Shaded(1.5f));

        // A room is always placed a quarter turn round, and the door should face the player all the same.
        return door.Turned(y: -90).At(0, 0.3f, 0);
    }
}
