/*
 * Builds the surroundings of the room: night sky, floating rock, sea and rim, the lighthouse's
 * basalt footing with its stairs and planting, and a flock above. Build hangs the ground on one
 * node and hands Landing a child of it at sea level, so heights there are measured up from the
 * water. Columns also serves Slipway and SmallBox, so a change to it reshapes their stands too.
 */
using static Gloamvault.Room14.Layout14;

namespace Gloamvault.Room14;

/// <summary>The night, the disc of sea and the basalt that everything stands on.</summary>
internal static class Skerry
{
    private const float Spillway = 14;
    private const float ColumnRadius = 0.25f;

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Night());
        room.Base.Add(
            new FloatingRock(SeaRadius, Seed: 2)
            {
                Stone = Surfaces.BareRock.Tinted(0x6c6484),
                Depth = 0.85f,
                Spillway = Spillway,
                Crystal = Surfaces.Crystal.Tinted(0x30a0a0),
                GlowColor = 0x40d0d0,
                GlowBrightness = 0.6f,
            }
        );

        var ground = room.Content.Child("Skerry");
        ground.Add(Terrain.Sea(SeaRadius), Surfaces.Water(deep: 0x06142c, shallows: 0x14486c));
        ground.Add(Terrain.Rim(SeaRadius, backRise: 0.05f, Spillway, seed: 4), Basalt);
        // The tops come out 0.02 to 0.06 below the foot: 0.02 is taken off here and up to 0.04
        // more at random in Columns. Y is cleared from the position because the columns are
        // measured from sea level.
        ground.Add(Columns(1.75f, 1.6f, LighthouseFoot.Y - 0.02f, seed: 1).At(LighthouseFoot with { Y = 0 }), Basalt);
        Landing(ground.Child("Landing", LighthouseFoot with { Y = 0 }));
        ground.Flock(LighthouseFoot + 3.75f * Vector3.UnitY, radius: 3.4f, count: 4, 0xf0ece8);
    }

    /// <summary>An oval stack of six-sided columns, level on top, whose outer ones step down to the sea.</summary>
    public static Shape Columns(float halfWidth, float halfDepth, float top, int seed)
    {
        // A hexagon of radius 0.25 is about 0.433 across its flats. A pitch of 0.43 is a hair
        // less, so neighbours meet without gaps.
        const float Pitch = ColumnRadius * 1.72f;
        const float Skirt = 0.42f;
        var chance = new Chance(seed);
        var reach = (int)(MathF.Max(halfWidth, halfDepth) / Pitch) + 3;
        // Rows lie 0.87 of a pitch apart and odd ones shift by half a pitch, which makes a
        // honeycomb. Where beyond is negative a column keeps its full height, and at 0.42 it is
        // left out. On the oval's own outline beyond is 0.21, so the share is 0.575 to 0.775 of
        // the top. One Chance serves the whole grid in order, so a change of size reshuffles the
        // later columns.
        return Shapes.Group(
            from row in Enumerable.Range(-reach, 2 * reach + 1)
            from file in Enumerable.Range(-reach, 2 * reach + 1)
            let place = new Vector3(row * Pitch * 0.87f, 0, (file + row % 2 * 0.5f) * Pitch)
            let beyond = (float.Hypot(place.X / halfWidth, place.Z / halfDepth) - 1) * MathF.Min(halfWidth, halfDepth)
                + Skirt / 2
            where beyond < Skirt
            let share = beyond < 0 ? 1 : 1 - beyond / Skirt * chance.Between(0.45f, 0.85f)
            select Column(top * share - chance.Between(0, 0.04f), chance).At(place)
        );
    }

    private static Shape Column(float height, Chance chance) =>
        Shapes
            .Lathe(
                $"M{ColumnRadius * 1.04f} -.3 L{ColumnRadius} {height - 0.035f} L{ColumnRadius - 0.03f} {height} H0",
                sides: 6
            )
            .Faceted()
            .Shaded(point => 0.55f + 0.45f * Maths.InverseLerp(0, 0.6f, point.Y))
            .Turned(y: 30 + chance.Spread(6));

    private static Atmosphere Night()
    {
        var night = Skies.Moonlit();
        night.ToKey = new(0.74f, 0.54f, -0.4f);
        night.ToFill = new(-0.9f, 0.3f, 0.25f);
        night.KeyColor = 0xc4d4f0;
        night.KeyIntensity = 1.3f;
        // The copy keeps whatever Moonlit set and is not listed here. It needs a sky that has a
        // Disc: the exclamation mark only quiets the compiler, and a null would throw.
        night.Sky = night.Sky with
        {
            Glow = 0xd88860,
            GlowBearing = -80,
            Afterglow = 0x484878,
            Middle = 0x243458,
            Disc = night.Sky.Disc! with { Bearing = -2, Height = 0.7f, Radius = 0.036f, Markings = 0.6f },
        };
        night.HazeBelow = 0.05f;
        night.AmbientBelow = 0x4c4868;
        night.FillColor = 0xc08c7c;
        night.AmbientAbove = 0x4c6094;
        return night;
    }

    /// <summary>The way up from the water to the door.</summary>
    private static void Landing(Node landing)
    {
        const int Steps = 7;
        var height = LighthouseFoot.Y;
        landing.Add(
            Masonry.Stairs(1.15f, Steps, rise: height / Steps, tread: 0.17f, seed: 2).At(0, 0, -2.85f),
            Dressed
        );
        landing.Add(Masonry.Paving(1.7f, 0.7f, seed: 1).At(0, height + 0.01f, -1.35f), Dressed);
        landing.Add(Carpentry.Pile(0.75f, 0.075f).At(0.7f, -0.1f, -2.8f).Mirrored(), Surfaces.Driftwood);
        landing.Add(Carpentry.Pile(1.55f, 0.06f).At(0.68f, -0.1f, -1.95f).Mirrored(), Surfaces.Driftwood);
        // The ends sit 0.13 below the tops of the two piles, which reach 0.65 and 1.45. Move a
        // pile and its end of the rope has to follow.
        landing.Add(Rigging.Rope(new(0.7f, 0.52f, -2.8f), new(0.68f, 1.32f, -1.95f), sag: 0.14f).Mirrored());

        // Bearings from 40 to 320 leave 80 degrees open around 0, which keeps the flowers off the
        // way up. Grass and ferns leave 70.
        var thrift = Foliage
            .Flowers(0xe880a8)
            .Scatter(16, luck => Routes.Bearing(luck.Between(40, 320), luck.Between(1.2f, 1.45f)), seed: 3);
        var grass = Foliage
            .Grass(0.22f)
            .Scatter(50, luck => Routes.Bearing(luck.Between(35, 325), luck.Between(1.15f, 1.5f)), seed: 5);
        var ferns = Foliage.Fronds(0.3f, 6).Scatter(10, luck => Routes.Bearing(luck.Between(35, 325), 1.35f), seed: 2);
        landing.Add(ferns.At(0, height - 0.04f, 0), Kelp);
        landing.Add((thrift + grass).At(0, height - 0.04f, 0), Surfaces.Grass);
    }
}
