using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

// The upright coffin, its lid and hidden key, and the vampire asleep in it who burns at the torch's touch.
internal static partial class Cellar
{
    private static readonly Surface CoffinWood = Surfaces.PolishedWalnut.Tinted(0x8c4a36);

    /// <summary>Crimson velvet puffed in diamonds between dark creases, a button sunk where each four meet.</summary>
    private static readonly Surface QuiltedLining = Paintings.Lit(128, 320, PaintQuilt);

    private static void PaintQuilt(Pen pen)
    {
        const float Across = 32;
        const float Down = 24;
        pen.Fill(Outlines.Rectangle(128, 320), (Color)0x5a0814);
        for (var row = -8; row <= 8; row++)
        for (var column = -3; column <= 3; column++)
        {
            var (x, y) = (column * Across + (row & 1) * Across / 2, row * Down);
            var diamond = Outlines.Through([
                new(x - Across / 2, y),
                new(x, y - Down),
                new(x + Across / 2, y),
                new(x, y + Down),
            ]);
            pen.Fill(diamond, Ink.Radial(new(x - 3, y - 6), 22, 0xb02838, 0x7c1424, 0x4c0610));
            pen.Stroke(diamond, 1.5f, Ink.Blurred(0x2c0408, 1));
        }

        for (var row = -7; row <= 7; row++)
        for (var column = -3; column <= 3; column++)
        {
            var (x, y) = (column * Across + ((row + 1) & 1) * Across / 2, row * Down);
            pen.Fill(Outlines.Circle(3.2f, x, y), (Color)0x240306);
            pen.Fill(Outlines.Circle(1.3f, x - 0.8f, y - 0.9f), (Color)0xc85060);
        }
        pen.Weather(0.3f, seed: 11);
    }

    private static (VampireView, VampireInnerView) Coffin(RoomBuilder room, Node cellar)
    {
        var coffin = cellar.Child("Coffin", at: new(0, 0, Depth / 2 - 0.3f));
        CoffinBox(coffin);
        var inner = SleepingVampire(room, coffin, cellar);
        var (lidHinge, closed, lidTap) = Lid(coffin);
        var key = HiddenKey(room, coffin);

        var view = room.StoryView(
            cellar,
            new Framing(0, 6, 1.9f, 55),
            new VampireView
            {
                coffinTap = lidTap,
                OpenVampireInnerTap = null!,
                keyPickup = key,
                openVampiredTransitionTap = null!,
                coffinCover = lidHinge,
                coverStartPos = closed,
                throwDirection = new(0.3f, 1.5f, -1.6f),
                rotDirection = new(0.2f, 0.4f, 0.1f),
            },
            aim: new(0, 0.75f, Depth / 2 - 0.3f)
        );
        return (view, inner);
    }

    /// <summary>The coffin's box, standing on end, lined with buttoned red velvet.</summary>
    private static void CoffinBox(Node coffin)
    {
        coffin.Add(
            Shapes.Extrude(CoffinOutline(CoffinWidth + 0.06f, CoffinHeight + 0.06f), 0.06f).At(0, -0.03f, 0.14f),
            CoffinWood
        );
        coffin.Add(
            Shapes.Box(0.04f, CoffinHeight, 0.3f).At(CoffinWidth / 2, CoffinHeight / 2, 0).Mirrored(Vector3.UnitX),
            CoffinWood
        );
        coffin.Add(Shapes.Box(CoffinWidth, 0.04f, 0.3f).At(0, 0.02f, 0), CoffinWood);
        coffin.Add(
            Shapes.Box(CoffinWidth - 0.04f, CoffinHeight - 0.04f, 0.01f).At(0, CoffinHeight / 2, 0.1f),
            Surfaces.Velvet.Tinted(0x801020)
        );
        // A buttoned, quilted lining, so that the empty coffin reads as a bed and not a red board.
        coffin.Add(
            Shapes.Panel(CoffinWidth - 0.04f, CoffinHeight - 0.04f).At(0, CoffinHeight / 2, 0.094f),
            QuiltedLining
        );
    }

