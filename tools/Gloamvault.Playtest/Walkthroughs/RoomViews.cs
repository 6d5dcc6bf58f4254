namespace Gloamvault.Playtest;

/// <summary>Lets a walkthrough reach the close-ups that a room's script has no need to name.</summary>
public static class RoomViews
{
    public static T ViewOf<T>(this Level room)
        where T : View => room.views.OfType<T>().Single();
}
