/*
 * Supplies one card picture per room, decoded from the assembly's embedded resources where a
 * render exists and otherwise the shared painting of a draped door. The choice is made for all
 * rooms when the class is first initialised. The fallback is painted back to front, with the cloud
 * bank last so that it swallows the foot of the island.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>The picture on each room's card: a render that ships with the game, or a veiled door.</summary>
internal static class RoomPictures
{
    public static readonly Vector2 Size = new(480, 640);

    private static readonly Color Stone = 0x171730;

    /// <summary>
    /// Has to stand above the array, whose initialiser reads it: below, rooms without a render
    /// would get null.
    /// </summary>
    public static readonly Sprite Veiled = Pen.Sprite(Size.X, Size.Y, PaintVeiled);

    /// <summary>By room number minus one.</summary>
    public static readonly Sprite[] All = [.. Enumerable.Range(1, Model.NUMBER_OF_LEVELS).Select(Of)];

    private static Sprite Of(int room)
    {
        // Room 7 looks for "RoomPicture/07"; the name must match the embedded resource exactly.
        var (game, name) = (typeof(RoomPictures).Assembly, $"RoomPicture/{room:00}");
        // Looks the resource up without opening it. The stream is opened when the lambda runs, and
        // the check here is why it can't be null then.
        return game.GetManifestResourceInfo(name) is null
            ? Veiled
            : Sprite.Decoded(Size, () => game.GetManifestResourceStream(name)!);
    }

    private static void PaintVeiled(Pen pen)
    {
        var chance = new Chance(3);
        pen.Sky(-320, 220, 0x0d1230, 0x1c2450, 0x3a3562, 0x5a4068);
        pen.Stars(chance, 70, -320, 60);
        pen.Glow(0, -50, 300, Color.Hex(0x8f86c8).Faded(0.55f));
        PaintIsland(pen);
        PaintDrape(pen);
        pen.Wisp(-130, 84, 330, 26, Color.Hex(0x9a8cc0).Faded(0.3f));
        pen.Wisp(150, 122, 320, 30, Color.Hex(0x9a8cc0).Faded(0.26f));
        pen.CloudBank(chance, 200, 40, Color.Hex(0x6a5282), Color.Hex(0x2c264c));
    }

    private static void PaintIsland(Pen pen)
    {
        pen.Fill("M-150 52H150L132 84L104 96L84 140L50 152L8 214L-30 160L-70 142L-92 100L-130 86Z", Stone);
        // The shaded facets reuse corners of the outline above, so the two must be reshaped
        // together.
        pen.Fill("M-150 52L-130 86L-92 100L-70 142L-62 96L-100 70ZM-30 160L8 214L-6 150L-36 110Z", Theme.Dusk);
        pen.Fill("M-154 44H154L150 58H-150Z", Color.Hex(0x35365e));
    }

    // A dust sheet thrown over a door: only the light under its hem tells that something waits there.
    private static void PaintDrape(Pen pen)
    {
        const string Sheet =
            "M0 -196C48 -196 80 -164 84 -116C88 -50 96 6 122 46Q92 54 66 42Q44 30 24 34Q-4 24 -30 40Q-60 54 -84 44Q-104 52 -122 46C-96 6 -88 -50 -84 -116C-80 -164 -48 -196 0 -196Z";
        pen.Glow(6, 42, 110, Scenery.Lamplight.Faded(0.8f));
        // Reaches down to 44, so it shows where the hem lifts higher, as at 24 across, where the
        // cloth ends at 34.
        pen.Fill(Rectangle(130, 40, 0, 24), Scenery.Lamplight);
        pen.Fill(Sheet, Ink.Linear(new(-100, -150), new(110, 0), 0xbdb6dc, 0x7c78ac, 0x44426e));
        using var inside = pen.Inside(Sheet);
        // Scaling x by less at the top makes the folds fan out: the one at 82 starts at about 37
        // and ends between 74 and 98. They run on to 56 and are cut off at the hem by the clip.
        foreach (var x in (float[])[-86, -48, -6, 40, 82])
        {
            pen.Fill(
                $"M{x * 0.45f} -170Q{x * 0.85f} -70 {x + 16} 56H{x - 8}Q{x * 0.8f} -70 {x * 0.45f} -170Z",
                Ink.Blurred(Stone.Faded(0.42f), 4)
            );
            pen.Stroke(
                $"M{x * 0.5f - 6} -150Q{x * 0.82f - 10} -60 {x - 16} 50",
                3,
                Ink.Blurred(Color.White.Faded(0.28f), 2.5f)
            );
        }
    }
}
