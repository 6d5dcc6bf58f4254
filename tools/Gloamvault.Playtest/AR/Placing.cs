namespace Gloamvault.Playtest;

/// <summary>Puts a room on the floor in augmented reality, by the controls that a player is given.</summary>
public static class Placing
{
    /// <summary>In logical pixels; it lifts the room by half a metre.</summary>
    private const float Lift = 300;

    /// <summary>Seconds that a player holds still before confirming, which lets the tracker make sure of the floor.</summary>
    private const float HoldStill = 1.5f;

    /// <summary>Where a player stands who looks for a free spot of floor.</summary>
    public static readonly Pose Standing = new(new(0, 1.3f, -1.9f), Rotations.FromEuler(26, 0, 0));

    public static void Place(Session session, Level room)
    {
        session.Tracker!.CameraPose = Standing;
        session.WaitUntil(() => room.state == Level.LevelState.Place, "the floor to be found");
        session.Wait(HoldStill);
        session.Album?.Shoot("the spot");
        session.Hand.Click(LevelUI.PLACE_BUTTON);
        session.Wait(1);
        session.Album?.Shoot("rising");

        session.WaitUntil(() => room.state == Level.LevelState.AdjustHeight, "the room to rise");
        session.Album?.Shoot("risen");
        session.Hand.Drag(Screen.Center, Screen.Center + Lift * Vector2.UnitY);
        session.Hand.Click(LevelUI.PLAY_BUTTON);
        session.WaitUntil(() => room.state == Level.LevelState.Play, "play to begin");
        session.Wait(1);
        session.Album?.Shoot("placed");
    }
}
