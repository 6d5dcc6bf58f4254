using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The patch of loose masonry on the right, and the winch and the dagger's cell that are walled up behind it.</summary>
internal static class Breach
{
    private const float Width = 1.4f;
    private const float Height = 1.1f;
    private const float Sill = 0.35f;
    private const float Offset = 0.65f;
    private const float WorksDepth = 0.36f;
    private const int Rows = 4;
    private const int Columns = 4;

    /// <summary>The crank's ghost: pale, lit from within, and plainly not a thing to take.</summary>
    private static readonly Surface Ghost = Surfaces.Flame.Tinted(0x9c8450);

    private static readonly Vector3 Axle = new(-0.3f, -0.04f, WorksDepth);
    private static readonly Vector3 Cell = new(0.38f, 0, WorksDepth);

    public static Opening Hole => new(Width + 0.2f, Height + 0.1f, Offset, Sill - 0.05f, IsArched: false);

    public static StoneWallView Build(RoomBuilder room)
    {
        var wall = room.Content.OnWall("StoneWall", Layout16.Right, Offset, Sill + Height / 2);
        wall.Add(Surround().At(0, -Height / 2, 0) + Works());
        wall.Lamplight(at: new(0, 0.25f, -0.7f), brightness: 0.8f, range: 2);

        // The crank and the cover move along an x that points into the wall.
        var handle = wall.Child("Axle", Axle, new(0, -90, 0)).Child("Handle", at: new(-0.1f, 0, 0));
        handle.Add(Items16.Handle.Model.FacingLeft()).Add(new BoxCollider { Size = new(0.3f, 0.6f, 0.6f) });
        var cover = wall.Child("Cover", Cell - 0.12f * Vector3.UnitZ, new(0, -90, 0)).Add(Cover().FacingLeft());
        var stones = LooseStones(wall);
        var crank = handle.Rotator(Vector3.UnitX, range: (-720, 0), enabled: false).Sounding("lvl16CrankLoop");
        Gearing(wall, crank, cover);

        // Until the crank is fitted, the dial is jammed: a tap or a drag budges it, clacks, and raises a ghost of the
        // crank out of its empty bed, for what it lacks.
        var dial = wall.Child("Dial", Axle).Add(DialFace());
        var jammed = Jammed.Dial(dial, Vector3.UnitZ, new(0.72f, 0.72f, 0.7f));
        var wanted = dial.Child("WantedCrank", at: new(0, 0, -0.09f))
            .Add(Items16.Handle.Model.Refinished(Surfaces.Gold, Ghost).Refinished(Coral, Ghost));

        return room.View(
            wall,
            Framing
                .Fitting(2.2f, Layout16.Right - 14, pitch: 10)
                .Then(Framing.Fitting(1.65f, Layout16.Right, pitch: 5)),
            new StoneWallView
            {
                pickAxeTarget = wall.UseTarget(Items16.Pickaxe, size: new(Width, Height, 0.3f)),
                handleTarget = wall.Child("Socket", Axle).UseTarget(Items16.Handle, enabled: false, size: new(0.55f)),
                handleRot = crank,
                jammedDial = jammed,
                wantedCrank = wanted,
                daggerPickup = room.Pickup(wall, Items16.Dagger, Cell + new Vector3(0, -0.03f, -0.05f), enabled: false),
                pickAxe = SwingingPickaxe(wall),
                stones1 = [.. stones.Where(IsFirstToFall)],
                stones2 = [.. stones.Where(stone => !IsFirstToFall(stone))],
                dustParticles = [Dust(wall, 0.2f), Dust(wall, -0.25f)],
                handle = handle,
                cover = cover,
                throwDirection1 = new(0.5f, 1.6f, -3.2f),
                torqueDirection1 = new(-1.5f, 0.6f, 0.4f),
            },
            zone: new(0.8f, 1.6f, 1.8f)
        );
    }

    private static bool IsFirstToFall(Node stone) => stone.LocalPosition.Y + stone.LocalPosition.X * 0.3f > 0;

    private static Shape Surround() =>
        Portal(Width, Height, jamb: 0.2f).At(0, 0, 0.1f)
        + Shapes.Hewn(Width + 0.5f, 0.14f, 0.46f).At(0, -0.07f, 0.1f).In(PaleStone)
        + Recess(Width + 0.1f, Height + 0.05f, WorksDepth).At(0, -0.01f, 0.02f).In(DarkStone);

    /// <summary>
    /// The crank drives the gear, the gear the rack towards the dagger's cell, and the winding hoists the cover a little
    /// up its frame, so that every turn shows how far it has come and what it is for.
    /// </summary>
    private static void Gearing(Node wall, Rotator crank, Node cover)
    {
        const float GearRadius = 0.16f;
        const float Ratio = 0.16f;
        const float Hoist = 0.17f;
        var coverHome = cover.LocalPosition;
        var gear = wall.Child("Gear", new(-0.05f, 0.27f, WorksDepth - 0.01f));
        gear.Add(Machinery.Gear(GearRadius, 12), Surfaces.Bronze);
        var rackHome = new Vector3(0.04f, 0.455f, WorksDepth - 0.01f);
        var rack = wall.Child("Rack", rackHome);
        rack.Add(Machinery.Rack(9, spacing: 0.075f).Turned(z: 180), Surfaces.Bronze);
        gear.Moving(_ =>
        {
            var turned = crank.currentAngle * Ratio;
            gear.LocalRotation = Rotations.About(Vector3.UnitZ, turned);
            rack.LocalPosition = rackHome + float.DegreesToRadians(-turned) * GearRadius * Vector3.UnitX;

            // Once thrown, the cover is the physics engine's.
            if (cover.Get<RigidBody>() is not null)
                return;
            cover.LocalPosition = coverHome + Hoist * crank.currentAngle / crank.minAngle * Vector3.UnitY;
        });
    }