    /// <summary>
    /// The vampire, standing asleep with his arms crossed; one material, painted, so that all of him burns away.
    /// </summary>
    private static VampireInnerView SleepingVampire(RoomBuilder room, Node coffin, Node cellar)
    {
        var vampire = coffin.Child("Vampire", at: new(0, 0.05f, 0.02f));
        // Matte and not woven: a weave showed as a mesh over his face and hands.
        var skin = Surfaces.Matte.Tinted(0xffffff);
        var burning = skin with { Material = skin.Material.Copy() };
        var body = vampire.Child("Body").Add(Vampire.Figure, burning).Breathing(depth: 0.01f, period: 4.5f);
        SleepsUnwatched(body, cellar.Parent!);

        var handTorch = vampire.Child("HandTorch", at: new(0.12f, 0.6f, -0.22f), turn: new(0, 0, 30));
        handTorch.Add(Items01.LitTorch.Model);
        handTorch.Child("Flames", at: new(0, 0.31f, 0)).Add(Particles.Fire(0.15f).Dormant());
        var burn = handTorch.Add(new Animator { Enabled = false }).State(VampireInnerView.BurnState);
        burn.Shift(handTorch).From(new(0.3f, -0.3f, -0.3f)).To(1, Vector3.Zero).To(2, new(-0.05f, 0, 0.08f));

        // The burn: tongues of flame that climb him from his feet, then only embers and a thread of smoke.
        var burnFlames = vampire.Child("BurnFlames");
        foreach (var (at, height, lit) in BurnTongues())
            burnFlames.Flame(at, height, brightness: lit ? 0.6f : 0).LocalScale = Vector3.Zero;
        burnFlames.SetActive(false);
        // Between the tongues a low sheet of fire licks up the front of his cloak, and binds them into one blaze.
        var burnFire = Particles.Fire(0.13f).Dormant();
        (burnFire.Prewarm, burnFire.Shape, burnFire.Area, burnFire.Rate) = (
            false,
            EmitterShape.Box,
            new(0.3f, 0, 0.05f),
            90
        );
        vampire.Child("BurnSheet", at: new(0, 0.03f, -0.12f)).Add(burnFire);
        // Neither is warmed up: the first embers and the first smoke rise with the first flames.
        var embers = Particles.Embers(0.25f).Dormant();
        var smoke = Particles.Smoke(0.08f);
        embers.Prewarm = smoke.Prewarm = false;
        var burnParticles = vampire.Child("Burn", at: new(0, 0.3f, -0.04f)).Add(embers);
        burnParticles.Node.Child("Smoke", at: new(0, 0.5f, 0)).Add(smoke);

        // He burns wherever the torch touches him, from his feet to his head.
        var litTarget = vampire.UseTarget(Items01.LitTorch.Type, size: new(0.42f, 1.1f, 0.3f));
        litTarget.Node.LocalPosition = new(0, 0.55f, 0);

        return room.ChildView(
                vampire,
                Framing.Fitting(1.1f, yaw: 0, pitch: 4),
                new VampireInnerView
                {
                    litTorchTarget = litTarget,
                    torch = handTorch,
                    vampire = body,
                    vampBurnParticles = burnParticles,
                    burnFlames = burnFlames,
                    burnFire = burnFire,
                },
                aim: new(0, 0.55f, 0)
            )
            // From low and to one side, as the candles are, so that the light rakes the folds of his cloak.
            .Lit(new(0.32f, 0.25f, -0.45f), 1.7f, 0xffc890);
    }

    /// <summary>The lid, hinged along its left edge, falls open about a nearly upright axis.</summary>
    private static (Node Hinge, Node Closed, Touchable Tap) Lid(Node coffin)
    {
        var lidHinge = coffin.Child("Lid", at: new(-CoffinWidth / 2 - 0.03f, 0, -0.16f));
        lidHinge.Add(
            Shapes
                .Extrude(CoffinOutline(CoffinWidth + 0.06f, CoffinHeight + 0.06f), 0.05f, bevel: 0.012f)
                .At(CoffinWidth / 2 + 0.03f, -0.03f, 0),
            CoffinWood
        );

        // A raised panel, a brass cross and brass corners on the lid, which catch the torchlight.
        var lidMiddle = new Vector3(CoffinWidth / 2 + 0.03f, 0, -0.025f);
        lidHinge.Add(
            Shapes
                .Extrude(CoffinOutline(CoffinWidth - 0.1f, CoffinHeight - 0.14f), 0.02f, bevel: 0.008f)
                .At(lidMiddle + new Vector3(0, 0.04f, 0)),
            CoffinWood.Shaded(1.2f)
        );
        lidHinge.Add(
            Shapes
                .Box(0.045f, 0.52f, 0.016f, bevel: 0.006f)
                .At(lidMiddle + new Vector3(0, CoffinHeight * 0.56f, -0.018f))
                + Shapes
                    .Box(0.24f, 0.045f, 0.016f, bevel: 0.006f)
                    .At(lidMiddle + new Vector3(0, CoffinHeight * 0.7f, -0.018f)),
            Surfaces.Brass
        );
        lidHinge.Add(
            Shapes
                .Ball(0.016f, sides: 8)
                .At(lidMiddle + new Vector3(CoffinWidth * 0.36f, CoffinHeight * 0.68f, -0.02f))
                .Mirrored()
                + Shapes
                    .Ball(0.016f, sides: 8)
                    .At(lidMiddle + new Vector3(CoffinWidth * 0.2f, 0.06f, -0.02f))
                    .Mirrored(),
            Surfaces.OldBrass
        );
        var closed = coffin.Child("LidClosed", at: lidHinge.LocalPosition);
        // The whole lid answers a tap, and the hint points at its middle, clear of the bar below.
        var lidTap = lidHinge.Tappable();
        lidHinge.HintAt(lidMiddle + new Vector3(0, CoffinHeight * 0.55f, -0.03f));
        return (lidHinge, closed, lidTap);
    }

