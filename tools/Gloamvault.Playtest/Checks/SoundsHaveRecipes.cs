/*
 * Finds sounds by reflection, through public instance fields with "sound" in their name in any
 * case, and reports those that load no SoundGroup.
 */
using System.Reflection;

namespace Gloamvault.Playtest;

/// <summary>Every sound that the scene names in a component's field can be played.</summary>
internal sealed class SoundsHaveRecipes : SceneRule
{
    /// <summary>
    /// A field that holds no string becomes null here and is skipped, as an empty name is.
    /// </summary>
    public override IEnumerable<string> FaultsOf(Level room) =>
        from component in Every<Component>(room)
        from field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
        where field.Name.Contains("sound", StringComparison.OrdinalIgnoreCase)
        let sound = field.GetValue(component) as string
        where !string.IsNullOrEmpty(sound) && Resources.Load<SoundGroup>(SoundGroup.Folder + sound) is null
        select $"the sound {sound} of {component.Name} has no recipe";
}
