/*
 * Builds the page that the chapter and room selections stand on: a backdrop in layers, and a bar
 * with the back, play, options and mode controls. The constructor makes all of it and keeps the
 * parts. The caller then adds its cards to Root, creates its menu with Toggle, and calls Attach,
 * which fills in the fields that every SelectionMenu shares and puts the menu on Root.
 */
namespace Gloamvault;

/// <summary>What the chapter and room selections share: the dusk behind the cards, and the bar below them.</summary>
internal sealed class SelectionPage
{
    private const float BarHeight = 200;
    private const float BarButtonX = 452;
    private const float PlaySize = 152;
    private const float DialAlpha = 0.16f;

    private readonly Image dimming;
    private readonly Button back;
    private readonly Button options;
    private readonly Button play;
    private readonly BottomBracket bracket;

    public SelectionPage(Node canvas, string name)
    {
        Root = canvas.Fill(name);

        // A room may lie behind the menu, and must not feel the pointer.
        dimming = Root.Fill("Dimming").BlockRays().Require<Image>();
        Root.Fill("Dusk").AddImage(MenuArt.Dusk);
        Glow = Root.Image("Glow", Emblems.Glow, new(0, 60), new(1700), color: Theme.Plum);
        Root.Image("Dial", MenuArt.Dial, new(0, 20), new(1660), color: Color.White.Faded(DialAlpha));

        // The middle lies at 200 / 2 + 6 = 106, so the bar's lower edge is 6 above the bottom of
        // the page.
        var bar = Root.Element(
            "BottomBar",
            new(0, BarHeight / 2 + 6),
            new(Screen.OpeningWidth, BarHeight),
            Anchor.Bottom
        );
        bar.Image("Rule", MenuArt.BarRule);
        back = bar.RoundButton("Back", Icons.Back, new(-BarButtonX, 0));
        options = bar.RoundButton(SelectionMenu.OPTIONS_BUTTON, Icons.Options, new(BarButtonX - 150, 0));
        play = bar.PlayButton(SelectionMenu.PLAY_BUTTON, default, PlaySize);
        Toggle = bar.ModeToggle(new(BarButtonX, 0));
        // Needs the toggle and both buttons to exist already, as it takes their Rects. When
        // augmented reality is missing, the bracket hides the toggle and moves the options button
        // from 302 to the toggle's place at 452; the back button's place is the same in both
        // layouts.
        bracket = bar.Add(
            new BottomBracket
            {
                arButton = Toggle.Node.Require<Rect>(),
                backButton = back.Node.Require<Rect>(),
                optionsButton = options.Node.Require<Rect>(),
                androidBackButtonPos = new(-BarButtonX, 0),
                androidOptionsButtonPos = new(BarButtonX, 0),
            }
        );
    }

    public Node Root { get; }

    /// <summary>A pool of colour behind the cards.</summary>
    public Image Glow { get; }

    public ModeToggle Toggle { get; }

    /// <summary>
    /// The fields are set before Root.Add, so the menu is complete when it joins the page. A page
    /// serves one menu: a second call would give the same buttons and bar to both.
    /// </summary>
    public T Attach<T>(T menu)
        where T : SelectionMenu
    {
        menu.menuMainBackground = dimming;
        menu.backButton = back;
        menu.buttons = [play, options, Toggle.button];
        menu.bottomBracket = bracket;
        menu.bottomObjects = [bracket.Node];
        return Root.Add(menu);
    }
}
