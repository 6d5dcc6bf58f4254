namespace Gloamvault;

/// <summary>Forwards the events of the animator on its node to a receiver on another.</summary>
public sealed class AnimationEventSender : Component
{
    public Node? receiver;
    public IAnimationEventReceiver? eventReceiver;

    public void OnAnimationEvent(string eventName) => eventReceiver?.OnAnimationEvent(eventName);

    protected override void OnCreate() => Node.Get<Animator>()?.EventRaised += OnAnimationEvent;

    protected override void OnStart() => eventReceiver ??= receiver?.Get<IAnimationEventReceiver>();
}
