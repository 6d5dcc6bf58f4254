namespace Gloamvault.Room04;

/// <summary>
/// The lock numbered 13 before the disks. Its pin drawn out fully is flung away, the lock turns and the boards nailed
/// across the cabinet tip forward one by one and fall flat on the floor before it, where they stay.
/// </summary>
public sealed class Number13 : View
{
    /// <summary>Where each board, top first, comes to lie on the floor, in the frame of `planks`, and how it is turned.</summary>
    public static readonly (Vector3 At, Vector3 Turn)[] BoardRests =
    [
        (new(0.04f, 0.018f, -0.62f), new(-90, 6, 0)),
        (new(-0.03f, 0.018f, -0.42f), new(-90, -4, 0)),
        (new(0.02f, 0.018f, -0.22f), new(-90, 3, 0)),
    ];

    /// <summary>When the first board lets go, the gap to the next, and how long each takes to fall.</summary>
    private const float FirstBoard = 1.2f;
    private const float BoardGap = 0.35f;
    private const float BoardFall = 0.6f;

    [AwaitsCompletion]
    public required Slider lockSlider;
    public required Node rotateLock;
    public required Node planks;
    public Vector3 throwDirection;
    public Vector3 torqueDirection;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == lockSlider && evt == ComponentEventType.AutoComplete)
            OpenPuzzleDoor();
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        throwDirection *= Settings.instance.arContentScale.X;
    }

    public void OpenPuzzleDoor()
    {
        lockSlider.Enable(false, false);
        var pin = lockSlider.Node;
        var body = pin.GetOrAdd<RigidBody>();
        body.IsKinematic = false;
        body.AddRelativeForce(throwDirection);
        body.AddRelativeTorque(torqueDirection);
        pin.Destroy(2);
        rotateLock.TurnLocalBy(Vector3.UnitX, 180, 1.25f).Ease(Ease.OutBounce);
        for (var i = 0; i < planks.Children.Count && i < BoardRests.Length; i++)
            DropBoard(planks.Children[i], BoardRests[i], FirstBoard + BoardGap * i);
        Play("lvl4RemovePin");
        OnAction(null);
    }

    /// <summary>A board's nails give, and it tips forward off the cabinet, falls flat and knocks on the parquet.</summary>
    private void DropBoard(Node board, (Vector3 At, Vector3 Turn) rest, float after)
    {
        board.TurnLocalTo(rest.Turn, BoardFall).Delay(after).Ease(Ease.InQuad);
        board.MoveLocal(rest.At, BoardFall).Delay(after).Ease(Ease.InQuad);
        After(after + BoardFall, () => Play(Sounds04.BoardFall));
    }
}
