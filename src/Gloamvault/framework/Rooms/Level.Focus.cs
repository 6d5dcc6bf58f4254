namespace Gloamvault;

// Steering the player's attention: to one component, or round to a view.
public partial class Level
{
    /// <summary>The only component of the open view that may be touched, or null when all may.</summary>
    public BaseComponent? componentInFocus;
    public View? viewInFocus;

    public void FocusOnComponent(BaseComponent? component)
    {
        componentInFocus = component;
        currentView?.FocusOn(component);
    }

    public void UnFocus() => FocusOnComponent(null);

    public void ActivateViewComponents(bool flag) => currentView?.ActivateComponents(flag);

    /// <summary>Turns the orbit, or in augmented reality the room, until the view's side faces the player.</summary>
    public void FocusOnView(View view)
    {
        var centre = ARActive ? content.Position : Vector3.Zero;
        var wanted = view.camera.Node.Position - centre;
        var present = PlayerPosition - centre;
        var angle = MathF.Atan2(
            wanted.X * present.Z - wanted.Z * present.X,
            wanted.X * present.X + wanted.Z * present.Z
        );

        if (ARActive)
            targetBaseRotation -= float.RadiansToDegrees(angle);
        else
            gameCamera?.AddRotation(angle);
    }
}
