namespace Gloamvault;

/// <summary>
/// Frames the screen while the story holds the room, as a film's bars would: the camera is not the player's until
/// they are gone. A press meanwhile is answered by a soft ring where it landed, so that it is seen to have been kept
/// waiting, not lost.
/// </summary>
public sealed class StoryHold : Component
{
    private const float FadeIn = 0.3f;

    /// <summary>
    /// How long the story holds the room before the bars come: a camera that only glides to the next view lets go
    /// sooner, and bars that came and went with it would flash like a fault.
    /// </summary>
    public const float Grace = 1f;

    /// <summary>Quick, because the bars leaving is the sign that the hand may act again.</summary>
    private const float FadeOut = 0.12f;

    private const float RingTime = 0.7f;
    private const float RingAlpha = 0.9f;

    /// <summary>How fast the dots take turns to brighten, in turns a second.</summary>
    private const float DotBeat = 0.8f;

    public required CanvasGroup[] bars;
    public required Image[] dots;
    public required Image ring;

    /// <summary>Whether the bars are showing, or coming in.</summary>
    public bool shown { get; private set; }

    private float heldSince = float.NaN;

    private static bool Holds => Level.instance is { } room && room.HoldsForStory;

    protected override void Update()
    {
        var holds = Holds;
        if (!holds)
            heldSince = float.NaN;
        else if (float.IsNaN(heldSince))
            heldSince = Time.Now;

        if (holds && !shown && Time.Now - heldSince >= Grace)
            Show(true);
        else if (!holds && shown)
            Show(false);

        if (!holds)
            return;

        for (var i = 0; i < dots.Length; i++)
        {
            var phase = (Time.Now * DotBeat - i / (float)dots.Length) % 1;
            dots[i].Alpha = 0.3f + 0.7f * MathF.Pow(MathF.Sin(MathF.PI * phase), 4);
        }

        if (Input.PointerPressed)
            AnswerPress(Input.PointerPosition);
    }

    private void Show(bool flag)
    {
        shown = flag;
        foreach (var bar in bars)
        {
            bar.Node.CancelTweens();
            bar.Node.SetActive(true);
            bar.Fade(flag ? 1 : 0, flag ? FadeIn : FadeOut).Then(() => bar.Node.SetActive(shown));
        }
        if (!flag)
            HideRing();
    }

    private void AnswerPress(Vector2 point)
    {
        var node = ring.Node;
        node.CancelTweens();
        node.SetActive(true);
        node.Position = new Vector3(point, 0);
        node.LocalScale = new Vector3(0.4f);
        ring.Alpha = RingAlpha;
        node.Scale(Vector3.One, RingTime).Ease(Ease.OutCubic);
        ring.Fade(0, RingTime).Ease(Ease.InQuad).Then(HideRing);
    }

    private void HideRing()
    {
        ring.Node.CancelTweens();
        ring.Node.SetActive(false);
    }
}
