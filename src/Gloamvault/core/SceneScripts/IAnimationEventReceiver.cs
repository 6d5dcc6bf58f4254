namespace Gloamvault;

/// <summary>Hears the events that an <see cref="AnimationEventSender"/> forwards.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string animationName);
}
