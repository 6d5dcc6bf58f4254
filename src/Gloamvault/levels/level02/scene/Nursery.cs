using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>The two papered walls and the warped floor, the forest that swallows them, and the loose toys.</summary>
internal static class Nursery
{
    /// <summary>Returns the chalk circle, where the ritual table will stand.</summary>
    public static Node Build(RoomBuilder room)
    {
        var shell = room.Content.Child("Nursery");
        shell.Add(Shapes.Box(Width, 0.1f, Depth).At(0, -0.05f, 0), Boards);
        shell.Add(Shapes.Box(0.12f, WallHeight, Depth).At(LeftWallX - 0.06f, WallHeight / 2, 0), RoseStripes);
        BackWall(shell);

        // The forest of black cut-out trees behind the walls.
        var forest = room.Content.Child("Forest");
        for (var i = 0; i < 7; i++)
        {
            var height = 3.4f + (i % 3) * 0.6f;
            forest.Add(
                Shapes.Cone(0.55f, height, sides: 3).At(-3.4f + i * 1.1f, 0, BackWallZ + 0.6f + (i % 2) * 0.3f),
                Surfaces.Void
            );
        }

        // A sickly yellow night-light on the left wall.
        var lamp = shell.Child("NightLight", at: new(LeftWallX + 0.15f, 2.2f, 1.6f));
        lamp.Add(Shapes.Ball(0.08f), Surfaces.Gloss.Tinted(NightLight));
        lamp.Add(
            new Light
            {
                Color = NightLight,
                Intensity = 1.6f,
                Range = 7,
            }
        );
        shell.Lamplight(new(1.5f, 2.6f, -1.2f), brightness: 0.6f);

        // The chalk circle before the door, where the table will stand.
        var circle = shell.Child("ChalkCircle", at: CircleAt + new Vector3(0, 0.005f, 0));
        circle.Add(Shapes.Torus(0.7f, 0.02f, 32, 4).Scaled(1, 0.1f, 1), Chalk);
        return circle;
    }

    /// <summary>The doorway is a gap in the back wall, with the wall left and right of it and a lintel above.</summary>
    private static void BackWall(Node shell)
    {
        const float Thickness = 0.12f;
        var (left, right) = (DoorAt.X - Door.Width / 2 - 0.05f, DoorAt.X + Door.Width / 2 + 0.05f);
        var z = BackWallZ + Thickness / 2;
        var leftPart = left - LeftWallX;
        var rightPart = Width / 2 - right;
        var top = Door.Height + 0.05f;
        shell.Add(
            Shapes.Box(leftPart, WallHeight, Thickness).At(LeftWallX + leftPart / 2, WallHeight / 2, z)
                + Shapes.Box(rightPart, WallHeight, Thickness).At(right + rightPart / 2, WallHeight / 2, z)
                + Shapes.Box(right - left, WallHeight - top, Thickness).At(DoorAt.X, (WallHeight + top) / 2, z),
            RoseStripes
        );
    }

    /// <summary>The rocking horse with the scroll under it, and the toy blocks with the blue gem behind them.</summary>
    public static View[] Toys(RoomBuilder room)
    {
        var horse = room.Content.Child("RockingHorse", RockingHorseAt, turn: new(0, 20, 0));
        horse.Add(Shapes.Box(0.7f, 0.3f, 0.25f).At(0, 0.55f, 0), Surfaces.PaintedWood.Tinted(0xd8c8b0));
        horse.Add(Shapes.Box(0.18f, 0.3f, 0.2f).At(0.35f, 0.8f, 0), Surfaces.PaintedWood.Tinted(0xd8c8b0));
        horse.Add(
            Shapes
                .Torus(0.5f, 0.03f, 24, 4)
                .Turned(x: 90)
                .Scaled(1, 0.35f, 1)
                .At(0, 0.17f, -0.1f)
                .Mirrored(Vector3.UnitZ),
            Surfaces.Walnut
        );
        room.Scroll(horse, at: new(0, 0.06f, 0), turn: new(0, 30, 0));
        var horseView = room.View(horse, Framing.Fitting(1.2f, yaw: 20, pitch: 35), aim: new(0, 0.3f, 0));

        var blocks = room.Content.Child("Blocks", BlocksAt, turn: new(0, -10, 0));
        for (var i = 0; i < 5; i++)
        {
            var colour = (Color)(i % 2 == 0 ? 0xb04038 : 0x3c6ca0);
            blocks.Add(
                Shapes.Box(0.16f, 0.16f, 0.16f).Turned(y: i * 17).At(-0.2f + 0.1f * i, 0.08f + 0.16f * (i % 2), -0.1f),
                Surfaces.PaintedWood.Tinted(colour)
            );
        }
        room.BlueGem(blocks, at: new(0, 0.1f, 0.12f));
        var blocksView = room.View(blocks, Framing.Fitting(0.9f, yaw: -10, pitch: 50), aim: new(0, 0.1f, 0));
        return [horseView, blocksView];
    }
}
