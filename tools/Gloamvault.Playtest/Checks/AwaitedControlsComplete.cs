namespace Gloamvault.Playtest;

/// <summary>
/// A control whose AutoComplete the story waits for must have <c>autoComplete</c> on, which no control has by default;
/// a field marked <see cref="AwaitsCompletionAttribute"/> says that the story waits.
/// </summary>
internal sealed class AwaitedControlsComplete : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room) =>
        from field in StoryFields(room)
        where field.Has<AwaitsCompletionAttribute>()
        from control in field.Held.OfType<BaseComponent>()
        where control is not (Rotator { autoComplete: true } or Slider { autoComplete: true })
        select control is Rotator or Slider
            ? $"{field} waits for {control.Name} to complete, which has autoComplete off"
            : $"{field} waits for {control.Name} to complete, which no {control.GetType().Name} does";
}
