/*
 * Checks how the event hub delivers: handlers run in the order they subscribed, and one that
 * unsubscribes inside its own call still gets that event but not the next. All three handlers
 * write to one list, so the final comparison proves order and count together.
 */
using static Gloamvault.EventManager;

namespace Gloamvault.Tests;

public sealed class EventHubTests : WorldTest
{
    public EventHubTests() => Reset();

    [Fact]
    public void SubscribersAreCalledInTheirOrderAndALeavingOneIsCalledThisTimeOnly()
    {
        List<string> heard = [];
        void First(SystemEventType type, object? data) => heard.Add($"first {type}");
        void Leaving(SystemEventType type, object? data)
        {
            heard.Add($"leaving {type}");
            OnSystemEvent -= Leaving;
        }
        void Last(SystemEventType type, object? data) => heard.Add($"last {type}");

        // Nobody listens yet, so this must neither throw nor appear in the list.
        FireSystemEvent(SystemEventType.LevelCompleted);
        OnSystemEvent += First;
        OnSystemEvent += Leaving;
        OnSystemEvent += Last;
        OnSystemEvent += Last;
        // Last was added twice and is removed once, which leaves one subscription.
        OnSystemEvent -= Last;
        FireSystemEvent(SystemEventType.SceneUnloaded);
        FireSystemEvent(SystemEventType.MainSceneOpened);

        Assert.Equal(
            [
                "first SceneUnloaded",
                "leaving SceneUnloaded",
                "last SceneUnloaded",
                "first MainSceneOpened",
                "last MainSceneOpened",
            ],
            heard
        );
    }
}
