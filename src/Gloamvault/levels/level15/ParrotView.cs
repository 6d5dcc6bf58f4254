/*
 * Lets a press on the parrot set off a peck, and later takes the bird away. FlyAway waits out its
 * delay, then TakeOff starts the flight, enables the scroll if there is one and ends the presses;
 * the bird is switched off FlightTime later.
 */
namespace Gloamvault.Room15;

/// <summary>The parrot, who sits on the keeper's scroll and pecks at whoever wants it.</summary>
public sealed class ParrotView : View
{
    public const float FlightTime = 5;

    public required Touchable parrotTouch;
    public required Animator parrot;
    public required Animator parrotFlightAnimator;
    public required Touchable? scroll;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != parrotTouch)
            return;

        parrot.SetTrigger("attack");
        Play("lvl15PokeParrot");
        After(1.5f, EnableTouch);
    }

    public void FlyAway(float delay) => After(delay, TakeOff);

    private void EnableTouch() => parrotTouch.Enable(true, true);

    private void TakeOff()
    {
        parrotFlightAnimator.Enabled = true;
        parrot.SetTrigger("takeOff");
        scroll?.Enable(true, true);
        // A poke less than 1.5 seconds old still has EnableTouch waiting, which would turn presses
        // back on in mid-flight.
        Cancel(EnableTouch);
        parrotTouch.Enable(false, true);
        After(FlightTime, DisableParrot);
    }

    private void DisableParrot()
    {
        parrot.Enabled = parrotFlightAnimator.Enabled = false;
        parrot.Node.SetActive(false);
    }
}
