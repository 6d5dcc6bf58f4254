namespace Gloamvault.Art;

/// <summary>
/// The keeper's cat, 0.6 tall and facing the front. She sits and looks about until the trigger <see cref="WalkIn"/>,
/// then trots on the spot while her node is moved; the trigger <see cref="Idle"/> sits her down again.
/// </summary>
public sealed partial class Cat
{
    public const string Idle = "Idle";
    public const string WalkIn = "WalkIn";

    private const int TailJoints = 9;

    private readonly Node body;
    private readonly Node head;
    private readonly Node key;
    private readonly Node[] ears;
    private readonly Node[] forelegs;
    private readonly Node[] thighs;
    private readonly Node[] shanks;
    private readonly Node[] tail = new Node[TailJoints];

    private Cat(Node node)
    {
        body = node.Child("Body", at: new(0, 0.25f, -0.1f)).Add(CatShapes.Torso);
        var neck = body.Child("Neck", at: new(0, 0.1f, 0.262f)).Add(CatShapes.Collar);
        head = neck.Child("Head").Add(CatShapes.Head);
        head.Child("Eyes", at: CatShapes.EyeLevel).Add(CatShapes.Eyes).Blinking();
        ears = Pair(side => head.Child("Ear", new(side * 0.072f, 0.158f, 0.012f), new(4, side * 18, side * -21)));
        forelegs = Pair(side => body.Child("Foreleg", at: new(side * 0.043f, -0.02f, 0.225f)).Add(CatShapes.Foreleg));
        thighs = Pair(side => body.Child("Thigh", at: new(side * 0.066f, -0.005f, 0)).Add(CatShapes.Thigh));
        shanks = [.. thighs.Select(thigh => thigh.Child("Shank", at: new(0, -0.11f, 0)).Add(CatShapes.Shank))];
        key = neck.Child("Key", at: new(0, -0.042f, 0.094f), turn: new(-12, 0, 0)).Add(CatShapes.Key);
        foreach (var ear in ears)
            ear.Add(CatShapes.Ear);
        GrowTail();
    }

    /// <summary>Puts her on a new node, the animator's, which stays free to be turned and moved.</summary>
    public static Animator Build(Node parent)
    {
        var node = parent.Child("Cat");
        // She is modelled looking along z, where angles are easier to read.
        var cat = new Cat(node.Child("Figure", turn: new(0, 180, 0), scale: 0.9f));
        var animator = node.Add(new Animator());
        cat.Sit(animator.State(Idle).StartsOn(Idle, fade: 0.45f));
        cat.Trot(animator.State(WalkIn).StartsOn(WalkIn, fade: 0.25f));
        return animator;
    }

    private static Node[] Pair(Func<int, Node> build) => [build(-1), build(1)];

    // At rest it stands up in a question mark.
    private void GrowTail()
    {
        ReadOnlySpan<float> bends = [-64, 16, 18, 14, 8, 4, 16, 30, 36];
        var (parent, at) = (body, new Vector3(0, 0.03f, -0.075f));
        for (int joint = 0; joint < TailJoints; joint++)
        {
            parent = tail[joint] = parent
                .Child("Tail", at, turn: new(bends[joint], 0, 0))
                .Add(CatShapes.TailJoint(joint, TailJoints));
            at = Vector3.UnitY * CatShapes.TailJointLength;
        }
    }
}
