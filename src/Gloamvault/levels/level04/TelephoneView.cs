namespace Gloamvault.Room04;

/// <summary>
/// The red telephone on the desk. It rings in bursts, loud in its close-up and faint across the room, until the
/// handset is lifted; then a pencil draws which books to pull.
/// </summary>
public sealed class TelephoneView : View
{
    public static readonly Vector3 DrawingMaskEnd = new(1.859f, 2.072f, 2.919f);
    public static readonly Vector3 HandsetLifted = new(0, 0, 20);
    public const float FirstRing = 5;
    public const float RingGapMin = 3;
    public const float RingGapMax = 6;

    public required Node phone;
    public required Animator pencil;
    public required Touchable pickUp;
    public required Node drawingMask;
    public required ParticleSystem speakerParticles;
    public required ParticleSystem pencilParticles;

    private bool answered;

    /// <summary>How long the handset, the voice and the pencil hold the close-up once the phone is answered.</summary>
    private const float DrawingTime = 7;

    public void ShowBack() => level.ShowBackButton();

    public override void Init()
    {
        base.Init();
        After(FirstRing, RingPhone);
    }

    public void RingPhone()
    {
        if (answered)
            return;

        var close = level.currentView == this;
        Play("lvl4PhoneRingClose", close ? 0.75f : 0);
        Play("lvl4PhoneRingFar", close ? 0 : 0.75f);
        phone.TurnLocalBy(Vector3.UnitY, -5, 0.05f);
        phone.TurnLocalBy(Vector3.UnitY, 10, 0.1f).Delay(0.05f).PingPong(4);
        phone.TurnLocalBy(Vector3.UnitY, 5, 0.05f).Delay(0.45f).Then(PhoneRung);
    }

    public void PhoneRung()
    {
        if (!answered)
            After(RingGapMin + Rng.Value * (RingGapMax - RingGapMin), RingPhone);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (answered || component.componentId != pickUp.componentId)
            return;

        answered = true;
        // The way back is put away while the pencil draws, and comes back once it is done: a sign to watch, where a
        // lit button that did nothing said the room had stuck.
        level.Lock(true, DrawingTime);
        level.HideBackButton();
        After(DrawingTime, ShowBack);
        phone.CancelTweens();
        FadeOut("lvl4PhoneRingClose", 0);
        FadeOut("lvl4PhoneRingFar", 0);
        Play("lvl4AnswerPhone", 0.75f);
        phone.TurnLocalTo(HandsetLifted, 0.2f).Ease(Ease.OutCubic).Then(PickUpPhone);
    }

    public void PickUpPhone()
    {
        OnAction("PickUpPhone");
        if (phone.Get<Animator>() is { } ringing)
            ringing.Enabled = true;

        // The voice and then the pencil follow the lifted handset closely, so that it is plainly what set them going.
        After(0.4f, ActivatePhoneParticle);
        After(0.9f, DrawHint);
    }

    public void ActivatePhoneParticle() => speakerParticles.Play();

    public void DrawHint()
    {
        pencilParticles.Play();
        pencil.Enabled = true;
        drawingMask.MoveLocal(DrawingMaskEnd, 4.5f).Delay(0.7f).Then(StopParticles);
    }

    public void StopParticles()
    {
        speakerParticles.Stop();
        pencilParticles.Stop();
    }
}
