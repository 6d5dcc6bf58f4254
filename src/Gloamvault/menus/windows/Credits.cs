namespace Gloamvault;

/// <summary>Names the libraries that the game is built on, and their licences.</summary>
public sealed class Credits : Window;
