using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>The two papered walls and the warped floor, the forest that swallows them, and the loose toys.</summary>
internal static partial class Nursery
{
    /// <summary>The rim of the ground that the nursery and its forest stand on.</summary>
    private const float GroundRadius = 4.3f;

    private static readonly Surface Moss = Surfaces.Earth.Tinted(0x1a2622);

    // White, since the firs are painted by position.
    private static readonly Surface Cutout = Surfaces.Matte.Tinted(0xffffff);
    private static readonly Surface MoonEdge = Surfaces.Matte.Tinted(0x8a9cb4);
    private static readonly Surface StagePaint = Surfaces.PaintedWood.Tinted(0x2c3034);
    private static readonly Surface Skirting = Surfaces.PaintedWood.Tinted(0xb8a898);
    private static readonly Surface FlatTimber = Surfaces.Pine.Tinted(0x8c8270);
    private static readonly Surface SickMoss = Surfaces.Grass.Tinted(0x5c6c2c);

    /// <summary>The paper's face: broad rose stripes between thin dark lines on a cream ground, stained with age.</summary>
    private static readonly Surface StripedPaper = Paintings.Lit(128, 256, PaintStripes);

    private static void PaintStripes(Pen pen)
    {
        pen.Fill(Outlines.Rectangle(128, 256), (Color)0xd8c4b4);
        for (var i = 0; i < 4; i++)
        {
            var x = -64 + 16 + 32 * i;
            pen.Fill(Outlines.Rectangle(13, 256, x, 0), (Color)0xb86c7c);
            pen.Fill(Outlines.Rectangle(2, 256, x - 10, 0), (Color)0x7c3c4c);
            pen.Fill(Outlines.Rectangle(2, 256, x + 10, 0), (Color)0x7c3c4c);
        }
        pen.Weather(0.45f, seed: 5);
    }

