using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// Round the corner: the brimming sink, its pipes and the cracked tiles.
internal sealed partial class Ward
{
    /// <summary>The basin's water brims here, and drains to where the story sends it, at this size of its frame.</summary>
    private const float Brim = 0.085f;
    private const float DrainScale = 0.1f;
    private static readonly Vector3 DrainFrame = new Vector3(0, -0.065f, 0) - DrainScale * SinkView.LiquidDrained;

    /// <summary>A hollow enamel basin about its middle, its rim at y = 0.1 and its floor at -0.07.</summary>
    private static Shape BasinShape() =>
        Shapes.Box(0.62f, 0.03f, 0.46f, bevel: 0.01f).At(0, -0.085f, 0)
        + Shapes.Box(0.62f, 0.2f, 0.04f, bevel: 0.015f).At(0, 0, 0.21f).Mirrored(Vector3.UnitZ)
        + Shapes.Box(0.04f, 0.2f, 0.42f, bevel: 0.015f).At(0.29f, 0, 0).Mirrored()
        + Shapes.Box(0.62f, 0.08f, 0.06f, bevel: 0.02f).At(0, 0.06f, 0.24f);

    /// <summary>
    /// The basin's waste, in the pipes' frame: a tailpiece down from the plug, a trap that bends across the camera's
    /// view, so that it reads as a trap and not as a pipe that ends in mid-air, and an arm back into the wall.
    /// </summary>
    private static Shape PipeShape() =>
        Shapes.Cylinder(0.045f, 0.42f, sides: 10)
        + Shapes.Tube(
            Routes.Through(
                new(0, 0.02f, 0),
                new(0.02f, -0.09f, 0),
                new(0.1f, -0.13f, 0),
                new(0.18f, -0.09f, 0),
                new(0.2f, 0.02f, 0),
                new(0.2f, 0.08f, 0.06f),
                new(0.2f, 0.09f, 0.2f),
                new(0.2f, 0.09f, 0.32f)
            ),
            0.04f,
            steps: 16,
            sides: 8
        )
        + Shapes.Cylinder(0.06f, 0.05f, sides: 10).At(0, 0.36f, 0);

    /// <summary>Brass collars at the trap's joints, and a flange where its arm meets the wall.</summary>
    private static Shape PipeFittings() =>
        Shapes.Cylinder(0.052f, 0.03f, sides: 10).At(0, 0.005f, 0)
        + Shapes.Cylinder(0.052f, 0.03f, sides: 10).At(0.2f, 0, 0)
        + Shapes.Cylinder(0.085f, 0.015f, sides: 14).Turned(x: 90).At(0.2f, 0.09f, 0.3f);

    private void Sink(RoomBuilder room)
    {
        var basin = Basin(room);
        var pipes = room.Content.Child("Pipes", SinkAt + new Vector3(0, -0.5f, 0), new(0, -90, 0));
        pipes.Add(PipeShape(), Surfaces.RustyIron);
        pipes.Add(PipeFittings(), Surfaces.OldBrass);
        var joint = Joint(pipes);
        var gush = Gush(pipes);

        // Lit from beside the camera, for under the basin the room's lamp hardly reaches.
        PipesView = room.StoryView(pipes, Framing.Fitting(0.7f, yaw: -90, pitch: 10), new View())
            .Lit(new(0.2f, 0.25f, -0.5f), 0.7f, CloseUpLightColour);
        // Only round the pipe itself: the lever stands in front of it from the far side of the wall.
        var opener = room.Opener(PipesView, size: new(0.22f, 0.5f, 0.26f));
        SinkView = room.View(
            basin.Sink,
            Framing.Fitting(0.9f, yaw: -90, pitch: 40),
            new SinkView
            {
                wrenchTarget = joint.Target,
                usedWrench = joint.Wrench,
                bolt = joint.Bolt,
                openViewPipes = opener,
                bulb = basin.Bulb,
                sinkLiquid = basin.Liquid,
                pipeParticles = gush,
                sinkDrops = basin.Drops,
                throwDirection1 = new(0, 1, -1),
                torqueDirection1 = new(1, 0, 0),
                throwDirection2 = new(0, 0.5f, -1),
                torqueDirection2 = new(0, 1, 0),
            },
            // No deeper than the basin and inside the wall's face, so that a tap past the wall's end, seen from
            // outside it, reaches the lever or the floor beyond rather than the hidden sink.
            zone: new(0.46f, 0.95f, 0.66f)
        );
        // A hint, to the sink or on through it to the pipes, rings the basin just before its tap, which shows only
        // from the room's side of the wall: the orbit turns until the sink is seen, not hidden past the wall's end.
        foreach (var entrance in (ReadOnlySpan<Node>)[SinkView.interactable!.Node, PipesView.Node])
            entrance.HintAt(basin.Sink, new(0, 0.14f, 0.1f));
        room.Assign(PipesView, joint.Target, joint.Wrench);
        room.Assign(SinkView, opener);
        RoomBuilder.Listen(SinkView, joint.Target, joint.Wrench);
    }

