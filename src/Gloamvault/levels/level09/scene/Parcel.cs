namespace Gloamvault.Room09;

/// <summary>A crate whose four sides fold down on hinges at their feet; the last side open offers what lies inside.</summary>
internal static class Parcel
{
    private const float SideOpen = -100;

    /// <param name="crate">Its origin is the middle of its floor.</param>
    public static PostBox Build(RoomBuilder room, Node crate, string name, float size, Item item, bool sidesEnabled)
    {
        var half = size / 2;
        crate.Add(Shapes.Box(size, 0.02f, size, 0.004f).At(0, 0.01f, 0), Surfaces.Pine.Shaded(0.8f));
        var sides = new DragRotator[4];
        for (var i = 0; i < 4; i++)
        {
            var bearing = 90 * i;
            var hinge = crate.Child(
                $"Side{i}",
                at: Vector3.Transform(new(0, 0.02f, -half), Rotations.FromEuler(new(0, bearing, 0))),
                turn: new(0, bearing, 0)
            );
            hinge.Add(Shapes.Box(size, size, 0.02f, 0.004f).At(0, half, 0.01f), Surfaces.Pine);
            hinge.Add(
                Shapes
                    .Box(size - 0.02f, 0.03f, 0.012f, 0)
                    .At(0, size * 0.75f, -0.004f)
                    .Repeat(2, size * 0.45f * Vector3.UnitY)
                    .At(0, -size * 0.22f, 0),
                Surfaces.Iron
            );
            hinge.Add(Shapes.Box(0.04f, 0.04f, 0.01f, 0.002f).At(0, size * 0.85f, -0.006f), Layout09.Touch);
            sides[i] = hinge.DragRotator(
                Vector3.UnitX,
                range: (SideOpen, 0),
                autoComplete: true,
                enabled: sidesEnabled
            );
        }

        var pickup = room.Pickup(crate, item, at: new(0, 0.06f, 0), turn: new(0, 20, 0), enabled: false);
        var box = crate.Add(
            new PostBox
            {
                sides = sides,
                item = pickup,
                boxName = name,
            }
        );
        RoomBuilder.Listen(box, sides);
        return box;
    }
}
