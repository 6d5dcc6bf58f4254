namespace Gloamvault.Tests;

/// <summary>
/// A camera that has had its time to fly stands still, so that a tap aimed from what the player sees lands there.
/// </summary>
public sealed class StillCameraTests : FixtureTest
{
    private static readonly Vector2 Sky = new(300, 1100);

    /// <summary>Three times a close-up's flight: the player has looked and aims.</summary>
    private const float Looked = 1.5f;

    [Fact]
    public void TheCameraStandsStillOnceItHasArrivedWhateverThePlayerTaps()
    {
        Enter();
        (string Move, Action Make)[] moves =
        [
            ("the room's fly-in", () => { }),
            ("a tap on the sky", () => Hand.Tap(Sky)),
            ("a tap that opens a close-up", () => Hand.Tap(SpotOn(Room.winchView.interactable!.collider))),
            ("a tap on the sky in the close-up", () => Hand.Tap(Sky)),
            ("the way back", () => Hand.Type(Key.Escape)),
        ];
        foreach (var (move, make) in moves)
        {
            make();
            Session.Wait(Looked);
            var (eye, turn, lens) = (Eye.Node.Position, Eye.Node.Rotation, Eye.FieldOfView);
            Session.Wait(3);
            Assert.True(
                Vector3.Distance(eye, Eye.Node.Position) < 0.001f
                    && MathF.Abs(Quaternion.Dot(turn, Eye.Node.Rotation)) > 0.999999f
                    && MathF.Abs(lens - Eye.FieldOfView) < 0.01f,
                $"after {move} the camera moved from {eye} to {Eye.Node.Position} with no input"
            );
        }
        Assert.Null(Room.currentView);
    }
}
