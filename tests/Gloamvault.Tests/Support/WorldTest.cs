// One world lives at a time, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Gloamvault.Tests;

/// <summary>A fresh headless world for each test, worked by pointer. Any error that it logs fails the test.</summary>
public abstract class WorldTest : IDisposable
{
    private World world;

    protected WorldTest() => world = new World(new WorldOptions { Input = Hand, DataFolder = DataFolder });

    protected InputQueue Hand { get; } = new();

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("gloamvault-").FullName;

    public void Dispose()
    {
        var errors = Log.Errors;
        world.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    /// <summary>Ends this world and begins another on the same data folder, as quitting and starting again would.</summary>
    protected void Restart(Func<WorldOptions, WorldOptions>? change = null)
    {
        Assert.Empty(Log.Errors);
        world.Dispose();
        world = new World(change?.Invoke(world.Options) ?? world.Options);
    }

    protected void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step();
            Time.DrawnFrames++;
        }
    }

    protected void Wait(float seconds) => Step(Maths.RoundToInt(seconds * Time.StepsPerSecond));

    protected void WaitUntil(Func<bool> done, string what, float timeout = 30)
    {
        for (float end = Time.Real + timeout; !done(); Step())
            Assert.True(Time.Real < end, $"Waited {timeout} s for {what}. {string.Join('\n', Log.Errors)}");
    }

    protected void Tap(Vector2 point) => Drag(point, point, steps: 1);

    protected void Drag(Vector2 from, Vector2 to, int steps = 20)
    {
        Hand.Press(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Hand.Move(Vector2.Lerp(from, to, (float)i / steps));
            Step();
        }
        Hand.Release(to);
        Step();
    }

    protected void Press(Key key)
    {
        Hand.KeyDown(key);
        Hand.KeyUp(key);
        Step(2);
    }
}
