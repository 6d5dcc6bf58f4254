/*
 * Init subscribes to the node's animator, and each event name it raises goes through
 * HandleAnimationEvent to the method of that name, which dispatches a component event. The other
 * way round, StartAnimationByTrigger sets a trigger on the same animator, or does nothing while
 * there is none.
 */
using System.Globalization;

namespace Gloamvault;

/// <summary>Lets a view follow an animation: a clip's events, named after the methods here, become component events.</summary>
public sealed class AnimatorReactor : BaseComponent
{
    public Animator? _anim;

    public override void Init()
    {
        base.Init();
        // Lets go of the animator held so far, so that a repeated Init does not make one clip
        // event dispatch twice.
        _anim?.EventRaised -= HandleAnimationEvent;
        _anim = Node.Get<Animator>();
        if (_anim is null)
            Log.Info($"AnimatorReactor WARNING on {Node}: no animator component fount on object!");
        else
            _anim.EventRaised += HandleAnimationEvent;

        Enable(false, true);
    }

    public void OnStartEvent() => DispatchEvent(ComponentEventType.Start);

    public void OnEndEvent() => DispatchEvent(ComponentEventType.Stop);

    public void OnActionEvent() => DispatchEvent(ComponentEventType.Action);

    public void OnFinishEvent() => DispatchEvent(ComponentEventType.Finish);

    public void StartAnimationByTrigger(string id) => _anim?.SetTrigger(id);

    /// <summary>
    /// The number itself is the trigger's name: 3 sets "3", whatever the culture.
    /// </summary>
    public void StartAnimationByTrigger(int id) => StartAnimationByTrigger(id.ToString(CultureInfo.InvariantCulture));

    private void HandleAnimationEvent(string name)
    {
        // Names are matched exactly, case included, and others are ignored.
        switch (name)
        {
            case nameof(OnStartEvent):
                OnStartEvent();
                break;
            case nameof(OnEndEvent):
                OnEndEvent();
                break;
            case nameof(OnActionEvent):
                OnActionEvent();
                break;
            case nameof(OnFinishEvent):
                OnFinishEvent();
                break;
        }
    }
}
