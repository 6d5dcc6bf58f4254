using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The tall wall: the symbol lock, the glass cabinet and the steel door.
internal sealed partial class Ward
{
    /// <summary>The lock's plate, and the wings that close over it.</summary>
    private const float LockWidth = 0.8f;
    private const float LockHeight = 1.16f;
    private const float TileSize = 0.12f;
    private const float TileSpacing = 0.17f;
    private const float SlotRow = 0.36f;

    /// <summary>Two rows of homes, far enough below the slots that a tile at home is never taken for one in a slot.</summary>
    private static readonly float[] HomeRows = [-0.3f, -0.46f];
    private const float TileFace = -0.035f;

    private static readonly Surface WingPaint = Surfaces.PaintedMetal.Tinted(0xa8ac98);
    private static readonly Surface TileEnamel = Surfaces.Enamel.Tinted(0xe8e0cc);
    private static readonly Surface PassageTile = Surfaces.CrackedTile.Tinted(0x94ccb0);
    private static readonly Surface SymbolInk = Surfaces.Iron.Tinted(0x3a1c18);

    private void Doors(RoomBuilder room)
    {
        var panel = room.Content.Child("SymbolLock", LockAt);
        panel.Add(Ironwork.Plate(LockWidth, LockHeight, 0.04f).At(0, 0, 0.02f), Surfaces.RivetedIron);

        // Sunk slots marked I to IV, and a shelf of homes below them.
        var slotRecess = Shapes.Box(TileSize + 0.02f, TileSize + 0.02f, 0.008f, bevel: 0.003f);
        var fittings = new List<Shape>();
        var numerals = new List<Shape>();
        var slots = new Node[4];
        for (var i = 0; i < 4; i++)
        {
            var x = (i - 1.5f) * TileSpacing;
            slots[i] = panel.Child($"Slot{i}", new(x, SlotRow, TileFace));
            fittings.Add(slotRecess.At(x, SlotRow, -0.022f));
            numerals.Add(
                Shapes.Text(Symbols03.Numerals[i], 0.06f, 0.008f).At(x, SlotRow + TileSize / 2 + 0.05f, -0.024f)
            );
        }

        foreach (var row in HomeRows)
            fittings.Add(Shapes.Box(4 * TileSpacing + 0.02f, 0.018f, 0.03f).At(0, row - TileSize / 2 - 0.012f, -0.03f));
        panel.Add(Shapes.Group(fittings), Surfaces.Void);
        panel.Add(Shapes.Group(numerals), Surfaces.OldBrass);

        var icons = new DoorIcon[Symbols03.Count];
        var tileHints = new TileHint[Symbols03.Count];
        for (var i = 0; i < Symbols03.Count; i++)
        {
            var home = new Vector3((i % 4 - 1.5f) * TileSpacing, HomeRows[i / 4], TileFace);
            var tile = panel.Child($"Tile{i}", home);
            tile.Add(Shapes.Box(TileSize, TileSize, 0.022f, bevel: 0.008f), TileEnamel);
            tile.Add(Symbols03.Carved(i, TileSize * 0.68f, 0.008f).At(0, 0, -0.011f), SymbolInk);
            tile.Add(new BoxCollider { Size = new(TileSize, TileSize, 0.024f) });
            icons[i] = tile.Add(
                new DoorIcon
                {
                    restrictionsMin = new(-LockWidth / 2 + TileSize / 2, -LockHeight / 2 + TileSize / 2, TileFace),
                    restrictionsMax = new(LockWidth / 2 - TileSize / 2, LockHeight / 2 - TileSize / 2, TileFace),
                }
            );
            tileHints[i] = tile.Add(new TileHint());
        }

        // The wings swing out about upright hinges at the plate's sides: each turns positively about its own z, so
        // the left one's z points up and the right one's down.
        var leftTap = Wing(panel, "LeftWing", -1);
        var rightTap = Wing(panel, "RightWing", 1);
        leftTap.disableAfterAction = rightTap.disableAfterAction = false;

        DoorsView = room.View(
                panel,
                Framing.Fitting(1.45f, yaw: 0, pitch: 0),
                new DoorsView
                {
                    leftDoor = leftTap,
                    rightDoor = rightTap,
                    icons = icons,
                    tileHints = tileHints,
                    slotsPositions = slots,
                    // Within three quarters of a slot's pitch: a tile dropped on the plate away from the slots stays
                    // put, so a wrong one can be dragged back out.
                    minSnapDistance = TileSpacing * 0.75f,
                    objects = [.. icons.Select(icon => icon.Node.Require<BoxCollider>())],
                }
            )
            .Closed();
    }

