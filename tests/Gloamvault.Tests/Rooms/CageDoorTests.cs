/*
 * Drives a CageDoorView through its touch targets and checks when the small doors are on offer.
 * The constructor builds the rig, calls Init and then disables both the handle's and the doors'
 * target, so a test begins with both off. Calling ActionComplete on a target takes the place of a
 * touch: the targets list the rig's node as their listener, and the cage sits on that node.
 */
using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>The cage's small doors open once, whatever the handle's target does afterwards.</summary>
public sealed class CageDoorTests : WorldTest
{
    private readonly CageDoorView cage;

    public CageDoorTests()
    {
        Room12Rig.Hush("lvl1SmallDoorOpen", "lvl11UseHandle", "lvl6OctopusSlide");

        var rig = Node.Create("Cage");
        // With destroyAfterAction off, a target outlives its own action, so a test can still read
        // isEnabled on it afterwards.
        Touchable Spot(string name) =>
            rig.Child(name).Add(new Touchable { destroyAfterAction = false, listeners = [rig] });

        cage = rig.Add(
            new CageDoorView
            {
                handleTarget = Spot("HandleTarget"),
                openSmallDoors = Spot("SmallDoors"),
                usedHandle = rig.Child("Handle").Add(new DragObject()),
                lines =
                [
                    .. Enumerable
                        .Range(0, 9)
                        .Select(i => new Line
                        {
                            p0 = rig.Child($"P{i}", at: new(i, 0, 0)),
                            p1 = rig.Child($"Q{i}", at: new(i, 1, 0)),
                        }),
                ],
                smallDoors = [rig.Child("Left"), rig.Child("Right")],
                cageDoor = rig.Child("Door"),
                cageItems = [Spot("Arrowhead")],
                handleRing = rig.Child("Ring"),
                wrenchAR = Spot("WrenchAR"),
            }
        );
        cage.handleTarget.itemId = ["handle12"];
        cage.components = [cage.handleTarget, cage.openSmallDoors, cage.usedHandle];
        cage.Init();
        cage.handleTarget.Enable(false, true);
        cage.openSmallDoors.Enable(false, true);
    }

    [Fact]
    public void TheSmallDoorsGiveWayToTheHandlesTargetOnlyUntilTheyAreOpened()
    {
        cage.CageUnblocked();
        // While the doors are shut the two targets take turns: enabling the handle's switches the
        // doors' off, and disabling it brings the doors' back.
        cage.EnableHandleTarget(true);
        Assert.False(cage.openSmallDoors.isEnabled);
        cage.EnableHandleTarget(false);
        Assert.True(cage.openSmallDoors.isEnabled);

        Open();
        // The same on and off as before, but with the doors open the second call must leave their
        // target disabled.
        cage.EnableHandleTarget(true);
        cage.EnableHandleTarget(false);

        Assert.False(cage.openSmallDoors.isEnabled);
        Assert.True(cage.slotOpened);
    }

    [Fact]
    public void FittingTheHandleAfterTheDoorsAreOpenDoesNotOfferThemAgain()
    {
        cage.CageUnblocked();
        Open();
        // The handle goes in second here. Fitting it sets handleUsed and canSkip and enables the
        // handle for dragging, yet must not bring back the doors' target.
        cage.handleTarget.ActionComplete();
        Wait(1);

        Assert.False(cage.openSmallDoors.isEnabled);
        Assert.True(cage.handleUsed && cage.canSkip);
        Assert.True(cage.usedHandle.isEnabled);
    }

    private void Open()
    {
        cage.openSmallDoors.ActionComplete();
        Wait(1);
    }
}
