namespace Gloamvault.Playtest;

/// <summary>Something that would stop a player. The message says what, and where.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
