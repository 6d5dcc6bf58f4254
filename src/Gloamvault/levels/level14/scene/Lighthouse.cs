/*
 * Builds the tower from the ground up and returns the disk's close-up together with the cut scene
 * that lowers the top. Build places the foot, the shaft and a fixed node at the collar; Top hangs
 * the moving part on that node, and Gallery, Cage, Lamp and Roof furnish it. What rides on the
 * moving part sinks with it, while the two cameras are tied to the fixed node. The cut scene is
 * handed the nodes it works on, so these must exist before it is created, and the cage follows the
 * top's height by itself.
 */
using static Gloamvault.Room14.Layout14;

namespace Gloamvault.Room14;

/// <summary>The tower: a stone foot, a striped shaft, and a top that slides into the shaft like a spyglass.</summary>
internal static class Lighthouse
{
    public const float FootRadius = 1.15f;

    private const float FootHeight = 2.2f;
    private const float ShaftHeight = 1.65f;
    private const float ShaftRadius = 0.95f;
    private const float CollarRadius = 0.76f;
    /// <summary>
    /// 2.2 + 1.65 = 3.85 above the foot, and so 4.85 above the sea.
    /// </summary>
    private const float CollarY = FootHeight + ShaftHeight;

    /// <summary>How far the top and its roof stand above their lowered places.</summary>
    private const float TopTravel = 0.85f;
    private const float RoofTravel = 0.2f;
    private const float GalleryY = 0.3f;
    private const float GalleryRadius = 0.92f;
    private const float LampRadius = 0.48f;
    private const float LampHeight = 1.05f;
    /// <summary>
    /// The cradle, the disk, the cage, the gap in the railing and the keeper's things are placed
    /// from this bearing, as is the close-up's yaw, so one change carries them round together.
    /// </summary>
    private const float DiskBearing = -20;

    private static readonly Surface Red = Surfaces.Plaster.Tinted(0xc83428);
    private static readonly Surface White = Surfaces.Plaster.Tinted(0xe8d8bc);

    public static (View Disk, LightHouseCutScene Lowering) Build(RoomBuilder room)
    {
        var foot = room.Content.Child("Lighthouse", LighthouseFoot);
        Foot(foot);
        Shaft(foot.Child("Shaft", at: FootHeight * Vector3.UnitY));
        room.Blocker(foot.ToWorld(new(0, 1.4f, 0)), new(1.6f, 4.8f, 1.6f));

        return Top(room, foot.Child("LampRoom", at: CollarY * Vector3.UnitY));
    }

    /// <param name="lowered">Where the top comes to rest, and so where the close-up of the disk looks.</param>
    private static (View Disk, LightHouseCutScene Lowering) Top(RoomBuilder room, Node lowered)
    {
        // The home is the lowered height and the offset is the travel above it. Cage relies on the
        // same two numbers to tell how far the top has sunk.
        var top = lowered.MovingPart(
            "Top",
            home: LightHouseCutScene.LoweredTopY * Vector3.UnitY,
            offset: TopTravel * Vector3.UnitY
        );
        // The drum is 0.85 + 0.3 = 1.15 tall and is let down by the travel, so it runs from -0.85
        // to the gallery's floor at 0.3. Its foot therefore stays at the collar when the top is
        // raised, and no gap opens. At 0.64 it is narrower than the shaft's upper radius of 0.76,
        // which lets it slide inside.
        var gallery = top.Add(Stripes(0.64f, 0.6f, TopTravel + GalleryY, twist: 100).At(0, -TopTravel, 0))
            .Child("Gallery", at: GalleryY * Vector3.UnitY);
        Gallery(gallery);
        Cage(gallery, top);

        // At y = -0.3 the drum has narrowed to about 0.62, which is the radius given here, so the
        // portholes lie on its wall.
        top.Add(Porthole().Around(3, 0.62f).Turned(y: -35).At(0, -0.3f, 0));

        // Counted from the gallery's floor; the view's aim adds GalleryY because it is given from
        // the fixed node below. Cradle and disk share this bearing and radius.
        var diskPlace = Routes.Bearing(DiskBearing, LampRadius + 0.17f, 0.5f);
        var diskView = room.View(
            lowered,
            Framing.Fitting(1.6f, DiskBearing + 10, pitch: 9),
            new View { isEnabled = false },
            aim: diskPlace + GalleryY * Vector3.UnitY,
            zone: new(1.7f)
        );
        // Collects what the cut scene works on. Both the disk's pickup and its close-up start
        // disabled, so neither can be used while the top is still up.
        var lowering = new LightHouseCutScene
        {
            lightHouseTop = top,
            lightBeams = Lamp(gallery),
            roof = Roof(gallery),
            // It rests askew in the saddle of its cradle, set down there rather than mounted, so that it reads as a thing to take.
            disk = room.Pickup(
                gallery,
                Items14.Disk,
                diskPlace - 0.12f * Vector3.UnitY,
                turn: new(-22, DiskBearing, 9),
                enabled: false
            ),
            targetView = diskView,
        };
        return (
            diskView,
            room.CutScene(
                lowered,
                Framing.Fitting(3.9f, yaw: -32, pitch: 10),
                4.7f,
                lowering,
                aim: 1.4f * Vector3.UnitY
            )
        );
    }

