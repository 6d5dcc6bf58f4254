using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>
/// The back of the tower: a tall shutter, and behind it the humming turbine with its brake puzzle. The origin is the
/// middle of the shutter's sill, turned so that the player stands at -z.
/// </summary>
internal static partial class Turbine
{
    public const float ShutterWidth = 1.3f;
    public const float ShutterHeight = 1.9f;

    private const float WheelY = 0.85f;
    private const float PlugRing = 0.52f;
    private const float TurbineY = 1.5f;
    private const float PlugPushedIn = 0.035f;
    private const float PlateWidth = 1.045f;
    private const float PlateHeight = 0.38f;

    /// <summary>
    /// Each control is held by a ball round all that is seen of it: a plug by its bezel and notches, the wheel by its
    /// rim, with a gap between, so that a press beside a plug turns that plug and never the wheel behind it.
    /// </summary>
    private const float PlugGrip = 0.2f;
    private const float WheelGrip = 0.29f;

    /// <summary>The wheel's angle at which every plug agrees with it, as the maker's plate shows it.</summary>
    private const float Agreement = 20;

    private static readonly Color Agreed = 0x58ffc0;
    private static readonly Color Dark = 0x202830;

    /// <summary>The reset arrows are seen only with the button, so even at rest they stand out from the iron.</summary>
    private static readonly Color ArrowAtRest = 0xa89c84;
    private static readonly Surface Enamel = Surfaces.Gloss.Tinted(0xf0ead8);

    /// <summary>Snap angles, the offset of the needle, the start and the solution, as the turbine was made.</summary>
    private static readonly (float[] Snaps, float Offset, int Shuffle, int Skip)[] PlugData =
    [
        ([0, 90, 180, 270], -160, 0, 2),
        ([0, 72, 144, 216, 288], -124, 3, 2),
        ([0, 60, 120, 180, 240, 300], -160, 5, 3),
        ([0, 120, 240], -100, 0, 1),
    ];

    public record Built(TurbinePuzzle Puzzle, Node Back, Node Shutter, Node Mask, Node Glow);

    public static Built Build(RoomBuilder room)
    {
        var back = room.Content.Child("Back", BackShutter + 0.35f * Vector3.UnitY, turn: new(0, 180, 0));
        back.Add(
            Shapes.Box(ShutterWidth + 0.4f, ShutterHeight + 0.3f, 0.3f).At(0, ShutterHeight / 2, 0.12f),
            Surfaces.RivetedIron
        );
        back.Add(Shapes.Box(ShutterWidth, ShutterHeight, 0.05f).At(0, ShutterHeight / 2, -0.02f), DarkIron);
        MakersPlate(back);

        var housing = back.Child("Housing", at: new(0, 0, -0.05f));
        var rotor = housing.Child("Turbine", at: new(0, TurbineY, 0));
        rotor.Add(Rotor(), Steel);
        var turbine = rotor.Add(new TurbineController { rotSpeed = 420, rotAxis = Vector3.UnitZ });
        housing.Add(Shapes.Torus(0.4f, 0.03f, 24, 5).FacingFront().At(0, TurbineY, -0.02f), Copper);

        var wheelNode = housing.Child("Wheel", at: new(0, WheelY, -0.1f));
        wheelNode.Add(Machinery.Handwheel(0.22f, spokes: 4), Brass);
        wheelNode.Child("Needle").Add(Needle(0.36f), Enamel);
        wheelNode.Add(new SphereCollider { Radius = WheelGrip });
        var wheel = wheelNode
            .Rotator(Vector3.UnitZ, range: (-170, 170))
            .With(rotator =>
            {
                rotator.maxDelta = 2;
                rotator.easing = 12;
                rotator.canReactOnTap = false;
            });
        housing.Add(Ticks(0.3f, Enumerable.Range(-8, 17).Select(i => i * 20f)).At(0, WheelY, -0.03f), Brass);
        // Two lit arrows over the wheel, one each way, say that the wheel turns next once the plugs are set.
        var wheelCue = housing.Child("WheelCue", at: new(0, WheelY, -0.16f));
        foreach (var side in new[] { -1, 1 })
            wheelCue.Add(
                Shapes.Extrude(
                    Curl.Outline(Vector2.Zero, radius: 0.27f, width: 0.014f, from: 90 + side * 8, sweep: side * 42),
                    0.012f
                ),
                Surfaces.Gloss.Tinted(0xffc040)
            );
        wheelCue.Child("Glow", at: new(0, 0.27f, 0)).Add(new Halo { Color = 0xffc040, Radius = 0.12f });

        var plugs = new TurbinePuzzlePlug[PlugData.Length];
        for (var i = 0; i < plugs.Length; i++)
        {
            var bearing = 45 + 90 * i;
            var at = new Vector3(
                PlugRing * MathF.Sin(float.DegreesToRadians(bearing)),
                WheelY + PlugRing * MathF.Cos(float.DegreesToRadians(bearing)),
                -0.08f
            );
            plugs[i] = Plug(housing, at, i);
            var brakeAt = new Vector3(0.48f * MathF.Sign(at.X), TurbineY + 0.06f * (i % 2 == 0 ? 1 : -1), -0.06f);
            plugs[i].connectedBrake = Brake(housing, brakeAt, i);
            housing.Add(Shapes.Rod(at with { Z = -0.04f }, brakeAt with { Z = -0.04f }, 0.012f), Steel);
        }

        var (button, arrows) = ResetButton(housing);
        var puzzle = new TurbinePuzzle
        {
            canSkip = false,
            resetButton = button,
            centerRot = wheel,
            plugs = plugs,
            turbine = turbine,
            buttonArrows = arrows,
            plugRotators = [.. plugs.Select(plug => plug.Node.Get<Rotator>()!)],
            activeColor = 0xffc040,
            inactiveColor = ArrowAtRest,
            wheelCue = wheelCue,
        };
        room.View(
                housing,
                Framing.Fitting(1.8f, yaw: 180, pitch: 6),
                puzzle,
                aim: new(0, 1.13f, 0),
                zone: new(1.5f, 2, 0.8f)
            )
            .Closed();

        var track = back.Child("ShutterTrack", at: new(0, 0, -0.22f));
        var shutter = track.Child("Shutter");
        var masked = Surfaces.RivetedIron with { Material = Surfaces.RivetedIron.Material.Copy() };
        masked.Material.Masked = true;
        shutter.Add(Shapes.Box(ShutterWidth, ShutterHeight, 0.05f).At(0, ShutterHeight / 2, 0), masked);
        // Above the maker's plate, not over it: the mask hides whatever is drawn after it behind, the painted plate
        // included, which blinked out while the shutter rose. The shutter is seen to slide up over the plate instead.
        var mask = track.Child("DoorMask", at: new(0, ShutterHeight + PlateHeight + 0.18f, -0.06f));
        mask.Add(
            Shapes.Box(ShutterWidth + 0.2f, 7, 0.05f).At(0, 3.5f, 0),
            new Surface(new Material { Shading = Shading.Mask }, 0)
        );
        mask.SetActive(false);

        var glow = housing.Child("Glow");
        glow.Lamplight(new(0, 1.2f, -0.5f), brightness: 0.8f);
        return new(puzzle, back, shutter, mask, glow);
    }