    private sealed record BasinParts(Node Sink, Node Liquid, Touchable Bulb, ParticleSystem Drops);

    /// <summary>
    /// An enamel basin brimming with murky water, on iron brackets, with a brass tap that drips. The story drains the
    /// water to a fixed place and size in its frame, so the frame is shrunk and set to put that at the plug.
    /// </summary>
    private static BasinParts Basin(RoomBuilder room)
    {
        var sink = room.Content.Child("Sink", SinkAt, new(0, -90, 0));
        sink.Add(BasinShape(), Surfaces.Enamel.Tinted(0xe4e0d4));
        sink.Add(
            Shapes.Cylinder(0.022f, 0.12f, sides: 10).At(0, 0.1f, 0.19f)
                + Shapes.Tube(
                    Routes.Through(new(0, 0.21f, 0.19f), new(0, 0.27f, 0.12f), new(0, 0.22f, 0.05f)),
                    0.014f,
                    steps: 8
                )
                + Shapes.Box(0.09f, 0.015f, 0.02f, bevel: 0.005f).At(0, 0.24f, 0.19f)
                + Shapes.Cylinder(0.02f, 0.008f, sides: 10).At(0, -0.078f, 0),
            Surfaces.OldBrass
        );
        sink.Add(
            (
                Shapes.Rod(new(0.22f, -0.1f, 0.23f), new(0.22f, -0.1f, -0.18f), 0.014f, sides: 5)
                + Shapes.Rod(new(0.22f, -0.38f, 0.23f), new(0.22f, -0.11f, -0.14f), 0.012f, sides: 5)
                + Shapes.Box(0.05f, 0.34f, 0.02f).At(0.22f, -0.25f, 0.235f)
            ).Mirrored(),
            Surfaces.Iron
        );
        var drain = sink.Child("Drain", DrainFrame, scale: DrainScale);
        var liquid = drain.Child("Liquid", (new Vector3(0, Brim, 0) - DrainFrame) / DrainScale);
        liquid.Add(
            Shapes.Box(0.54f / DrainScale, 0.012f / DrainScale, 0.38f / DrainScale, bevel: 0),
            Surfaces.Gloss.Tinted(0x2c3424)
        );
        var bulb = room.Pickup(sink, Items03.Bulb, at: new(0.1f, -0.045f, 0), turn: new(0, 0, 80), enabled: false);
        var drops = sink.Child("Drops", new(0, 0.21f, 0.05f)).Add(Particles.Drips(0.3f));
        return new(sink, liquid, bulb, drops);
    }

    private sealed record JointParts(Node Bolt, Rotator Wrench, Touchable Target);

    /// <summary>
    /// The nut stands as high on the pipe as the fitted wrench comes to rest, so that the wrench closes round it and
    /// turns about it.
    /// </summary>
    private static JointParts Joint(Node pipes)
    {
        var bolt = pipes.Child("Bolt", new(0, SinkView.WrenchSeated, -0.06f));
        bolt.Add(
            Shapes.Cylinder(0.045f, 0.04f, sides: 6).Turned(x: 90)
                + Shapes.Cylinder(0.018f, 0.06f, sides: 8).Turned(x: 90).At(0, 0, -0.01f),
            Surfaces.Steel
        );
        bolt.Add(new RigidBody { IsKinematic = true });
        var wrenchNode = pipes.Child("Wrench", new(0, 0.25f, -0.1f), new(90, 0, 0));
        // Its ring about the nut, its handle out to the side, to be swung round.
        wrenchNode.Add(Items03.WrenchShape().At(0, -0.13f, 0).Turned(x: 90).Turned(y: 50).At(0, 0.04f, 0));
        wrenchNode.Add(new RigidBody { IsKinematic = true });
        var wrench = wrenchNode.Rotator(Vector3.UnitY, (0, 180), enabled: false);
        var wrenchTarget = pipes.UseTarget(Items03.Wrench.Type, reveals: wrenchNode, size: new(0.24f, 0.36f, 0.2f));
        return new(bolt, wrench, wrenchTarget);
    }

    /// <summary>Murky water spurts from the joint that the nut held, so the opened pipe is seen to empty the basin.</summary>
    private static ParticleSystem Gush(Node pipes) =>
        pipes
            .Child("Gush", new(0, SinkView.WrenchSeated, -0.08f))
            .Add(
                new ParticleSystem
                {
                    PlayOnEnable = true,
                    Rate = 0,
                    Additive = false,
                    Color = Color.Hex(0x8c9c74, 0.9f),
                    Shape = EmitterShape.Disc,
                    Radius = 0.02f,
                    Direction = new(0, -0.3f, -1),
                    Spread = 14,
                    Speed = (0.5f, 1),
                    Gravity = 3,
                    Life = (0.4f, 0.7f),
                    Size = (0.008f, 0.022f),
                    Stretch = 0.05f,
                    Fade = (0, 0.3f),
                }
            );

