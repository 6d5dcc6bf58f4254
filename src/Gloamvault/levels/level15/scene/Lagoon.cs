/*
 * Sets the scene around the ship: sky and light, the floating rock with its sea and rim, the rock
 * arch with its glowing tunnel, and the plants and gulls. Build puts the sky and the rock into the
 * room's background and base, and hangs the rest from one Lagoon node through the private methods.
 * Places are written by hand in that node's frame, so plants and gold do not follow when a rock in
 * ArchRocks is moved. Seeds mostly come from a position in an array, which makes the order of
 * entries part of the look.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The sunset, the lagoon, and the sea arch on which the ship is stranded.</summary>
internal static class Lagoon
{
    /// <summary>
    /// Given to both the floating rock and the rim, so that the fall and the opening it pours
    /// through stay in step. Shore's bearings leave room for it too.
    /// </summary>
    private const float Spillway = 32;

    /// <summary>Middles and half-sizes. They leave the passage behind the door hollow, and a tunnel to its left.</summary>
    private static readonly (Vector3 At, Vector3 Size)[] ArchRocks =
    [
        (new(2.05f, 0.55f, 0.45f), new(0.72f, 1, 0.85f)),
        (new(1.85f, 1.6f, 0.5f), new(0.52f, 0.85f, 0.7f)),
        (new(2.55f, 0.2f, 1.2f), new(0.6f, 0.7f, 0.7f)),
        (new(1.55f, 0.8f, 1.6f), new(0.85f, 1.25f, 0.7f)),
        (new(0.55f, 0.7f, 1.65f), new(0.7f, 1.3f, 0.65f)),
        (new(1.1f, 2, 1.65f), new(0.9f, 0.65f, 0.6f)),
        (new(1.7f, 0.2f, 2.2f), new(0.5f, 0.65f, 0.45f)),
        (new(0.75f, 2.42f, 0.3f), new(0.95f, 0.3f, 0.62f)),
        (new(-0.18f, 0.7f, 0.35f), new(0.28f, 1.1f, 0.6f)),
        (new(-0.02f, 0.6f, 1.1f), new(0.3f, 1.2f, 0.5f)),
        (new(0.05f, 0.1f, 2), new(0.36f, 0.55f, 0.34f)),
        (new(-0.3f, 1.9f, 0.7f), new(0.42f, 0.55f, 0.9f)),
        (new(-0.95f, 2.2f, 0.85f), new(0.7f, 0.36f, 0.85f)),
        (new(-1.65f, 1.95f, 0.9f), new(0.55f, 0.55f, 0.75f)),
        (new(-2.05f, 1.2f, 0.95f), new(0.45f, 0.75f, 0.65f)),
        (new(-2.2f, 0.3f, 0.95f), new(0.62f, 0.75f, 0.8f)),
        (new(-2.6f, 0.1f, 1.6f), new(0.55f, 0.5f, 0.55f)),
        (new(-0.2f, 2.35f, 1.65f), new(0.7f, 0.45f, 0.42f)),
    ];

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Sunset());
        room.Base.Add(
            new FloatingRock(SeaRadius, Seed: 5)
            {
                Stone = Surfaces.BareRock.Tinted(0x78587c),
                Depth = 0.72f,
                Spillway = Spillway,
                FallDrop = 2.8f,
                Crystal = Surfaces.Crystal.Tinted(0x187068),
                GlowColor = Turquoise,
                CrystalHeight = 0.65f,
                CrystalBearings = [-55, -5, 70, 130, 185, 245],
                CrystalDepths = (-1, -1.6f),
            }
        );

        var lagoon = room.Content.Child("Lagoon");
        lagoon.Add(Terrain.Sea(SeaRadius), Surfaces.Water(deep: 0x083c54, shallows: 0x10706c));
        lagoon.Add(Terrain.Rim(SeaRadius, backRise: 0.1f, Spillway, seed: 6), Cliff);
        Arch(lagoon);
        Creepers(lagoon);
        Palms(lagoon);
        Shore(lagoon);
        Shallows.Build(lagoon);
        Castaway.Build(room, lagoon);
        KeptFromTheLens(lagoon.Flock(new(0, 6, 0.5f), radius: 4.3f, count: 3, 0xf8e0e0));
        room.Blocker(new(0.2f, 2.2f, 1), new(3.4f, 2.6f, 1.1f));
    }

    /// <summary>
    /// The gulls' round passes close by the cameras of the high close-ups and cut scenes: one that comes near the lens
    /// dwindles into the distance, rather than sweeping across the picture as a blur.
    /// </summary>
    private static void KeptFromTheLens(Node flock)
    {
        // Nearer than Near a gull is shrunk to almost nothing, beyond Far it has its full size,
        // and halfway, at 5.5, it has half.
        const float Near = 4;
        const float Far = 7;
        // The sizes are read once, before any scaling, and ToArray is what fixes them. A lazy
        // query would read the shrunken scale again in each frame, and the gulls would dwindle for
        // good. Birds added to the flock later are not covered.
        var birds = flock.Children.Select(bird => (Bird: bird, Size: bird.LocalScale)).ToArray();
        flock.Moving(_ =>
        {
            // Without a main camera there is no distance to measure, so the gulls keep the size
            // they last had.
            if (Camera.Main is not { } eye)
                return;
            // Each scale is worked out from the stored size and not from the current one, so a
            // gull grows back as it draws away. The floor of 0.01 keeps the scale from reaching
            // zero.
            foreach (var (bird, size) in birds)
                bird.LocalScale =
                    size
                    * MathF.Max(0.01f, Maths.SmoothStep(Near, Far, Vector3.Distance(eye.Node.Position, bird.Position)));
        });
    }

    private static Atmosphere Sunset()
    {
        var air = Skies.Dusk();
        // Starts from the dusk sky and replaces only the values named here, so a change to
        // Skies.Dusk still shows in the rest.
        air.Sky = air.Sky with
        {
            Zenith = 0x201840,
            Middle = 0x482858,
            Glow = 0xff8860,
            GlowBearing = -20,
            Afterglow = 0x903868,
            Stars = 0.6f,
            Overcast = 0.2f,
            FarClouds = 0x482c54,
            NearClouds = 0x201c38,
            CloudLight = 0x502c40,
            Disc = Skies.LowSun(bearing: -7, height: 0.52f, 0xffd8a0),
        };
        // The key and fill directions have opposite signs in x and z, so the paler fill opens up
        // the shadows that the low, warm key leaves.
        air.ToKey = new(-0.84f, 0.4f, -0.36f);
        air.KeyIntensity = 1.5f;
        air.KeyColor = 0xffb490;
        air.ToFill = new(0.72f, 0.3f, 0.6f);
        air.FillColor = 0xb890ac;
        air.AmbientAbove = 0x646494;
        air.AmbientBelow = 0x587878;
        air.HazeColor = 0x48284c;
        air.HazeBelow = 0.06f;
        return air;
    }

    private static void Arch(Node lagoon)
    {
        // The seed is the rock's index plus 20, so each boulder gets its own shape. Add new rocks
        // at the end of the array, or those after them change shape and may close the hollows.
        foreach (var (seed, (at, size)) in ArchRocks.Index())
            lagoon.Add(Terrain.Boulder(size.X, size.Y, size.Z, seed + 20).At(at), Cliff);

        // Turned over, the cones point down. Their roots lie around y = 1.98, inside the boulder
        // over the tunnel, whose underside dips to 2.2 - 0.36 = 1.84, so they seem to grow out of
        // the rock.
        var stalactites = Shapes.Cone(0.09f, 0.5f, sides: 5).Faceted().Turned(x: 180);
        lagoon.Add(
            stalactites.Scatter(
                12,
                luck => new Vector3(-1.05f, 1.98f, 0.8f) + luck.Spread(0.5f, 0.05f, 0.65f),
                3,
                0.5f
            ),
            Cliff
        );
        // Seeds 8 and 9 are not used by the heaps on the beach, so no mound is seen twice. Both
        // are sunk by 0.05 to hide their lower edge.
        lagoon.Add(
            Gold.Heap(0.55f, 0.42f, seed: 8).At(-0.55f, -0.05f, 0.55f)
                + Gold.Heap(0.5f, 0.35f, seed: 9).At(-1.55f, -0.05f, 1.35f)
        );
        // The light and the motes share one colour and nearly one place, so the tunnel's glow
        // seems to come from the drifting specks.
        lagoon.Glow(new(-1.1f, 0.75f, 0.9f), Turquoise, radius: 0.9f, brightness: 1.4f);
        lagoon.Child("Motes", new(-1.1f, 0.8f, 0.6f)).Add(Particles.Fireflies(new(1, 1.2f, 2))).Color = Turquoise;
    }

    private static void Creepers(Node lagoon)
    {
        // Roots of the vines, picked by hand on the faces of the arch. Moving a boulder means
        // checking the ones near it.
        Vector3[] creepers =
        [
            new(-1.7f, 2.3f, 0.15f),
            new(-1.15f, 2.35f, 0.02f),
            new(-0.45f, 2.3f, -0.15f),
            new(2, 2.2f, -0.15f),
            new(1.3f, 2.3f, 2.25f),
            new(0.45f, 1.85f, 2.32f),
            new(2.42f, 2, 0.7f),
            new(2.35f, 1.6f, 1.65f),
            new(-2.45f, 1.7f, 1),
            new(-0.8f, 2.3f, 1.85f),
        ];
        foreach (var (seed, root) in creepers.Index())
        {
            // Each vine hangs straight down from its root, by 0.6, 0.8 or 1 in turn, so that
            // neighbours do not end in a line.
            lagoon.Add(
                Foliage.Vine(Routes.Line(root, root - (0.6f + seed % 3 * 0.2f) * Vector3.UnitY), seed: seed),
                Surfaces.Leaf
            );
            // A tuft at the same root covers the bare start of the vine.
            lagoon.Add(Foliage.Fronds(0.35f, 6, seed).At(root), Surfaces.Grass);
        }
    }

    /// <summary>Ferns along the rim, and creepers that trail over it into the sky.</summary>
    private static void Shore(Node lagoon)
    {
        // The spacing is uneven so that the growth looks wild. Bearings 12 and 52 lie twenty to
        // either side of Spillway, which keeps that stretch of the rim bare.
        float[] bearings = [-150, -112, -78, -42, -14, 12, 52, 84, 118, 160, 188];
        foreach (var (seed, bearing) in bearings.Index())
        {
            var drop = 0.9f + 0.35f * (seed % 3);
            // The trail starts 0.16 up, crosses the rim and then falls by drop, which is 0.9, 1.25
            // or 1.6 in turn. The small shifts in x keep it from hanging like a rod.
            var trail = Routes.Through(
                new(0, 0.16f, 0.35f),
                new(0.03f, 0.05f, -0.05f),
                new(-0.04f, -drop / 2, -0.1f),
                new(0.05f, -drop, -0.02f)
            );
            lagoon.Add(Foliage.Vine(trail, 0.1f, 0.075f, seed).AtBearing(bearing, SeaRadius + 0.3f), Surfaces.Leaf);
            // The clump is set three degrees aside and 0.4 further in than the trail, so it grows
            // beside the vine and not through it.
            var clump = Foliage.Fronds(0.36f, 6, seed) + Foliage.Flowers(0xf05890, 0.24f, seed).At(0.2f, 0, 0);
            lagoon.Add(clump.AtBearing(bearing + 3, SeaRadius - 0.1f, 0.1f), Surfaces.Grass);
        }
    }

    private static void Palms(Node lagoon)
    {
        lagoon.Add(
            Palm(1.75f, seed: 1).Turned(y: 10).At(2.95f, 0.1f, -0.85f)
                + Palm(2.3f, seed: 2).Turned(y: -150).At(-2.7f, 0.3f, 1.75f)
        );
        lagoon.Add(Palm(1.5f, seed: 3).Turned(y: -40).At(2.1f, 0.1f, 2.3f));
        // The first two thickets stand close to the feet of the first two palms and hide where the
        // trunks meet the rock; the others fill in elsewhere.
        Vector3[] thickets =
        [
            new(2.9f, 0.15f, -0.8f),
            new(-2.65f, 0.5f, 1.5f),
            new(1.7f, 0.7f, 2.3f),
            new(2.6f, 0.8f, 1.1f),
            new(-2.3f, 0.9f, 0.45f),
        ];
        foreach (var (seed, place) in thickets.Index())
            lagoon.Add(
                (Foliage.Fronds(0.55f, 8, seed) + Foliage.Flowers(0xf05890, 0.3f, seed)).At(place),
                Surfaces.Grass
            );
    }

    /// <summary>It leans along x.</summary>
    private static Shape Palm(float height, int seed)
    {
        // The lean grows with the height, so tall and short palms have the same slant: 0.525 for a
        // trunk of 1.75.
        var lean = 0.3f * height;
        // The nuts are hung just below the crown, which leans towards -z before the turn. They
        // must be joined to the palm before Turned, or they would stay behind when the tree is
        // swung round to x.
        var nuts = Shapes.Ball(0.065f, 6).Around(3, 0.08f).At(0, height - 0.06f, -lean).In(Surfaces.Driftwood);
        var leaves = Surfaces.Leaf.Tinted(0x40884c);
        return (
            Foliage.Palm(height, lean, Surfaces.Driftwood, leaves, fronds: 0.95f, girth: 0.08f, seed: seed) + nuts
        ).Turned(y: -90);
    }
}
