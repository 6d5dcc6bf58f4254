namespace Gloamvault.Engine;

/// <summary>Hears the pointer on its element, and on those below it that have no handler of their own.</summary>
public abstract class PointerHandler : Component
{
    /// <summary>Whether drags and the wheel stop here, in place of going on to an element above.</summary>
    protected internal virtual bool TakesDrags => false;

    protected internal abstract void Handle(PointerEvent happening);
}
