/*
 * Runs scene components in a stepped world and checks what they did to their neighbours. One test
 * sends an animator's events to a listening node while its trigger integer is rolled. The other
 * scrolls a material's texture and then looks at the shared surface.
 */
namespace Gloamvault.Tests;

public sealed class SceneScriptTests : WorldTest
{
    [Fact]
    public void AnAnimatorsEventsReachTheReceiverAndItsStatesRollTheDice()
    {
        var ear = Node.Create("Ear").Add(new Ear());
        var node = Node.Create("Bird");
        var animator = node.Add(new Animator());
        animator.State("peck").Event(0.05f, "tap").Lasts(0.1f).Then("peck");
        node.Add(new AnimationEventSender { receiver = ear.Node });
        node.Add(new AnimationRandomizer { animationTriggerId = "next" });

        SortedSet<int> rolled = [];
        // Each value is read before the step, and the sorted set drops repeats, so 300 samples
        // compare directly with 0, 1, 2.
        for (var i = 0; i < 300; i++, Step())
            rolled.Add(animator.GetInteger("next"));

        Assert.Equal([0, 1, 2], rolled);
        Assert.Equal(["tap"], ear.Heard.Distinct());
    }

    [Fact]
    public void AScrollerMovesOnlyItsOwnCopyOfTheMaterial()
    {
        var belt = Node.Create("Belt").Add(Shapes.Panel(1, 1), Surfaces.Leather);
        var scroller = belt.Add(new TextureScroller { axis = Vector2.UnitX, scrollSpeed = 2 });
        Node.Create("Nothing").Add(new TextureScroller());
        Wait(1);
        scroller.doScroll = false;
        Wait(1);

        // Two units a second for one second; the second wait adds nothing once doScroll is off.
        Assert.Equal(2, belt.Require<MeshRenderer>().Material.TextureOffset.X, 0.01f);
        Assert.Equal(Vector2.Zero, Surfaces.Leather.Material.TextureOffset);
    }

    private sealed class Ear : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string animationName) => Heard.Add(animationName);
    }
}
