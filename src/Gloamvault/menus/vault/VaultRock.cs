/*
 * Builds the ground under the gate: the rock, a paved court, a raised terrace with carpeted steps,
 * two braziers and crystals at both sides. Build lays the rock and then calls Terrace, which uses
 * Runner and Brazier, and Crystals once for each side. The terrace takes its height from
 * Vault.Threshold, and stairs and carpet both divide that height by Steps, so they stay together
 * if the sill is raised.
 */
namespace Gloamvault;

/// <summary>The rock that the vault stands on, with its terrace, its steps and the two kinds of crystal.</summary>
internal static class VaultRock
{
    private const float Radius = 3.7f;
    private const int Steps = 6;
    private const float Tread = 0.24f;
    /// <summary>
    /// The steps come forward from here towards -Z. Flight.Foot is 0.35 - 6 * 0.24 = -1.09, and
    /// Flight.Head is 0.35 - 0.24 = 0.11, the front edge of the top step.
    /// </summary>
    private const float TerraceFront = 0.35f;

    private static readonly Surface Flags = Surfaces.Granite.Tinted(0x686474);

    /// <summary>Where the steps begin and end, for the cat to climb.</summary>
    public static (float Foot, float Head) Flight => (TerraceFront - Steps * Tread, TerraceFront - Tread);

    public static void Build(Node vault)
    {
        vault
            .Child("Rock")
            .Add(Terrain.Underside(Radius, seed: 4).FrontOnly(), Surfaces.BareRock)
            .Add(Terrain.Rim(Radius, backRise: 0.7f, seed: 2).FrontOnly().At(0, -0.02f, 0), Surfaces.Crag)
            .Add(Shapes.Cylinder(Radius - 0.2f, 0.3f, sides: 20).At(0, -0.35f, 0), Surfaces.Grass.Shaded(0.6f));
        Terrace(vault.Child("Terrace"));
        Crystals(vault, side: 1, 0x3878d8);
        Crystals(vault, side: -1, 0xd03854);
    }

    private static void Terrace(Node terrace)
    {
        float height = Vault.Threshold.Y;
        // The last argument limits the court's half width. It is 2.3 from z -0.3 inwards and
        // shrinks by 0.9 per unit in front of that, so at z -1.3 it is 1.4. This trims the front
        // corners to suit the round rock.
        var court = Masonry.Paving(
            5,
            3.8f,
            0.5f,
            seed: 5,
            (x, z) => MathF.Abs(x) < 2.3f + MathF.Min(z + 0.3f, 0) * 0.9f
        );
        // The block stops 0.08 below the sill to leave room for the flags. Its centre lies half
        // its depth of 2.3 behind TerraceFront, which puts its face exactly there, and the flags,
        // 2.4 deep, overhang by 0.05.
        terrace
            .Add(court.FrontOnly().At(0, 0, -1.45f), Flags)
            .Add(
                Masonry
                    .Block(5.2f, height - 0.08f, 2.3f, stone: 0.55f, seed: 1)
                    .FrontOnly()
                    .At(0, 0, TerraceFront + 1.15f),
                Gatehouse.DarkStone
            )
            .Add(Masonry.Paving(5.4f, 2.4f, 0.62f, seed: 6).FrontOnly().At(0, height, TerraceFront + 1.15f), Flags)
            .Add(
                Masonry.Stairs(2.7f, Steps, height / Steps, Tread, seed: 3).At(0, 0, Flight.Foot),
                Gatehouse.PaleStone.Shaded(0.85f)
            );
        terrace.Add(Runner());
        foreach (int side in new[] { -1, 1 })
            Brazier(terrace.Child("Brazier", new(side * 1.72f, 0, -0.55f)), seed: side + 2);
    }

