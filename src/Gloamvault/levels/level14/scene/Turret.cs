/*
 * Builds the turret, the works behind its bricked-up arch, and the view in which a lever is set in
 * its socket and pulled down. The constructor makes shell, works, wall and dust in turn, and
 * exposes the view, the animator that flings the bricks out and the dust for its caller. The view,
 * the lever's slider, the socket's target and the wall's animator start disabled and wait for
 * other code to switch them on. Shared constants keep the pieces fitting, such as the arch and the
 * bricks that fill it.
 */
using static Gloamvault.Room14.Layout14;

namespace Gloamvault.Room14;

/// <summary>The bricked-up turret on the quay, and inside it the works that lower the lamp room.</summary>
internal sealed class Turret
{
    private const float Radius = 0.72f;
    private const float Height = 1.75f;
    private const float ArchWidth = 0.8f;
    private const float ArchHeight = 1.3f;
    private const float WallZ = -0.66f;
    /// <summary>
    /// Both the length of the slot in the works and the distance the lever slides, so the lever
    /// stops where the slot ends.
    /// </summary>
    private const float LeverTravel = 0.48f;
    private const int Courses = 5;

    private static readonly Vector3 Socket = new(0, 0.82f, -0.16f);

    public Turret(RoomBuilder room, Node turret)
    {
        Shell(turret);
        Works(turret.Child("Works", at: new(0, 0, -0.1f)));
        Wall = BrickedUp(turret.Child("Wall", at: new(0, 0, WallZ)));
        Dust = turret.Child("Dust", at: new(0, 0.3f, WallZ - 0.1f)).Add(Particles.Dust(1.5f));

        var lever = turret
            .Child("LeverMount", Socket, turn: new(0, 180, 0))
            .Child("Lever")
            .Add(Items14.Lever.Model.Scaled(0.9f).Turned(x: 50));
        var view = new TowerMechanismView
        {
            isEnabled = false,
            lever = lever,
            leverDrag = lever.Slider(-LeverTravel * Vector3.UnitY, autoComplete: true, enabled: false),
            leverTarget = turret
                .Child("Socket", Socket - 0.2f * Vector3.UnitY)
                .UseTarget(Items14.Lever, enabled: false, size: new(0.6f, 0.9f, 0.3f)),
        };
        // The yaw is taken from the turret's own turn, so the node must already stand at its final
        // angle when it is passed in.
        View = room.View(
            turret,
            Framing.Fitting(1.6f, turret.Euler.Y - 16, pitch: 12),
            view,
            aim: new(0, 0.7f, -0.4f),
            zone: new(1.1f, 1.6f, 1.3f)
        );
    }

    public TowerMechanismView View { get; }
    public Animator Wall { get; }
    public ParticleSystem Dust { get; }

    private static void Shell(Node turret)
    {
        // The hole is 1.05 by 1.4, larger than the arch's 0.8 by 1.3. The arch's surround is 0.17
        // thick and covers the difference at the sides and top.
        var opening = new Opening(ArchWidth + 0.25f, ArchHeight + 0.1f);
        turret.Add(Masonry.Round(Radius, Height, stone: 0.44f, seed: 8, openings: opening), Dressed);
        // The base is lowered by exactly its own height, so its top meets the turret's floor level
        // whatever QuayTop.Y is. The extra 0.1 carries its foot below the sea's surface when the
        // turret stands at the quay's height.
        turret.Add(
            Masonry
                .Round(Radius + 0.1f, QuayTop.Y + 0.1f, topRadius: Radius + 0.04f, stone: 0.55f, seed: 3)
                .At(0, -QuayTop.Y - 0.1f, 0) + Shapes.Cylinder(Radius, 0.05f).At(0, -0.04f, 0),
            Dressed.Shaded(0.75f)
        );
        turret.Add(
            Masonry.Arch(ArchWidth, ArchHeight, depth: 0.36f, thickness: 0.17f).At(0, 0, -0.58f),
            Surfaces.Limestone
        );
        turret.Add(Roofing.Cone(Radius + 0.16f, rise: 0.95f, shingle: 0.26f).At(0, Height - 0.02f, 0), Surfaces.Slate);
        turret.Add(
            Shapes.Lathe("M.07 0 L.03 .08 Q.1 .15 .012 .22 L0 .4", sides: 8).At(0, Height + 0.86f, 0),
            Surfaces.Bronze
        );
        turret.Add(Carpentry.Window(0.2f, 0.34f).AtBearing(-115, Radius + 0.01f, 0.9f), Surfaces.Limestone);
        turret.Add(Ironwork.Bracket(0.3f).AtBearing(-75, Radius, 1.45f), Surfaces.Iron);
        turret.Lantern(Routes.Bearing(-75, Radius + 0.3f, 1.45f), brightness: 1.2f).Swinging(new(3, 0, 4));
        turret.Add(Rigging.Net(0.8f, 0.85f).At(0, 1.5f, 0).Wrapped(Radius + 0.05f).Turned(y: -165));
        turret.Add(
            Foliage.Vine(
                along => Routes.Bearing(-54 - 10 * along, Radius + 0.09f, 1.7f * along),
                0.08f,
                0.05f,
                seed: 2
            ),
            Surfaces.Leaf
        );
    }

