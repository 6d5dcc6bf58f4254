namespace Gloamvault.Room11;

/// <summary>Puts the throne hall's set pieces together, and hands them to its story.</summary>
public static class Scene11
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 11);
        room.Orbit(height: 1.7f, scale: 0.93f, yaw: -30, elevation: 0.2f);
        Sounds11.ProvideIn(scene);
        Hall.Build(room);
        Hall.Braziers(room);
        Hall.Dressing(room);
        var floorPart = Hall.Slab(room);
        var wheel = Shield.Build(room);

        var horses = HorseHeads.Build(room);
        var throne = new Throne(room);
        var stairs = new Stairs(room, throne.WingsAnimator);
        // Built after the stairs, so that a hint for the lever leads to the stairs and not to an emptied drawer.
        var drawers = Drawers.Build(room);
        // The lever stands in plain sight behind the right-hand drawer, so it can be pulled from that close-up too.
        RoomBuilder.Share(drawers[1], stairs.View.slider);
        var (leftGear, rightGear) = (BigGears.Build(room, -1), BigGears.Build(room, 1));
        var claw = new Claw(room);
        var leftPortal = GearAndPortal(room, leftGear, claw.View.portalLeft.Node);
        var rightPortal = GearAndPortal(room, rightGear, claw.View.portalRight.Node);
        var guardians = new Guardians(room);
        // The floor disc lies in plain sight in the guardians' close-up, where a tap on it leads down to the disc.
        room.Assign(guardians.View, room.Opener(guardians.Rail, size: new(0.8f, 0.25f, 0.8f)));
        var door = new Door(room);
        // Once the guardians lie in pieces the scene ends on what they guarded: the mechanism's plate, its socket now
        // lit for the crank, seen clear of the gear stand that hides it from the hall.
        room.Shot(guardians.CutScene, 2.4f, door.Pier, Framing.Fitting(0.9f, yaw: -15, pitch: 28));
        // The throne's scene ends on what it woke: a big gear's socket glowing for its sphere, the next thing to do, and
        // not on the claw, which has nothing to catch until the portals open.
        room.Shot(
            throne.CutScene,
            5,
            leftGear.gears[0].Node.Parent!,
            Framing.Fitting(1.8f, yaw: 20, pitch: 10),
            aim: new(0, 1, 0)
        );

        // The wheel comes first: left to the end, the hints would send a player without it on to the claw.
        room.HintOrder(
            wheel,
            horses[0].toolTarget,
            horses[0],
            horses[1],
            drawers[0],
            drawers[1],
            stairs.View,
            stairs.Wings,
            throne.View,
            leftGear,
            rightGear,
            claw.View,
            guardians.Rail,
            guardians.View.wake!,
            guardians.View,
            door.Mechanism
        );
        room.Finish(
            new Level11
            {
                horseHeadViews = horses,
                throneStairsView = stairs.View,
                wingsMechanismView = stairs.Wings,
                wingsCutScene = throne.WingsCutScene,
                throneView = throne.View,
                leftBigGearView = leftGear,
                rightBigGearView = rightGear,
                stonesView = claw.View,
                throneCutScene = throne.CutScene,
                leftGearCutScene = leftPortal,
                rightGearCutScene = rightPortal,
                railView = guardians.Rail,
                guardiansView = guardians.View,
                guardiansCutScene = guardians.CutScene,
                doorMechanismView = door.Mechanism,
                leftDoor = door.LeftDoor,
                rightDoor = door.RightDoor,
                floorPart = floorPart,
                thoneElemnentsToHide1 = throne.Elements1,
                thoneElemnentsToHide2 = throne.Elements2,
                exitHider = door.ExitHider,
            }
        );
    }

    /// <summary>
    /// The sphere rolling into its ring and the gears spinning up, and then the gear with the portal that it drives,
    /// reached as the rim begins to glow.
    /// </summary>
    private static View GearAndPortal(RoomBuilder room, BigGearView gear, Node portal)
    {
        var stand = gear.gears[0].Node.Parent!;
        var scene = room.CutScene(stand, Framing.Fitting(1.8f, yaw: 20, pitch: 10), 9, new View(), aim: new(0, 1, 0));
        // Gear and portal in one picture, so that the portal is seen to wake as the gear drives it.
        var ring = stand.ToWorld(new(0, 1.1f, 0));
        var between = portal.ToLocal((ring + portal.Position) / 2);
        var span = Vector3.Distance(ring, portal.Position) + 1;
        room.Shot(scene, 5.2f, portal, Framing.Fitting(span, yaw: 0, pitch: 12), aim: between);
        return scene;
    }
}
