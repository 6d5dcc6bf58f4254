namespace Gloamvault.Engine;

/// <summary>A scene's sky, light and air. All of it may change at any moment. Unless set, it is a warm dusk.</summary>
public sealed class Atmosphere : Component
{
    /// <summary>The newest that is running.</summary>
    public static Atmosphere? Current => Running<Atmosphere>.All is [.., var newest] ? newest : null;

    /// <summary>Painting one takes a moment; to darken it over time, tween <see cref="SkyTint"/>.</summary>
    public Sky Sky { get; set; } = new();

    public Color SkyTint { get; set; } = Color.White;

    /// <summary>The way to the key light, the one that casts shadows.</summary>
    public Vector3 ToKey { get; set; } = new(-0.62f, 0.46f, -0.62f);

    public Color KeyColor { get; set; } = 0xffc08c;

    public float KeyIntensity { get; set; } = 1.65f;

    /// <summary>The share of the key that is lost at the ground. It is whole three units up.</summary>
    public float KeyFalloff { get; set; } = 0.3f;

    /// <summary>The way to the fill light, best opposite the key.</summary>
    public Vector3 ToFill { get; set; } = new(0.85f, 0.1f, 0.3f);

    public Color FillColor { get; set; } = 0x366992;

    /// <summary>Light on the upper outlines of things, which lifts a moonlit room off its sky.</summary>
    public Color RimColor { get; set; } = Color.Black;

    /// <summary>The light on what faces up.</summary>
    public Color AmbientAbove { get; set; } = 0x516c9d;

    /// <summary>The light on what faces down.</summary>
    public Color AmbientBelow { get; set; } = 0x513e51;

    /// <summary>The bright band that metal, water and glass mirror.</summary>
    public Color Horizon { get; set; } = 0xb49785;

    /// <summary>How dark a crevice gets, in 0..1.</summary>
    public float Occlusion { get; set; } = 0.8f;

    /// <summary>The height of the room's floor or waterline.</summary>
    public float Ground { get; set; }

    /// <summary>What the far side and the underside of the room fade towards.</summary>
    public Color HazeColor { get; set; } = 0x393658;

    /// <summary>The haze gained with each unit beyond the camera's focus.</summary>
    public float HazeBeyond { get; set; } = 0.03f;

    /// <summary>The haze gained with each unit below the ground.</summary>
    public float HazeBelow { get; set; } = 0.09f;

    public Color FogColor { get; set; } = 0x393658;

    /// <summary>The distance from the camera at which fog begins.</summary>
    public float FogStart { get; set; } = 30;

    /// <summary>The distance at which fog hides all but the sky.</summary>
    public float FogEnd { get; set; } = float.PositiveInfinity;

    /// <summary>How much the corners of the picture darken.</summary>
    public float Vignette { get; set; } = 0.9f;

    protected override void OnEnable() => Running<Atmosphere>.Add(this);

    protected override void OnDisable() => Running<Atmosphere>.Remove(this);
}
