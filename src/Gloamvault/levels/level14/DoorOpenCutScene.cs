/*
 * Starts all its motions at once and lets their delays order them: the wheel turns from 0.25 s to
 * 4.25 s, and the door sinks from 1 s to 4.5 s with a shake at each end.
 */
namespace Gloamvault.Room14;

/// <summary>The wheel spins, and the door sinks into the rock.</summary>
public sealed class DoorOpenCutScene : View
{
    public required Node entireDoor;
    public required Node wheel;

    public void StartCutScene()
    {
        RotateWheel();
        OpenDoor();
        Play("lvl14SlideElement2", delay: 0.4f);
    }

    private void RotateWheel() => wheel.TurnLocalBy(Vector3.UnitY, 720, 4).Delay(0.25f).Ease(Ease.InQuad);

    private void OpenDoor()
    {
        After(1, AddShake);
        entireDoor.MoveLocalY(-1.9f, 3.5f).Delay(1).Ease(Ease.InQuad).Then(AddShake);
    }

    private void AddShake() => level.Shake(1, 1);
}
