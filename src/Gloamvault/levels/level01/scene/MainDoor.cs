using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The crypt's iron-banded door, with its lock of four symbol wheels above a key hole under sliding plates. The leaf
/// hinges on its local z, which stands upright; its local y points out at the player.
/// </summary>
internal static class MainDoor
{
    public const float Width = 0.8f;
    public const float Height = 1.55f;
    private const float Thickness = 0.07f;
    private const float WheelRadius = 0.07f;
    private const float WheelsAt = 1.05f;
    private const float KeyHoleAt = 0.75f;

    /// <summary>The right symbol of each wheel, left to right: bat, crescent, skull, eye.</summary>
    public static readonly int[] Code = [7, 2, 9, 4];

    public static (MainDoor01View View, Interactable Exit) Build(RoomBuilder room, Node crypt)
    {
        var doorway = crypt.Child("Doorway", at: new(0, 0.12f, -CryptDepth / 2 - 0.02f));
        var hinge = doorway.Child("Leaf", at: new(-Width / 2, 0, 0), turn: new(-90, 0, 0));
        var leaf = hinge.Child("Panel", at: new(Width / 2, 0, 0));
        leaf.Add(
            Carpentry.ArchedDoor(Width - 0.02f, Height - 0.01f, thickness: Thickness).Turned(x: 90),
            Surfaces.DarkOak
        );
        leaf.Add(Straps().Turned(x: 90), Surfaces.Iron);

        var (wheels, colliders) = Wheels(leaf);
        Pointers(leaf);
        var keyHole = KeyHole(leaf);

        var doorTap = leaf.Tappable(enabled: false, size: new(Width, 0.2f, Height));
        var threshold = doorway.Child("Threshold", at: new(0, 0, 0.12f));
        // The way out is cut through the crypt's own masonry and paved with its darker flags.
        var exit = room.Exit(
            threshold,
            new Doorway(Width, Height, Light: 0xffa040) { Walls = Stone, Floor = DarkStone },
            catWaits: true
        );

        var framing = Framing
            .Fitting(0.8f, yaw: 0, pitch: 4)
            .Then(Framing.Fitting(0.7f, yaw: 0, pitch: 2))
            .Then(Framing.Fitting(2.2f, yaw: -15, pitch: 6));
        var view = room.View(
            doorway,
            framing,
            new MainDoor01View
            {
                keyTarget = keyHole.Target,
                keyTap = keyHole.KeyTap,
                doorTap = doorTap,
                rotators = wheels,
                squares = keyHole.Plates,
                keyFob = keyHole.Cover,
                key = keyHole.Key,
                entireDoor = hinge,
                openPositions = keyHole.Opened,
                objects = colliders,
            },
            aim: new(0, WheelsAt - 0.15f, -0.05f),
            zone: new(Width, Height, 0.3f)
        );
        return (view, exit);
    }

    /// <summary>The four wheels side by side, each a drum seen face-on with its symbols round the rim.</summary>
    private static (LockSymbolsRotator[] Wheels, Collider[] Colliders) Wheels(Node leaf)
    {
        var wheels = new LockSymbolsRotator[Code.Length];
        var colliders = new Collider[Code.Length];
        for (var i = 0; i < Code.Length; i++)
        {
            var at = new Vector3((i - 1.5f) * (WheelRadius * 2 + 0.03f), 0.06f, WheelsAt);
            var wheel = leaf.Child($"Wheel{i}", at: at);
            wheel.Add(Shapes.Cylinder(WheelRadius, 0.03f, sides: 20), Surfaces.OldBrass);
            for (var s = 0; s < LockSymbolsRotator.Symbols; s++)
            {
                var mark = Symbols.Shape(s, 0.026f).Turned(x: 90).Turned(y: -s * LockSymbolsRotator.SymbolAngle);
                wheel.Add(mark.At(Rotated(new(0, 0.032f, WheelRadius * 0.72f), s)), Surfaces.Void);
            }

            var box = new BoxCollider { Size = new(WheelRadius * 2, 0.06f, WheelRadius * 2) };
            wheel.Add(box);
            colliders[i] = box;
            wheels[i] = wheel.Add(new LockSymbolsRotator { correctPos = Code[i] });
        }
        return (wheels, colliders);
    }

    /// <summary>
    /// A pointer above each wheel shows which symbol counts: the one at the top. Flat brass arrowheads on the leaf,
    /// each pointing down at its wheel's top symbol.
    /// </summary>
    private static void Pointers(Node leaf) =>
        leaf.Add(
            Shapes
                .Extrude("M-0.018 0.012 L0.018 0.012 L0 -0.018 Z", 0.006f, bevel: 0.001f)
                .Turned(x: 90)
                .At(0, 0.05f, WheelsAt + WheelRadius + 0.025f)
                .Repeat(4, new(WheelRadius * 2 + 0.03f, 0, 0)),
            Surfaces.Brass
        );

    private sealed record KeyHoleParts(
        Touchable Target,
        Touchable KeyTap,
        Node Key,
        Node Cover,
        Node[] Plates,
        Node[] Opened
    );

