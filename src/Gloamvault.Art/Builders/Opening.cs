namespace Gloamvault.Art;

/// <summary>A doorway or window left in a wall. <paramref name="X"/> is measured from the middle of the wall's front.</summary>
public readonly record struct Opening(float Width, float Height, float X = 0, float Sill = 0, bool IsArched = true)
{
    /// <summary>Half the opening's width at a height on the wall; 0 above and below it.</summary>
    internal float HalfWidthAt(float y)
    {
        float radius = Width / 2;
        float aboveSpring = y - (Sill + Height - radius);
        if (y < Sill || y > Sill + Height)
            return 0;
        return IsArched && aboveSpring > 0
            ? MathF.Sqrt(MathF.Max(radius * radius - aboveSpring * aboveSpring, 0))
            : radius;
    }
}
