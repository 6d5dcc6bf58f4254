/*
 * Builds the cabin under the ship's node in one call: the walls, then the roof with its two
 * crates, then the cut scene that looks at them. Crate makes both sides from the same parts, and
 * the left one faces the other way because its parent is turned half round. The crates start
 * pushed in with their items disabled; RoofSideView later slides them to CrateOut and enables the
 * items. The cabin's origin is the middle of its floor, and the roof's lies Height above that.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The captain's cabin at the stern, with a crate let into each side of its roof.</summary>
internal static class Cabin
{
    private const float Width = 1.72f;
    private const float Length = 1.1f;
    private const float Height = 1.08f;
    private const float RoofRise = 0.68f;
    /// <summary>
    /// With a drawer 0.56 long, the front starts at 0.58 + 0.28 = 0.86, level with the wall at
    /// Width / 2. Slid out to 1.1, its back end is at 0.82, so it still rests 0.04 inside the
    /// dormer's cheeks.
    /// </summary>
    private const float CrateIn = 0.58f;
    private const float CrateOut = 1.1f;

    /// <summary>
    /// Both crates have the same type, so a caller that takes the tuple apart by position must keep
    /// right before left; the compiler would not notice a swap.
    /// </summary>
    public static (RoofSideView Right, RoofSideView Left, View CutScene) Build(RoomBuilder room, Node ship)
    {
        // Half the length is taken off so that the back wall ends flush with the stern post.
        var cabin = ship.Child("Cabin", new(0, Hull.DeckLevel, Hull.SternPost - Length / 2));
        Walls(cabin);
        var roof = cabin.Child("Roof", new(0, Height, 0));
        roof.Add(
            Roofing.Gable(Width + 0.3f, Length + 0.25f, RoofRise, shingle: 0.19f, seed: 4),
            Surfaces.Slate.Tinted(0x387870)
        );
        // The peak is kept 0.06 below the roof's rise, so that the crimson gable does not come
        // through the slates at the ridge.
        var gable = Shapes.Extrude($"M{-Width / 2} 0 H{Width / 2} L0 {RoofRise - 0.06f}Z", Length);
        roof.Add(gable, Crimson);
        roof.Add(Ironwork.Bezel(0.12f).At(0, 0.25f, -Length / 2), Surfaces.Bronze);
        roof.Add(Shapes.Extrude(Outlines.Circle(0.12f), 0.02f).At(0, 0.25f, -Length / 2), Surfaces.WindowGlow);

        var rightCrate = roof.Child("RightCrate");
        var right = Crate(room, rightCrate, Items15.Mover, yaw: -5, lying: new(68, -90, 0), at: new(0.02f, 0.15f, 0));
        var leftCrate = roof.Child("LeftCrate", turn: new(0, 180, 0));
        var left = Crate(
            room,
            leftCrate,
            Items15.Hook,
            yaw: -175,
            lying: new(68, -70, 0),
            at: new(0.12f, 0.13f, -0.06f)
        );
        // OpenCrate waits 0.75 seconds and slides for 1.5 when the level calls it as this scene
        // opens, so the crates are at rest by 2.25, before the shot at 2.4. A longer slide needs a
        // later shot.
        var cutScene = room.CutScene(
            roof,
            Framing.Fitting(3.3f, yaw: -88, pitch: 42),
            seconds: 4.6f,
            new View(),
            aim: new(0, 0.3f, 0)
        );

        // Both open at once, then it rests on the wheel's crate, on the side that the orbit starts from, and ends at the
        // hook's over the ridge, which is the one that the orbit would have to be turned round to find.
        room.Shot(cutScene, at: 2.4f, rightCrate, Framing.Fitting(2.4f, yaw: -5, pitch: 44));
        cutScene.targetView = left;
        return (right, left, cutScene);
    }

    private static void Walls(Node cabin)
    {
        cabin.Add(Shapes.Box(Width - 0.04f, Height, Length - 0.04f).At(0, Height / 2, 0), Tar);
        cabin.Add(Carpentry.Siding(Width, Height, seed: 1).At(0, 0, -Length / 2).Mirrored(Vector3.UnitZ), Tar);
        cabin.Add(Carpentry.Siding(Length, Height, seed: 2).AtBearing(90, Width / 2).Mirrored(), Crimson);
        cabin.Add(
            Carpentry
                .Window(0.24f, 0.4f)
                .Repeat(3, 0.32f * Vector3.UnitX)
                .AtBearing(90, Width / 2 + 0.04f, 0.5f)
                .Mirrored(),
            Surfaces.Bronze
        );
        // The outline ends at 1.08, the same as Height, but the string does not read the constant,
        // so the two must be changed together. Mirroring twice puts a post at all four corners.
        var post = Shapes.Lathe("M.06 0 V.35 L.08 .38 L.045 .42 Q.075 .65 .04 .95 L.08 1 V1.08", 8, curveSteps: 3);
        cabin.Add(post.At(Width / 2, 0, Length / 2).Mirrored().Mirrored(Vector3.UnitZ), Surfaces.Bronze);
        cabin.Add(Carpentry.ArchedDoor(0.45f, 0.85f, 0.09f).At(0, 0, -Length / 2 - 0.04f), Teal);
        cabin.Add(Carpentry.Window(0.24f, 0.34f).At(0.53f, 0.5f, -Length / 2 - 0.04f).Mirrored(), Surfaces.Bronze);
        // The bracket is added to the cabin and not to the lantern, so it stays still while the
        // lantern swings.
        foreach (var side in new[] { -1, 1 })
        {
            var corner = new Vector3(side * 0.92f, 1.3f, Length / 2 + 0.05f);
            cabin.WallLantern(corner, 0.3f, brightness: 0.7f, scale: 1.3f, backward: true).Swinging(new(4, 0, 5));
            cabin.Add(Shapes.Rod(corner with { Y = 0.9f }, corner with { Y = 1.4f }, 0.025f), Surfaces.Iron);
        }
    }

    /// <summary>A dormer whose crate slides out along x.</summary>
    private static RoofSideView Crate(RoomBuilder room, Node side, Item item, float yaw, Vector3 lying, Vector3 at)
    {
        const float Floor = 0.2f;
        // The cheeks' inner faces are 0.53 apart, which leaves the drawer's 0.52 front just 0.005
        // to spare on either side.
        var cheeks = Shapes.Box(0.66f, 0.38f, 0.05f).At(0.53f, Floor + 0.09f, 0.29f).Mirrored(Vector3.UnitZ);
        var lid = Shapes.Box(0.82f, 0.05f, 0.135f).Repeat(5, 0.14f * Vector3.UnitZ).At(0.5f, Floor + 0.29f, 0);
        side.Add(cheeks + lid + Shapes.Box(0.4f, 0.14f, 0.6f).At(0.68f, Floor - 0.08f, 0), Surfaces.Oak);

        // The dark of the loft, which hides the slates that run on under the dormer.
        side.Add(Shapes.Box(0.4f, 0.28f, 0.54f, 0).At(0.62f, Floor + 0.13f, 0), Surfaces.Void.Tinted(0x180c08));

        // The item is a child of the crate, so it rides out with it, and its place and turn are
        // given in the crate's frame.
        var crate = side.Child("Crate", new(CrateIn, Floor, 0)).Add(Drawer());
        var view = new RoofSideView
        {
            crate = crate,
            outPosition = CrateOut,
            item = room.Pickup(crate, item, at, lying, enabled: false),
        };
        return room.View(
                side,
                Framing.Fitting(1.05f, yaw, pitch: 44),
                view,
                aim: new(CrateOut, Floor + 0.15f, 0),
                zone: new(0.85f)
            )
            .Closed();
    }

    private static Shape Drawer()
    {
        // The back board stands at x -0.265, so the front and its skull are turned to the +x end,
        // the one that leaves the dormer first.
        var slats = Shapes
            .Box(0.56f, 0.065f, 0.025f, 0.006f)
            .Repeat(2, 0.075f * Vector3.UnitY)
            .At(0, 0.08f, 0.24f)
            .Mirrored(Vector3.UnitZ);
        var front =
            Carpentry.Planks(0.5f, 0.2f, 0.1f, 0.03f)
            + Shapes.Box(0.52f, 0.04f, 0.05f).Repeat(2, 0.18f * Vector3.UnitY).At(0, 0.1f, 0);
        var straw = Shapes
            .Rod(new(-0.07f, 0, 0), new(0.07f, 0.03f, 0), 0.006f, 3)
            .Scatter(60, luck => luck.Spread(0.19f, 0.01f, 0.17f));
        var back = Shapes.Box(0.025f, 0.15f, 0.48f, 0.006f).At(-0.265f, 0.08f, 0);
        return (slats + back + front.AtBearing(-90, 0.28f) + Shapes.Box(0.56f, 0.04f, 0.48f).At(0, 0.02f, 0)).In(
                Surfaces.Pine
            )
            + straw.At(0, 0.05f, 0).NearOnly().In(Surfaces.Matte.Tinted(0xc8a050))
            + Shapes.Extrude(Carvings.SkullFigure, 0.1f).Scaled(0.13f).AtBearing(-90, 0.3f, 0.1f).In(Surfaces.Bone);
    }
}