    private static void Foot(Node foot)
    {
        var doorway = new Opening(OctopusDoor.Width + 0.35f, OctopusDoor.Height + 0.15f);
        foot.Add(
            Masonry.Round(FootRadius, FootHeight, topRadius: 1.04f, stone: 0.48f, seed: 2, openings: doorway),
            Dressed
        );
        // Laid from 0.04 below the top of the wall, so that the coping bites into the stones
        // beneath it.
        foot.Add(
            Masonry.Round(1.14f, 0.16f, depth: 0.34f, stone: 0.4f, seed: 5).At(0, FootHeight - 0.04f, 0),
            Surfaces.Limestone
        );
        // The wall leans in from 1.15 to 1.04, so it is at about 1.09 at this height, and 1.12
        // lets the frames stand slightly proud.
        foreach (var bearing in (float[])[-100, 100, 180])
            Window(foot, bearing, radius: 1.12f, y: 1.15f);

        // Climbs from the ground to the top of the foot while it turns from 135 to 165 degrees.
        // Its radius shrinks from 1.18 to 1.10 because the wall leans in, and so it stays just
        // outside the stones.
        var ivy = Foliage.Vine(
            along => Routes.Bearing(135 + 30 * along, 1.18f - 0.08f * along, 2.2f * along),
            0.2f,
            0.08f
        );
        foot.Add(
            ivy
                + Foliage.Bush(0.3f, 0xe880a8).AtBearing(-65, 1.3f)
                + Foliage.Bush(0.26f, 0xf0d070, 2).AtBearing(70, 1.32f),
            Surfaces.Leaf
        );
        foot.Add(Props.LifeRing(0.17f).AtBearing(-135, 1.18f, 1));
    }

    private static void Shaft(Node shaft)
    {
        shaft.Add(Stripes(ShaftRadius, CollarRadius, ShaftHeight, twist: 150));
        // The collar reaches inwards to 0.62, which closes the ring between the shaft's edge at
        // 0.76 and the drum that slides through it.
        shaft.Add(Shapes.Lathe("M.76 -.14 Q.78 -.03 .85 0 V.07 H.62", sides: 36).At(0, ShaftHeight, 0), Patina);
        shaft.Add(Ironwork.Rivet(0.022f).Around(16, 0.85f).At(0, ShaftHeight + 0.035f, 0), Surfaces.Brass);
        foreach (var bearing in (float[])[-62, 65, 185])
            Window(shaft, bearing, radius: 0.89f, y: 0.72f);
    }

    /// <summary>A tapering drum in bands that wind up it by <paramref name="twist"/> degrees.</summary>
    private static Shape Stripes(float radius, float topRadius, float height, float twist)
    {
        // A band covers 360 / 6 = 60 degrees, and its edge at u = 1 is the next band's edge at u =
        // 0, so the drum closes without gaps. The count must stay even, or two bands of one colour
        // meet where the last joins the first. The sheets have no back, so the direction in which
        // u runs decides which side is seen.
        const int Bands = 6;
        Shape Band(int i) =>
            Shapes
                .Sheet(
                    (u, v) =>
                        Routes.Bearing(twist * v - 360 * (i + u) / Bands, float.Lerp(radius, topRadius, v), height * v),
                    columns: 5,
                    rows: 10,
                    hasBack: false
                )
                .Shaded(point => 0.8f + 0.25f * point.Y / height + 0.1f * Mottle.At(point * new Vector3(7, 1, 7)))
                .In(i % 2 == 0 ? Red : White);
        return Shapes.Many(Bands, Band);
    }

