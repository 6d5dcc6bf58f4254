namespace Gloamvault;

/// <summary>Lays out the interface over a room. It keeps to the edges, so that the middle belongs to the room.</summary>
internal static class LevelInterface
{
    /// <summary>From an edge of the screen to the middle of a corner button.</summary>
    private const float Inset = 88;

    private const float ButtonSize = 112;
    private const float ButtonPitch = 132;

    /// <summary>From an edge of the screen to the far side of a corner button.</summary>
    public const float CornerReach = Inset + ButtonSize / 2;

    public static LevelUI Build(Node canvas)
    {
        var root = canvas.Fill("LevelUI");
        var placement = PlacementControls.Build(root);
        var back = CornerButton(root, LevelUI.BACK_BUTTON, Icons.Back, Anchor.TopLeft);
        var options = CornerButton(root, LevelUI.OPTIONS_BUTTON, Icons.Options, Anchor.TopRight);
        var help = CornerButton(root, LevelUI.HELP_BUTTON, Icons.Hint, Anchor.TopRight, row: 1);
        var reset = CornerButton(root, LevelUI.RESET_BUTTON, Icons.Reset, Anchor.TopRight, row: 2);

        // The moon would sit behind the help button. The reset button below it shows only over the real world.
        Graphics.SkyCeiling = 1 - (Inset + ButtonPitch + ButtonSize / 2) / Canvas.Height;
        back.Node.Add(new AttractAttention());
        reset.Node.SetActive(false);

        // From the back to the front.
        var inventory = InventoryBar.Build(placement.Groups[(int)Level.LevelState.Play]);
        StoryBars.Build(root);
        var hintArrow = Pointers.HintArrow(root);
        var infoBox = InfoPlate.Build(root);
        var tutorialArrow = Pointers.TutorialHand(root);
        var gem = GemBanner.Build(root);
        var scroll = ScrollSheet.Build(root);

        return root.Add(
            new LevelUI
            {
                buttons =
                [
                    back,
                    options,
                    help,
                    reset,
                    placement.Place,
                    placement.Play,
                    gem.panelHideButton,
                    scroll.scrollRollButton,
                ],
                backBtn = back.Node,
                helpBtn = help,
                resetButton = reset.Node,
                controls = placement.Groups,
                placeIcon = placement.PlaceIcon,
                swipeIcon = placement.SwipeIcon,
                inventory = inventory,
                hintArrow = hintArrow,
                infoBox = infoBox,
                tutorialArrow = tutorialArrow,
                gemCollectPanel = gem,
                scrollCollectPanel = scroll,
                endingBox = EndingPlate.Build(canvas),
            }
        );
    }

    private static Button CornerButton(Node root, string name, Sprite icon, Anchor corner, int row = 0) =>
        root.RoundButton(
            name,
            icon,
            -corner.Direction() * new Vector2(Inset, Inset + row * ButtonPitch),
            corner,
            ButtonSize
        );
}
