/*
 * Ties two sliding covers to the angle of a handle, which stays disabled until ActivateHandle is
 * called. Past three quarters of the turn the handle is taken over and finishes by itself, and
 * what lies beneath is enabled: the way down normally, or the door key in augmented reality.
 */
namespace Gloamvault.Room01;

/// <summary>The covered grave: a handle at its head slides the two covers apart, onto the way down.</summary>
public sealed class TombstoneView2 : View
{
    private const float CoversOpenAt = 0.75f;

    public required Touchable openVampireViewTarget;

    [ReadsProgress]
    public required Rotator handleRot;
    public required Node[] tombCovers;
    public required float[] endPositions;
    /// <summary>
    /// Matched by index with tombCovers and endPositions, so all three need an entry for each
    /// cover.
    /// </summary>
    public float[] startPositions = [-0.69f, 0.68f];
    public bool coversOpen;
    public required Touchable key;

    public override void Init()
    {
        base.Init();
        handleRot.Enable(false, true);
    }

    /// <summary>No cellar: the door key lies in the tomb, where the scene laid it, and the way down is gone.</summary>
    public override void ActivateARMode()
    {
        base.ActivateARMode();
        key.Node.SetParent(level.content);
        key.Node.SetActive(true);
        key.Enable(false, true);
        if (openVampireViewTarget.Exists())
            openVampireViewTarget.Node.Destroy();
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == handleRot && evt == ComponentEventType.Update)
            OnHandleUpdate();
        else if (component == openVampireViewTarget)
            GoDown();
    }

    public void ActivateHandle() => handleRot.Enable(true, true);

    public void OnHandleUpdate()
    {
        // Fraction of the full turn, which needs a nonzero minAngle. At 0.5, a cover starting at
        // 0.68 and ending at 1.28 would stand at 0.68 - 0.5 * (0.68 - 1.28) = 0.98.
        var opened = handleRot.currentAngle / handleRot.minAngle;
        for (var i = 0; i < tombCovers.Length; i++)
        {
            var at = tombCovers[i].LocalPosition;
            tombCovers[i].LocalPosition = at with
            {
                X = startPositions[i] - opened * (startPositions[i] - endPositions[i]),
            };
        }

        // The covers are placed above whether or not coversOpen is set, so updates sent while the
        // handle runs on to minAngle still carry them.
        if (!coversOpen && opened > CoversOpenAt)
            OpenCovers();
    }

    private void OpenCovers()
    {
        coversOpen = true;
        handleRot.Enable(false, true);
        handleRot.targetAngle = handleRot.minAngle;
        if (arMode)
            key.Enable(true, true);
        else
            openVampireViewTarget.Enable(true, true);
        OnAction(null);
    }

    private void GoDown()
    {
        openVampireViewTarget.hintEnabled = false;
        level.OpenView(openVampireViewTarget.viewId, false);
    }
}
