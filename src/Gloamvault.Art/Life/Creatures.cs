namespace Gloamvault.Art;

/// <summary>What brings a creature's face to life.</summary>
public static class Creatures
{
    public static readonly Surface Pupil = Surfaces.Gloss.Tinted(0x10141c);

    /// <summary>A round eye with a glint, looking to the front.</summary>
    public static Shape Eye(float radius, Color iris) =>
        Shapes.Ball(radius, 10).In(Surfaces.Gloss.Tinted(iris))
        + Shapes.Ball(radius * 0.62f, 8).At(0, 0, -radius * 0.52f).In(Pupil)
        + Glint(radius * 0.17f).At(-radius * 0.22f, radius * 0.26f, -radius * 1.06f);

    /// <summary>The spark for an eye of another shape. It is white in any light.</summary>
    public static Shape Glint(float radius, int sides = 5) =>
        Shapes.Ball(radius, sides).In(Surfaces.Void.Tinted(Color.White));
}
