using Gloamvault.Room04;

namespace Gloamvault.Playtest;

internal sealed class Room04Walkthrough : Walkthrough<Level04>
{
    /// <summary>The books of the telephone's drawing: the first, third, seventh and tenth.</summary>
    private static readonly int[] MarkedBooks = [0, 2, 6, 9];

    public override IEnumerable<string> ItemsFromTheStory => [ItemIds.PincersWithKey, ItemIds.Arrow];

    protected override void Follow(Player player, Level04 room)
    {
        AnswerThePhone(player, room.telephoneView);
        PullTheBooks(player, room.booksView);
        player.WaitForCutScene();
        OpenTheDrawers(player, room, room.lockersView);
        CoolTheKey(player, room);
        player.Slide(room.number13View.lockSlider);
        TurnTheDisks(player, room.rotatingDiskPuzzle);
        // The keyhole's short cut scene may be over by the time the puzzle counts as solved.
        player.WaitUntil(() => !room.isInCutScene, "the keyhole's cut scene to end");
        RaiseTheSteps(player, room.floorMechanismView);
        player.WaitUntil(() => !room.isInCutScene, "the crossbow to unfold");
        var skeleton = room.ViewOf<SkeletonView>();
        SeatTheSkeleton(player, skeleton);
        player.WaitUntil(() => skeleton.pullArrow.isEnabled, "the skeleton to lean forward");
        player.Tap(skeleton.pullArrow);
        ShootTheSpider(player, room, room.crossBowView);
        var bust = room.ViewOf<BustView>();
        player.Slide(bust.drawer, 0.5f);
        player.Take(room.scroll);
        player.Tap(bust.removeMask);
        player.Take(bust.mask);
        player.Take(room.blueGem);
        player.Use(ItemIds.Mask, on: room.doorSlotView.maskTarget);
        player.WaitUntil(() => room.openDoor.isEnabled, "the door to spring ajar");
        player.Tap(room.openDoor);
        player.Leave();
    }

    /// <summary>Skull, ribs, pelvis, then the right leg before the left, each turned to the pose of the chart.</summary>
    private static readonly int[] JointOrder = [0, 1, 2, 4, 3];

    private static void SeatTheSkeleton(Player player, SkeletonView skeleton) =>
        player.Solve(
            skeleton,
            () =>
            {
                foreach (var i in JointOrder)
                    Straighten(player, skeleton, skeleton.rotators[i]);
            }
        );

    /// <summary>
    /// Drags a joint sideways towards 180 degrees, as a person would: a first drag to feel how far it turns, then
    /// shorter ones until it sits on its gilt mark.
    /// </summary>
    /// <summary>
    /// Circles the pointer round the joint until its bone sits as the chart shows. Which way round the screen turns it
    /// depends on the camera, so the first circle is learnt from and the next ones corrected.
    /// </summary>
    private static void Straighten(Player player, SkeletonView skeleton, SkeletonRotator joint)
    {
        var perScreenDegree = 1f;
        for (var tries = 0; tries < 12 && !skeleton.isComplete; tries++)
        {
            var remaining = SkeletonView.ToSeated(joint.currentAngle);
            if (MathF.Abs(remaining) < 4)
                return;

            var degrees = Math.Clamp(remaining / perScreenDegree, -150f, 150f);
            var before = joint.currentAngle;
            player.Circle(joint.Node.Require<Collider>(), skeleton, degrees);
            player.WaitUntil(() => joint.isTargetReached || skeleton.isComplete, "the joint to settle");
            var turned = joint.currentAngle - before;
            if (MathF.Abs(turned) > 1)
                perScreenDegree = turned / degrees;
        }
    }

    private static void ShootTheSpider(Player player, Level04 room, CrossbowView bow)
    {
        player.WaitUntil(
            () => Inventory.instance.HaveItemOfType(ItemIds.Arrow.ToLowerInvariant()) || !bow.crossbowOut,
            "the arrow"
        );
        player.UseHeld(ItemIds.Arrow, on: bow.arrowTarget!);
        player.Slide(bow.aim);
        player.WaitUntil(() => bow.shootCrossbow.isEnabled, "the string to catch");
        player.Tap(bow.shootCrossbow);
        player.WaitUntil(() => room.doorSlotView.maskTarget.isEnabled && !room.isInCutScene, "the spider to fall");
    }

