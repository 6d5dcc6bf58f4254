namespace Gloamvault.Tests;

/// <summary>A room with one open close-up, seen from the front, that notes all that its controls report.</summary>
public abstract class ControlTest : AppTest
{
    /// <summary>A looped sound that the room provides.</summary>
    protected const string Rattle = "rattle";

    private static readonly SoundGroup Silence = new([new SampledClip(1, () => [0])]);

    private readonly Recorder view = new();

    /// <summary>The events so far, without the Update of each step.</summary>
    protected List<ComponentEventType> Heard =>
        [.. view.Events.Select(heard => heard.Type).Where(type => type != ComponentEventType.Update)];

    protected View CloseUp => view;

    protected static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).AsVector2();

    protected static Vector2 OnScreen(float x, float y) => OnScreen(new Vector3(x, y, 0));

    /// <summary>A flat part of a mechanism, which can be touched a unit round its middle.</summary>
    protected static Node Part(Node parent, Vector3 at = default, Vector3 turn = default, Vector3 centre = default)
    {
        var part = parent.Child("Part", at, turn);
        part.Add(new BoxCollider { Center = centre, Size = new Vector3(2, 2, 0.1f) / part.WorldScale });
        return part;
    }

    protected List<object?> Values(ComponentEventType type) =>
        [.. view.Events.Where(heard => heard.Type == type).Select(heard => heard.Value)];

    protected void Forget() => view.Events.Clear();

    /// <summary>Enters a room that holds what is built under the close-up's subject, which stands at the origin.</summary>
    protected T Open<T>(Func<Node, T> build, float pitch = 0)
    {
        T built = default!;
        Launch(new Settings { startLevel = 1, showLoadingScreen = false }, () => Scenes.Define("Level1", BuildRoom));
        WaitUntil(() => Level.instance is { state: Level.LevelState.Play }, "the room to begin");
        Wait(5);
        Tap(OnScreen(0, 0));
        Wait(3);
        Assert.True(view.isOpened);
        Forget();
        return built;

        void BuildRoom(Scene scene)
        {
            var room = new RoomBuilder(scene, 1);
            room.Items(new Item("key", Shapes.Ball(0.1f).In(Surfaces.Brass)));
            scene.Provide(SoundGroup.Folder + Rattle, Silence with { Loop = true });

            var subject = room.Content.Child("Bench");
            built = build(subject);
            room.View(subject, new Framing(yaw: 0, pitch, distance: 20), view);
            room.Finish(new Level());
        }
    }

    protected void Grab(Vector2 point)
    {
        Hand.Press(point);
        Step();
    }

    protected void MoveTo(Vector2 point, int steps = 20)
    {
        var from = Input.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            Hand.Move(Vector2.Lerp(from, point, (float)i / steps));
            Step();
        }
    }

    protected void LetGo()
    {
        Hand.Release(Input.PointerPosition);
        Step();
    }

    /// <summary>Stops noting events, which itself allocates, and measures a second in which nothing is touched.</summary>
    protected long BytesAllocatedAtRest()
    {
        view.IsListening = false;
        Wait(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(1);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class Recorder : View
    {
        public List<(ComponentEventType Type, object? Value)> Events { get; } = [];

        public bool IsListening { get; set; } = true;

        public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
        {
            if (IsListening)
                Events.Add((evt, value));
        }
    }
}
