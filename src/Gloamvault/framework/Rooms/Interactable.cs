using System.Globalization;

namespace Gloamvault;

/// <summary>A tap zone in the room. A swipe that starts on it turns the camera and opens nothing.</summary>
public sealed class Interactable : Component
{
    public enum ReactionType
    {
        View,
        Exit,
        Action,
    }

    public ReactionType reactionType;

    /// <summary>The id of the view to open, in decimal.</summary>
    public string reactionId = "";
    public BoxCollider? collider;
    public int id;

    /// <summary>What the zone lies over, which shakes when it is locked and tapped.</summary>
    public Node? subject;

    /// <summary>The story's switch.</summary>
    public bool isEnabled = true;

    /// <summary>Navigation's switch: the room clears it while a close-up is open.</summary>
    public bool isActivated = true;

    private bool down;
    private Vector2 startPoint;
    private bool moved;

    public void Init()
    {
        collider = Node.Get<BoxCollider>();
        UpdateCollider();
    }

    public void UpdateCollider() => collider?.Enabled = isEnabled && isActivated;

    public void Enable(bool flag, bool doActivate = false)
    {
        isEnabled = flag;
        isActivated |= doActivate;
        UpdateCollider();
    }

    public void Activate(bool flag)
    {
        isActivated = flag;
        UpdateCollider();
    }

    public void Interact()
    {
        switch (reactionType)
        {
            case ReactionType.View:
                Level.instance?.OpenView(int.Parse(reactionId, CultureInfo.InvariantCulture));
                break;
            case ReactionType.Exit:
                Level.instance?.LevelComplete();
                break;
            case ReactionType.Action:
                Level.instance?.OnInteractableAction(id);
                break;
        }
    }

    protected override void OnPress()
    {
        if (Level.instance is { } room && !room.ZoneTakes(this, Input.PointerPosition))
            return;

        (down, moved, startPoint) = (true, false, Input.PointerPosition);
    }

    protected override void Update()
    {
        if (down)
            NoteMovement();
    }

    protected override void OnRelease(bool over)
    {
        if (!down)
            return;

        NoteMovement();
        down = false;
        if (over && !moved)
            Level.instance?.InteractableClicked(this);
    }

    private void NoteMovement() =>
        moved |= Vector2.Distance(startPoint, Input.PointerPosition) > Settings.instance.interactableMovedThreshold;
}
