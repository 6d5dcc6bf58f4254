/*
 * Plays the game through its own buttons to check the settings switches and the link for rating
 * the game. Each test begins with Start, because clicks and windows need a running session, and
 * then walks the menus by button name. The switch test reads its state twice over, from the game's
 * own objects through IsOn and from the button's label through CaptionOf, so that the two cannot
 * drift apart.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class SettingsTests : MenuTest
{
    [Theory]
    [InlineData("Quality")]
    [InlineData("Music")]
    [InlineData("Sound")]
    [InlineData("Haptics")]
    public void ASwitchActsAtOnceAndSurvivesARestart(string name)
    {
        Start();
        Click("PlayButton", "Options", "Settings");
        var (wasOn, firstCaption) = (IsOn(name), CaptionOf(name));

        // Flips the switch and then flips it back, so both values go through a restart. A switch
        // that begins on is checked as false, then true.
        foreach (var on in new[] { !wasOn, wasOn })
        {
            Click(name);
            // The caption must match the first one exactly when the switch is back at its first
            // value.
            Assert.Equal((on, on == wasOn), (IsOn(name), CaptionOf(name) == firstCaption));

            Restart();
            Click("PlayButton", "Options", "Settings");
            Assert.Equal((on, on == wasOn), (IsOn(name), CaptionOf(name) == firstCaption));
        }
    }

    [Fact]
    public void WithoutALinkNoRatingIsOffered()
    {
        Start();
        Click("PlayButton", "Options");
        Assert.NotNull(Aim.AtButton("Credits"));
        Assert.Null(Aim.AtButton("RateUs"));
    }

    [Fact]
    public void WithALinkTheOptionsAndTheRateWindowOpenIt()
    {
        List<Uri> opened = [];
        Start(
            options: new()
            {
                OpenLink = opened.Add,
                Configure = settings =>
                {
                    settings.RATE_ME_GOOGLE_PLAY = RateLink;
                    // Range(2, 17) yields 2 to 18; 14 is taken out of it because it already stands
                    // first.
                    settings.orderedLevels = [14, FixtureRoom.Number, .. Enumerable.Range(2, 17).Except([14])];
                },
            }
        );
        SceneList.Room(2, FixtureRoom.Build);
        Click("PlayButton", "Options", "RateUs", "Back", "Chapter1", "Room2");
        Assert.Single(opened);

        // The condition is never met, so it cannot cut the walkthrough short before the rate
        // window is due.
        Walkthrough.PlayUntil(Session, _ => false);
        Click("RateUsPopup");
        Assert.Equal([new(RateLink), new(RateLink)], opened);
        Assert.IsType<RateUs>(OpenWindow);

        Click("Back");
        AssertShows(UI.levelUi);
    }

    /// <summary>
    /// Haptics is the fallback arm, so a new switch name needs its own arm or it would be judged by
    /// the haptics state.
    /// </summary>
    private static bool IsOn(string name) =>
        name switch
        {
            "Quality" => Quality.currentQuality != Quality.QualityType.Low,
            "Music" => !AudioManager.Current.Playlists.Muted,
            "Sound" => !AudioManager.Current.Effects.Muted,
            _ => Haptics.enabled,
        };

    private static string CaptionOf(string name) =>
        Aim.Buttons().Single(button => button.Name == name).Node.GetInChildren<Label>()!.Text;
}
