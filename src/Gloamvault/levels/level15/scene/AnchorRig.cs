/*
 * Builds the anchor's whole set piece in one constructor: jetty, davit, cable, key on its cord,
 * splash, views and animator. The anchor moves in the rig's frame, which stands at the jetty's x
 * and z with y at 0, so its local y is its height. Nothing here starts the motion: the animator
 * rests in "stowed" until the "drop" or "pull" trigger is set. The drop itself bursts the
 * splinters and founders the jetty at the moment of impact, and the properties hand out what
 * others switch or trigger.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The anchor, which hangs from a davit on the bow right over the jetty, and the key that it fishes up.</summary>
internal sealed class AnchorRig
{
    private const float Height = 0.95f;

    /// <summary>Heights above the lagoon: of the davit's sheave, and of the anchor's ring at each stage.</summary>
    private const float Sheave = 4.45f;
    private const float Stowed = 3.6f;
    /// <summary>
    /// The iron hangs Height below its ring, so here its foot lies at 0.45 - 0.95 = -0.5, under the
    /// surface.
    /// </summary>
    private const float Sunk = 0.45f;
    private const float Weighed = 3.35f;

    public AnchorRig(RoomBuilder room, Node ship)
    {
        Jetty = new Jetty(room);
        var rig = room.Content.Child("AnchorRig", JettyDeck with { Y = 0 }, new(0, 20, 0));
        // The hull point goes through world space into the rig's frame, since the rig is turned 20
        // degrees and does not stand under the ship's node.
        Davit(rig, rig.ToLocal(ship.ToWorld(Hull.Side(0.12f, 0.95f))));
        var cable = rig.Child("Cable", Sheave * Vector3.UnitY)
            .Add(Shapes.Rod(Vector3.Zero, -Vector3.UnitY, 0.024f), Surfaces.Hemp);
        var anchor = rig.Child("Anchor", Stowed * Vector3.UnitY);
        anchor
            .Child("Iron")
            .Add(Ironwork.Anchor(Height), Surfaces.Steel.Tinted(0x788490))
            .Swinging(new(1, 5, 1), period: 5);
        // The rod is one unit long and points down, so its y scale is its length: 0.85 when
        // stowed, 4 when sunk. The anchor must stay below the sheave, or the cable would vanish or
        // flip.
        cable.Moving(_ => cable.LocalScale = new(1, Sheave - anchor.LocalPosition.Y, 1));

        KeyRope = WeedyCord(anchor);
        Key = room.Pickup(KeyRope, Items15.Key, new(0, -0.22f, 0), enabled: false);
        Key.Node.LocalScale *= 1.3f;
        Splash = rig.Child("Splash", 0.2f * Vector3.UnitY).Add(Particles.Splash(1.6f));
        Animator = Animate(rig, anchor, Jetty.Crushed);

        View = room.View(
                rig,
                Framing.Fitting(1.6f, yaw: 6, pitch: 8),
                aim: new(0, Weighed - 0.85f, 0),
                zone: new(1, 1.6f, 1)
            )
            .Closed();

        // The scene leads on to View, which must therefore be built before it.
        CutScene = room.CutScene(
            ship.Child("Anchor"),
            Framing.Fitting(2.5f, yaw: -75, pitch: 8),
            seconds: 10,
            new View { targetView = View },
            aim: new(0, 2, Hull.SternPost)
        );
        room.Shot(CutScene, at: 2.7f, rig, Framing.Fitting(3.2f, yaw: 30, pitch: 12), aim: new(0, 2, 0), pace: 0);
        View.Lit(new(-0.4f, 0, -0.9f), 0.7f);
    }

    public Jetty Jetty { get; }
    public View View { get; }
    public View CutScene { get; }
    public Animator Animator { get; }
    public Node KeyRope { get; }
    public Touchable Key { get; }
    public ParticleSystem Splash { get; }

    private static void Davit(Node rig, Vector3 heel)
    {
        var head = new Vector3(0, Sheave + 0.1f, 0);
        rig.Add(
            Shapes.Beam(heel, head, 0.13f)
                + Shapes.Beam(heel - 0.5f * Vector3.UnitY, Vector3.Lerp(heel, head, 0.6f), 0.08f),
            Surfaces.Oak
        );
        rig.Add(Machinery.Pulley(0.12f).At(0.08f, Sheave, -0.04f), Surfaces.Bronze);
    }

    /// <summary>
    /// The middle of the jetty and the table on it give way under the anchor: they drop, tip and go under, and are
    /// switched off only once the lagoon has closed over them.
    /// </summary>
    private static void Founder(Node crushed)
    {
        // It is knocked down and askew at once, then settles under slowly enough to be watched going.
        const float Knock = 0.25f;
        const float Sinking = 2.4f;
        // Both targets are taken from the resting place before any tween starts, so the second is
        // the whole drop and does not add to the knock.
        var knocked = crushed.LocalPosition - 0.12f * Vector3.UnitY;
        var under = crushed.LocalPosition - (JettyDeck.Y + 0.9f) * Vector3.UnitY;
        crushed.OnLayer(Layers.IgnoreRays);
        crushed
            .MoveLocal(knocked, Knock)
            .Ease(Ease.OutQuad)
            .Then(() => crushed.MoveLocal(under, Sinking).Ease(Ease.InQuad).Then(() => crushed.SetActive(false)));
        crushed
            .TurnLocalBy(Vector3.UnitX, 12, Knock)
            .Ease(Ease.OutQuad)
            .Then(() => crushed.TurnLocalBy(Vector3.UnitZ, -14, Sinking).Ease(Ease.InOutSine));
    }

    private static Node WeedyCord(Node anchor)
    {
        // The cord hangs from the anchor's foot, 0.92 below the ring, and so rides up with it. It
        // starts inactive and the key on it starts disabled, so each has to be switched on.
        var cord = anchor.Child("KeyRope", new(0, 0.03f - Height, 0), active: false);
        cord.Add(
            Rigging.Rope(Routes.Line(new(0, 0.05f, 0), new(0, -0.16f, 0)), 0.01f)
                + Shapes.Torus(0.04f, 0.014f, 8, 4).In(Surfaces.Hemp)
        );
        cord.Add(
            Foliage.Vine(Routes.Line(new(0.25f, 0.14f, 0), new(0.27f, -0.25f, 0)), 0.03f, 0.045f).Mirrored(),
            Surfaces.Leaf.Tinted(0x2c7c60)
        );
        return cord;
    }

    private static Animator Animate(Node rig, Node anchor, Node crushed)
    {
        const float Hit = LettersPuzzleView.AnchorHitTime;
        var splinters = rig.Child("Splinters", 0.8f * Vector3.UnitY)
            .Add(Powder.Pieces(Shapes.Box(0.22f, 0.025f, 0.06f, 0), Surfaces.Oak));
        splinters.Life = 1.3f;

        var animator = rig.Add(new Animator());
        animator.State("stowed");
        var drop = animator.State("drop").StartsOn("drop");
        // The anchor first lifts by 0.08, then falls until its foot is at 0.8, the height of the
        // splinters, just at Hit. It sinks on for 0.3 seconds more. Moving Hit alone keeps the
        // burst and the foundering in step with the blow.
        drop.Move(anchor)
            .To(0.2f, new(0, Stowed + 0.08f, 0))
            .To(Hit, new(0, 0.8f + Height, 0), Ease.InQuad)
            .To(Hit + 0.3f, new(0, Sunk, 0), Ease.OutQuad);
        drop.At(Hit, () => splinters.Burst(36, speed: (2, 4.5f), radius: 0.3f));
        drop.At(Hit, () => Founder(crushed));
        // The haul starts from Sunk, where the drop ends, rises 0.06 past Weighed and settles
        // back. View is aimed by Weighed too, so the two stay matched.
        animator
            .State("pull")
            .StartsOn("pull")
            .Move(anchor)
            .From(new(0, Sunk, 0))
            .To(2.4f, new(0, Weighed + 0.06f, 0))
            .To(2.8f, new(0, Weighed, 0));
        return animator;
    }
}
