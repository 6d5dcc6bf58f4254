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
                Disc = new()
                {
                    Bearing = -32,
                    Height = 0.56f,
                    Radius = 0.04f,
                    Color = 0xfff0c0,
                    Shadow = 0,
                    Halo = 3,
                    Markings = 0,
                },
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

    /// <summary>Slate cloud with a band of copper light beneath it.</summary>
    public static Atmosphere Storm() =>
        new()
        {
            Sky = new()
            {
                Zenith = 0x181f2c,
                Middle = 0x34444c,
                Glow = 0xd89858,
                Afterglow = 0x546468,
                Stars = 0,
                Disc = null,
                Overcast = 0.95f,
                FarClouds = 0x38444c,
                NearClouds = 0x1c242c,
                CloudLight = 0x343c44,
                Mist = 0.2f,
            },
            KeyColor = 0xf4d0a4,
            KeyIntensity = 1.5f,
            FillColor = 0x3c6c7c,
            RimColor = 0x405c70,
            AmbientAbove = 0x546c80,
            AmbientBelow = 0x444044,
            HazeColor = 0x2c3840,
        };

    /// <summary>Sickly green mist under a waning moon.</summary>
    public static Atmosphere Haunted() =>
        new()
        {
            Sky = new()
            {
                Zenith = 0x10141c,
                Middle = 0x203434,
                Glow = 0x7c9c60,
                Afterglow = 0x3c4450,
                Disc = new()
                {
                    Radius = 0.045f,
                    Color = 0xe0ecc0,
                    Shadow = 0.78f,
                },
                Overcast = 0.5f,
                FarClouds = 0x283838,
                NearClouds = 0x141c20,
                CloudLight = 0x283830,
                Mist = 0.55f,
                MistColor = 0x4c6858,
            },
            KeyColor = 0xc4dcb0,
            KeyIntensity = 1.25f,
            FillColor = 0x504078,
            RimColor = 0x48705c,
            AmbientAbove = 0x446068,
            AmbientBelow = 0x383444,
            Horizon = 0x88987c,
            HazeColor = 0x203030,
        };

    /// <summary>A city's magenta glare on low cloud.</summary>
    public static Atmosphere Neon() =>
        new()
        {
            Sky = new()
            {
                Zenith = 0x100c24,
                Middle = 0x281c4c,
                Glow = 0xd04090,
                Afterglow = 0x286888,
                Stars = 0.4f,
                Disc = null,
                Overcast = 0.6f,
                FarClouds = 0x2c2450,
                NearClouds = 0x14142c,
                CloudLight = 0x302450,
            },
            KeyColor = 0xe0a8e0,
            KeyIntensity = 1.15f,
            FillColor = 0x2080a0,
            RimColor = 0x3c80a0,
            AmbientAbove = 0x484888,
            AmbientBelow = 0x483058,
            Horizon = 0xa878b8,
            HazeColor = 0x241c44,
        };
}
