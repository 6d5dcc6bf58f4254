using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The dawn, the clouds below and the broken slice of viaduct that the train stands on.</summary>
internal static class Viaduct
{
    private const float Length = 6.2f;
    private const float Width = 2.9f;
    private const float SpanWidth = 1.4f;
    private const float SpanSpacing = 2.1f;
    private const float ArchFoot = -1.9f;
    private const float PierDrop = 2.6f;

    /// <summary>How far the rails run on past each broken end, over the drop.</summary>
    private const float RailOverhang = 0.45f;

    /// <summary>From rail to rail, as the locomotive's wheels stand.</summary>
    private const float Gauge = 1.56f;

    private static readonly Color CloudColour = Color.Hex(0xf0b8a4, 0.85f);
    private static readonly Surface Stone = Surfaces.WornStone.Tinted(0x8c7070);
    private static readonly Surface SplitStone = Surfaces.WornStone.Tinted(0x7c6468);
    private static readonly Surface DarkStone = Surfaces.WornStone.Tinted(0x5c4c54);

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Dawn());
        // In software every layer of blended cloud costs the whole of what it covers, and a bank seen edge on towards the
        // horizon stacks up thickest. So the billows are many only where they wrap the piers; beyond the camera's orbit a
        // ring of few and large ones carries the bank on. It hangs lower, so that it is always drawn first.
        var clouds = room.Background.Child("Clouds", at: new(0, -2.4f, 0)).Add(Particles.Cloud(new(16, 1.6f, 16)));
        (clouds.Rate, clouds.Color, clouds.Size) = (8, CloudColour, (3.4f, 4.8f));
        FarClouds(room.Background.Child("Clouds", at: new(0, -2.7f, 0)));
        var streaks = room
            .Background.Child("Streaks", at: new(0, 1.5f, 0))
            .Add(Particles.WindStreaks(new(12, 3, 8), speed: 6));
        (streaks.Rate, streaks.Color) = (12, Color.Hex(0xfff0e0, 0.25f));

        var viaduct = room.Content.Child("Viaduct");
        Roadbed(viaduct);
        foreach (var (x, seed) in (ReadOnlySpan<(float, int)>)[(-SpanSpacing, 1), (0, 2), (SpanSpacing, 3)])
            viaduct.Add(
                Masonry.Arch(SpanWidth, 1.6f, depth: Width - 0.2f, thickness: 0.35f, seed: seed).At(x, ArchFoot, 0),
                Stone
            );
        // The middle piers drop into the cloud; the end ones broke off short with the rest of the viaduct.
        float end = Length / 2 - 0.31f;
        var piers =
            (ReadOnlySpan<(float X, float Drop, int Seed)>)
                [(-end, 0.9f, 4), (-SpanSpacing / 2, PierDrop, 5), (SpanSpacing / 2, PierDrop, 6), (end, 1.2f, 7)];
        foreach (var pier in piers)
            viaduct.Add(Pier(pier.Drop, pier.Seed).At(pier.X, ArchFoot, 0), Stone);
        // Over the end piers the masonry rises solid to the deck, so that no end pier reads as cut off from the arches.
        var abutment = Deck - 0.5f - ArchFoot;
        foreach (var (x, seed) in (ReadOnlySpan<(float, int)>)[(-end, 18), (end, 19)])
            viaduct.Add(
                Masonry.Block(0.62f, abutment, Width - 0.3f, stone: 0.4f, seed: seed).At(x, ArchFoot, 0),
                Stone
            );
        BrokenEnd(viaduct, 1, seed: 8);
        BrokenEnd(viaduct, -1, seed: 9);
    }

    private static void FarClouds(Node node)
    {
        var clouds = node.Add(Particles.Cloud(Vector3.One));
        (clouds.Shape, clouds.Radius, clouds.Direction, clouds.Spread) = (EmitterShape.Ring, 15, Vector3.UnitY, 90);
        (clouds.Rate, clouds.Color, clouds.Size, clouds.Speed) = (3, CloudColour, (7, 10), (0.05f, 0.2f));
    }

    /// <summary>Ballast, sleepers and rails on a slab faced with dressed stone and capped by a cornice.</summary>
    private static void Roadbed(Node viaduct)
    {
        viaduct.Add(Shapes.Box(Length - 0.1f, 0.3f, Width - 0.5f, 0.03f).At(0, Deck - 0.17f, 0), DarkStone);
        viaduct.Add(
            Masonry.Wall(Length, 0.42f, depth: 0.26f, stone: 0.38f, seed: 10).At(0, Deck - 0.5f, Width / 2 - 0.13f),
            Stone
        );
        viaduct.Add(
            Masonry.Wall(Length, 0.42f, depth: 0.26f, stone: 0.38f, seed: 11).At(0, Deck - 0.5f, -Width / 2 + 0.13f),
            Stone
        );
        viaduct.Add(
            Shapes
                .Box(Length + 0.06f, 0.07f, 0.34f, 0.02f)
                .At(0, Deck - 0.05f, Width / 2 - 0.12f)
                .Mirrored(Vector3.UnitZ),
            DarkStone
        );
        viaduct.Add(
            Shapes.Box(Length - 0.2f, 0.05f, 1.9f, 0.02f).Roughened(0.012f, seed: 12).At(0, Deck - 0.01f, 0),
            Surfaces.Basalt
        );
        viaduct.Add(
            Shapes.Box(0.13f, 0.05f, 2.1f, 0.01f).At(0, Deck + 0.03f, 0).Repeat(15, 0.41f * Vector3.UnitX),
            Surfaces.TarredOak
        );
        // At the wheels' gauge and low on the sleepers, so that the train stands on its rails, and they pass under
        // its wheels rather than across them.
        viaduct.Add(
            Shapes
                .Box(Length + 2 * RailOverhang, 0.045f, 0.05f)
                .At(0, Deck + 0.045f, 0)
                .Repeat(2, Gauge * Vector3.UnitZ),
            Surfaces.Steel
        );
        Ballast(viaduct);
    }

    /// <summary>
    /// Loose stone heaped against the sleepers' ends and between them, and weeds where the ballast meets the parapet,
    /// so that the track is bedded in rather than laid on the slab.
    /// </summary>
    /// <summary>
    /// Sinks a stone into the slab where the crane sets its parcel down, so that none pokes through the pallet or the
    /// sides that fall open round it.
    /// </summary>
    private static Vector3 ClearOfLanding(Vector3 at) =>
        MathF.Abs(at.X - CraneFoot.X) < LandingClear && at.Z < CraneFoot.Z - 1.2f + LandingClear
            ? at with
            {
                Y = Deck - 0.1f,
            }
            : at;

    /// <summary>Half the width of the pallet with the crate's sides lying open round it, and a margin.</summary>
    private const float LandingClear = 0.55f;

    private static void Ballast(Node viaduct)
    {
        const float Run = Length / 2 - 0.25f;
        var stone = Shapes.Rock(seed: 13, facets: 9).Scaled(0.045f, 0.03f, 0.04f);
        viaduct.Add(
            stone.Scatter(
                70,
                luck => new(luck.Spread(Run), Deck + luck.Between(0, 0.03f), luck.Between(0.97f, 1.18f)),
                seed: 14,
                sizeSpread: 0.45f
            )
                + stone.Scatter(
                    70,
                    luck =>
                        ClearOfLanding(
                            new(luck.Spread(Run), Deck + luck.Between(0, 0.03f), -luck.Between(0.97f, 1.18f))
                        ),
                    seed: 15,
                    sizeSpread: 0.45f
                )
                + stone
                    .Scaled(0.7f)
                    .Scatter(
                        60,
                        luck => ClearOfLanding(new(luck.Spread(Run), Deck + 0.02f, luck.Spread(0.95f))),
                        seed: 16,
                        sizeSpread: 0.4f
                    ),
            Surfaces.Basalt.Tinted(0x6c6468)
        );
        viaduct.Add(
            Foliage
                .Grass(0.16f, blades: 6)
                .Scatter(
                    14,
                    luck =>
                        new(luck.Spread(Run), Deck, luck.Between(1.18f, 1.24f) * (luck.Between(0, 1) < 0.5f ? 1 : -1)),
                    seed: 17
                ),
            Surfaces.Grass.Tinted(0x8c9c50)
        );
    }

    /// <summary>A pier that drops from between two arches into the cloud, tapering to a broken stump.</summary>
    private static Shape Pier(float drop, int seed) =>
        Masonry.Block(0.62f, drop, Width - 0.3f, stone: 0.4f, seed: seed).Tapered(0.1f).At(0, -drop, 0)
        + Masonry.Rubble(0.3f, 4, stone: 0.2f, seed: seed).Turned(x: 180).At(0, -drop, 0);

    /// <summary>
    /// Where the viaduct snapped: a ragged line of split stone, some standing proud and some leaning out, with
    /// chips on the ballast and weeds in the cracks.
    /// </summary>
    private static void BrokenEnd(Node viaduct, float side, int seed)
    {
        var chance = new Chance(seed);
        var stones = Shapes.Many(
            13,
            i =>
            {
                float across = float.Lerp(-Width / 2 + 0.15f, Width / 2 - 0.15f, i / 12f) + chance.Spread(0.05f);
                float reach = chance.Between(0.08f, 0.34f);
                float depth = chance.Between(0.2f, 0.6f);
                return Shapes
                    .Rock(chance.Seed(), facets: 16)
                    .Scaled(reach / 2 + 0.1f, depth / 2, chance.Between(0.11f, 0.17f))
                    .Turned(x: chance.Spread(12), z: side * chance.Between(-8, 22))
                    .At(side * (Length / 2 + reach / 2 - 0.15f), Deck - 0.12f - depth / 2, across);
            }
        );
        viaduct.Add(stones, SplitStone);
        viaduct.Add(
            Masonry
                .Rubble(0.35f, 5, stone: 0.14f, seed: seed)
                // On the far side from the crane's landing at the tail end.
                .At(side * (Length / 2 - 0.3f), Deck, -side * (Width / 2 - 0.4f))
                + Shapes
                    .Rock(seed + 20, facets: 9)
                    .Scaled(0.05f, 0.035f, 0.045f)
                    .Scatter(
                        10,
                        luck =>
                            ClearOfLanding(
                                new(side * (Length / 2 - luck.Between(0.1f, 0.45f)), Deck + 0.02f, luck.Spread(1.2f))
                            ),
                        seed: seed + 21
                    ),
            Stone
        );
        viaduct.Add(
            Foliage
                .Grass(0.14f, blades: 5)
                .Scatter(
                    5,
                    luck => new(side * (Length / 2 - luck.Between(0, 0.12f)), Deck - 0.08f, luck.Spread(1.2f)),
                    seed: seed + 22
                ),
            Surfaces.Grass.Tinted(0x8c9c50)
        );
    }

    private static Atmosphere Dawn()
    {
        var dawn = Skies.GoldenHour();
        dawn.Sky = dawn.Sky with
        {
            Zenith = 0x3c5c78,
            Middle = 0xd89c8c,
            Glow = 0xffc890,
            Afterglow = 0xe89c88,
            FarClouds = 0xf0b0a0,
            NearClouds = 0x8c6c7c,
        };
        dawn.FillColor = 0x3c8c90;
        dawn.AmbientBelow = 0x6c5c6c;
        return dawn;
    }
}
