/*
 * Builds the node tree of the full-screen overlay and returns the Transition component that drives
 * it. Build creates the backdrop, then a group that holds the portal, the room number and the text
 * line, and hands these parts to the component. The portal's spark and stars come from static
 * sprites, which the two paint methods draw around a centre at (0, 0). The looping motion is set
 * up here, while fades, texts and visibility are left to Transition.
 */
namespace Gloamvault;

/// <summary>The look of the overlay: the vault's door on black, a play position in it, and a line beneath.</summary>
internal static class OverlayScene
{
    /// <summary>The overlay is scaled down on some screens, and its backdrop must still cover them.</summary>
    private const float BackdropScale = 1.5f;

    private const float PortalScale = 1.4f;
    private const float OrbitRadius = 246;
    private const float OrbitTime = 6;
    private const float BreathTime = 2.2f;
    private const int TailLength = 14;
    private const float SkyRadius = 520;
    private const int StarCount = 170;

    /// <summary>
    /// The spark is centred on the upper edge of this square, at y = -246, so the bleed leaves room
    /// for the half that reaches past it.
    /// </summary>
    private static readonly Sprite Spark = Pen.Sprite(2 * OrbitRadius, 2 * OrbitRadius, PaintSpark, bleed: 40);
    private static readonly Sprite Stars = Pen.Sprite(2 * SkyRadius, 2 * SkyRadius, PaintStars);

    public static Transition Build(Node canvas)
    {
        var overlay = canvas.Fill("Transition");
        var backdrop = overlay.Fill("Backdrop").AddImage(null, Color.Black);
        // Transition.Init scales the parent node by the UI scale, so a backdrop of 1.5 still
        // covers the screen down to a scale of 1 / 1.5, about 0.67.
        backdrop.Node.LocalScale = new Vector3(BackdropScale);

        var group = overlay.Element("LevelGroup");
        var portal = Portal(group);
        var numeral = TypeScale.Display with { Size = 150 };
        var line = TypeScale.Title with { Size = 76, Color = Theme.Ivory };
        var transition = overlay.Add(
            new Transition
            {
                background = backdrop,
                levelGroup = group.Add(new CanvasGroup()),
                portal = portal,
                numberText = group.Label("Number", "", numeral, new(0, -22), new(172, 190)),
                textbox = group.Label("Text", "", line, new(0, -510), new(1180, 220)),
                loweredPosition = Vector3.Zero,
                blueEnding = 0x9cc8ff,
                redEnding = 0xff8c78,
            }
        );

        backdrop.Node.AddButton().Clicked += transition.OnTransitionClicked;
        overlay.SetActive(false);
        return transition;
    }

    // The glow breathes and a spark circles the door, so that a long load never looks like a hang.
    private static CanvasGroup Portal(Node group)
    {
        var portal = group.Element("Portal");
        portal.LocalScale = new Vector3(PortalScale);

        var glow = portal.Image("Glow", Emblems.Glow, size: new(1000), color: Theme.Plum.Faded(0.45f));
        glow.Fade(0.8f, BreathTime).Ease(Ease.InOutSine).PingPong();
        portal.Image("Stars", Stars);
        portal.Image("Door", Emblems.Portal);
        // A whole turn ends where it began, so the loop restarts without a jump.
        portal.Image("Spark", Spark).Node.TurnLocalBy(Vector3.UnitZ, -360, OrbitTime).Loop();
        // A group of its own lets Transition fade the emblem apart from the texts, while the glow
        // keeps its own alpha tween.
        return portal.Add(new CanvasGroup());
    }

    // They thin out with distance, and keep clear of the line of text below.
    private static void PaintStars(Pen pen)
    {
        // The fixed seed gives the same sky on every run; an added or removed draw changes the
        // stars that come after it.
        var chance = new Chance(seed: 4);
        for (var i = 0; i < StarCount; i++)
        {
            var (distance, size) = (chance.Between(OrbitRadius, SkyRadius - 10), chance.Between(0.5f, 1.6f));
            var star = Outlines.Polar(chance.Between(0, 360), distance);
            // The factor falls from about 0.63 at distance 246 to 0.12 at 510, so the outermost
            // stars stay faintly visible.
            var glimmer = Theme.Ivory.Faded(1.1f - distance / SkyRadius);
            // Y grows downward for the pen but upward for nodes. After PortalScale this limit lies
            // about 344 units below the centre, and the text stands at 510.
            if (star.Y < OrbitRadius)
                pen.Fill(
                    chance.OneIn(9) ? Icons.Sparkle(star.X, star.Y, 5 * size) : Outlines.Circle(size, star.X, star.Y),
                    glimmer
                );
        }
    }

    private static void PaintSpark(Pen pen)
    {
        pen.Glow(0, -OrbitRadius, 30, Theme.Ember.Faded(0.7f));
        pen.Fill(Icons.Sparkle(0, -OrbitRadius, 13), Theme.BrassLight);
        for (var i = 1; i <= TailLength; i++)
        {
            // Runs from 14/15 for the dot next to the spark to 1/15 for the last, so none vanishes
            // entirely.
            var left = 1 - (float)i / (TailLength + 1);
            // Disposed at the end of each pass, so the turns do not add up: they go from -6 to -58
            // degrees.
            using var behind = pen.At(0, 0, turn: -2 - 4 * i);
            pen.Fill(Outlines.Circle(1 + 2.5f * left, 0, -OrbitRadius), Theme.Brass.Faded(left));
        }
    }
}
