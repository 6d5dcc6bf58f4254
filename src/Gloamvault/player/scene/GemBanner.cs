/*
 * Builds the nodes for a found gem and returns the GemCollectPanel that refers to them. Later
 * children are drawn over earlier ones, so the streak lies over the big gems and the rule over the
 * edge of the text's slit. Two masks do the hiding: one cuts the streak to a shape, the other
 * hides words that are outside the slit.
 */
namespace Gloamvault;

/// <summary>The panel for a found gem. It covers little, since the room's other finds may lie close by.</summary>
internal static class GemBanner
{
    private const float GemSize = 230;
    private const float SmallGemSize = 80;
    private const float TurnTime = 24;

    private static readonly Vector2 Size = new(620, 470);
    private static readonly Vector2 GemPlace = new(0, 56);
    private static readonly Vector2 TextSize = new(480, 110);

    public static GemCollectPanel Build(Node parent)
    {
        var root = parent.Element("GemCollectPanel", new(0, -Size.Y / 2 - 60), Size, Anchor.Top);
        var pane = root.Panel(LevelUI.GEM_HIDE_BUTTON, default, Size);
        pane.Color = Theme.Night.Faded(0.88f);

        // Red comes before blue here and in gemSmallImages, so that one index means the same gem
        // in both lists.
        Node[] gems =
        [
            BigGem(root, "Red", Emblems.RedGem, Theme.Ruby),
            BigGem(root, "Blue", Emblems.BlueGem, Theme.Sapphire),
        ];
        var facets = root.Element("Facets", GemPlace, new(GemSize));
        facets.Add(new Mask { Shape = Emblems.GemSetting });

        // The text slides out from under the rule.
        var slit = root.Element("Slit", new(0, -150), TextSize);
        slit.Add(new Mask());
        var words = slit.Element("Words", size: TextSize);
        // The slit is 110 high around y -150, so its top edge and the rule are at -95. The Hidden
        // node is 110 above the slit's middle, which puts words placed there wholly outside the
        // mask.
        root.Image("Rule", Panels.Rule, new(0, -150 + TextSize.Y / 2), new(420, 21));

        root.Add(new CanvasGroup());
        return root.Add(
            new GemCollectPanel
            {
                gemImages = gems,
                gemSmallImages = [SmallGem(root, "Red", Emblems.RedGem), SmallGem(root, "Blue", Emblems.BlueGem)],
                whiteStreak = facets.Image("Streak", RoomEmblems.Streak).Node,
                gemTextContainer = words,
                gemTextContainersStartLocation = slit.Element("Hidden", new(0, TextSize.Y)),
                gemText = words.Label("Text", "", TypeScale.Heading, new(0, 6), TextSize - new Vector2(0, 20)),
                panelHideButton = pane.Node.AddButton(),
            }
        );
    }

    private static Node BigGem(Node root, string name, Sprite sprite, Color light)
    {
        var gem = root.Element($"{name}Gem", GemPlace);
        var rays = gem.Image("Rays", RoomEmblems.Rays, size: new(370), color: light).Node;
        // A whole turn at an even 15 degrees a second ends as it began, so the loop shows no jump.
        gem.Add(new Animator()).State("shine").Loop(TurnTime).Turn(rays).To(TurnTime, new(0, 0, -360), Ease.Linear);
        gem.Image("Stone", sprite, size: new(GemSize));
        return gem;
    }

    private static Node SmallGem(Node root, string name, Sprite sprite) =>
        root.Image($"Small{name}Gem", sprite, size: new(SmallGemSize)).Node;
}
