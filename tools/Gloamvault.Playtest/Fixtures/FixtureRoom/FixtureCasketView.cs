namespace Gloamvault.Playtest;

/// <summary>A close-up within the bench's: the casket, whose lid slides off the blue gem.</summary>
public sealed class FixtureCasketView : View
{
    [AwaitsCompletion]
    public required Slider lid;
    public required Touchable blueGem;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == lid && evt == ComponentEventType.AutoComplete)
            blueGem.Enable(true, true);
    }
}
