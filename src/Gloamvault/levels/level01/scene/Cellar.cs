using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The rust-red cellar inside the clod, below the grave: an upright coffin between two wall torches, with the vampire
/// asleep inside. Its player stands at -z, looking at the coffin against the back wall.
/// </summary>
internal static partial class Cellar
{
    private const float Width = 2.4f;
    private const float Depth = 2.6f;
    private const float Height = 1.6f;
    private const float CoffinWidth = 0.5f;
    private const float CoffinHeight = 1.2f;
    private const float TorchX = 0.62f;
    private const float TorchY = 0.95f;

    /// <summary>A wall torch from its bracket to the tip of its flame, about its middle in the sconce's frame.</summary>
    private static readonly Vector3 TorchReach = new(0.32f, 0.7f, 0.36f);
    private static readonly Vector3 TorchMiddle = new(0, 0.13f, -0.1f);

    /// <summary>The room inside the cellar's bricks, from its floor to its ceiling, where no earth may show.</summary>
    public static Bounds Inside =>
        Bounds.Around(CellarAt + new Vector3(0, Height / 2, 0), new(Width - 0.12f, Height, Depth - 0.12f));

    /// <summary>
    /// Pushes what lies of the earth round the cellar out to the sides of its pit, so that nothing of the clod shows
    /// inside; for a shape whose origin is at <paramref name="origin"/> in the room.
    /// </summary>
    /// <remarks>
    /// Each point goes out along the line from the nearest point of the pit's spine, the flat core left when the pit
    /// is shrunk by its least half-size. That is the nearest side in the middle of a wall and fans out round its
    /// edges and corners, so that points side by side land side by side. Sending each point through its own nearest
    /// side instead split neighbours across an edge, and the triangles between them were left spanning the pit.
    /// </remarks>
    public static Func<Vector3, Vector3> Hollow(Vector3 origin)
    {
        var (low, high) = Pit(origin);
        var (middle, half) = ((low + high) / 2, (high - low) / 2);
        var shrink = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        var (spineLow, spineHigh) = (middle - half + new Vector3(shrink), middle + half - new Vector3(shrink));
        return point =>
        {
            if (Vector3.Clamp(point, low, high) != point)
                return point;

            var from = Vector3.Clamp(point, spineLow, spineHigh);
            var away = point - from;
            if (away.LengthSquared() < 1e-10f)
                away = new(0, 1, 0);
            var reach = float.PositiveInfinity;
            for (var axis = 0; axis < 3; axis++)
            {
                if (MathF.Abs(away[axis]) > 1e-6f)
                    reach = MathF.Min(reach, ((away[axis] > 0 ? high : low)[axis] - from[axis]) / away[axis]);
            }
            return from + away * reach;
        };
    }

    /// <summary>Whether the bounds of an edge, for a shape whose origin is at <paramref name="origin"/>, reach the pit.</summary>
    public static Func<Vector3, Vector3, bool> NearPit(Vector3 origin)
    {
        var (low, high) = Pit(origin);
        return (from, to) =>
            Vector3.Max(from, low) is var start
            && Vector3.Min(to, high) is var end
            && start.X <= end.X
            && start.Y <= end.Y
            && start.Z <= end.Z;
    }

    /// <summary>The pit dug for the cellar, round its bricks, for a shape whose origin is at <paramref name="origin"/>.</summary>
    private static (Vector3 Low, Vector3 High) Pit(Vector3 origin) =>
        (
            CellarAt + new Vector3(-Width / 2 - Dug, -0.1f - Dug, -Depth / 2 - Dug) - origin,
            CellarAt + new Vector3(Width / 2 + Dug, Height + 0.1f + Dug, Depth / 2 + Dug) - origin
        );