    /// <summary>The key hole, under two plates and a cover that slides down.</summary>
    private static KeyHoleParts KeyHole(Node leaf)
    {
        var slot = leaf.Child("KeySlot", at: new(0, 0.04f, KeyHoleAt), turn: new(0, 0, 180));
        leaf.Add(Shapes.Cylinder(0.03f, 0.02f, sides: 12).At(0, 0.035f, KeyHoleAt), Surfaces.Void);
        var key = slot.Child("Key", turn: new(90, 0, 0));
        key.Add(Items01.Key.Model.Turned(x: 90).At(0, 0, -0.02f));
        var keyTarget = slot.UseTarget(Items01.Key.Type, size: new(0.2f, 0.2f, 0.2f));
        var keyTap = key.Tappable(enabled: false, size: new(0.12f, 0.12f, 0.3f));

        var cover = leaf.Child("KeyCover", at: new(0, 0.06f, KeyHoleAt), turn: new(90, 0, 0));
        cover.Add(Shapes.Box(0.1f, 0.1f, 0.015f), Surfaces.Iron);
        // The plates share a node at the leaf's origin, which shakes as the locked key hole refuses a tap.
        var plates = leaf.Child("Plates");
        Node[] squares =
        [
            plates.Child("PlateLeft", at: new(-0.05f, 0.07f, KeyHoleAt)),
            plates.Child("PlateRight", at: new(0.05f, 0.07f, KeyHoleAt)),
        ];
        Node[] opened =
        [
            leaf.Child("PlateLeftOpen", at: new(-0.16f, 0.07f, KeyHoleAt)),
            leaf.Child("PlateRightOpen", at: new(0.16f, 0.07f, KeyHoleAt)),
        ];
        // Each plate is a riveted shutter bearing half of a brass keyhole, so that the two read as closed over one hole,
        // and an iron runner above and below shows the way that they slide apart.
        for (var i = 0; i < squares.Length; i++)
        {
            // The seam is on the plate's inner edge; the half keyhole spreads away from it.
            var (seam, side) = i == 0 ? (0.05f, -1f) : (-0.05f, 1f);
            var rivets = Shapes.Many(
                2,
                j => Shapes.Ball(0.006f, sides: 6).At(seam * (j == 0 ? -0.7f : 0.2f), 0.008f, 0.065f)
            );
            squares[i].Add(Shapes.Box(0.1f, 0.015f, 0.16f, bevel: 0.004f), Surfaces.Iron);
            squares[i].Add(rivets.Mirrored(Vector3.UnitZ), Surfaces.OldBrass);
            squares[i]
                .Add(
                    Shapes.Extrude(HalfKeyhole(side), 0.004f, bevel: 0.001f).Turned(x: 90).At(seam, 0.008f, 0),
                    Surfaces.Brass
                );
        }
        leaf.Add(
            Shapes
                .Box(0.44f, 0.014f, 0.012f, bevel: 0.003f)
                .At(0, 0.07f, 0.088f)
                .Mirrored(Vector3.UnitZ)
                .At(0, 0, KeyHoleAt),
            Surfaces.Iron
        );
        keyTarget.subject = plates;
        return new(keyTarget, keyTap, key, cover, squares, opened);
    }

    /// <summary>The outline of one half of a keyhole, its seam on x = 0 and spreading to the given side.</summary>
    private static string HalfKeyhole(float side)
    {
        var round = Enumerable
            .Range(0, 9)
            .Select(i => float.DegreesToRadians(90 + 16 * i))
            .Select(angle => new Vector2(-side * 0.02f * MathF.Cos(angle), 0.02f + 0.02f * MathF.Sin(angle)));
        return Outlines.Through([.. round, new(side * 0.014f, -0.045f), new(0, -0.045f)]);
    }

    private static Vector3 Rotated(Vector3 point, int symbol) =>
        Vector3.Transform(
            point,
            Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                float.DegreesToRadians(-symbol * LockSymbolsRotator.SymbolAngle)
            )
        );

    /// <summary>
    /// Iron straps across the boards, clear of the wheels and the keyhole, each ending in a hinge knuckle on the left and
    /// studded with nail heads; modelled upright with the front at -z.
    /// </summary>
    private static Shape Straps()
    {
        (float Y, float Width)[] straps = [(0.22f, Width - 0.06f), (0.52f, Width - 0.06f), (1.36f, Width - 0.2f)];
        return Shapes.Group(
            straps.Select(strap =>
            {
                var band = Shapes.Box(strap.Width, 0.06f, 0.014f, 0.004f);
                var knuckle = Shapes.Cylinder(0.022f, 0.08f, sides: 8).At(-strap.Width / 2, -0.04f, 0);
                var studs = (int)(strap.Width / 0.1f);
                var nails = Ironwork
                    .Rivet(0.011f)
                    .Repeat(studs, (strap.Width - 0.08f) / (studs - 1) * Vector3.UnitX)
                    .At(0, 0, -0.008f);
                return (band + knuckle + nails).At(0, strap.Y, -Thickness / 2 - 0.007f);
            })
        );
    }
}
