namespace Gloamvault.Room04;

/// <summary>A bone of the broken skeleton: gone once it has flown or fallen far out of the room.</summary>
public sealed class AutoRemoveSkeletonPart : Component
{
    public const float Far = 1000;

    protected override void Update()
    {
        if (MathF.Abs(Node.Position.Y) > Far)
            Node.Destroy();
    }
}