    private static void Window(Node wall, float bearing, float radius, float y)
    {
        wall.Add(Carpentry.Window(0.24f, 0.42f).AtBearing(bearing, radius, y), Surfaces.Limestone);
        wall.Glow(Routes.Bearing(bearing, radius + 0.15f, y + 0.2f), Lamps.Firelight, brightness: 0.35f);
    }

    private static Shape Porthole() =>
        Ironwork.Bezel(0.1f).In(Surfaces.Brass)
        + Shapes.Extrude(Outlines.Circle(0.1f), 0.03f, 0).In(Surfaces.WindowGlow);

    private static void Gallery(Node gallery)
    {
        var corbel = Shapes.Extrude("M0 0 H.3 V-.06 Q.08 -.08 0 -.26Z", 0.08f, curveSteps: 2).Turned(y: 90);
        gallery.Add(
            Shapes.Cylinder(GalleryRadius, 0.08f, 36, 0.02f).At(0, -0.04f, 0) + corbel.Around(12, 0.59f),
            Dressed
        );

        // The railing is open where the disk stands.
        Route rail = along => Routes.Bearing(DiskBearing + float.Lerp(30, 330, along), GalleryRadius - 0.05f, 0.36f);
        // The rail runs from 30 to 330 degrees past the disk's bearing, which leaves a gap of 60.
        // The posts are modelled downwards from their origin, since they are strung along the rail
        // at 0.36 and have to reach the floor.
        gallery.Add(Shapes.Rod(new(0, -0.33f, 0), default, 0.012f, sides: 4).Along(rail, 21), Surfaces.Iron);
        gallery.Add(
            Shapes.Tube(rail, 0.018f, steps: 40, sides: 5) + Shapes.Ball(0.04f, 8).Along(rail, 6),
            Surfaces.Bronze
        );

        var cradle = Shapes.Extrude("M-.2 0 H.2 L.07 .08 V.17 L.22 .3 Q0 .16 -.22 .3 L-.07 .17 V.08Z", 0.09f);
        // Their height is LampHeight, where the bronze ring and the roof's seat are set too.
        var bars = Shapes.Rod(default, LampHeight * Vector3.UnitY, 0.02f, sides: 4).Around(8, LampRadius);
        gallery.Add(Shapes.Cylinder(LampRadius + 0.04f, 0.26f, sides: 28), Surfaces.PaintedMetal.Tinted(0xa03028));
        gallery.Add(bars + cradle.AtBearing(DiskBearing, LampRadius + 0.17f, 0.03f), Surfaces.Iron);
        gallery.Add(Shapes.Torus(LampRadius, 0.028f, 16, 4).At(0, LampHeight, 0), Surfaces.Bronze);

        // The keeper's things about the cradle, which stay when the disk has gone.
        gallery.Add(
            Props.Bucket(0.16f).AtBearing(DiskBearing + 42, 0.72f)
                + Props.Bottle(0.18f).Turned(z: 8).AtBearing(DiskBearing + 58, 0.74f)
                + Rigging.Flake(0.1f).AtBearing(DiskBearing - 44, 0.72f),
            Surfaces.Hemp
        );
    }

