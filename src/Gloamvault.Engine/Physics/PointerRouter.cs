namespace Gloamvault.Engine;

/// <summary>Gives each press to the node of the nearest collider, and its drag and release to that same node.</summary>
internal sealed class PointerRouter
{
    private Node? pressed;

    public void Step()
    {
        if (Input.PointerPressed)
        {
            pressed = Physics.NodeAt(Input.PointerPosition);
            pressed?.Tell(0, static (component, _) => component.Press());
        }
        else if (Input.PointerHeld && pressed is { IsActive: true })
        {
            pressed.Tell(0, static (component, _) => component.Drag());
        }

        if (Input.PointerHeld || pressed is null)
            return;

        // Told even if it has been hidden or locked meanwhile, so that nothing stays grabbed.
        var released = pressed;
        pressed = null;
        var over = Input.Pointer is { WasCancelled: false } && Physics.NodeAt(Input.PointerPosition) == released;
        released.Tell(over, static (component, over) => component.Release(over));
    }
}
