namespace Gloamvault.Playtest;

/// <summary>Every use target accepts something that the player can come by.</summary>
internal sealed class NeededItemsAreGiven : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room) =>
        Touchables(room, Touchable.TouchableType.UseTarget)
            .Where(target => !target.itemId.Intersect(ItemsGiven(room), StringComparer.OrdinalIgnoreCase).Any())
            .Select(target => $"{target.Name} needs {string.Join(" or ", target.itemId)}, which is never given");
}
