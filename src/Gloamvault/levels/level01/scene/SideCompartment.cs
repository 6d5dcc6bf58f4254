using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The small doors in the crypt's right wall: a latch across them slides aside, and two little doors swing open onto
/// the scroll, the blue gem and the unlit torch.
/// </summary>
internal static class SideCompartment
{
    private const float Width = 0.5f;
    private const float Height = 0.42f;
    private const float Inside = 0.2f;
    private const float Swing = 105;
    private const float TapSwing = -28;
    private const float TapSwingTime = 0.45f;

    /// <summary>The niche's own stone, paler than the wall outside, so that the candle light inside shows it.</summary>
    private static readonly Surface NicheStone = Surfaces.WornStone.Tinted(0x7c7a88);

    /// <summary>The bolt's length, where its middle lies shut, and how far it slides.</summary>
    private const float BoltLength = 0.22f;
    private const float BoltShutX = -0.02f;
    private const float BoltTravel = 0.12f;

    public static SideCompartmentView Build(RoomBuilder room, Node crypt)
    {
        // Turned to face out of the right wall, with the player at its -z.
        var box = crypt.Child(
            "SideCompartment",
            at: new(CryptWidth / 2 + Inside + 0.04f, 0.95f, -0.2f),
            turn: new(0, -90, 0)
        );
        box.Add(
            Shapes.Extrude(
                Outlines.Rectangle(Width + 0.12f, Height + 0.12f) + Outlines.Rectangle(Width, Height),
                0.05f
            ),
            DarkStone
        );
        Vault(box);
        // The housing that stands out of the wall round it, so that nothing of the wall hides what lies inside.
        box.Add(
            Shapes
                .Box(0.06f, Height + 0.12f, Inside + 0.04f)
                .At(Width / 2 + 0.03f, 0, Inside / 2)
                .Mirrored(Vector3.UnitX),
            Stone
        );
        box.Add(
            Shapes
                .Box(Width + 0.12f, 0.06f, Inside + 0.04f)
                .At(0, Height / 2 + 0.03f, Inside / 2)
                .Mirrored(Vector3.UnitY),
            Stone
        );

        // Amber light leaks out of it, even shut.
        box.Child("Glow", at: new(0, 0.08f, Inside * 0.3f))
            .Add(
                new Light
                {
                    Color = 0xffa040,
                    Intensity = 0.65f,
                    Range = 0.75f,
                }
            );

        var door1 = Door(box, -1);
        var door2 = Door(box, 1);
        var slider = Bolt(door1, door2);

        // The torch stands leaning on the back wall between the scroll and the gem, where neither hides it.
        var torch = room.Pickup(
            box,
            Items01.Torch,
            at: new(0.01f, -Height / 2 + 0.012f, Inside * 0.55f),
            turn: new(12, 0, -6),
            enabled: false
        );
        var scroll = room.Scroll(
            box,
            at: new(-Width / 4, -Height / 2 + 0.05f, Inside * 0.4f),
            turn: new(0, 20, 0),
            enabled: false
        );
        var gem = room.BlueGem(box, at: new(Width / 4, -Height / 2 + 0.05f, Inside * 0.4f), enabled: false);

        return room.View(
            box,
            Framing.Fitting(0.8f, yaw: -90, pitch: 6),
            new SideCompartmentView
            {
                torchPickup = torch,
                sliderLock = slider,
                door1 = door1,
                door2 = door2,
                scroll = scroll,
                gemPickup = gem,
            },
            zone: new(0.3f, 0.7f, 0.8f)
        );
    }

