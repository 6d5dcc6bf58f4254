/*
 * Adds the play button and the mode toggle to a given node, for the title screen and the selection
 * pages alike. Both are extension methods that build the nodes, add the components that animate
 * them, and return the control for the caller to hand to its menu.
 */
namespace Gloamvault;

/// <summary>The two controls that all three menus have.</summary>
internal static class MenuControls
{
    /// <summary>A brass play button in a breathing halo.</summary>
    public static Button PlayButton(this Node parent, string name, Vector2 at, float size)
    {
        var button = parent.RoundButton(name, Icons.Play, at, size: size, primary: true);
        var halo = button.Node.Fill("Halo").AddImage(MenuArt.Halo).Node;
        // The halo is added after the button's own contents, so it has to be moved to the front of
        // the children to lie behind them.
        halo.SetSiblingIndex(0);
        halo.Add(new PlayButtonEffect());
        return button;
    }

    /// <summary>
    /// Everything is built in its off state, and the toggle gets the off and on version of each
    /// sprite and text colour to change between. The button sits on the disc itself, so the whole
    /// disc takes the click.
    /// </summary>
    public static ModeToggle ModeToggle(this Node parent, Vector2 at)
    {
        var disc = parent.Image(ModeMenu.ARTOGGLE_BUTTON, MenuArt.ModeOff, at);
        disc.Node.Add(new ButtonAnimation()).Init();
        return disc.Node.Add(
            new ModeToggle
            {
                button = disc.Node.AddButton(),
                toggleImage = disc,
                toggleImageNormalSprite = MenuArt.ModeOff,
                toggleImagePressedSprite = MenuArt.ModeOn,
                arButtonImage = disc.Node.Image("Icon", MenuArt.CubeOff, new(0, 16)),
                arButtonIconNormalSprite = MenuArt.CubeOff,
                arButtonIconPressedSprite = MenuArt.CubeOn,
                arButtonText = disc.Node.Label("Caption", "AR", TypeScale.Overline, new(0, -30), new(80, 38)),
                arButtonTextOffColor = Theme.Brass,
                arButtonTextOnColor = Theme.Night,
            }
        );
    }
}
