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

    /// <summary>
    /// One burst's rattle, in degrees about the handset's up axis from its rest, at its turning points: a quick twitch
    /// one way, four swings across and back to rest. It is played from the clock rather than by tweens, so that a
    /// phone ringing on in an idle room makes no garbage.
    /// </summary>
    private static readonly (float At, float Degrees)[] Rattle =
    [
        (0, 0),
        (0.05f, -5),
        (0.15f, 5),
        (0.25f, -5),
        (0.35f, 5),
        (0.45f, -5),
        (0.5f, 0),
    ];

    private Quaternion rest;
    private float nextRing;

    /// <summary>When the present burst began; negative between bursts.</summary>
    private float ringStarted = -1;

    /// <summary>How long the handset, the voice and the pencil hold the close-up once the phone is answered.</summary>
    private const float DrawingTime = 7;

    public void ShowBack() => level.ShowBackButton();

    public override void Init()
    {
        base.Init();
        rest = phone.LocalRotation;
        nextRing = Time.Now + FirstRing;
    }

    protected override void Update()
    {
        base.Update();
        if (answered)
            return;

        if (ringStarted < 0)
        {
            if (Time.Now >= nextRing)
                RingPhone();
            return;
        }

        var t = Time.Now - ringStarted;
        phone.LocalRotation = rest * Rotations.About(Vector3.UnitY, RattleAt(t));
        if (t >= Rattle[^1].At)
        {
            ringStarted = -1;
            PhoneRung();
        }
    }

    public void RingPhone()
    {
        if (answered)
            return;

        var close = level.currentView == this;
        Play("lvl4PhoneRingClose", close ? 0.75f : 0);
        Play("lvl4PhoneRingFar", close ? 0 : 0.75f);
        ringStarted = Time.Now;
    }

    public void PhoneRung()
    {
        if (!answered)
            nextRing = Time.Now + RingGapMin + Rng.Value * (RingGapMax - RingGapMin);
    }

    private static float RattleAt(float t)
    {
        for (var i = 1; i < Rattle.Length; i++)
        {
            var (from, to) = (Rattle[i - 1], Rattle[i]);
            if (t < to.At)
                return float.Lerp(from.Degrees, to.Degrees, (t - from.At) / (to.At - from.At));
        }

        return 0;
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
