namespace Gloamvault.Playtest;

/// <summary>
/// Going back opens a view's parent, and the end of a cut scene its target; when the story has closed that view for
/// good, nothing opens and the player is stranded.
/// </summary>
internal sealed class BackNeverLeadsToAClosedView : SceneRule
{
    public override IEnumerable<string> FaultsIn(Story story)
    {
        foreach (var (open, closed, role) in story.Strandings)
            yield return $"{open.Name} was open while its {role} {closed.Name} was closed for good";

        // Views that the player can still enter by their tap zone, after the story closed where they lead.
        foreach (var view in story.Enterable)
        {
            foreach (var (role, closed) in new[] { ("parent", view.parent), ("target", view.targetView) })
            {
                if (closed is not null && story.ClosedForGood.Contains(closed))
                    yield return $"{view.Name} can still be entered, but its {role} {closed.Name} is closed for good";
            }
        }
    }
}