    /// <summary>A painted steel wing with a red cross, hinged at the plate's side on <paramref name="side"/>.</summary>
    private static Touchable Wing(Node panel, string name, int side)
    {
        var width = LockWidth / 2;
        var hinge = panel.Child(name, new(side * width, 0, -0.065f), new(side * 90, 0, 0));
        var inward = -side * width / 2;
        var hingeStrap = side < 0 ? Ironwork.Hinge(0.16f) : Ironwork.Hinge(0.16f).Turned(z: 180);
        var edge = side * (width / 2 - 0.005f);
        var cross = Shapes.Box(0.05f, 0.18f, 0.006f) + Shapes.Box(0.18f, 0.05f, 0.006f);
        // The plate's face is at -z its thickness: what is fixed to it stands just proud of that.
        const float Face = -0.025f;
        var leaf =
            Ironwork.Plate(width - 0.01f, LockHeight, 0.025f).In(WingPaint)
            + cross.At(0, 0.24f, Face - 0.002f).In(Surfaces.Enamel.Tinted(0xa82820))
            + Ironwork.RingPull(0.03f).At(-side * (width / 2 - 0.07f), 0, -0.015f).In(Surfaces.OldBrass)
            + hingeStrap.At(edge, LockHeight / 2 - 0.2f, Face - 0.001f).In(Surfaces.Iron)
            + hingeStrap.At(edge, -LockHeight / 2 + 0.2f, Face - 0.001f).In(Surfaces.Iron);

        // Modelled upright and facing the front, then turned into the hinge's frame.
        hinge.Add(leaf.At(inward, 0, 0).Turned(x: -side * 90));
        return hinge.Tappable(enabled: false);
    }

    private void Cabinet(RoomBuilder room)
    {
        var cabinet = room.Content.Child("Cabinet", CabinetAt);
        // A white medicine cabinet with a red cross above, a glass shelf of bottles behind the two panes.
        cabinet.Add(
            Shapes.Box(0.8f, 0.6f, 0.03f).At(0, 0, 0.11f)
                + Shapes.Box(0.84f, 0.04f, 0.28f).At(0, -0.3f, 0)
                + Shapes.Box(0.84f, 0.04f, 0.28f).At(0, 0.3f, 0)
                + Shapes.Box(0.04f, 0.6f, 0.26f).At(-0.4f, 0, 0)
                + Shapes.Box(0.04f, 0.6f, 0.26f).At(0.4f, 0, 0)
                + Shapes.Box(0.03f, 0.6f, 0.25f)
                + Shapes.Box(0.3f, 0.1f, 0.04f).At(0, 0.37f, 0.08f),
            Surfaces.Enamel.Tinted(0xdcd8c8)
        );
        cabinet.Add(
            Shapes.Box(0.06f, 0.07f, 0.01f).At(0, 0.37f, 0.055f)
                + Shapes.Box(0.12f, 0.025f, 0.01f).At(0, 0.37f, 0.055f),
            Surfaces.Enamel.Tinted(0xb02820)
        );
        cabinet.Add(Shapes.Box(0.76f, 0.01f, 0.2f).At(0, 0.14f, 0.02f), Surfaces.Glass);
        cabinet.Add(
            Props.Bottle(0.1f).At(-0.3f, 0.145f, 0.05f)
                + Props.Bottle(0.13f).At(-0.1f, 0.145f, 0.06f)
                + Props.Bottle(0.09f).At(0.12f, 0.145f, 0.05f)
                + Props.Bottle(0.12f).At(0.3f, 0.145f, 0.06f),
            Surfaces.BottleGlass.Tinted(0x7c5a30)
        );
        // Laid along the cabinet's floor, its red handle to the front and nothing of it behind the shelf's glass, so it
        // reads as a tool and not as a phial among the bottles.
        var screwdriver = room.Pickup(
            cabinet,
            Items03.Screwdriver,
            at: new(-0.3f, -0.262f, -0.02f),
            turn: new(0, 0, -80),
            enabled: false
        );
        var gem = room.RedGem(cabinet, at: new(0.2f, 0, 0), enabled: false);
        var (leftTarget, leftPieces, leftCentre) = Pane(room, cabinet, "Left", -0.2f);
        var (rightTarget, rightPieces, rightCentre) = Pane(room, cabinet, "Right", 0.2f);
        CabinetView = room.View(
            cabinet,
            Framing.Fitting(1.1f, yaw: 0, pitch: 0),
            new GlassCabinetView
            {
                powLeftTarget = leftTarget,
                powRightTarget = rightTarget,
                gem = gem,
                screwdriver = screwdriver,
                leftGlassPices = leftPieces,
                leftBreakForcePos = leftCentre,
                rightGlassPices = rightPieces,
                rightBreakForcePos = rightCentre,
            }
        );
    }