    /// <summary>Eight pitched blades about a boss, turning about z.</summary>
    private static Shape Rotor() =>
        Shapes.Many(8, i => Shapes.Box(0.07f, 0.27f, 0.012f).Turned(y: 30).At(0, 0.2f, 0).Turned(z: 45 * i))
        + Shapes.Cylinder(0.09f, 0.04f, sides: 12).FacingFront()
        + Machinery.Boss(0.07f).At(0, 0, -0.04f);

    /// <summary>
    /// One pattern for the wheel and the plugs, so that they read alike: a shaft ending in a broad arrowhead, and a round
    /// counterweight behind the hub, so that no one takes the tail for the point.
    /// </summary>
    private static Shape Needle(float length)
    {
        var head = length * 0.28f;
        var shaft = Shapes.Extrude(
            $"M-{head * 0.5f:0.####} {length - head:0.####} L0 {length:0.####} L{head * 0.5f:0.####} {length - head:0.####} "
                + $"L{head * 0.14f:0.####} {length - head:0.####} L{head * 0.1f:0.####} 0 L-{head * 0.1f:0.####} 0 "
                + $"L-{head * 0.14f:0.####} {length - head:0.####}Z",
            0.01f,
            0
        );
        var weight = Shapes.Extrude(Outlines.Circle(head * 0.32f), 0.01f, 0).At(0, -head * 0.45f, 0);
        return (shaft + weight).At(0, 0, -0.06f);
    }

    private static Shape Ticks(float radius, IEnumerable<float> angles, float length = 0.05f, float width = 0.012f) =>
        Shapes.Group(angles.Select(angle => Shapes.Box(width, length, 0.01f).At(0, radius, 0).Turned(z: angle)));

