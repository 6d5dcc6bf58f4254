using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>The torn-out clod of graveyard that the crypt stands on, with its dead tree; the cellar hides inside.</summary>
internal static class Grounds
{
    private const float ClodRadius = 3.15f;
    private const float SoilDepth = 0.5f;

    /// <summary>Old graves about the crypt, away from everything that is worked: where each stands, and its lean.</summary>
    private static readonly (Vector3 At, float Yaw, float Lean)[] OldGraves =
    [
        (new(2.2f, 0, 0.45f), -80, 8),
        (new(2.35f, 0, 1.3f), -95, -6),
        (new(1.75f, 0, 2.1f), -120, 12),
        (new(-0.9f, 0, 2.6f), 175, -9),
        (new(0.85f, 0, 2.55f), 190, 5),
        (new(2.25f, 0, -0.5f), -70, -4),
        (new(1.95f, 0, -1.7f), -30, 7),
        (new(-2.25f, 0, -1.3f), 60, -6),
        (new(-0.05f, 0, 2.85f), 180, 4),
    ];

    /// <summary>
    /// The cellar's lower corners reach out past the waist of the clod's underside; a crag over each keeps the bricks
    /// inside the earth from every side of the orbit. The hollow round the cellar is cut out of them as of the rest.
    /// </summary>
    private static Shape CellarCrags(Chance chance, Vector3 clodAt)
    {
        (float X, float Z)[] corners = [(-1, 1), (-1, -1), (1, 1)];
        return Shapes.Many(
            corners.Length,
            i =>
                Shapes
                    .Rock(chance.Seed(), facets: 14)
                    .Tapered(0.25f)
                    .Scaled(0.55f, chance.Between(0.6f, 0.75f), 0.55f)
                    .At(CellarAt + new Vector3(corners[i].X * 1.3f, 0.05f, corners[i].Z * 1.45f) - clodAt)
        );
    }

