namespace Gloamvault.Art;

// Door leaves for exits, beside the plain arched one.
public static partial class Carpentry
{
    /// <summary>
    /// A crypt's or a cellar's door: <see cref="ArchedDoor"/> boards crossed by iron bands that end in hinge knuckles on
    /// the left, studded with nail heads, with a ring pull on the right. The boards take the surface; the iron is fixed.
    /// </summary>
    public static Shape BandedDoor(float width, float height, int bands = 3, float thickness = 0.07f)
    {
        float front = -thickness / 2;
        var band = Shapes.Box(width - 0.04f, 0.07f, 0.014f, 0.004f);
        var knuckle = Shapes.Cylinder(0.024f, 0.09f, sides: 8).At(-width / 2, -0.045f, 0);
        int studs = Bond.Count(width - 0.1f, 0.09f);
        var nails = Ironwork.Rivet(0.012f).Repeat(studs, (width - 0.14f) / MathF.Max(studs - 1, 1) * Vector3.UnitX);
        var strap = band + knuckle + nails.At(0, 0, -0.007f);
        float reach = height - width / 2;
        var straps = Shapes.Many(bands, i => strap.At(0, reach * (0.15f + 0.75f * i / MathF.Max(bands - 1, 1)), 0));
        var pull = Ironwork.RingPull(0.05f).At(width * 0.3f, height * 0.45f, -0.007f);
        return ArchedDoor(width, height, thickness: thickness)
            + (straps + pull).At(0, 0, front - 0.007f).In(Surfaces.Iron);
    }
}