    // A carpet up the steps, against which the cat stands out.
    private static Shape Runner()
    {
        const float Pile = 0.03f;
        const float Width = 1.3f;
        float rise = Vault.Threshold.Y / Steps;
        // One pair of path commands makes one step, 0.14 up and 0.24 along. Six pairs climb 0.84
        // and run 1.44, the same as the stone stairs.
        var steps = string.Concat(Enumerable.Repeat($"v{rise} h{Tread} ", Steps));
        // The carpet is drawn from the side, with the path's x as the way in, and the turn of -90
        // degrees lays that along z. Lift raises the treads and also starts the climb sooner by
        // the same amount, so the risers are covered too.
        Shape Strip(float width, float lift) =>
            Shapes
                .Extrude(
                    $"M-2.75 {lift} H{Flight.Foot - lift} {steps}H{Vault.Threshold.Z + 1.4f} V-.02 H-2.75Z",
                    width,
                    0.008f
                )
                .Turned(y: -90);
        var cloth = Surfaces.Matte.Tinted(0x781c34).Even();
        // The edging is lifted 0.004 more than the cloth, or it would not show. Mirroring puts it
        // at 0.54 on both sides.
        return Strip(Width, Pile).In(cloth)
            + Strip(0.05f, Pile + 0.004f).At(Width / 2 - 0.11f, 0, 0).Mirrored().In(cloth.Tinted(0xd0a050));
    }

    private static void Brazier(Node brazier, int seed)
    {
        const string Bowl = "M.2 0 L.08 .06 Q.04 .16 .1 .22 Q.3 .25 .33 .42 H.36 V.46 H.3 L0 .38";
        brazier
            .Add(Masonry.Block(0.56f, 0.72f, 0.56f, seed: seed), Gatehouse.DarkStone)
            .Add(Shapes.Hewn(0.7f, 0.13f, 0.7f, seed).At(0, 0.77f, 0), Gatehouse.PaleStone)
            .Add(Shapes.Lathe(Bowl, sides: 12).At(0, 0.83f, 0), Surfaces.Bronze);
        brazier.Child("Fire", new(0, 1.35f, 0)).Add(Particles.Fire(0.32f));
        brazier.Flame(new(0, 1.2f, 0), 0.5f, brightness: 1.3f);
        // Three smaller flames, of size 0.26, 0.31 and 0.36, stand 120 degrees apart round the
        // large one.
        for (int i = 0; i < 3; i++)
            brazier.Flame(Routes.Bearing(i * 120 + 40, 0.15f, 1.22f), 0.26f + i * 0.05f, brightness: 0);
    }

    // Blue on the left for what the keeper let slip, red on the right for what she held fast.
    private static void Crystals(Node vault, int side, Color colour)
    {
        (float Bearing, float Radius, float Y, float Size, float Lift)[] clusters =
        [
            (52, 3.15f, -0.05f, 1.1f, 2.2f),
            (62, 3.3f, -1.2f, 0.95f, -0.5f),
            (30, 2.6f, -1.9f, 0.85f, -0.9f),
        ];
        var crystals = vault.Child("Crystals");
        foreach (var (bearing, radius, y, size, lift) in clusters)
        {
            // The sign of side mirrors the bearing. Outward is not of unit length: with a lift of
            // 2.2 it measures about 2.42, so it is normalized before it serves as an offset for
            // the glow.
            var (root, outward) = (Routes.Bearing(side * bearing, radius, y), Routes.Bearing(side * bearing, 1, lift));
            // Adding side to the seed gives 53 and 51 for the first pair, so the two sides are not
            // copies of each other.
            crystals.Add(
                Terrain.Crystals(size, 6, (int)bearing + side).Pointing(outward).At(root),
                Surfaces.Crystal.Tinted(colour * 0.72f)
            );
            // The clusters at 52 and 30 degrees get a brightness of 1.2, and the one at 62 gets 0.
            crystals.Glow(
                root + outward.Normalized() * size * 0.6f,
                colour,
                radius: size * 0.8f,
                brightness: bearing < 55 ? 1.2f : 0
            );
        }
    }
}