    private static void Works(Node works)
    {
        works.Add(Carpentry.Planks(1, 1.5f).At(0, 0, 0.12f), Surfaces.DarkOak);
        works.Add(Ironwork.Plate(0.3f, 0.86f).At(0, 0.6f, 0), Surfaces.PaintedMetal);
        works.Add(
            Shapes.Box(0.05f, LeverTravel, 0.01f, 0).At(0, Socket.Y - LeverTravel / 2, -0.035f)
                + Shapes.Box(0.09f, 0.09f, 0.012f, 0).At(0, Socket.Y, -0.035f),
            Surfaces.Void
        );
        var collar = Shapes
            .Extrude(Outlines.Rectangle(0.15f, 0.15f) + Outlines.Rectangle(0.09f, 0.09f), 0.04f)
            .At(0, Socket.Y, -0.04f);
        var chevrons = Shapes
            .Extrude("M0 -.03 L.028 .02 H-.028Z", 0.012f, 0.003f)
            .Repeat(3, 0.11f * Vector3.UnitY)
            .At(0.08f, 0.52f, -0.035f)
            .Mirrored();
        works.Add(collar + chevrons, Surfaces.Brass);
        // The first two gears mesh, so they turn opposite ways at nearly the same rim speed: 0.2 *
        // 12 = 2.4 and 0.14 * 17 = 2.38. The third stands clear of them. The tooth count is cut to
        // a whole number, so 0.14 * 70 = 9.8 gives 9.
        foreach (
            var (at, radius, speed) in new[]
            {
                (new Vector3(-0.24f, 0.85f, 0.05f), 0.2f, 12f),
                (new(-0.27f, 0.53f, 0.05f), 0.14f, -17),
                (new(0.25f, 0.42f, 0.05f), 0.22f, 11),
            }
        )
            works
                .Child("Gear", at)
                .Add(Machinery.Gear(radius, (int)(radius * 70)), Surfaces.Bronze)
                .Spinning(Vector3.UnitZ, speed);

        works.Add(Rigging.Chain(Routes.Line(new(0.3f, 0.6f, 0.04f), new(0.3f, 1.35f, 0.04f)), 0.11f), Surfaces.Iron);
        works.Lamplight(new(0, 1, -0.95f), brightness: 0.75f);
    }

    /// <summary>Bricks round a barred window, in lumps that the hook drags out over the quay.</summary>
    private static Animator BrickedUp(Node wall)
    {
        const float Course = ArchHeight / Courses;
        var animator = wall.Add(new Animator { Enabled = false });
        var clip = animator.State("wallBreak");
        var chance = new Chance(5);

        // Adds the flight of one piece to the shared clip. At 0.4 of its time the piece is half
        // way across and 0.15 above its start, then it speeds up toward its landing while tipping
        // a quarter turn onto its face or back. Each call draws twice from chance, so adding or
        // reordering pieces changes the later flights.
        void Fling(Node lump, Vector3 landing)
        {
            var landed = chance.Between(0.55f, 0.8f);
            clip.Move(lump)
                .Through(
                    landed * 0.4f,
                    Vector3.Lerp(lump.LocalPosition, landing, 0.5f) with
                    {
                        Y = lump.LocalPosition.Y + 0.15f,
                    }
                )
                .To(landed, landing, Ease.InQuad);
            clip.Turn(lump).To(landed, new(-90, chance.Spread(70), 0), Ease.OutQuad);
        }

        for (var i = 0; i < 2 * Courses; i++)
        {
            // Two lumps to a row, one on either side. Rows 2 and 3 are half as wide, which leaves
            // a window 0.4 wide and two courses high: i = 5 gives side 1, row 2 and width 0.2,
            // hence x = 0.3 and y = 0.65.
            var (side, row) = (i % 2 * 2 - 1, i / 2);
            var width = row is 2 or 3 ? ArchWidth / 4 : ArchWidth / 2;
            var lump = wall.Child("Bricks", at: new(side * (ArchWidth - width) / 2, (row + 0.5f) * Course, 0));
            // The masonry is lowered by half a course so that the node lies at its middle, and the
            // lump tumbles about that point rather than its lower edge.
            lump.Add(
                Masonry.Wall(width, Course, depth: 0.1f, stone: 0.21f, seed: i).At(0, -Course / 2, 0),
                Surfaces.Brick
            );

            // The high ones fly further, and land on the low.
            Fling(
                lump,
                row < 2
                    ? new(side * 0.42f + chance.Spread(0.1f), 0.05f, -0.3f - row * 0.35f)
                    : new(side * 0.13f - 0.14f * row - 0.15f, side > 0 ? 0.14f : 0.06f, 0.05f - 0.22f * row)
            );
        }

        // The bars fill the window left in rows 2 and 3. Its middle is at 3 * Course, or 0.78, and
        // the rods reach one course up and one down from there.
        var grate =
            Shapes.Rod(new(0, -Course, 0), new(0, Course, 0), 0.02f).Repeat(4, 0.1f * Vector3.UnitX)
            + Shapes.Box(ArchWidth / 2 + 0.06f, 0.05f, 0.05f).Repeat(2, 1.8f * Course * Vector3.UnitY);
        Fling(
            wall.Child("Bars", at: new(0, 3 * Course, -0.05f)).Add(grate, Surfaces.Steel),
            new(-0.65f, 0.04f, -1.15f)
        );
        return animator;
    }
}
