/*
 * Pins down the order in which the engine calls components, by having them write a shared diary
 * that is compared as one string. Diarist turns each callback into a note of node name and event,
 * and the tests add notes of their own from calls, tweens and animators. Creating and enabling
 * happen at once when a component is added to a live node, whereas starts and updates wait for a
 * step. Tests that care only about later events therefore clear the diary after their setup.
 */
namespace Gloamvault.Tests;

public sealed class LifeCycleTests : WorldTest
{
    private readonly List<string> diary = [];

    [Fact]
    public void AllOfASceneIsCreatedAndEnabledBeforeAnyOfItStarts()
    {
        Scenes.Define(
            "Room",
            scene =>
            {
                scene.Root.Child("a").Add(new Diarist(diary));
                scene.Root.Child("hidden", active: false).Add(new Diarist(diary));
                scene.Root.Child("b").Add(new Diarist(diary));
            }
        );
        Scenes.Loaded += _ => diary.Add("loaded");
        Scenes.Load("Room");
        Step(2);

        AssertDiary(
            "a create, hidden create, b create, a enable, b enable, loaded, a start, b start, a update, b update, a late, b late"
        );
    }

    [Fact]
    public void AStepRunsUpdatesCallsTweensLateUpdatesAndThenDestruction()
    {
        var diarist = Node.Create("a").Add(new Diarist(diary));
        // Destruction is asked for before anything else, yet the node lives through the whole
        // step: its calls and tweens still run, and disable and destroy come last.
        diarist.Node.Destroy();
        diarist.Node.Wait(0).Then(() => diary.Add("tween"));
        // A step lasts a sixtieth of a second, so delays of 0.01 and 0 fall due in the same one.
        // They then run in the order they were made, not by length of delay.
        diarist.After(0.01f, () => diary.Add("first call"));
        diarist.After(0, () => diary.Add("second call"));
        Assert.True(diarist.Exists());
        Step();

        AssertDiary(
            "a create, a enable, a start, a update, first call, second call, tween, a late, a disable, a destroy"
        );
    }

    [Fact]
    public void APressComesBeforeStartsAndPhysicsAndAnimatorsFollowTheTweens()
    {
        Node.Create("Eye").Child("Lens", at: new(0, 0, -10)).Add(new Camera());
        var prop = Node.Create("a");
        prop.Add(new BoxCollider { IsTrigger = true });
        prop.Add(new Diarist(diary));
        prop.Add(new Animator()).State("wake").At(0, () => diary.Add("animator"));
        prop.Wait(0).Then(() => diary.Add("tween"));
        // The unit boxes overlap, since this one spans z from 0 to 1 and the trigger from -0.5 to
        // 0.5. The trigger's face is nearer the camera, so the press goes to "a".
        Node.Create("Intruder").Child("Body", at: new(0, 0, 0.5f)).Add(new BoxCollider());
        diary.Clear();

        Hand.Press(Screen.Center);
        Step();

        AssertDiary("a press, a start, a overlap, a update, tween, animator, a late");
    }

    [Fact]
    public void AComponentIsEnabledEachTimeButStartedOnce()
    {
        var parent = Node.Create("parent");
        parent.Child("a").Add(new Diarist(diary));
        Step();
        diary.Clear();

        parent.SetActive(false);
        Step();
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Step();

        // The first step passes while the parent is inactive and adds only the disable. The
        // flicker before the second step is noted change by change, and no second start follows.
        AssertDiary("a disable, a enable, a disable, a enable, a update, a late");
    }

    [Fact]
    public void WhatIsDestroyedIsAbsentAndHarmlessToTouch()
    {
        var node = Node.Create("parent");
        var diarist = node.Child("a").Add(new Diarist(diary));
        node.Destroy(delay: 0.5f);
        Wait(0.5f);
        diary.Clear();

        node.Destroy();
        node.SetActive(true);
        diarist.Enabled = true;
        diarist.Destroy();
        Step();

        // A destroyed component can still be asked for its node, which then answers as inactive
        // instead of throwing.
        Assert.False(node.Exists() || diarist.Exists() || diarist.Node.IsActive);
        Assert.Empty(diary);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsPathAndTheStepGoesOn()
    {
        // The faulty component writes to a list of its own, so the diary holds nothing but the
        // notes of "b".
        var faulty = Node.Create("crane").Child("hook").Add(new Diarist([]));
        faulty.After(0, () => throw new InvalidOperationException("snapped"));
        faulty.Node.Wait(0).Then(() => throw new InvalidOperationException("frayed"));
        Node.Create("b").Add(new Diarist(diary));
        Step();

        // Late updates follow calls and tweens, so this last note proves that the step outlived
        // both exceptions.
        Assert.Equal("b late", diary[^1]);
        Assert.Collection(
            Log.TakeErrors(),
            error => Assert.Matches("crane/hook.*snapped", error),
            error => Assert.Matches("crane/hook.*frayed", error)
        );
    }

    [Fact]
    public void ATemplateIsWholeBeforeItRuns()
    {
        var template = new Template<Node>(
            "a",
            node =>
            {
                node.Add(new Diarist(diary));
                node.Child("b").Add(new Diarist(diary));
                return node;
            }
        );
        template.Instantiate();

        // No step has run, so these notes come from Instantiate itself. Both nodes are created
        // before either is enabled, which lets a component find its whole template when it wakes.
        AssertDiary("a create, b create, a enable, b enable");
    }

    private void AssertDiary(string expected) => Assert.Equal(expected, string.Join(", ", diary));

    private sealed class Diarist(List<string> diary) : Component
    {
        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnPress() => Note("press");

        protected override void OnTriggerEnter(Collider other) => Note("overlap");

        protected override void Update() => Note("update");

        protected override void LateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string what) => diary.Add($"{Name} {what}");
    }
}
