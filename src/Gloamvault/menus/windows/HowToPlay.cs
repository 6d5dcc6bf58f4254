namespace Gloamvault;

/// <summary>Shows the controls in pictures.</summary>
public sealed class HowToPlay : Window;