    /// <summary>
    /// Inside, a little vault of its own: small stones laid in mortar at the back, a worn sill underfoot and dressed
    /// slabs at the sides, so that once emptied it reads as a niche in the wall and not as a hole in the picture.
    /// </summary>
    private static void Vault(Node box)
    {
        box.Add(Shapes.Box(Width, Height, 0.02f).At(0, 0, Inside + 0.01f), DarkStone.Shaded(0.5f));
        box.Add(
            Masonry.Wall(Width, Height, depth: 0.04f, stone: 0.13f, seed: 11).At(0, -Height / 2, Inside - 0.01f),
            NicheStone
        );
        box.Add(
            Shapes.Box(Width, 0.02f, Inside, bevel: 0.004f).At(0, -Height / 2, Inside / 2)
                + Shapes.Box(Width * 0.96f, 0.004f, Inside * 0.8f, 0).At(0, -Height / 2 + 0.011f, Inside * 0.55f),
            NicheStone.Shaded(0.9f)
        );
        box.Add(
            Shapes.Box(0.012f, Height, Inside, bevel: 0.003f).At(Width / 2 - 0.006f, 0, Inside / 2).Mirrored(),
            NicheStone.Shaded(0.8f)
        );
        box.Add(Cobweb().At(-Width / 2 + 0.012f, Height / 2 - 0.012f, Inside - 0.03f), Surfaces.Matte.Tinted(0xb8b4c4));
    }

    /// <summary>
    /// The bolt rides on the right door, through a staple on each door: shut, it bridges the seam; slid right, it lies
    /// wholly on its own door, and swings away with it.
    /// </summary>
    private static Slider Bolt(DragRotator door1, DragRotator door2)
    {
        var doorAt = door2.Node.LocalPosition;
        var latch = door2.Node.Child("Latch", at: new Vector3(BoltShutX, 0, -0.05f) - doorAt);
        latch.Add(Shapes.Box(BoltLength, 0.04f, 0.02f, bevel: 0.004f), Surfaces.Iron);
        latch.Add(
            Shapes.Box(0.03f, 0.06f, 0.03f, bevel: 0.006f).At(BoltLength / 2 - 0.03f, 0, -0.015f),
            Surfaces.Brass
        );
        var slider = latch.Slider(new(BoltTravel, 0, 0));
        foreach (var (door, x) in (ReadOnlySpan<(DragRotator, float)>)[(door1, -0.08f), (door2, 0.2f)])
            door.Node.Add(
                Shapes
                    .Box(0.028f, 0.065f, 0.008f, bevel: 0.002f)
                    .At(new Vector3(x, 0, -0.066f) - door.Node.LocalPosition),
                Surfaces.Iron
            );
        return slider;
    }

    /// <summary>Grey threads strung across a top corner, where nothing has been disturbed for years.</summary>
    private static Shape Cobweb()
    {
        var rings = Enumerable
            .Range(0, 4)
            .Select(i => 0.03f + 0.022f * i)
            .Select(reach => Shapes.Rod(new(reach, 0, 0), new(0, -reach, 0), 0.0012f, sides: 3));
        var spokes = Enumerable
            .Range(1, 3)
            .Select(i => MathF.SinCos(MathF.PI / 2 * i / 4))
            .Select(turn => Shapes.Rod(Vector3.Zero, new(0.1f * turn.Cos, -0.1f * turn.Sin, 0), 0.0012f, sides: 3));
        return Shapes.Group(rings.Concat(spokes));
    }

    /// <summary>A little door hinged at its outer edge, which swings out towards its negative limit.</summary>
    private static DragRotator Door(Node box, int side)
    {
        var hinge = box.Child(side < 0 ? "Door1" : "Door2", at: new(Width / 2 * side, 0, -0.03f));
        hinge.Add(Shapes.Box(Width / 2 - 0.01f, Height - 0.01f, 0.02f).At(-Width / 4 * side, 0, 0), Surfaces.DarkOak);
        hinge.Add(
            Shapes
                .Box(Width / 2 - 0.03f, 0.025f, 0.01f)
                .At(-Width / 4 * side, Height * 0.3f, -0.012f)
                .Mirrored(Vector3.UnitY),
            Banding
        );
        hinge.Add(Shapes.Ball(0.02f).At(-Width / 2.4f * side, -0.06f, -0.02f), Surfaces.Brass);
        hinge.Add(new BoxCollider { Size = new(Width / 2, Height, 0.03f), Center = new(-Width / 4 * side, 0, 0) });
        var door = hinge.DragRotator(side < 0 ? Vector3.UnitY : -Vector3.UnitY, range: (-Swing, 0), enabled: false);

        // A tap on a little door swings it out a good way and back, so that it plainly asks to be pulled open.
        (door.reactionSize, door.reactionSpeed) = (TapSwing, TapSwingTime);
        return door;
    }
}
