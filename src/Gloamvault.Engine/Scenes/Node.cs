namespace Gloamvault.Engine;

/// <summary>A named place in a scene's tree, with a pose, children and components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    internal Node(string name) => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>One of 32, for masks; see <see cref="Layers"/>. A new child takes its parent's.</summary>
    public int Layer { get; set; }

    /// <summary>Only the root of a scene has none.</summary>
    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this node and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>False while the node is only being described: its components have not been created yet.</summary>
    public bool IsLive { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>A new node at the top of the active scene.</summary>
    public static Node Create(string name) => Scenes.Active.Root.Child(name);

    /// <summary>A tree that belongs to no scene and never runs, such as a model to take a picture of.</summary>
    public static Node Detached(string name) => new(name);

    /// <summary>Adds a child, placed in this node's frame; <paramref name="turn"/> is in Euler degrees.</summary>
    public Node Child(string name, Vector3 at = default, Vector3 turn = default, float scale = 1, bool active = true)
    {
        var child = DormantChild(name);
        child.LocalPosition = at;
        child.LocalEuler = turn;
        child.LocalScale = new Vector3(scale);
        child.SetActive(active);
        child.IsLive = IsLive;
        return child;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        if (IsDestroyed)
        {
            component.IsDestroyed = true;
            return component;
        }

        components.Add(component);
        if (IsLive)
        {
            component.Create();
            component.RefreshRunning();
        }
        return component;
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;

        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves this node under another, or with null to the top of the active scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Scenes.Active.Root;
        if (IsDestroyed || parent == Parent)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put under its own descendant {parent.Name}.");

        var (position, rotation, world) = (Position, Rotation, WorldMatrix);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        InvalidatePose();
        if (keepWorldPose)
            TakeWorldPose(position, rotation, world);

        RefreshActive();
        if (parent.IsLive && !IsLive)
            Wake();
    }

    /// <summary>Moves this node among its siblings; on the canvas, later ones are drawn on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null || !Parent.children.Remove(this))
            return;

        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Lets this node and all under it outlive every scene load.</summary>
    public void KeepAcrossLoads() => SetParent(Scenes.Persistent.Root);

    /// <summary>Whether this is the given node or lies anywhere under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => Path;

    internal Node DormantChild(string name)
    {
        var child = new Node(name)
        {
            Parent = this,
            Layer = Layer,
            IsActive = IsActive,
        };
        children.Add(child);
        return child;
    }

    /// <summary>Brings a described tree to life: every component is created before any is enabled.</summary>
    internal void Wake()
    {
        var nodes = SelfAndDescendants();
        var sleepers = nodes.SelectMany(node => node.components).ToList();
        nodes.ForEach(node => node.IsLive = true);
        sleepers.ForEach(component => component.Create());
        sleepers.ForEach(component => component.RefreshRunning());
    }

    internal void Forget(Component component) => components.Remove(component);

    internal override void Bury()
    {
        if (IsDestroyed)
            return;

        // The whole tree falls quiet first, so that no component is destroyed while its neighbours still run.
        SetActive(false);
        while (components.Count > 0)
            components[0].Bury();
        while (children.Count > 0)
            children[^1].Bury();

        IsDestroyed = true;
        Parent?.children.Remove(this);
    }

    private void RefreshActive()
    {
        if (SpreadActive())
            RefreshComponents();
    }

    private bool SpreadActive()
    {
        bool active = ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? true);
        if (active == IsActive)
            return false;

        IsActive = active;
        foreach (var child in children)
            child.SpreadActive();
        return true;
    }

    // Indexed, because the hooks that this calls may add and move things.
    private void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].RefreshRunning();
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshComponents();
    }
}
