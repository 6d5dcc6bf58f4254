namespace Gloamvault.Engine;

/// <summary>The one door through which input enters the game, whether a hand or a bot is behind it.</summary>
public interface IInputSource
{
    /// <summary>Adds this step's events to the list.</summary>
    void Poll(List<InputEvent> events);
}
