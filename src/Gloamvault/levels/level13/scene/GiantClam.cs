/*
 * Builds the clam puzzle's scenery and returns the view that runs it. Build lays the sandbank,
 * then hangs two valves and a gem from one hinge node, and hands the movable parts to a ClamView.
 * Both valves come from the same formula, with a negative dome for the lower one and a positive
 * dome for the upper.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>A giant clam on a sandbank among the back piles. A red glow leaks from between its lips.</summary>
internal static class GiantClam
{
    private const float Reach = 0.72f;
    private const int Ribs = 7;

    public static ClamView Build(RoomBuilder room)
    {
        var bank = room.Content.Child("Clam", at: new(-0.35f, 0.08f, 2.75f), turn: new(0, 172, 0));
        Sandbank(bank);

        var hinge = bank.Child("Hinge", at: new(0, 0.26f, 0.3f));
        hinge
            .Add(Valve(dome: -0.2f))
            .Add(Shapes.Ball(0.24f).Scaled(1.15f, 0.25f, 0.95f).At(0, -0.1f, -0.38f), Surfaces.Skin.Tinted(0xd878a0));
        hinge.Add(Shapes.Ball(0.09f).Scaled(1.7f, 0.9f, 1).At(0, 0, -0.03f), Surfaces.Bone.Tinted(0x705890));
        var top = hinge.Child("Shell", turn: new(5, 0, 0)).Add(Valve(dome: 0.24f));

        // The gem lies between the valves, just above the flesh, and starts disabled with its
        // glints dormant.
        var gem = room.RedGem(hinge, at: new(0, 0.03f, -0.38f), enabled: false);
        var view = new ClamView
        {
            clamTop = top.Tappable(),
            gem = gem,
            gemParticles = gem.Node.Child("Glints").Add(Particles.Sparkle(0.4f).Dormant()),
        };
        return room.View(
            bank,
            Framing.Fitting(1.6f, yaw: 168, pitch: 24),
            view,
            aim: new(0, 0.4f, 0),
            zone: new(1.3f, 0.8f, 1.2f)
        );
    }

    private static void Sandbank(Node bank)
    {
        bank.Add(
            Shapes.Dome(1, sides: 22).Scaled(1.1f, 0.24f, 0.85f).Roughened(0.025f, 0.3f).At(0, -0.13f, 0),
            Surfaces.Sand
        );
        bank.Add(
            Terrain
                .Boulder(0.06f, 0.035f, 0.05f)
                .Scatter(16, chance => Routes.Bearing(chance.Between(0, 360), chance.Between(0.5f, 0.72f), 0.04f)),
            Surfaces.Granite
        );
        // Bearing 0 is the front, so bearings of 95 to 135 on either side keep the grass behind
        // the clam and out of the view of its mouth.
        bank.Add(
            Foliage
                .Grass(0.45f)
                .Scatter(9, chance => Routes.Bearing(chance.Between(95, 135) * chance.Pick(1, -1), 0.8f)),
            Surfaces.Leaf.Tinted(0x387858)
        );
        bank.Add(Harbour.Coral(0.42f, seed: 1).At(-0.62f, 0, 0.15f) + Harbour.Coral(0.3f, seed: 2).At(0.66f, 0, 0));
        bank.Add(
            Shapes.Extrude(Outlines.Star(5, 0.11f, 0.04f), 0.035f, 0.014f).FacingUp().At(0.36f, 0.085f, -0.4f),
            Surfaces.Skin.Tinted(0xe87838)
        );
        bank.Lamplight(at: new(-0.2f, 0.85f, -0.8f), brightness: 0.4f);
    }

    /// <summary>A ribbed fan that spreads to the front from its hinge, pearly inside.</summary>
    private static Shape Valve(float dome)
    {
        Vector3 At(float across, float outward, float depth)
        {
            float rib = MathF.Cos(across * Ribs * MathF.Tau);
            float swell = MathF.Sin(across * MathF.PI);
            // The dome falls to nothing at the hinge, the rim and both sides. Rounding can make
            // the sine of pi slightly negative, and Max keeps that from turning the root into NaN.
            // With across and outward at 0.5 and a depth of 0.24, the dome gives about 0.237, the
            // rib takes off 0.0175, and the point lies 0.36 out at height 0.219.
            float height = depth * MathF.Sqrt(MathF.Max(swell * MathF.Sin(MathF.Pow(outward, 0.8f) * MathF.PI), 0));
            // The rib term ignores depth, so the lips of both valves wave in step.
            return Routes.Bearing(
                float.Lerp(62, -62, across),
                Reach * outward * (0.72f + 0.28f * swell),
                height + 0.035f * rib * outward
            );
        }

        var outside = Shapes
            .Sheet((u, v) => At(u, v, dome), columns: Ribs * 6, rows: 8)
            .Painted(at => Color.Lerp(0x705890, 0xd8c8d0, at.Length() / Reach));
        // The lining is flatter than the shell, stops just short of its rim, and is shifted 0.012
        // towards the mouth: down in the upper valve, up in the lower.
        var inside = Shapes.Sheet(
            (u, v) => At(u, v * 0.99f, dome * 0.8f) - 0.012f * MathF.Sign(dome) * Vector3.UnitY,
            columns: Ribs * 4,
            rows: 6
        );
        return outside.In(Surfaces.Bone) + inside.In(Surfaces.Gloss.Tinted(0xe8c8d8));
    }
}