    /// <summary>Bars that keep the disk until the top sinks, and draw into the floor as it does.</summary>
    private static void Cage(Node gallery, Node top)
    {
        const float Height = 0.86f;
        const float Stub = 0.04f;
        // An arc of 200 degrees about a point at the lamp's edge, so the cage bulges outwards
        // round the disk and is open on the side of the lamp.
        static Vector3 Bow(float along) => Routes.Bearing(float.Lerp(-100, 100, along), 0.33f);
        var bars = Shapes.Rod(default, Height * Vector3.UnitY, 0.024f, sides: 4).Along(Bow, 9);
        // The three hoops stand at 0.30, 0.58 and 0.86, the last level with the tops of the bars.
        var hoops = Shapes.Tube(Bow, 0.03f, steps: 8, sides: 4).At(0, 0.58f, 0).Repeat(3, 0.28f * Vector3.UnitY);
        var cage = gallery
            .Child("Cage", Routes.Bearing(DiskBearing, LampRadius + 0.04f), turn: new(0, DiskBearing, 0))
            .Add(bars + hoops, Surfaces.Iron);
        cage.Moving(_ =>
        {
            // Is 1 with the top fully up and 0 when it is down. The cage shrinks towards its foot
            // between 1 and 0.3: at 0.65 it has about half its height, and at 0.3 it is down to
            // the stub, with 0.3 of the travel still to go.
            var raised = (top.LocalPosition.Y - LightHouseCutScene.LoweredTopY) / TopTravel;
            cage.LocalScale = new(1, float.Lerp(Stub, 1, Maths.InverseLerp(0.3f, 1, raised)), 1);
        });
    }

    /// <summary>Returns the beams.</summary>
    private static Node Lamp(Node gallery)
    {
        var lamp = gallery.Glow(new(0, 0.6f, 0), Lamps.Firelight, radius: 1.15f, brightness: 1.1f);
        // The five rings shrink from 0.25 in the middle to 0.202 at the ends, and so follow the
        // bulge of the flame.
        var ribs = Shapes.Many(
            5,
            i => Shapes.Torus(0.25f - 0.012f * (i - 2) * (i - 2), 0.012f, 14, 4).At(0, (i - 2) * 0.09f, 0)
        );
        lamp.Add(Shapes.Ball(0.25f, sides: 16).Scaled(1, 1.35f, 1), Surfaces.Flame)
            .Add(ribs + Shapes.Rod(default, new(0, 0.8f, 0), 0.04f), Surfaces.Brass);
        // One shaft of light is laid on its side and mirrored, which gives two opposite beams that
        // turn as one node.
        var beams = Lamps.Shaft(length: 6, fromRadius: 0.16f, toRadius: 0.85f).Turned(z: 90).Mirrored();
        return lamp.Child("Beams", turn: new(0, -75, 0)).Add(beams, Surfaces.Beam).Spinning(Vector3.UnitY, 9);
    }

    private static Node Roof(Node gallery)
    {
        const string Ogee = "M0 0 H.64 V.04 Q.5 .1 .42 .3 Q.3 .52 .06 .58";
        var ribs = Shapes
            .Tube(
                Routes.Through(
                    new(0, 0.04f, -0.64f),
                    new(0, 0.3f, -0.43f),
                    new(0, 0.48f, -0.28f),
                    new(0, 0.59f, -0.05f)
                ),
                0.016f,
                8,
                4
            )
            .Around(8);
        // Hangs as far below the roof as the roof is raised, 0.2, and so hides the opening above
        // the bars until the roof comes down.
        var skirt = Shapes.Band(LampRadius + 0.05f, RoofTravel, 0.03f, sides: 32).At(0, -RoofTravel, 0);
        var finial = Shapes.Lathe("M.08 .56 L.03 .64 Q.13 .72 .015 .8 V1.05 H0", sides: 8);
        var whale = Shapes
            .Extrude("M-.24 0 Q-.26 .15 -.06 .13 Q.08 .1 .16 .07 L.2 .19 L.24 .12 L.32 .13 Q.2 -.05 -.05 -.04Z", 0.025f)
            .At(0, 1.02f, 0);
        var shape =
            (Shapes.Lathe(Ogee, sides: 32) + skirt).In(Patina)
            + (ribs + finial).In(Surfaces.Brass)
            + whale.In(Surfaces.Gloss.Tinted(0xe8b048));

        var seat = gallery
            .Child("Eave", at: LampHeight * Vector3.UnitY)
            .Frame(originAt: LightHouseCutScene.LoweredRoofY * Vector3.UnitY);
        // FacingUp gives the shape a quarter turn that the node's -90 takes back: the roof stands
        // upright although its node's axes are tipped. Changing one without the other lays it on
        // its side.
        return seat.Child("Roof", (LightHouseCutScene.LoweredRoofY + RoofTravel) * Vector3.UnitY, turn: new(-90, 0, 0))
            .Add(shape.FacingUp());
    }
}
