using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The dawn, the clouds below and the broken slice of viaduct that the train stands on.</summary>
internal static class Viaduct
{
    private const float Length = 6.2f;
    private const float Width = 2.9f;

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Dawn());
        var clouds = room.Background.Child("Clouds", at: new(0, -2.2f, 0)).Add(Particles.Cloud(new(26, 1.5f, 26)));
        clouds.Color = Color.Hex(0xf0b8a4, 0.85f);
        var streaks = room
            .Background.Child("Streaks", at: new(0, 1.5f, 0))
            .Add(Particles.WindStreaks(new(12, 3, 8), speed: 6));
        (streaks.Rate, streaks.Color) = (12, Color.Hex(0xfff0e0, 0.25f));

        var viaduct = room.Content.Child("Viaduct");
        viaduct.Add(Shapes.Box(Length, 0.3f, Width, 0.03f).At(0, Deck - 0.15f, 0), Surfaces.Sandstone);
        viaduct.Add(
            Shapes.Box(Length, 0.08f, 0.14f).At(0, Deck + 0.04f, 0).Mirrored(Vector3.UnitZ).At(0, 0, 0),
            Surfaces.Granite
        );
        foreach (var x in (float[])[-2.1f, 0, 2.1f])
            viaduct.Add(Masonry.Arch(1.4f, 1.6f, depth: Width, thickness: 0.35f).At(x, -1.9f, 0), Surfaces.Sandstone);
        viaduct.Add(
            Shapes.Box(0.12f, 0.06f, Width - 0.4f).At(0, Deck + 0.03f, 0).Repeat(14, 0.42f * Vector3.UnitX),
            Surfaces.DarkOak
        );
        viaduct.Add(
            Shapes.Box(Length, 0.05f, 0.05f).At(0, Deck + 0.08f, 0).Repeat(2, 1.0f * Vector3.UnitZ),
            Surfaces.Steel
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
