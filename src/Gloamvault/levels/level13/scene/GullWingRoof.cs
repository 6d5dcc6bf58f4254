/*
 * Builds the roof over the loft: fixed gables and deck, two feathered wings that turn on hinges at
 * the eaves, and the ropes that run to them from the booms. Hang makes each side and returns its
 * hinge, shelf and rope. The constructor puts the compass on the left shelf and the scroll on the
 * right, then passes the moving parts, with those of RoofWorks, to RoofView13. WingView needs the
 * finished node chain from Hang, so it runs after it.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The copper roof, whose two halves are hinged at the eaves and hauled open by ropes from a pair of booms.</summary>
internal sealed class GullWingRoof
{
    /// <summary>
    /// These measures describe one triangle and must change together: 1.05 times the tangent of 38
    /// degrees gives the Rise of 0.82, and 1.05 over its cosine gives 1.33, which Slope exceeds by
    /// a little so that the wings reach the ridge.
    /// </summary>
    private const float HalfSpan = 1.05f;
    private const float Pitch = 38;
    private const float Slope = 1.36f;
    private const float Length = 2.05f;
    private const float Rise = 0.82f;

    /// <summary>The ropes are measured in small units, so that the story's haul is as long as a wing's swing.</summary>
    private const float RopeScale = 0.47f;

    /// <summary>Where each boom ends, from its eave: outwards, upwards and to the back.</summary>
    private static readonly Vector3 BoomTip = new(-1.35f, 1, 1.12f);

    public GullWingRoof(RoomBuilder room, Storey loft)
    {
        var roof = loft.Floor.Child("Roof", at: new(0, loft.Size.Y + 0.05f, 0));
        Gables(roof, loft.Size.Z / 2);
        var ropes = roof.Child("Ropes", scale: RopeScale);
        var (left, right) = (Hang(roof, ropes, side: 1), Hang(roof, ropes, side: -1));

        var compass = room.Pickup(left.Shelf, Items13.Compass, at: new(0, 0, -0.06f), enabled: false);
        var scroll = room.Scroll(right.Shelf, at: new(0, 0, -0.08f), turn: new(0, 0, 12), enabled: false);
        CompassView = WingView(room, left.Shelf, yaw: -72);
        ScrollView = WingView(room, right.Shelf, yaw: 60);

        // RoofWorks is placed on the loft's front, away from the wings, yet its tool, crank, pin
        // and flywheel go into the same view as the hinges and ropes, so that one puzzle drives
        // them all.
        var works = new RoofWorks(loft.Front);
        View = new RoofView13
        {
            usedTool = works.Tool,
            toolTarget = works.Socket,
            toolRotator = works.Crank,
            blocker = works.Pin,
            backRotator = works.Flywheel,
            wing1 = left.Hinge,
            wing2 = right.Hinge,
            rope1End = left.Rope.To!,
            rope2End = right.Rope.To!,
            rope1 = left.Rope,
            rope2 = right.Rope,
            ropeUpdater = ropes.Add(new RopeSolver()),
            compass = compass,
            scroll = scroll,
        };
        var framing = Framing.Fitting(1.6f, yaw: -10, pitch: 6).Then(Framing.Fitting(2.1f, yaw: -18, pitch: 10));
        room.View(works.Node, framing, View, aim: new(0, 0.3f, -0.15f), zone: new(1.7f, 1.8f, 0.8f));
        CutScene = room.CutScene(roof, Framing.Fitting(5, yaw: -14, pitch: 26), seconds: 5.5f, new View());
    }

    public RoofView13 View { get; }
    public View CompassView { get; }
    public View ScrollView { get; }
    public View CutScene { get; }

    private static void Gables(Node roof, float reach)
    {
        const int Count = 11;
        // Count / 2 is a whole-number division, 5, so board 5 stands in the middle, 0.76 high, and
        // boards 0 and 10 at x = -0.875 and 0.875 are about 0.08 high. Two more boards would put
        // the outer ones at 1.05, where the height comes out negative.
        Shape Board(int i)
        {
            float x = (i - Count / 2) * 0.175f;
            float height = (HalfSpan - MathF.Abs(x)) * Rise / HalfSpan - 0.06f;
            return Shapes.Box(0.165f, height, 0.04f).At(x, height / 2, reach);
        }
        roof.Add(Shapes.Many(Count, Board).Mirrored(Vector3.UnitZ), Coral);
        roof.Add(
            Shapes
                .Beam(new(HalfSpan - 0.05f, 0, reach), new(0, Rise - 0.06f, reach), 0.09f)
                .Mirrored()
                .Mirrored(Vector3.UnitZ),
            Trim
        );
        roof.Add(Carpentry.Deck(1.9f, 1.55f, seed: 2).At(0, 0.04f, 0), Boards);
        roof.Add(
            Props.Crate(0.34f, 0.26f, 0.34f).Turned(y: 20).At(0.1f, 0.04f, 0.4f)
                + Rigging.Flake(0.2f).At(-0.25f, 0.04f, -0.25f)
        );

        var mast = new Vector3(0, Rise + 0.55f, reach + 0.25f);
        roof.Add(Shapes.Rod(new(0, 0.1f, reach + 0.04f), mast, 0.018f), Surfaces.Iron);
        // The vane is a child node at the tip of the mast, so that it swings about the mast and
        // not about the roof's middle.
        roof.Child("Vane", mast, scale: 0.85f)
            .Add((Fishes.Body() + Fishes.Head()).At(0.15f, 0.06f, 0))
            .Swinging(new(0, 28, 0), period: 9);
    }

    /// <param name="side">1 for the left wing, -1 for the right, whose frame is the left one's turned half round.</param>
    private static (Node Hinge, Node Shelf, Rope Rope) Hang(Node roof, Node ropes, int side)
    {
        var eave = roof.Child("Side", turn: new(0, side > 0 ? 0 : 180, 0)).Child("Eave", at: new(-HalfSpan, 0, 0));
        // The right side's frame is turned half round, which flips z. Multiplying by side cancels
        // that, so both booms lean to the back: the right tip's local -1.12 becomes 1.12 in the
        // roof's frame.
        var tip = BoomTip with { Z = side * BoomTip.Z };
        eave.Add(Shapes.Rod(new(0.1f, -0.55f, side * 0.8f), tip, 0.04f, taper: 0.7f), Surfaces.Oak);
        eave.Add(
            Machinery.Pulley(0.08f).At(tip) + Shapes.Rod(new(0, 0, -Length / 2), new(0, 0, Length / 2), 0.035f),
            Surfaces.Bronze
        );

        // The story turns a wing about its own y; its x runs up the slope.
        var slope = eave.Child("Slope", turn: new(0, 0, Pitch));
        // The turn of -90 about x lays the hinge's y along the eave, which makes a turn about y
        // swing the wing. UprightAs then gives the wing node the slope's axes again, so its shapes
        // can be modelled with x up the slope and y out of the roof.
        var hinge = slope.Child("Wing", turn: new(-90, 0, 0));
        var wing = hinge.UprightAs(slope).Add(Wing(seed: side));
        // The shelf hangs below the boards, on the face that is hidden while the roof is shut. Its
        // up direction runs along the slope, towards the wing's free edge.
        var shelf = wing.Child("Shelf", at: new(Slope * 0.6f, -0.07f, 0));
        shelf.LookAt(shelf.Position + wing.Up, up: wing.Right);
        shelf.Add(Keepsakes());
        shelf.Lamplight(at: new(0, 0.35f, -0.6f), brightness: 0.12f);

        // The knot is tied near the free edge at the back, a point known in the wing's axes. It is
        // converted by way of the world because its parent is the hinge, whose axes differ.
        // Hanging from the hinge, it travels with the wing.
        var knot = hinge.Child("Knot", hinge.ToLocal(wing.ToWorld(new(Slope - 0.05f, 0.06f, side * Length / 2))));
        var end = knot.MovingPart("RopeEnd", home: RoofView13.RopeEnd);
        var pulley = eave.Child("Pulley", tip);
        // The rope lives under the Ropes node, which is scaled by RopeScale, so the distance is
        // divided by that scale. The factor 1.02 leaves two per cent of slack: a gap of 1 gives a
        // length of about 2.17. Both ends must be in place before this is measured.
        var rope = new Rope
        {
            From = pulley,
            To = end,
            Length = 1.02f * Vector3.Distance(pulley.Position, end.Position) / RopeScale,
            Thickness = 0.07f,
            Links = 6,
        };
        return (hinge, shelf, ropes.Child("Rope").Add(rope).Shown(Surfaces.Hemp));
    }

    /// <summary>Rows of copper feathers on a frame of ribs, from the eave at the origin up along x.</summary>
    private static Shape Wing(int seed)
    {
        var chance = new Chance(seed);
        // Each feather points down the slope and its tip is tilted up by 6 degrees. It is 0.48
        // long while the rows are 0.265 apart, so the tilt lets it lie over the row below without
        // cutting into it.
        var feather = Shapes
            .Extrude("M0 -.11 H-.3 Q-.44 -.09 -.48 0 Q-.44 .09 -.3 .11 H0Z", 0.018f, 0.005f, curveSteps: 2)
            .FacingUp()
            .Turned(z: -6);
        // Even rows have 9 feathers and odd rows 8, set half a space over, so that each joint is
        // covered as on a tiled roof. Row 4 starts at x = 1.36, which is Slope.
        Shape Row(int row) =>
            Shapes.Many(
                9 - row % 2,
                i => feather.Askew(chance, 2).At(0.3f + 0.265f * row, 0.025f, (i - 4 + row % 2 * 0.5f) * 0.228f)
            );
        var lining = Carpentry
            .Planks(Length - 0.06f, Slope, thickness: 0.025f, seed: seed)
            .Turned(z: -90)
            .FacingUp()
            .At(0, -0.01f, 0)
            .In(Surfaces.Pine);
        var ribs = Shapes
            .Box(Slope, 0.06f, 0.06f)
            .At(Slope / 2, -0.05f, 0)
            .Repeat(2, 1.2f * Vector3.UnitZ)
            .In(Surfaces.DarkOak);
        var copper = Shapes
            .Many(5, Row)
            .Painted(at =>
                Color.Lerp(0x58b8a0, 0xe08850, Maths.InverseLerp(0.05f, 0.6f, at.X + 0.5f * Mottle.At(at * 2)))
            );
        return copper.In(Surfaces.Copper) + lining + ribs;
    }

    /// <summary>A brass-bound cushion, with the skipper's odds and ends lashed to the boards about it.</summary>
    private static Shape Keepsakes()
    {
        var binding =
            Shapes.Extrude(Outlines.Plaque(0.62f, 0.52f, 0.07f) + Outlines.Plaque(0.54f, 0.44f, 0.07f), 0.06f, 0.012f)
            + Ironwork.Crest(0.3f).At(0, 0.27f, 0);
        var spyglass = Shapes
            .Lathe("M0 -.25 H.024 V-.1 H.032 V.06 H.042 V.24 H.05 V.27 H0", sides: 10)
            .Turned(z: -82)
            .At(0.02f, -0.42f, -0.03f);
        var starfish = Shapes
            .Extrude(Outlines.Star(5, 0.1f, 0.038f), 0.035f, 0.014f)
            .In(Surfaces.Skin.Tinted(0xe87838));
        var floats = Shapes.Ball(0.06f, 8).In(Surfaces.Gloss.Tinted(0x48a890));
        return Shapes.Extrude(Outlines.Plaque(0.58f, 0.48f, 0.07f), 0.03f, 0.01f).In(Surfaces.Velvet.Tinted(0x203858))
            + binding.In(Surfaces.Brass)
            + spyglass.In(Surfaces.RustyIron)
            + Rigging.Net(1.15f, 0.3f, mesh: 0.09f).Swaying(_ => 0).At(0, -0.4f, 0.02f)
            + starfish.Turned(z: 20).At(-0.43f, 0.27f, 0.02f)
            + floats.At(0.44f, 0.2f, -0.01f)
            + floats.At(0.42f, -0.56f, -0.02f)
            + floats.At(-0.4f, -0.6f, -0.02f);
    }

    /// <summary>A close-up of a shelf as it will stand once its wing has swung up.</summary>
    private static View WingView(RoomBuilder room, Node shelf, float yaw)
    {
        // Climbs from shelf to wing to hinge, so a node put between them in Hang would make this
        // turn the wrong one.
        var hinge = shelf.Parent!.Parent!;
        var shut = hinge.LocalRotation;
        // The wing is swung up from 38 to 128 degrees just while the view is made, so that the
        // camera is worked out from the open pose. The saved rotation is then put back, and the
        // roof starts shut.
        hinge.Rotate(Vector3.UnitY, -90);
        var view = room.View(shelf, Framing.Fitting(1.45f, yaw, pitch: 34), zone: new(1.1f, 1.2f, 1.7f));
        hinge.LocalRotation = shut;
        return view.Closed();
    }
}
