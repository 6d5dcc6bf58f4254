namespace Gloamvault.Art;

/// <summary>Things that shine: each is a model, a glow in the air and a pool of light. A brightness of 0 saves the light.</summary>
public static class Lamps
{
    public static readonly Color Firelight = 0xffb05c;

    private static readonly Shape Cage =
        Shapes.Lathe("M0 -.04 L.065 -.015 V.005 H0", sides: 6)
        + Shapes.Lathe("M0 .155 H.105 L.035 .22 V.245 L0 .265", sides: 6)
        + Shapes.Rod(new(0, 0, -0.054f), new(0, 0.16f, -0.077f), 0.007f, sides: 4).Around(6)
        + Shapes.Torus(0.022f, 0.006f, steps: 8, sides: 4).FacingFront().At(0, 0.28f, 0);

    private static readonly Shape Tongue = Shapes
        .Lathe("M0 0 C.34 .04 .27 .36 .15 .54 Q.05 .72 0 1", sides: 7, curveSteps: 4)
        .Warp(point => point with { X = point.X + 0.09f * point.Y * MathF.Sin(point.Y * 8) });

    /// <summary>A glow and a pool of light with no model, for windows, crystals and embers.</summary>
    public static Node Glow(this Node parent, Vector3 at, Color colour, float radius = 0.45f, float brightness = 1)
    {
        var glow = parent.Child("Glow", at);
        glow.Add(
            new Halo
            {
                Color = colour.WithAlpha(0.38f),
                Radius = radius,
                Flicker = 0.1f,
            }
        );
        if (brightness > 0)
            glow.Add(new Light { Color = colour, Intensity = brightness });
        return glow;
    }

    /// <summary>
    /// A broad faint wash of light over a wall's outer face, in place of a lamp: lamps shine through walls, and one
    /// outside would pull the room's own light askew.
    /// </summary>
    public static Node Wash(this Node parent, Vector3 at, Color colour, float radius) =>
        parent
            .Child("Wash", at)
            .Add(
                new Halo
                {
                    Color = colour.WithAlpha(0.16f),
                    Radius = radius,
                    Flicker = 0.06f,
                }
            )
            .Node;

    /// <summary>Warm light from nowhere, to lift a close-up that no lantern reaches.</summary>
    public static Light Lamplight(this Node parent, Vector3 at, float brightness, float range = Light.UsualRange) =>
        parent
            .Child("Lamplight", at)
            .Add(
                new Light
                {
                    Color = Firelight,
                    Intensity = brightness,
                    Range = range,
                }
            );

    /// <summary>An iron lantern that hangs 0.34 down from this point. Add <see cref="Motions.Swinging"/> out of doors.</summary>
    public static Node Lantern(
        this Node parent,
        Vector3 at,
        float brightness = 1,
        float scale = 1,
        Color? colour = null
    )
    {
        var panes = Shapes.Lathe("M.05 0 L.072 .16", sides: 6).In(Surfaces.Flame.Tinted(colour ?? Firelight));
        var lantern = parent.Child("Lantern", at, scale: scale).Add((Cage + panes).At(0, -0.3f, 0), Surfaces.Iron);
        lantern.Glow(new(0, -0.22f, 0), colour ?? Firelight, brightness: brightness);
        return lantern;
    }

    /// <summary>
    /// A <see cref="Lantern"/> on an <see cref="Ironwork.Bracket"/> fixed at this point, hanging from its tip
    /// <paramref name="reach"/> to the front, or to the back where the wall faces that way.
    /// </summary>
    public static Node WallLantern(
        this Node parent,
        Vector3 at,
        float reach,
        float brightness = 1,
        float scale = 1,
        Color? colour = null,
        bool backward = false,
        Surface? iron = null
    )
    {
        var bracket = Ironwork.Bracket(reach);
        parent.Add((backward ? bracket.Turned(y: 180) : bracket).At(at), iron ?? Surfaces.Iron);
        var tip = at + new Vector3(0, 0, backward ? reach : -reach);
        return parent.Lantern(tip, brightness, scale, colour);
    }

    /// <summary>A living flame that stands on this point, for a torch, a brazier or a hearth.</summary>
    public static Node Flame(this Node parent, Vector3 at, float height, float brightness = 1, Color? colour = null)
    {
        var (flame, tint) = (parent.Child("Flame", at), colour ?? Firelight);
        var tongue = Tongue
            .Painted(point => Color.Lerp(tint * 0.85f, tint * tint * 0.7f, point.Y * 1.4f))
            .Scaled(height);
        flame
            .Child("Tongue")
            .Add(tongue, Surfaces.Flame)
            .Flickering()
            .Spinning(Vector3.UnitY, 260 + height * 400)
            .Require<MeshRenderer>()
            .CastsShadows = false;
        flame.Glow(Vector3.UnitY * height * 0.45f, tint, radius: 0.12f + height * 1.1f, brightness);
        return flame;
    }

    /// <summary>A lit candle, run with wax, that stands on this point.</summary>
    public static Node Candle(this Node parent, Vector3 at, float height = 0.16f, float brightness = 0)
    {
        var wax = Shapes.Lathe(
            $"M.04 0 Q.024 .005 .024 .03 V{height - 0.03f} Q.034 {height} .02 {height} L0 {height - 0.008f}",
            8,
            curveSteps: 2
        );
        var candle = parent.Child("Candle", at).Add(wax, Surfaces.Wax);
        candle.Flame(Vector3.UnitY * height, 0.065f, brightness);
        return candle;
    }

    /// <summary>Small bulbs on a cord. They glow, but light nothing.</summary>
    public static Node Garland(this Node parent, Route route, int bulbs, Color? colour = null)
    {
        var garland = parent.Child("Garland").Add(Shapes.Tube(route, 0.006f, sides: 3), Surfaces.Iron);
        for (int i = 0; i < bulbs; i++)
        {
            var at = route((i + 0.5f) / bulbs) - Vector3.UnitY * 0.025f;
            garland.Add(Shapes.Ball(0.022f, sides: 5).At(at), Surfaces.Flame.Tinted(colour ?? Firelight));
            garland.Add(
                new Halo
                {
                    Color = (colour ?? Firelight).WithAlpha(0.5f),
                    Radius = 0.13f,
                    Offset = at,
                }
            );
        }
        return garland;
    }

    /// <summary>A cone of light in the air that leaves the origin upwards and fades out; aim it with Pointing.</summary>
    public static Shape Shaft(float length, float fromRadius, float toRadius) =>
        Shapes
            .Sheet(
                (u, v) => Routes.Bearing(-360 * u, float.Lerp(fromRadius, toRadius, v), v * length),
                16,
                5,
                hasBack: false
            )
            .Shaded(point => MathF.Pow(Maths.Clamp01(1 - point.Y / length), 2));
}
