namespace Gloamvault.Playtest;

/// <summary>
/// A touchable destroys its node and all under it once it has acted, unless told not to. Nothing that the story holds
/// may lie there but the touchable itself, and nothing to take away may lie under a part that the story destroys.
/// </summary>
internal sealed class NothingNeededIsDestroyed : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room)
    {
        var doomed = Every<Touchable>(room).Where(touchable => touchable.destroyAfterAction).ToList();
        foreach (var field in StoryFields(room))
        {
            foreach (var (held, node) in field.Held.Select(Model).OfType<(SceneObject, Node)>())
            {
                foreach (var touchable in doomed.Where(touchable => Under(held, node, touchable)))
                    yield return $"{field} holds {node.Name}, which {touchable.Name} destroys when it is tapped";
            }
        }

        foreach (var thing in Collectibles(room))
        {
            foreach (var touchable in doomed.Where(touchable => thing.Node.Parent?.IsWithin(touchable.Node) ?? false))
                yield return $"{thing.Name} lies under {touchable.Name}, which destroys it when it is tapped";
        }
    }

    public override IEnumerable<string> FaultsIn(Story story) =>
        story.Lost.Select(loss => $"{loss.Thing.Name} was destroyed with {loss.Part.Name} before it was taken");

    /// <summary>A model or a control; effects that sparkle on a thing may go with it.</summary>
    private static (SceneObject, Node)? Model(SceneObject held) =>
        held switch
        {
            Node node when node.Exists() => (node, node),
            BaseComponent control when control.Exists() => (control, control.Node),
            _ => null,
        };

    /// <summary>Whether the touchable takes the model with it. It may hold its own node, which the story knows goes.</summary>
    private static bool Under(SceneObject held, Node node, Touchable touchable) =>
        held != touchable && node.IsWithin(touchable.Node) && !(held is Node && node == touchable.Node);
}
