/*
 * Samples the intro scene as it plays by itself, and checks the order of its lines and where the
 * cat ends up.
 */
using Gloamvault.Art;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class VaultSceneTests
{
    [Fact]
    public void TheIntroTellsItsLinesOneAtATimeAndEndsWithTheCatThroughTheDoor()
    {
        using var session = new Session(new());
        session.WaitUntil(() => Scenes.Find("Intro") is not null, "the intro");
        var intro = Scenes.Find("Intro")!.Root;
        var lines = intro.GetAllInChildren<Label>();
        List<string> told = [];

        // 199 waits of 0.1 s watch about 19.9 s of the intro.
        for (int moment = 0; moment < 199; moment++)
        {
            session.Wait(0.1f);
            // A line is sampled many times while it is whole; Distinct below folds the repeats and
            // keeps the order of first showing.
            told.AddRange(lines.Where(line => line.Alpha > 0.99f).Select(line => line.Text));
            // Counts even a faint line, so two lines may not cross-fade.
            Assert.InRange(lines.Count(line => line.Alpha > 0), 0, 1);
        }

        Assert.Equal(Enumerable.Range(1, 4).Select(line => Language.GetText($"introText{line}")), told.Distinct());
        var cat = intro.Find("Cat")!;
        Assert.Equal(Cat.WalkIn, cat.Require<Animator>().CurrentState);
        Assert.True(cat.Position.Z > intro.Find("GreatDoor")!.Position.Z);
    }
}
