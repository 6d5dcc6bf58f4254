using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>The floor of the hall on its rock, the broken arch, the braziers, and the loose slab in the floor.</summary>
internal static class Hall
{
    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Skies.Moonlit());
        room.Base.Add(new FloatingRock(FloorRadius, Seed: 11) { Stone = Surfaces.BareRock.Tinted(0x4c4458) });

        var floor = room.Content.Child("Floor");
        floor.Add(Shapes.Cylinder(FloorRadius, 0.12f, sides: 28).At(0, -0.12f, 0), BlackMarble);
        floor.Add(Shapes.Torus(FloorRadius - 0.3f, 0.02f, 40, 4).At(0, 0.005f, 0), Gold);

        // One soaring arch, broken at its crown.
        var arch = room.Content.Child("Arch", at: new(0.3f, 0, 2.6f));
        arch.Add(Shapes.Box(0.5f, 4.6f, 0.5f).At(-2.6f, 2.3f, 0).Mirrored(), Stone);
        arch.Add(Shapes.Box(1.4f, 0.4f, 0.5f).At(-1.9f, 4.5f, 0).Turned(z: -18), Stone);
        arch.Add(Shapes.Box(1.1f, 0.4f, 0.5f).At(2.0f, 4.4f, 0).Turned(z: 22), Stone);
        arch.Lamplight(new(0, 5, -2), brightness: 0.6f);
    }

    /// <summary>A brazier on the floor; its ash pan holds the red gem.</summary>
    public static void Brazier(RoomBuilder room)
    {
        var brazier = room.Content.Child("Brazier", at: new(2.9f, 0, -0.2f));
        brazier.Add(Shapes.Cylinder(0.06f, 0.7f), Bronze);
        brazier.Add(Shapes.Lathe("M0 0 H.28 L.32 .14 H0", sides: 14).At(0, 0.7f, 0), Bronze);
        brazier.Flame(new(0, 0.86f, 0), height: 0.25f);
        var pan = brazier.Child("AshPan", at: new(0, 0.18f, 0));
        pan.Add(Shapes.Cylinder(0.18f, 0.04f, sides: 14), Surfaces.Iron);
        room.RedGem(pan, at: new(0.05f, 0.07f, -0.04f));
        room.View(pan, Framing.Fitting(0.8f, yaw: -20, pitch: 40));
    }

    /// <summary>A loose slab by the stairs; tapped, it slides aside and shows the blue gem beneath.</summary>
    public static Touchable Slab(RoomBuilder room)
    {
        var spot = room.Content.Child("FloorSpot", at: new(-0.8f, 0, -1.6f));
        spot.Add(Shapes.Box(0.44f, 0.02f, 0.44f, 0).At(0, -0.012f, 0), Surfaces.Void);
        room.BlueGem(spot, at: new(0, 0.0f, 0));
        var slab = spot.Child("Slab", at: new(0, 0.02f, 0))
            .Add(Shapes.Hewn(0.46f, 0.04f, 0.46f, seed: 12), BlackMarble);
        // A chipped corner and a gap round it say that this one stone is loose.
        slab.Add(Shapes.Torus(0.015f, 0.006f, 8, 4).Turned(x: 90).At(0.16f, 0.022f, -0.16f), Gold);
        var floorPart = slab.Tappable();
        room.View(
            spot,
            Framing.Fitting(1, yaw: 0, pitch: 55),
            new LooseCoverView
            {
                knock = floorPart,
                cover = slab,
                restAt = new(0.5f, 0.02f, 0.08f),
                restTurn = new(0, 18, 0),
                sound = "lvl11SlabAside",
            }
        );
        return floorPart;
    }
}
