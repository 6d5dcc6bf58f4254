/*
 * Builds a HarpoonGunView out of bare nodes under one bow, without the rest of its room, and
 * checks what touching the carrier does and which control the hint picks. The constructor wires
 * the parts and calls Init; a test then sets the gun's fields directly and runs Step for the view
 * and physics to respond. Each theory row has its own instance, so a catch in one row cannot leak
 * into the next.
 */
using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>What the harpoon catches, and on which side it reports the catch.</summary>
public sealed class HarpoonTests : WorldTest
{
    private readonly Node bow;
    private readonly HarpoonGunView harpoon;

    public HarpoonTests()
    {
        bow = Node.Create("Bow");
        Node Part(string name) => bow.Child(name);
        var carrier = bow.Child("Carrier", at: new(0, 0, 5));
        carrier.Add(new BoxCollider { Size = new(8, 2, 2), IsTrigger = true });
        harpoon = bow.Add(
            new HarpoonGunView
            {
                arrowHeadTarget = Part("HeadTarget").Add(new Touchable()),
                usedArrowHead = Part("Head"),
                gun = Part("Gun").Add(new Rotator { minAngle = -55, maxAngle = 55 }),
                leftController = Part("Left").Add(new DragRotator()),
                rightController = Part("Right").Add(new DragRotator()),
                shoot = Part("Trigger").Add(new Touchable()),
                arrow = Part("Arrow").Add(new RigidBody { IsKinematic = true }),
                ropeRotator = Part("Drum"),
                carrier = carrier.Add(new Carrier()),
                carrierCapturedPos = Part("Captured"),
                arrowWithCarrierRetractedPos = Part("Retracted"),
                harpoonShadow = Part("Shadow"),
            }
        );
        harpoon.Init();
    }

    /// <summary>
    /// Each row changes one condition: no head, the wrong node name, a proper catch, and the same
    /// catch with the gun turned to 12. An aim of 0 is reported as not on the right.
    /// </summary>
    [Theory]
    [InlineData(false, "arrow", 0, false, false)]
    [InlineData(true, "harpoon bolt", 0, false, false)]
    [InlineData(true, "arrow", 0, true, false)]
    [InlineData(true, "arrow", 12, true, true)]
    public void OnlyAnArrowWithItsHeadCatchesTheCarrier(bool headed, string name, float aim, bool caught, bool onRight)
    {
        harpoon.arrowHeadPlaced = headed;
        harpoon.gun.targetAngle = aim;
        var shaft = bow.Child(name);
        shaft.Add(new SphereCollider { Radius = 0.2f });
        shaft.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        // The shaft is stepped once while clear of the carrier, whose box spans 4 to 6 in depth,
        // so that the move below is a fresh entry into the trigger.
        Step();

        shaft.Position = harpoon.carrier.Node.Position;
        Step(2);

        Assert.Equal(caught, harpoon.carrierHit);
        Assert.Equal(onRight, harpoon.carrierIsOnRight);
        // A catch also switches the carrier's collider off, while a miss must leave it on.
        Assert.Equal(!caught, harpoon.carrier.Node.Require<BoxCollider>().Enabled);
    }

    // The carrier to one side, and a gun that bears on it or not: the hint shows the paddle that swings towards it,
    // and the trigger only once the gun bears on it; still below the clouds, the carrier changes nothing.
    [Theory]
    [InlineData(5, 0, 0, "right")]
    [InlineData(-5, 0, 0, "left")]
    [InlineData(5, 0, 60, "left")]
    [InlineData(5, 0, 44, "trigger")]
    [InlineData(5, -20, 0, "none")]
    public void TheHintShowsThePaddleTowardsTheCarrierThenTheTrigger(float x, float y, float aim, string hinted)
    {
        // The hints start switched off, so one found on afterwards was switched on by the step.
        foreach (var control in (BaseComponent[])[harpoon.leftController, harpoon.rightController, harpoon.shoot])
            control.hintEnabled = false;
        harpoon.arrowHeadPlaced = true;
        // At x 5 and z 5 the carrier bears 45 degrees to the right. An aim of 0 is short of it, 44
        // is near enough for the trigger, and 60 is past it, even if held to the gun's limit of
        // 55, so the left paddle is hinted.
        harpoon.carrier.Node.Position = new(x, y, 5);
        harpoon.gun.targetAngle = aim;
        Step();

        Assert.Equal(hinted == "left", harpoon.leftController.hintEnabled);
        Assert.Equal(hinted == "right", harpoon.rightController.hintEnabled);
        // With "none" no comparison matches, so all three hints have to be off.
        Assert.Equal(hinted == "trigger", harpoon.shoot.hintEnabled);
    }
}
