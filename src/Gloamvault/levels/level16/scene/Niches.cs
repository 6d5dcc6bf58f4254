/*
 * Fits two matching niches into the back wall, each with a portal, a lined recess, a ledge and a
 * bowl, and returns the gem pickup for the level. Openings gives Pyramid the holes to leave in the
 * lowest tier's masonry, and Build puts the niches in the same places, so both work from the same
 * offset, sill and size.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The two niches beside the shrine. One brazier still burns; in the cold one lies the red gem.</summary>
internal static class Niches
{
    private const float Offset = 1.58f;
    private const float Width = 0.5f;
    private const float Height = 0.68f;
    private const float Sill = 0.68f;
    private const float BowlSize = 0.55f;

    /// <summary>The slab's top, clear of the masonry and the lining that it covers.</summary>
    private const float Ledge = 0.03f;

    /// <summary>
    /// Measured from the niche's sill. The flame, the gem and the camera's aim all hang on this
    /// point, while the bowl borrows its X and Z and stands on the ledge.
    /// </summary>
    private static readonly Vector3 Hearth = new(0, Ledge + 0.27f, 0.1f);

    public static Opening[] Openings => [Hole(-Offset), Hole(Offset)];

    public static Touchable Build(RoomBuilder room)
    {
        Niche(room, -Offset).Flame(Hearth - 0.04f * Vector3.UnitY, 0.3f, brightness: 0);

        var cold = Niche(room, Offset);
        cold.Lamplight(at: new(-0.3f, 0.55f, -0.65f), brightness: 0.6f);
        var gem = room.RedGem(cold, Hearth + 0.07f * Vector3.UnitY);
        var framing = Framing.Fitting(1.25f, Layout16.Back - 8, pitch: 12);
        room.View(cold, framing, aim: Hearth, zone: new(0.8f, 1, 0.7f));
        return gem;
    }

    /// <summary>
    /// The extra 0.1 makes the hole 0.6 wide, the same as the recess that lines it.
    /// </summary>
    private static Opening Hole(float x) => new(Width + 0.1f, Height, x, Sill, IsArched: false);

    private static Node Niche(RoomBuilder room, float x) =>
        room
            .Content.OnWall("Niche", Layout16.Back, x, Sill)
            .Add(Carvings.Portal(Width, Height, jamb: 0.13f).At(0, 0, 0.14f))
            .Add(Carvings.Recess(Width + 0.1f, Height + 0.05f, 0.42f), DarkStone)
            .Add(Shapes.Hewn(Width + 0.36f, 0.12f, 0.62f).At(0, Ledge - 0.06f, 0.16f), PaleStone)
            .Add(Braziers.Bowl.Scaled(BowlSize).At(Hearth with { Y = Ledge }));
}
