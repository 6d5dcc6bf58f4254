using System.Text.RegularExpressions;
using Gloamvault.Playtest;
using Gloamvault.Room09;
using static Gloamvault.Room09.LampsView;

namespace Gloamvault.Tests;

public sealed partial class Room09Tests
{
    // Block, direction (R is +x, U is +y) and cells.
    private const string Solution =
        "0D2 7U1 6L3 0U1 0R2 14U2 9R1 9U1 8L2 0D3 15D4 1R1 10D3 13D3 3R1 7R2 4R2 3U4 13U4 2L1 2D1 1U1";

    [Fact]
    public void TheBlocksStartAndEndClearOfTheWallsAndOfEachOther()
    {
        foreach (var cells in new[] { LampLayout09.starts, LampLayout09.skips })
        {
            var grid = FreshGrid();
            foreach (var (block, cell) in cells.Index())
            {
                Assert.True(Fits(grid, cell, LampLayout09.types[block]), $"Block {block} does not fit at {cell}.");
                SetBlockTileState(grid, cell, LampLayout09.types[block], Taken);
            }
        }

        // Every tube is joined where the skip leaves it.
        foreach (var (block, cell) in LampLayout09.skips.Index())
            Assert.True(IsJoinedOrPlain(block, cell));
    }

    [Fact]
    public void TheBlocksCanBeSlidOneByOneUntilEveryTubeIsJoined()
    {
        var grid = FreshGrid();
        var at = (Vector2[])LampLayout09.starts.Clone();
        foreach (var (block, cell) in at.Index())
            SetBlockTileState(grid, cell, LampLayout09.types[block], Taken);

        foreach (Match move in Moves().Matches(Solution))
        {
            int block = int.Parse(move.Groups[1].Value);
            int cells = int.Parse(move.Groups[3].Value);
            int type = LampLayout09.types[block];
            SetBlockTileState(grid, at[block], type, Free);

            var free = FreeCells(grid, at[block], type);
            var (room, step) = move.Groups[2].Value switch
            {
                "R" => (free.LargerX, Vector2.UnitX),
                "L" => (free.SmallerX, -Vector2.UnitX),
                "U" => (free.LargerY, Vector2.UnitY),
                _ => (free.SmallerY, -Vector2.UnitY),
            };
            Assert.True(cells <= room, $"{move.Value}: there is room for only {room}.");

            at[block] += cells * step;
            SetBlockTileState(grid, at[block], type, Taken);
        }

        foreach (var (block, cell) in at.Index())
            Assert.True(IsJoinedOrPlain(block, cell), $"Block {block} at {cell}.");
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(3.4f, 3)]
    public void AReleaseHalfWayLandsOnTheEvenCell(float cells, int landing)
    {
        var between = CellPosition(new(cells, cells));
        Assert.Equal(new Vector2(landing, landing), CellAt(between));
    }

    /// <summary>
    /// What a tap sends flying leaves the train rather than passing into it: the drift's letters go off its sides and
    /// never forward into the cab, the top one first; the mailbox's letters and its door come out towards the player.
    /// </summary>
    [Fact]
    public void WhatIsThrownOrSwungMovesAwayFromTheTrain()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = Walkthrough.PlayUntil(session, _ => true);
        var room = (Level09)Level.instance!;
        var mailbox = room.ViewOf<PostBoxView>();

        var drift = room.ViewOf<LettersView>().letters;
        Assert.Equal(drift.Max(letter => letter.Node.Position.Y), drift[0].Node.Position.Y);
        foreach (var letter in drift)
        {
            var push = Vector3.Transform(letter.force, letter.Node.Rotation);
            Assert.True(push.X <= 0 && MathF.Abs(push.Z) > push.Y / 3, $"{letter.Node.Name} is pushed along {push}.");
        }

        // The box's back stands against the tender, at larger z than its door.
        var hinge = mailbox.postDoor;
        var edge = hinge.Node.ToWorld(new(0.3f, 0, 0));
        var open = MathF.Abs(hinge.minAngle) > MathF.Abs(hinge.maxAngle) ? hinge.minAngle : hinge.maxAngle;
        hinge.Node.LocalRotation *= Rotations.FromEuler(new(0, open, 0));
        Assert.True(hinge.Node.ToWorld(new(0.3f, 0, 0)).Z < edge.Z - 0.2f, "The mailbox door swings into the box.");

        // The nose faces +x: the nitro cover, opened, stands out of it towards the player, and not in the boiler.
        var cover = room.circleView.cover;
        var rim = cover.Node.ToWorld(new(0.4f, 0, 0));
        cover.Node.LocalRotation *= Rotations.About(cover.axis, cover.minAngle);
        Assert.True(cover.Node.ToWorld(new(0.4f, 0, 0)).X > rim.X + 0.2f, "The nitro cover swings into the boiler.");

