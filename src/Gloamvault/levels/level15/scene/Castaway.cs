using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>Behind the arch, the last of the crew still sits fishing by his lantern.</summary>
internal static class Castaway
{
    public static void Build(RoomBuilder room, Node lagoon)
    {
        var camp = lagoon.Child("Castaway", new(0.55f, 0.16f, 2.62f), new(0, 180, 0));
        camp.Add(Shapes.Lathe("M.95 -.3 Q.8 0 .55 0 H0", 16).Scaled(1.1f, 1, 0.75f), Surfaces.Sand.Tinted(0x987c5c));
        camp.Add(
            Props.Crate(0.36f, 0.26f, 0.32f)
                + Props.Barrel(0.45f).At(-0.5f, 0, 0.12f)
                + Props.Bottle().Turned(z: 88).At(-0.2f, 0.04f, -0.34f)
        );
        camp.Lantern(new(-0.5f, 0.78f, 0.1f), brightness: 1.2f);
        camp.Add(Windbreak().At(0.5f, 0, 0.12f));

        var sailor = camp.Child("Sailor", new(0, 0.27f, 0), new(0, -28, 0)).Add(Skeleton());
        sailor.Child("Head", new(0, 0.44f, -0.03f)).Add(Head()).Swinging(new(5, 8, 6), period: 6);
        // He looks as if he might hold something, so a tap on him is refused where it is seen and heard, rather than
        // met with nothing: he is only scenery.
        room.TapZone(sailor, new(0.7f, 0.9f, 0.7f), aim: new(0, 0.2f, -0.1f), enabled: false);

        var tip = new Vector3(0, 0.55f, -0.62f);
        var rod = sailor.Child("Rod", new(0, 0.14f, -0.22f));
        rod.Add(Shapes.Tube(Routes.Sag(new(0, -0.1f, 0.1f), tip, -0.08f), 0.014f, 6, 4, taper: 0.4f), Surfaces.Pine);
        rod.Add(Shapes.Rod(tip, tip with { Y = -0.56f }, 0.004f, 3), Surfaces.Matte);
        rod.Add(Shapes.Ball(0.035f, 6).At(tip with { Y = -0.55f }), Crimson).Swinging(new(2, 0, 0));
    }

    private static Shape Skeleton()
    {
        static Shape Limb(params Vector3[] joints) =>
            Shapes.Many(
                joints.Length - 1,
                i => Shapes.Rod(joints[i], joints[i + 1], 0.016f, 5) + Shapes.Ball(0.026f, 5).At(joints[i + 1])
            );
        var ribs = Shapes.Many(
            4,
            i => Shapes.Torus(0.065f + 0.008f * i, 0.011f, 10, 4).Scaled(1.15f, 1, 0.8f).At(0, 0.16f + 0.045f * i, 0)
        );
        var arm = Limb(
            new(0, 0.33f, 0.03f),
            new(0.12f, 0.32f, 0),
            new(0.15f, 0.17f, -0.08f),
            new(0.02f, 0.14f, -0.22f)
        );
        var leg = Limb(new(0.06f, 0.03f, 0), new(0.12f, 0.05f, -0.24f), new(0.11f, -0.2f, -0.27f));
        var boot =
            Shapes.Cone(0.035f, 0.14f, 0.055f, 7) + Shapes.Ball(0.04f, 6).Scaled(1, 0.7f, 1.9f).At(0, 0.02f, -0.04f);
        return (ribs + (arm + leg).Mirrored() + Shapes.Rod(new(0, 0, 0.04f), new(0, 0.38f, 0.03f), 0.018f)).In(
                Surfaces.Bone
            )
            + boot.At(0.11f, -0.27f, -0.27f).Mirrored().In(Surfaces.Leather)
            + Shapes.Torus(0.07f, 0.035f, 10, 5).At(0, 0.04f, 0).In(Surfaces.Velvet);
    }

    private static Shape Head()
    {
        var hat = Shapes
            .Extrude("M-.24 0 Q-.12 .03 -.09 .12 Q0 .19 .09 .12 Q.12 .03 .24 0 Q0 -.04 -.24 0Z", 0.17f, 0.03f)
            .In(Surfaces.Leather.Tinted(0x282030));
        var badge = Shapes.Extrude(Carvings.SkullFigure, 0.1f, 0).Scaled(0.09f).At(0, 0.065f, -0.087f).In(Doubloon);
        return Carvings.Skull().Scaled(0.22f) + (hat + badge).Turned(z: 8).At(0, 0.085f, 0);
    }

    /// <summary>
    /// A bare board of wreck wood propped up by his camp. It bears no marks: marks read as a clue from the orbit,
    /// and nothing here is one.
    /// </summary>
    private static Shape Windbreak() =>
        Carpentry.Planks(0.36f, 0.62f, 0.12f, ragged: 0.08f).In(Surfaces.Driftwood).Turned(x: 12, y: 12);
}
