namespace Gloamvault.Room12;

/// <summary>
/// The broken top of a felled tower's stump: ragged teeth of brick round its rim, loose stones lying on it and embers
/// glowing in its throat. Without it the stump ended in a clean ring, and read from the ship as a chimney, not a ruin.
/// </summary>
internal static class Ruin
{
    private const int Teeth = 14;
    private const float StoneWidth = 1.3f;
    private const float CourseHeight = 0.8f;
    private const int MostCourses = 3;

    private static readonly Color EmberGlow = 0xff6a28;

    /// <summary>Crowns the top of a drum of brick, hidden until the tower falls.</summary>
    /// <param name="top">The drum's top, in its frame.</param>
    /// <param name="radius">The middle of its wall there.</param>
    public static Node Build(Node drum, float top, float radius, Surface brick, int seed)
    {
        var ruin = drum.Child("Ruin", at: new(0, top, 0), active: false);
        ruin.Add(Crown(radius, new Chance(seed)), brick.Shaded(0.8f));
        ruin.Glow(new(0, -0.6f, 0), EmberGlow, radius: radius * 0.9f, brightness: 0);
        ruin.Child("Embers", at: new(0, -0.4f, 0)).Add(Particles.Embers(1.8f));
        return ruin;
    }

    /// <summary>
    /// Broken courses standing round the rim, from none to a few stones high, each a little askew; here and there a
    /// stone fallen on the rim beside them.
    /// </summary>
    private static Shape Crown(float radius, Chance chance) =>
        Shapes.Many(
            Teeth,
            tooth =>
            {
                var bearing = 360f * tooth / Teeth + chance.Spread(6);
                var courses = chance.OneIn(4) ? 0 : 1 + (int)chance.Between(0, MostCourses);
                var stones = Shapes.Many(
                    courses + 1,
                    course =>
                    {
                        // The lowest stone of each tooth is a loose one, lying on the rim where a column has none.
                        var lying = course == courses && courses == 0;
                        var width = StoneWidth * (lying ? 0.6f : chance.Between(0.75f, 1.05f)) * (1 - 0.15f * course);
                        var stone = Shapes.Hewn(width, CourseHeight * 0.9f, 0.5f, chance.Seed()).Askew(chance, 5);
                        return lying
                            ? stone.Turned(y: chance.Between(0, 90)).At(0, CourseHeight * 0.3f, chance.Spread(0.2f))
                            : stone.At(0, (course + 0.5f) * CourseHeight, 0);
                    }
                );
                return stones.AtBearing(bearing, radius, 0);
            }
        );
}
