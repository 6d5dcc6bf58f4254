namespace Gloamvault.Tests;

/// <summary>What the builder works out from a scene's declarations.</summary>
public sealed class RoomBuilderTests : WorldTest
{
    private static readonly Framing Front = new(yaw: 0, pitch: 10, distance: 4);

    private readonly RoomBuilder room;

    public RoomBuilderTests() => room = new(Scenes.Active, 3);

    [Fact]
    public void AControlBelongsToTheNearestViewUnlessItIsGivenToAnother()
    {
        var desk = room.Content.Child("Desk");
        var drawer = desk.Child("Drawer");
        var (bell, key, lent) = (Tap(desk), Tap(drawer), Tap(drawer));
        var outer = room.View(desk, Front);
        var inner = room.ChildView(drawer, Front, new View());
        room.CutScene(drawer, Front, seconds: 1, new View());
        var opener = room.Opener(inner);
        room.Assign(outer, lent);
        RoomBuilder.Share(inner, bell);

        room.Finish(new Level());

        Assert.Equal(outer, inner.parent);
        Assert.Equivalent(
            new[] { opener.Name, bell.Name, lent.Name },
            outer.components.Select(control => control.Name),
            strict: true
        );
        Assert.Equal([bell, key], inner.components);
        Assert.Equal([outer.Node], bell.listeners);
    }

    [Fact]
    public void HintsFollowTheStoryThenTheOtherViewsThenTheCollectibles()
    {
        var (shelf, door, box) = (room.Content.Child("Shelf"), room.Content.Child("Door"), room.Content.Child("Box"));
        var gem = room.BlueGem(door);
        var (book, knob, bolt, lid) = (Tap(shelf), Tap(door), Tap(door), Tap(box));
        room.View(shelf, Front);
        var doorView = room.View(door, Front);
        var puzzle = room.View(box, Front, new Puzzle());
        room.HintOrder(doorView, puzzle, knob);

        room.Finish(new Level());

        int[] scores = [bolt.hintScore, puzzle.hintScore, lid.hintScore, knob.hintScore, book.hintScore, gem.hintScore];
        Assert.Equal(scores.Distinct().Order(), scores);
    }

    [Fact]
    public void AControlOutsideEveryViewIsNamedAsAFault()
    {
        var stray = Tap(room.Content);

        Assert.Contains(
            stray.Node.Path,
            Assert.Throws<InvalidOperationException>(() => room.Finish(new Level())).Message
        );
    }

    /// <summary>The keeper's note is taken as an item is, and shows itself as one does, once, however it is made.</summary>
    [Theory]
    [InlineData("item")]
    [InlineData("scroll")]
    [InlineData("scroll with a show of its own")]
    public void AThingToBeTakenGlintsAndHopsOnlyWhileItCanBeTaken(string thing)
    {
        var shelf = room.Content.Child("Shelf");
        var taken = thing.StartsWith("scroll")
            ? room.Scroll(shelf, enabled: false)
            : room.Pickup(shelf, new Item("cup", Shapes.Ball(0.1f).In(Surfaces.Gold)), enabled: false);
        var ownShow = thing.EndsWith("own");
        if (ownShow)
        {
            // Its room wakes these glints itself, which this room does not.
            taken.Node.Child("Glints", active: false).Add(Particles.Sparkle(0.3f));
            taken.Node.Add(new Presenting { pickup = taken });
        }
        room.View(shelf, Front);
        room.Finish(new Level());
        var glints = taken.Node.Children.Single(child => child.Get<ParticleSystem>() is not null);
        Assert.Single(taken.Node.GetAll<Presenting>());

        Step();
        Assert.False(glints.IsActive);
        taken.Enable(true, true);
        Step();
        Assert.Equal(!ownShow, glints.IsActive);
    }

    /// <summary>
    /// Each stop of the walk out stands where the room asks, or where the doorway's size puts it; the last never so
    /// near the mouth of a short passage that the near clip cuts it away and leaves the frame black. The stops behind
    /// the cat keep the floor where she stands above the item bar, however tall the doorway.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, null, 0.5f, 30f)]
    [InlineData(0.24f, 2f, null, 0.4f, 30f)]
    [InlineData(0.24f, 2f, 0.62f, 0.62f, 54f)]
    [InlineData(1f, 2.2f, null, 0.5f, 30f)]
    [InlineData(0.24f, 2.4f, 0.62f, 0.62f, 74f)]
    public void TheWayOutIsToured(float depth, float height, float? passage, float lastStop, float lens)
    {
        var tour = passage is null ? new ExitTour() : new ExitTour(Door: 1.75f, Threshold: 1.05f, passage, lens);
        var threshold = room.Content.Child("Threshold", at: new(0, 0, 2));
        var doorway = new Doorway(1, height, Light: 0xffa040) { Depth = depth, Tour = tour };
        room.Exit(threshold, doorway);
        var exit = room.Finish(new Level()).exit!;

        var stops = exit.preFinalViews.Append(exit.finalView).ToList();
        Assert.Equal(lastStop, Distance(stops[^1]), 3);
        Assert.True(Distance(stops[^1]) >= Settings.instance.nearClipPlaneView + 0.05f);
        Assert.All(stops, stop => Assert.Equal(lens, Camera(stop).FieldOfView));
        if (passage is not null)
            Assert.Equal([1.75f, 1.05f], stops.Take(2).Select(stop => MathF.Round(Distance(stop), 3)));

        var catFeet = threshold.ToWorld(doorway.CatAt);
        Assert.All(
            stops.Skip(1),
            stop =>
            {
                var camera = Camera(stop).Node;
                var toFeet = Vector3.Normalize(catFeet - camera.Position);
                var below = -MathF.Tan(MathF.Asin(Vector3.Dot(toFeet, camera.Up)));
                Assert.InRange(below, 0, 0.75f * MathF.Tan(lens / 2 * MathF.PI / 180));
            }
        );

        static Camera Camera(View stop) => stop.Node.GetAllInChildren<Camera>().Single();
        static float Distance(View stop) => Vector3.Distance(Camera(stop).Node.Position, stop.Node.Position);
    }

