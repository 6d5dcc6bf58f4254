namespace Gloamvault.Art;

/// <summary>Skies, each with the light that suits it. Every call makes a new one, to be changed to taste.</summary>
public static class Skies
{
    /// <summary>An orange afterglow under the first stars.</summary>
    public static Atmosphere Dusk() => new();

    /// <summary>A low sun in amber haze.</summary>
    public static Atmosphere GoldenHour() =>
        new()
        {
            Sky = new()
            {
                Zenith = 0x24485c,
                Middle = 0x5c7c80,
                Glow = 0xffc068,
                GlowBearing = -60,
                Afterglow = 0xb07860,
                Stars = 0,
                Disc = LowSun(bearing: -32, height: 0.56f, 0xfff0c0),
                Overcast = 0.25f,
                FarClouds = 0x60505c,
                NearClouds = 0x2c3444,
                CloudLight = 0x605048,
            },
            KeyColor = 0xffcc90,
            KeyIntensity = 1.8f,
            FillColor = 0x386c80,
            AmbientAbove = 0x587890,
            AmbientBelow = 0x5c4844,
            HazeColor = 0x48444c,
        };

    /// <summary>A sun near the horizon, seen through haze: whole, unmarked and with a wide halo.</summary>
    public static SkyDisc LowSun(float bearing, float height, Color color) =>
        new()
        {
            Bearing = bearing,
            Height = height,
            Radius = 0.04f,
            Color = color,
            Shadow = 0,
            Halo = 3,
            Markings = 0,
        };

    /// <summary>Deep blue night under a full moon, where lamps count for much.</summary>
    public static Atmosphere Moonlit() =>
        new()
        {
            Sky = new()
            {
                Zenith = 0x0c1428,
                Middle = 0x1c3050,
                Glow = 0x4c88a0,
                Afterglow = 0x344870,
                Stars = 2,
                Disc = new()
                {
                    Bearing = -24,
                    Height = 0.8f,
                    Radius = 0.05f,
                    Color = 0xe0ecf4,
                    Shadow = 0,
                    Halo = 1.6f,
                },
                Overcast = 0.2f,
                FarClouds = 0x243454,
                NearClouds = 0x141c34,
                CloudLight = 0x283c54,
            },
            KeyColor = 0xb0ccf4,
            KeyIntensity = 1.25f,
            FillColor = 0x484878,
            RimColor = 0x5078a0,
            AmbientAbove = 0x405888,
            AmbientBelow = 0x343450,
            Horizon = 0x8098b0,
            HazeColor = 0x202c48,
        };
}