    /// <summary>The key lies hidden inside, on a body that the burning throws out.</summary>
    private static Touchable HiddenKey(RoomBuilder room, Node coffin)
    {
        var key = room.Pickup(coffin, Items01.Key, at: new(0, 0.2f, 0.05f), turn: new(0, 0, 90), enabled: false);
        key.Node.Add(new RigidBody { IsKinematic = true });
        var keyBody = key.Node.Child("Body").OnLayer(Layers.IgnoreRays);
        keyBody.Add(
            new BoxCollider
            {
                Size = new(0.08f, 0.24f, 0.03f),
                Center = new(0, 0.1f, 0),
                Role = ColliderRole.Solid,
            }
        );
        return key;
    }

    /// <summary>
    /// Holds the vampire still while no one is down in the cellar. Breathing, his many triangles would cast a fresh
    /// shadow every frame; still, they join the shadows that are kept, and from the orbit nobody can see him anyway.
    /// </summary>
    private static void SleepsUnwatched(Node body, Node dungeon)
    {
        var breath = body.Get<Motion>()!;
        breath.Enabled = false;
        dungeon.Add(new Watched(breath));
    }

    /// <summary>
    /// Runs a motion while a view of the way down or of the cellar is open, or while the camera's eye is below the
    /// ground, where it may stand in the earth before the cellar's open front.
    /// </summary>
    private sealed class Watched(Motion motion) : Component
    {
        private static readonly float Ground = GroundY - CellarAt.Y + 0.25f;

        protected override void Update()
        {
            bool watched =
                Level.instance?.currentView?.Node.IsWithin(Node) == true
                || Camera.Main is { } camera && Node.ToLocal(camera.Node.Position).Y < Ground;
            if (motion.Enabled != watched)
                motion.Enabled = watched;
        }
    }

    /// <summary>
    /// Where the burn's tongues stand on the vampire, from his feet to his head, in the order they catch: rows of three
    /// that overlap side by side and each into the row above, laid on the front of his cloak and round its edges, so
    /// that they burn as one sheet of fire and not as separate drops. Only a few of them throw light.
    /// </summary>
    private static IEnumerable<(Vector3 At, float Height, bool Lit)> BurnTongues()
    {
        var chance = new Chance(11);
        const int Rows = 7;
        for (var row = 0; row < Rows; row++)
        {
            var y = 0.02f + row * 0.135f;
            // The cloak narrows from its hem to the chest, and is flattened front to back.
            var radius = float.Lerp(0.2f, 0.13f, MathF.Min(y / 0.5f, 1));
            for (var i = 0; i < 3; i++)
            {
                var across = (i - 1 + (row % 2 == 0 ? 0.15f : -0.15f)) * 0.85f + chance.Spread(0.08f);
                var at = new Vector3(
                    across * radius,
                    y + chance.Spread(0.02f),
                    -radius * 0.62f * MathF.Sqrt(1 - MathF.Min(across * across, 0.8f)) - 0.02f
                );
                var height = chance.Between(0.17f, 0.26f) * (1 - 0.25f * row / Rows);
                yield return (at, height, i == 1 && row % 2 == 0);
            }
        }
    }

    public sealed record Parts(
        Node Dungeon,
        VampireView Coffin,
        VampireInnerView Vampire,
        WallTorchView Torch1,
        WallTorchView Torch2,
        View Descent,
        BaseComponent[] Controls
    );

    /// <summary>How far round the cellar's walls the earth is dug away.</summary>
    private const float Dug = 0.2f;

    /// <summary>A coffin's six-sided outline, upright: narrow at the feet, widest at the shoulders; its foot at y = 0.</summary>
    private static string CoffinOutline(float width, float height)
    {
        var (foot, shoulder, head, top) = (width * 0.34f, width / 2, width * 0.32f, height * 0.72f);
        return $"M{-foot} 0 L{foot} 0 L{shoulder} {top} L{head} {height} L{-head} {height} L{-shoulder} {top}Z";
    }
}
