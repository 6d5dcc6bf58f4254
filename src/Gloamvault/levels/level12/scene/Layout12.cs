namespace Gloamvault.Room12;

/// <summary>
/// Where the airship's set pieces stand, and the colours that they share. The ship runs along z with its bow at +z;
/// its deck is at y = <see cref="DeckY"/>, and the sea of cloud far below.
/// </summary>
internal static class Layout12
{
    public const float DeckY = 3;

    /// <summary>Cannon 0 stands on the +x flank, cannon 1 mirrors it; each barrel runs along its local +x.</summary>
    public static readonly Vector3 CannonAt = new(2.4f, DeckY, 0.5f);

    /// <summary>The barrels rest this far off the bow, and a negative yaw turns them forward.</summary>
    public const float CannonRest = 70;

    /// <summary>The harpoon's pivot, z-up, swinging 55 degrees either way, positive towards +x.</summary>
    public static readonly Vector3 HarpoonPivot = new(0, 4.8f, 2.43f);
    public const float HarpoonSwing = 55;

    /// <summary>
    /// The towers and the carrier stand some 68 units from the ship's middle, and an orbiting camera up to 25 from it
    /// on the far side: past the usual hundred, with the towers' own height.
    /// </summary>
    public const float SeenAsFarAs = 130;

    /// <summary>The hatches under the cannons, left (-x) and right (+x), whose covers hinge at the bottom.</summary>
    public static readonly Vector3 HatchAt = new(1.85f, 2.1f, 0.5f);

    /// <summary>
    /// Abaft the cannons: the cage behind its heap of shot on the right, the cabin on the left, each facing its flank,
    /// so that nothing of them stands between a cannon and the camera behind it.
    /// </summary>
    public static readonly Vector3 CageAt = new(0.85f, DeckY, -1.4f);
    public static readonly Vector3 CabinAt = new(-0.85f, DeckY, -1.5f);

    /// <summary>The engine and its propeller at the stern, the balloon above all.</summary>
    public static readonly Vector3 EngineAt = new(0, 3.6f, -2.9f);
    public static readonly Vector3 BalloonAt = new(0, 8.6f, 0);

    public static readonly Surface Hull = Surfaces.PolishedWalnut;
    public static readonly Surface Fittings = Surfaces.OldBrass;
    public static readonly Surface Plate = Surfaces.RivetedIron;

    /// <summary>Dull cast iron for the shot, with a dark sheen and a bloom of rust.</summary>
    private static readonly Color CastIronColour = 0x3e3c3a;
    private static readonly Color RustColour = 0x5c3424;
    public static readonly Surface CastIron = Surfaces.Steel.Tinted(CastIronColour);

    /// <summary>
    /// A round shot: smooth in a close-up, where it fills much of the frame, and a coarse ball just inside that skin
    /// for the orbit, where it is a few pixels across. Rust blooms on it in patches, different on every ball.
    /// </summary>
    public static Shape RoundShot(float radius, int seed = 0)
    {
        var offset = new Vector3(seed * 7.3f, seed * 3.1f, seed * 5.7f);
        Color Rusted(Vector3 point)
        {
            var rust = Math.Clamp((Mottle.At(point / radius * 1.6f + offset) - 0.05f) * 3, 0, 1);
            return Color.Lerp(CastIronColour, RustColour, rust * 0.6f);
        }
        return (Shapes.Ball(radius, sides: 28).NearOnly() + Shapes.Ball(radius * 0.97f, sides: 10)).Painted(Rusted);
    }

    public static readonly Surface Cream = Surfaces.BalloonCloth.Tinted(0xf0e4c8);
    public static readonly Surface Scarlet = Surfaces.BalloonCloth.Tinted(0xb02a24);

    /// <summary>A camera standing at one point and looking at another, through a lens of so many degrees.</summary>
    public static Framing Looking(Vector3 from, Vector3 at, float lens)
    {
        var way = at - from;
        var yaw = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        var pitch = float.RadiansToDegrees(MathF.Asin(-way.Y / way.Length()));
        return new Framing(yaw, pitch, way.Length(), lens);
    }
}