    /// <summary>A pane of the cabinet, laid in shards, and the brick that breaks it.</summary>
    private static (Touchable Target, Node[] Shards, Node Pane) Pane(
        RoomBuilder room,
        Node parent,
        string side,
        float x
    )
    {
        var pane = parent.Child($"{side}Pane", new(x, 0, -0.14f));
        // The pane is laid in jagged shards, a dozen, so that it bursts into many that are seen to fall.
        const int Across = GlassCabinetView.ShardsAcross;
        const int Down = 4;
        var chance = new Chance(x > 0 ? 31 : 37);
        var pieces = new Node[Across * Down];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (column, row) = (i % Across, i / Across);
            var piece = pane.Child(
                $"Shard{i}",
                new(-0.115f + 0.115f * column, -0.21f + 0.14f * row, 0),
                new(0, 0, chance.Spread(6))
            );
            var (w, h) = (0.11f, 0.135f);
            piece.Add(
                Shapes.Extrude(
                    Outlines.Through(
                        new(-w / 2, -h / 2),
                        new(w / 2 + chance.Spread(0.01f), -h / 2),
                        new(w / 2, h / 2 + chance.Spread(0.01f)),
                        new(-w / 2 + chance.Spread(0.01f), h / 2)
                    ),
                    0.005f,
                    bevel: 0.001f
                ),
                Surfaces.Glass
            );
            // One shard of each pane is starred by an old knock, a weak spot that asks for a harder one.
            if (column == 1 && row == 2)
                piece.Add(CrackStar(chance), Surfaces.Bone.Tinted(0xe8f4f0));
            pieces[i] = piece;
        }

