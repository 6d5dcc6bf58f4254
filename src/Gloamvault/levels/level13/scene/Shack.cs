/*
 * Raises the shack as three storeys on one foot and exposes them, so that other pieces can be
 * fixed to their walls. The constructor makes the storeys first, then clads each with weathered
 * siding around its openings, and adds skirts, windows, the stovepipe and the sign. Walls are
 * addressed through the storeys, so details follow each storey's own tilt. A single blocker stands
 * in for the whole building.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The fish shack itself: three storeys of peeling boards, each sitting a little crooked on the last.</summary>
internal sealed class Shack
{
    public Shack(RoomBuilder room)
    {
        var foot = room.Content.Child("Shack", ShackFoot);
        Shop = new(foot.Child("Shop"), new(2.9f, 1.95f, 2.3f));
        // The storeys are siblings on the foot, so the tilts don't add up. Heights are therefore
        // absolute: the shop ends at 1.95 and this starts at 2.03; it ends at 3.58 and the loft
        // starts at 3.68. Change one storey's height and those above must be moved by hand.
        Lodging = new(foot.Child("Lodging", at: new(0.08f, 2.03f, 0), turn: new(0, 5, -2)), new(2.5f, 1.55f, 2.05f));
        Loft = new(foot.Child("Loft", at: new(0.02f, 3.68f, 0), turn: new(0, -6, 2.5f)), new(1.95f, 1.1f, 1.65f));

        // The openings come from the classes that later fill them, so each hole matches its piece.
        // An opening listed on another side would leave that piece against solid boards.
        Clad(Shop, Teal, Coral, front: [FrontDoor.Opening], right: [FishWindow.Opening], back: []);
        Clad(Lodging, Coral, Teal, front: [], right: [], back: [MonkeyBalcony.Opening]);
        Clad(Loft, Teal, Coral, front: [], right: [], back: []);
        Skirt(Shop, reach: 0.42f);
        Skirt(Lodging, reach: 0.52f);
        Glaze();
        Stovepipe(Lodging.Right);
        Signboard(Lodging.Front);
        // The blocker is centred 1.8 above the deck and is 3.6 high, so it stands on the deck. It
        // is narrower than the shop, 2.3 by 1.8 against 2.9 by 2.3.
        room.Blocker(ShackFoot + new Vector3(0, 1.8f, 0), new(2.3f, 3.6f, 1.8f));
    }

    public Storey Shop { get; }
    public Storey Lodging { get; }
    public Storey Loft { get; }

    private static void Clad(
        Storey storey,
        Surface paint,
        Surface undercoat,
        Opening[] front,
        Opening[] right,
        Opening[] back
    )
    {
        var (width, height, depth) = (storey.Size.X, storey.Size.Y, storey.Size.Z);
        (Node Wall, Opening[] Openings)[] walls =
        [
            (storey.Front, front),
            (storey.Left, []),
            (storey.Back, back),
            (storey.Right, right),
        ];
        // The index serves as the seed, so the four walls differ in boards and wear. Reordering
        // the list would change their look.
        foreach (var (seed, (wall, openings)) in walls.Index())
        {
            // Whole boards have lost their top coat, most of all low down where the spray reaches.
            Color Weathered(Vector3 at) =>
                Color.Lerp(
                    paint.Color,
                    undercoat.Color,
                    Maths.InverseLerp(
                        0.3f,
                        0.55f,
                        Mottle.At(at * new Vector3(0.9f, 5, 1) + new Vector3(seed * 7)) + 0.15f * (1 - at.Y)
                    )
                );
            // Weathered blends towards the undercoat as a mottle value goes from 0.3 to 0.55.
            // Height shifts that value: 0.15 is added at the foot, nothing at y = 1, and above
            // that it is reduced. The mottle changes much faster in y than in x, so the wear
            // follows the boards.
            wall.Add(
                Carpentry.Siding(storey.WidthOf(wall), height, seed: seed, openings: openings).Painted(Weathered),
                paint
            );
        }

        // One corner post, mirrored across both axes, gives the four.
        var posts = Shapes
            .Box(0.15f, height, 0.15f)
            .At(width / 2, height / 2, depth / 2)
            .Mirrored()
            .Mirrored(Vector3.UnitZ);
        storey.Floor.Add(posts + Shapes.Box(width + 0.2f, 0.11f, depth + 0.2f).At(0, height, 0), Trim);
    }

    /// <summary>A pent roof of copper shingles round a storey's head.</summary>
    private static void Skirt(Storey storey, float reach)
    {
        foreach (var (seed, wall) in new[] { storey.Front, storey.Left, storey.Back, storey.Right }.Index())
        {
            // Each slope is 0.2 wider than its wall, so neighbours meet at the corners. It is
            // tilted first and then moved up to the storey's head; the other way round, the tilt
            // would swing it away from the wall.
            var slope = Roofing.Shingles(storey.WidthOf(wall) + 0.2f, reach, shingle: 0.2f, seed).Turned(x: -27);
            wall.Add(slope.At(0, storey.Size.Y + 0.26f, 0.2f), Surfaces.Slate.Tinted(0x4c5468));
        }
    }

    private static void Shuttered(Node wall, float x, float sill, Surface shutters)
    {
        var window = wall.Child("Window", at: new(x, sill, -0.02f));
        window.Add(Carpentry.Window(0.4f, 0.55f, isArched: false), Trim);
        window.Add(
            Carpentry.Planks(0.22f, 0.62f, board: 0.08f, thickness: 0.03f).Turned(y: 14).At(0.4f, 0, -0.08f).Mirrored(),
            shutters
        );
        window.Glow(new(0, 0.28f, -0.12f), Lamps.Firelight, radius: 0.4f, brightness: 0);
    }

    private static void Porthole(Node wall, float x, float y)
    {
        wall.Add(Ironwork.Bezel(0.2f).At(x, y, -0.04f), Surfaces.Bronze);
        wall.Add(Shapes.Extrude(Outlines.Circle(0.2f), 0.03f).At(x, y, -0.045f), Surfaces.WindowGlow);
        // The glazing bars lie at -0.07, in front of the glowing pane at -0.045, or they would not
        // show.
        wall.Add(
            (Shapes.Box(0.4f, 0.022f, 0.02f, 0) + Shapes.Box(0.022f, 0.4f, 0.02f, 0)).At(x, y, -0.07f),
            Surfaces.DarkOak
        );
    }

    private static void Stovepipe(Node wall)
    {
        var top = new Vector3(0.62f, 2.75f, -0.52f);
        // The flue is a route that can be asked for a point or a heading, and its end is shared
        // with the cap and the smoke. Move top and all three follow.
        var flue = Routes.Through(
            new(0.6f, 0.75f, 0),
            new(0.6f, 0.85f, -0.36f),
            new(0.66f, 1.5f, -0.44f),
            new(0.52f, 2.1f, -0.42f),
            top
        );
        wall.Add(Shapes.Tube(flue, 0.085f, steps: 18, sides: 8), Surfaces.RustyIron);
        // The bands sit at 0.3, 0.5, 0.7 and 0.9 of the way along, each turned to the pipe's
        // heading there so that it rings the bend squarely.
        wall.Add(
            Shapes.Many(
                4,
                i =>
                    Shapes
                        .Band(0.1f, 0.05f, 0.03f, sides: 8)
                        .Pointing(flue.Heading(0.3f + 0.2f * i))
                        .At(flue(0.3f + 0.2f * i))
            ),
            Surfaces.Iron
        );
        wall.Add(Shapes.Cone(0.2f, 0.16f).At(top + 0.05f * Vector3.UnitY), Surfaces.Iron);
        wall.Child("Smoke", top + 0.15f * Vector3.UnitY).Add(Particles.Smoke(0.22f));
    }

    /// <summary>The trade's sign: a carved fish as long as a rowing boat.</summary>
    private static void Signboard(Node wall)
    {
        var sign = wall.Child("Sign", at: new(0.05f, 1.02f, -0.22f), turn: new(0, 0, 7), scale: 2.5f);
        sign.Add(Fishes.Body() + Fishes.Head());
    }

    private void Glaze()
    {
        // Shutters take the colour that their storey is not painted in: teal on the coral lodging,
        // coral on the teal shop and loft. The shop's other three walls get no window here, since
        // the dock, fish window and door use them.
        Shuttered(Lodging.Left, x: 0.35f, sill: 0.55f, Teal);
        Shuttered(Lodging.Right, x: -0.3f, sill: 0.55f, Teal);
        Shuttered(Shop.Back, x: 0.7f, sill: 0.8f, Coral);
        Shuttered(Loft.Back, x: 0, sill: 0.35f, Coral);
        Porthole(Lodging.Left, x: -0.58f, y: 0.95f);
        Porthole(Loft.Left, x: 0, y: 0.65f);
        Porthole(Loft.Right, x: -0.2f, y: 0.65f);
    }
}