    /// <summary>The stretch of the old railing that still stands, as bearings round the edge: clear of every close-up.</summary>
    private const float RailingFrom = -158;
    private const float RailingTo = -118;

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Moonlight());

        // Torn out of the earth: a slab of turf and soil with a ragged edge, roots hanging from it and crags below.
        var clod = room.Base.Child("Clod", at: new(0, GroundY - 0.06f, 0.2f));
        var hollow = Cellar.Hollow(clod.LocalPosition);
        // The underside's broad facets pass through the pit with no vertex inside it to push away, so their edges
        // there are split first: finer than the crags', whose faces are small already.
        var nearPit = Cellar.NearPit(clod.LocalPosition);
        clod.Add(
            Terrain
                .Underside(ClodRadius, seed: 1)
                .Scaled(1, 1.3f, 1)
                .At(0, -SoilDepth + 0.2f, 0)
                .Subdivided(0.15f, nearPit)
                .Warp(hollow),
            Soil
        );
        clod.Add(CellarCrags(new Chance(4), clod.LocalPosition).Subdivided(0.3f, nearPit).Warp(hollow), Soil);
        var grave = new Vector2(GraveAt.X - clod.LocalPosition.X, GraveAt.Z - clod.LocalPosition.Z);
        clod.Add(Holed(ClodRadius, SoilDepth, 0.06f, grave).At(0, -SoilDepth / 2, 0).Warp(TornEdge), Soil);
        clod.Add(Holed(ClodRadius + 0.05f, 0.1f, 0.04f, grave).Warp(TornEdge), Turf);
        clod.Add(Roots(new Chance(5)).Warp(Torn), Surfaces.Bark.Tinted(0x3a2c24));
        clod.Add(EdgeStones(new Chance(6)).Warp(Torn), DarkStone.Shaded(0.8f));
        clod.Add(Tufts(new Chance(8), clod.LocalPosition).Warp(Torn), Turf.Shaded(1.2f));
        clod.Add(Litter(new Chance(9), clod.LocalPosition), Surfaces.Bark.Tinted(0x4a3424));

        Graveyard(room.Content.Child("Graveyard", at: new(0, GroundY, 0)));

        room.Content.Child("DeadTree", at: TreeAt)
            .Add(DeadTree(new Chance(7)).Scaled(1.85f), Surfaces.Bark.Tinted(0x3a3430));

        // Mist that creeps out from under the clod's edge and spills down its sides, low enough to stay out of the
        // close-ups, which all look down on what they show.
        var mist = Particles.Cloud(new(1, 1, 1));
        mist.Shape = EmitterShape.Ring;
        mist.Radius = ClodRadius + 0.1f;
        mist.Direction = Vector3.UnitY;
        mist.Spread = 80;
        mist.Speed = (0.05f, 0.12f);
        mist.Gravity = 0.015f;
        mist.Turbulence = 0.04f;
        mist.Rate = 10;
        mist.Life = (11, 15);
        mist.Size = (0.8f, 1.2f);
        mist.Color = Color.Hex(0x7888b0, 0.17f);
        room.Content.Child("Mist", at: new(0, GroundY - 0.3f, 0.2f)).Add(mist);

        // Bats circling the spire: the crypt's own thing that moves.
        room.Content.Flock(
            new(0, GroundY + WallHeight + Crypt.RoofRise + 1.1f, CryptAt.Z),
            radius: 1.1f,
            count: 8,
            colour: 0x16101a,
            size: 1.1f
        );
    }

    /// <summary>A cold moon behind the crypt, whose light rakes over its roof and outlines it against the sky.</summary>
    private static Atmosphere Moonlight()
    {
        var air = Skies.Moonlit();
        air.Sky = air.Sky with
        {
            Zenith = 0x080c20,
            Middle = 0x161e3c,
            Glow = 0x44507c,
            Afterglow = 0x2c3058,
            Disc = air.Sky.Disc! with { Bearing = -28, Height = 0.75f, Radius = 0.045f, Halo = 2.4f },
            FarClouds = 0x1c2440,
            NearClouds = 0x10142a,
            CloudLight = 0x34406a,
        };
        air.ToKey = Vector3.Normalize(new(-0.55f, 0.6f, 0.6f));
        air.KeyColor = 0xa8c0f0;
        air.KeyIntensity = 1.35f;
        air.FillColor = 0x6a5a70;
        air.RimColor = 0x7090d0;
        air.AmbientAbove = 0x3c4c78;
        air.AmbientBelow = 0x3a3040;
        return air;
    }

    /// <summary>
    /// A flat disc about its middle, cut through where the grave's shaft goes down (a little inside its kerb, which
    /// hides the cut).
    /// </summary>
    private static Shape Holed(float radius, float depth, float bevel, Vector2 grave) =>
        Shapes
            .Extrude(Outlines.Polygon(72, radius) + Outlines.Rectangle(0.98f, 1.44f, grave.X, grave.Y), depth, bevel)
            .FacingUp();

    /// <summary>Whether a tuft or a leaf at this point of the clod would hang over the open grave.</summary>
    private static bool OverGrave(Vector3 point, Vector3 clod) => Graves.OverMouth(point + clod, margin: 0.15f);

    /// <summary>Tears a disc's edge but leaves its middle, and the grave's cut in it, where they are.</summary>
    private static Vector3 TornEdge(Vector3 point) =>
        point.X * point.X + point.Z * point.Z < 3.0f * 3.0f ? point : Torn(point);

    /// <summary>Pushes a disc's edge in and out, as earth gives way where it was torn.</summary>
    private static Vector3 Torn(Vector3 point)
    {
        var bearing = MathF.Atan2(point.Z, point.X);
        var ragged =
            1
            + 0.05f * MathF.Sin(bearing * 7 + 1)
            + 0.03f * MathF.Sin(bearing * 13 + 2)
            + 0.018f * MathF.Sin(bearing * 29);
        var taper = point.Y < -0.1f ? 1 - 0.08f * MathF.Min(1, (-point.Y - 0.1f) / SoilDepth) : 1;
        return point with { X = point.X * ragged * taper, Z = point.Z * ragged * taper };
    }

    /// <summary>Roots torn through, hanging out of the soil round the edge.</summary>
    private static Shape Roots(Chance chance) =>
        Shapes.Many(
            34,
            i =>
            {
                // Out of the soil, bowed over its lip, then hanging down under their own weight.
                var bearing = i * 360f / 34 + chance.Spread(5);
                var drop = chance.Between(0.4f, 1.3f);
                var route = Routes.Through(
                    Routes.Bearing(bearing, ClodRadius * 0.96f, -0.12f - chance.Between(0, 0.2f)),
                    Routes.Bearing(bearing + chance.Spread(4), ClodRadius + chance.Between(0.08f, 0.2f), -0.4f),
                    Routes.Bearing(bearing + chance.Spread(8), ClodRadius + chance.Between(0, 0.12f), -0.4f - drop)
                );
                return Shapes.Tube(route, chance.Between(0.018f, 0.04f), steps: 7, sides: 5, taper: 0.12f);
            }
        );

    /// <summary>Stones half sunk in the torn edge, where the graveyard's old wall once ran.</summary>
    private static Shape EdgeStones(Chance chance) =>
        Shapes.Many(
            16,
            i =>
                Terrain
                    .Boulder(
                        chance.Between(0.22f, 0.4f),
                        chance.Between(0.14f, 0.24f),
                        chance.Between(0.18f, 0.3f),
                        chance.Seed()
                    )
                    .AtBearing(
                        i * 360f / 16 + chance.Spread(8),
                        ClodRadius - chance.Between(0.05f, 0.2f),
                        -0.1f - chance.Between(0, 0.25f)
                    )
        );

    /// <summary>Dead leaves blown about the turf.</summary>
    private static Shape Litter(Chance chance, Vector3 clod) =>
        Shapes.Many(
            140,
            i =>
            {
                var leaf = Shapes
                    .Box(0.05f, 0.004f, 0.035f, bevel: 0)
                    .Turned(x: chance.Spread(12), y: chance.Between(0, 180));
                var (bearing, radius) = (chance.Between(0, 360), ClodRadius * MathF.Sqrt(chance.Between(0.15f, 0.85f)));
                return leaf.AtBearing(OffGrave(bearing, radius, clod), radius, 0.005f);
            }
        );

    /// <summary>The bearing nearest to this one at which something this far out lies clear of the open grave.</summary>
    private static float OffGrave(float bearing, float radius, Vector3 clod)
    {
        while (
            OverGrave(
                Vector3.Transform(
                    new Vector3(0, 0, -radius),
                    Matrix4x4.CreateRotationY(float.DegreesToRadians(bearing))
                ),
                clod
            )
        )
            bearing += 7;
        return bearing;
    }

    /// <summary>Tufts of rank grass round the edge and scattered over the turf.</summary>
    private static Shape Tufts(Chance chance, Vector3 clod) =>
        Shapes.Many(
            90,
            i =>
            {
                var outer = i < 40;
                var radius = outer
                    ? ClodRadius - chance.Between(0.05f, 0.35f)
                    : chance.Between(1.2f, ClodRadius - 0.4f);
                return Foliage
                    .Grass(chance.Between(0.16f, 0.3f), blades: 9, seed: i)
                    .AtBearing(OffGrave(i * (outer ? 9 : 23.3f) + chance.Spread(5), radius, clod), radius);
            }
        );

    /// <summary>Worn headstones askew in the turf, some with a cross on top, and rubble where stone meets grass.</summary>
    private static void Graveyard(Node yard)
    {
        foreach (var (i, (at, yaw, lean)) in OldGraves.Index())
        {
            var chance = new Chance(100 + i);
            var height = 0.46f + chance.Spread(0.1f);
            var stone = (i % 3) switch
            {
                1 => Shapes.Box(0.07f, 0.58f, 0.07f, bevel: 0.012f).At(0, 0.29f, 0)
                    + Shapes.Box(0.32f, 0.07f, 0.07f, bevel: 0.012f).At(0, 0.42f, 0)
                    + Shapes.Box(0.2f, 0.08f, 0.14f, bevel: 0.02f).At(0, 0.04f, 0),
                2 when i > 3 => Shapes.Box(0.12f, 0.6f, 0.12f, bevel: 0.015f).Tapered(-0.9f).At(0, 0.34f, 0)
                    + Shapes.Cone(0.055f, 0.1f, sides: 4).Turned(y: 45).At(0, 0.64f, 0)
                    + Shapes.Box(0.24f, 0.08f, 0.24f, bevel: 0.02f).At(0, 0.04f, 0),
                _ => Shapes.Extrude(Outlines.Arch(0.32f, height), 0.08f, bevel: 0.014f).Roughened(0.008f, seed: i),
            };

            yard.Add(stone.Turned(x: lean, y: yaw, z: chance.Spread(5)).At(at + new Vector3(0, -0.03f, 0)), DarkStone);
            yard.Add(Masonry.Rubble(0.16f, 4, stone: 0.07f, seed: 200 + i).At(at + new Vector3(0.08f, 0, 0.1f)), Stone);
        }

        // A worn path of flagstones from the door to the clod's front edge, some of them lost to the turf.
        yard.Add(
            Masonry
                .Paving(0.9f, 2.1f, stone: 0.3f, seed: 17, keep: (x, z) => MathF.Abs(x) < 0.38f - 0.05f * z || z > 0.6f)
                .At(0, 0.015f, CryptAt.Z - CryptDepth / 2 - 1.2f),
            DarkStone.Shaded(0.85f)
        );

        // A stretch of the old iron railing still stands at the front edge, bent and leaning.
        yard.Add(Railing(new Chance(19)), Surfaces.Iron);

        // Candles left burning on two of the graves.
        yard.Candle(OldGraves[0].At + new Vector3(-0.12f, 0, -0.12f), height: 0.12f);
        yard.Candle(OldGraves[7].At + new Vector3(0.14f, 0, -0.08f), height: 0.1f);

        // Fallen stones at the crypt's corners.
        foreach (
            var (i, corner) in ((Vector3[])[new(0.95f, 0, -0.95f), new(-0.95f, 0, 1.55f), new(1, 0, 1.6f)]).Index()
        )
            yard.Add(Masonry.Rubble(0.22f, 6, stone: 0.09f, seed: 300 + i).At(corner), DarkStone);
    }

    /// <summary>Spear-headed iron bars on two rails along an arc of the edge, each a little out of true.</summary>
    private static Shape Railing(Chance chance)
    {
        var radius = ClodRadius - 0.35f;
        var bars = (int)((RailingTo - RailingFrom) / 3.2f);
        var railing = Shapes.Many(
            bars,
            i =>
            {
                var bearing = float.Lerp(RailingFrom, RailingTo, i / (bars - 1f));
                var bar =
                    Shapes.Box(0.016f, 0.5f, 0.016f, bevel: 0.003f).At(0, 0.25f, 0)
                    + Shapes.Cone(0.022f, 0.07f, sides: 4).At(0, 0.5f, 0);
                return bar.Turned(x: chance.Spread(4), z: chance.Spread(4)).AtBearing(bearing, radius);
            }
        );
        foreach (var height in (float[])[0.12f, 0.42f])
        {
            railing += Shapes.Many(
                bars - 1,
                i =>
                    Shapes.Rod(
                        Routes.Bearing(float.Lerp(RailingFrom, RailingTo, i / (bars - 1f)), radius, height),
                        Routes.Bearing(float.Lerp(RailingFrom, RailingTo, (i + 1) / (bars - 1f)), radius, height),
                        0.01f,
                        sides: 4
                    )
            );
        }
        return railing;
    }

    /// <summary>A leafless tree, its boughs forking thinner and more crooked at every step, and its roots gripping the turf.</summary>
    private static Shape DeadTree(Chance chance)
    {
        var roots = Shapes.Many(
            5,
            i =>
            {
                var outward = Routes.Bearing(i * 72 + chance.Spread(20), 0.32f, -0.1f);
                return Shapes.Rod(new(0, 0.12f, 0), outward, 0.07f, sides: 6, taper: 0.2f);
            }
        );
        return roots + Bough(Vector3.Zero, Vector3.Normalize(new(-0.3f, 1, 0.1f)), 1.25f, 0.11f, 3, chance);
    }

    private static Shape Bough(Vector3 from, Vector3 heading, float length, float radius, int forks, Chance chance)
    {
        var to = from + heading * length;
        var bough = Shapes.Rod(from, to, radius, sides: 7, taper: 0.6f);
        if (forks == 0)
            return bough;

        for (var i = 0; i < (forks == 3 ? 3 : 2); i++)
        {
            var bend = new Vector3(chance.Spread(0.9f), 0.35f + chance.Spread(0.2f), chance.Spread(0.9f));
            var start = Vector3.Lerp(from, to, i == 0 ? 1 : 0.55f + chance.Spread(0.15f));
            bough += Bough(start, Vector3.Normalize(heading + bend), length * 0.62f, radius * 0.6f, forks - 1, chance);
        }
        return bough;
    }
}
