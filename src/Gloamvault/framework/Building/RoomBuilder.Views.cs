namespace Gloamvault;

// Every kind of view takes a subject, whose origin the camera looks at (or the point `aim` in its frame). The view gets
// a node of its own at that spot, so it is unharmed when the subject moves, hides or is destroyed.
public sealed partial class RoomBuilder
{
    /// <summary>A tap zone is as large as its close-up's subject, but easy to hit and never half the room.</summary>
    private const float SmallestZone = 0.9f;
    private const float LargestZone = 2.2f;

    /// <summary>An opener covers the heart of its view, and leaves the controls round it free.</summary>
    private const float OpenerShare = 0.7f;

    private readonly List<View> views = [];
    private readonly List<Interactable> zones = [];
    private readonly Dictionary<View, (Node Subject, Framing Framing)> shots = [];
    private readonly List<View> childViews = [];

    /// <summary>A close-up that a tap opens from the orbit. The controls on and under its subject become its own.</summary>
    /// <param name="zone">The size of its tap zone, along the room's axes.</param>
    public T View<T>(Node subject, Framing framing, T view, Vector3 aim = default, Vector3? zone = null)
        where T : View
    {
        StoryView(subject, framing, view, aim);
        var size = zone ?? new Vector3(Math.Clamp(framing.ClearSize, SmallestZone, LargestZone));
        view.interactable = AddZone(
            subject.Name,
            subject,
            view.Node.Position,
            Interactable.ReactionType.View,
            size,
            enabled: true
        );
        view.interactable.reactionId = $"{view.id}";
        return view;
    }

    /// <summary>A close-up with no logic of its own, such as one that holds only something to pick up.</summary>
    public View View(Node subject, Framing framing, Vector3 aim = default, Vector3? zone = null) =>
        View(subject, framing, new View(), aim, zone);

    /// <summary>
    /// A close-up within another, entered by an <see cref="Opener"/> or by the story. Unless it names a parent, going
    /// back leads to the view whose subject its own lies under.
    /// </summary>
    public T ChildView<T>(Node subject, Framing framing, T view, Vector3 aim = default)
        where T : View
    {
        childViews.Add(view);
        return StoryView(subject, framing, view, aim);
    }

    /// <summary>A close-up with no tap zone and no parent: only the story opens it.</summary>
    public T StoryView<T>(Node subject, Framing framing, T view, Vector3 aim = default)
        where T : View
    {
        view.id = views.Count;
        views.Add(view);
        shots[view] = (subject, framing);
        return Place(view, subject.Name, subject.ToWorld(aim), framing);
    }

    /// <summary>A view that plays by itself, and then opens its target view or goes back. It takes no controls.</summary>
    public T CutScene<T>(Node subject, Framing framing, float seconds, T view, Vector3 aim = default)
        where T : View
    {
        view.isCutScene = true;
        view.duration = seconds;
        StoryView(subject, framing, view, aim).Node.Name += "CutScene";
        return view;
    }

    /// <summary>Moves the camera on to another subject, so many seconds into a cut scene.</summary>
    /// <param name="pace">A factor on the time that the flight takes; zero is a cut.</param>
    public void Shot(View cutScene, float at, Node subject, Framing framing, Vector3 aim = default, float pace = 1)
    {
        var stop = Place(new View { arriveSensitivty = pace }, $"{cutScene.Name}Shot", subject.ToWorld(aim), framing);
        stop.InitCameras();
        cutScene.Cue(at, Move);

        void Move()
        {
            if (cutScene.isOpened && !Level.ARActive)
                rig.GoToView(stop);
        }
    }

    /// <summary>The spot that leads into a view when tapped in the close-up round it.</summary>
    public Touchable Opener(View view, bool enabled = true, Vector3? size = null)
    {
        var node = zonesRoot.Child($"Open{view.Name}", at: view.Node.Position);
        size ??= new Vector3(shots[view].Framing.ClearSize * OpenerShare);

        var opener = node.AddTouchable(Touchable.TouchableType.OpenView, node, size, enabled);
        opener.viewId = view.id;
        opener.subject = shots[view].Subject;
        opener.destroyAfterAction = opener.disableAfterAction = false;
        return opener;
    }

    /// <summary>A zone over a node whose taps reach <see cref="Level.OnInteractableAction"/>, such as a door to push.</summary>
    public Interactable TapZone(Node subject, Vector3 size, Vector3 aim = default, bool enabled = true) =>
        AddZone(subject.Name, subject, subject.ToWorld(aim), Interactable.ReactionType.Action, size, enabled);

    private T Place<T>(T view, string name, Vector3 at, Framing framing)
        where T : View
    {
        framing.ApplyTo(viewsRoot.Child(name, at).Add(view));
        return view;
    }

    private Interactable AddZone(
        string name,
        Node subject,
        Vector3 at,
        Interactable.ReactionType reaction,
        Vector3 size,
        bool enabled
    )
    {
        var node = zonesRoot.Child(name, at);
        node.Add(new BoxCollider { Size = size });
        zones.Add(
            node.Add(
                new Interactable
                {
                    id = zones.Count,
                    reactionType = reaction,
                    isEnabled = enabled,
                    subject = subject,
                }
            )
        );
        return zones[^1];
    }

    private void LinkChildViews()
    {
        foreach (var child in childViews)
            child.parent ??=
                ViewAround(child)
                ?? throw new InvalidOperationException($"The child view {child.Name} lies in no other view.");
    }

    private View? ViewAround(View inner) => ViewOver(shots[inner].Subject, except: inner);

    /// <summary>The close-up whose subject is this node or its nearest ancestor.</summary>
    private View? ViewOver(Node? node, View? except = null) =>
        node is null
            ? null
            : views.Find(view => shots[view].Subject == node && !view.isCutScene && view != except)
                ?? ViewOver(node.Parent, except);
}