    private static void AnswerThePhone(Player player, TelephoneView phone)
    {
        player.Tap(phone.pickUp);
        player.WaitUntil(() => !phone.level.locked, "the pencil to finish the drawing");
    }

    private static void PullTheBooks(Player player, BooksView books) =>
        player.Solve(
            books,
            () =>
            {
                foreach (var i in MarkedBooks)
                {
                    var book = books.books[i];
                    player.WaitUntil(() => !book.busy, "the book to rest");
                    player.Tap(book.Node.Require<Collider>(), books);
                }
            }
        );

    private static void OpenTheDrawers(Player player, Level04 room, LockersView lockers)
    {
        player.WaitUntil(() => lockers.topLocker.isEnabled, "the drawers to be free");
        player.Drag(lockers.topLocker, to: DrawerAt(lockers.topLocker, 0.6f));
        player.WaitUntil(
            () => lockers.topLocker.currentProgress >= LockersView.GemFrom,
            $"the upper drawer to open far enough (at {lockers.topLocker.currentProgress:0.00})"
        );
        player.Take(room.redGem);
        player.Drag(lockers.topLocker, to: DrawerAt(lockers.topLocker, 0.1f));
        player.Drag(lockers.bottomLocker, to: DrawerAt(lockers.bottomLocker, 0.9f));
        player.Take(lockers.pinch!);
    }

    /// <summary>The world point of a drawer pulled the given share of its way out.</summary>
    private static Vector3 DrawerAt(Draggable drawer, float share) =>
        drawer.Node.Parent!.ToWorld(Vector3.Lerp(drawer.restrictionsMin, drawer.restrictionsMax, share));

    private static void CoolTheKey(Player player, Level04 room)
    {
        var fire = room.fireplaceView;
        player.UseHeld(ItemIds.Pincers, on: fire.pinchTarget!);
        player.WaitUntil(
            () => Inventory.instance.HaveItemOfType(ItemIds.PincersWithKey.ToLowerInvariant()),
            "the key to come out of the fire"
        );
        var ice = room.ViewOf<IceView>();
        player.Use(ItemIds.PincersWithKey, on: ice.pinchTarget);
        player.WaitUntil(() => ice.key.isEnabled, "the key to cool");
        player.Take(ice.key);
    }

    /// <summary>Disk 0 three quarters, disk 2 one and disk 4 three, with the selector back in the middle.</summary>
    private static void TurnTheDisks(Player player, RotatingDiskPuzzle disks) =>
        player.Solve(
            disks,
            () =>
            {
                Press(player, disks, disks.downButton, 2);
                Press(player, disks, disks.rotateButton, 3);
                Press(player, disks, disks.upButton, 2);
                Press(player, disks, disks.rotateButton, 1);
                Press(player, disks, disks.upButton, 2);
                Press(player, disks, disks.rotateButton, 3);
                Press(player, disks, disks.downButton, 2);
            }
        );

    private static void Press(Player player, RotatingDiskPuzzle disks, RotateDiskButton button, int times)
    {
        for (var i = 0; i < times; i++)
        {
            player.WaitUntil(
                () => disks.isSliderEnebale && disks.disks.All(disk => !disk.isBusy),
                "the disks to settle"
            );
            player.Tap(button);
        }
    }

    private static void RaiseTheSteps(Player player, FloorMechanismView floor)
    {
        player.Tap(floor.woodPiece);
        player.Use(ItemIds.Key, on: floor.keyTarget);
        player.WaitUntil(() => floor.usedKey.isEnabled, "the key to seat");
        player.TurnTo(floor.usedKey, floor.usedKey.maxAngle);
        player.WaitUntil(() => floor.floorOpen, "the steps to rise");
    }
}
