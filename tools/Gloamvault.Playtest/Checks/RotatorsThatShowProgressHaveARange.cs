namespace Gloamvault.Playtest;

/// <summary>
/// A rotator's progress is its angle over the width of its range, which is 20,000 degrees by default: one that
/// completes itself, or whose progress the story reads (<see cref="ReadsProgressAttribute"/>), needs a range.
/// </summary>
internal sealed class RotatorsThatShowProgressHaveARange : SceneRule
{
    private static readonly Rotator Default = new();

    public override IEnumerable<string> FaultsOf(Level room)
    {
        var read = StoryFields(room).Where(field => field.Has<ReadsProgressAttribute>()).ToList();
        foreach (var rotator in Every<Rotator>(room).Where(HasTheDefaultRange))
        {
            if (rotator.autoComplete)
                yield return $"{rotator.Name} completes at {rotator.autoCompleteThreshold:0%} of its range, which is unset";
            foreach (var field in read.Where(field => field.Held.Contains(rotator)))
                yield return $"{field} reads the progress of {rotator.Name}, whose range is unset";
        }
    }

    private static bool HasTheDefaultRange(Rotator rotator) =>
        rotator.minAngle == Default.minAngle && rotator.maxAngle == Default.maxAngle;
}
