using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The tall painted vase on the right, half filled with sand, on which the offerings lie down in its neck.</summary>
internal static class Vase
{
    private const float Height = 1.2f;
    private const float SandLevel = Height - 0.17f;
    private const string Profile =
        "M.26 0 V.05 L.19 .1 C.3 .25 .52 .55 .45 .78 Q.4 .92 .3 .98 Q.3 1.08 .41 1.16 V1.2 H.36 L.33 1.08";

    /// <summary>The inside of the neck, down to below the sand, in the unglazed clay under the paint.</summary>
    private const string Throat = "M.33 1.08 L.3 1.02 Q.27 .97 .26 .9";

    public static VaseView Build(RoomBuilder room)
    {
        var vase = room.Content.Child("Vase", new(3.12f, 0.1f, -1.1f), new(0, Layout16.Right, 0)).Add(Body());
        vase.Lamplight(at: new(-0.35f, Height + 0.75f, -0.6f), brightness: 1.1f);
        var lid = vase.Child("Lid", at: new(0, Height, 0)).Add(Lid());
        lid.Add(new RigidBody { IsKinematic = true });

        // The thrown lid comes down on the paving at the vase's right, whole inside the close-up, and lies there. Its tap zone
        // goes off once tapped, so it lands on a collider of its own, and the ground ends where the paving does.
        lid.Child("Rim")
            .OnLayer(Layers.IgnoreRays)
            .Add(new BoxCollider { Center = new(0, 0.1f, 0), Size = new(0.8f, 0.2f, 0.8f) });
        var ground = vase.Child("Ground").OnLayer(Layers.IgnoreRays);
        ground.Add(
            new BoxCollider
            {
                Center = new(0, -0.23f, 0.4f),
                Size = new(3, 0.2f, 2.2f),
                Role = ColliderRole.Solid,
            }
        );
        ground.Add(
            new BoxCollider
            {
                Center = new(0, -0.06f, 0),
                Size = new(0.7f, 0.14f, 0.7f),
                Role = ColliderRole.Solid,
            }
        );

        var gem = room.BlueGem(vase, at: new(0.14f, SandLevel + 0.09f, -0.06f), enabled: false);
        return room.View(
            vase,
            Framing.Fitting(1.35f, Layout16.Right + 15, pitch: 50),
            new VaseView
            {
                coverTap = lid.Tappable().With(tap => tap.targetScript = gem),
                toolPickup = room.Pickup(
                    vase,
                    Items16.Pickaxe,
                    new(-0.06f, SandLevel + 0.05f, 0),
                    new(82, -12, 0),
                    enabled: false
                ),
                scroll = room.Scroll(vase, new(0.06f, SandLevel + 0.07f, 0.15f), new(0, 35, 0), enabled: false),
                gemPickup = gem,
                coverForce = lid.Add(new AddForce { force = new(60, 50, 16), torque = new(-5, 0, -30) }),
            },
            aim: new(0, Height - 0.2f, 0),
            zone: new(1, 1.7f, 1)
        );
    }

    private static Shape Body() =>
        Shapes.Lathe(Profile, 24).In(Surfaces.Gloss.Tinted(0xa84c28))
        + Shapes.Lathe(Throat, 24).In(Surfaces.Matte.Tinted(0x5c2c1c))
        + Shapes.Lathe("M.43 .54 Q.478 .66 .456 .79", 24).In(Obsidian)
        + Carvings.Frets(MathF.Tau * 0.465f, 0.15f).Scaled(1, 1, 0.5f).Wrapped(0.465f).At(0, 0.665f, 0).In(Turquoise)
        + (Shapes.Torus(0.435f, 0.014f).At(0, 0.53f, 0) + Shapes.Torus(0.452f, 0.014f).At(0, 0.8f, 0)).In(Surfaces.Bone)
        + Carvings.Feather(0.3f).Turned(x: -30).At(0, 0.2f, 0).Around(12, 0.262f).In(Surfaces.Bone)
        + Carvings.Ring(0.12f, 0.028f, 12).At(0.42f, 0.96f, 0).Mirrored().In(Obsidian)
        + Sand()
        + Shapes.Hewn(0.7f, 0.14f, 0.7f).At(0, -0.06f, 0).In(PaleStone);

    /// <summary>Sand heaped a little in the neck, with pebbles in it.</summary>
    private static Shape Sand()
    {
        var chance = new Chance(7);
        var heap = Shapes.Dome(0.285f, sides: 20).Scaled(1, 0.16f, 1).Roughened(0.008f, 0.12f);
        var pebbles = Shapes.Many(
            9,
            i =>
                Terrain
                    .Boulder(0.022f, 0.016f, 0.014f, i)
                    .AtBearing(chance.Between(0, 360), chance.Between(0.08f, 0.24f), 0.02f)
        );
        return heap.At(0, SandLevel - 0.04f, 0).In(Surfaces.Sand) + pebbles.At(0, SandLevel - 0.02f, 0).In(PaleStone);
    }

    // Under the rim a collar that sits in the vase's throat, so that the lid lying on its back reads as a lid.
    private static Shape Lid() =>
        Shapes.Lathe("M0 0 H.42 V.03 Q.34 .2 .06 .24", 24).In(Turquoise)
        + Shapes.Lathe("M.25 0 V-.07 H.29 V0", 24).In(Surfaces.Matte.Tinted(0x5c2c1c))
        + (Shapes.Lathe("M.09 .22 L.035 .28 Q.11 .34 0 .42", 12) + Shapes.Torus(0.415f, 0.02f).At(0, 0.02f, 0)).In(
            Surfaces.Gold
        )
        + Carvings.Feather(0.24f).Turned(x: -108).At(0, 0.245f, 0).Around(10, 0.07f).In(Surfaces.Gold);
}
