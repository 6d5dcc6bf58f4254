namespace Gloamvault;

/// <summary>
/// Tells the player, over whatever is showing, that progress cannot be saved and why: once each time saving begins to
/// fail. It takes no clicks, and the game goes on beneath it.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string TITLE_TEXT = "saveFailedTitle";

    /// <summary>Long enough to read twice in any of the languages.</summary>
    private const float ShowTime = 9;
    private const float FadeTime = 0.4f;
    private const float SlideDistance = 40;

    /// <summary>Shown and hidden; this component stays on an active node to watch the saves.</summary>
    public required Node plate;
    public required Label title;
    public required Label reason;
    public required CanvasGroup group;

    public bool shown;

    private Vector3 shownPosition;

    // The spell of failures last told, so that each is told once.
    private int told;

    public static string ReasonText(SaveFailure failure) =>
        failure switch
        {
            SaveFailure.DiskFull => "saveFailedDiskFull",
            SaveFailure.NotWritable => "saveFailedNotWritable",
            _ => "saveFailedOther",
        };

    public void Init()
    {
        shownPosition = plate.LocalPosition;
        shown = false;
        plate.SetActive(false);
    }

    public void Tell(SaveFailure failure)
    {
        (title.Text, reason.Text) = (Language.GetText(TITLE_TEXT), Language.GetText(ReasonText(failure)));
        Language.SetFont(title);
        Language.SetFont(reason);

        plate.CancelTweens();
        Cancel(FadeAway);
        (shown, group.Alpha, plate.LocalPosition) = (true, 0, shownPosition + SlideDistance * Vector3.UnitY);
        plate.SetActive(true);
        plate.MoveLocal(shownPosition, FadeTime).Ease(Ease.OutQuad);
        group.Fade(1, FadeTime);
        After(ShowTime, FadeAway);
    }

    protected override void Update()
    {
        if (told == SaveLoad.FailureSpells)
            return;

        told = SaveLoad.FailureSpells;
        Tell(SaveLoad.LastFailure);
    }

    private void FadeAway() =>
        group
            .Fade(0, FadeTime)
            .Then(() =>
            {
                shown = false;
                plate.SetActive(false);
            });
}
