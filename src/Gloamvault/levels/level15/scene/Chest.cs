using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The padlocked chest, in parts that the blast can scatter.</summary>
internal sealed class Chest
{
    private const float Width = 0.78f;
    private const float Height = 0.38f;
    private const float Depth = 0.48f;
    private const float Yaw = -10;

    public Chest(RoomBuilder room, Node hoard)
    {
        var chest = hoard.Child("Chest", ChestPlace, new(0, Yaw, 0));
        Bottom = chest.Child("Bottom").Add(Body());
        Top = chest.Child("Lid", new(0, Height, Depth / 2));
        Top.Add(Lid().At(0, 0, -Depth / 2)).HintAt(new(0, 0.1f, -Depth));
        var cover = Top.DragRotator(-Vector3.UnitX, range: (-110, 0), autoComplete: true, enabled: false);

        var hasp = Hasp(Top);

        Padlock = chest.Child("Padlock", new(0, Height - 0.2f, -Depth / 2 - 0.06f));
        var key = Padlock
            .Child("Keyhole", new(0, 0, -0.2f), new(0, 90, 0))
            .MovingPart("Key", home: ChestView.KeyHome * Vector3.UnitX, offset: 0.25f * Vector3.UnitX);
        var bow = key.Child("Bow").Add(Items15.KeyInLock.Turned(z: -90).Scaled(0.85f));
        var keyTap = key.Tappable(enabled: false, size: new(0.3f, 0.2f, 0.2f));
        Twitching(bow, keyTap);
        var view = new ChestView
        {
            chestCover = cover,
            keyTarget = chest
                .Child("Lock", Padlock.LocalPosition)
                .UseTarget(Items15.Key, size: new(Width + 0.4f, 0.8f, 0.2f))
                .Revealing(key),
            key = keyTap,
            padlock = Unlocking(Padlock, key),
            chestLock = hasp,
            padlockShadow = Bottom
                .Child("Shadow", new(0, Height - 0.21f, -Depth / 2 - 0.012f))
                .Add(Shapes.Extrude(Outlines.Circle(0.085f), 0.002f, 0), Tar),
            candle = room.Pickup(Bottom, Items15.Candle, new(0, Height - 0.09f, -0.03f), enabled: false),
        };
        // The lock's spot shows nothing itself, so a refusal there would shake nothing to be seen.
        view.keyTarget.subject = Padlock;
        View = room.ChildView(chest, Framing.Fitting(1.2f, Yaw + 26, pitch: 22), view, aim: new(0, 0.42f, -0.1f));
    }

    public ChestView View { get; }
    public Node Top { get; }
    public Node Bottom { get; }
    public Node Padlock { get; }

    /// <summary>
    /// While it waits in the lock, the key gives a small turn now and then the way that it unlocks, so that it reads
    /// as a thing to turn and not as part of the lock.
    /// </summary>
    private static void Twitching(Node bow, Touchable key)
    {
        const float Degrees = 14;
        bow.Moving(time =>
        {
            var twitch = key.isEnabled ? Degrees * MathF.Max(0, Motions.Wave(time / 2.2f) - 0.8f) * 5 : 0;
            bow.LocalRotation = Rotations.About(Vector3.UnitX, twitch);
        });
    }

    private static Node Hasp(Node lid)
    {
        // Its mount faces backwards, so that a negative turn lifts it outwards.
        var hasp = lid.Child("HaspMount", new(0, 0.012f, -Depth - 0.01f), new(0, 180, 0)).Child("Hasp");
        return hasp.Add(
            Shapes.Extrude(
                Outlines.Rounded(0.08f, 0.11f, 0.02f, y: -0.045f) + Outlines.Rectangle(0.025f, 0.05f, y: -0.055f),
                0.014f
            ) + Shapes.Rod(-0.05f * Vector3.UnitX, 0.05f * Vector3.UnitX, 0.016f, 6),
            Surfaces.Brass
        );
    }

    /// <summary>How far either side of the top the padlock's turn arrow runs: clockwise, as the key turns to open.</summary>
    private const float TurnFrom = 62;

