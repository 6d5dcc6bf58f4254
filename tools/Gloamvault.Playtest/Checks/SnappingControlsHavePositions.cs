/*
 * Collects the controls, inactive ones included, that have snapping on but an empty list of
 * positions.
 */
namespace Gloamvault.Playtest;

/// <summary>A control that snaps needs somewhere to snap to.</summary>
internal sealed class SnappingControlsHavePositions : SceneRule
{
    /// <summary>
    /// The pattern [] matches an empty list, not a null one.
    /// </summary>
    public override IEnumerable<string> FaultsOf(Level room) =>
        Every<BaseComponent>(room)
            .Where(control =>
                control is Rotator { snap: true, snapAngles: [] } or SliderBase { snap: true, snapPositions: [] }
            )
            .Select(control => $"{control.Name} snaps, but has no snap positions");
}
