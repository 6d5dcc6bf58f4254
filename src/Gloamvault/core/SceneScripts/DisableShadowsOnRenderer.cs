namespace Gloamvault;

/// <summary>A scene builder's tool: stops whatever is drawn in certain materials under a node from casting shadows.</summary>
public sealed class DisableShadowsOnRenderer : Component
{
    public required Material[] shadowMats;

    public void DisableShadows()
    {
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Parts is not [var first, ..] || !shadowMats.Contains(first.Material))
                continue;

            Log.Info(renderer.ToString());
            renderer.CastsShadows = false;
        }

        Destroy();
    }
}