    private static Shape Works()
    {
        return Shapes.Extrude(Outlines.Plaque(0.4f, 0.7f, 0.05f), 0.03f).At(Cell).In(DarkStone)
            + DaggerCushion().At(Cell + new Vector3(0, -0.03f, -0.01f)).In(Surfaces.Velvet)
            + Shapes
                .Extrude(Outlines.Rectangle(0.48f, 0.78f) + Outlines.Rectangle(0.4f, 0.7f), 0.2f)
                .At(Cell)
                .In(PaleStone);
    }

    /// <summary>The jade dial, with the crank-shaped bed that the crank drops into.</summary>
    private static Shape DialFace()
    {
        var arrow = Shapes.Extrude("M-.03 .03 L.035 0 L-.03 -.03 L-.012 0Z", 0.02f).At(0, 0, -0.05f).Radial(8, 0.315f);
        return Disc(0.35f, 0.08f, 28).In(JadeStone)
            + arrow.In(PaleStone)
            + Socket(Items16.CrankOutline).At(0, 0, -0.04f)
            + AxleStub().At(0, 0, -0.066f);
    }

    /// <summary>
    /// The bare square end of the axle, standing in the bed's eye with nothing on it and an empty hole where the grip
    /// will stand: the bed reads as the crank's, and as empty.
    /// </summary>
    private static Shape AxleStub() =>
        Shapes.Box(0.03f, 0.03f, 0.05f, 0.004f).In(Surfaces.Steel)
        + Ring(0.026f, 0.006f, 12).At(0, 0.2f, 0.004f).In(Surfaces.Gold);

    /// <summary>A buttoned bolster of velvet in the cell, on which the dagger lies.</summary>
    private static Shape DaggerCushion() =>
        Shapes.Ball(1, 12).Scaled(0.12f, 0.27f, 0.035f)
        + Shapes.Ball(0.012f, 6).At(0, 0, -0.03f).Repeat(2, 0.34f * Vector3.UnitY).In(Surfaces.Gold);

    private static Shape Cover() =>
        Shapes.Extrude(Outlines.Plaque(0.48f, 0.78f, 0.05f), 0.05f, 0.012f).In(Surfaces.Verdigris)
        + Items16.Dagger.Model.Scaled(1, 1, 0.4f).At(0, -0.03f, -0.025f).Painted(_ => 0x50402c);

    private static List<Node> LooseStones(Node wall)
    {
        const float Long = Width / Columns;
        const float Tall = Height / Rows;
        var chance = new Chance(16);
        List<Node> stones = [];
        for (var row = 0; row < Rows; row++)
        {
            // Every other course begins with half a stone.
            for (var from = -(row % 2) * Long / 2; from < Width - 0.01f; from += Long)
            {
                var (left, right) = (MathF.Max(from, 0), MathF.Min(from + Long, Width));
                var at = new Vector3(
                    (left + right - Width) / 2,
                    (row + 0.5f) * Tall - Height / 2,
                    0.04f + chance.Spread(0.045f)
                );
                var stone = Shapes
                    .Hewn(right - left - 0.012f, Tall - 0.012f, 0.18f, chance.Seed())
                    .Roughened(0.012f)
                    .Askew(chance, 6);
                stones.Add(wall.Child("Stone", at).Add(stone, Surfaces.Limestone.Shaded(chance.Between(0.8f, 1.05f))));
            }
        }

        var marked = stones.MinBy(stone => Vector3.Distance(stone.LocalPosition, new(0, 0.1f, 0)))!;
        marked.Add(Shapes.Extrude(Items16.PickOutline, 0.08f, 0).Scaled(0.45f).Turned(z: -25).At(0, 0, -0.095f), Coral);
        return stones;
    }

    private static ParticleSystem Dust(Node wall, float height) =>
        wall.Child("Dust", new(0, height, -0.1f), new(-90, 0, 0)).Add(Particles.Dust(1));

    private static Node SwingingPickaxe(Node wall)
    {
        const float First = StoneWallView.FirstBlow;
        const float Second = StoneWallView.SecondBlow;
        Vector3 raised = new(-65, 0, 0),
            struck = new(18, 0, 0);

        // It comes in from below the view and, its work done, goes back out the same way, never left hanging.
        Vector3 withdrawn = new(1.9f, -0.6f, -0.4f);

        var grip = wall.Child("Pickaxe", new(0.3f, -0.35f, -0.72f), new(0, -28, 0), scale: 1.6f, active: false);
        grip.Add(Items16.Pickaxe.Model.At(0, 0.2f, 0).FacingLeft());
        var swings = grip.Add(new Animator { Enabled = false }).State(StoneWallView.BreakWall);
        swings
            .Turn(grip)
            .To(0.6f, struck / 2)
            .To(First - 0.15f, raised)
            .To(First, struck, Ease.InCubic)
            .Hold(First + 0.3f)
            .To(Second - 0.15f, raised)
            .To(Second, struck, Ease.InCubic)
            .Hold(Second + 0.5f)
            .To(StoneWallView.WallBroken, raised);
        swings
            .Shift(grip)
            .From(withdrawn)
            .To(0.6f, Vector3.Zero)
            .Hold(First + 0.3f)
            .To(Second - 0.3f, new(-0.2f, -0.35f, 0))
            .Hold(Second + 0.6f)
            .To(StoneWallView.WallBroken, withdrawn, Ease.InCubic);
        return grip;
    }
}
