namespace Gloamvault.Playtest;

/// <summary>A point of the screen to press or, when there is none, what was in the way.</summary>
public readonly record struct Finding(Vector2? Point, string Obstacle = "")
{
    public static Finding Blocked(string obstacle) => new(null, obstacle);
}