    private static Animator Unlocking(Node padlock, Node key)
    {
        var keyhole = Shapes.Extrude("M-.012 0 A.02 .02 0 1 0 .012 0 L.02 -.05 H-.02Z", 0.006f, 0).At(0, 0, -0.032f);
        // Inlaid over the keyhole, the way that the key turns: it is turned, not only pushed in.
        var turn = Ironwork.TurnArrow(0.06f, -TurnFrom, TurnFrom, 0.006f).At(0, -0.01f, -0.032f);
        padlock.Add(
            Shapes
                .Extrude("M-.085 .07 H.085 C.11 -.03 .05 -.08 0 -.105 C-.05 -.08 -.11 -.03 -.085 .07Z", 0.06f, 0.014f)
                .In(Surfaces.Gold) + (keyhole + turn).In(Surfaces.Void)
        );
        var bow = Routes.Through(
            new(-0.05f, 0.03f, 0),
            new(-0.048f, 0.12f, 0),
            new(0, 0.165f, 0),
            new(0.048f, 0.12f, 0),
            new(0.05f, 0.06f, 0)
        );
        var shackle = padlock.Child("Shackle").Add(Shapes.Tube(bow, 0.014f), Surfaces.Steel);

        var animator = padlock.Add(new Animator { Enabled = false });
        var open = animator.State("open");
        open.Turn(key).To(0.45f, new(90, 0, 0));
        open.Shift(shackle).Hold(0.45f).To(0.6f, new(0, 0.04f, 0), Ease.OutBack);
        open.Shift(padlock).Hold(0.75f).To(1.2f, new(0.1f, -0.14f, -0.2f), Ease.InQuad);
        // It falls on its side, so that the key in it lies along the sand, clear of the shackle behind.
        open.Turn(padlock).Hold(0.75f).To(1.2f, new(10, 25, 80));
        return animator;
    }

    private static Shape Body()
    {
        static Shape Wall(float length) =>
            Shapes
                .Box(length, Height / 3 - 0.004f, 0.035f, 0.008f)
                .Repeat(3, Height / 3 * Vector3.UnitY)
                .At(0, Height / 2, 0);
        var walls =
            Wall(Width).At(0, 0, Depth / 2 - 0.017f).Mirrored(Vector3.UnitZ)
            + Wall(Depth).AtBearing(90, Width / 2 - 0.017f).Mirrored();
        var strap =
            Shapes.Box(0.06f, Height, 0.014f, 0.004f).At(0, Height / 2, 0)
            + Ironwork.Rivet().Repeat(4, 0.09f * Vector3.UnitY).At(0, Height / 2, -0.007f);
        var straps = (strap.At(0.2f, 0, -Depth / 2) + strap.At(Width / 2 - 0.025f, 0, -Depth / 2))
            .Mirrored()
            .Mirrored(Vector3.UnitZ);
        var handles = Ironwork.RingPull(0.06f).AtBearing(90, Width / 2, 0.27f).Mirrored();
        var gold =
            Shapes.Box(Width - 0.07f, 0.26f, Depth - 0.07f).At(0, 0.14f, 0).In(Surfaces.Velvet)
            + Gold.MintedCoin.Turned(x: 14)
                .Scatter(60, luck => new Vector3(0, 0.285f, 0) + luck.Spread(0.31f, 0.012f, 0.16f), 5, 0)
                .In(Doubloon);
        return walls.In(Teal) + (straps + handles).In(Surfaces.Brass) + gold;
    }

    private static Shape Lid()
    {
        const float Rise = 0.3f;
        static Shape Vault(float width, float swell) =>
            Shapes
                .Extrude(
                    $"M{-Depth / 2 - swell} 0 H{Depth / 2 + swell} C.24 {Rise + swell} -.24 {Rise + swell} {-Depth / 2 - swell} 0Z",
                    width,
                    curveSteps: 7
                )
                .Turned(y: 90);
        var straps = (
            Vault(0.06f, 0.012f).At(0.2f, 0.002f, 0) + Vault(0.06f, 0.012f).At(Width / 2 - 0.025f, 0.002f, 0)
        ).Mirrored();
        var device =
            Shapes.Extrude(Carvings.SkullFigure, 0.04f).Scaled(0.22f)
            + Shapes.Extrude(Outlines.Plaque(0.6f, 0.34f, 0.04f) + Outlines.Plaque(0.58f, 0.32f, 0.04f), 0.008f, 0);
        // Buttoned, so that the velvet reads as padding rather than a flat panel.
        var tufts = Shapes
            .Ball(0.011f, 6)
            .At(Width / 2 - 0.1f, -0.008f, Depth / 2 - 0.075f)
            .Mirrored()
            .Mirrored(Vector3.UnitZ)
            .In(Surfaces.Brass);
        var lining = Shapes.Box(Width - 0.12f, 0.012f, Depth - 0.08f, 0.004f).In(Surfaces.Velvet) + tufts;
        return Vault(Width - 0.01f, 0).In(Teal)
            + straps.In(Surfaces.Brass)
            + lining
            + device.FacingFront().At(0, -0.008f, 0).In(Doubloon);
    }
}
