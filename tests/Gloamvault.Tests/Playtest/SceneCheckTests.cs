/*
 * Shows that the scene check reports each known trap. A test picks a trap by its description,
 * wraps the fixture's builder so that the trap is set as soon as the room is built, and hands that
 * room to Check.FaultsOf. The check thus meets the altered room from the start, and plays it
 * through only where the trap asks for that. The test passes when one of the reported faults
 * contains the trap's text.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Each trap that the scene check knows, set in a copy of the fixture room that differs by that one thing.</summary>
public sealed class SceneCheckTests
{
    /// <summary>
    /// The key only names the case; the expected text is the Fault beside it. In the swapped ids,
    /// for example, Barrel stands at place 0 but takes Winch's id 1, hence "the view Barrel has id
    /// 1 at place 0". Three traps set Plays, as their fault arises only in the course of a run: the
    /// tool board, for one, is destroyed ten seconds in, with the gem still on it.
    /// </summary>
    private static readonly Dictionary<string, Trap> Traps = new()
    {
        ["the casket waits for its lid, which cannot complete"] = new(
            room => room.casketView.lid.autoComplete = false,
            "FixtureCasketView.lid waits for Lid to complete, which has autoComplete off"
        ),
        ["the crank completes by its progress, over the default range"] = new(
            room => (room.winchView.crank.minAngle, room.winchView.crank.maxAngle) = (-10000, 10000),
            "Crank completes at 60% of its range, which is unset"
        ),
        ["the grille that the story raises lies under the crank's pick-up"] = new(
            room => room.grilleCutScene.grille.SetParent(room.crankPickup.Node),
            "FixtureGrilleCutScene.grille holds Grille, which crank destroys when it is tapped"
        ),
        ["the scroll lies under the crank's pick-up"] = new(
            room => room.scrollPickup.Node.SetParent(room.crankPickup.Node),
            "Scroll lies under crank, which destroys it when it is tapped"
        ),
        ["the crank lies on a barrel that is thrown away"] = new(
            room => room.crankPickup.Node.Parent!.Add(new AddForce { destroyAfterTime = true }),
            "crank lies under Barrel, which is thrown and then destroyed"
        ),
        ["the tool board crumbles ten seconds in, before the red gem on it is found"] = new(
            room => room.benchView.redGem.Node.Parent!.Destroy(10),
            "gemRed was destroyed with ToolBoard before it was taken",
            Plays: true
        ),
        ["a dial of the door lies within the red gem"] = new(
            room => room.dialPuzzle.dials[0].Node.SetParent(room.benchView.redGem.Node),
            "FixtureDialPuzzle.dials lists LeftDial, which is gone when the room is played again"
        ),
        ["the grille's cut scene ends in the winch, which is closed by then"] = new(
            room => room.grilleCutScene.targetView = room.winchView,
            "while its target Winch was closed for good",
            Plays: true
        ),
        ["two views swap ids"] = new(
            room => (room.barrelView.id, room.winchView.id) = (room.winchView.id, room.barrelView.id),
            "the view Barrel has id 1 at place 0"
        ),
        ["the exit's zone tells the story instead"] = new(
            room => room.exitInteractable!.reactionType = Interactable.ReactionType.Action,
            "EnableExitInteractable switches on Exit, whose reaction is Action, not Exit"
        ),
        ["a pose of the bench lies in a drawer that starts shut"] = new(
            room => room.benchView.Node.Child("Drawer", active: false).Child("Pose").Add(new Camera()),
            "the camera Pose of the view Bench is never found, for Drawer was hidden"
        ),
        ["the red gem can be taken in the dial puzzle too, which closes"] = new(
            room => room.dialPuzzle.components = [.. room.dialPuzzle.components, room.benchView.redGem],
            "gemRed is in DialLock, which the story closes for good",
            Plays: true
        ),
    };

    /// <summary>
    /// Feeds the descriptions alone to the theory, so each trap is a case of its own and a new
    /// entry in the table needs no further code.
    /// </summary>
    public static TheoryData<string> Breaks => [.. Traps.Keys];

    [Theory, MemberData(nameof(Breaks))]
    public void TheCheckFindsTheTrap(string trap)
    {
        var (set, fault, plays) = Traps[trap];
        // The room keeps the fixture's number but is built by the local Build, which captures the
        // trap's action.
        var options = new SessionOptions { Room = new(FixtureRoom.Number, Build) };
        var faults = Check.FaultsOf(options, play: plays);
        // One match is enough, since a single change may set off several faults; the message lists
        // them all to help when the wording has moved.
        Assert.True(
            faults.Any(found => found.Contains(fault, StringComparison.Ordinal)),
            $"Expected \"{fault}\" among: {string.Join(" | ", faults)}"
        );

        void Build(Scene scene)
        {
            // The fixture must be complete first, because the trap reaches into its views and
            // pick-ups through the FixtureLevel found under the root.
            FixtureRoom.Build(scene);
            set(scene.Root.GetInChildren<FixtureLevel>()!);
        }
    }

    /// <param name="Plays">The trap shows only as the story unfolds.</param>
    private sealed record Trap(Action<FixtureLevel> Set, string Fault, bool Plays = false);
}