    /// <summary>Returns the chalk circle, where the ritual table will stand.</summary>
    public static Node Build(RoomBuilder room)
    {
        room.Base.Add(
            new FloatingRock(GroundRadius, Seed: 23) { Stone = Surfaces.BareRock.Tinted(0x3c4448), Depth = 0.9f }
        );
        var shell = room.Content.Child("Nursery");
        shell.Add(Shapes.Cylinder(GroundRadius, 0.14f, 48).At(0, -0.26f, 0).Roughened(0.03f, 0.4f, seed: 3), Moss);
        Floor(shell);
        Undergrowth(shell);
        // The left wall is broken between its firs too, over the wing chair's shoulder, so that from the left the
        // room's lamp and its papered corner show over the boards.
        Wall(
            shell.Child("LeftWall", new(LeftWallX, 0, -Depth / 2), turn: new(0, -90, 0)),
            Depth,
            seed: 5,
            creeper: 2.4f,
            breach: (1.05f, 2.25f, 1.1f)
        );
        var back = shell.Child("BackWall", new(LeftWallX, 0, BackWallZ));
        var doorFrom = DoorAt.X - LeftWallX - Door.OpeningWidth / 2;
        var doorTo = doorFrom + Door.OpeningWidth;
        // Left of the door, between the firs, the boards are broken low, so that from behind the set the lit room
        // shows over them; clear of the door, for the passage behind it would show over the boards there.
        var breach = (doorFrom - 1.5f, doorFrom - 0.6f, 1.75f);
        Wall(back, Width, seed: 9, creeper: 1.35f, doorway: (doorFrom, doorTo, Door.OpeningHeight), breach: breach);
        Forest(room.Content.Child("Forest"));

        // A sickly yellow night-light on the left wall: a frilled glass shade on a brass bracket.
        var lamp = shell.Child("NightLight", at: new(LeftWallX + 0.2f, 2.15f, 1.55f));
        lamp.Add(
            Ironwork.Bracket(0.2f).Turned(y: -90).At(-0.2f, 0.12f, 0)
                + Shapes.Lathe("M0 .1 H.03 V.13 H0", sides: 10).At(0, 0, 0),
            Surfaces.OldBrass
        );
        lamp.Add(
            Shapes.Lathe("M0 .14 C.06 .14 .1 .06 .13 -.06 Q.1 -.04 .09 -.08 Q.06 -.05 0 -.06", sides: 14),
            Surfaces.Glass.Tinted(0xe8d060)
        );
        lamp.Add(Shapes.Ball(0.045f).At(0, 0.02f, 0), Surfaces.Flame.Tinted(NightLight));
        lamp.Glow(new(0, 0.02f, 0), NightLight, radius: 0.55f, brightness: 0);
        lamp.Add(
            new Light
            {
                Color = NightLight,
                Intensity = 1.6f,
                Range = 7,
            }
        );
        shell.Lamplight(new(1.5f, 2.6f, -1.2f), brightness: 0.6f);

        // A lantern on a nail by the door, outside, so the back of the set has a light of its own.
        var porch = shell.Child("DoorLantern", at: new(DoorAt.X - 1.0f, 2.45f, BackWallZ + 0.07f));
        porch
            .WallLantern(Vector3.Zero, 0.28f, brightness: 1.6f, scale: 0.9f, backward: true)
            .Swinging(new(4, 0, 3), period: 3.4f);
        // A second hangs on an iron arm between the firs behind the drum, so the far half of the back is lit too and
        // its trees stand dark against lit boards, not dark on dark. It hangs high, so its pool stops short of the
        // drum on the wall's inner side.
        var bough = shell.Child("TreeLantern", at: new(1.64f, 2.45f, BackWallZ + 0.1f));
        bough.Add(Shapes.Rod(new(-0.3f, 0.16f, 0), new(0, 0, 0.18f), 0.012f, sides: 4), Surfaces.Iron);
        bough
            .Lantern(new(0, 0, 0.18f), brightness: 0, scale: 0.85f)
            .Swinging(new(5, 0, 3), period: 2.9f)
            .Lamplight(new(0, -0.22f, 0), brightness: 2.6f, range: 3.2f);
        Mobile(room, shell);

        // Dust drifts through the night-light's glow.
        var dust = Particles.Fireflies(new(Width - 1, 2.2f, Depth - 1));
        (dust.Color, dust.Size, dust.Rate) = (Color.Hex(0xe8e0c8) * 0.9f, (0.02f, 0.045f), 14);
        shell.Child("Dust", at: new(0, 1.4f, 0)).Add(dust);

        // The chalk circle before the door, where the table will stand.
        var circle = shell.Child("ChalkCircle", at: CircleAt + new Vector3(0, 0.022f, 0));
        circle.Add(
            Shapes.Torus(0.7f, 0.02f, 40, 4).Scaled(1, 0.1f, 1).Roughened(0.006f, 0.05f, seed: 2)
                + Shapes.Torus(0.62f, 0.008f, 40, 4).Scaled(1, 0.1f, 1),
            Chalk
        );
        return circle;
    }

