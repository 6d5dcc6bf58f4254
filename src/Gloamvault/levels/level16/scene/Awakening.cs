/*
 * Builds the golem's cut scene on the summit and hands it to GolemCutScene, which gets the pieces,
 * particle systems and bolts ready made. The golem comes first because the bolts need its heart,
 * and the spring comes before the lava flood that takes it. The fountain, sparks and breath are
 * all built with PlayOnEnable off, so adding them to the scene does not start them.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>What is seen as the golem wakes: the lava, the lightning and its fiery breath.</summary>
internal static class Awakening
{
    /// <summary>
    /// One array colours both the fountain and the sparks, so a change here recolours the two
    /// together.
    /// </summary>
    private static readonly Color[] Heat = [Color.Hex(0xffe0a0) * 1.6f, Ember * 1.4f, 0xa02810];

    public static GolemCutScene Build(RoomBuilder room, Node summit, View melted)
    {
        var golem = new Golem(summit);
        var basin = summit.Child("Basin", Summit.BasinAt);
        var spring = basin.Child("Spring", at: new(0, 0.15f, -0.48f)).Add(Fountain());
        LavaFlood.Build(summit, spring);

        // The bolts all hang from this one node, so objectsToHide needs only the storm to cover
        // the five of them.
        var storm = summit.Child("Storm");
        return room.CutScene(
            summit,
            // High enough to look over the sun's dial at the pyramid that the golem's breath melts.
            Framing.Fitting(3.4f, yaw: 28, pitch: 34),
            GolemCutScene.Seconds,
            new GolemCutScene
            {
                golem = golem.Root,
                golemBeam = Breath(summit),
                lavaParticle = spring,
                reviveParticle = basin.Child("Sparks").Add(RisingSparks()),
                magicEffects = Bolts(storm, golem.Heart),
                golemPieces = golem.Pieces,
                inactiveGolemColor = Color.Black,
                activeGolemColor = Ember * 0.3f,
                objectsToHide = [storm],
                targetView = melted,
            },
            aim: new(0, 1.05f, 0)
        );
    }

    private static LightningBolt[] Bolts(Node storm, Node heart)
    {
        Vector3[] sources =
        [
            new(-1.27f, 2, 1.27f),
            new(1.27f, 2, 1.27f),
            new(-1.6f, 5, 0),
            new(1.5f, 5, 0.5f),
            new(0, 5.5f, -0.8f),
        ];
        // Each source point gets a node of its own, which both carries the bolt and marks its From
        // end. The To end is the heart's node, which hangs from the golem's chest and so moves
        // with it.
        return
        [
            .. sources
                .Select(source => storm.Child("Bolt", source))
                .Select(from =>
                    from.Add(
                        new LightningBolt
                        {
                            From = from,
                            To = heart,
                            Width = 0.025f,
                        }
                    )
                ),
        ];
    }

    private static ParticleSystem Breath(Node summit)
    {
        const float Flight = 0.45f;
        var mouth = new Vector3(0, 1.52f, 0.05f);
        // The vector runs from the mouth to a point 0.1 above the altar's height. Its direction
        // aims the breath and its length sets the speed: a reach of 1.8 over a Flight of 0.45
        // gives speed 4, so the slowest, shortest-lived flame just arrives, and the quickest,
        // longest-lived goes 1.1 * 1.2 = 1.32 times as far. Gravity is zero to keep the path
        // straight.
        var reach = Summit.AltarAt + (Summit.AltarHeight + 0.1f) * Vector3.UnitY - mouth;
        // The duration comes from the golem's own clip times, 11 - 4 = 7 seconds, so the fire
        // lasts as long as the pose.
        var breath = summit.Child("Breath", mouth).Add(Particles.Fire(0.3f));
        (breath.PlayOnEnable, breath.Prewarm, breath.Duration) = (false, false, Golem.BreathEnds - Golem.BreathBegins);
        (breath.Direction, breath.Spread, breath.Radius, breath.Gravity) = (reach.Normalized(), 7, 0.03f, 0);
        (breath.Rate, breath.Life, breath.Speed) = (
            110,
            (Flight, Flight * 1.2f),
            (reach.Length() / Flight, reach.Length() / Flight * 1.1f)
        );
        breath.SizeOverLife = [0.4f, 0.9f, 1.5f];
        return breath;
    }

    private static ParticleSystem Fountain() =>
        new()
        {
            PlayOnEnable = false,
            Rate = 90,
            ColorOverLife = Heat,
            Radius = 0.15f,
            Spread = 22,
            Speed = (1.6f, 3.2f),
            Gravity = 5,
            Life = (0.7f, 1.2f),
            Size = (0.06f, 0.16f),
            Stretch = 0.04f,
        };

    /// <summary>
    /// The ring is 0.85 of the basin's radius, which keeps the sparks rising from inside the rim.
    /// </summary>
    private static ParticleSystem RisingSparks() =>
        new()
        {
            PlayOnEnable = false,
            Rate = 70,
            ColorOverLife = Heat,
            Shape = EmitterShape.Ring,
            Radius = Summit.BasinRadius * 0.85f,
            Speed = (0.8f, 1.8f),
            Life = (1, 1.8f),
            Size = (0.03f, 0.07f),
            Turbulence = 1.2f,
            Stretch = 0.08f,
        };
}
