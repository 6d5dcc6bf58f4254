/*
 * Strings bulbs from the switch's pile over the lamp post to the crane's mast, and times their
 * lighting on the ball's roll clip. Build first sets the switch, then lays both cords with one
 * running time, and the lamp over the reel and the hook's glints come on after the last bulb.
 * Lights and glints are made switched off, and callbacks on the clip turn them on, so nothing here
 * runs without the clip.
 */
using static Gloamvault.Room14.Layout14;

namespace Gloamvault.Room14;

/// <summary>
/// The boat's painter holds a switch open. When the boat goes, the switch closes, and a light runs along a string of
/// bulbs to the reel, to show the player where to go next.
/// </summary>
internal static class SignalLine
{
    private const int BulbsPerSpan = 8;
    private const float BulbDelay = 0.07f;
    private const float PileHeight = 1.25f;

    private static readonly Color Signal = 0x70ffb0;
    private static readonly Vector3 PileFoot = new(1.05f, 0, -1.75f);
    private static readonly Vector3 BoatRing = new(1.6f, 0.15f, -2.15f);
    private static readonly Vector3 LampPostHead = SlipwayBrink + new Vector3(-0.55f, 1.25f, 0.25f);
    private static readonly Vector3 CraneMast = QuayTop + new Vector3(1.25f, 1.95f, -0.3f);
    private static readonly Vector3 OverTheReel = QuayTop + new Vector3(0.35f, 1.85f, 0.05f);

    /// <param name="room">The room.</param>
    /// <param name="roll">The ball's run down the slip.</param>
    /// <param name="hook">Glints from then on.</param>
    public static void Build(RoomBuilder room, AnimationClip roll, Node hook)
    {
        var line = room.Content.Child("SignalLine");
        Switch(line, roll);

        // The first bulb waits until 0.3 after the impact, when the arm, which lands at 0.25, has
        // closed.
        var time = BallCutScene.ImpactTime + 0.3f;
        var pileHead = PileFoot with { Y = PileHeight };
        foreach (
            var span in (Route[])[Routes.Sag(pileHead, LampPostHead, 0.18f), Routes.Sag(LampPostHead, CraneMast, 0.2f)]
        )
        {
            line.Add(Shapes.Tube(span, 0.009f, steps: 10, sides: 3), Surfaces.Iron);
            // The time is not reset for the second span, so the light runs on without a break: the
            // first span starts at 0.3 after the impact, the second at 0.86.
            for (var i = 0; i < BulbsPerSpan; i++, time += BulbDelay)
            {
                // The half step puts bulbs at 1/16 to 15/16 of the span, so none sits on a post.
                // The variable is declared inside the loop, so each callback lights its own bulb.
                var glow = Bulb(line, span((i + 0.5f) / BulbsPerSpan));
                roll.At(time, () => glow.Enabled = true);
            }
        }

        var lit = ReelLamp(line);
        var glints = hook.Child("Glints", active: false).Add(Particles.Sparkle(0.25f));
        // By now 16 steps of 0.07 have passed, so lamp and glints come on together at 1.42 after
        // the impact.
        roll.At(time, () => lit.SetActive(true)).At(time, () => glints.Node.SetActive(true));
    }

    private static void Switch(Node line, AnimationClip roll)
    {
        const float Impact = BallCutScene.ImpactTime;
        var (pivot, reach) = (PileFoot + new Vector3(0.12f, PileHeight - 0.25f, 0), new Vector3(0.2f, -0.24f, 0));
        line.Add(Shapes.Beam(PileFoot with { Y = -0.2f }, PileFoot with { Y = PileHeight }, 0.1f), Surfaces.DarkOak);
        line.Add(Shapes.Box(0.1f, 0.32f, 0.2f, 0.015f).At(pivot).At(-0.04f, 0.04f, 0), Patina);

        // The beam starts at the node's origin, which is the pivot, so turning the node swings the
        // arm about its fixed end.
        var arm = line.Child("Switch", pivot).Add(Shapes.Beam(default, reach, 0.04f), Surfaces.Steel);
        // The rope is a separate child of the line, not of the arm, so it can vanish without
        // following the arm's swing.
        var painter = line.Child("Painter").Add(Rigging.Rope(pivot + reach, BoatRing, 0.03f));
        var sparks = line.Child("Sparks", pivot).Add(Particles.Sparks());
        // The arm points about 50 degrees below +x at first; a turn of 125 degrees brings it to
        // about 75 above. Hold keeps it still until the impact.
        roll.Turn(arm).Hold(Impact).To(Impact + 0.25f, new(0, 0, 125), Ease.OutBack);
        roll.At(Impact, () => painter.SetActive(false)).At(Impact + 0.2f, sparks.Play);
    }

    private static Halo Bulb(Node line, Vector3 onCord)
    {
        var at = onCord - 0.04f * Vector3.UnitY;
        line.Add(Shapes.Ball(0.035f, sides: 6).At(at), Surfaces.Gloss.Tinted(0x90c8a8));
        // The halos sit together on the line's node and differ by Offset, so a bulb is lit through
        // its own Enabled flag and not by activating a node.
        return line.Add(
            new Halo
            {
                Color = Signal.WithAlpha(0.8f),
                Radius = 0.15f,
                Offset = at,
                Enabled = false,
            }
        );
    }

    /// <summary>Returns its light, which is out.</summary>
    private static Node ReelLamp(Node line)
    {
        var shade = Shapes.Lathe("M0 -.13 L.15 -.14 L.04 -.04 V0 H0", sides: 10).At(OverTheReel);
        line.Add(Shapes.Beam(CraneMast, OverTheReel, 0.035f), Surfaces.Iron).Add(shade, Patina);

        // Ball and glow share this inactive node, so activating it once lights both.
        var lit = line.Child("Lit", OverTheReel - 0.16f * Vector3.UnitY, active: false);
        lit.Add(Shapes.Ball(0.06f, sides: 8), Surfaces.Flame.Tinted(Signal));
        lit.Glow(default, Signal, radius: 0.6f, brightness: 0.7f);
        return lit;
    }
}
