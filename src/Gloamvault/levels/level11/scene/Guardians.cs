using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The floor track to the door, inlaid in gold up to a gap where a turntable waits for the rail, and the two stone
/// guardians with hammers who face each other across it.
/// </summary>
internal sealed class Guardians
{
    /// <summary>The turntable is turned so that its stop at 135 degrees runs along the track.</summary>
    private const float TableYaw = -45;

    public Guardians(RoomBuilder room)
    {
        var track = room.Content.Child("Track", at: DoorAt + new Vector3(0, 0, -1.4f));
        track.Add(Shapes.Box(0.16f, 0.01f, 0.9f, 0).At(0, 0.005f, 0.85f), Gold);
        track.Add(Shapes.Box(0.16f, 0.01f, 0.3f, 0).At(0, 0.005f, -0.6f), Gold);

        var table = track.Child("Turntable", turn: new(0, TableYaw, 0));
        table.Add(Shapes.Cylinder(0.34f, 0.02f, sides: 24), Stone);
        table.Add(Shapes.Torus(0.34f, 0.012f, 24, 4).At(0, 0.02f, 0), Gold);
        var socket = table.Child("Socket", at: new(0, -RailView.RailLaid + 0.02f, 0));
        var cover = table.Child("Cover", at: new(0, 0.03f, 0)).Add(Machinery.Gear(0.1f, 10), Bronze);
        var rail = socket.Child("Rail", at: new(0, 0.6f, 0)).Add(Items11.RailShape());
        var turning = rail.Rotator(Vector3.UnitY, range: (0, 180), enabled: false).Snapping(0, 45, 90, 135, 180);
        turning.canReactOnTap = false;
        var target = table.UseTarget(Items11.Rail, size: new(0.6f, 0.15f, 0.6f));
        target.Revealing(rail);
        Rail = room.View(
            track,
            Framing.Fitting(1.6f, yaw: 0, pitch: 60),
            new RailView
            {
                rail = turning,
                railTarget = target,
                gear = cover,
            }
        );

        var hall = room.Content.Child("Guardians", at: DoorAt + new Vector3(0, 0, -0.7f));
        var (left, right) = (Guardian(hall, -1), Guardian(hall, 1));
        var framing = Framing.Fitting(2.4f, yaw: 0, pitch: 15);
        View = room.View(
            hall,
            framing,
            new GuardiansView
            {
                guardians = [left.Swing, right.Swing],
                guardianControllers = [left.Body, right.Body],
                guardianAnims = [left.Animator, right.Animator],
            },
            aim: new(0, 0.8f, 0)
        );
        CutScene = room.CutScene(hall, framing, seconds: 4, new View(), aim: new(0, 0.8f, 0));
    }

    public RailView Rail { get; }
    public GuardiansView View { get; }
    public View CutScene { get; }

    private static (Guardian Body, Node Swing, Animator Animator) Guardian(Node hall, int side)
    {
        var node = hall.Child(
            side < 0 ? "LeftGuardian" : "RightGuardian",
            at: new(0.62f * side, 0, 0),
            turn: new(0, -90 * side, 0)
        );
        var animator = node.Add(new Animator { Enabled = false });
        animator.State("idle").Loop(3).Shift(node).Sway(new Vector3(0, 0.01f, 0), 3);
        foreach (var trigger in (string[])["Right", "Left"])
            animator.State(trigger).StartsOn(trigger).Lasts(0.6f).Then("idle");

        Piece(node, "Legs", new(0.36f, 0.6f, 0.3f), new(0, 0.3f, 0));
        Piece(node, "Chest", new(0.46f, 0.55f, 0.34f), new(0, 0.88f, 0));
        Piece(node, "Head", new(0.24f, 0.26f, 0.24f), new(0, 1.3f, 0));
        var eyes = node.Child("Eyes", at: new(0, 1.33f, -0.121f))
            .Add(Shapes.Box(0.14f, 0.025f, 0.01f, 0), Surfaces.Lava);
        var glow = node.Child("EyesGlow", at: new(0, 1.33f, -0.13f))
            .Add(Shapes.Box(0.18f, 0.05f, 0.005f, 0), Surfaces.Lava);

        // One parent is turned round, so that both swing by the same positive turn about z.
        var shoulder = node.Child("Shoulder", at: new(0, 1.05f, -0.05f), turn: new(0, side < 0 ? 0 : 180, 0));
        var swing = shoulder.Child("Hammer", turn: new(0, 0, 0));
        var arm = swing.Child("Arm", turn: new(0, side < 0 ? 90 : -90, 0));
        arm.Add(Shapes.Box(0.08f, 0.55f, 0.08f).At(0, -0.3f, -0.15f), Stone);
        arm.Add(Shapes.Box(0.2f, 0.16f, 0.16f).At(0, -0.6f, -0.15f), Surfaces.Iron);

        var body = node.Add(
            new Guardian
            {
                hitPosition = hall.Child($"Hit{side}", at: new(0.3f * side, 1, 0)),
                eyes = eyes.Require<MeshRenderer>(),
                eyesGlow = glow.Require<MeshRenderer>(),
            }
        );
        return (body, swing, animator);
    }

    private static void Piece(Node guardian, string name, Vector3 size, Vector3 at)
    {
        var piece = guardian.Child(name, at: at).OnLayer(Layers.IgnoreRays);
        piece.Add(Shapes.Box(size.X, size.Y, size.Z), Stone);
        piece.Add(new BoxCollider { Size = size, Role = ColliderRole.Solid });
    }
}
