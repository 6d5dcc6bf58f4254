/*
 * Dresses the deck in the ship's frame and returns the view of the bottle puzzle. Build sets out
 * loose props, then the guns, which register a view of their own with a red gem, then the cradle.
 * There the broken bottle, a burst of splinters, the whole bottle and two drop targets share one
 * place on a stand and are wired into a BrokenBottleView. How that view answers a tap or a drop is
 * not decided here: the parts are made in their starting states.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The open deck: the bottle's cradle, the guns, and the clutter of a crew that left in haste.</summary>
internal static class MainDeck
{
    private const float StandHeight = 0.36f;
    /// <summary>
    /// The wreck, the splinters and the whole bottle all stand at this height. The crutches' hollow
    /// is 0.075 above the stand, at 0.435, and a lying bottle of radius 0.12 centred at 0.56
    /// reaches down to 0.44, so it seems to rest on them. Change the crutch or the bottle's girth
    /// and the 0.2 must follow.
    /// </summary>
    private const float BottleLevel = StandHeight + 0.2f;

    /// <summary>
    /// The guns take the ship itself, because Hull.Side gives their places in her frame; the other
    /// two get a child at deck level, so their heights count from the planks.
    /// </summary>
    public static BrokenBottleView Build(RoomBuilder room, Node ship)
    {
        Clutter(ship.Child("Clutter", Hull.DeckLevel * Vector3.UnitY));
        Guns(room, ship);
        // The turn of -90 undoes the 90 of Layout15.Heading, so that the cradle faces the room's
        // front.
        return Cradle(room, ship.Child("Cradle", new(0.58f, Hull.DeckLevel, 0.42f), new(0, -90, 0)));
    }

    private static BrokenBottleView Cradle(RoomBuilder room, Node cradle)
    {
        Stand(cradle);
        var broken = cradle.Child("BrokenBottle", BottleLevel * Vector3.UnitY).Add(BrokenBottle()).Tappable();
        // Low behind the rail, it is small from the orbit: its glints are large enough to be seen across the room.
        broken.Node.Swinging(new(4, 6, 0), period: 1.6f).Add(Particles.Sparkle(0.55f));
        // The burst's node goes in while still inactive, so that showing it is what sets it off.
        broken.targetObject = Shards(cradle);

        // Built at the wreck's own place, for the target below to reveal, so the two must not be
        // moved apart.
        var bottle = cradle.Child("Bottle", BottleLevel * Vector3.UnitY).Add(Items15.Ship.Model);
        var view = new BrokenBottleView
        {
            brokenBottle = broken,
            bottleTarget = cradle.UseTarget(Items15.Ship, reveals: bottle, enabled: false),
            shipOnWreck = WreckTarget(broken.Node),
            bottleAnimator = Settling(bottle),
        };
        return room.View(
            cradle,
            Framing.Fitting(0.95f, yaw: -6, pitch: 22),
            view,
            aim: new(0, BottleLevel - 0.04f, 0),
            // Wider than the stand, so that a tap that falls a little short of the small bottle still reaches it.
            zone: new(1.3f, 1, 1.3f)
        );
    }

    private static void Stand(Node cradle)
    {
        // One leg, mirrored both ways, makes four at 0.3 and 0.12 from the middle. At 0.33 tall it
        // runs 0.02 into the board, whose underside is at 0.31, so no gap shows.
        var leg = Shapes.Lathe("M.04 0 V.08 L.025 .1 Q.06 .22 .028 .33", 8, curveSteps: 3);
        cradle.Add(leg.At(0.3f, 0, 0.12f).Mirrored().Mirrored(Vector3.UnitZ), Surfaces.Mahogany);
        cradle.Add(
            Shapes
                .Extrude(Outlines.Plaque(0.8f, 0.42f, 0.05f), 0.05f, 0.012f)
                .FacingUp()
                .At(0, StandHeight - 0.025f, 0),
            Surfaces.Mahogany
        );
        // Let 0.01 into the board, so that the pad's edge, at 0.006, lies just under the surface
        // and the piping covers the seam.
        cradle.Add(Cushion().At(0, StandHeight - 0.01f, 0));
        var crutch = Shapes.Extrude(
            "M-.11 0 H.11 L.09 .035 Q.15 .07 .15 .15 H.115 Q.08 .075 0 .075 Q-.08 .075 -.115 .15 H-.15 Q-.15 .07 -.09 .035Z",
            0.03f
        );
        // Turned so that the two hollows line up along x, the way the bottle lies.
        cradle.Add(crutch.Turned(y: 90).Repeat(2, 0.24f * Vector3.UnitX).At(-0.07f, StandHeight, 0), Surfaces.Gold);
        cradle.Add(
            Shapes
                .Extrude("M-.06 .012 H.07 L.04 -.015 H-.05Z M-.035 .018 H.035 L0 .06Z", 0.006f, 0)
                .FacingUp()
                .At(0.2f, StandHeight + 0.02f, -0.11f),
            Surfaces.Gold
        );
        cradle.WallLantern(new(-0.57f, 1.1f, 0.5f), 0.2f, brightness: 0.9f).Swinging(new(3, 0, 4));
    }

    /// <summary>A quilted velvet cushion, piped in gold and buttoned, so that it reads as padding and not as a slab.</summary>
    private static Shape Cushion()
    {
        const float Length = 0.64f;
        const float Width = 0.3f;
        const float Rise = 0.038f;
        // Three along by two across. Height sinks the pad at these points and the studs are set on
        // them, so both follow a change here.
        Vector3[] buttons =
        [
            .. new[] { -0.2f, 0, 0.2f }.SelectMany(x => new[] { new Vector3(x, 0, -0.07f), new Vector3(x, 0, 0.07f) }),
        ];
        // The cosines swell the pad towards its middle, and the exponential takes away up to 60%
        // of that swell close to a button. At the centre, 0.07 from the nearest button, the height
        // is about 0.044; at the button (0, 0.07) it is about 0.019. The pad and the studs both
        // use it, so the studs sit in their dimples.
        float Height(float x, float z)
        {
            var swell = MathF.Sqrt(MathF.Cos(x / Length * MathF.PI) * MathF.Cos(z / Width * MathF.PI));
            var nearest = buttons.Min(button => Vector2.Distance(new(x, z), new(button.X, button.Z)));
            return 0.006f + Rise * swell * (1 - 0.6f * MathF.Exp(-nearest * nearest / 0.0012f));
        }

        var pad = Shapes.Sheet(
            (u, v) =>
            {
                var (x, z) = ((u - 0.5f) * Length, (v - 0.5f) * Width);
                return new(x, Height(x, z), z);
            },
            32,
            14,
            hasBack: false
        );
        var (ends, sides) = (Length / 2, Width / 2);
        // In order round the edge, since each rod runs to the next corner and the remainder by 4
        // closes the loop; in another order the piping would cross the pad.
        Vector3[] corners =
        [
            new(-ends, 0.006f, -sides),
            new(ends, 0.006f, -sides),
            new(ends, 0.006f, sides),
            new(-ends, 0.006f, sides),
        ];
        var piping = Shapes.Group(corners.Select((corner, i) => Shapes.Rod(corner, corners[(i + 1) % 4], 0.01f, 6)));
        var studs = Shapes.Group(
            buttons.Select(button => Shapes.Ball(0.008f, 6).At(button.X, Height(button.X, button.Z), button.Z))
        );
        return pad.In(Surfaces.Velvet.Tinted(0x245a70)) + (piping + studs).In(Surfaces.Gold);
    }

    /// <summary>
    /// The animator starts disabled, so the bottle stays still until the view's bottleAnimator is
    /// enabled. The bottle then drops 0.3 while it straightens, waits, and settles 0.03 lower with
    /// a slight overshoot. The shifts are offsets from where it was built, so zero means
    /// BottleLevel and not the deck.
    /// </summary>
    private static Animator Settling(Node bottle)
    {
        var animator = bottle.Add(new Animator { Enabled = false });
        var settle = animator.State("settle");
        settle
            .Shift(bottle)
            .From(new(0, 0.3f, -0.1f))
            .To(0.9f, Vector3.Zero)
            .Hold(1.4f)
            .To(1.7f, new(0, -0.03f, 0), Ease.OutBack);
        settle.Turn(bottle).From(new(0, -25, 18)).To(0.9f, new(0, 0, -3)).Back(1.3f);
        return animator;
    }

    /// <summary>They fly when their node is shown.</summary>
    private static Node Shards(Node cradle)
    {
        var shards = Particles.Sparks(0.45f);
        (shards.PlayOnEnable, shards.ColorOverLife) = (true, [0x90f0c0, 0x30a070]);
        return cradle.Child("Shards", BottleLevel * Vector3.UnitY, active: false).Add(shards).Node;
    }

    /// <summary>
    /// Takes the bottled ship dropped on the wreck still in the cradle. Its box stands a little proud of the wreck's own,
    /// so that a drop meets it first, and a tap still meets the wreck.
    /// </summary>
    private static Touchable WreckTarget(Node wreck)
    {
        var target = wreck.UseTarget(Items15.Ship);
        // Scaling about the middle puts each face out by 7.5% of the box's width, which is what
        // lets a drop meet it first.
        target.Node.Require<BoxCollider>().Size *= 1.15f;
        return target;
    }

    private static Shape BrokenBottle()
    {
        // Moves points within 0.02 of breakAt up or down by noise and leaves the rest of the
        // profile alone, so breakAt must be the height of the open rim: -0.08 for the heel, 0.02
        // for the neck. Multiplying the point by 31 makes neighbours on the rim differ, which
        // gives teeth and not a gentle wave.
        static Shape Jagged(string profile, float breakAt) =>
            Shapes
                .Lathe(profile, 12)
                .Warp(point =>
                    MathF.Abs(point.Y - breakAt) > 0.02f ? point : point + 0.09f * Mottle.At(point * 31) * Vector3.UnitY
                );
        var heel = Jagged("M0 -.24 Q.12 -.25 .12 -.19 V-.08 H.11 V-.2 H0", -0.08f);
        var neck = Jagged("M.11 .02 H.12 V.1 C.12 .19 .04 .17 .04 .24 V.29 H.05 V.31 H0", 0.02f).Turned(z: -9);
        var shards = Shapes
            .Extrude("M0 0 L.07 .015 L.02 .05Z", 0.006f, 0)
            .FacingUp()
            .Scatter(7, luck => luck.Spread(0.22f, 0, 0.13f));
        // Placed in the frame of the bottle already laid down, where the turn of -90 has put the
        // heel towards -x; that is why the remains lie on that side.
        var wreck =
            Shapes.Rod(new(-0.15f, -0.09f, 0), new(0.02f, 0.1f, -0.03f), 0.006f, 4)
            + Shapes.Box(0.16f, 0.04f, 0.05f).Turned(z: 15).At(-0.1f, -0.075f, 0);
        return ((heel + neck).Turned(z: -90) + shards.At(0, -0.185f, 0)).In(Surfaces.BottleGlass.Tinted(0x48b878))
            + wreck.In(Surfaces.Pine);
    }

    private static void Clutter(Node deck)
    {
        deck.Add(
            Props.Barrel(0.42f).At(-0.62f, 0, 0.72f)
                + Props.Crate(0.36f, 0.34f, 0.36f).Turned(y: 20).At(-0.6f, 0, 0.28f)
        );
        deck.Add(Props.Barrel(0.36f).At(-0.35f, 0, -1.4f) + Rigging.Flake(0.17f).At(-0.55f, 0, -0.85f));
        deck.Add(Machinery.ShipWheel(0.2f).Turned(y: -35).At(-0.15f, 0.52f, 0.55f));
        deck.Add(Shapes.Box(0.1f, 0.56f, 0.1f).At(-0.2f, 0.28f, 0.62f), Surfaces.Mahogany);
        // Crossed with a copy of themselves, the bars make a grating with gaps of 0.055. The
        // glowing sheet below ends at 0.02, under the bars' lower face at 0.025, so light shows
        // through the holes.
        var bars = Shapes.Box(0.5f, 0.03f, 0.035f, 0).Repeat(6, 0.09f * Vector3.UnitZ);
        deck.Add((bars + bars.Turned(y: 90)).At(-0.12f, 0.04f, -0.8f), Surfaces.DarkOak);
        deck.Add(Shapes.Box(0.48f, 0.02f, 0.48f, 0).At(-0.12f, 0.01f, -0.8f), Surfaces.WindowGlow);
        var ball = Shapes.Ball(0.06f, 7);
        // Three balls 0.068 from the middle are about 0.118 apart, just under their width of 0.12,
        // so they touch, and the fourth rests in the hollow between them.
        deck.Add((ball.Around(3, 0.068f) + ball.At(0, 0.095f, 0)).At(-0.65f, 0.06f, -0.35f), Surfaces.Iron);
    }

    private static void Guns(RoomBuilder room, Node ship)
    {
        // Equal to the far end of the barrel's profile, and used to place the gem; the two must
        // change together.
        const float Muzzle = 0.38f;
        var barrel = Shapes
            .Lathe("M.115 -.1 L.105 .08 H.118 V.11 H.1 L.088 .3 Q.125 .34 .11 .38 H.07 V.1 H0", 12, curveSteps: 2)
            .FacingFront();
        // The port is a deep box into the hull, its far end lost in the dark behind the gun.
        const float PortDepth = 0.26f;
        // Shifted to run from -0.05, proud of the hull, to 0.21 inside it. The black panel at 0.19
        // closes it just short of that end.
        var frame = Shapes
            .Extrude(Outlines.Rectangle(0.38f, 0.34f) + Outlines.Rectangle(0.3f, 0.26f), PortDepth, 0.01f)
            .At(0, 0, PortDepth / 2 - 0.05f);
        // Hung from its top edge, so that the later turn of 112 swings it about the hinge and not
        // about its middle.
        var lid = (
            Shapes.Box(0.36f, 0.26f, 0.035f).In(Crimson)
            + Shapes.Box(0.035f, 0.24f, 0.05f, 0).Repeat(2, 0.2f * Vector3.UnitX).In(Surfaces.Iron)
        ).At(0, -0.13f, 0);
        var gun =
            barrel.In(Surfaces.Iron.Tinted(0x34383e))
            + frame.In(Surfaces.Oak)
            + Shapes.Box(0.3f, 0.26f, 0.02f, 0).At(0, 0, PortDepth - 0.07f).In(Surfaces.Void)
            + lid.Turned(x: 112).At(0, 0.18f, -0.05f);
        float[] ports = [0.36f, 0.58f, 0.8f];
        ship.Add(Shapes.Group(ports.Select(along => gun.Turned(y: -90).At(Hull.Side(along, 0.68f, 0.03f)))).Mirrored());

        // An empty node laid over the mirrored middle gun, since the guns are one fixed shape.
        // Negating x and turning 90 instead of -90 keeps its -z pointing out of the muzzle, on
        // which the gem and the framing depend.
        var farGun = ship.Child("Cannon", Hull.Side(ports[1], 0.68f, 0.03f) * new Vector3(-1, 1, 1), new(0, 90, 0));
        farGun.Add(Ironwork.Bracket(0.25f).At(-0.45f, 0.42f, 0.04f), Surfaces.Iron);
        farGun.Lantern(new(-0.45f, 0.42f, -0.24f), brightness: 0.55f).Swinging(new(3, 0, 4));
        // Wedged in the muzzle's mouth, not sunk into the bore.
        room.RedGem(farGun, new(0, 0, -Muzzle - 0.1f));
        room.View(farGun, Framing.Fitting(1.15f, yaw: 158, pitch: 8), aim: new(0, 0.04f, -0.25f), zone: new(0.9f));
    }
}
