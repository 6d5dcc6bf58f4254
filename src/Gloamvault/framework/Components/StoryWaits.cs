namespace Gloamvault;

/// <summary>
/// On a field of a view or a room that holds controls: the story waits for their AutoComplete, so they must complete.
/// The scene check holds the controls to it; nothing else reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AwaitsCompletionAttribute : Attribute;

/// <summary>
/// On a field of a view or a room that holds rotators: the story reads their progress, which is their angle over the
/// width of their range, so they need a range. The scene check holds them to it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadsProgressAttribute : Attribute;
