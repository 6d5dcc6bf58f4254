namespace Gloamvault.Room03;

/// <summary>
/// The x-ray screen. It flickers as the board's letters change and lights with every switch on; only once the monitor
/// faces the turned bed does it show the patient sharp, to be scrolled from skull to hips. The film follows the pointer
/// in its window's own units, which shrink with the room in augmented reality, so it needs no slowing there.
/// </summary>
public sealed class XrayScreenView : View
{
    private const float ScreenAlpha = 0.45f;

    public required MeshRenderer screen;
    public Material? screenOnMaterial;
    public required PictureWindow scroller;
    public required MeshRenderer blurredImage;
    public required MeshRenderer clearImage;

    /// <summary>Shown while the monitor faces a bed that still stands, to send the player to the bed's lever.</summary>
    public MeshRenderer? tiltPrompt;

    /// <summary>Taps on the glass while the prompt shows: each is refused, and the prompt blinks and buzzes again.</summary>
    public Touchable? glassTap;

    /// <summary>Marks at the glass's edge that show the sharp film runs on up and down.</summary>
    public Node? scrollCue;

    /// <summary>The chevrons, each a tap that steps the film one clue up or down.</summary>
    public Touchable? upArrow;
    public Touchable? downArrow;
    public Vector3 initialBlurPos;
    public bool screenRotated;
    public bool canChangeColor = true;
    public bool screenCleared;
    public bool bedRotated;

    private bool Ready => screenCleared && bedRotated && screenRotated;

    public override void Init()
    {
        base.Init();
        screenOnMaterial = screen.Material;
        initialBlurPos = blurredImage.Node.LocalPosition;
    }

    public override void Open()
    {
        base.Open();
        if (Ready)
            scroller.Enabled = true;
    }

    public override void Close()
    {
        base.Close();
        if (!arMode)
            scroller.Enabled = false;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component is Touchable arrow && (arrow == upArrow || arrow == downArrow))
        {
            if (evt == ComponentEventType.Action)
                StepFilm(arrow == upArrow ? -1 : 1);
            return;
        }

        if (component != glassTap || tiltPrompt is null)
            return;

        Refusal.Refuse(screen.Node);
        tiltPrompt.Node.Value(0.2f, 1, 0.4f, alpha => tiltPrompt.Color = tiltPrompt.Color with { A = alpha });
        Play("lvl3XrayTurnOn", 0.6f);
    }

    public void LetterChanged()
    {
        if (canChangeColor && !screenCleared)
            screenOnMaterial?.SetColor(
                "_EmissionColor",
                new(Rng.Range(0, 0.65f), Rng.Range(0, 0.65f), Rng.Range(0, 0.65f))
            );
    }

    public void ClearScreen()
    {
        canChangeColor = false;
        screenCleared = true;
        screenOnMaterial?.Color = Color.White;
        if (bedRotated && screenRotated)
        {
            FadeImage(clearImage, 1, 0.3f, 1.2f);
            scroller.Enabled = true;
            scrollCue?.SetActive(true);
        }
        else
            FadeImage(blurredImage, 1, 0.3f, 1.2f);
        FadeImage(screen, ScreenAlpha, 1, 1.2f);
        ShowPrompt(1.2f);
    }

    public void MonitorRotated()
    {
        screenRotated = true;
        ShowPrompt(0.6f);
        CheckScreenReady();
    }

    public void BedRotated()
    {
        bedRotated = true;
        CheckScreenReady();
    }

    public void CheckScreenReady()
    {
        if (!Ready)
            return;

        FadeImage(blurredImage, 0, 0.3f, 0);
        FadeImage(clearImage, 1, 0.3f, 0);
        if (tiltPrompt is not null)
            FadeImage(tiltPrompt, 0, 0.3f, 0);
        glassTap?.Enable(false, true);
        // The glass lies before the film: once the film is to be read, it takes no press, and is no longer one of the
        // view's controls, or the room would take it for a locked one and shake it at every drag of the film.
        glassTap?.collider?.Enabled = false;
        components = [.. components.Where(control => control != glassTap)];
        scrollCue?.SetActive(true);
        if (isOpened)
            scroller.Enabled = true;
    }

    /// <summary>Slides the film a quarter of the patient's height, from one marked clue to the next.</summary>
    private void StepFilm(int way)
    {
        if (!scroller.Enabled)
            return;

        var start = scroller.Position;
        var to = Math.Clamp(MathF.Round(start.Y * 3) / 3 + way / 3f, 0, 1);
        if (MathF.Abs(to - start.Y) < 0.01f)
        {
            Refusal.Refuse((way < 0 ? upArrow : downArrow)!.Node);
            return;
        }

        Play("lvl3MoveTile", 0.4f);
        scroller.Node.Value(start.Y, to, 0.4f, y => scroller.Position = start with { Y = y }).Ease(Ease.OutQuad);
    }

    // The monitor faces the bed, lit, but the patient still stands: the screen says so with a blink and a buzz.
    private void ShowPrompt(float delay)
    {
        if (tiltPrompt is null || !screenCleared || !screenRotated || bedRotated)
            return;

        FadeImage(tiltPrompt, 1, 0.4f, delay);
        Play("lvl3XrayTurnOn", 0.6f, delay);
        glassTap?.Enable(true, true);
    }

    // The picture jitters like a weak signal.
    protected override void Update()
    {
        var r = Rng.Range(0.5f, 1);
        screenOnMaterial?.TextureOffset = new(r, r);
        blurredImage.Node.LocalPosition = initialBlurPos + new Vector3(Rng.Range(0.2f, 1), Rng.Range(0.2f, 1), 0);
    }

    private static void FadeImage(MeshRenderer image, float alpha, float time, float delay) =>
        image
            .Node.Value(image.Color.A, alpha, time, value => image.Color = image.Color with { A = value })
            .Delay(delay);
}
