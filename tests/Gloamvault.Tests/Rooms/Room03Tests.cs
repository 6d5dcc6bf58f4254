using Gloamvault.Playtest;
using Gloamvault.Room03;

namespace Gloamvault.Tests;

/// <summary>The ward's hints inside its two locks, and what a tap from the orbit opens.</summary>
public sealed class Room03Tests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(3, Scene03.Build) });
    private readonly Level03 room;

    public Room03Tests() => room = (Level03)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    [Theory]
    // The knob still missing: no ring is named, the slot is.
    [InlineData(false, new float[] { 0, 30, 0, 0 }, -1)]
    [InlineData(true, new float[] { 90, 30, 0, 0 }, 0)]
    // A full turn is the mark as well.
    [InlineData(true, new float[] { 360, 0, 300, 0 }, 2)]
    [InlineData(true, new float[] { 0, 0, 0, 210 }, 3)]
    [InlineData(true, new float[] { 0, 0, 0, 0 }, -1)]
    public void ThePadlockHintNamesTheFirstRingOffItsMark(bool knobIn, float[] angles, int hinted)
    {
        var puzzle = room.padlockPuzzleView;
        puzzle.LockOpened();
        if (knobIn)
            puzzle.RotatorInserted();
        for (var i = 0; i < angles.Length; i++)
            puzzle.rotators[i].targetAngle = angles[i];

        puzzle.UpdateHints();

        Assert.Equal(hinted, Array.FindIndex(puzzle.rotators, ring => ring.hintEnabled));
        Assert.Equal(knobIn, puzzle.rotators[0].isEnabled);
    }

    [Theory]
    [InlineData(1, new[] { -1, -1, -1, -1 }, -1)]
    [InlineData(2, new[] { -1, -1, -1, -1 }, 4)]
    [InlineData(2, new[] { 4, 6, -1, -1 }, 7)]
    // A wrong tile in the first slot that is not right is to be lifted out first.
    [InlineData(2, new[] { 4, 0, -1, 3 }, 0)]
    public void TheSymbolHintNamesTheTileToMoveNext(int wingsOpen, int[] slots, int hinted)
    {
        var doors = room.doorsView;
        doors.openedDoors = wingsOpen;
        doors.slots = slots;

        doors.UpdateHints();

        Assert.Equal(hinted, Array.FindIndex(doors.tileHints, tile => tile.hintEnabled));
    }

    /// <summary>
    /// From where the orbit starts, a tap anywhere on the trolley, where its hint ring is drawn, opens the trolley:
    /// the wheelchair before it takes only taps on the chair.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.41f, false)]
    [InlineData(0.15f, false)]
    [InlineData(0.5f, true)]
    public void ATapOnTheTrolleyOpensTheTrolley(float height, bool onTheChair)
    {
        var tray = room.views.Single(view => view.interactable?.subject?.Name == "Tray");
        var chair = room.wheelChairView;
        var subject = onTheChair ? chair.interactable!.subject! : tray.interactable!.subject!;
        session.Wait(1);

        var at = Aim.OnScreen(subject.ToWorld(new(0, height, 0)));
        session.Hand.Press(at);
        session.Hand.Release();
        session.Wait(1.5f);

        Assert.Same(onTheChair ? chair : tray, room.currentView);
    }

    /// <summary>A switch flipped by pointer lights its own lamp, which until then is as dark as its neighbours.</summary>
    [Fact]
    public void ASwitchLightsItsOwnLamp()
    {
        var (player, board) = (new Player(session), room.messageBoardView);
        player.Open(board);
        board.OnComplete(null);
        var flipped = board.lightSwitches[1];
        player.WaitUntil(() => flipped.touchable.isEnabled, "the box to open");
        Assert.All(board.lightSwitches, lamp => Assert.True(Brightness(lamp) < 0.35f, $"{lamp.Node.Name} is dark"));

        player.Tap(flipped.touchable);
        session.Wait(1);

        Assert.True(flipped.isOn);
        Assert.True(Brightness(flipped) > 0.6f, $"the flipped switch's lamp is lit at {Brightness(flipped):0.00}");
        foreach (var other in board.lightSwitches.Where(lamp => lamp != flipped))
            Assert.True(Brightness(other) < 0.35f, $"{other.Node.Name}'s lamp stays dark");
    }

    /// <summary>
    /// Under the opened lid the rings are bare but the knob is still missing: a ring circled by pointer shakes and knocks
    /// and stays where it stood, and the bare socket glows to say what is missing. Once the knob is seated the same
    /// circle turns it.
    /// </summary>
    [Fact]
    public void ARingTurnedBeforeTheKnobIsInIsRefused()
    {
        var player = new Player(session);
        var tray = room.views.Single(view => view.Name == "Tray");
        player.Take(tray.components.OfType<Touchable>().First(thing => thing.itemId is ["scalpel03"]));
        var chair = room.wheelChairView;
        player.Use("scalpel03", on: chair.ropeTarget);
        player.WaitUntil(() => chair.ropeCut, "the rope to part");
        player.Slide(chair.wheelChair);
        var cover = room.coverView.cover;
        player.WaitUntil(() => cover.isEnabled, "the hatch to pop");
        player.TurnTo(cover, cover.maxAngle);
        var lid = room.padlockView.door;
        player.TurnTo(lid, lid.minAngle);
        var puzzle = room.padlockPuzzleView;
        player.WaitUntil(() => puzzle.rotators[1].isEnabled, "the rings to be bared");
        session.Wait(1);

        var ring = puzzle.rotators[2];
        var face = puzzle.rotators[0].Node.Parent!.Find("Press")!;
        var grip = face.ToWorld(new(1.3f, 0, 0));
        var before = ring.targetAngle;
        var refused = false;
        session.Stepped += () => refused |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
        var shaken = new HashSet<Node>();
        session.Stepped += () =>
            shaken.UnionWith(
                room.content.GetAllInChildren<Shudder>().Where(shudder => shudder.Running).Select(s => s.Node)
            );

        var socket = room.content.Find("SocketGlow")!;
        var glowed = false;
        session.Stepped += () => glowed |= socket.IsActive;

        player.Circle(face.Require<Collider>(), puzzle, 60, grip);
        session.Wait(1);

        Assert.True(refused, "the refusal's knock is heard");
        Assert.True(glowed, "the bare socket glows");
        Assert.False(socket.IsActive, "the glow goes out again");
        Assert.Contains(ring.Node, shaken);
        Assert.Equal(before, ring.targetAngle);
        Assert.Equal(before, ring.currentAngle, 1);

        puzzle.RotatorInserted();
        refused = false;
        player.Circle(face.Require<Collider>(), puzzle, 60, grip);
        player.WaitUntil(() => ring.isTargetReached, "the ring to settle");

        Assert.False(refused, "a live ring turns without a knock");
        Assert.NotEqual(before, ring.targetAngle);
    }

    /// <summary>How bright a switch's lamp reads: its red glass's colour and glow, brightest channel.</summary>
    private static float Brightness(LightSwitch lamp)
    {
        var (glass, glow) = (lamp.lampShadow.Material.Color, lamp.lampShadow.Material.Emission);
        return MathF.Max(MathF.Max(glass.R, glass.G), glass.B) + MathF.Max(MathF.Max(glow.R, glow.G), glow.B);
    }
}