        // The thrown brick is the pick-up itself, so that taking it back leaves no brick behind.
        var brick = parent.Child($"{side}Brick", new(x, -0.1f, -0.6f));
        var again = room.Pickup(brick, Items03.Brick, enabled: false);
        again.Node.Name = $"{side}BrickPickup";
        var target = parent.UseTarget(Items03.Brick.Type, reveals: brick, size: new(0.35f, 0.5f, 0.05f));
        target.componentId = $"{side}Pane";
        return (target, pieces, pane);
    }

    /// <summary>Pale cracks running out from a chipped point, laid just before a pane's face.</summary>
    private static Shape CrackStar(Chance chance) =>
        Shapes.Ball(0.01f, sides: 6).Scaled(1, 1, 0.3f).At(0, 0, -0.004f)
        + Shapes.Many(
            7,
            i =>
            {
                var length = 0.045f + 0.02f * ((i * 5) % 3) + chance.Spread(0.006f);
                var angle = 360f * i / 7 + chance.Spread(14);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
                return Shapes
                    .Box(length, 0.0035f, 0.001f)
                    .Turned(z: angle)
                    .At(cos * length / 2, sin * length / 2, -0.0035f);
            }
        );

    private void ExitDoor(RoomBuilder room)
    {
        // A riveted steel leaf with a barred porthole and a locking wheel, in a heavy frame; black vapour seeps from
        // under it and curls up its face.
        var frame = room.Content.Child("SteelDoor", DoorAt);
        frame.Add(
            Shapes.Box(0.14f, 2.42f, 0.16f, bevel: 0.02f).At(-0.57f, 1.21f, -0.04f).Mirrored()
                + Shapes.Box(1.28f, 0.16f, 0.18f, bevel: 0.02f).At(0, 2.36f, -0.05f)
                + Shapes.Box(1.1f, 0.04f, 0.2f).At(0, 0.02f, -0.06f),
            Surfaces.RivetedIron
        );
        // A sign as wide as the lintel, so that its word is read from the overview.
        frame.Add(Shapes.Box(0.96f, 0.15f, 0.01f).At(0, 2.36f, -0.145f), Surfaces.Enamel.Tinted(0xc8b060));
        frame.Add(Shapes.Text("NO ENTRY", 0.11f, 0.006f).At(0, 2.36f, -0.152f), Surfaces.Iron.Tinted(0x1c1c1c));
        // Each part is a renderer of its own, all of one material kind, so that the whole leaf dissolves together.
        // The leaf hangs from the exit's threshold, whose zone is what a tap on the shut door reaches, so that the
        // leaf is what rattles as the tap is refused.
        var threshold = frame.Child("Threshold", at: new(0, 0.01f, 0.08f));
        var leaf = threshold.Child("Leaf", new(0, 1.09f, -0.13f));
        leaf.Add(
            Shapes.Box(1, 2.2f, 0.08f, bevel: 0.02f)
                + Shapes.Box(0.84f, 0.05f, 0.02f).At(0, 0.2f, -0.045f)
                + Shapes.Box(0.05f, 2.0f, 0.02f).At(0.42f, 0, -0.045f).Mirrored()
                + Shapes.Torus(0.14f, 0.02f, steps: 20, sides: 5).FacingFront().At(0, 0.55f, -0.045f)
                + Shapes
                    .Ball(0.014f, sides: 6)
                    .Repeat(8, new(0.11f, 0, 0))
                    .At(0, 1.04f, -0.045f)
                    .Mirrored(Vector3.UnitY),
            Surfaces.RivetedIron.Tinted(0x5c6468)
        );
        leaf.Child("Fittings")
            .Add(
                Shapes.Rod(new(-0.12f, 0.55f, -0.05f), new(0.12f, 0.55f, -0.05f), 0.01f)
                    + Shapes.Rod(new(0, 0.43f, -0.05f), new(0, 0.67f, -0.05f), 0.01f)
                    + (
                        Shapes.Torus(0.13f, 0.014f, steps: 20, sides: 5)
                        + Shapes.Rod(new(-0.13f, 0, 0), new(0.13f, 0, 0), 0.01f)
                        + Shapes.Rod(new(0, 0, -0.13f), new(0, 0, 0.13f), 0.01f)
                        + Shapes.Cylinder(0.03f, 0.05f, sides: 10).At(0, -0.025f, 0)
                    )
                        .FacingFront()
                        .At(0.28f, -0.05f, -0.08f)
                    + Shapes.Box(0.84f, 0.05f, 0.02f).At(0, -0.55f, -0.045f),
                Surfaces.Iron
            );
        leaf.Child("Porthole")
            .Add(
                Shapes.Cylinder(0.13f, 0.01f, sides: 16).Turned(x: -90).At(0, 0.55f, -0.04f),
                Surfaces.Iron.Tinted(0x0c0e10)
            );
        Door = [.. leaf.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        var vapour = Particles.Smoke(0.5f);
        vapour.Color = Color.Hex(0x141018, 0.55f);
        vapour.Rate = 9;
        DoorParticles = frame.Child("Vapour", new(0, 0.08f, -0.14f)).Add(vapour);
        // The passage ends short of the lean-to's back wall, or that wall hides its lit end in the dark.
        var depth = WallThickness + LeanToPassage - threshold.LocalPosition.Z - 0.04f;
        // A tiled corridor of the ward beyond, on the same bare concrete.
        room.Exit(
            threshold,
            new Doorway(1, 2.2f, Light: 0xa0ffb0)
            {
                Depth = depth,
                Walls = PassageTile,
                Floor = Concrete,
            }
        );
    }
}
