namespace Gloamvault;

/// <summary>
/// What a thing does when it will not do what the player asked: it gives a short shake and a dull clack. It changes
/// nothing else, so that a wrong guess is seen and heard but never costs anything.
/// </summary>
public static class Refusal
{
    public const string Sound = "ui_refused";

    /// <summary>
    /// Shakes the thing that <paramref name="node"/> stands for, and clacks; but not at a tap that shows an item's way
    /// to its place, which answers for the place, yes or no, as it arrives.
    /// </summary>
    public static void Refuse(Node node)
    {
        if (InventoryItem.ShowAnswersTheTap)
            return;

        SoundEngine.instance.PlaySound(Sound);
        if (Shown(node) is { } thing)
            Shudder.Start(thing, node.Get<Collider>()?.Bounds.Size.Length() ?? 1);
        node.Get<BaseComponent>()?.onRefused?.Invoke();
    }

    /// <summary>Jolts a button of the interface that cannot be used now, and clacks.</summary>
    public static void RefuseButton(Node button)
    {
        SoundEngine.instance.PlaySound(Sound);
        Jolt.Start(button);
    }

    /// <summary>The node whose models show the refusing thing: a tap zone or a use target's spot shows none itself.</summary>
    public static Node? Shown(Node node)
    {
        if ((node.Get<Interactable>()?.subject ?? node.Get<BaseComponent>()?.subject) is { } subject)
            return subject;

        // Not above the room's own root, or a stray zone would shake the whole room.
        for (var at = node; at is not null && at != Level.instance?.content; at = at.Parent)
            if (at.GetInChildren<MeshRenderer>() is not null)
                return at;

        return null;
    }
}
