namespace Gloamvault.Room11;

/// <summary>The turntable in the floor track: lay the rail and turn it until it joins the track, at its fourth stop.</summary>
public sealed class RailView : View
{
    /// <summary>The rail's local y, laid, and the stop at which it joins the track.</summary>
    public const float RailLaid = 0.25f;
    public const int JoinedStop = 3;

    private static readonly Vector3 CoverSinks = new(0, -0.04f, 0);

    public required Rotator rail;
    public required Touchable railTarget;
    public Node? gear;

    /// <summary>The arrow that says which way the rail turns: shown with the rail, for the bare table does not turn.</summary>
    public Node? turnArrow;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == railTarget)
        {
            rail.Node.MoveLocalY(RailLaid, 0.8f).Delay(0.1f).Ease(Ease.OutCubic).Then(RailInserted);
            Play("lvl11PlaceRail");
        }
        else if (component == rail && evt == ComponentEventType.Snap)
        {
            if (rail.snapPosition == JoinedStop)
            {
                rail.Enable(false, true);
                OnAction(null);
                Track(AnalyticsManager.RAIL_SNAPPED_CORRECTLY);
            }
            if (rail.Moved)
                Play("lvl11TurnRail");
        }
    }

    public void RailInserted()
    {
        rail.Enable(true, true);
        turnArrow?.SetActive(true);
        // The cover sinks under the rail's weight before it goes.
        gear?.ShrinkAway(CoverSinks, 0.5f);
        gear?.Destroy(0.5f);
        gear = null;
    }
}
