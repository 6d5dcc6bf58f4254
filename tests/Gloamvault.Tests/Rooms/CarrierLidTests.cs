/*
 * Checks the lid's rules piece by piece: how far a bar may travel, which end it runs to, which way
 * a block may turn, and how letting go of a block resets the bar's limits. Bar, Block and Blocker
 * place pieces under one scaled frame, and Lid joins a block and a bar into a CarrierView for the
 * test that needs both. The first tests call a piece's own methods directly, with limits or angles
 * set by hand.
 */
using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>The rules of the carrier's lid, on one corner block and one bar in a lid of the room's scale.</summary>
public sealed class CarrierLidTests : WorldTest
{
    /// <summary>
    /// Positions and sizes here are in lid units; world distances have to be multiplied by this, or
    /// go through ToWorld and ToLocal.
    /// </summary>
    private const float LidScale = 0.015f;
    /// <summary>
    /// How far a block's wall stands from its middle on the side facing the bar: a slot lets the
    /// bar's end in, a flat side keeps it out.
    /// </summary>
    private const float Slot = 4,
        Flat = 13;

    private readonly Node lid;

    public CarrierLidTests() => lid = Node.Create("Lid").Child("Frame", scale: LidScale);

    [Theory]
    [InlineData(-4.5f, Slot, Slot, -4.5f, 4.5f)]
    [InlineData(4.5f, Flat, Slot, 4.5f, 4.5f)]
    [InlineData(4.5f, Slot, Flat, -4.5f, -4.5f)]
    public void ABarTravelsBetweenItsWallsWhereverItStarted(
        float start,
        float minWallRadius,
        float maxWallRadius,
        float least,
        float most
    )
    {
        // The bar is 41 long, so it reaches 20.5 from its middle. A slot at the upper end puts the
        // wall at 29 - 4 = 25 and the limit at 25 - 20.5 = 4.5; a flat side gives 16 - 20.5 =
        // -4.5. The start cancels out, because the end lengths are measured with it taken off.
        var bar = Bar(start);
        bar.UpdateRestrictions(
            lid.ToWorld(new(29, -29 + minWallRadius, 0)),
            lid.ToWorld(new(29, 29 - maxWallRadius, 0))
        );

        Assert.Equal(least, bar.minPosition.Y, 3);
        Assert.Equal(most, bar.maxPosition.Y, 3);
        Assert.Equal(29, bar.maxPosition.X, 3);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.51f, 1)]
    [InlineData(0.2f, 0)]
    public void ALetGoBarRunsToTheNearerEndAndFromTheMiddleToTheLeast(float progress, float end)
    {
        // Progress is set by hand, so DoSnap alone decides: exactly 0.5 still goes to the least
        // end, and 0.51 to the other.
        var bar = Bar(0);
        (bar.minPosition, bar.maxPosition, bar.progress) = (new(29, -4.5f, 15.9f), new(29, 4.5f, 15.9f), progress);

        bar.DoSnap();

        Assert.Equal(end, bar.snapPos);
        AssertNear(Vector3.Lerp(bar.minPosition, bar.maxPosition, end), bar.targetPosition);
    }

    /// <summary>
    /// A bar on one side pins that limit to the present angle, 90, and leaves the other a quarter
    /// turn away; bars on both sides pin both. With neither, clamp is off and the limits stay at
    /// the wide 10000 either way.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, -10000, 10000)]
    [InlineData(true, false, true, 90, 180)]
    [InlineData(false, true, true, 0, 90)]
    [InlineData(true, true, true, 90, 90)]
    public void ABlockTurnsOnlyAwayFromABarAcrossItsPath(
        bool leftBlocked,
        bool rightBlocked,
        bool clamped,
        float least,
        float most
    )
    {
        var block = Block();
        block.targetAngle = block.currentAngle = 90;
        if (leftBlocked)
            Blocker(block.ccwWalls[0]);
        if (rightBlocked)
            Blocker(block.cwWalls[0]);
        Step();

        block.UpdateRestrictions();

        Assert.Equal((!leftBlocked, !rightBlocked), (block.canRotateLeft, block.canRotateRight));
        Assert.Equal((clamped, least, most), (block.clamp, block.minAngle, block.maxAngle));
    }

    [Fact]
    public void AProbeDoesNotSeeAnythingButABlocker()
    {
        var block = Block();
        // Placed just as the blocker that stops a left turn in the test above; only the name
        // differs, so it is the name that the probe goes by.
        Blocker(block.ccwWalls[0], name: "lid rim");
        Step();

        block.UpdateRestrictions();

        Assert.True(block.canRotateLeft);
    }

    [Fact]
    public void ABlockLetGoOffItsRestSetsTheBarsLimitsFromWhereItComesToRest()
    {
        var block = Block();
        var bar = Bar(-4.5f);
        var view = Lid(block, bar);
        view.UpdateSliders();
        var atRest = bar.maxPosition;

        // Let go a little short of a quarter turn, so that the last few degrees are tweened after the release.
        block.targetAngle = block.currentAngle = 70;
        // The node has to be turned along with the angle fields, since the bar's limit is measured
        // from where the wall really stands.
        block.Node.LocalRotation = Rotations.About(Vector3.UnitZ, 70);
        block.Snap();
        Assert.NotEqual(atRest.Y, bar.maxPosition.Y, 2);

        // From 70 the nearest rest is 90, index 1. By now the tween has ended, and the limit must
        // have been worked out anew from the wall's final place, not left as it was at release.
        Wait(0.3f);
        Assert.Equal(1, block.snapPosition);
        Assert.Equal(90, block.currentAngle);
        AssertNear(WallLimit(block, bar), bar.maxPosition, 1e-2f);
    }

    /// <summary>
    /// Works out the bar's upper limit independently, in the space of the bar's parent. Multiplying
    /// by the axis keeps only Y: for a bar starting at -4.5 and a wall at 25, that is -4.5 + 25 -
    /// 16 = 4.5.
    /// </summary>
    private static Vector3 WallLimit(CarrierRotator block, CarrierSlider bar)
    {
        var wall = bar.Node.Parent!.ToLocal(block.activeWall1!.Position);
        return bar.startPosition + bar.axis * (wall + new Vector3(bar.endPoint2Length));
    }

    private CarrierSlider Bar(float start)
    {
        // The name matters: a block's probes take notice only of colliders called this.
        var node = lid.Child("blocker", at: new(29, start, 15.9f));
        node.Add(new BoxCollider { Size = new(6, 41, 3) });
        var bar = node.Add(
            new CarrierSlider
            {
                axis = Vector3.UnitY,
                endPoint1Length = 20.5f - start,
                endPoint2Length = -20.5f - start,
            }
        );
        bar.Init();
        return bar;
    }

    /// <summary>The block at the bar's upper end, with a slot facing the bar at each rest.</summary>
    private CarrierRotator Block()
    {
        var node = lid.Child("Block", at: new(29, 29, 15.9f));
        node.Add(new BoxCollider { Size = new(24, 24, 3) });
        // Wall k is set at -90 * k degrees, so that turning the block to its rest at 90 * k brings
        // that wall round to face the bar.
        Node[] walls =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(k =>
                    node.Child(
                        $"Wall{k}",
                        at: Vector3.Transform(new Vector3(0, -Slot, 0), Rotations.About(Vector3.UnitZ, -90 * k))
                    )
                ),
        ];
        // The two probes sit on either side of the slot, and the half turn of the second makes
        // both point inwards, across it.
        var probes = node.Child("Probes", at: new(0, -8, 0));
        return node.Add(
            new CarrierRotator
            {
                snapAngles = [0, 90, 180, 270],
                snapPosition = 1,
                slotWalls = walls,
                ccwWalls = [probes.Child("Ccw", at: new(-3.5f, 0, 0))],
                cwWalls = [probes.Child("Cw", at: new(3.5f, 0, 0), turn: new(0, 0, 180))],
            }
        );
    }

    /// <summary>Something just off a probe, at the side of its slot that the probe across the slot cannot reach.</summary>
    private void Blocker(Node probe, string name = "blocker")
    {
        // The probe's position is in world space, so the offset of 0.1 lid units is scaled before
        // ToLocal brings the sum back.
        var thing = lid.Child(name, at: lid.ToLocal(probe.Position + probe.Right * LidScale * 0.1f));
        thing.Add(new BoxCollider { Size = new(0.1f, 1, 1) });
    }

    /// <summary>A lid whose every block and bar is the one given, so that each bar is bounded by that block.</summary>
    private CarrierView Lid(CarrierRotator block, CarrierSlider bar)
    {
        var view = Room12Rig.Lid(lid, [bar, bar, bar, bar], [block, block, block, block]);
        bar.Init();
        block.Init(view);
        return view;
    }
}
