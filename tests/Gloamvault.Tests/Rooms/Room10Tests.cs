using Gloamvault.Playtest;
using Gloamvault.Room10;

namespace Gloamvault.Tests;

/// <summary>The storm machine's own rules, which its walkthrough passes through only once and only the right way.</summary>
public sealed class Room10Tests
{
    private const float Wheel = 40;

    /// <summary>The wheel's angle at which every plug agrees with it, where the skip leaves it.</summary>
    private const float Agreement = 20;

    private static Level10 Observatory => (Level10)Level.instance!;

    /// <summary>The first plug within 1.5 degrees stops the wheel, and every plug within 3 then locks.</summary>
    [Theory]
    [InlineData(new[] { 0.5f, 2, 3.5f, 40 }, new[] { true, true, false, false })]
    [InlineData(new[] { -1.2f, -2.9f, 1, 0 }, new[] { true, true, true, true })]
    [InlineData(new[] { 1.6f, 2, -2.5f, 30 }, new[] { false, false, false, false })]
    public void ThePlugsThatAgreeWithTheWheelLockAndTheRestStayFree(float[] offBy, bool[] locked)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => Observatory.turbinePuzzle.canSkip);
        var turbine = Observatory.turbinePuzzle;
        foreach (var (plug, degrees) in turbine.plugs.Zip(offBy))
            plug.rot.currentAngle = plug.rot.targetAngle = Wheel - plug.startingOffset + degrees;

        turbine.centerRot.currentAngle = Wheel;
        turbine.ReceiveComponentEvent(turbine.centerRot, ComponentEventType.Update, null);

        Assert.Equal(locked, turbine.plugs.Select(plug => plug.isLocked));
        var stopped = locked.Any(isLocked => isLocked);
        Assert.Equal(stopped, turbine.puzzleLocked);
        Assert.Equal(stopped && !locked.All(isLocked => isLocked), turbine.resetButton.isEnabled);
        Assert.Equal(locked.All(isLocked => isLocked), turbine.isComplete);
    }

    /// <summary>
    /// The clue is the answer: each plug's needle points with the wheel's at the angle that solves the puzzle, and at no
    /// other of its stops; no plug starts pointing where the wheel rests.
    /// </summary>
    [Fact]
    public void EachPlugsNeedleAgreesWithTheWheelsOnlyWhereTheAnswerIs()
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => true);
        var turbine = Observatory.turbinePuzzle;
        var wheelNeedle = turbine.centerRot.Node.Find("Needle")!;
        var atTheAnswer = Vector3.Transform(wheelNeedle.Up, Rotations.About(turbine.centerRot.Node.Forward, Agreement));

        foreach (var plug in turbine.plugs)
        {
            var needle = plug.Node.Find("Needle")!;
            var turned = plug.rot.currentAngle;
            Vector3 PointingAt(float snap) =>
                Vector3.Transform(needle.Up, Rotations.About(plug.Node.Forward, snap - turned));

            Assert.True(Angle(PointingAt(plug.rot.snapAngles[plug.shufflePos]), wheelNeedle.Up) > 30);
            foreach (var (stop, snap) in plug.rot.snapAngles.Index())
                Assert.Equal(stop == plug.skipPos, Angle(PointingAt(snap), atTheAnswer) < 1);
            Assert.Equal(Agreement, plug.rot.snapAngles[plug.skipPos] + plug.startingOffset);
        }
    }

    /// <summary>
    /// Hints send the player to each plug that points astray and to the wheel only once none does, else a player sent
    /// to the wheel first stops it on the first plug it meets, is sent to the reset button, and round again.
    /// </summary>
    [Fact]
    public void HintsLeadThroughThePlugsAstrayToTheWheelAndAfterAFailedTryToTheReset()
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => Observatory.turbinePuzzle.canSkip);
        var turbine = Observatory.turbinePuzzle;
        BaseComponent? Hinted() => Hints.GetViewHints(turbine, turbine).Order().FirstOrDefault()?.component;
        void Set(TurbinePuzzlePlug plug, int stop)
        {
            plug.rot.currentAngle = plug.rot.targetAngle = plug.rot.snapAngles[stop];
            turbine.ReceiveComponentEvent(plug.rot, ComponentEventType.Snap, null);
        }

        Assert.Contains(Hinted(), turbine.plugs.Where(plug => !plug.IsOnSolution).Select(plug => plug.rot));
        foreach (var plug in turbine.plugs)
            Set(plug, plug.skipPos);
        Assert.Same(turbine.centerRot, Hinted());

        var astray = turbine.plugs[2];
        Set(astray, astray.skipPos + 1);
        Assert.Same(astray.rot, Hinted());

        turbine.centerRot.currentAngle = Agreement;
        turbine.ReceiveComponentEvent(turbine.centerRot, ComponentEventType.Update, null);
        Assert.True(turbine.puzzleLocked);
        Assert.Same(turbine.resetButton, Hinted());
    }

    private static float Angle(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)));

    /// <summary>
    /// The observatory brings its own air, a loop under the chapter's layers, which the storm that the machine raises
    /// turns to rain.
    /// </summary>
    [Fact]
    public void TheRoomHasAnAmbienceOfItsOwnThatTheStormTurnsToRain()
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => true);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Sounds10.Ambience));
        Assert.False(SoundEngine.instance.SoundIsPlaying(Sounds10.Storm));
        Assert.DoesNotContain(
            Resources.LoadAll<AudioClip>(SoundEngine.AmbienceFolder(2)),
            clip => clip == Resources.Load<SoundGroup>(SoundGroup.Folder + Sounds10.Ambience)?.Variations[0]
        );

        // The rain may start before the last of the calm air has faded.
        Walkthrough.PlayUntil(session, _ => Observatory.stormMachineController.rain.IsPlaying);
        Assert.Equal(Sounds10.Storm, Observatory.PlayingAmbience);
        session.Wait(Level.AmbienceFade + 0.1f);
        Assert.Equal([false, true], Observatory.Ambiences.Select(SoundEngine.instance.SoundIsPlaying));

        // Each change fades the one air out as the other comes in, and the room plays only its own.
        Observatory.ChangeAmbience(Sounds10.Ambience);
        Assert.Equal([true, true], Observatory.Ambiences.Select(SoundEngine.instance.SoundIsPlaying));
        session.Wait(Level.AmbienceFade + 0.1f);
        Assert.Equal([true, false], Observatory.Ambiences.Select(SoundEngine.instance.SoundIsPlaying));
        Assert.Throws<ArgumentException>(() => Observatory.ChangeAmbience("lvl10WheelSpinLoop"));
    }

    /// <summary>Gears placed together engage one a step, in order, and only while their drive gear is in mesh.</summary>
    [Fact]
    public void WaitingGearsEngageInOrderWhenTheirDriveGearMeshes()
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => true);
        var door = Observatory.gearDoorView;
        var drive = door.topGearBig;
        drive.Get<IdleRotator>()!.doIdle = false;
        drive.LocalEuler = new(0, 15, 0);
        door.gearsUsed[1] = door.gearsUsed[0] = true;

        session.Step(3);
        Assert.Equal([false, false], door.gears.Take(2).Select(gear => gear.doIdle));

        drive.LocalEuler = new(0, 61, 0);
        session.Step();
        Assert.Equal([true, false], door.gears.Take(2).Select(gear => gear.doIdle));
        session.Step();
        Assert.Equal([true, true], door.gears.Take(2).Select(gear => gear.doIdle));
        Assert.All(door.topLeft.Concat(door.topRight), train => Assert.True(train.doIdle));
        Assert.False(door.bottomLeft[0].doIdle);
    }

    /// <summary>The first hatch hands the key back; the second keeps it in its lock.</summary>
    [Fact]
    public void TheKeyComesBackFromTheFirstHatchOnly()
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        bool handedBack = false;
        Walkthrough.PlayUntil(
            session,
            _ =>
            {
                var (left, right) = (Observatory.gearCompartmentViews[0], Observatory.gearCompartmentViews[1]);
                if (left.isUnlocked && !right.isUnlocked)
                    handedBack |= Inventory.instance.HaveItemOfType("key10");
                return right.doorRot.isEnabled;
            }
        );

        var right = Observatory.gearCompartmentViews[1];
        Assert.True(handedBack);
        Assert.False(Inventory.instance.HaveItemOfType("key10"));
        Assert.True(right.key.ActiveSelf);
    }

    /// <summary>
    /// The arrow cast on the lever's cheek shows the pull that works: a drag from the knob the way the arrow points on
    /// the screen brings the lever home, where one the other way leaves it up.
    /// </summary>
    /// <remarks>
    /// The short stroke reaches half of the arm's middle's travel, which takes the knob about a quarter of its way: a
    /// pull that once sprang back, as players let go of it there.
    /// </remarks>
    [Theory]
    [InlineData(true, 1.3f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1.3f)]
    public void TheLeverFollowsADragTheWayItsArrowPoints(bool alongTheArrow, float share)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => true).Open(Observatory.leverView);
        session.Wait(1);
        var lever = Observatory.leverView.lever;
        Assert.True(lever.currentAngle < 1, $"the lever starts at {lever.currentAngle} degrees");

        var post = lever.Node.Parent!;
        var arrow = Vector2.Normalize(
            Aim.OnScreen(post.ToWorld(Pedestals.LeverArrowPoint(head: true)))
                - Aim.OnScreen(post.ToWorld(Pedestals.LeverArrowPoint(head: false)))
        );
        var way = alongTheArrow ? arrow : -arrow;
        var knob = Aim.OnScreen(lever.Node.ToWorld(new(0, 0.48f, 0)));
        // Past the whole of the arm's travel on the screen, as a player's stroke overshoots, or short of it.
        var reach = share * lever.RisingTravel(Camera.Main!)!.Value.Length();
        session.Hand.Drag(knob, knob + reach / 4 * way, knob + reach / 2 * way, knob + reach * way);
        session.Wait(0.5f);

        if (alongTheArrow)
            Assert.True(
                lever.currentAngle > 60,
                $"a drag along the arrow leaves the lever at {lever.currentAngle} degrees"
            );
        else
            Assert.True(lever.currentAngle < 5, $"a drag against the arrow pulls the lever to {lever.currentAngle}");
    }

    /// <summary>
    /// A gear dropped on a shut porthole lid goes back to the bar, and the lid jumps on its hinge and claps shut, which
    /// shows both that the drop was refused and that the lid opens; it is then shut and can still be pulled open.
    /// </summary>
    [Fact]
    public void AGearDroppedOnAShutLidIsKnockedBackByTheLidRattling()
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("gear10"));
        var door = Observatory.gearDoorView;
        player.Open(door);
        session.Wait(1);

        var lid = door.doors[0];
        var gear = Array.Find(Inventory.instance.items, item => item?.type == "gear10")!;
        session.Hand.Drag(gear.Node.Position.AsVector2(), Aim.OnScreen(lid.Node.ToWorld(new(0.14f, 0, -0.03f))));
        var widest = 0f;
        for (var step = 0; step < 30; step++)
        {
            session.Wait(0.02f);
            widest = MathF.Max(widest, MathF.Abs(lid.currentAngle));
        }
        session.Wait(1);

        Assert.True(widest > 15, $"the lid jumps only {widest} degrees");
        Assert.True(MathF.Abs(lid.currentAngle) < 0.5f, $"the lid is left {lid.currentAngle} degrees open");
        Assert.True(Inventory.instance.HaveItemOfType("gear10"));
        Assert.Equal(0, door.usedGears);
        Assert.True(lid.isEnabled && !lid.isBusy);
    }

    /// <summary>
    /// Once the dome is open its shelf is seen from the orbit, over the petals, from either side of the front: the
    /// petals once stood as a crown round it and hid it, and the player did not know where to go back to.
    /// </summary>
    [Theory]
    [InlineData(-45)]
    [InlineData(45)]
    public void TheOpenDomesShelfIsSeenFromTheOrbit(float yaw)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Observatory.domePickupsView.rodPickup.isEnabled);
        session.Wait(3);
        player.Orbit(yaw);
        session.Wait(1);

        var shelf = Observatory.domePickupsView.rodPickup.Node.Parent!;
        var spot = Aim.OnScreen(shelf.ToWorld(new(0, 0.045f, 0)));
        Assert.True(
            Sight.First(Camera.Main!.ScreenToRay(spot)) is var (seen, _) && seen.IsWithin(shelf),
            $"from yaw {yaw} the shelf's middle is hidden"
        );
    }

    /// <summary>
    /// The seated key turns about its keyhole, which its arrow circles: a circle drawn round the arrow, wider than the key
    /// and begun off it, turns it either way, where once only a small circle on the key itself did.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ACircleDrawnRoundTheKeysArrowTurnsIt(int sense)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => Observatory.gearCompartmentViews[0].keyTurn.isEnabled);
        var hatch = Observatory.gearCompartmentViews[0];
        session.Wait(1);

        var plate = hatch.turnArrow!.Parent!;
        Vector2 Round(float degrees) =>
            Aim.OnScreen(plate.ToWorld(new(0.11f * MathF.Cos(degrees), 0.11f * MathF.Sin(degrees), -0.03f)));
        session.Hand.Drag([.. Enumerable.Range(0, 17).Select(i => Round(MathF.PI / 2 + sense * i * MathF.PI / 8))]);
        session.Wait(1);

        Assert.True(hatch.isUnlocked, $"the circle turned the key only to {hatch.keyTurn.currentAngle} degrees");
    }

    /// <summary>
    /// The unlocked door, sprung ajar, swings open at a pull on its ring either way, or a tap: seen square on, its ring
    /// moves towards the hinges as it opens, and a pull away from them shut it again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(0)]
    public void TheAjarHatchDoorSwingsOpenAtAPullOnItsRingEitherWay(int way)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        Walkthrough.PlayUntil(session, _ => Observatory.gearCompartmentViews[0].doorRot.isEnabled);
        var hatch = Observatory.gearCompartmentViews[0];
        session.Wait(1);

        var door = hatch.doorRot;
        var ring = Aim.OnScreen(door.Node.ToWorld(new(0.27f, 0, -0.03f)));
        var pull = ring + new Vector2(way * 120, 0);
        session.Hand.Drag(ring, Vector2.Lerp(ring, pull, 0.5f), pull);
        session.Wait(1.5f);

        Assert.True(hatch.gearPickup.isEnabled, $"the door is left at {door.currentAngle} degrees");
    }

    /// <summary>
    /// A gear dropped anywhere on the turbine's plate that takes none is refused by what it landed on, which shakes: a
    /// brake shoe, the plate over the reset button and a plug that its brake holds.
    /// </summary>
    [Theory]
    [InlineData("Brake0")]
    [InlineData("Brake3")]
    [InlineData("ResetCover")]
    [InlineData("Plug0")]
    public void AGearDroppedOnTheTurbinesPlateIsRefusedByWhatItLandsOn(string thing)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Observatory.turbinePuzzle.canSkip);
        var turbine = Observatory.turbinePuzzle;
        player.Open(turbine);
        session.Wait(1);
        // The wheel stopped on the first plug, which its brake then holds.
        var held = turbine.plugs[0];
        held.rot.currentAngle = held.rot.targetAngle = Wheel - held.startingOffset;
        turbine.centerRot.currentAngle = Wheel;
        turbine.ReceiveComponentEvent(turbine.centerRot, ComponentEventType.Update, null);
        session.Wait(1);
        Assert.True(held.isLocked);

        var node = Observatory.content.Find(thing)!;
        var gear = Array.Find(Inventory.instance.items, item => item?.type == "gear10")!;
        session.Hand.Drag(gear.Node.Position.AsVector2(), Aim.OnScreen(node.Position));
        Node? shaken = null;
        for (var step = 0; step < 20 && shaken is null; step++)
        {
            session.Step();
            shaken = Observatory.content.GetAllInChildren<Shudder>().Find(shudder => shudder.Running)?.Node;
        }

        Assert.True(shaken is not null && shaken.IsWithin(node), $"{shaken?.Path ?? "nothing"} shakes");
        session.Wait(1);
        Assert.True(Inventory.instance.HaveItemOfType("gear10"));
    }

    /// <summary>The owl falls off the side of its ledge that it is pushed towards, whichever that is.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheOwlFallsTheWayItIsPushed(int way)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        var player = Walkthrough.PlayUntil(session, _ => true);
        var lever = Observatory.leverView;
        player.Open(lever.statueView);
        session.Wait(1);

        var (owl, fallen) = (lever.statueTap!.Node, lever.statueTap.targetObject!);
        var ledge = owl.Position;
        var middle = Aim.OnScreen(owl.ToWorld(new(0, 0.22f, 0)));
        session.Hand.Drag(middle, middle + new Vector2(way * 50, 0), middle + new Vector2(way * 100, 0));
        session.Wait(1.5f);

        var landed = Aim.OnScreen(fallen.Position) - Aim.OnScreen(ledge);
        Assert.True(fallen.IsActive && MathF.Sign(landed.X) == way, $"pushed {way}, it landed {landed} off the ledge");
    }

    /// <summary>
    /// The shut drawer in full view below the lever refuses a tap or a pull on its ring by shaking in its bay, and the
    /// clack is heard: until the lever was pulled it once gave no answer at all.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShutDrawerBelowTheLeverRefusesItsRing(bool pulled)
    {
        using var session = new Session(new() { Room = new Room(10, Scene10.Build) });
        var player = Walkthrough.PlayUntil(session, _ => true);
        var lever = Observatory.leverView;
        player.Open(lever);
        session.Wait(1.5f);

        var drawer = lever.leftDrawer.Find("Model")!;
        var ring = Aim.OnScreen(drawer.ToWorld(new(0, 0.13f, -0.29f)));
        if (pulled)
            session.Hand.Drag(ring, ring + new Vector2(0, -40), ring + new Vector2(0, -80));
        else
            session.Hand.Tap(ring);
        var (heard, shaken) = (false, (Node?)null);
        for (var step = 0; step < 20; step++)
        {
            session.Step();
            heard |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
            shaken ??= Observatory.content.GetAllInChildren<Shudder>().Find(shudder => shudder.Running)?.Node;
        }

        Assert.True(heard, "no clack is heard");
        Assert.True(shaken is not null && shaken.IsWithin(drawer), $"{shaken?.Path ?? "nothing"} shakes");
        Assert.True(lever.lever.isEnabled && lever.lever.currentAngle < 1);
    }
}
