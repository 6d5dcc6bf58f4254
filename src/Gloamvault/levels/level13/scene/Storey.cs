namespace Gloamvault.Room13;

/// <summary>One floor of the shack. Each wall has a frame at its foot, with the player at -z.</summary>
internal sealed class Storey
{
    public Storey(Node floor, Vector3 size)
    {
        (Floor, Size) = (floor, size);
        Node Wall(string name, float bearing, float reach) =>
            floor.Child(name, Routes.Bearing(bearing, reach), turn: new(0, bearing, 0));
        (Front, Back) = (Wall("Front", 0, size.Z / 2), Wall("Back", 180, size.Z / 2));
        (Left, Right) = (Wall("Left", 90, size.X / 2), Wall("Right", -90, size.X / 2));
    }

    public Node Floor { get; }
    public Vector3 Size { get; }
    public Node Front { get; }
    public Node Left { get; }
    public Node Back { get; }
    public Node Right { get; }

    public float WidthOf(Node wall) => wall == Front || wall == Back ? Size.X : Size.Z;
}
