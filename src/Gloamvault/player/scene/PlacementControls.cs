/*
 * Builds one full-size group of controls for each Level.LevelState and returns the groups with the
 * buttons and moving icons that LevelInterface hands to LevelUI. Three of the groups get a
 * caption, two of those a confirm button, and detecting and adjusting each get an animated
 * gesture. The Play group is left bare here, and LevelInterface puts the inventory bar in it.
 */
namespace Gloamvault;

/// <summary>The controls for each state of a room. All but Play's guide its placing in augmented reality.</summary>
internal sealed record PlacementControls(
    Node[] Groups,
    Button Place,
    Button Play,
    GestureIcon PlaceIcon,
    GestureIcon SwipeIcon
)
{
    private const float Stroke = 90;
    private const float MidScale = 1.1f;

    private static readonly Vector2 ButtonPlace = new(0, 120);
    private static readonly Vector2 ButtonSize = new(520, 116);
    private static readonly Vector2 CaptionSize = new(780, 170);

    public static PlacementControls Build(Node root)
    {
        // The groups are looked up by casting a state to int, which works only while the values of
        // LevelState run from 0 without gaps, since GetNames lists the names in order of value.
        Node[] groups = [.. Enum.GetNames<Level.LevelState>().Select(state => root.Fill($"{state}Controls"))];
        var detect = Captioned(groups[(int)Level.LevelState.DetectGround], "arDetectGround");
        var place = Captioned(groups[(int)Level.LevelState.Place], "arPlaceRoom");
        var adjust = Captioned(groups[(int)Level.LevelState.AdjustHeight], "arAdjustHeight");
        foreach (var group in groups)
            group.SetActive(false);

        return new PlacementControls(
            groups,
            Confirm(place, LevelUI.PLACE_BUTTON, "arPlace"),
            Confirm(adjust, LevelUI.PLAY_BUTTON, "arPlay"),
            DeviceOverFloor(detect),
            SwipingHand(adjust)
        );
    }

    /// <summary>
    /// Returns the group it was given, not the caption, so that the caller can go on to add a
    /// button or an icon to it.
    /// </summary>
    private static Node Captioned(Node group, string textId)
    {
        var plate = group.Plate("Caption", new(0, -32 - CaptionSize.Y / 2), CaptionSize, Anchor.Top).Node;
        plate.Label("Text", "", TypeScale.Body, default, CaptionSize - new Vector2(80, 44)).Localised(textId);
        return group;
    }

    private static Button Confirm(Node group, string name, string textId)
    {
        var button = group.TextButton(name, "", ButtonPlace, ButtonSize, Anchor.Bottom, primary: true);
        button.Caption().Localised(textId);
        return button;
    }

    /// <summary>
    /// The device starts at its last stop, 90 below the middle, and swells to 1.1 at each pass
    /// through the middle. The floor is added first so that the device is drawn over it.
    /// </summary>
    private static GestureIcon DeviceOverFloor(Node group)
    {
        group.Image("Floor", RoomEmblems.Floor, new(0, -Stroke - 100));
        Vector2 top = new(0, Stroke);
        return group
            .Image("PlaceIcon", RoomEmblems.Device, -top)
            .Node.Add(new GestureIcon { stops = [(default, MidScale), (top, 1), (default, MidScale), (-top, 1)] });
    }

    /// <summary>
    /// The hand is a child of the track, so its stops count from the track's middle. Naming the
    /// middle on the way down and up makes each leg 90 long, and the track's extra 190 leaves room
    /// for the arrows at its ends.
    /// </summary>
    private static GestureIcon SwipingHand(Node group)
    {
        var track = group.Plate("SwipeTrack", new(-130, 0), new(90, 2 * Stroke + 190), Anchor.Right).Node;
        track.Image("Up", Icons.Up, new(0, -44), anchor: Anchor.Top, color: Theme.Brass);
        track.Image("Down", Icons.Down, new(0, 44), anchor: Anchor.Bottom, color: Theme.Brass);
        Vector2 top = new(0, Stroke);
        return track
            .Image("SwipeIcon", Emblems.Hand)
            .Node.Add(new GestureIcon { stops = [(top, 1), (default, 1), (-top, 1), (default, 1)] });
    }
}
