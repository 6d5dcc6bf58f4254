namespace Gloamvault.Room11;

/// <summary>
/// A close-up of something that hides a find: a tap knocks its cover aside, which slides, tips and comes to rest out
/// of the way, and then lets taps through to what lay beneath.
/// </summary>
public sealed class LooseCoverView : View
{
    public required Touchable knock;
    public required Node cover;

    /// <summary>Where the cover comes to rest, in its parent's frame, and how it lies there.</summary>
    public required Vector3 restAt;
    public required Vector3 restTurn;
    public float seconds = 0.7f;
    public Ease ease = Ease.OutCubic;
    public required string sound;

    /// <summary>
    /// How high the cover is first raised, to clear what lies beneath, before it is carried aside and set down; with
    /// none it slides straight there.
    /// </summary>
    public float lift;

    /// <summary>What lies beneath, kept out of sight until the cover moves: its glow would show through the cover.</summary>
    public Node? beneath;

    /// <summary>A puff raised where the cover scrapes aside.</summary>
    public ParticleSystem? dust;

    public override void Init()
    {
        base.Init();
        // A cover already taken away, as in augmented reality, hides nothing.
        if (cover.ActiveSelf)
            beneath?.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != knock)
            return;

        // A find already taken in an earlier visit is gone for good.
        if (beneath is { IsDestroyed: false })
            beneath.SetActive(true);
        cover.OnLayer(Layers.IgnoreRays);
        if (lift > 0)
            LiftAside();
        else
            cover.MoveLocal(restAt, seconds).Ease(ease);
        cover.TurnLocalTo(restTurn, seconds).Ease(Ease.OutCubic);
        dust?.Play();
        Play(sound);
    }

    private void LiftAside()
    {
        var raised = cover.LocalPosition.Y + lift;
        const float Rise = 0.22f;
        const float Fall = 0.2f;
        cover
            .MoveLocalY(raised, Rise)
            .Ease(Ease.OutQuad)
            .Then(() =>
                cover
                    .MoveLocal(restAt with { Y = raised }, seconds - Rise)
                    .Ease(Ease.InOutQuad)
                    .Then(() => cover.MoveLocalY(restAt.Y, Fall).Ease(Ease.InQuad))
            );
    }
}
