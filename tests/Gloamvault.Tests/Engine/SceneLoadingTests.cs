/*
 * Checks what a scene load replaces, keeps and reports. Scenes are defined by name with a builder,
 * and Load only asks for one: the change happens over later steps, so the tests wait on IsLoading
 * or step by hand before asserting. Two of them restart the world with a PrepareScene option,
 * which puts a task between the request and the building of the scene.
 */
namespace Gloamvault.Tests;

public sealed class SceneLoadingTests : WorldTest
{
    [Fact]
    public void ALoadReplacesAllButWhatIsKeptAndTakesBackWhatWasLent()
    {
        List<string> unloaded = [];
        Scenes.Unloaded += scene => unloaded.Add(scene.Name);
        Scenes.Define("First", scene => scene.Provide("Notes/a", "ink"));
        Scenes.Define("Added", _ => { });
        Scenes.Define("Second", _ => { });
        Scenes.Load("First");
        Scenes.LoadAdditive("Added");
        WaitUntil(() => !Scenes.IsLoading, "both scenes");
        var (kept, lost) = (Node.Create("kept"), Node.Create("lost"));
        kept.KeepAcrossLoads();
        // An additive load leaves the active scene as it was.
        Assert.Equal("First", Scenes.Active.Name);
        Assert.Equal(["ink"], Resources.LoadAll<string>("Notes"));

        Scenes.Load("Second");
        WaitUntil(() => !Scenes.IsLoading, "the second scene");

        // Unloading runs from the latest scene loaded back to the first.
        Assert.Equal(["Added", "First"], unloaded);
        Assert.True(kept.Exists() && !lost.Exists());
        // What a scene provides is withdrawn with it, so the lookup gives null.
        Assert.Null(Resources.Load<string>("Notes/a"));
    }

    [Fact]
    public void StepsGoOnWhileWorkersPrepareAScene()
    {
        var preparation = new TaskCompletionSource();
        Restart(options => options with { PrepareScene = _ => preparation.Task, StepsWhileLoading = true });
        Scenes.Define("Slow", _ => { });
        Scenes.Load("Slow");
        // The task is still unfinished, so a second of steps must pass without the scene appearing
        // or the loop blocking.
        Wait(1);
        Assert.Null(Scenes.Find("Slow"));

        preparation.SetResult();
        Step();
        Assert.NotNull(Scenes.Find("Slow"));
    }

    [Theory]
    [InlineData("Unknown")]
    [InlineData("BadBuilder")]
    [InlineData("BadMesh")]
    public void AFailedLoadIsReportedAndLeavesTheOldScene(string name)
    {
        // A mesh runs its factory only when it is made. Making the assets during preparation is
        // what brings the BadMesh exception into the load.
        Restart(options => options with { PrepareScene = scene => Asset.MakeAll(scene.Assets()) });
        List<string> failed = [];
        Scenes.LoadFailed += (scene, _) => failed.Add(scene);
        Scenes.Define("Old", _ => { });
        Scenes.Define("BadBuilder", _ => throw new FormatException());
        Scenes.Define("BadMesh", scene => scene.Provide("mesh", new Mesh(() => throw new FormatException())));
        Scenes.Load("Old");
        // Asked for while "Old" is still loading, so the two loads queue up. "Old" must finish and
        // then survive the failure of the second.
        Scenes.Load(name);
        WaitUntil(() => !Scenes.IsLoading, "the loads to end");

        Assert.Equal([name], failed);
        Assert.Equal("Old", Scenes.Active.Name);
    }
}
