namespace Gloamvault.Room09;

/// <summary>
/// The barred hatch on the cab roof: slide the plank out of its brackets, swing both doors open, and the nitro bottle
/// lies within. The conductor's cap beside it hides the badge.
/// </summary>
public sealed class RoofView09 : View
{
    private const float ThrownBelow = 0.25f;
    private const float ThrownAbove = 0.75f;

    /// <summary>
    /// The freed plank slides on out of its staples the way it was pushed, far enough to clear them, then swings
    /// round and drops onto the roof beside its staple on that side, where it lies: it ends where the hand sent it,
    /// slowly enough that its going is seen.
    /// </summary>
    private const float PlankClear = 0.72f;
    private const float PlankSlideTime = 0.6f;
    private const float PlankDropTime = 0.9f;
    private const float PlankDropTurn = 80;

    /// <summary>The cap's hop off the badge: as long as its sound, up to its landing thud, and how high.</summary>
    private const float CapHopTime = 0.7f;
    private const float CapHopHeight = 0.22f;

    public required Slider plank;

    /// <summary>Where the pulled plank comes to lie, in the hatch's frame, when pushed to the right and to the left.</summary>
    public Vector3 plankRest;
    public Vector3 plankRestLeft;
    public required DragRotator leftDoor;
    public required DragRotator rightDoor;
    public required Touchable nitro;
    public required Touchable hatTap;

    /// <summary>The cap over the badge, where on the roof it lands when tapped, and how it is turned there to sit on the roof's curve.</summary>
    public Node? cap;
    public Vector3 capLanding;
    public Quaternion capLandingTurn = Quaternion.Identity;

    private bool plankThrown;

    public override void Init()
    {
        base.Init();
        nitro.Node.SetActive(false);
        leftDoor.Enable(false, true);
        rightDoor.Enable(false, true);
        nitro.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == plank && evt == ComponentEventType.Update && !plankThrown && plank.isEnabled)
            CheckPlank();
        else if ((component == leftDoor || component == rightDoor) && evt == ComponentEventType.AutoComplete)
            DoorOpened();
        else if (
            component is DragRotator { isEnabled: true, Moved: false } tapped
            && (tapped == leftDoor || tapped == rightDoor)
            && evt == ComponentEventType.Stop
        )
            tapped.targetAngle = tapped.maxAngle;
        else if (component == nitro && cap is not null && interactable is { } way)
            // With the hatch emptied, what is left up here is the cap: a hint from the orbit points at it, and not
            // at the hatch the player has done with.
            (
                way.Node.Children.FirstOrDefault(spot => spot.Name == Level.HintLocation)
                ?? way.Node.Child(Level.HintLocation)
            ).Position = cap.Position;
        else if (component == hatTap)
        {
            HopCap();
            Play(Sounds09.CapHop);
            Track(AnalyticsManager.HAT_THROWN);
        }
    }

    /// <summary>
    /// The tapped cap hops up off the badge, spins, and lands on the roof beside it, where it stays: it is seen to go,
    /// and where to.
    /// </summary>
    private void HopCap()
    {
        if (cap is null)
            return;

        var (from, turn) = (cap.LocalPosition, cap.LocalRotation);
        cap.Value(
                0,
                1,
                CapHopTime,
                share =>
                {
                    cap.LocalPosition =
                        Vector3.Lerp(from, capLanding, share) + Vector3.UnitY * CapHopHeight * 4 * share * (1 - share);
                    cap.LocalRotation = Quaternion.Slerp(turn, capLandingTurn, share);
                }
            )
            .Ease(Ease.OutQuad);
    }

    private void CheckPlank()
    {
        if (plank.currentProgress is >= ThrownBelow and <= ThrownAbove)
            return;

        plankThrown = true;
        plank.Enable(false, false);
        nitro.Node.SetActive(true);
        PutPlankAside(plank.currentProgress < ThrownBelow ? -1 : 1);

        foreach (var door in (DragRotator[])[leftDoor, rightDoor])
        {
            door.Enable(true, true);
            door.targetAngle = door.maxAngle / 10;
        }
        Play("lvl9RemoveLatch", volume: 0.8f);
        Track(AnalyticsManager.ROOF_BLOCKER_REMOVED);
    }

    private void PutPlankAside(float side)
    {
        var node = plank.Node.OnLayer(Layers.IgnoreRays);
        var height = node.LocalPosition.Y;
        var clear = new Vector3(side * PlankClear, height, 0);
        var rest = side > 0 ? plankRest : plankRestLeft;
        node.MoveLocal(clear, PlankSlideTime)
            .Ease(Ease.OutQuad)
            .Then(() =>
            {
                // Out over the roof first, then round and down onto it beside the staple, clear of the cap and the hatch.
                node.Value(
                        0,
                        1,
                        PlankDropTime,
                        t =>
                            node.LocalPosition = Vector3.Lerp(clear, rest, MathF.Sqrt(t)) with
                            {
                                Y = float.Lerp(height, rest.Y, t * t),
                            }
                    )
                    .Then(() => Play(Sounds09.BlockStop));
                node.TurnLocalBy(Vector3.UnitX, PlankDropTurn, PlankDropTime);
            });
    }

    private void DoorOpened()
    {
        bool bothOpen = !leftDoor.isEnabled && !rightDoor.isEnabled;
        nitro.Enable(bothOpen, true);
        Play("lvl9OpenRoofDoor");
        if (bothOpen)
            Track(AnalyticsManager.ROOF_COMPARTMENT_OPEN);
    }
}
