using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

internal static partial class Mechanisms
{
    /// <summary>Where the two boards before the door begin, nearest the tower; they run 2 <see cref="StepRun"/> doorwards.</summary>
    private static readonly float StepsFrom = DoorAt.Z - 0.55f - 2 * StepRun - 0.4f;

    public static (FloorMechanismView Floor, Touchable KeyTarget) Keyhole(RoomBuilder room)
    {
        var floor = room.Content.Child("Keyhole", KeyholeAt);
        // A slab of green marble let into the floor, cool against the parquet, and on it a stepped brass rose that holds a drum
        // with a keyhole that turns with the key.
        floor.Add(Shapes.Box(0.5f, 0.012f, 0.5f, 0.004f).At(0, 0.002f, 0), Surfaces.Marble.Tinted(0x4c6458));
        floor.Add(
            Shapes.Lathe("M0 0 H0.1 V0.008 L0.092 0.013 H0.08 L0.074 0.018 H0", 24).At(0, 0.006f, 0),
            Surfaces.OldBrass
        );
        // A brass track that the studs stand on, so that they read as a dial round the lock and not as nail heads.
        floor.Add(Shapes.Torus(0.145f, 0.005f, steps: 32, sides: 5).At(0, 0.008f, 0), Surfaces.OldBrass);
        // A brass rim round the plate, to set it off from the parquet in the dim at the tower's foot.
        var side = Shapes.Box(0.54f, 0.016f, 0.03f, 0.004f).At(0, 0.004f, 0.255f);
        var rim = side + side.Scaled(1, 1, -1);
        floor.Add(rim + rim.Turned(y: 90), Surfaces.OldBrass);
        room.Content.Child("KeyholeParquet")
            .Add(Tower.ParquetBlocks(Tower.FloorAround(KeyholeAt, new(-0.6f, -1), new(0.8f, 1.1f), bare: 0.27f)));
        var keyLock = floor.Child("KeyLock", at: new(0, 0.03f, 0), turn: new(-90, 0, 0));
        keyLock.Add(
            Shapes.Cylinder(0.06f, 0.02f, 18).Turned(x: 90).In(Surfaces.Brass)
                + Shapes.Box(0.014f, 0.05f, 0.022f, 0).At(0, -0.01f, -0.002f).In(Surfaces.Void)
                + Shapes.Cylinder(0.013f, 0.022f, 8).Turned(x: 90).At(0, 0.015f, -0.002f).In(Surfaces.Void)
        );
        // Studs round the plate, one lit for each eighth of the turn the key has made, up to the whole turn.
        var gauge = new Node[FloorMechanismView.GaugeStuds];
        for (var k = 0; k < gauge.Length; k++)
        {
            var pivot = floor.Child($"Gauge{k}", at: new(0, 0.03f, 0));
            pivot.LocalEuler = new(-90, 0, 360f * (k + 1) / gauge.Length);
            pivot.Add(Shapes.Ball(0.016f, 8).Scaled(1, 1, 0.5f).At(0, 0.145f, -0.02f), Surfaces.Iron.Tinted(0x1c1c22));
            gauge[k] = pivot.Child("Lit");
            gauge[k].Add(Shapes.Ball(0.016f, 6).Scaled(1, 1, 0.6f).At(0, 0.145f, -0.019f), Surfaces.Lava);
            gauge[k].SetActive(false);
        }

        var keyNode = floor.Child("FloorKey", at: new(0, 0.35f, 0));
        keyNode.Add(Items04.KeyShape().Scaled(1.3f));
        // A grip as wide as the turn the key sweeps, not as the key: seen edge-on after a quarter turn, the key alone
        // is too thin to take hold of again, and a second drag would fall through it.
        keyNode.AddTouchBox(keyNode, new(0.2f, 0.3f, 0.2f));
        keyNode.Require<BoxCollider>().Center = new(0, -0.07f, 0);
        var usedKey = keyNode.Rotator(Vector3.UnitY, range: (0, 360), enabled: false);
        var keyTarget = floor.UseTarget(ItemIds.Key, reveals: keyNode, enabled: false, size: new(0.24f, 0.1f, 0.24f));
        // The key is shown where it will hang, above the plate, but it is put into the keyhole: that is where a drop
        // lands and where a hint's ghost key goes, not over a stud beside it.
        var keyhole = keyTarget.Node.ToLocal(keyLock.Position);
        keyTarget.Node.Require<BoxCollider>().Center = keyhole;
        keyTarget.Node.HintAt(keyhole);
        var piece = floor.Child("WoodPiece", at: new(0.25f, 0.02f, 0.1f));
        piece.Add(Shapes.Hewn(0.14f, 0.025f, 0.07f, seed: 6), Surfaces.Pine.Tinted(0x6c5038));
        var woodPiece = piece.Tappable();
        // Nothing here can be worked before the disks bare the keyhole, so no hint sends the player here earlier.
        woodPiece.hasHint = false;
        var shadow = floor.Child("PieceShadow", at: new(0.25f, 0.012f, 0.1f));
        shadow.Add(Shapes.Box(0.13f, 0.001f, 0.07f, bevel: 0), Surfaces.Matte.Tinted(0x101010));

        // Two boards that lie flush in the floor before the door. Each turns up on its near edge, so that its face
        // makes a riser and the board hung from its far edge a tread, and the nearer one rises least.
        var steps = room.Content.Child("Steps", new(0, 0.02f, StepsFrom));
        var planks = new Node[2];
        for (var i = 0; i < planks.Length; i++)
        {
            planks[i] = steps.Child($"Step{i}", at: new(0, 0, StepRun * (planks.Length - 1 - i)));
            planks[i]
                .Add(
                    Shapes.Box(StepWidth, 0.04f, StepRun - 0.02f).At(0, -0.02f, StepRun / 2)
                        + Shapes.Box(StepWidth, StepRun, 0.04f).At(0, -StepRun / 2, StepRun - 0.02f),
                    Surfaces.DarkOak
                );
        }

        var view = room.View(
            floor,
            Framing.Fitting(0.8f, -150, pitch: 60),
            new FloorMechanismView
            {
                keyTarget = keyTarget,
                woodPiece = woodPiece,
                pieceShadow = shadow.Require<MeshRenderer>(),
                usedKey = usedKey,
                keyLock = keyLock,
                planks = planks,
                gauge = gauge,
            }
        );
        view.Lit(new(0.1f, 0.55f, 0.3f), 1.8f);
        return (view, keyTarget);
    }
}
