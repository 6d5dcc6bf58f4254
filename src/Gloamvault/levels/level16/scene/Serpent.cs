/*
 * Builds the snake puzzle on the left wall: a fixed slab with three fixed stretches of body, and
 * two turning disks that carry the stretches between them. Tail, Waist and Neck end at the rims of
 * the disks, so their end points, DiskOffset and the coil in Disk form one set of numbers and have
 * to change together. Body turns a route into a skinned tube with studs, and Flat makes routes
 * that stay at the depth of the disks' relief. The head comes from SerpentHead and sits where Neck
 * ends.
 */
using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The serpent that comes down the left side, winds through two disks and rears its head over them.</summary>
internal static class Serpent
{
    private const float DiskRadius = 0.42f;
    private const float DiskOffset = 0.6f;
    private const float Girth = 0.088f;
    private const float Relief = -0.1f;

    private static readonly Surface Skin = Surfaces.Scales.Tinted(0x28a89c);

    public static (SnakePuzzle Disks, SnakeHeadView Head) Build(RoomBuilder room)
    {
        var wall = room.Content.OnWall("Serpent", Layout16.Left, y: 0.92f);
        wall.Add(Slab() + Tail() + Waist() + Neck());
        wall.Lamplight(at: new(0, 0.4f, -1.2f), brightness: 0.6f);

        var panel = wall.Child("SnakeDisks");
        var puzzle = room.View(
            panel,
            Framing.Fitting(2.7f, Layout16.Left, pitch: 8),
            new SnakePuzzle { disks = [Disk(panel, -1), Disk(panel, 1)] },
            aim: new(0, 0.25f, 0),
            zone: new(1.4f, 3.4f, 2.4f)
        );
        // The head's position is the last point of Neck's route, (0.1, 1.72, -0.42). Moving one
        // without the other would part head and body.
        return (
            puzzle,
            SerpentHead.Build(room, wall.Child("SnakeHead", new(0.1f, 1.72f, -0.42f), new(-4, 8, 0)), Skin)
        );
    }

    private static Shape Slab() =>
        Shapes.Extrude(Outlines.Plaque(3.1f, 1.52f, 0.14f), 0.12f, 0.02f).In(DarkStone)
        + Shapes
            .Extrude(Outlines.Plaque(3.22f, 1.64f, 0.14f) + Outlines.Plaque(3.06f, 1.48f, 0.14f), 0.17f, 0.015f)
            .In(PaleStone)
        + Disc(DiskRadius + 0.025f, 0.13f, 28).At(DiskOffset, 0, 0).Mirrored().In(Hollow);

    /// <summary>
    /// The left coil runs from (-0.42, 0) to (0.21, 0.364), both on the rim. With the disk's centre
    /// at x = -0.6 these ends land on (-1.02, 0), where Tail starts, and (-0.39, 0.364), where
    /// Waist starts. The right coil is the same one turned by 180 degrees, so it meets Waist's end
    /// at (0.39, -0.364) and Neck's start at (1.02, 0).
    /// </summary>
    private static DragRotator Disk(Node panel, int side)
    {
        // The body's ends are a third of a turn apart, so it meets both of its neighbours in one position only.
        var coil = Body(
            Flat(
                (-0.42f, 0),
                (-0.3f, -0.02f),
                (-0.17f, -0.2f),
                (0.05f, -0.26f),
                (0.2f, -0.1f),
                (0.11f, 0.15f),
                (0.21f, 0.364f)
            ),
            22
        );
        var disk = panel
            .Child(side < 0 ? "LeftDisk" : "RightDisk", at: new(side * DiskOffset, 0, 0))
            .Add(Disc(DiskRadius, 0.2f, 28), PaleStone)
            .Add(
                Ring(DiskRadius - 0.012f, 0.016f, 32).At(0, 0, Relief)
                    + Machinery.Boss(0.018f).At(0, 0, Relief).Radial(12, 0.36f),
                Surfaces.Gold
            )
            .Add(coil.Turned(z: side < 0 ? 0 : 180));
        // Steps of 60 degrees give six resting positions, and the one the disk is built in joins
        // the body up. The sound's name has to match its key in Sounds16.Table.
        return disk.DragRotator(Vector3.UnitZ).SnappingEvery(60).Sounding("lvl16DiskLoop", enabled: false);
    }