        // A tapped letter is drawn out towards the player, stays in sight as the wind carries it off, and only then goes.
        // The door, swung above by hand, shut again to be opened by pointer.
        hinge.Node.LocalRotation = Quaternion.Identity;
        player.TurnTo(mailbox.postDoor, mailbox.postDoor.maxAngle);
        var first = mailbox.letters[0];
        session.WaitUntil(() => first.isEnabled, "the first letter to be offered");
        var lay = first.Node.Position;
        player.Tap(first);
        session.Wait(0.4f);
        Assert.True(
            first.Node.Position.Z < lay.Z - 0.1f,
            $"The letter is drawn out along {first.Node.Position - lay}."
        );
        session.Wait(0.6f);
        Assert.True(
            first.Node.IsActive && first.Node.Position.Y > lay.Y,
            "The letter is gone before it is seen to fly."
        );
        session.Wait(1);
        Assert.False(first.Node.IsActive);
    }

    /// <summary>
    /// The panel shows the turned board whole, so a player there takes it to be open: the help window's skip works from
    /// the panel at once, opens the board's close-up and solves it, with no tap on the board first.
    /// </summary>
    [Fact]
    public void TheHelpWindowSkipsTheBoardFromThePanelThatShowsIt()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        Walkthrough.PlayUntil(session, _ => Level.instance is Level09 { lampsView.canSkip: true });
        var room = (Level09)Level.instance!;
        session.WaitUntil(() => room.currentView == room.controlsView, "the panel to be the view");

        session.Hand.Click("Help");
        session.Wait(0.5f);
        Assert.True(Hints.canSkipPuzzle, "skip was greyed at the panel");
        session.Hand.Click(Help.SKIP_PUZZLE_BUTTON);
        session.WaitUntil(() => room.lampsView.isComplete, "the skipped board to be solved");
        Assert.True(room.lampsView.skipped);
    }

    /// <summary>
    /// Inside the open puzzle the help window offers the next slide: the rest of a slide made part-way, the way back
    /// from a slide off the solution, and, followed to the end by pointer, a solved puzzle.
    /// </summary>
    [Fact]
    public void TheHintInsideTheOpenPuzzleLeadsBackFromADetourToTheSolution()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Level.instance is Level09 { lampsView.canSkip: true });
        var lamps = ((Level09)Level.instance!).lampsView;

        void Slide(int block, Vector2 cell)
        {
            var node = lamps.blocks[block].Node;
            player.Drag(node.Require<Collider>(), lamps, node.Parent!.ToWorld(CellPosition(cell)));
            session.WaitUntil(() => lamps.blocks[block].tile == cell, $"block {block} to settle on {cell}");
        }

        // A block pulled sideways against the frame stays on its cell, and is seen to lean into the frame, leftwards
        // (towards larger z), not merely to shake.
        var edge = lamps.blocks[5];
        player.Sweep(edge.Node.Require<Collider>(), lamps, new(-150, 0));
        session.WaitUntil(() => !edge.dragging, "block 5 to be let go");
        Assert.Equal(new Vector2(0, 1), edge.tile);
        Assert.True(edge.lastBump.Z > 0.9f, $"block 5 leant {edge.lastBump}");

        // A tap on a block leans it along each way it is free and leaves it where it was.
        var tapped = lamps.blocks[0];
        session.Hand.Tap(Aim.OnScreen(tapped.Node.Position));
        session.Wait(1);
        Assert.Contains(tapped.Nudges, nudge => nudge.Y < 0);
        Assert.Equal(new Vector2(4, 4), tapped.tile);
        Assert.All(lamps.pipeMouths, mouth => Assert.InRange(mouth.Color.A, 0.2f, 0.75f));

        // A block swept two cells down to its stop, and pulled on past it, has slid: it is not refused.
        var sliding = lamps.blocks[0];
        player.Sweep(sliding.Node.Require<Collider>(), lamps, new(0, -230));
        session.WaitUntil(() => !sliding.dragging, "block 0 to be let go");
        Assert.Equal(new Vector2(4, 2), sliding.tile);
        Assert.Null(sliding.Node.Get<Shudder>());
        Slide(0, new(4, 4));

        // The first slide of the solution takes block 0 down two cells.
        Slide(0, new(4, 3));
        Hints.UpdateHintsList();
        Assert.Equal(lamps.nextMove, Hints.availableHints[0].component);
        Assert.Equal((0, new Vector2(4, 2)), lamps.NextSlide);

        Slide(0, new(4, 2));
        Assert.Equal((7, new Vector2(3, 5)), lamps.NextSlide);
        Slide(0, new(4, 3));
        Assert.Equal((0, new Vector2(4, 2)), lamps.NextSlide);
        Slide(0, new(4, 4));

        // Two blocks slid off the way, and the first slid home again: the hint slides the second home, and never the
        // first back out.
        Slide(16, new(1, 6));
        Slide(11, new(7, 6));
        Slide(16, new(0, 6));
        Assert.Equal((11, new Vector2(7, 5)), lamps.NextSlide);

        // Wherever a wander leaves the board, each hinted slide is one the board allows, and they finish it in no more
        // slides than undoing the wander and playing the whole solution would take.
        var random = new Random(9);
        const int Wander = 8;
        for (var slides = 0; slides < Wander; slides++)
        {
            var (block, cell) = Slides(lamps).OrderBy(_ => random.Next()).First();
            Slide(block, cell);
        }
        var hinted = 0;
        for (; lamps.NextSlide is var (block, cell) && hinted < 40; hinted++)
        {
            Assert.Contains((block, cell), Slides(lamps));
            Slide(block, cell);
        }
        Assert.True(lamps.isComplete);
        Assert.InRange(hinted, 1, Wander + 1 + Solution.Split(' ').Length);
        Assert.All(lamps.pipeMouths, mouth => Assert.Equal(1, mouth.Color.A));
    }

    /// <summary>Every slide that the board allows now: a block and a cell it can reach in a straight line.</summary>
    private static List<(int Block, Vector2 Cell)> Slides(LampsView lamps)
    {
        List<(int, Vector2)> slides = [];
        foreach (var (number, block) in lamps.blocks.Index())
        {
            var grid = (int[,])lamps.grid.Clone();
            SetBlockTileState(grid, block.tile, block.type, Free);
            var run = FreeCells(grid, block.tile, block.type);
            foreach (
                var (way, cells) in (ReadOnlySpan<(Vector2, int)>)
                    [
                        (new(-1, 0), run.SmallerX),
                        (new(1, 0), run.LargerX),
                        (new(0, 1), run.LargerY),
                        (new(0, -1), run.SmallerY),
                    ]
            )
                for (var cell = 1; cell <= cells; cell++)
                    slides.Add((number, block.tile + cell * way));
        }
        return slides;
    }

    /// <summary>
    /// As the puzzle face comes out, a lit tube glides into each of the four openings and comes to rest over the very
    /// cells its own tube must fill; once a tube has landed, its lamp by the lever burns in its colour, the others stay
    /// dim, and a fresh showing passes over the opening already filled.
    /// </summary>
    [Fact]
    public void TheBoardShowsEachOpeningFilledAndTheLeverCountsTheTubesIn()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Level.instance is Level09 { lampsView.canSkip: true });
        var lamps = ((Level09)Level.instance!).lampsView;
        var frame = lamps.blocks[0].Node.Parent!;

        // Opened, the board shows the tubes going home; a stuck player who asks the help window is shown them again.
        player.Open(lamps);
        session.WaitUntil(() => lamps.ShowingTubes, "opening the board to show the tubes going home");
        session.WaitUntil(() => !lamps.ShowingTubes, "that showing to end");
        session.Hand.Click("Help");
        session.Wait(0.5f);
        session.Hand.Click(Help.SHOW_HINT_BUTTON);
        var restedAt = WatchShowing(session, lamps, frame);
        foreach (var (i, cell) in lamps.mouthCells.Index())
        {
            var tube = lamps.blocks.First(block => block.connectedPositions.Contains(cell));
            var middle = CellPosition(cell) + (ShapeSize(tube.type).Up - 1) * gridSize.Y / 2 * Vector3.UnitY;
            Assert.True(restedAt[i] is not null, $"no tube was shown at opening {i}");
            Assert.InRange(restedAt[i]!.Value.Y - middle.Y, -0.004f, 0.004f);
            Assert.InRange(restedAt[i]!.Value.Z - middle.Z, -0.004f, 0.004f);
        }

        while (!lamps.blocks.Any(block => block.connected) && lamps.NextSlide is var (next, to))
        {
            var node = lamps.blocks[next].Node;
            player.Drag(node.Require<Collider>(), lamps, frame.ToWorld(CellPosition(to)));
            session.WaitUntil(() => lamps.blocks[next].tile == to, $"block {next} to settle on {to}");
        }
        session.Wait(0.1f);
        var filled = Array.FindIndex(lamps.mouthCells, cell => lamps.blocks.Any(b => b.connected && b.tile == cell));
        Assert.True(filled >= 0);
        foreach (var (i, tally) in lamps.tallyLamps.Index())
            Assert.Equal(i == filled, tally.Material.Color == lamps.mouthColours[i]);

        player.Back();
        player.Open(lamps);
        var shown = WatchShowing(session, lamps, frame);
        foreach (var (i, seen) in shown.Index())
            Assert.Equal(i != filled, seen is not null);
    }

    /// <summary>Where in the blocks' frame each shown tube was last seen over four seconds; null for one not shown.</summary>
    private static Vector3?[] WatchShowing(Session session, LampsView lamps, Node frame)
    {
        var seen = new Vector3?[lamps.ghostTubes.Length];
        for (var t = 0f; t < 4; t += 0.05f)
        {
            session.Wait(0.05f);
            foreach (var (i, ghost) in lamps.ghostTubes.Index())
                if (ghost.IsActive)
                    seen[i] = frame.ToLocal(ghost.Position);
        }
        Assert.False(lamps.ShowingTubes);
        return seen;
    }

    /// <summary>
    /// A crate's side falls open at a tap, from wherever the crate is seen, while the thing wedged inside refuses a tap
    /// until the last side is down, and the hasps of the sides still shut rattle.
    /// </summary>
    [Fact]
    public void ATappedCrateSideFallsOpenAndTheWedgedItemRefusesUntilTheLast()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var box = Level
            .instance!.content.GetAllInChildren<PostBox>(includeInactive: true)
            .Single(box => box.boxName == "turboBox");
        var view = ((Level09)Level.instance).ViewOf<FloorView>();
        player.Open(view);
        session.Wait(1);

        // Where it shows over the near side, whose boards hide its lower half. The item jogs; the sides stay put.
        var panels = box.sides.Select(side => (side.Node.LocalPosition, side.Node.LocalRotation)).ToArray();
        var panelsMoved = false;
        session.Stepped += () =>
            panelsMoved |= box
                .sides.Index()
                .Any(side =>
                    (side.Item.Node.LocalPosition, side.Item.Node.LocalRotation) != panels[side.Index]
                    && !side.Item.Moved
                    && side.Item.targetAngle == side.Item.maxAngle
                );
        var itemRest = box.item!.Node.LocalPosition;
        var itemRose = 0f;
        session.Stepped += () => itemRose = MathF.Max(itemRose, box.item.Node.LocalPosition.Y - itemRest.Y);
        session.Hand.Tap(Aim.OnScreen(box.item.Node.Position + new Vector3(0, 0.06f, 0)));
        session.Wait(0.1f);
        Assert.NotNull(box.item.Node.Get<Shudder>());
        session.Wait(1.6f);
        Assert.False(panelsMoved, "a side moved at a tap on the wedged item");
        Assert.True(itemRose > 0.02f, $"the item jogged only {itemRose} up");
        Assert.True(Vector3.Distance(itemRest, box.item.Node.LocalPosition) < 1e-4f, "the item was not set back");
        Assert.Equal(0, box.sidesOpened);

        foreach (var (number, side) in box.sides.Index())
        {
            // High on its boards, where they show from above: outside for the near side, inside for the rest.
            session.Hand.Tap(Aim.OnScreen(side.Node.ToWorld(new Vector3(0, 0.3f, 0.02f))));
            session.WaitUntil(() => box.sidesOpened == number + 1, $"side {number} to fall open");
            if (number == box.sides.Length - 1)
                break;

            // Through the open side too, the item still refuses, and only the hasps of the sides still shut jump.
            session.Wait(1.5f);
            var resting = box.latches.Select(latch => latch.LocalPosition).ToArray();
            session.Hand.Tap(Aim.OnScreen(box.item.Node.Position + new Vector3(0, 0.06f, 0)));
            session.Wait(0.15f);
            Assert.True(
                box.item.Node.Get<Shudder>() is { Running: true },
                $"the item to refuse with {number + 1} open"
            );
            Assert.Equal(number + 1, box.sidesOpened);
            Assert.All(
                box.latches.Index(),
                latch => Assert.Equal(latch.Index > number, latch.Item.LocalPosition != resting[latch.Index])
            );
            session.Wait(1.6f);
        }
        Assert.True(box.item.isEnabled);
    }

    /// <summary>
    /// A tap where the hint points at a crate's side opens that side, on the crane's crate on the grass as on the
    /// footplate's, and every camera of the view sees the spot on the side; a tap on the wedged item first jogs the
    /// shut sides' arrows the way they fold.
    /// </summary>
    [Theory]
    [InlineData("craneBox")]
    [InlineData("turboBox")]
    public void ATapWhereTheHintPointsOpensACrateSide(string name)
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var room = (Level09)Level.instance!;
        var box = room.content.GetAllInChildren<PostBox>(includeInactive: true).Single(box => box.boxName == name);
        View view = room.ViewOf<FloorView>();
        if (name == "craneBox")
        {
            player.TurnTo(room.craneView.handle, room.craneView.handle.minAngle);
            player.WaitForCutScene();
            view = room.leftBoxView;
        }
        player.Open(view);
        session.Wait(1);
        var scenery = room.content.GetAllInChildren<MeshRenderer>();

        var arrows = box.arrows.SelectMany(arrow => arrow.Children).ToArray();
        var resting = arrows.Select(arrow => arrow.LocalPosition).ToArray();
        session.Hand.Tap(Aim.OnScreen(box.item!.Node.Position + new Vector3(0, 0.06f, 0)));
        session.Wait(0.15f);
        Assert.All(arrows.Index(), arrow => Assert.NotEqual(resting[arrow.Index], arrow.Item.LocalPosition));
        session.Wait(1.6f);

        foreach (var (number, side) in box.sides.Index())
        {
            if (number < box.sidesOpened)
                continue;
            var spot = room.GetHintLocation(new Hint().SetData(side, view))!.Position;
            // From each of the view's cameras, the steep one as well as the one in use, the spot shows on the side's
            // own boards, with nothing drawn in front of it.
            foreach (var eye in view.cameras ?? [view.camera])
            {
                var from = eye.Node.Position;
                var ray = new Ray(from, Vector3.Normalize(spot - from));
                var (onSide, first) = (ModelHit.Distance(side.Node, ray), ModelHit.DistanceToSolid(scenery, ray));
                Assert.True(
                    onSide is { } d && d <= Vector3.Distance(from, spot) + 0.01f && first >= d - 0.002f,
                    $"side {number}'s hint seen from {eye.Node.Name} meets the side at {onSide} and the first solid at {first}, {Vector3.Distance(from, spot)} away"
                );
            }
            session.Hand.Tap(Aim.OnScreen(spot));
            session.WaitUntil(() => box.sidesOpened == number + 1, $"side {number} to open at its hint");
        }
    }

    /// <summary>
    /// Before the trident is in, a tap or a drag on the hatch's lock or on the cover's handle is refused by the lock
    /// itself, which shakes where its trident-shaped slot is seen, and clacks.
    /// </summary>
    [Theory]
    [InlineData("lock", false)]
    [InlineData("lock", true)]
    [InlineData("handle", false)]
    [InlineData("handle", true)]
    public void TheEmptyTridentSlotAnswersATapOrADragOnTheHatch(string on, bool drag)
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var hatch = ((Level09)Level.instance!).circleView;
        player.Open(hatch);
        session.Wait(1);

        var at = Aim.OnScreen(
            on == "lock" ? hatch.toolTarget.Node.Position : hatch.cover.Node.ToWorld(new(NitroHatch.Radius, 0, -0.02f))
        );
        if (drag)
            session.Hand.Drag(at, at + new Vector2(0, 80));
        else
            session.Hand.Tap(at);
        session.Wait(0.1f);
        var shaken = Level
            .instance.content.GetAllInChildren<Shudder>()
            .Where(shudder => shudder.Running)
            .Select(s => s.Node.Name);
        Assert.Equal(["TridentLock"], shaken);
    }

    /// <summary>
    /// Once its slot stands open, the badge dropped on the lever plate from the panel's view, without a tap on the
    /// plate first, goes in: the plate's close-up opens and takes it.
    /// </summary>
    [Fact]
    public void TheBadgeDroppedOnTheLeverPlateFromThePanelGoesIn()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var room = (Level09)Level.instance!;
        TakeTheBadge(player, room);
        player.Open(room.controlsView);
        room.leverView.OpenBadgeDoor(0);
        session.Wait(2);

        var badge = Inventory.instance.GetItemOfType("badge09")!;
        session.Hand.Drag(badge.Node.Position.AsVector2(), Aim.OnScreen(room.leverView.target.Node.Position));
        session.WaitUntil(() => room.leverView.target.itemUsed == badge.type, "the slot to take the badge");
        Assert.Equal(room.leverView, room.currentView);
    }

    /// <summary>
    /// The wind's stray envelopes sail off the pigeon's drift seen from the orbit, but none starts out of the pile while
    /// its close-up is open, where it would pass for a letter to brush off that jumps about by itself.
    /// </summary>
    [Fact]
    public void NoStrayLetterLeavesTheDriftWhileItsCloseUpIsOpen()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var strays = Level.instance!.content.SelfAndDescendants().Where(node => node.Name == "Stray").ToArray();
        bool Seen() => strays.Any(stray => stray.LocalScale != Vector3.Zero);

        var seenFromTheOrbit = false;
        for (var t = 0f; t < 24 && !seenFromTheOrbit; t += 0.5f)
        {
            session.Wait(0.5f);
            seenFromTheOrbit = Seen();
        }
        Assert.True(seenFromTheOrbit, "No stray envelope flew from the orbit.");

        player.Open(((Level09)Level.instance).ViewOf<LettersView>());
        // A flight under way as the close-up opens ends in its own time.
        session.Wait(13);
        for (var t = 0f; t < 24; t += 0.5f)
        {
            session.Wait(0.5f);
            Assert.False(Seen(), $"A stray left the drift {t} s into the close-up.");
        }
    }

    /// <summary>
    /// The panel answers what looks like a place to put or press something: the bottle dropped on its own lamp is
    /// refused, its mark flares and a glint runs out along its pipe alone; each light under the badge slot, tapped,
    /// shakes, as the first two always did and the third did not.
    /// </summary>
    [Fact]
    public void TheLampsAndTheSlotLightsAnswerADropOrATap()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("nitro09"));
        var room = (Level09)Level.instance!;
        var wiring = room.content.GetAllInChildren<LampWiring>().Single();
        player.Open(room.controlsView);
        session.Wait(1);

        var bottle = Array.Find(Inventory.instance.items, item => item?.type == "nitro09")!;
        session.Hand.Drag(bottle.Node.Position.AsVector2(), Aim.OnScreen(room.lampsView.lamps[2].Node.Position));
        var (flare, glints) = (0f, new float[3]);
        for (var step = 0; step < 40; step++)
        {
            session.Wait(0.05f);
            flare = MathF.Max(flare, wiring.marks[2].Color.A);
            for (var lamp = 0; lamp < 3; lamp++)
                glints[lamp] = MathF.Max(glints[lamp], wiring.sparks[lamp][^1].Color.A);
        }
        Assert.NotNull(room.lampsView.plate.Get<Shudder>());
        Assert.True(flare > 0.5f, $"The bottle's mark flares only to {flare}.");
        Assert.True(
            glints[2] > 0.5f && glints[0] == 0 && glints[1] == 0,
            $"Glints ran along {string.Join(", ", glints)}."
        );

        player.Open(room.leverView);
        session.Wait(1);
        foreach (var light in room.leverView.lockLights)
        {
            session.Hand.Tap(Aim.OnScreen(light.Node.Position));
            session.Wait(0.1f);
            Assert.True(light.Node.Parent!.Get<Shudder>() is { Running: true }, $"{light.Node.Name} does not shake.");
            session.Wait(1);
        }
    }

    /// <summary>
    /// Three drags free the bolt, and a lamp on the rim lights for each, so that one short shows what is left; its
    /// system's power is seen running up its pipe to the panel, where the camera has settled when its lamp lights.
    /// </summary>
    [Fact]
    public void TheBoltCountsItsTurnsAndItsLampLightsAsTheCameraSettles()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("turbo09"));
        var room = (Level09)Level.instance!;
        var chimney = room.chimneyView;
        int Lit() => chimney.turnLamps.Count(lamp => lamp.Material.Color == ChimneyView09.TurnMade);

        Assert.Equal(0, Lit());
        for (var turn = 1; turn <= ChimneyView09.Turns; turn++)
        {
            player.Turn(chimney.bolt, -115);
            session.Wait(0.3f);
            Assert.Equal(turn, Lit());
            Assert.Equal(turn == ChimneyView09.Turns, !chimney.bolt.isEnabled);
        }

        player.Tap(chimney.openChimney);
        var (opened, lit) = (float.NaN, float.NaN);
        var lamp = room.lampsView.lampMaterials[Level09.ChimneyLamp];
        var glints = room.lampsView.wiring!.sparks[Level09.ChimneyLamp];
        var (farEndBeforeCut, outletBeforeLit) = (false, false);
        bool Burning(Halo glint) => glint.Color.A > 0.05f;
        for (var step = 0; step < 200 && float.IsNaN(lit); step++)
        {
            session.Wait(0.05f);
            if (float.IsNaN(opened) && room.currentView == room.lampsCutScene)
                opened = Time.Now;
            farEndBeforeCut |= float.IsNaN(opened) && Burning(glints[^1]);
            outletBeforeLit |= Burning(glints[0]);
            if (lamp.Color.G > 0.5f)
                lit = Time.Now;
        }
        Assert.True(farEndBeforeCut, "The power is not seen leaving the chimney.");
        Assert.True(outletBeforeLit, "The power is not seen reaching the panel before the lamp lights.");
        Assert.InRange(lit - opened, Level09.LampWatch, LampsView.LightLampDelay - Level09.LampWatch + 0.3f);
        Assert.True(room.gameCamera!.Arrived, "The camera is still moving when the lamp lights.");
    }

    /// <summary>
    /// A tap on the caps while the bolt holds them shakes the lid. The freed bolt is blown off and gone, with the arrow
    /// painted round it and the jet that threw it, so that nothing is left lying that looks to be taken and no steam
    /// seems to pass through the shut caps; the hint then points at the near cap's face, not at the empty hole; there
    /// a tap, or a drag that lifts the cap over its hinge, opens the lid, while a drag round the rim, as the bolt was
    /// turned, is refused; and the cut to the lamps comes only once the caps are seen standing open.
    /// </summary>
    [Theory]
    [InlineData("tap", true)]
    [InlineData("lift", true)]
    [InlineData("round", false)]
    public void TheFreedBoltGoesAndTheLidOpensWhereTheHintPointsBeforeTheCut(string gesture, bool opens)
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var room = (Level09)Level.instance!;
        var chimney = room.chimneyView;
        var caps = chimney.caps.Select(cap => cap.LocalRotation).ToArray();
        // While the bolt holds them, a tap on a cap, clear of the bolt's bar, is refused by the whole lid.
        player.Open(chimney);
        session.Wait(1);
        session.Hand.Tap(Aim.OnScreen(chimney.openChimney.Node.ToWorld(new(0.1f, 0.02f, -0.18f))));
        session.Wait(0.1f);
        var shaken = Level
            .instance!.content.GetAllInChildren<Shudder>()
            .Where(shudder => shudder.Running)
            .Select(shudder => shudder.Node.Name);
        Assert.Equal(["Top"], shaken);
        Assert.False(chimney.capsOpened);
        player.TurnTo(chimney.bolt, chimney.bolt.minAngle);
        session.Wait(2.5f);
        Assert.False(chimney.bolt.Node.IsActive, "the thrown bolt is still about the train");
        Assert.False(chimney.turnArrow!.IsActive, "the arrow round the bolt is left on the cap");
        Assert.False(chimney.seep!.IsPlaying, "steam still wells up through the shut caps");
        Assert.Equal(chimney, room.currentView);

        var lid = chimney.openChimney.Node;
        var spot = room.GetHintLocation(new Hint().SetData(chimney.openChimney, chimney))!.Position;
        var hinge = chimney.caps.Select(cap => cap.Parent!.Position).MinBy(at => Vector3.Distance(at, spot));
        Assert.True(Vector3.Distance(spot, lid.Position) > 0.08f, "the hint points at the bolt's empty hole");
        Assert.True(Vector3.Distance(spot, hinge) > 0.06f, "the hint points at the rim, not the cap's face");

        var refused = false;
        session.Stepped += () => refused |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
        var (at, middle) = (Aim.OnScreen(spot), Aim.OnScreen(lid.Position));
        if (gesture == "tap")
            session.Hand.Tap(at);
        else if (gesture == "lift")
        {
            // Straight out from the middle towards the cap's hinge, as a flap is raised.
            var outwards = Vector2.Normalize(Aim.OnScreen(hinge) - middle);
            session.Hand.Drag(at, at + 40 * outwards, at + 120 * outwards);
        }
        else
        {
            session.Hand.Press(at);
            for (var step = 1; step <= 12; step++)
                session.Hand.MoveTo(
                    middle + Vector2.Transform(at - middle, Matrix3x2.CreateRotation(float.DegreesToRadians(-8 * step)))
                );
            session.Hand.Release();
        }
        session.Wait(0.5f);
        Assert.Equal(opens, chimney.capsOpened);
        Assert.Equal(!opens, refused);
        if (!opens)
            return;

        session.WaitUntil(() => room.currentView == room.lampsCutScene, "the cut to the lamps");
        foreach (var (number, cap) in chimney.caps.Index())
        {
            var open = caps[number] * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(-180));
            var off = float.RadiansToDegrees(
                2 * MathF.Acos(Math.Min(1, MathF.Abs(Quaternion.Dot(open, cap.LocalRotation))))
            );
            Assert.True(off < 5, $"{cap.Name} stands {off:0} degrees short of open as the cut begins");
        }
    }

    /// <summary>
    /// The winch's plate shows a clockwise turn, and the crank winds that way, at a quick hand's pace as at a slow one
    /// whose every step is under a degree; the other way it holds on its pawl, shakes and clacks, at either pace.
    /// </summary>
    [Theory]
    [InlineData(-1, 24, true)]
    [InlineData(-1, 1440, true)]
    [InlineData(1, 24, false)]
    [InlineData(1, 1440, false)]
    public void TheCraneWindsTheWayItsArrowShowsAtAnyPaceAndAnswersTheOtherWay(int anticlockwise, int steps, bool winds)
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var room = (Level09)Level.instance!;
        var handle = room.craneView.handle;
        player.Open(room.craneView);
        session.Wait(1);
        var refused = false;
        session.Stepped += () => refused |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
        var shook = false;
        session.Stepped += () => shook |= handle.Node.Get<Shudder>() is { Running: true };
        // The painted arrow jogs round clockwise, the way that winds, as seen from the crank's side of the plate.
        var arrow = room.craneView.arrow!;
        var arrowRest = Aim.OnScreen(arrow.ToWorld(new(0, -0.2f, 0)));
        var arrowJog = 0f;
        session.Stepped += () =>
            arrowJog = MathF.Max(arrowJog, arrowRest.X - Aim.OnScreen(arrow.ToWorld(new(0, -0.2f, 0))).X);

        // Two whole turns of the pointer round the crank's hub, pressed at its knob.
        var middle = Aim.OnScreen(handle.Node.Position);
        var knob = Aim.OnScreen(handle.Node.ToWorld(new(0, 0.2f, 0)));
        session.Hand.Press(knob);
        for (var step = 1; step <= steps; step++)
        {
            var turn = Matrix3x2.CreateRotation(anticlockwise * 4 * MathF.PI * step / steps);
            session.Hand.MoveTo(middle + Vector2.Transform(knob - middle, turn));
        }
        session.Hand.Release();
        session.Wait(0.5f);

        Assert.Equal(winds, !handle.isEnabled && handle.targetAngle == handle.minAngle);
        Assert.Equal(!winds, refused && shook);
        if (!winds)
            Assert.True(arrowJog > 4, $"the arrow's foot swung only {arrowJog} points clockwise");
        if (!winds)
            Assert.Equal(0, handle.currentAngle, 0.5f);
    }

    /// <summary>
    /// The bolt and the cab door's key keep a turn made in several drags: circles of the pointer one way add up until
    /// it is home, and each circle the other way in between is refused, shaking, and loses nothing of what was turned.
    /// </summary>
    [Theory]
    [InlineData("bolt")]
    public void ATurnMadeInPiecesAddsUpAndADragBackIsRefused(string control)
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var bolt = control == "bolt";
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType(bolt ? "turbo09" : "key09"));
        var room = (Level09)Level.instance!;
        var (rotator, view) = bolt
            ? (room.chimneyView.bolt, (View)room.chimneyView)
            : (room.doorView.key, room.doorView);
        if (!bolt)
        {
            player.Use("key09", on: room.doorView.keyTarget);
            player.WaitUntil(() => rotator.isEnabled, "the key to be fitted");
        }
        var refused = false;
        session.Stepped += () => refused |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
        var chimney = room.chimneyView;
        int Lit() => chimney.turnLamps.Count(lamp => lamp.Material.Color == ChimneyView09.TurnMade);

        // The bolt is taken by a knob of its bar and circled round its axis at the bar's height, as it is seen; the
        // key, seen end on, by its bow beside its pivot.
        player.Open(view);
        // The bow lies across the screen before the key is turned.
        var bow = new[] { Vector3.UnitX, Vector3.UnitZ }.MaxBy(side =>
        {
            var arm = Aim.OnScreen(rotator.Node.ToWorld(0.03f * side)) - Aim.OnScreen(rotator.Node.Position);
            return MathF.Abs(arm.X) / (arm.Length() + 1e-6f);
        });

        void Circle(float degrees)
        {
            player.Open(view);
            var middle = Aim.OnScreen(rotator.Node.ToWorld(bolt ? new(0, 0.07f, 0) : Vector3.Zero));
            var arm = bolt
                ? Aim.OnScreen(rotator.Node.ToWorld(new(0, 0.07f, 0.085f))) - middle
                : Vector2.Normalize(Aim.OnScreen(rotator.Node.ToWorld(0.03f * bow)) - middle) * 40 * Canvas.Scale;
            session.Hand.Press(middle + arm);
            for (var step = 1; step <= 16; step++)
            {
                var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees * step / 16));
                session.Hand.MoveTo(middle + Vector2.Transform(arm, turn));
            }
            session.Hand.Release();
        }

        // Unscrewing lowers the bolt's angle; the key's rises. Which way of circling does it is found by trying.
        var sense = bolt ? -1 : 1;
        float Made() => sense * rotator.targetAngle;
        Circle(60);
        session.Wait(0.5f);
        var way = Made() > 1 ? 1 : -1;
        var (pieces, lit) = (1, 0);
        while (rotator.isEnabled && pieces < 12)
        {
            var made = Made();
            refused = false;
            Circle(-way * 60);
            session.Wait(0.5f);
            Assert.True(Made() >= made - 0.5f, $"circling back undid the {control}'s turn from {made:0} to {Made():0}");
            Assert.True(
                refused,
                $"the {control} circled back against its hold, at {Made():0} after {pieces}, is not refused"
            );
            if (bolt)
            {
                Assert.Equal(chimney.TurnsMade, Lit());
                Assert.True(Lit() >= lit, "a rim lamp went out again");
                lit = Lit();
            }

            made = Made();
            Circle(way * 60);
            session.Wait(0.5f);
            pieces++;
            Assert.True(!rotator.isEnabled || Made() > made + 10, $"circle {pieces} added nothing to {made:0}");
        }

        Assert.False(rotator.isEnabled, $"the {control} is not home after {pieces} circles");
        if (bolt)
            Assert.Equal(ChimneyView09.Turns, Lit());
        else
            Assert.True(room.exitDoor!.openDoor.isEnabled, "the key turned home does not free the door");
    }

    /// <summary>
    /// The popped nitro cover swings open to a drag that pushes it shut. Once the bottle is in, nothing moves by itself
    /// to look like a reset: the cover stays open on the seated bottle and the trident stays in its lock, in the
    /// close-up's frame, where a tap jogs it with a knock of its own and leaves it wedged.
    /// </summary>
    [Fact]
    public void TheNitroCoverOpensToADragEitherWayAndStaysOpenOnTheWedgedTrident()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = Walkthrough.PlayUntil(session, _ => ((Level09)Level.instance!).circleView.cover.targetAngle < 0);
        var room = (Level09)Level.instance!;
        var hatch = room.circleView;
        session.Wait(0.5f);
        Assert.Equal(hatch, room.currentView);

        var grip = Aim.OnScreen(hatch.cover.Node.ToWorld(new(0.3f, 0, -0.03f)));
        var shut = Vector2.Normalize(hatch.cover.RisingTravel(Camera.Main!)!.Value);
        session.Hand.Drag(grip, grip + 40 * shut, grip + 160 * shut);
        session.WaitUntil(() => hatch.nitroTarget.isEnabled, "the cover to swing open");
        Assert.True(
            hatch.cover.currentAngle < hatch.cover.minAngle / 2,
            $"The cover stands at {hatch.cover.currentAngle}."
        );

        var (seated, openAt) = (hatch.tool.Position, hatch.cover.currentAngle);
        player.Use("nitro09", on: hatch.nitroTarget);
        session.Wait(2);
        Assert.Equal(hatch, room.currentView);
        Assert.True(hatch.nitro.IsActive, "The seated bottle is gone from its bay.");
        Assert.True(
            MathF.Abs(hatch.cover.currentAngle - openAt) < 1,
            $"The cover swung from {openAt:0} to {hatch.cover.currentAngle:0} by itself."
        );
        Assert.True(Vector3.Distance(seated, hatch.tool.Position) < 0.001f, "The trident left its lock.");
        // Every corner of the trident's shapes, from its prongs to its grip, lies clear of the screen's edges and bar.
        foreach (var renderer in hatch.tool.GetAllInChildren<MeshRenderer>())
        foreach (var part in renderer.Parts)
        foreach (var corner in Corners(part.Mesh.Data.Bounds))
        {
            var seen = Aim.OnScreen(renderer.Node.ToWorld(corner)) / Screen.Size;
            Assert.True(
                seen.X is > 0.02f and < 0.98f && seen.Y is > 0.12f and < 0.88f,
                $"A corner of the trident lies at {seen} of the screen."
            );
        }

        // Tapped in its lock, once the lamp's cut scene has shown it lit, the wedged trident jogs, knocks and stays.
        player.WaitForCutScene();
        player.Open(hatch);
        session.Wait(1);
        var knocked = false;
        session.Stepped += () => knocked |= SoundEngine.instance.SoundIsPlaying(Sounds09.TridentStuck);
        session.Hand.Tap(Aim.OnScreen(hatch.tool.ToWorld(new Vector3(0.14f, 0, 0))));
        session.Wait(0.1f);
        Assert.True(hatch.tool.Get<Shudder>() is { Running: true }, "The wedged trident did not answer the tap.");
        Assert.True(knocked, "The wedged trident answered the tap without a sound.");
        session.Wait(1);
        Assert.True(Vector3.Distance(seated, hatch.tool.Position) < 0.001f, "The wedged trident left its lock.");
    }

    /// <summary>
    /// From the front the socket is hidden behind the boiler and only the far flank's propellers show over it: the
    /// turbo dropped on a blade there is taken, and the close-up opens on it going in.
    /// </summary>
    [Theory]
    [InlineData(0, 0.35f, 0)]
    [InlineData(0, 0.2f, 0)]
    [InlineData(1, 0.2f, 240)]
    public void TheTurboDroppedOnABladeSeenFromTheFrontIsTaken(int propeller, float reach, float blade)
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("turbo09"));
        var room = (Level09)Level.instance!;
        player.Orbit(-20);
        session.Wait(1);

        var hub = room.turboView.propellerRotators[propeller].Node;
        var on = hub.ToWorld(Vector3.Transform(reach * Vector3.UnitY, Rotations.About(Vector3.UnitZ, blade)));
        var spot = Aim.OnScreen(on);
        Assert.True(
            Sight.First(Camera.Main!.ScreenToRay(spot)) is var (seen, _) && seen == hub,
            "The blade is hidden."
        );
        var turbo = Array.Find(Inventory.instance.items, item => item?.type == "turbo09")!;
        session.Hand.Drag(turbo.Node.Position.AsVector2(), spot);
        session.WaitUntil(() => room.turboView.turboTarget.itemUsed == "turbo09", "the turbo to be taken");
        session.Wait(1);
        Assert.Equal(room.turboView, room.currentView);
    }

    /// <summary>The shooed pigeon is in the close-up's frame at every step of its flight, and settles in it.</summary>
    [Fact]
    public void TheShooedPigeonStaysInSight()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var room = (Level09)Level.instance!;
        var letters = room.ViewOf<LettersView>();
        player.Tap(letters.removePigeon);
        var rest = letters.pigeon.Position;
        for (var step = 0; step < 50; step++)
        {
            session.Wait(0.05f);
            Assert.Equal(letters, room.currentView);
            var seen = Aim.OnScreen(letters.pigeon.Position) / Screen.Size;
            Assert.True(
                seen.X is > 0.05f and < 0.95f && seen.Y is > 0.15f and < 0.85f,
                $"The pigeon is at {seen} of the screen after {step * 0.05f} s."
            );
        }
        Assert.True(Vector3.Distance(letters.pigeon.Position, rest) > 0.3f, "The pigeon stayed on the drift.");
        Assert.True(Vector3.Distance(letters.pigeon.Position, letters.pigeonTarget.Position) < 0.01f);
    }

    /// <summary>Once the hatch is emptied, the roof's hint from the orbit points at the cap that is left, not at the hatch.</summary>
    [Fact]
    public void TheRoofsHintMovesToTheCapOnceTheHatchIsEmptied()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var room = (Level09)Level.instance!;
        var roof = room.ViewOf<RoofView09>();
        player.Slide(roof.plank, 1);
        player.TurnTo(roof.leftDoor, roof.leftDoor.maxAngle);
        player.TurnTo(roof.rightDoor, roof.rightDoor.maxAngle);
        player.Take(roof.nitro);
        for (var steps = 0; room.currentView is not null && steps < 3; steps++)
            player.Back();

        Hints.UpdateHintsList();
        var hint = Hints.availableHints[0];
        Assert.Equal(roof.hatTap, hint.component);
        var spot = room.GetHintLocation(hint)!.Position;
        Assert.True(Vector3.Distance(spot, roof.cap!.Position) < 0.05f, $"The hint points at {spot}, not the cap.");
    }

    /// <summary>
    /// With the turbo's crate emptied beside it, the footplate's loose board hides only a gem: asked from the orbit,
    /// the hint leads on to the chimney, the story's next step, and not back to the board.
    /// </summary>
    [Fact]
    public void AskedFromTheOrbitTheHintLeadsToTheNextStepAndNotToAGem()
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        var player = new Player(session);
        var room = (Level09)Level.instance!;
        var roof = TakeTheBadge(player, room);
        player.Slide(roof.plank, 1);
        player.TurnTo(roof.leftDoor, roof.leftDoor.maxAngle);
        player.TurnTo(roof.rightDoor, roof.rightDoor.maxAngle);
        player.Take(roof.nitro);
        player.TurnTo(room.craneView.handle, room.craneView.handle.minAngle);
        player.WaitForCutScene();
        var boxes = room.content.GetAllInChildren<PostBox>(includeInactive: true);
        foreach (var box in new[] { room.leftBoxView.box, boxes.Single(box => box.boxName == "turboBox") })
        {
            foreach (var side in box.sides)
                player.TurnTo(side, side.minAngle);
            player.Take(box.item!);
        }
        player.Use("trident09", on: room.circleView.toolTarget);
        player.TurnTo(room.circleView.toolRotator, room.circleView.toolRotator.maxAngle);
        player.TurnTo(room.circleView.cover, room.circleView.cover.minAngle);
        player.Use("nitro09", on: room.circleView.nitroTarget);
        for (var steps = 0; room.currentView is not null && steps < 4; steps++)
            player.Back();

        session.Wait(1);
        session.Hand.Click(LevelUI.HELP_BUTTON);
        session.Hand.Click(Help.SHOW_HINT_BUTTON);
        session.Wait(1);
        Assert.Equal(room.chimneyView, room.hint?.view);
        Assert.Equal(room.chimneyView.interactable!.Node, room.targetObject);
    }

    /// <summary>Taps the conductor's cap off the roof and takes the badge from under it.</summary>
    private static RoofView09 TakeTheBadge(Player player, Level09 room)
    {
        var roof = room.ViewOf<RoofView09>();
        player.Tap(roof.hatTap);
        player.WaitUntil(() => !roof.hatTap.isEnabled, "the cap to hop off");
        player.Take((Touchable)roof.hatTap.targetScript!);
        return roof;
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        Enumerable
            .Range(0, 8)
            .Select(i => new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z
            ));

    private static bool IsJoinedOrPlain(int block, Vector2 cell) =>
        LampLayout09.Connections(block) is var joins && (joins.Length == 0 || joins.Contains(cell));

    /// <summary>
    /// The roof's pattern runs on unbroken from eave to eave and along the cab: a break, or a stretch past it, showed in
    /// the close-up as a hard-edged patch of another shade.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, -0.8f, -0.4f, 0.8f)]
    [InlineData(-1.0f, 0.3f, 0.2f, 0.3f)]
    [InlineData(-1.0f, -0.6f, 0.2f, -0.6f)]
    public void TheCabRoofsPatternRunsOnUnbroken(float fromX, float fromZ, float toX, float toZ)
    {
        using var session = new Session(new() { Room = new Room(9, Scene09.Build) });
        session.WaitForRoom();
        var cab = Scenes.Active.Root.Find("Cab")!;
        var triangles = (
            from renderer in cab.GetAllInChildren<MeshRenderer>()
            where renderer.Node == cab
            from part in renderer.Parts
            let data = part.Mesh.Data
            from first in Enumerable.Range(0, data.TriangleCount)
            select (
                data.Vertices[data.Indices[3 * first]],
                data.Vertices[data.Indices[3 * first + 1]],
                data.Vertices[data.Indices[3 * first + 2]]
            )
        ).ToList();

        // Straight down onto the cab, where the roof is the first thing met.
        (Vector3 Point, Vector2 Uv) Top(Vector2 at)
        {
            var ray = new Ray(new(at.X, Layout09.RoofHeight + 1, at.Y), -Vector3.UnitY);
            var (distance, uv) = (float.PositiveInfinity, Vector2.Zero);
            foreach (var (a, b, c) in triangles)
                if (
                    RayEntry.OfTriangle(ray, a.Position, b.Position, c.Position) is { } entry
                    && entry.Distance < distance
                )
                {
                    distance = entry.Distance;
                    var p = ray.Origin + ray.Direction * distance;
                    var whole = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length();
                    float u = Vector3.Cross(c.Position - b.Position, p - b.Position).Length() / whole;
                    float v = Vector3.Cross(a.Position - c.Position, p - c.Position).Length() / whole;
                    uv = a.Uv * u + b.Uv * v + c.Uv * (1 - u - v);
                }
            Assert.True(float.IsFinite(distance), $"Nothing of the cab lies under {at}.");
            return (ray.Origin + ray.Direction * distance, uv);
        }

        const int Steps = 60;
        var (from, to) = (new Vector2(fromX, fromZ), new Vector2(toX, toZ));
        var path = Enumerable
            .Range(0, Steps + 1)
            .Select(step => Top(Vector2.Lerp(from, to, (float)step / Steps)))
            .ToList();
        // How fast the pattern passes under each step, in repeats per unit of roof.
        var rates = path.Zip(
                path.Skip(1),
                (one, next) => Vector2.Distance(one.Uv, next.Uv) / Vector3.Distance(one.Point, next.Point)
            )
            .ToList();
        float usual = rates.Order().ElementAt(rates.Count / 2);
        for (int step = 0; step < rates.Count; step++)
            Assert.True(
                MathF.Abs(rates[step] / usual - 1) < 0.25f,
                $"The pattern passes {rates[step]:0.00} times as fast at {path[step].Point} as its usual {usual:0.00}."
            );
    }

    [GeneratedRegex(@"(\d+)([UDLR])(\d)")]
    private static partial Regex Moves();
}
