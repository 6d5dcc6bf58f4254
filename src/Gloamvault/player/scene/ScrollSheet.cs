/*
 * Builds the scroll panel's node tree and the clips that open and close it. Build lays out the
 * backdrop, masked paper, rolls and button, hands them to a ScrollCollectPanel, then calls
 * Animate, which needs the finished panel for its Animator and its callbacks. A single share, from
 * 0 for shut to 1 for open, drives both the scroll's height and the button's fade.
 */
namespace Gloamvault;

/// <summary>A found scroll: two rolls that part to show the sheet between them, over a darkened room.</summary>
internal static class ScrollSheet
{
    private const float UnrollTime = 0.8f;
    private const float RollTime = 0.5f;
    private const float Raised = 80;

    /// <summary>The heights between the middles of the two rolls, lying together and drawn apart.</summary>
    private const float Shut = 66;
    private static readonly float Open = NotePaper.Size.Y - 20;

    public static ScrollCollectPanel Build(Node parent)
    {
        var root = parent.Fill("ScrollCollectPanel");
        var backdrop = root.Fill("Backdrop").AddImage(null, Theme.Night);
        backdrop.BlocksRays = true;

        // The rolls are anchored to the edges of the opening, and so part as it grows.
        var scroll = root.Element("Scroll", size: new(NotePaper.Size.X + 80, Shut));
        var opening = scroll.Fill("Opening");
        opening.Add(new Mask());
        var text = NotePaper.Build(opening);
        var roll = Parchments.Roll(NotePaper.Size.X);
        scroll.Image("LowerRoll", roll, anchor: Anchor.Bottom);
        scroll.Image("UpperRoll", roll, anchor: Anchor.Top);

        // Half the open height below the raised middle is the lower roll's place, and 126 more
        // puts the button beneath it.
        var button = root.RoundButton(
            LevelUI.SCROLL_HIDE_BUTTON,
            Icons.Check,
            new(0, Raised - Open / 2 - 126),
            primary: true
        );
        var panel = root.Add(
            new ScrollCollectPanel
            {
                anim = root.Add(new Animator()),
                scrollText = text,
                scrollGroup = scroll.Add(new CanvasGroup()),
                background = backdrop,
                scrollRollButton = button,
                scrollMidPosition = root.Element("Middle", new(0, Raised)),
                scrollStartScale = 0.12f,
            }
        );
        Animate(panel, scroll.Require<Rect>(), button.Node.Add(new CanvasGroup()));
        return panel;
    }

    private static void Animate(ScrollCollectPanel panel, Rect scroll, CanvasGroup button)
    {
        // Captured by all three clips, so a track without a From runs on from the share last set.
        var opened = 0f;
        Track<float> Opening(AnimationClip clip) => clip.Value(() => opened, SetOpened);
        void SetOpened(float share)
        {
            opened = share;
            scroll.Size = scroll.Size with { Y = float.Lerp(Shut, Open, share) };
            // Cubed, so the button stays faint until the sheet is nearly open: at half way its
            // alpha is only 0.125.
            button.Alpha = share * share * share;
        }

        SetOpened(0);
        Opening(panel.anim.State("rolled")).To(Time.StepSeconds, 0);

        var unroll = panel.anim.State("unroll").StartsOn(ScrollCollectPanel.scrollUnrollAnimId);
        Opening(unroll).To(UnrollTime, 1, Ease.InOutCubic);
        unroll.At(UnrollTime, panel.OnScrollUnrollComplete);

        var rollUp = panel.anim.State("rollUp").StartsOn(ScrollCollectPanel.scrollRollAnimId);
        // Set to 1 first, so rolling up starts from the full height whatever share was left
        // behind.
        Opening(rollUp).From(1).To(RollTime, 0, Ease.InOutCubic);
        rollUp.At(RollTime, panel.OnScrollRollUpComplete);
    }
}
