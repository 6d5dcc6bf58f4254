namespace Gloamvault;

/// <summary>Makes parts of a scene answer to a tap or to an item. Without a size, the collider fits the model.</summary>
public static class Taps
{
    /// <summary>Reports a tap to its view and stays where it is. Unless it <paramref name="repeats"/>, only the first.</summary>
    public static Touchable Tappable(this Node node, bool enabled = true, bool repeats = false, Vector3? size = null)
    {
        var tap = node.AddTouchable(Touchable.TouchableType.Normal, node, size, enabled);
        tap.destroyAfterAction = false;
        tap.disableAfterAction = !repeats;
        return tap;
    }

    /// <summary>
    /// A place where an item is used, once. It lies over the model that it <paramref name="reveals"/>, which is hidden
    /// until then, or else over this node. It has a node of its own, so nothing of the scene goes when it is spent.
    /// </summary>
    public static Touchable UseTarget(
        this Node node,
        string item,
        Node? reveals = null,
        bool enabled = true,
        Vector3? size = null
    )
    {
        var spot = node.Child($"{item}Target", at: node.ToLocal((reveals ?? node).Position));
        var target = spot.AddTouchable(Touchable.TouchableType.UseTarget, reveals ?? node, size, enabled);
        target.itemId = [item];
        target.subject = node;
        target.targetObject = reveals;
        reveals?.SetActive(false);
        return target;
    }

    /// <summary>Has a use target reveal a model that appears some way off, and travels to it.</summary>
    public static Touchable Revealing(this Touchable target, Node model)
    {
        target.targetObject = model;
        model.SetActive(false);
        return target;
    }

    /// <summary>Keeps a close-up and its tap zone switched off until the story opens them.</summary>
    public static T Closed<T>(this T view)
        where T : View
    {
        view.isEnabled = false;
        view.interactable?.isEnabled = false;
        return view;
    }

    /// <summary>Moves the arrow of a hint about this node to a point in its frame.</summary>
    public static Node HintAt(this Node node, Vector3 point)
    {
        node.Child(Level.HintLocation, at: point);
        return node;
    }

    /// <summary>
    /// Moves the arrow of a hint about this node to a point in the frame of another, such as a view's zone pointing at
    /// the part of its subject that shows from the orbit.
    /// </summary>
    public static Node HintAt(this Node node, Node on, Vector3 point)
    {
        node.Child(Level.HintLocation).Position = on.ToWorld(point);
        return node;
    }

    internal static Touchable AddTouchable(
        this Node node,
        Touchable.TouchableType type,
        Node model,
        Vector3? size,
        bool enabled
    )
    {
        node.AddTouchBox(model, size);
        return node.Add(new Touchable { touchableType = type, isEnabled = enabled });
    }
}
