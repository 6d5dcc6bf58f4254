using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// Round the corner: the brimming sink, its pipes and the cracked tiles.
internal sealed partial class Ward
{
    private void Sink(RoomBuilder room)
    {
        var sink = room.Content.Child("Sink", SinkAt, new(0, -90, 0));
        sink.Add(Shapes.Box(0.6f, 0.2f, 0.45f), Surfaces.Enamel);
        var liquid = sink.Child("Liquid", new(0, 0.09f, 0));
        liquid.Add(Shapes.Box(0.5f, 0.01f, 0.38f), Surfaces.Gloss.Tinted(0x304028));
        var bulb = room.Pickup(sink, Items03.Bulb, at: new(0.1f, 0.02f, 0), enabled: false);
        var drops = sink.Child("Drops", new(0, 0.4f, 0.15f)).Add(Particles.Drips(0.4f));

        var pipes = room.Content.Child("Pipes", SinkAt + new Vector3(0, -0.5f, 0), new(0, -90, 0));
        pipes.Add(Shapes.Cylinder(0.05f, 0.4f), Surfaces.RustyIron);
        var bolt = pipes.Child("Bolt", new(0, 0, -0.06f));
        bolt.Add(Shapes.Cylinder(0.04f, 0.04f).Turned(x: 90), Surfaces.Steel);
        bolt.Add(new RigidBody { IsKinematic = true });
        var wrenchNode = pipes.Child("Wrench", new(0, 0.25f, -0.1f), new(90, 0, 0));
        wrenchNode.Add(Items03.WrenchShape());
        wrenchNode.Add(new RigidBody { IsKinematic = true });
        var wrench = wrenchNode.Rotator(Vector3.UnitY, (0, 180), enabled: false);
        var wrenchTarget = pipes.UseTarget(Items03.Wrench.Type, reveals: wrenchNode, size: new(0.2f, 0.2f, 0.2f));
        var gush = pipes.Child("Gush").Add(Particles.Splash(0.3f));

        PipesView = room.StoryView(pipes, Framing.Fitting(0.7f, yaw: -90, pitch: 10), new View());
        var opener = room.Opener(PipesView);
        SinkView = room.View(
            sink,
            Framing.Fitting(0.9f, yaw: -90, pitch: 40),
            new SinkView
            {
                wrenchTarget = wrenchTarget,
                usedWrench = wrench,
                bolt = bolt,
                openViewPipes = opener,
                bulb = bulb,
                sinkLiquid = liquid,
                pipeParticles = gush,
                sinkDrops = drops,
                throwDirection1 = new(0, 1, -1),
                torqueDirection1 = new(1, 0, 0),
                throwDirection2 = new(0, 0.5f, -1),
                torqueDirection2 = new(0, 1, 0),
            }
        );
        room.Assign(PipesView, wrenchTarget, wrench);
        room.Assign(SinkView, opener);
        RoomBuilder.Listen(SinkView, wrenchTarget, wrench);
    }

    private void Tiles(RoomBuilder room)
    {
        var wall = room.Content.Child("CrackedTiles", TilesAt, new(0, -90, 0));
        var brick = room.Pickup(wall, Items03.Brick, at: new(0.1f, 0, 0.05f), enabled: false);
        var gem = room.BlueGem(wall, at: new(-0.1f, 0, 0.05f), enabled: false);
        var tiles = new AddForce[4];
        for (var i = 0; i < 4; i++)
        {
            var tile = wall.Child($"Tile{i}", new(-0.1f + 0.2f * (i % 2), -0.1f + 0.2f * (i / 2), -0.02f));
            tile.Add(Shapes.Box(0.19f, 0.19f, 0.02f), MintTile);
            tile.Add(new RigidBody { IsKinematic = true });
            tiles[i] = tile.Add(new AddForce { force = new(0, 0, -2), torque = new(1, 0, 0) });
        }

        var knock = wall.Child("Knock", new(0, 0, -0.05f));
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
            }
        );
    }
}
