/*
 * Builds the room selection and returns its LevelSelect. One SelectionPage holds two groups that
 * fill it, one with the regular rooms and one with both epilogues, and the menu gets both groups
 * along with their headers and buttons. The cards are made once and not per chapter: they start
 * with the veiled picture, and the menu gets the pictures to put on them. When the menu reports a
 * chapter, the page's glow takes that chapter's colour.
 */
namespace Gloamvault;

/// <summary>The room selection: a chapter's four rooms as cards, or one large card for an epilogue.</summary>
internal static class RoomScene
{
    private const float TopRow = 322;
    private const float HeaderDrop = 76;
    private const float BadgeSize = 50;

    private static readonly Vector2 CardSize = new(480, 536);
    /// <summary>
    /// Has to stay below CardSize, because static fields are set in the order they are written:
    /// above it, the pitch would be (34, 46) and not (514, 582).
    /// </summary>
    private static readonly Vector2 Pitch = CardSize + new Vector2(34, 46);
    private static readonly Vector2 EpilogueSize = new(720, 900);

    /// <summary>The light behind each chapter's cards.</summary>
    private static readonly Color[] Moods = [0x2c5f86, 0x8a5430, 0x3c6a48, 0x82307e, 0x24509c, 0x8c2434];

    public static LevelSelect Build(Node canvas)
    {
        var page = new SelectionPage(canvas, "LevelSelect");
        var rooms = page.Root.Fill("NormalLevels");
        var epilogues = page.Root.Fill("EpilogueLevels");
        var menu = new LevelSelect
        {
            toggle = page.Toggle,
            normalLevels = rooms,
            epilogueLevels = epilogues,
            chapterHeader = Header(rooms),
            epilogueHeader = Header(epilogues),
            levelImages = RoomPictures.All,
            levelButtons = [.. Enumerable.Range(0, Chapters.RoomsEach).Select(index => Room(rooms, index))],
            epilogueLevelButtons = [Epilogue(epilogues, Chapters.Chaos), Epilogue(epilogues, Chapters.Order)],
        };
        // Hooked up before Attach, so that a chapter shown as soon as the menu joins the page also
        // sets the glow. The chapter counts from 0 and needs an entry in Moods, which has six.
        menu.ChapterShown += chapter => page.Glow.Color = Moods[chapter];
        return page.Attach(menu);
    }

    private static Label Header(Node group)
    {
        var header = group.Label(
            "Header",
            "",
            TypeScale.Title with
            {
                Size = 54,
                MinSize = 36,
            },
            new(0, -HeaderDrop),
            new(1000, 72),
            Anchor.Top
        );
        header.Node.Image("Rule", Panels.Rule, new(0, -50), Panels.Rule.Size * 0.8f);
        return header;
    }

    private static LevelSelectButton Room(Node group, int index)
    {
        var card = Cards.Build(
            group,
            $"Room{index + 1}",
            Cards.Cell(index, Pitch, TopRow),
            CardSize,
            RoomPictures.Veiled,
            RoomPictures.Size
        );
        var name = card.AddName();
        // The style is copied with smaller sizes, so other cards' names keep theirs.
        name.Style = name.Style with { Size = 42, MinSize = 28 };
        var play = card.AddPlayPlate();
        // Rooms count from 1, unlike chapters: index 0 becomes buttonId 1 and the node "Room1".
        return card.Attach(
            play,
            new LevelSelectButton
            {
                buttonId = index + 1,
                levelName = name,
                levelImage = card.Picture,
                blueGem = Badge(card, "BlueGem", Emblems.BlueGem, Anchor.TopLeft),
                redGem = Badge(card, "RedGem", Emblems.RedGem, Anchor.TopRight),
                buttonText = play.Caption(),
                buttonTextEnabledColor = Theme.Brass,
            }
        );
    }

    /// <summary>An empty setting in a corner; the result is the gem that fills it once found.</summary>
    private static Image Badge(Card card, string name, Sprite gem, Anchor corner) =>
        card
            .Face.Image($"{name}Setting", Emblems.GemSetting, -corner.Direction() * BadgeSize, new(BadgeSize), corner)
            .Node.Fill(name)
            .AddImage(gem);

    private static EpilogueLevelSelectButton Epilogue(Node group, int chapter)
    {
        // Counts the epilogues from 1 for the node name and the text keys: a chapter equal to
        // Chapters.Regular gives 1, and so "chapterEpilogue1" and "epilogueGate1".
        var number = chapter - Chapters.Regular + 1;
        // Scales the picture to the card's width of 720 and keeps its proportions; the height
        // follows and need not match the card's 900.
        var pictureSize = RoomPictures.Size * EpilogueSize.X / RoomPictures.Size.X;
        var card = Cards.Build(group, $"Epilogue{number}", new(0, 124), EpilogueSize, RoomPictures.Veiled, pictureSize);
        var name = card.AddName().Localised($"chapterEpilogue{number}");
        var play = card.AddPlayPlate();

        // The icon is a child of the disc, so switching this one node shows or hides the whole
        // padlock.
        var padlock = card.Face.Image("Padlock", MenuArt.ModeOff, new(0, 40), new(190)).Node;
        padlock.Image("Icon", Icons.Lock, new(0, 4), new(104), color: Theme.BrassLight);

        var rule = TypeScale.Caption with { Style = FontStyle.Italic | FontStyle.Bold, Wrap = false };
        card.Root.Label("Rule", "", rule, new(0, -156), new(1000, 56), Anchor.Bottom)
            .Localised($"epilogueGate{number}");
        // Both epilogue buttons have the id 1, since each is the only room of its chapter. The gem
        // count hangs 84 below the card's lower edge, between the card and the rule at 156.
        return card.Attach(
            play,
            new EpilogueLevelSelectButton
            {
                buttonId = 1,
                levelName = name,
                levelImage = card.Picture,
                padlock = padlock,
                gemCount = card.Root.AddGemCount(chapter, new(0, -EpilogueSize.Y / 2 - 84), scale: 1.2f),
                buttonText = play.Caption(),
                buttonTextEnabledColor = Theme.BrassLight,
                buttonTextDisabledColor = Theme.Muted.Faded(0.4f),
            }
        );
    }
}
