/*
 * Plants the vault with grass, flowers and bushes on the ground and vines on the gate and over the
 * rock's edge, and adds fireflies and a flock. Build makes one Garden node and passes it to Beds
 * and Creepers. The scattered plants share the Verge function for their places, and a different
 * seed for each kind keeps them from landing on the same spots.
 */
namespace Gloamvault;

/// <summary>What has grown over the vault since its keeper left.</summary>
internal static class VaultGarden
{
    private static readonly Surface Ivy = Surfaces.Leaf.Tinted(0x3c6c48);
    private static readonly Color Lilac = 0xb088e0;

    public static void Build(Node vault)
    {
        var garden = vault.Child("Garden");
        Beds(garden);
        Creepers(garden);
        garden.Child("Fireflies", new(0, 1.8f, -0.6f)).Add(Particles.Fireflies(new(9, 4.5f, 5)));
        garden.Flock(new(0, 4.6f, 8), radius: 5.5f, count: 4, 0xe8dcd4, size: 0.9f);
    }

    private static void Beds(Node garden)
    {
        // The random side and the 22 to 95 degrees leave a gap of 44 degrees round bearing 0,
        // where the steps come down. The distances stay inside the rock's radius of 3.7.
        Vector3 Verge(Chance chance) =>
            Routes.Bearing(chance.Pick(-1, 1) * chance.Between(22, 95), chance.Between(2.5f, 3.4f), -0.04f);
        garden
            .Add(Foliage.Grass(0.26f).Scatter(90, Verge, seed: 1), Surfaces.Grass)
            .Add(Foliage.Flowers(Lilac, 0.28f).Scatter(14, Verge, seed: 2), Surfaces.Grass)
            .Add(Foliage.Flowers(0xf0d8a0, 0.22f).Scatter(10, Verge, seed: 3), Surfaces.Grass)
            .Add(Foliage.Bush(0.46f, Lilac, seed: 1).At(-2.55f, 0, -0.25f), Ivy)
            .Add(Foliage.Bush(0.4f, 0xe890a0, seed: 2).At(2.6f, 0, -0.3f), Ivy)
            .Add(
                Foliage.Fronds(0.6f, seed: 3).At(2.1f, 0, -1.15f) + Foliage.Fronds(0.5f, seed: 4).At(-2.15f, 0, -1.2f),
                Surfaces.Leaf
            );
    }

    private static void Creepers(Node garden)
    {
        var overTheArch = Routes.Through(
            new(-2, 0.8f, 0.55f),
            new(-1.85f, 2.2f, 0.55f),
            new(-2.05f, 3.4f, 0.55f),
            new(-1.6f, 4.5f, 0.55f),
            new(-0.8f, 5.15f, 0.6f)
        );
        var upTheJamb = Routes.Through(new(2.05f, 0.8f, 0.55f), new(1.85f, 1.6f, 0.55f), new(2.05f, 2.7f, 0.55f));
        garden.Add(
            Foliage.Vine(overTheArch, 0.24f, 0.085f, seed: 1) + Foliage.Vine(upTheJamb, 0.2f, 0.085f, seed: 2),
            Ivy
        );

        // Each vine draws a length and then a seed, so a bearing inserted in the list changes the
        // vines after it.
        var chance = new Chance(8);
        foreach (float bearing in new[] { -74, -41, -33, -12, 17, 24, 43, 78 })
        {
            // The vine starts on the rock at 3.95 * 0.92 = 3.63, bends out to 4.03, past the
            // radius of 3.7, and only then drops, so it clears the edge.
            var lip = Routes.Bearing(bearing, 3.95f, -0.02f);
            var hanging = Routes.Through(
                lip * 0.92f,
                lip * 1.02f - Vector3.UnitY * 0.3f,
                lip - Vector3.UnitY * chance.Between(1, 2.1f)
            );
            garden.Add(Foliage.Vine(hanging, 0.14f, 0.075f, chance.Seed()), Ivy);
        }
    }
}
