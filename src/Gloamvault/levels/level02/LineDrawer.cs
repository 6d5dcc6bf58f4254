namespace Gloamvault.Room02;

/// <summary>The bolt of lightning from one lit dot of the book to the next.</summary>
public sealed class LineDrawer : Component
{
    public bool isActive;
    public required LightningBolt lineDrawComponent;

    /// <summary>The bolt's ends are the first two children of its node.</summary>
    public void DrawLine(Vector3 startPoint, Vector3 endPoint)
    {
        var ends = lineDrawComponent.Node.Children;
        (ends[0].Position, ends[1].Position) = (startPoint, endPoint);
        lineDrawComponent.Play();
        isActive = true;
    }

    public void StopDrawing()
    {
        lineDrawComponent.Stop();
        isActive = false;
    }
}
