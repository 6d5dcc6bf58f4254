namespace Gloamvault.Room03;

/// <summary>
/// The symbol lock behind two small wings by the steel door. Once the wings are open the tiles can be dragged into the
/// four slots; eye, key, heart and star, as the sharp x-ray reads from skull to hips, open it.
/// </summary>
public sealed class DoorsView : Puzzle
{
    public const float PopAngle = 20;
    public const float OpenAngle = 65;

    public required Touchable leftDoor;
    public required Touchable rightDoor;
    public required DoorIcon[] icons;

    /// <summary>One for each tile, in the same order: the hint names the tile to set next.</summary>
    public TileHint[] tileHints = [];
    public Vector3[] startPositions = [];
    public required Node[] slotsPositions;
    public int[] slots = [-1, -1, -1, -1];
    public int[] correctCombo = [4, 6, 7, 3];
    public int openedDoors;

    /// <summary>The little padlock through the wings' lugs, which drops off to the floor as they spring ajar.</summary>
    public Node? hasp;

    /// <summary>How far below the lock the floor lies, in its own frame.</summary>
    public float haspFall = 1.15f;
    public float minSnapDistance = 0.65f;

    public override void Init()
    {
        base.Init();
        startPositions = new Vector3[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].Init(this);
            icons[i].id = i;
            startPositions[i] = icons[i].Node.LocalPosition;
        }

        EnableIcons(false);
        UpdateHints();
    }

    /// <summary>
    /// The next real move: for the first slot that is not yet right, the tile that sits there wrongly, to be lifted
    /// out, or else the tile that belongs there.
    /// </summary>
    public void UpdateHints()
    {
        var next = -1;
        var open = openedDoors >= 2 && !isComplete;
        for (var slot = 0; open && next < 0 && slot < slots.Length; slot++)
        {
            if (slots[slot] != correctCombo[slot])
                next = slots[slot] >= 0 ? slots[slot] : correctCombo[slot];
        }

        for (var i = 0; i < tileHints.Length; i++)
        {
            if (i != next && tileHints[i].hintEnabled)
                level.DeactivateHint(tileHints[i]);
            tileHints[i].hintEnabled = i == next;
        }
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        minSnapDistance *= Settings.instance.arContentScale.X;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != leftDoor && component != rightDoor)
            return;

        RotateDoor(component.Node, OpenAngle, 1);
        component.Enable(false, true);
        openedDoors++;
        Play("lvl3OpenDoorWing");
        if (openedDoors == 2)
            EnableIcons(true);
        UpdateHints();
    }

    public override void OnUpdate(IPuzzlePart puzzlePart)
    {
        if (isComplete || puzzlePart is not DoorIcon icon)
            return;

        if (icon.dragging)
        {
            var held = Array.IndexOf(slots, icon.id);
            if (held >= 0)
                slots[held] = -1;
            return;
        }

        // The tile drops in the free slot under the pointer, not where the easing tile happens to trail.
        var slot = NearestFreeSlot(icon.DropPoint);
        if (slot >= 0)
        {
            icon.targetPosition = icon.Node.Parent!.ToLocal(slotsPositions[slot].Position);
            slots[slot] = icon.id;
        }

        if (slots.SequenceEqual(correctCombo))
            OnComplete(null);
        UpdateHints();
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        EnableIcons(false);
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        for (var i = 0; i < icons.Length; i++)
            icons[i].targetPosition = startPositions[i];
        for (var slot = 0; slot < correctCombo.Length; slot++)
        {
            var icon = icons.First(tile => tile.id == correctCombo[slot]);
            icon.targetPosition = icon.Node.Parent!.ToLocal(slotsPositions[slot].Position);
        }

        OnComplete(null);
    }

    public void EnableIcons(bool flag)
    {
        foreach (var icon in icons)
            icon.isEnabled = flag;
    }

    public static void RotateDoor(Node door, float angle, float time) =>
        door.TurnLocalBy(Vector3.UnitZ, angle, time).Ease(Ease.OutBack);

    /// <summary>The room script calls this as the padlock falls: both wings spring ajar.</summary>
    public void PopDoors()
    {
        DropHasp();
        After(HaspDrop, PopWings);
    }

    private const float HaspDrop = 0.35f;

    private void PopWings()
    {
        RotateDoor(leftDoor.Node, PopAngle, 0.7f);
        RotateDoor(rightDoor.Node, PopAngle, 0.7f);
        After(0.7f, EnableDoors);
    }

    /// <summary>Its shackle springs, and it slips off the lugs and falls, bouncing, to the foot of the wall.</summary>
    private void DropHasp()
    {
        if (hasp is not { } falling || !falling.Exists())
            return;

        hasp = null;
        var from = falling.LocalPosition;
        var to = from + new Vector3(0.12f, -haspFall, -0.2f);
        Play("lvl3LocketLidOpen");
        falling.Value(
            0,
            1,
            0.9f,
            t =>
                falling.LocalPosition = new(
                    float.Lerp(from.X, to.X, t),
                    float.Lerp(from.Y, to.Y, Ease.OutBounce.At(t)),
                    float.Lerp(from.Z, to.Z, t)
                )
        );
        falling.TurnLocalBy(Vector3.UnitX, -90, 0.5f).Ease(Ease.InQuad);
    }

    public void EnableDoors()
    {
        leftDoor.Enable(true, true);
        rightDoor.Enable(true, true);
    }

    private int NearestFreeSlot(Vector3 at)
    {
        var (best, nearest) = (-1, 1000f);
        for (var i = 0; i < slotsPositions.Length; i++)
        {
            var distance = Vector3.Distance(slotsPositions[i].Position, at);
            if (slots[i] == -1 && distance < minSnapDistance && distance < nearest)
                (best, nearest) = (i, distance);
        }

        return best;
    }
}