    /// <summary>The pitch of the small tiles that line the cracked tiles' niche, six to a row.</summary>
    private const float NicheTile = 0.4f / 6;

    private static readonly Surface Grout = Surfaces.Matte.Tinted(0x4c5a52);

    private void Tiles(RoomBuilder room)
    {
        // A boxed niche proud of the wall, faced with four cracked tiles that sit askew in their grout; behind them
        // a brick, and the blue gem in the dark.
        var wall = room.Content.Child("CrackedTiles", TilesAt, new(0, -90, 0));
        const float Deep = 0.12f;
        wall.Add(
            Shapes.Box(0.5f, 0.05f, Deep, bevel: 0.01f).At(0, 0.225f, -Deep / 2).Mirrored(Vector3.UnitY)
                + Shapes.Box(0.05f, 0.4f, Deep, bevel: 0.01f).At(0.225f, 0, -Deep / 2).Mirrored(),
            MintTile
        );
        // Inside, the wall's own small tiles in dark grout, and a lamp's warmth falling in from the front, so that once
        // the cracked tiles are down it reads as a lit hollow in the tiling with the brick and the gem plain in it.
        wall.Add(Shapes.Box(0.42f, 0.42f, 0.01f).At(0, 0, -0.005f), Grout);
        wall.Add(
            Shapes
                .Box(NicheTile - 0.004f, NicheTile - 0.004f, 0.008f, bevel: 0.002f)
                .Repeat(6, new(NicheTile, 0, 0))
                .Repeat(6, new(0, NicheTile, 0))
                .At(0, 0, -0.013f),
            MintTile.Shaded(0.8f)
        );
        wall.Lamplight(new(0.05f, 0.1f, -Deep + 0.02f), brightness: 0.3f, range: 0.35f);
        var brick = room.Pickup(wall, Items03.Brick, at: new(0.08f, -0.14f, -0.06f), enabled: false);
        // Well back in the niche, so that no tip of it shows through the tile before it.
        var gem = room.BlueGem(wall, at: new(-0.1f, 0.05f, -0.03f), enabled: false);
        var chance = new Chance(29);
        var tiles = new AddForce[4];
        for (var i = 0; i < 4; i++)
        {
            var tile = wall.Child(
                $"Tile{i}",
                new(-0.1f + 0.2f * (i % 2), -0.1f + 0.2f * (i / 2), -Deep - 0.012f),
                new(chance.Spread(2), chance.Spread(2), chance.Spread(4))
            );
            tile.Add(Shapes.Box(0.19f, 0.19f, 0.022f, bevel: 0.006f), MintTile);
            tile.Add(Crack(chance).At(0, 0, -0.012f), Surfaces.Void);
            tile.Add(new RigidBody { IsKinematic = true });
            tiles[i] = tile.Add(new AddForce { force = new(0, 0, -2), torque = new(1, 0, 0) });
        }

        var knock = wall.Child("Knock", new(0, 0, -Deep - 0.04f));
        var remove = knock.Tappable(repeats: true, size: new(0.4f, 0.4f, 0.02f));
        BrickView = room.View(
            wall,
            Framing.Fitting(0.8f, yaw: -90, pitch: 0),
            new BrickView
            {
                removeTile = remove,
                brick = brick,
                blueGem = gem,
                tiles = tiles,
            },
            // No larger than the niche and wholly in front of the wall, so that taps on the sink beside it reach the
            // sink, and a tap on the wall's outside, or on the floor under the niche seen past the wall's end, nothing.
            zone: new(0.17f, 0.52f, 0.52f)
        );
        BrickView.interactable!.Node.Position += new Vector3(0.065f, 0, 0);
    }

    /// <summary>
    /// A crack across a tile, from edge to edge: jagged, thinning as it runs and with a short branch, so that it reads
    /// as broken glaze and not as a line drawn on the tile for a puzzle.
    /// </summary>
    private static Shape Crack(Chance chance)
    {
        const int Steps = 5;
        var points = new Vector3[Steps + 1];
        var lean = chance.Spread(0.05f);
        for (var i = 0; i <= Steps; i++)
        {
            var along = (float)i / Steps;
            var jag = i is 0 or Steps ? 0 : chance.Spread(0.022f);
            points[i] = new(lean * (2 * along - 1) + jag, 0.092f - 0.184f * along, 0);
        }

        var crack = Shapes.Many(Steps, i => Shapes.Rod(points[i], points[i + 1], 0.0032f * (1 - 0.12f * i), sides: 4));
        var fork = points[2];
        return crack
            + Shapes.Rod(fork, fork + new Vector3(chance.Spread(0.02f) + 0.045f, -0.03f, 0), 0.0022f, sides: 4);
    }
}