    private static TurbinePuzzlePlug Plug(Node housing, Vector3 at, int i)
    {
        var (snaps, offset, shuffle, skip) = PlugData[i];
        housing.Add(Ironwork.Bezel(0.13f).At(at with { Z = -0.02f }), Brass);
        // Outside the bezel, as the wheel's are round it, where the plug's rim cannot hide them.
        housing.Add(
            Ticks(0.19f, snaps.Select(snap => snap + offset), length: 0.045f, width: 0.014f).At(at with { Z = -0.03f }),
            Enamel
        );

        var node = housing.Child($"Plug{i}", at);
        var inner = node.Child("Inner");
        inner.Add(
            Shapes.Cylinder(0.085f, 0.05f, sides: 12).FacingFront() + Machinery.Boss(0.03f).At(0, 0, -0.05f),
            Surfaces.OldBrass
        );
        // A dark dial face, so that the white needle reads from the far side of the close-up.
        inner.Add(
            Shapes.Cylinder(0.07f, 0.004f, sides: 16).FacingFront().At(0, 0, -0.05f),
            Surfaces.Gloss.Tinted(Dark)
        );
        inner.Child("Needle", turn: new(0, 0, offset)).Add(Needle(0.112f), Enamel);
        node.Add(new SphereCollider { Radius = PlugGrip });
        node.Rotator(Vector3.UnitZ, range: (0, snaps[^1]))
            .Snapping(snaps)
            .With(rotator => rotator.canReactOnTap = false);

        var lamp = housing.Child($"PlugLight{i}", at: at + new Vector3(MathF.Sign(at.X) * 0.25f, 0, -0.02f));
        lamp.Add(Shapes.Ball(0.03f, 8), Surfaces.Gloss.Tinted(Dark));
        lamp.Add(
            new Halo
            {
                Color = Agreed,
                Radius = 0.12f,
                Enabled = false,
            }
        );
        return node.Add(
            new TurbinePuzzlePlug
            {
                connectedBrake = null!,
                plugInner = inner,
                lockedPos = PlugPushedIn,
                unlockedPos = 0,
                shufflePos = shuffle,
                skipPos = skip,
                startingOffset = offset,
                plugLight = lamp,
                activeColor = Agreed,
                inactiveColor = Dark,
            }
        );
    }

    /// <summary>Built pressed on, as the turbine was stopped when it was made; its plug lets it go at the start.</summary>
    private static TurbineBrake Brake(Node housing, Vector3 at, int i)
    {
        var released = housing.Child($"BrakeReleased{i}", at + new Vector3(0.08f * MathF.Sign(at.X), 0, 0));
        var shoe = housing.Child($"Brake{i}", at);
        shoe.Add(Shapes.Box(0.1f, 0.14f, 0.05f), DarkIron);
        // Only ever driven by its plug: a press or a dropped gear is refused by the shoe itself, which shakes, where it
        // once met bare iron and the gear flew back with nothing seen to answer.
        shoe.Tappable(enabled: false, size: new(0.1f, 0.14f, 0.05f));
        var sparks = shoe.Child("Sparks", at: new(-0.05f * MathF.Sign(at.X), 0, -0.03f))
            .Add(Particles.Sparks(0.3f, rate: 25).Dormant());
        return shoe.Add(
            new TurbineBrake
            {
                unlockedPos = released,
                isLocked = true,
                sparks = sparks,
            }
        );
    }

    private static (Touchable Button, Node[] Arrows) ResetButton(Node housing)
    {
        // Tall enough to hide the button whole, and narrow enough to keep clear of the lower plugs' bezels. It refuses
        // a press or a dropped gear by shaking, as a plate that does nothing should.
        var cover = housing.Child("ResetCover", at: new(0, 0.5f, -0.14f));
        cover.Add(Shapes.Box(0.44f, 0.2f, 0.08f), Surfaces.RivetedIron);
        cover.Tappable(enabled: false, size: new(0.44f, 0.2f, 0.08f));
        var hanger = housing.Child("ResetHanger", at: new(0, 0.8f, -0.12f));
        var button = hanger.Child("ResetButton", at: new(0, TurbinePuzzle.ButtonHidden, 0));
        button.Add(Shapes.Cylinder(0.07f, 0.05f, sides: 14).FacingFront(), Surfaces.Gloss.Tinted(0xb83024));
        // A turn back to the start inlaid in its face, the sign that it resets, which no word in any language needs.
        button.Add(
            Shapes
                .Extrude(Curl.Outline(Vector2.Zero, radius: 0.038f, width: 0.011f, from: 120, sweep: 290), 0.006f)
                .At(0, 0, -0.053f),
            Enamel
        );
        var arrows = new[] { -1, 1 }
            .Select(side =>
            {
                var arrow = button.Child(side < 0 ? "ArrowLeft" : "ArrowRight", at: new(side * 0.13f, 0, -0.02f));
                arrow.Add(
                    Shapes.Extrude(TurnBack(centre: new(-side * 0.13f, 0), side), 0.015f),
                    Surfaces.Gloss.Tinted(ArrowAtRest)
                );
                arrow.Add(
                    new Halo
                    {
                        Color = 0xffc040,
                        Radius = 0.1f,
                        Enabled = false,
                    }
                );
                return arrow;
            })
            .ToArray();
        return (button.Tappable(repeats: true), arrows);
    }

    /// <summary>
    /// One of a pair of arrows that curl down round the sides of the button, below the box that it drops out of, and
    /// meet under it.
    /// </summary>
    private static string TurnBack(Vector2 centre, int side) =>
        Curl.Outline(centre, radius: 0.115f, width: 0.016f, from: side < 0 ? 150 : 30, sweep: side * -95);
}