    public static Parts Build(RoomBuilder room)
    {
        var dungeon = room.Content.Child("Dungeon", at: CellarAt);
        var cellar = dungeon.Child("CellarRoom");
        cellar.Add(Shapes.Box(Width, 0.1f, Depth).At(0, -0.05f, 0), CellarBrick.Shaded(0.6f));
        cellar.Add(Masonry.Wall(Width, Height, 0.12f, stone: 0.26f, seed: 41).At(0, 0, Depth / 2), CellarBrick);
        foreach (var (side, seed) in ((int, int)[])[(1, 42), (-1, 43)])
        {
            cellar.Add(
                Masonry.Wall(Depth, Height, 0.12f, stone: 0.26f, seed).Turned(y: 90).At(side * Width / 2, 0, 0),
                CellarBrick.Shaded(0.8f)
            );
        }
        cellar.Add(Shapes.Box(Width, 0.1f, Depth).At(0, Height + 0.05f, 0), CellarBrick.Shaded(0.4f));

        // What stops the thrown key: the floor and a fence round the coffin's front.
        var fence = cellar.Child("Fence").OnLayer(Layers.IgnoreRays);
        fence.Add(
            new BoxCollider
            {
                Size = new(Width, 0.1f, Depth),
                Center = new(0, -0.05f, 0),
                Role = ColliderRole.Solid,
            }
        );
        fence.Add(
            new BoxCollider
            {
                Size = new(Width, 1, 0.1f),
                Center = new(0, 0.5f, 0.2f),
                Role = ColliderRole.Solid,
            }
        );
        fence.Add(
            new BoxCollider
            {
                Size = new(0.1f, 1, Depth),
                Center = new(-0.8f, 0.5f, 0),
                Role = ColliderRole.Solid,
            }
        );
        fence.Add(
            new BoxCollider
            {
                Size = new(0.1f, 1, Depth),
                Center = new(0.8f, 0.5f, 0),
                Role = ColliderRole.Solid,
            }
        );

        var (coffin, vampire) = Coffin(room, cellar);

        // Candles guttering on the floor either side of the coffin, clear of where the key falls.
        foreach (
            var (x, z, height) in ((float, float, float)[])
                [(-0.42f, 0.85f, 0.16f), (-0.52f, 0.75f, 0.1f), (0.45f, 0.82f, 0.13f)]
        )
            cellar.Candle(new(x, 0, z), height);
        var torch1 = WallTorch(room, cellar, 1);
        var torch2 = WallTorch(room, cellar, 2);

        coffin.Lit(new(0, 0.4f, -0.7f), 1.8f, 0xffb070);
        var toVampire = room.Opener(vampire, enabled: false);
        var toTorch1 = room.Opener(torch1, size: TorchReach);
        var toTorch2 = room.Opener(torch2, size: TorchReach);
        coffin.OpenVampireInnerTap = toVampire;
        room.Assign(coffin, toVampire, toTorch1, toTorch2);

        // The way down: a drop through the dark from the grave's mouth to the coffin.
        var descent = room.CutScene(
            dungeon.Child("Shaft", at: new(0, Height - 0.3f, -0.2f)),
            new Framing(0, 35, 0.6f, 60),
            0,
            new View { targetView = coffin, arriveSensitivty = 0 }
        );

        room.Items(Items01.LitTorch);
        BaseComponent[] controls =
        [
            coffin.coffinTap,
            toVampire,
            coffin.keyPickup,
            toTorch1,
            toTorch2,
            torch1.torchTarget,
            torch2.torchTarget,
            vampire.litTorchTarget,
        ];
        return new(dungeon, coffin, vampire, torch1, torch2, descent, controls);
    }

    private static WallTorchView WallTorch(RoomBuilder room, Node cellar, int id)
    {
        var side = id == 1 ? -1 : 1;
        var sconce = cellar.Child($"WallTorch{id}", at: new(TorchX * side, TorchY, Depth / 2 - 0.08f));
        sconce.Add(Shapes.Box(0.08f, 0.14f, 0.04f), Surfaces.Iron);
        sconce.Add(Shapes.Cylinder(0.02f, 0.3f, sides: 8).Turned(x: -20).At(0, 0, -0.05f), Surfaces.DarkOak);
        sconce.Add(
            Shapes.Cone(0.024f, 0.08f, topRadius: 0.05f, sides: 10).Turned(x: -20).At(0, 0.2f, -0.12f)
                + Shapes.Torus(0.034f, 0.008f, steps: 12).Turned(x: -20).At(0, 0.02f, -0.06f),
            Surfaces.Iron
        );
        sconce.Flame(new(0, 0.27f, -0.15f), 0.13f, brightness: 0);
        sconce.Child("Embers", at: new(0, 0.33f, -0.15f)).Add(Particles.Embers(0.12f));
        // The flame's light stands close before the wall, so that it throws a hot pool on the bricks round the torch
        // that fades to the dark between the torches, and a halo hangs about the flame.
        sconce.Glow(new(0, 0.31f, -0.17f), 0xff9040, radius: 0.3f, brightness: 0);
        sconce
            .Child("Glow", at: new(0, 0.33f, -0.2f))
            .Add(
                new Light
                {
                    Color = 0xff9040,
                    Intensity = 1.3f,
                    Range = 2.5f,
                }
            );

        var held = sconce.Child("HeldTorch", at: new(0.15f * -side, 0.05f, -0.3f), turn: new(0, 0, 25 * side));
        held.Add(Items01.Torch.Model);
        var particles = held.Child("Catching", at: new(0, 0.31f, 0)).Add(Particles.Fire(0.15f).Dormant());
        var lighting = held.Add(new Animator { Enabled = false })
            .State(id == 1 ? "lightTorch1Anim" : "lightTorch2Anim");
        lighting
            .Shift(held)
            .From(new(0.2f * -side, -0.2f, -0.2f))
            .To(1.2f, Vector3.Zero)
            .To(2.5f, new(0, -0.05f, -0.05f));

        // The torch takes the drop anywhere from its bracket to the tip of its flame, where a player aims to light it.
        var target = sconce.UseTarget(Items01.Torch.Type, size: TorchReach);
        target.Node.LocalPosition = TorchMiddle;
        return room.ChildView(
            sconce,
            Framing.Fitting(0.8f, yaw: 0, pitch: 4),
            new WallTorchView
            {
                torchTarget = target,
                torch = held,
                torchParticles = particles,
                wallTorchId = id,
            },
            aim: new(0, 0.15f, -0.1f)
        );
    }
}
