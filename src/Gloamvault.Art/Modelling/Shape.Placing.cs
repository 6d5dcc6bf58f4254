namespace Gloamvault.Art;

// Placing and copying. Each step acts on the result of the one before: scale, then turn, then move.
public sealed partial class Shape
{
    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Placed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns by degrees about z, then x, then y, as a node does.</summary>
    public Shape Turned(float x = 0, float y = 0, float z = 0) =>
        Placed(
            Matrix4x4.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            )
        );

    public Shape Turned(Vector3 degrees) => Turned(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Tips an upright shape so that its top faces the front: a lathed knob, ready for a wall.</summary>
    public Shape FacingFront() => Turned(x: -90);

    /// <summary>Lays a shape on its back so that its front faces up: an extruded slab, ready for a floor.</summary>
    public Shape FacingUp() => Turned(x: 90);

    /// <summary>Turns the shape's top to point along a direction.</summary>
    public Shape Pointing(Vector3 direction)
    {
        var up = Vector3.Normalize(direction);
        var right = MathF.Abs(up.Y) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Placed(Matrix4x4.CreateWorld(Vector3.Zero, -Vector3.Cross(right, up), up));
    }

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Placed(Matrix4x4.CreateScale(x, y, z));

    public Shape Scaled(Vector3 factors) => Placed(Matrix4x4.CreateScale(factors));

    /// <summary>Stands the shape on a circle about y, its front outwards. Bearing 0 is the front, 90 the left.</summary>
    public Shape AtBearing(float degrees, float radius, float y = 0) => At(0, y, -radius).Turned(y: degrees);

    /// <summary>The shape and its twin across x = 0.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1, 1);

    /// <summary>The shape and its twin across the plane square to an axis.</summary>
    public Shape Mirrored(Vector3 axis) => this + Placed(Matrix4x4.CreateReflection(new Plane(axis, 0)));

    /// <summary>A row of copies a step apart, centred on where the shape is.</summary>
    public Shape Repeat(int count, Vector3 step) => Shapes.Many(count, i => At(step * (i - (count - 1) / 2f)));

    /// <summary>A ring of copies about y, the first at the front.</summary>
    public Shape Around(int count, float radius = 0) => Shapes.Many(count, i => AtBearing(360f * i / count, radius));

    /// <summary>A ring of copies about z, as on a dial, the first at the top.</summary>
    public Shape Radial(int count, float radius = 0) =>
        Shapes.Many(count, i => At(0, radius, 0).Turned(z: 360f * i / count));

    /// <summary>Copies spaced along a curve from end to end, unturned.</summary>
    public Shape Along(Route route, int count) => Shapes.Many(count, i => At(route(i / MathF.Max(count - 1, 1))));

    /// <summary>Copies at the places that <paramref name="where"/> draws, each with its own bearing and size.</summary>
    public Shape Scatter(int count, Func<Chance, Vector3> where, int seed = 0, float sizeSpread = 0.3f)
    {
        var chance = new Chance(seed);
        return Shapes.Many(
            count,
            _ => Scaled(1 + chance.Spread(sizeSpread)).Turned(y: chance.Spread(180)).At(where(chance))
        );
    }

    /// <summary>Turned by up to so many degrees about each axis: nothing made by hand sits true.</summary>
    public Shape Askew(Chance chance, float degrees) => Turned(chance.Spread(degrees, degrees, degrees));

    public Shape Placed(Matrix4x4 placement) =>
        MapPieces(piece => piece with { Placement = piece.Placement * placement });
}
