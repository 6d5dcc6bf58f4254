/*
 * Builds what surrounds the shack: sky and light, rock, sea with its waterfall, floating things,
 * and the stilted deck with its gear. Build splits this between two nodes, one for the water and
 * one for the deck, whose origin is ShackFoot, so positions on the deck are measured from there
 * and the water lies at -DeckHeight. The order of the Stilts array is shared knowledge: the corner
 * posts, the braces and the rope are all picked by index. Stilt and Coral are public, and
 * GiantClam uses Coral as well.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The sunrise, the slab of jade water, the deck on its stilts, and all the gear that lies about.</summary>
internal static class Harbour
{
    private const float Spillway = -28;

    /// <summary>The deck's edges round the shack's foot.</summary>
    private const float Left = -2;
    private const float Right = 2.55f;
    private const float Front = -2;
    private const float Back = 1.65f;

    /// <summary>Round the edge of the deck, from its front left corner.</summary>
    private static readonly Vector2[] Stilts =
    [
        new(Left + 0.1f, Front + 0.1f),
        new(-0.1f, Front + 0.1f),
        new(1.2f, Front + 0.1f),
        new(Right - 0.1f, Front + 0.1f),
        new(Right - 0.1f, -0.7f),
        new(Right - 0.1f, 0.7f),
        new(Right - 0.1f, Back - 0.1f),
        new(0.8f, Back - 0.1f),
        new(-0.5f, Back - 0.1f),
        new(Left + 0.1f, Back - 0.1f),
    ];

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Sunrise());
        room.Base.Add(new FloatingRock(SeaRadius, Seed: 13) { Stone = Surfaces.BareRock.Tinted(0x785c68) });

        var water = room.Content.Child("Harbour");
        water.Add(Terrain.Sea(SeaRadius - 0.14f), Surfaces.Water(deep: 0x0c3c34, shallows: 0x287c64));
        // The rim and the waterfall take the same Spillway bearing, so the water falls where the
        // rim is told to let it out.
        water.Add(Terrain.Rim(SeaRadius, backRise: 0, Spillway, seed: 7), Rock);
        water.Add(Terrain.Waterfall(seed: 3).AtBearing(Spillway, SeaRadius));
        water.Flock(new(0.3f, 5.6f, 0), radius: 3.3f, count: 2, 0xf4ece4);
        Afloat(water);

        var deck = room.Content.Child("Deck", ShackFoot);
        Deck(deck);
        Gear(deck);
    }

    /// <summary>A pile that stands on the sea bed, weedy and crusted with barnacles at the waterline.</summary>
    public static Shape Stilt(float top, float radius, int seed)
    {
        // The profile starts 0.2 below the origin so that the foot is sunk out of sight, narrows
        // as it climbs, and ends in a small bevel. It passes through fixed heights up to 0.4, so
        // top must be well above that or the outline folds back on itself.
        var timber = Shapes.Lathe(
            $"M{radius * 1.15f} -.2 V.12 L{radius * 1.05f} .4 L{radius} {top - 0.02f} L{radius - 0.02f} {top} H0",
            sides: 8
        );
        var barnacles = Shapes
            .Cone(0.04f, 0.04f, topRadius: 0.018f, sides: 5)
            .FacingFront()
            .At(0, 0, -radius * 1.05f)
            .Scatter(9, chance => new(0, chance.Between(0.03f, 0.32f), 0), seed, sizeSpread: 0.1f);
        return timber.Painted(at => Color.Lerp(0x284838, 0x5c4c40, Maths.InverseLerp(0.1f, 0.45f, at.Y))).In(Piling)
            + barnacles.In(Surfaces.Bone);
    }

    public static Shape Coral(float height, int seed)
    {
        var chance = new Chance(seed);
        Shape Branch(int _)
        {
            // The middle waypoint has 75 per cent of the tip's sideways reach but 40 per cent of
            // its height, so a branch spreads first and then turns upwards. With a height of 0.42
            // the tips end between 0.25 and 0.42. The tube's thickness doesn't scale with height,
            // so small corals look stouter.
            var tip = chance.Spread(0.45f, 0, 0.3f) * height + chance.Between(0.6f, 1) * height * Vector3.UnitY;
            return Shapes.Tube(
                    Routes.Through(default, tip * new Vector3(0.75f, 0.4f, 0.75f), tip),
                    0.035f,
                    5,
                    5,
                    taper: 0.6f
                ) + Shapes.Ball(0.027f, 5).At(tip);
        }
        return Shapes.Many(7, Branch).In(Surfaces.Skin.Tinted(0xe06858));
    }

    private static Atmosphere Sunrise()
    {
        var air = Skies.GoldenHour();
        (air.ToKey, air.KeyColor, air.KeyIntensity) = (new(-0.62f, 0.4f, -0.68f), 0xffc8a4, 1.65f);
        (air.ToFill, air.FillColor) = (new(0.75f, 0.25f, 0.6f), 0x8c78b0);
        (air.AmbientAbove, air.AmbientBelow, air.HazeColor) = (0x6c70a4, 0x60506c, 0x78607c);
        // Settings not named here keep the values of the golden hour preset. The preset must have
        // a disc, since copying a null one would throw.
        air.Sky = air.Sky with
        {
            Zenith = 0x3c4878,
            Middle = 0x7c6c94,
            Glow = 0xffa470,
            GlowBearing = -20,
            Afterglow = 0xc08898,
            Disc = air.Sky.Disc! with { Bearing = 6, Height = 0.5f, Color = 0xffecd0 },
            FarClouds = 0x685478,
            NearClouds = 0x342c54,
            CloudLight = 0x745458,
            Mist = 0.18f,
            MistColor = 0xe8b0a0,
        };
        return air;
    }

    private static void Deck(Node deck)
    {
        deck.Add(
            Carpentry
                .Deck(Right - Left, Back - Front, board: 0.2f, ragged: 0.1f, seed: 1)
                .At((Left + Right) / 2, 0, (Front + Back) / 2),
            Boards
        );

        Piles(deck);
        // The x of -0.72 is that of FrontDoor.Opening, written out again here, so the stairs and
        // the door have to be moved together.
        deck.Add(Carpentry.Stairs(0.8f, steps: 5, rise: 0.19f).At(-0.72f, -DeckHeight, Front - 0.98f), Surfaces.Oak);
        deck.Add(Rigging.Rope(OnStilt(6, 0.32f), OnStilt(9, 0.32f), sag: 0.24f, radius: 0.02f));
        deck.Child("Ripples", at: new(0.3f, -0.6f, -0.9f))
            .Add(new Light { Color = 0x58e8b8, Intensity = 0.35f })
            .Node.Circling(0.5f, period: 7);
    }

    /// <summary>
    /// The index wraps round, so 10 gives the first stilt again, but a negative one would throw.
    /// </summary>
    private static Vector3 OnStilt(int i, float y) => new(Stilts[i % Stilts.Length].X, y, Stilts[i % Stilts.Length].Y);

    private static void Piles(Node deck)
    {
        // Stilts 0, 3, 6 and 9 are the deck's corners and rise 0.42 above it as posts; the rest
        // end 0.06 below, under the boards. A stilt added to the array shifts these numbers, and
        // those of the rope between posts 6 and 9.
        deck.Add(
            Shapes.Many(
                Stilts.Length,
                i => Stilt(DeckHeight + (i is 3 or 6 or 9 or 0 ? 0.42f : -0.06f), 0.1f, i).At(OnStilt(i, -DeckHeight))
            )
        );
        // Braces zigzag from stilt to stilt: brace 0 falls from -0.15 to -0.75 and brace 1 climbs
        // back from there, so neighbours meet at the same height. There is one brace fewer than
        // there are stilts, which leaves the left side, from 9 back to 0, open.
        deck.Add(
            Shapes.Many(
                Stilts.Length - 1,
                i =>
                    Shapes.Beam(
                        OnStilt(i, i % 2 == 0 ? -0.15f : -0.75f),
                        OnStilt(i + 1, i % 2 == 0 ? -0.75f : -0.15f),
                        0.06f
                    )
            ),
            Piling
        );
        deck.Add(
            Stilt(DeckHeight - 0.06f, 0.11f, seed: 11)
                .At(0.3f, -DeckHeight, 0)
                .Repeat(2, 1.8f * Vector3.UnitX)
                .Repeat(2, 1.3f * Vector3.UnitZ)
        );
    }

    private static void Gear(Node deck)
    {
        deck.Add(
            Props.Barrel(0.55f).At(2.05f, 0, -1.55f)
                + Props.Barrel(0.4f, isOpen: true).At(1.68f, 0, -1.72f)
                + Props.Bucket().At(2.2f, 0, -1.05f)
        );
        deck.Add(
            Props.Crate().Turned(y: 14).At(2.05f, 0, 1.25f)
                + Props.Crate(0.34f, 0.3f, 0.34f).Turned(y: -20).At(2.02f, 0.45f, 1.25f)
        );
        // The bottle's height of 0.55 is that of the closed barrel it stands on, so the two change
        // together.
        deck.Add(Props.Bottle().At(2.05f, 0.55f, -1.5f) + Rigging.Flake(0.22f).At(0.4f, 0, -1.7f));
        deck.Add(Ironwork.Anchor(0.8f).Turned(x: -12).At(-0.1f, 0.85f, 1.26f), Surfaces.RustyIron);
        deck.Add(Props.LifeRing(0.19f).Turned(y: 180).At(0.85f, 1.15f, 1.24f));
        deck.Add(
            Rigging.Net(1.25f, 0.75f).At(1.82f, -0.03f, Front - 0.03f)
                + Rigging.Net(1.2f, 0.7f).Turned(y: -90).At(Right + 0.03f, -0.03f, 0)
        );

        // The post stands on the same spot as stilt 3 and starts at 0.3, inside the stilt's top at
        // 0.42, so no gap shows. The bunting hangs from the eave down to its tip.
        var (eave, post) = (new Vector3(1.35f, 3.55f, -1.1f), new Vector3(Right - 0.1f, 1.75f, Front + 0.1f));
        deck.Add(Shapes.Rod(post with { Y = 0.3f }, post, 0.035f), Surfaces.Oak);
        deck.Add(Rigging.Bunting(Routes.Sag(eave, post, 0.3f), 0xd05040, 0xe8d8b0, 0x388888, 0xe8b040));
    }

    private static void Afloat(Node water)
    {
        // Coral has to be qualified here, because in this class the plain name means the method
        // that grows a coral.
        water
            .Child("Boat", at: new(3, -0.06f, 1.45f), turn: new(0, -24, 0))
            .Add(Boats.RowingBoat(Layout13.Coral, length: 1.3f))
            .Bobbing(0.02f)
            .Swinging(new(2, 2, 4), 4);

        var drum = Shapes
            .Ball(0.19f)
            .Scaled(1, 0.8f, 1)
            .Painted(at => at.Y is > 0.03f and < 0.1f ? 0xe8dcc0 : 0xb83828)
            .In(Surfaces.PaintedMetal);
        var cage =
            Shapes.Rod(new(0, 0.1f, -0.11f), new(0, 0.48f, -0.02f), 0.011f, sides: 4).Around(3)
            + Shapes.Cone(0.06f, 0.05f, sides: 8).At(0, 0.55f, 0);
        var buoy = drum + cage.In(Surfaces.Iron) + Shapes.Ball(0.045f, 8).At(0, 0.51f, 0).In(Surfaces.Flame);
        // The index makes each buoy smaller and slower than the last: scales of 1, 0.85 and 0.7,
        // and bobbing periods of 3, 4 and 5, so they don't move in step. An eighth buoy would get
        // a negative scale.
        foreach (
            var (i, place) in new Vector3[] { new(1.25f, 0, -2.9f), new(-2.4f, 0, 2.05f), new(1.6f, 0, 2.75f) }.Index()
        )
            water
                .Child("Buoy", place, scale: 1 - 0.15f * i)
                .Add(buoy)
                .Bobbing(0.035f, 3 + i)
                .Swinging(new(7, 0, 9), 3.3f + i);
    }
}
