using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>
/// A painted pipe from each lamp on the panel to the system that lights it, each in its lamp's colour, ending at a
/// plaque of that colour with the lamp's mark: the room's plan, read from the panel outwards and back.
/// </summary>
internal static class LampPipes
{
    private const float Radius = 0.022f;
    private const float PlaqueRadius = 0.09f;

    /// <summary>How many glints run along a pipe when its lamp is offered the wrong thing.</summary>
    private const int Sparks = 14;

    /// <summary>Where each pipe leaves the panel, over the lamp plate, whose turn it must clear.</summary>
    private static Vector3 Outlet(int lamp) =>
        new(
            PanelFace.X + ControlPanel.LampPlateX + ControlPanel.LampX(lamp),
            PanelFace.Y + 0.43f,
            PanelFace.Z - 0.055f
        );

    /// <summary>
    /// The runs: up the cab's flank over the panel, the chimney's and the bottle's along the near top of the boiler,
    /// the propeller's across the cab's front, above the boiler, and down the far flank under the turbo socket.
    /// </summary>
    private static Vector3[] Run(int lamp)
    {
        var start = Outlet(lamp);
        if (lamp == 0)
            return
            [
                start,
                start with
                {
                    Y = 2.22f,
                },
                new(0.45f, 2.22f, start.Z),
                new(0.62f, 1.94f, -0.3f),
                new(1.7f, 1.94f, -0.3f),
                new(ChimneyFoot.X, 2.02f, -0.21f),
                new(ChimneyFoot.X, ChimneyPlaque.Y - PlaqueRadius - 0.01f, -0.165f),
            ];
        if (lamp == 1)
            return
            [
                start,
                start with
                {
                    Y = 2.15f,
                },
                new(0.28f, 2.15f, start.Z),
                new(0.28f, 2.06f, -0.6f),
                new(0.28f, 2.06f, 0.64f),
                new(0.28f, TurboPlaque.Y, 0.64f),
                new(TurboPlaque.X - PlaqueRadius - 0.01f, TurboPlaque.Y, 0.6f),
            ];
        return
        [
            start,
            start with
            {
                Y = 2.08f,
            },
            new(0.38f, 2.08f, start.Z),
            new(0.55f, 1.88f, -0.386f),
            new(2.22f, 1.88f, -0.386f),
            new(2.3f, 1.98f, -0.4f),
            new(2.52f, 1.98f, -0.4f),
            new(2.52f, 1.96f, -0.08f),
            new(2.52f, 1.96f, 0),
            new(2.52f, NosePlaque.Y + PlaqueRadius + 0.01f, 0),
        ];
    }

    /// <summary>The plaques' middles, each turned to be seen from where the player meets that system.</summary>
    private static readonly Vector3 ChimneyPlaque = new(ChimneyFoot.X, ChimneyFoot.Y + 0.44f, -0.15f);
    private static readonly Vector3 TurboPlaque = new(TurboSocket.X, BoilerAxis - 0.28f, 0.51f);
    private static readonly Vector3 NosePlaque = new(NoseFace.X + 0.065f, BoilerAxis + 0.36f, 0);

    public static LampWiring Build(Node loco, Node lampFace)
    {
        (Vector3 At, Vector3 Turn)[] plaques =
        [
            (ChimneyPlaque, Vector3.Zero),
            // Tipped back to lie on the boiler's curve below the socket.
            (TurboPlaque, new(20, 180, 0)),
            (NosePlaque, new(0, -90, 0)),
        ];
        var sparks = new Halo[3][];
        for (var lamp = 0; lamp < 3; lamp++)
        {
            var run = Run(lamp);
            loco.Add(Machinery.Pipe(Radius, run), Emblems.Enamel(lamp));
            loco.Child($"Plaque{lamp}", plaques[lamp].At, turn: plaques[lamp].Turn)
                .Add(Emblems.Plaque(lamp, PlaqueRadius));
            var glints = loco.Child($"Sparks{lamp}");
            sparks[lamp] =
            [
                .. Along(run, Sparks)
                    .Select(point =>
                        glints
                            .Child("Spark", point)
                            .Add(new Halo { Color = Emblems.Glow(lamp).WithAlpha(0), Radius = 0.12f })
                    ),
            ];
        }
        return loco.Add(
            new LampWiring
            {
                face = lampFace,
                lampsX = [.. Enumerable.Range(0, 3).Select(ControlPanel.LampX)],
                sparks = sparks,
                marks =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(lamp =>
                            lampFace
                                .Child($"MarkGlow{lamp}", at: new(ControlPanel.LampX(lamp), ControlPanel.MarkY, -0.04f))
                                .Add(new Halo { Color = Emblems.Glow(lamp).WithAlpha(0), Radius = 0.22f })
                        ),
                ],
            }
        );
    }

    /// <summary>Points spaced evenly along the corners' path, from its first corner to its last.</summary>
    private static IEnumerable<Vector3> Along(Vector3[] corners, int count)
    {
        var lengths = corners.Zip(corners.Skip(1), Vector3.Distance).ToArray();
        var total = lengths.Sum();
        for (var k = 0; k < count; k++)
        {
            var at = total * k / (count - 1);
            var leg = 0;
            while (leg < lengths.Length - 1 && at > lengths[leg])
                at -= lengths[leg++];
            yield return Vector3.Lerp(corners[leg], corners[leg + 1], Math.Clamp(at / lengths[leg], 0, 1));
        }
    }
}
