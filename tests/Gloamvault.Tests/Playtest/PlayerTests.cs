/*
 * Proves that the playtest tools report faults, by spoiling a sound room and demanding the
 * matching message. Play faults must stop Solve.Play with a PlaytestFailure, scene faults must be
 * listed by Check.FaultsOf without a playthrough, and a looping sound left on must fail a plain
 * wait. In both tables the key is the expected message and the value is the change that provokes
 * it. Each change is made after WaitForRoom, to a room that already stands.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>The playtest tool is only worth having if it fails where a person would. Each case spoils the fixture.</summary>
public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// Each key is a fragment that the failure must contain, case included, so rewording a message
    /// in the player means changing its key here.
    /// </summary>
    private static readonly Dictionary<string, Action<FixtureLevel>> PlayFaults = new()
    {
        ["(take crank): Level1/Content/Barrel/crank is hidden behind Level1/Content/Barrel/Lid"] = room =>
            Over(room.crankPickup, "Lid").Add(Shapes.Box(0.9f, 0.9f, 0.9f), Surfaces.Brass),
        ["is covered by the collider of Level1/Content/Barrel/Cage"] = room =>
            Over(room.crankPickup, "Cage").Add(new BoxCollider { Size = new(0.9f) }),
        ["crank is off screen"] = room => room.crankPickup.Node.Position += 3 * Vector3.UnitY,
        ["crank is too small"] = room =>
        {
            // The crank is raised as well as shrunk, and the expected complaint is about its size
            // alone.
            room.crankPickup.Node.Position += 0.2f * Vector3.UnitY;
            room.crankPickup.Node.LocalScale = new(0.04f);
        },
        ["no hint to offer"] = room =>
            Array.ForEach(room.views, view => Array.ForEach(view.components, part => part.hasHint = false)),
        ["cannot be followed: no way leads"] = room =>
        {
            // Both changes serve one case: the lowest hint score goes to the bench's cover, and
            // the bench's own zone is switched off so that no way leads there.
            room.benchView.cover.hintScore = int.MinValue;
            room.benchView.interactable!.Enable(false);
        },
        ["moves against the pointer"] = room =>
            (room.winchView.crank.followsPointer, room.winchView.crank.sensitivity) = (true, -1),
        ["sticks"] = room => room.winchView.crank.direction = Rotator.RotatorDirection.Left,
        ["No sound is named \"hush\""] = room => room.crankPickup.soundId = "hush",
        ["reads \"null\""] = _ => Language.textItems!.Remove("crank"),
    };

    /// <summary>
    /// The same damage can read differently here: without its text, the crank "has no name" to the
    /// check but "reads "null"" to the player.
    /// </summary>
    private static readonly Dictionary<string, Action<FixtureLevel>> SceneFaults = new()
    {
        ["has id 99"] = room => room.barrelView.id = 99,
        ["has no camera"] = room => room.barrelView.camera = null!,
        ["the exit has no tour"] = room => room.exit!.preFinalViews = [],
        ["needs key, which is never given"] = room => room.winchView.crankTarget.itemId = ["key"],
        ["has no name"] = _ => Language.textItems!.Remove("crank"),
        ["CRANK has no icon"] = room => room.crankPickup.itemId = ["CRANK"],
        ["has no snap positions"] = room => room.dialPuzzle.dials[0].snapAngles = [],
        ["hush of crank has no recipe"] = room => room.crankPickup.soundId = "hush",
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every fault is set in a fresh
    /// session.
    /// </summary>
    private Session session = new(new() { Room = Room.Fixture });

    /// <summary>
    /// Only the keys travel as theory data; the test looks up the action by its key.
    /// </summary>
    public static TheoryData<string> PlayMessages => [.. PlayFaults.Keys];
    public static TheoryData<string> SceneMessages => [.. SceneFaults.Keys];

    public void Dispose() => session.Dispose();

    [Theory, MemberData(nameof(PlayMessages))]
    public void ThePlayerFailsAndSaysWhy(string message)
    {
        PlayFaults[message]((FixtureLevel)session.WaitForRoom());

        var failure = Assert.Throws<PlaytestFailure>(() => Solve.Play(session));
        // The prefix shows that the failure came from a move in the fixture, room 1, and not from
        // loading it.
        Assert.StartsWith("room 1, move ", failure.Message);
        Assert.True(failure.Message.Contains(message), failure.Message);
    }

    [Theory, MemberData(nameof(SceneMessages))]
    public void TheCheckFindsTheFault(string message)
    {
        var room = (FixtureLevel)session.WaitForRoom();
        SceneFaults[message](room);

        Assert.Contains(Check.FaultsOf(room), fault => fault.Contains(message));
    }

    [Theory]
    [InlineData("16", "lvl16CrankLoop")]
    [InlineData("14", "lvl14BirdsLoop")]
    public void ALoopThatIsLeftPlayingFailsTheRun(string room, string loop)
    {
        // The fixture's session is closed before another one opens, and the field takes the new
        // one so that Dispose closes it too.
        session.Dispose();
        session = new(new() { Room = Room.Parse(room) });
        session.WaitForRoom();
        SoundEngine.instance.PlaySound(loop);

        Assert.Contains("plays on", Assert.Throws<PlaytestFailure>(() => session.Wait(3)).Message);
    }

    /// <summary>
    /// Adds a sibling at the thing's own local position, so the cover coincides with it yet has its
    /// own path, such as Barrel/Lid beside Barrel/crank.
    /// </summary>
    private static Node Over(Component thing, string name) => thing.Node.Parent!.Child(name, thing.Node.LocalPosition);
}
