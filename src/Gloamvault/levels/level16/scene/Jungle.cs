/*
 * Grows the plants over the temple and round its foot. Build makes one corner creeper and one side
 * of ledge growth at a time and turns them into place, then adds palms, undergrowth, fireflies and
 * a flock. The trailers go into the room's base, with the rock they hang from. Strand is the
 * hanging vine that both Curtains and Trailer use, and it draws from the caller's Chance, so the
 * order of draws decides the shapes.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>What is taking the temple back: creepers down its corners, palms, ferns and fireflies.</summary>
internal static class Jungle
{
    public static void Build(RoomBuilder room)
    {
        var jungle = room.Content.Child("Jungle");
        for (var corner = 0; corner < 4; corner++)
            jungle.Add((Strangler(corner) + Curtains(corner)).Turned(y: corner * 90), Jade);

        // Palms are moved out from the middle and then turned, which carries them round the
        // temple. Turned first, they would all stand at the front.
        jungle
            .Add(Palm(3.1f, lean: 0.75f, seed: 1).At(0, 0, -3.5f).Turned(y: 132))
            .Add(Palm(2.1f, lean: 0.6f, seed: 2).At(0, 0, -3.6f).Turned(y: 140))
            .Add(Palm(2.7f, lean: 0.7f, seed: 3).At(0, 0, -3.6f).Turned(y: -138))
            .Add(Undergrowth());
        room.Base.Add(Shapes.Many(12, Trailer), Jade);
        jungle.Child("Fireflies", at: new(0, 1.6f, 0)).Add(Particles.Fireflies(new(8, 3, 8)));
        room.Background.Flock(new(0, 8.2f, 0), 4.8f, 3, 0xc84830);
    }

    /// <summary>A woody creeper that clambers up one corner, from step to step.</summary>
    private static Shape Strangler(int seed)
    {
        var chance = new Chance(seed + 40);
        List<Vector3> holds = [new(Tiers[0].Reach + 0.2f, 0, -Tiers[0].Reach + 0.1f)];
        // Even corners climb three tiers and odd ones all four.
        foreach (var (reach, top) in Tiers.Take(3 + seed % 2))
        {
            // Two holds a tier keep the creeper outside the wall and then bring it over the ledge.
            // For the lowest tier they are at heights 1.5 and 2.14, and the next begins at 2.5. A
            // tier less than 0.64 high would make the route double back.
            holds.Add(new(reach + 0.14f, top - 0.6f, -reach + chance.Between(0.1f, 0.45f)));
            holds.Add(new(reach + 0.12f, top + 0.04f, -reach + chance.Between(-0.05f, 0.3f)));
        }

        var route = Routes.Through([.. holds]);
        return Shapes.Tube(route, 0.06f, 26, 5, taper: 0.4f).In(Surfaces.Bark)
            + Foliage.Vine(route, 0.17f, 0.085f, seed);
    }

    /// <summary>Clumps on the ledges of one side, with the strands that hang from them.</summary>
    private static Shape Curtains(int seed)
    {
        // Seeds 50 to 53 stay apart from the 40 to 43 of Strangler and the 70 to 81 of Trailer.
        var chance = new Chance(seed + 50);
        return Shapes.Many(
            6,
            i =>
            {
                // Six clumps make two to a tier, left then right, on the lowest three. For i = 3
                // that is the second tier on the right: x between 1.53 and 1.88, at height 3.14.
                var (reach, top) = Tiers[i / 2];
                var root = new Vector3(
                    (i % 2 * 2 - 1) * (reach - chance.Between(0.2f, 0.55f)),
                    top + 0.04f,
                    -reach - 0.06f
                );
                var strands = Shapes.Many(
                    2,
                    n => Strand(root + new Vector3(n * 0.2f - 0.1f, 0, -0.07f), chance.Between(0.35f, 0.9f), chance)
                );
                return strands
                    + Foliage.Leaves(new(0.3f, 0.13f, 0.16f), 34, 0.09f, chance.Seed()).At(root + 0.1f * Vector3.UnitZ);
            }
        );
    }

    private static Shape Strand(Vector3 from, float length, Chance chance) =>
        Foliage.Vine(
            Routes.Line(from, from + new Vector3(chance.Spread(0.06f), -length, 0)),
            0.06f,
            0.06f,
            chance.Seed()
        );

    private static Shape Trailer(int index)
    {
        var chance = new Chance(index + 70);
        // Starts at radius 4.32, just beyond the rim, so that the strand hangs clear of the edge.
        return Strand(
            Routes.Bearing(index * 30 + chance.Spread(12), IslandRadius + 0.22f, -0.2f),
            chance.Between(0.8f, 2),
            chance
        );
    }

    private static Shape Palm(float height, float lean, int seed) =>
        Foliage.Palm(height, lean, Surfaces.Bark.Shaded(1.3f), Jade.Tinted(0x3c7c48), seed: seed);

    private static Shape Undergrowth()
    {
        // Ferns and bushes keep out of the bearings from 318 through 0 to 38, and the grass from
        // 346 to 14, so the front stays open.
        float[] ferns = [38, 50, 62, 118, 150, 162, 205, 216, 236, 305, 318];
        float[] bushes = [44, 126, 146, 228, 312];
        return Shapes
                .Group(ferns.Select((bearing, i) => Foliage.Fronds(0.5f, 7, i).AtBearing(bearing, 3.7f)))
                .In(Jade.Tinted(0x488448))
            + Shapes
                .Group(bushes.Select((bearing, i) => Foliage.Bush(0.3f, 0xe04860, i).AtBearing(bearing, 3.8f)))
                .In(Jade)
            + Foliage
                .Grass(0.2f)
                .Scatter(60, chance => Routes.Bearing(chance.Between(14, 346), chance.Between(3.45f, 3.9f), -0.04f))
                .In(Surfaces.Grass)
            + (
                Masonry.Rubble(0.3f, 6, 0.26f, 1).At(2.95f, 0, 1.4f)
                + Masonry.Rubble(0.3f, 6, 0.28f, 2).At(-2.2f, 0, -2.9f)
            ).In(PaleStone);
    }
}