    private static Shape Tail()
    {
        var route = Routes.Through(
            new(-1.02f, 0, Relief),
            new(-1.16f, 0.02f, Relief),
            new(-1.34f, 0.3f, -0.12f),
            new(-1.25f, 0.8f, -0.2f),
            new(-1.4f, 1.22f, -0.2f),
            new(-1.2f, 1.42f, 0.15f),
            new(-0.8f, 1.8f, 0.25f),
            new(-1.05f, 2.25f, 0.17f),
            new(-0.7f, 2.45f, 0.52f),
            new(0.2f, 2.55f, 0.58f),
            new(0.65f, 2.85f, 0.58f),
            new(0.4f, 3.22f, 0.52f),
            new(-0.1f, 3.36f, 0.86f),
            new(-0.45f, 3.6f, 0.88f)
        );
        var plume = Fan(Feather(0.4f), 5, 100, 0).Turned(z: 45).At(route(1));
        // The girth starts at the common value, to match the coil, swells to 1.45 times that
        // halfway and shrinks to half at the tip, where the plume sits.
        return Body(route, 60, along => Girth * (1 + 0.7f * MathF.Sin(along * MathF.PI) - 0.5f * along))
            + plume.In(Coral);
    }

    private static Shape Waist() =>
        Body(
            Flat(
                (-0.39f, 0.364f),
                (-0.3f, 0.5f),
                (-0.1f, 0.5f),
                (-0.02f, 0.25f),
                (0.02f, -0.25f),
                (0.1f, -0.5f),
                (0.3f, -0.5f),
                (0.39f, -0.364f)
            ),
            26
        );

    /// <summary>
    /// It leaves the right disk at the common girth and widens evenly to 2.3 times that, about 0.2,
    /// where it runs into the head.
    /// </summary>
    private static Shape Neck() =>
        Body(
            Routes.Through(
                new(1.02f, 0, Relief),
                new(1.16f, 0.02f, Relief),
                new(1.36f, 0.3f, -0.12f),
                new(1.22f, 0.8f, -0.22f),
                new(1.3f, 1.3f, -0.2f),
                new(1.05f, 1.75f, 0.1f),
                new(0.55f, 1.92f, 0.12f),
                new(0.17f, 1.8f, -0.05f),
                new(0.1f, 1.72f, -0.42f)
            ),
            36,
            along => Girth * (1 + 1.3f * along)
        );

    private static Route Flat(params (float X, float Y)[] points) =>
        Routes.Through([.. points.Select(point => new Vector3(point.X, point.Y, Relief))]);

    /// <summary>A stretch of the body, with a row of coral studs along its spine.</summary>
    private static Shape Body(Route route, int steps, Func<float, float>? girthAt = null)
    {
        girthAt ??= _ => Girth;
        // Rounds down to whole studs about 0.15 apart. A route shorter than that gets none and is
        // left as a bare tube.
        var studs = (int)(route.Length() / 0.15f);
        var spine = Shapes.Many(
            studs,
            i =>
            {
                // The half step centres each stud in its share of the route, so none sits on an
                // end, where two stretches meet: four studs fall at 0.125, 0.375, 0.625 and 0.875.
                var along = (i + 0.5f) / studs;
                var girth = girthAt(along);
                // Stud size and offset both follow the local girth. At 0.85 of it the base stays
                // sunk in the skin, so no gap opens where the body is thick or thin.
                return Shapes
                    .Cone(girth * 0.5f, girth * 0.4f, sides: 4)
                    .FacingFront()
                    .At(route(along) - girth * 0.85f * Vector3.UnitZ);
            }
        );
        return Shapes.Tube(route, girthAt, steps, sides: 8).In(Skin) + spine.In(Coral);
    }
}