    /// <summary>
    /// The first stop of the walk out sees the doorway whole, from its head below the buttons to its sill above the
    /// item bar: at its usual distance, and for a tall door near which the room's furniture stands, from a close stop
    /// that looks down on it over that furniture.
    /// </summary>
    [Theory]
    [InlineData(2f, null, 30f, ExitTour.UsualDoorPitch)]
    [InlineData(2.4f, 2.4f, 76f, 18f)]
    public void TheFirstStopSeesTheDoorWhole(float height, float? door, float lens, float pitch)
    {
        var threshold = room.Content.Child("Threshold", at: new(0, 0, 2));
        var tour = new ExitTour(Door: door, Lens: lens, DoorPitch: pitch);
        room.Exit(threshold, new Doorway(1.2f, height, Light: 0xffa040) { Tour = tour });
        var camera = room.Finish(new Level()).exit!.preFinalViews[0].Node.GetAllInChildren<Camera>().Single();

        var halfView = MathF.Tan(lens / 2 * MathF.PI / 180);
        float Rise(Vector3 point)
        {
            var way = Vector3.Normalize(point - camera.Node.Position);
            var along = Vector3.Dot(way, camera.Node.Forward);
            return Vector3.Dot(way, camera.Node.Up) / along / halfView;
        }
        Assert.InRange(Rise(threshold.ToWorld(height * Vector3.UnitY)), 0, 0.9f);
        Assert.InRange(Rise(threshold.Position), -0.8f, 0);
    }

    /// <summary>
    /// However short the passage, the cat is seen to walk down it and is still short of its light, which would hide
    /// her, when the room ends; only after that does she walk into it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.35f)]
    [InlineData(0.36f, 0.08f)]
    [InlineData(0.24f, 0.12f)]
    public void TheCatIsWholeBeforeTheLightAsTheRoomEnds(float depth, float waits)
    {
        var threshold = room.Content.Child("Threshold", at: new(0, 0, 2));
        var doorway = new Doorway(1, 2.2f, Light: 0xffa040) { Depth = depth, CatAt = new(0, 0, waits) };
        room.Exit(threshold, doorway);
        var exit = room.Finish(new Level()).exit!;
        exit.cat.Node.SetActive(true);
        var (_, start) = Reach();

        exit.StartExitAnimation();
        Wait(exit.finalViewDelays[..^1].Sum() + Level.EndLevelDelay);
        var (nose, feet) = Reach();
        Assert.InRange(nose, depth - 0.1f, depth);
        Assert.True(feet - start > 0.08f, $"The cat walks only {feet - start:0.00} before the room ends.");

        Wait(Exit.WalkTime);
        Assert.True(Reach().Nose > depth, "The cat stops short of the light.");

        // How far down the passage her nose and her feet are.
        (float Nose, float Feet) Reach()
        {
            var along = exit
                .cat.Node.GetAllInChildren<MeshRenderer>()
                .SelectMany(shape =>
                    shape.Parts.SelectMany(part =>
                        part.Mesh.Data.Vertices.Select(vertex =>
                            threshold.ToLocal(shape.Node.ToWorld(vertex.Position)).Z
                        )
                    )
                );
            return (along.Max(), threshold.ToLocal(exit.cat.Node.Position).Z);
        }
    }

    /// <summary>
    /// The passage behind the door lies wholly within the opening and the depth that the building leaves hollow, has a
    /// floor at the threshold for the cat to stand on, and is lit from its end: dim at the mouth and bright beyond.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.24f, false)]
    [InlineData(0.9f, true)]
    public void ThePassageIsAFloorAndWallsLitFromTheirEnd(float depth, bool squareHeaded)
    {
        var (width, height) = (1.1f, 1.8f);
        var doorway = new Doorway(width, height, Light: 0xffa040) { Depth = depth };
        if (squareHeaded)
            doorway = doorway with { Outline = Outlines.Rectangle(width, height, y: height / 2) };
        var vertices = doorway.Passage().ToMesh(Surfaces.Granite).Data.Vertices;

        Assert.All(
            vertices,
            vertex =>
            {
                Assert.InRange(vertex.Position.X, -width * 0.53f, width * 0.53f);
                Assert.InRange(vertex.Position.Y, -0.15f, height + 0.01f);
                Assert.InRange(vertex.Position.Z, -0.03f, depth + 0.03f);
            }
        );
        var underCat = vertices
            .Where(vertex =>
                Vector2.Distance(new(vertex.Position.X, vertex.Position.Z), new(0, depth / 2)) < 0.1f
                && vertex.Position.Y < height / 4
            )
            .Max(vertex => vertex.Position.Y);
        Assert.InRange(underCat, -0.02f, 0.005f);

        float Brightness(Func<float, bool> where) =>
            vertices
                .Where(vertex => where(vertex.Position.Z / depth))
                .Average(vertex => vertex.Color.X + vertex.Color.Y + vertex.Color.Z);
        Assert.True(Brightness(along => along > 0.97f) > 2 * Brightness(along => along < 0.05f));
    }

    private static Touchable Tap(Node parent) =>
        parent.Child($"{parent.Name}{parent.Children.Count}").Tappable(size: Vector3.One);
}
