/*
 * Builds the temple's top and, on it, the altar with the golden pyramid. Build comes first and
 * returns the summit node, whose origin lies at the height of the summit; Altar and other builders
 * attach their parts to it. Altar prepares both states of the gold, whole and melted, together
 * with the cast and the heat, and hands them to a MeltedElementView.
 */
using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The top of the temple: the dry basin, and the altar on which the golden pyramid stands over its mould.</summary>
internal static class Summit
{
    public const float BasinRadius = 0.98f;
    public const float AltarHeight = 0.62f;

    public static readonly Vector3 BasinAt = new(0, 0, 0.48f);
    /// <summary>
    /// Chosen along with the basin's place and radius: the basin reaches back to z = 0.48 - 0.98 =
    /// -0.5 and the altar's top slab begins at -0.54, so little room is left between them.
    /// </summary>
    public static readonly Vector3 AltarAt = new(0, 0, -0.85f);

    public static Node Build(RoomBuilder room)
    {
        var summit = room
            .Content.Child("Summit", at: new(0, Layout16.SummitHeight, 0))
            .Add(Masonry.Paving(2.3f, 2.3f, 0.58f, seed: 8).At(0, 0.01f, 0), Ochre)
            .Add(
                Masonry.Round(BasinRadius, 0.24f, depth: 0.17f, stone: 0.4f, seed: 3).At(BasinAt),
                Surfaces.Basalt.Shaded(1.3f)
            )
            .Add(Shapes.Cylinder(BasinRadius - 0.1f, 0.05f).At(BasinAt), Surfaces.Basalt.Shaded(0.6f))
            .Add(Horn().At(1.27f, 0, 1.27f).Mirrored());
        // Both braziers are built alike, but the left one gets a brightness of 0 and the right one
        // 1.1.
        foreach (var side in new[] { -1, 1 })
            summit.Brazier(new(side * 1.3f, 0, -1.3f), 0.75f, size: 0.62f, brightness: side > 0 ? 1.1f : 0);

        return summit;
    }

    public static MeltedElementView Altar(RoomBuilder room, Node summit)
    {
        // The node's origin is the top of the altar, so the stone is modelled downwards from it
        // and what lies on the altar starts near y = 0. The pillar's foot ends 0.02 below the
        // summit's floor, which hides the joint.
        var altar = summit
            .Child("Altar", AltarAt + AltarHeight * Vector3.UnitY)
            .Add(Shapes.Hewn(0.42f, AltarHeight, 0.42f).At(0, -AltarHeight / 2 - 0.02f, 0), RedStone)
            .Add(Shapes.Hewn(0.62f, 0.12f, 0.62f, 2).At(0, -0.065f, 0), Surfaces.Basalt)
            .Add(Socket(Items16.CastOutline).FacingUp());

        // Melted down to a pool of gold on the altar, the pyramid leaves the cast that lay inside it lying on the pool.
        var pyramid = altar.Child("GoldenPyramid").Add(GoldenPyramid(), Surfaces.Gold);
        var heat = altar.Child("Heat").Add(Lamps.Shaft(0.9f, 0.33f, 0.14f), Surfaces.Beam.Tinted(Ember * 1.4f));
        var view = room.View(
            altar,
            Framing.Fitting(1.05f, yaw: -80, pitch: 48),
            new MeltedElementView
            {
                meltedElement = room.Pickup(altar, Items16.Cast, new(0, 0.03f, 0), new(90, 0, 0), enabled: false),
                meltGoldenPyramid = pyramid,
                meltedState = altar.Child("Melted", at: new(0, -0.004f, 0)),
                meltEffect = heat,
            },
            zone: new(0.9f)
        );
        // The scale is nearly flat, 0.06 in height, so whatever fills this node spreads out as a
        // shallow pool under the cast.
        view.meltedState.LocalScale = new(1.1f, 0.06f, 1.1f);
        return view.Closed();
    }

    /// <summary>
    /// The five steps shrink from 0.5 to 0.14 in width. Each is 0.085 high but rises by 0.083, so
    /// they overlap slightly and no gap shows between them.
    /// </summary>
    private static Shape GoldenPyramid() =>
        Shapes.Many(5, i => Shapes.Box(0.5f - i * 0.09f, 0.085f, 0.5f - i * 0.09f).At(0, 0.042f + i * 0.083f, 0))
        + Shapes.Cone(0.08f, 0.11f, sides: 4).Faceted().Turned(y: 45).At(0, 0.415f, 0);

    /// <summary>An obelisk behind the golem, from whose tip the lightning leaps.</summary>
    private static Shape Horn() =>
        Shapes.Many(
            4,
            i =>
                Shapes
                    .Hewn(0.4f - i * 0.055f, 0.39f, 0.4f - i * 0.055f, i)
                    .At(0, 0.2f + i * 0.4f, 0)
                    .In(i % 2 == 0 ? PaleStone : RedStone)
        ) + Shapes.Cone(0.19f, 0.42f, sides: 4).Faceted().Turned(y: 45).At(0, 1.6f, 0).In(Turquoise);
}
