/*
 * Runs the card shown around a change of scene. A caller names the scene with SetSceneToLoad and
 * then calls StartLoadingScreenFadeIn, which writes the texts and brings up the background and the
 * portal picture. FadeOut later plays the number and name, unless the main scene is up, and takes
 * the card away. The fades are tweens on this one node that write to the canvas groups, so a
 * single CancelTweens drops the old schedule before a new one begins.
 */
namespace Gloamvault;

/// <summary>A full-screen card that announces a room or its completion, each of its parts fading in its turn.</summary>
public sealed class LoadingScreen : Component
{
    public enum LoadingScreenType
    {
        StartLevel,
        LevelComplete,
    }

    [Flags]
    private enum Contents
    {
        Background = 1,
        Portal = 2,
        Number = 4,
        Name = 8,
    }

    private const string RoomScenePrefix = "Level";

    // When the steps of a room's announcement begin, counted in steps.
    private const float NameShows = 1.3f;
    private const float AllFade = 3.3f;

    public static LoadingScreen instance = null!;

    public required CanvasGroup backgroundGroup;
    public required CanvasGroup portalGroup;
    public required CanvasGroup numberGroup;
    public required CanvasGroup nameGroup;
    public required Label levelNumber;
    public required Label levelName;

    /// <summary>The picture that moves from <see cref="loadingImageStartPos"/> to where the scene has put it.</summary>
    public required Node loadingImage;
    public required Node loadingImageStartPos;

    /// <summary>Rides on the loading picture.</summary>
    public required Node number;

    /// <summary>The length of one step of each schedule, in seconds.</summary>
    public float fadeInSpeed = 0.3f;
    public float fadeOutSpeed = 0.6f;

    public LoadingScreenType loadingScreenType;

    /// <summary>The card is shown or fading.</summary>
    public bool active;

    private Vector3 loadingImageStartPosition;
    private Vector3 loadingImageEndPosition;
    private string sceneToLoad = "";

    public void Init()
    {
        instance = this;
        loadingImageStartPosition = loadingImageStartPos.LocalPosition;
        loadingImageEndPosition = loadingImage.LocalPosition;
    }

    public void SetSceneToLoad(string scene) => sceneToLoad = scene;

    public void StartLoadingScreenFadeIn(LoadingScreenType type)
    {
        // A fade-out that is still under way would take the new card down with it.
        Node.CancelTweens();
        // Read before active is set: a card still up is replaced at full strength, since a fresh
        // fade would start from zero and let the scene show through.
        var instant = active;
        active = true;
        loadingScreenType = type;
        SetData();
        FadeIn(instant);
    }

    public void FadeOut()
    {
        Node.CancelTweens();
        var leave = 0f;
        // Away from the main scene the number comes first, then the picture slides to its end
        // place, and both texts go at step 3.3. With steps of 0.6 s the slide begins at 0.6 s, the
        // name at 0.78 s and the texts' fade at 1.98 s. On the main scene leave stays 0 and the
        // portal goes at once.
        if (!Main.instance.onMainScene)
        {
            Fade(Contents.Number, to: 1, fadeOutSpeed, after: 0);
            Node.Value(0, 1, fadeOutSpeed, SetLoadingImagePosition).Delay(fadeOutSpeed).Ease(Ease.OutCubic);
            Fade(Contents.Name, to: 1, fadeOutSpeed, after: NameShows);
            Fade(Contents.Number | Contents.Name, to: 0, fadeOutSpeed, after: AllFade);
            leave = AllFade;
        }

        Fade(Contents.Portal, to: 0, fadeOutSpeed, after: leave);
        // One step behind the portal, so this fade ends last and can carry the clean-up: with
        // leave at 3.3 it runs from 2.58 s to 3.18 s.
        Fade(Contents.Background, to: 0, fadeOutSpeed, after: leave + 1).Then(FadeOutComplete);
    }

    public void SetBlockingState(bool flag) => backgroundGroup.BlocksRays = flag;

    public void SetData()
    {
        Node.SetActive(true);
        // FadeIn doesn't touch the number and name, so they stay hidden from here until FadeOut
        // brings them in.
        UpdateLoadingScreenContents(0, Contents.Background | Contents.Number | Contents.Name);
        SetLoadingImagePosition(0);

        // Level16 gives 16 and the text key levelName16. StartLevel with a scene that is no room
        // falls through to two empty texts.
        var room = IsLoadingSceneLevel(sceneToLoad);
        (levelNumber.Text, levelName.Text) = loadingScreenType switch
        {
            LoadingScreenType.StartLevel when room.Length > 0 => (room, Language.GetText($"levelName{room}")),
            LoadingScreenType.LevelComplete => ("", "Level Completed"),
            _ => ("", ""),
        };
    }

    public void SetLoadingImagePosition(float value)
    {
        loadingImage.LocalPosition = Vector3.Lerp(loadingImageStartPosition, loadingImageEndPosition, value);
        number.Position = loadingImage.Position;
    }

    public void SetBackgroundAlpha(float value) => backgroundGroup.Alpha = value;

    public void SetPortalAlpha(float value) => portalGroup.Alpha = value;

    public void SetNumberAlpha(float value) => numberGroup.Alpha = value;

    public void SetNameAlpha(float value) => nameGroup.Alpha = value;

    /// <summary>The room number in a scene's name; empty for any other scene.</summary>
    private static string IsLoadingSceneLevel(string scene) =>
        scene.Contains(RoomScenePrefix) ? scene[RoomScenePrefix.Length..] : "";

    private void FadeIn(bool instant)
    {
        if (instant)
        {
            UpdateLoadingScreenContents(1, Contents.Background | Contents.Portal);
            return;
        }

        Fade(Contents.Background, to: 1, fadeInSpeed, after: 0);
        Fade(Contents.Portal, to: 1, fadeInSpeed, after: 1);
    }

    private void FadeOutComplete()
    {
        Node.SetActive(false);
        SetBlockingState(false);
        active = false;
    }

    /// <summary>
    /// Starts from the opposite end, 1 - to, whatever the current alpha is, so to has to be 0 or 1.
    /// The delay comes in steps and is turned into seconds here.
    /// </summary>
    private Tween Fade(Contents contents, float to, float step, float after) =>
        Node.Value(1 - to, to, step, value => UpdateLoadingScreenContents(value, contents))
            .Delay(after * step)
            .Ease(Ease.OutCubic);

    private void UpdateLoadingScreenContents(float value, Contents contents)
    {
        if (contents.HasFlag(Contents.Background))
            SetBackgroundAlpha(value);
        if (contents.HasFlag(Contents.Portal))
            SetPortalAlpha(value);
        if (contents.HasFlag(Contents.Number))
            SetNumberAlpha(value);
        if (contents.HasFlag(Contents.Name))
            SetNameAlpha(value);
    }
}
