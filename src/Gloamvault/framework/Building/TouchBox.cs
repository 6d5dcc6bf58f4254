namespace Gloamvault;

/// <summary>The collider through which a control is touched.</summary>
internal static class TouchBox
{
    /// <summary>In room units: a little slack round a model, and the least that a finger can hit in a close-up.</summary>
    private const float Slack = 0.03f;
    private const float LeastSize = 0.2f;

    /// <summary>Adds a box of the given size or, without one, a box that fits the model.</summary>
    public static void AddTouchBox(this Node node, Node model, Vector3? size)
    {
        // Mechanisms are often built under scaled parents, where a room unit is many of their own.
        var unit = 1 / node.WorldScale.X;
        node.Add(
            size is { } given
                ? new BoxCollider { Size = given }
                : BoxCollider.Around(model, Slack * unit, LeastSize * unit)
        );
    }
}
