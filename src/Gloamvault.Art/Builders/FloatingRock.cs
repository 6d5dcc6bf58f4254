namespace Gloamvault.Art;

/// <summary>
/// The rock that a room floats on: the crags under its rim, perhaps a waterfall that pours off it, and perhaps a ring
/// of crystals that glow among the crags. Add it to the room's base with <see cref="FloatingRocks.Add"/>.
/// </summary>
/// <param name="Radius">The rim's, as for <see cref="Terrain.Underside"/>.</param>
public sealed record FloatingRock(float Radius, int Seed)
{
    public Surface Stone { get; init; } = Surfaces.BareRock;

    /// <summary>How deep the crags hang, beside the usual.</summary>
    public float Depth { get; init; } = 1;

    /// <summary>The bearing at which a waterfall pours off the rim, if one does.</summary>
    public float? Spillway { get; init; }
    public float FallWidth { get; init; } = 0.8f;
    public float FallDrop { get; init; } = 3;

    /// <summary>The crystals' surface, if there are any; their glows take its colour unless told otherwise.</summary>
    public Surface? Crystal { get; init; }
    public Color? GlowColor { get; init; }

    /// <summary>The glows' light; at 0 they glow but light nothing.</summary>
    public float GlowBrightness { get; init; }
    public float CrystalHeight { get; init; } = 0.7f;

    /// <summary>Where clusters grow, alternately near the rim and further in and down.</summary>
    public float[] CrystalBearings { get; init; } = [-62, -22, 55, 120, 175, 235];

    /// <summary>How far below the rim the clusters near it grow, and those further in.</summary>
    public (float Outer, float Inner) CrystalDepths { get; init; } = (-1.15f, -1.9f);
}

public static class FloatingRocks
{
    /// <summary>How far in from the rim the two rings of crystals grow.</summary>
    private static readonly (float Outer, float Inner) CrystalInset = (0.4f, 1);

    /// <summary>Hangs the rock under this node, which is usually the room's base.</summary>
    public static Node Add(this Node node, FloatingRock rock)
    {
        node.Add(Terrain.Underside(rock.Radius, rock.Seed).Scaled(1, rock.Depth, 1), rock.Stone);
        if (rock.Spillway is { } spillway)
            node.Add(Terrain.Waterfall(rock.FallWidth, drop: rock.FallDrop).AtBearing(spillway, rock.Radius));

        if (rock.Crystal is not { } crystal)
            return node;

        foreach (var (seed, bearing) in rock.CrystalBearings.Index())
        {
            var (radius, depth) =
                seed % 2 == 0
                    ? (rock.Radius - CrystalInset.Outer, rock.CrystalDepths.Outer)
                    : (rock.Radius - CrystalInset.Inner, rock.CrystalDepths.Inner);
            node.Add(
                Terrain.Crystals(rock.CrystalHeight, seed: seed).Turned(x: -130).AtBearing(bearing, radius, depth),
                crystal
            );
            node.Glow(
                Routes.Bearing(bearing, radius + 0.35f, depth - 0.25f),
                rock.GlowColor ?? crystal.Color,
                radius: rock.CrystalHeight,
                brightness: rock.GlowBrightness
            );
        }
        return node;
    }
}
