using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The tall wall: the symbol lock, the glass cabinet and the steel door.
internal sealed partial class Ward
{
    private void Doors(RoomBuilder room)
    {
        var panel = room.Content.Child("SymbolLock", LockAt);
        panel.Add(Shapes.Box(0.6f, 0.6f, 0.04f), Surfaces.Iron);
        var left = panel.Child("LeftWing", new(-0.3f, 0, -0.05f));
        left.Add(Shapes.Box(0.3f, 0.6f, 0.02f).At(0.15f, 0, 0), Surfaces.RustyIron);
        var right = panel.Child("RightWing", new(0.3f, 0, -0.05f), new(0, 180, 0));
        right.Add(Shapes.Box(0.3f, 0.6f, 0.02f).At(0.15f, 0, 0), Surfaces.RustyIron);
        var leftTap = left.Tappable(enabled: false);
        var rightTap = right.Tappable(enabled: false);
        leftTap.disableAfterAction = rightTap.disableAfterAction = false;

        var slots = new Node[4];
        for (var i = 0; i < 4; i++)
            slots[i] = panel.Child($"Slot{i}", new(-0.21f + 0.14f * i, 0.12f, -0.03f));
        var icons = new DoorIcon[8];
        for (var i = 0; i < 8; i++)
        {
            var tile = panel.Child($"Tile{i}", new(-0.21f + 0.06f * i, -0.15f, -0.03f));
            tile.Add(Shapes.Box(0.05f, 0.05f, 0.015f), Surfaces.Bone);
            tile.Add(new BoxCollider { Size = new(0.05f, 0.05f, 0.02f) });
            icons[i] = tile.Add(
                new DoorIcon
                {
                    restrictionsMin = new(-0.27f, -0.25f, -0.03f),
                    restrictionsMax = new(0.27f, 0.25f, -0.03f),
                }
            );
        }

        DoorsView = room.View(
                panel,
                Framing.Fitting(0.8f, yaw: 0, pitch: 0),
                new DoorsView
                {
                    leftDoor = leftTap,
                    rightDoor = rightTap,
                    icons = icons,
                    slotsPositions = slots,
                    objects = [.. icons.Select(icon => icon.Node.Require<BoxCollider>())],
                }
            )
            .Closed();
    }

    private void Cabinet(RoomBuilder room)
    {
        var cabinet = room.Content.Child("Cabinet", CabinetAt);
        cabinet.Add(
            Shapes.Box(0.8f, 0.6f, 0.03f).At(0, 0, 0.11f)
                + Shapes.Box(0.8f, 0.03f, 0.25f).At(0, -0.3f, 0)
                + Shapes.Box(0.8f, 0.03f, 0.25f).At(0, 0.3f, 0)
                + Shapes.Box(0.03f, 0.6f, 0.25f).At(-0.4f, 0, 0)
                + Shapes.Box(0.03f, 0.6f, 0.25f).At(0.4f, 0, 0)
                + Shapes.Box(0.03f, 0.6f, 0.25f),
            Surfaces.PaintedMetal
        );
        var screwdriver = room.Pickup(cabinet, Items03.Screwdriver, at: new(-0.2f, 0, 0), enabled: false);
        var gem = room.RedGem(cabinet, at: new(0.2f, 0, 0), enabled: false);
        var (leftTarget, leftPieces, leftCentre) = Pane(cabinet, "Left", -0.2f, 0.53f);
        var (rightTarget, rightPieces, rightCentre) = Pane(cabinet, "Right", 0.2f, 0.54f);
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

        (Touchable, RigidBody[], Node) Pane(Node parent, string side, float x, float strikesAt)
        {
            var pane = parent.Child($"{side}Pane", new(x, 0, -0.14f));
            var pieces = new RigidBody[4];
            for (var i = 0; i < 4; i++)
            {
                var piece = pane.Child($"Shard{i}", new(-0.09f + 0.12f * (i % 2), -0.12f + 0.25f * (i / 2), 0));
                piece.Add(Shapes.Box(0.17f, 0.24f, 0.005f), Surfaces.Glass);
                pieces[i] = piece.Add(new RigidBody { IsKinematic = true });
            }

            var brick = parent.Child($"{side}Brick", new(x, -0.1f, -0.6f));
            brick.Add(Items03.BrickShape());
            var again = room.Pickup(brick, Items03.Brick, enabled: false);
            again.Node.Name = $"{side}BrickPickup";
            var target = parent.UseTarget(Items03.Brick.Type, reveals: brick, size: new(0.35f, 0.5f, 0.05f));
            target.componentId = $"{side}Pane";
            _ = strikesAt;
            return (target, pieces, pane);
        }
    }

    private void ExitDoor(RoomBuilder room)
    {
        var frame = room.Content.Child("SteelDoor", DoorAt);
        var leaf = frame.Child("Leaf", new(0, 1.1f, -0.05f)).Add(Shapes.Box(1, 2.2f, 0.08f), Surfaces.Steel);
        Door = [leaf.Require<MeshRenderer>()];
        DoorParticles = frame.Child("Vapour", new(0, 0.2f, -0.2f)).Add(Particles.Smoke(0.4f));
        room.Exit(frame.Child("Threshold", at: new(0, 0.01f, 0.08f)), new Doorway(1, 2.2f, Light: 0xa0ffb0));
    }
}
