namespace Gloamvault.Playtest;

/// <summary>A player's way of getting about a room: by its close-ups, or on foot in augmented reality.</summary>
internal interface INavigator
{
    /// <summary>Goes to a close-up or, given null, to where the whole room shows.</summary>
    void GoTo(View? goal);

    /// <summary>Leaves the open close-up; returns what stopped that, or null.</summary>
    string? TryGoBack();

    /// <summary>Goes round the room to a yaw in degrees and a height from 0 to 1.</summary>
    void Orbit(float yaw, float height);

    /// <summary>Aims at a tap zone, from elsewhere if it does not show from here.</summary>
    Finding LookFor(Interactable zone, View? leadsTo);

    /// <summary>Aims at a thing in the view that the player has gone to.</summary>
    /// <param name="cost">Ranks the spots, lowest first.</param>
    Finding AimAt(Collider collider, View home, Func<Vector2, float>? cost);
}
