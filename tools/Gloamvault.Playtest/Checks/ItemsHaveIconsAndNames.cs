namespace Gloamvault.Playtest;

/// <summary>The bar shows every item by its icon, and names it when it is tapped.</summary>
internal sealed class ItemsHaveIconsAndNames : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room)
    {
        foreach (string item in ItemsGiven(room))
        {
            if (Resources.Load<Sprite>(InventoryItem.SpritePath(room.id, item)) is null)
                yield return $"the item {item} has no icon";
            if (Language.GetText(item) == Language.NULL_TEXT)
                yield return $"the item {item} has no name";
        }
    }
}