    /// <summary>
    /// A cot mobile on a tall crook that stands in the far corner: moons, stars and a fish on threads, which
    /// turn slowly by themselves.
    /// </summary>
    private static void Mobile(RoomBuilder room, Node shell)
    {
        var stand = shell.Child("MobileStand", at: new(Width / 2 - 0.3f, 0, BackWallZ - 0.25f));
        stand.Add(
            Shapes.Lathe("M0 0 H.16 C.16 .03 .1 .04 .05 .05 H0", sides: 12)
                + Shapes.Tube(
                    Routes.Through(new(0, 0, 0), new(0, 2.2f, 0), new(-0.1f, 2.55f, 0), new(-0.4f, 2.6f, 0)),
                    0.018f,
                    steps: 14
                ),
            Surfaces.PolishedWalnut
        );
        var turning = stand.Child("Mobile", at: new(-0.42f, 2.45f, 0)).Spinning(Vector3.UnitY, 14);
        // Out of reach of any use: a tap only jostles it.
        room.TapZone(turning, new(0.7f, 0.5f, 0.7f), aim: new(0, -0.2f, 0), enabled: false);
        turning.Add(
            Shapes.Rod(new(-0.3f, 0, 0), new(0.3f, 0, 0), 0.006f)
                + Shapes.Rod(new(0, 0, -0.3f), new(0, 0, 0.3f), 0.006f),
            Surfaces.Brass
        );
        string[] charms =
        [
            Outlines.Star(5, 0.07f, 0.03f),
            "M.05 -.07 A.075 .075 0 1 0 .05 .07 A.055 .055 0 1 1 .05 -.07Z",
            Outlines.Star(5, 0.06f, 0.025f),
            "M-.08 0 Q-.02 -.05 .05 0 L.09 -.04 V.04 L.05 0 Q-.02 .05 -.08 0Z",
        ];
        Color[] paints = [0xe8c860, 0xd8d4e8, 0xc86c7c, 0x6c9cc8];
        for (var i = 0; i < charms.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 2);
            var drop = 0.18f + 0.08f * (i % 2);
            var charm = turning.Child($"Charm{i}", at: new(0.3f * sin, 0, 0.3f * cos));
            charm.Add(Shapes.Rod(Vector3.Zero, new(0, -drop, 0), 0.002f, 3), Surfaces.Hemp);
            charm
                .Child("Swing", at: new(0, -drop - 0.06f, 0))
                .Add(Shapes.Extrude(charms[i], 0.015f, 0.004f).Scaled(1.6f), Surfaces.PaintedWood.Tinted(paints[i]))
                .Swinging(new(0, 30, 6), period: 2.6f + i * 0.4f);
        }
    }

    /// <summary>Dark grass and stones on the ground round the nursery, thickest where the forest stands.</summary>
    private static void Undergrowth(Node shell)
    {
        var chance = new Chance(31);
        var tufts = new List<Shape>();
        var stones = new List<Shape>();
        for (var i = 0; i < 90; i++)
        {
            var bearing = chance.Between(0, MathF.Tau);
            var reach = chance.Between(0.6f, 0.97f) * GroundRadius;
            var at = new Vector3(MathF.Sin(bearing) * reach, -0.19f, MathF.Cos(bearing) * reach);
            var clear = MathF.Abs(at.X) < Width / 2 + 0.1f && MathF.Abs(at.Z) < Depth / 2 + 0.1f;
            if (clear)
                continue;
            if (chance.OneIn(5))
                stones.Add(Shapes.Rock(chance.Seed()).Scaled(chance.Between(0.08f, 0.18f)).At(at));
            else
                tufts.Add(Foliage.Grass(chance.Between(0.15f, 0.35f), 7, chance.Seed()).At(at));
        }
        shell.Add(Shapes.Group(tufts), Surfaces.Grass.Tinted(0x24402c));
        shell.Add(Shapes.Group(stones), Surfaces.BareRock.Tinted(0x404a4c));
    }

    /// <summary>Grey dapples painted on both flanks of the horse.</summary>
    private static Shape Dapples()
    {
        var chance = new Chance(41);
        var spots = Shapes.Many(
            12,
            _ =>
                Shapes
                    .Cylinder(chance.Between(0.015f, 0.03f), 0.002f, 8, 0)
                    .FacingFront()
                    .At(chance.Between(-0.28f, 0.16f), chance.Between(0.5f, 0.66f), -0.091f)
        );
        return spots + spots.Turned(y: 180).At(-0.12f, 0, 0);
    }

    /// <summary>A flat-sided carved horse, its forelegs and hind legs each one board, standing on the rockers.</summary>
    private static Shape HorseShape() =>
        Shapes.Extrude(
            "M-.34 .1 L-.3 .46 C-.38 .52 -.38 .62 -.3 .68 L.2 .7 C.26 .8 .3 .9 .34 .98 L.38 1.06 L.41 1 "
                + "C.48 .98 .56 .92 .57 .87 L.53 .83 C.46 .85 .4 .83 .35 .79 C.3 .72 .28 .6 .27 .5 L.32 .1 "
                + "L.22 .1 L.18 .46 L-.16 .46 L-.22 .1Z",
            0.18f,
            bevel: 0.03f
        );

    /// <summary>The rocking horse with the scroll under it, and the toy blocks with the blue gem behind them.</summary>
    public static View[] Toys(RoomBuilder room)
    {
        // Turned three-quarters to the room, so that from the front and from the front right alike it is seen as a horse,
        // not end-on as a bare post.
        var horse = room.Content.Child("RockingHorse", RockingHorseAt, turn: new(0, -25, 0));
        // It rocks about the middle of its rockers' curve, so that it rolls on them.
        var rocker = horse.Child("Rocker", at: new(0, 0.9f, 0));
        var rocking = rocker.Child("Rocking", at: new(0, -0.87f, 0));
        rocking.Add(HorseShape(), Surfaces.PaintedWood.Tinted(0xd8c8b0));
        rocking.Add(Dapples(), Surfaces.PaintedWood.Tinted(0x8c8884));
        rocking.Add(
            Shapes.Box(0.22f, 0.04f, 0.22f, bevel: 0.015f).At(-0.04f, 0.715f, 0)
                + Shapes.Rod(new(0.4f, 0.86f, 0.095f), new(0.16f, 0.74f, 0.1f), 0.006f, 4).Mirrored(Vector3.UnitZ),
            Surfaces.Leather.Tinted(0x8c2c2c)
        );
        rocking.Add(
            Shapes.Many(9, i => Shapes.Ball(0.035f, 6).At(0.18f + i * 0.028f, 0.74f + i * 0.035f, 0))
                + Shapes.Rod(new(-0.3f, 0.65f, 0), new(-0.46f, 0.38f, 0), 0.03f, 6, taper: 0.3f),
            Felt.Tinted(0x382c2c)
        );
        rocking.Add(Creatures.Eye(0.018f, 0x201814).Turned(y: 90).At(0.44f, 0.93f, 0.09f).Mirrored(Vector3.UnitZ));
        rocking.Add(
            Shapes
                .Extrude("M-.56 .2 Q0 -.16 .56 .2 L.54 .25 Q0 -.1 -.54 .25Z", 0.04f, bevel: 0.01f)
                .At(0, 0, 0.15f)
                .Mirrored(Vector3.UnitZ) + Shapes.Box(0.05f, 0.03f, 0.34f).At(0.3f, 0.1f, 0).Mirrored(),
            Surfaces.PolishedWalnut
        );

        // It nods by itself, as if someone had just got off.
        rocker.Swinging(new(0, 0, 5), period: 3.2f);
        room.Scroll(horse, at: new(0, 0.06f, 0), turn: new(0, 30, 0));
        var horseView = room.View(horse, Framing.Fitting(1.35f, yaw: 20, pitch: 35), aim: new(0, 0.4f, 0));

        var blocks = room.Content.Child("Blocks", BlocksAt, turn: new(0, -10, 0));
        for (var i = 0; i < 5; i++)
        {
            var colour = (Color)(i % 2 == 0 ? 0xb04038 : 0x3c6ca0);
            // Each block has its letter raised on its faces, in cream.
            var letter = Shapes.Text("ABCDE"[i].ToString(), 0.09f, 0.006f).In(Surfaces.PaintedWood.Tinted(0xe8dcc0));
            var faces = letter.At(0, 0, -0.081f) + letter.Turned(x: 90).At(0, 0.081f, 0);
            blocks.Add(
                (Shapes.Box(0.16f, 0.16f, 0.16f, bevel: 0.015f) + faces)
                    .Turned(y: i * 17)
                    .At(-0.2f + 0.1f * i, 0.08f + 0.16f * (i % 2), -0.1f),
                Surfaces.PaintedWood.Tinted(colour)
            );
        }
        room.BlueGem(blocks, at: new(0, 0.1f, 0.12f));
        var blocksView = room.View(blocks, Framing.Fitting(0.9f, yaw: -10, pitch: 50), aim: new(0, 0.1f, 0));
        return [horseView, blocksView];
    }
}
