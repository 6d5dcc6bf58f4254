/*
 * Builds the trophy on the dock: a case, a child view of the fish on its plaque, two boards nailed
 * across it, and a hammer target at each end. Trophy makes the view. Board makes one plank with
 * its own hammer and animator, and calls Pry twice to fill one clip for each end that can be pried
 * first. The clips are only prepared here; the animators start disabled and are exposed with the
 * targets and nail nodes for other code to drive. NailSpan ties the nails, the hint and the
 * hammer's path together.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>A trophy fish without its head, in a case that two boards are nailed across.</summary>
internal sealed class WallFish
{
    /// <summary>
    /// Distance from a board's middle to each nail. The boards are 1.22 wide, so a nail sits 0.11
    /// from the end.
    /// </summary>
    private const float NailSpan = 0.5f;
    private const float HeadTravel = 0.14f;

    /// <summary>Each board's height and slant, in degrees.</summary>
    private static readonly (float Y, float Slant) Front = (-0.12f, 7);
    /// <summary>
    /// Slants against the front board, so the two draw together towards the right: their centres
    /// are about 0.36 apart at the left nails and 0.14 at the right.
    /// </summary>
    private static readonly (float Y, float Slant) Back = (0.13f, -6);

    /// <summary>
    /// Signs of x, left then right. This order fixes the indices of Targets and BackNails.
    /// </summary>
    private static readonly int[] Ends = [-1, 1];

    public WallFish(RoomBuilder room, Node dock)
    {
        var mount = dock.Child("Trophy", at: new(0.5f, 1.1f, -0.03f));
        mount.Add(Case(0.96f, 0.58f, 0.24f, Surfaces.Velvet.Tinted(0x28404c)));
        View = Trophy(room, mount.Child("WallFish", at: new(0, 0, -0.13f)));

        // The boards are 0.2 tall and overlap at the right, so their depths differ by 0.04, one
        // board's thickness, to lay the front one on the back one. The plain state pries the right
        // end of the front board but the left end of the back board.
        FrontBoard = Board(mount, Front, depth: -0.3f, "frontPlankRemove", plainEnd: 1);
        BackBoard = Board(mount, Back, depth: -0.26f, "backPlankRemove", plainEnd: -1);
        Targets = [.. Ends.Select(end => Target(mount, end))];
        BackNails = [.. Ends.Select(end => mount.Child("BackNail", Nail(Back, end)))];
    }

    public WallFishView View { get; }
    public Animator FrontBoard { get; }
    public Animator BackBoard { get; }

    /// <summary>The left end's, then the right end's.</summary>
    public Touchable[] Targets { get; }
    /// <summary>
    /// Bare nodes on the mount rather than on the board, so they stay in place while the board
    /// tumbles.
    /// </summary>
    public Node[] BackNails { get; }

    /// <summary>
    /// Gives a nail's place in the mount's frame, raised or lowered by the slant. For the front
    /// board's right end, y = -0.12 + 0.5 × tan 7° ≈ -0.06; for its left end, about -0.18.
    /// </summary>
    private static Vector3 Nail((float Y, float Slant) board, int end) =>
        new(end * NailSpan, board.Y + end * NailSpan * MathF.Tan(float.DegreesToRadians(board.Slant)), -0.33f);

    private static Touchable Target(Node mount, int end)
    {
        // Centred at ±0.32 and 0.64 wide, the two targets meet in the middle and together reach
        // just past the boards' ends.
        var half = mount.Child(end < 0 ? "LeftEnd" : "RightEnd", at: new(end * 0.32f, 0, -0.3f));
        // The target must outlast its first use, since one target per end serves both boards.
        var target = half.UseTarget(Items13.Hammer, size: new(0.64f, 0.66f, 0.16f))
            .With(use => use.destroyAfterAction = false);
        // Nail answers in the mount's frame, and this node is shifted but not turned in it, so
        // subtracting its position is enough to convert.
        target.Node.HintAt(Nail(Front, end) - half.LocalPosition);
        return target;
    }

    private static WallFishView Trophy(RoomBuilder room, Node trophy)
    {
        const float Neck = 0.14f;
        // The plaque spins on pins at its ends, which show that it can turn over.
        var pin = Machinery.Boss(0.03f).Turned(y: 90).At(0.47f, 0, -0.01f);
        trophy.Add((pin + Shapes.Box(0.03f, 0.06f, 0.05f).At(0.475f, 0, 0.02f)).Mirrored(), Surfaces.Brass);
        var holder = trophy.Child("Holder");
        holder.Add(Shapes.Extrude(Outlines.Plaque(0.9f, 0.44f, 0.08f), 0.025f, 0.008f), Surfaces.Mahogany);
        // The bones are turned over and set on the plaque's far side, so they come into view when
        // the holder flips.
        holder.Add(Fishes.Body().At(Neck, 0, -0.04f) + Fishes.Bones().Turned(x: 180).At(Neck, 0, 0.03f));

        // A brass line shows what is missing.
        holder.Add(
            Shapes
                .Extrude(
                    "M0 .125 Q.16 .125 .235 0 Q.16 -.125 0 -.125 V-.11 Q.15 -.11 .215 0 Q.15 .11 0 .11Z",
                    0.01f,
                    0.002f
                )
                .At(Neck, 0, -0.016f),
            Surfaces.Brass
        );

        var joined = new Vector3(WallFishView.HeadJoined, 0, 0);
        var neck = holder.Child("Neck", at: new(Neck, 0, -0.04f));
        var head = neck.MovingPart("Head", home: joined, offset: HeadTravel * Vector3.UnitX)
            .Add(Items13.FishHead.Model);
        // A child of the holder, so it turns with the plaque. It starts disabled and is passed to
        // the view below.
        var target = holder
            .Child("Gap", at: new(Neck + 0.1f, 0, -0.05f))
            .UseTarget(Items13.FishHead, enabled: false, size: new(0.42f, 0.4f, 0.12f))
            .Revealing(head);

        var view = new WallFishView
        {
            isEnabled = false,
            fishHead = head,
            fishHeadTarget = target,
            fishHolder = holder,
        };
        return room.ChildView(trophy, Framing.Fitting(1.3f, yaw: 86, pitch: 6), view);
    }

    /// <param name="plainEnd">The end that is pried in the state of this name; the other is pried in its "Reversed".</param>
    private static Animator Board(Node mount, (float Y, float Slant) lie, float depth, string state, int plainEnd)
    {
        // This node carries the height, depth and slant, so the clips can place the hammer at a
        // plain ±NailSpan along the board.
        var place = mount.Child("Board", at: new(0, lie.Y, depth), turn: new(0, 0, lie.Slant));
        var board = place.Child("Timber").Add(Shapes.Box(1.22f, 0.2f, 0.04f).Roughened(0.006f), Surfaces.Pine);
        var nail = Shapes.Lathe("M.012 0 V.045 H.038 Q.036 .062 0 .066", sides: 8).FacingFront();
        board.Add(nail.At(NailSpan, 0, -0.01f).Mirrored(), Surfaces.Silver);

        var hammer = place.Child("Hammer", active: false);
        hammer.Add(Items13.Hammer.Model.Turned(y: -90).At(0, -0.27f, -0.13f).Scaled(1.3f));

        var animator = place.Add(new Animator { Enabled = false });
        Pry(animator.State(state), board, hammer, plainEnd);
        Pry(animator.State($"{state}Reversed"), board, hammer, -plainEnd);
        return animator;
    }

    /// <summary>
    /// Three heaves of the claw, and the board tumbles over the dock into the sea; the claw draws back towards the
    /// player, dwindling as it goes back to the bar.
    /// </summary>
    private static void Pry(AnimationClip clip, Node board, Node hammer, int end)
    {
        // When the last heave ends: 0.1 + 0.45 × 3 + 0.15 = 1.6. Change it with the loop below, or
        // the board will fly off early or hang.
        const float Free = 1.6f;
        const float Gone = 3.3f;
        // The board is hidden at 2.7, just as its turn and its shift both end; the hammer goes at
        // 3.3, once it has shrunk to a twentieth.
        clip.At(0, () => hammer.SetActive(true))
            .At(Gone, () => hammer.SetActive(false))
            .At(2.7f, () => board.SetActive(false));
        clip.Move(hammer)
            .From(new(end * NailSpan, -0.3f, -0.5f))
            .To(0.3f, new(end * NailSpan, 0, 0))
            .Hold(Free)
            .To(2.9f, new(0, 0, -0.25f))
            .To(Gone, new(0, -0.35f, -0.6f), Ease.InQuad);
        clip.Scale(hammer).From(Vector3.One).Hold(2.9f).To(Gone, new(0.05f), Ease.InQuad);

        var lever = clip.Turn(hammer).Hold(0.3f);
        var bend = clip.Turn(board).Hold(0.3f);
        for (int heave = 1; heave <= 3; heave++)
        {
            // The heaves peak at 0.55, 1.0 and 1.45. The lever reaches 34, 40 and 46 degrees and
            // drops back to 8 each time, while the board keeps its bend of 3, 6, then 9.
            float time = 0.1f + 0.45f * heave;
            lever.To(time, new(28 + 6 * heave, 0, 0), Ease.InCubic).To(time + 0.15f, new(8, 0, 0));
            bend.To(time, new(0, end * 3 * heave, 0), Ease.InCubic).Hold(time + 0.15f);
        }
        bend.To(2.7f, new(-260, end * 50, end * 30), Ease.Linear);
        clip.Shift(board).Hold(Free).Through(1.95f, new(0, 0.15f, -0.8f)).To(2.7f, new(0.2f, -2.2f, -2), Ease.InQuad);
    }
}
