namespace Gloamvault.Engine;

/// <summary>What effects need to know of the frame they live in.</summary>
internal static class EffectSpace
{
    /// <summary>One number for the node's world scale, since a glow or a spark cannot be squashed.</summary>
    public static float EffectScale(this Node node) => Vector3.Dot(node.WorldScale, Vector3.One) / 3;

    /// <summary>The one gravity of the world, in the node's own axes and units, so that a rope falls as bodies do.</summary>
    public static Vector3 LocalGravity(this Node node) => node.ToLocalDirection(Physics.Gravity) / node.EffectScale();
}
