namespace Gloamvault.Room04;

/// <summary>
/// The two drawers bared by the books. They foul each other: the lower one cannot be shut past the upper one, and
/// its pincers come out only while the upper drawer is nearly shut. The upper drawer holds a gem.
/// </summary>
public sealed class LockersView : View
{
    public const float GemFrom = 0.4f;
    public const float PinchLowerFrom = 0.6f;
    public const float PinchUpperUpTo = 0.3f;
    private const float SlamSpeed = 0.25f;

    /// <summary>How far a tapped drawer starts out and back, to show that it is pulled, and how much a tap may move.</summary>
    private const float Tug = 0.035f;
    private const float TapSlack = 0.002f;

    private Vector3 pressedAt;

    public required Draggable topLocker;
    public required Draggable bottomLocker;
    public Touchable? pinch;
    public Touchable? gem;
    public float maxLockerDist = 0.0118f;
    public Vector3 bottomLockerMin;

    public override void Init()
    {
        base.Init();
        bottomLockerMin = bottomLocker.restrictionsMin;
        EnableLockers(false);
    }

    public void EnableLockers(bool flag)
    {
        topLocker.Enable(flag, true);
        bottomLocker.Enable(flag, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == topLocker)
        {
            bottomLocker.restrictionsMin.X = topLocker.targetPosition.X + maxLockerDist;
            bottomLocker.ClampTargetPosition();
        }
        else if (pinch.Exists() && component.componentId == pinch.componentId)
        {
            bottomLocker.hasHint = false;
            // A hint that pointed the way to them, pushing the upper drawer back or drawing the lower one, is done.
            level.DeactivateHint(topLocker);
            level.DeactivateHint(bottomLocker);

            // Taken: from now on nothing may switch it on again while it flies to the bar.
            pinch = null;
        }
        else if (gem.Exists() && component == gem)
            gem = null;

        var drawer =
            component == topLocker ? topLocker
            : component == bottomLocker ? bottomLocker
            : null;
        if (drawer is null)
            return;

        if (evt == ComponentEventType.Start)
            pressedAt = drawer.Node.LocalPosition;
        else if (evt == ComponentEventType.Stop && Vector3.Distance(drawer.Node.LocalPosition, pressedAt) < TapSlack)
        {
            // The pincers are disabled while fouled, so a tap on them lands on their drawer: the upper drawer, which
            // is in the way, knocks, rather than the lower one tugging as if it were meant.
            if (drawer == bottomLocker && PincersFouled())
                Refusal.Refuse(topLocker.Node);
            else
                TugAt(drawer);
        }
        else if (evt == ComponentEventType.Stop && drawer.velocity.Length() > SlamSpeed)
            Play("lvl4OpenDrawer");
    }

    /// <summary>A tap starts the drawer out a little and lets it back, with a knock: it slides, and is pulled.</summary>
    private void TugAt(Draggable drawer)
    {
        var home = drawer.targetPosition.X;
        var outward = drawer.restrictionsMax.X - home;
        var step = outward >= Tug / 2 ? MathF.Min(Tug, outward) : -MathF.Min(Tug, home - drawer.restrictionsMin.X);
        Play("lvl4BookPush");
        // The lower drawer is carried by the upper one's tug and comes back with it, rather than staying out as if the
        // tap had been meant for it.
        var lowerHome = bottomLocker.targetPosition.X;
        drawer.targetPosition.X = home + step;
        After(
            0.22f,
            () =>
            {
                drawer.targetPosition.X = home;
                drawer.ClampTargetPosition();
                if (drawer != topLocker)
                    return;

                bottomLocker.restrictionsMin.X = home + maxLockerDist;
                bottomLocker.targetPosition.X = lowerHome;
                bottomLocker.ClampTargetPosition();
            }
        );
    }

    protected override void Update()
    {
        base.Update();
        if (gem.Exists())
            Switch(gem, topLocker.currentProgress >= GemFrom);

        if (!pinch.Exists())
            return;

        var free = LowerDrawnFor() && topLocker.currentProgress <= PinchUpperUpTo;
        Switch(pinch, free);
        bottomLocker.hasHint = !free;
    }

    /// <summary>Whether the lower drawer is out far enough to bare its pincers.</summary>
    private bool LowerDrawnFor()
    {
        var range = bottomLocker.restrictionsMax.X - bottomLockerMin.X;
        var t = range == 0 ? 0 : (bottomLocker.Node.LocalPosition.X - bottomLockerMin.X) / range;
        return t >= PinchLowerFrom;
    }

    /// <summary>The pincers lie in sight in the drawn lower drawer, but the upper one, still out, covers their grip.</summary>
    public bool PincersFouled() => pinch.Exists() && LowerDrawnFor() && topLocker.currentProgress > PinchUpperUpTo;

    // Only a change is passed on, so that a press on a find is not lost to a fresh enabling in the same frame.
    private static void Switch(Touchable find, bool free)
    {
        if (find.isEnabled != free)
            find.Enable(free, true);
    }
}
