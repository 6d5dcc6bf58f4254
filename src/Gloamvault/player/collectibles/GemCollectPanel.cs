namespace Gloamvault;

/// <summary>
/// Celebrates a found gem: it flies in, swells and shines until the panel closes, by its button, by its time, or as the
/// player leaves the place where the gem was found, whose view the panel would otherwise go on covering.
/// </summary>
public sealed class GemCollectPanel : Component
{
    public const string RedGem = "gemRed";
    public const string BlueGem = "gemBlue";

    private const float Stay = 3.5f;
    private const float FlightTime = 0.4f;
    private const float FlightScale = 1.5f;
    private const float GrowTime = 0.4f;
    private const float PopTime = 0.3f;
    private const float TextTime = 0.6f;

    /// <summary>The big gem and the small flying one of each colour, in the order of <see cref="gemIds"/>.</summary>
    public required Node[] gemImages;
    public required Node[] gemSmallImages;
    public required Node whiteStreak;
    public required Node gemTextContainer;
    public required Node gemTextContainersStartLocation;
    public required Label gemText;
    public required Button panelHideButton;

    public string[] gemIds = [RedGem, BlueGem];
    public float alphaOpenAnimateTime = 0.3f;
    public float alphaCloseAnimateTime = 0.1f;
    public float gemStartScale = 0.1f;
    public float gemPopScale = 1.2f;
    public Vector3 whiteMaskStartPos = new(-100, 100, 0);
    public Vector3 whiteMaskEndPos = new(100, -100, 0);

    private CanvasGroup canvasGroup = null!;
    private Node gem = null!;
    private Node gemSmall = null!;
    private Vector3 gemTextEndPos;

    /// <summary>The close-up, or the orbit, in which the shown gem was found, while the panel stays for it.</summary>
    private View? foundIn;
    private bool staying;

    public void Init()
    {
        canvasGroup = Node.Get<CanvasGroup>()!;
        gemText.Text = Language.GetText("gemCollected");
        gemTextEndPos = gemTextContainer.LocalPosition;
        OnGemPanelHidden();
    }

    /// <summary>Starts the celebration from the point on the screen where the gem was tapped.</summary>
    public void StartGemCollectAnimation(Vector2 startPosition, string gemId)
    {
        EndCelebration();
        SoundEngine.instance.PlaySound("ui_gemcollected", 0.5f);
        After(Stay, HideGemPanel);
        (foundIn, staying) = (Level.instance?.currentView, true);
        Node.SetActive(true);
        canvasGroup.Fade(1, alphaOpenAnimateTime).Ease(Ease.InOutCubic);

        var colour = Array.IndexOf(gemIds, gemId);
        (gem, gemSmall) = (gemImages[colour], gemSmallImages[colour]);
        gemSmall.SetActive(true);
        gemSmall.Position = new Vector3(startPosition, 0);
        gemSmall.LocalScale = Vector3.One;
        gemSmall.Scale(FlightScale, FlightTime).Ease(Ease.InOutCubic);
        gemSmall
            .MoveLocal(gem.LocalPosition, FlightTime)
            .Delay(alphaOpenAnimateTime)
            .Ease(Ease.InOutCubic)
            .Then(OnSmallGemReach);
    }

    public void HideGemPanel()
    {
        staying = false;
        Cancel(HideGemPanel);
        StopShining();
        panelHideButton.Interactable = false;
        canvasGroup.Fade(0, alphaCloseAnimateTime).Then(OnGemPanelHidden);
    }

    protected override void Update()
    {
        if (staying && Level.instance?.currentView != foundIn)
            HideGemPanel();
    }

    private void OnSmallGemReach()
    {
        gemSmall.SetActive(false);
        gem.SetActive(true);
        gem.LocalScale = new Vector3(gemStartScale);
        gem.Scale(1, GrowTime).Ease(Ease.InOutCubic).Then(OnBigGemScaleComplete);
    }

    private void OnBigGemScaleComplete()
    {
        gem.Scale(gemPopScale, PopTime).PingPong(2).Then(StartShining);
        gemTextContainer.MoveLocal(gemTextEndPos, TextTime).Delay(PopTime).Ease(Ease.InOutCubic).Then(OnTextOpen);
    }

    private void OnTextOpen() => panelHideButton.Interactable = true;

    private void StartShining()
    {
        var (sweep, cooldown) = (Rng.Range(0.3f, 0.5f), Rng.Range(0.6f, 1.2f));
        whiteStreak.LocalPosition = whiteMaskStartPos;
        whiteStreak.MoveLocal(whiteMaskEndPos, sweep);
        After(sweep + cooldown, StartShining);
    }

    private void StopShining()
    {
        Cancel(StartShining);
        whiteStreak.CancelTweens();
        whiteStreak.LocalPosition = whiteMaskStartPos;
    }

    private void OnGemPanelHidden()
    {
        EndCelebration();
        canvasGroup.Alpha = 0;
        Node.SetActive(false);
    }

    /// <summary>Leaves nothing showing and nothing pending, so that the next gem starts afresh at any moment.</summary>
    private void EndCelebration()
    {
        Cancel(HideGemPanel);
        staying = false;
        StopShining();
        Node.CancelTweens();
        foreach (var image in gemImages.Concat(gemSmallImages))
        {
            image.CancelTweens();
            image.SetActive(false);
        }

        gemTextContainer.CancelTweens();
        gemTextContainer.LocalPosition = gemTextContainersStartLocation.LocalPosition;
        panelHideButton.Interactable = false;
    }
}
