namespace Gloamvault.Room09;

/// <summary>The pigeon on its drift of letters on the tender: shoo it, brush the letters off, and the scroll lies beneath.</summary>
public sealed class LettersView : View
{
    /// <summary>The shooed pigeon's flap up onto the far rail, and how high it rises over its straight way.</summary>
    private const float FlightTime = 1.4f;
    private const float FlightLoft = 0.2f;

    /// <summary>How long a letter is seen sailing off, and how far it goes meanwhile, out of the close-up.</summary>
    private const float BlownTime = 1.8f;
    private const float BlownDistance = 2.6f;

    public required Touchable removePigeon;
    public required Touchable removeLetters;
    public required Node pigeon;
    public required Node pigeonTarget;
    public required AddForce[] letters;
    public Touchable? scroll;
    public int currentLetter;
    public Animator pigeonAnimator = null!;

    public override void Init()
    {
        base.Init();
        pigeonAnimator = pigeon.Get<Animator>()!;
        After(5, PigeonIdle);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == removePigeon)
            ShooPigeon();
        else if (component == removeLetters)
            PushLetter();
        else if (component == scroll)
        {
            level.EnableView(id, false, false);
            if (interactable is not null)
                level.EnableInteractable(interactable.id, false);
        }
    }

    /// <summary>From now on the pigeon squats every few seconds, for as long as it is there.</summary>
    private void PigeonIdle()
    {
        if (pigeon.Exists() && pigeon.Get<PigeonSquat>() is { } squat)
            squat.Enabled = true;
    }

    private void ShooPigeon()
    {
        removePigeon.Enable(false, false);
        pigeonAnimator.Enabled = true;
        pigeonAnimator.Play("TakeOn");
        // It flaps up off the drift onto the far rail, in sight and slowly enough to be followed, and settles there.
        pigeon.OnLayer(Layers.IgnoreRays);
        if (pigeon.Get<PigeonSquat>() is { } squat)
            squat.Enabled = false;
        var (from, to) = (pigeon.LocalPosition, pigeonTarget.LocalPosition);
        pigeon
            .Value(
                0,
                1,
                FlightTime,
                t =>
                    pigeon.LocalPosition =
                        Vector3.Lerp(from, to, t) + FlightLoft * MathF.Sin(t * MathF.PI) * Vector3.UnitY
            )
            .Delay(0.4f)
            .Ease(Ease.InOutQuad)
            .Then(Settle);
        pigeon.TurnLocalTo(pigeonTarget.LocalRotation, FlightTime).Delay(0.4f);
        Play("lvl9PigeonShoo");
        After(0.35f, EnableLettersTap);
    }

    /// <summary>On the rail it folds its wings and goes back to squatting now and then.</summary>
    private void Settle()
    {
        pigeonAnimator.Enabled = false;
        if (pigeon.Get<PigeonSquat>() is { } squat)
            squat.Enabled = true;
        Play("lvl9LetterMove");
    }

    private void EnableLettersTap() => removeLetters.Enable(true, true);

    /// <summary>
    /// The wind takes a letter off the drift the way its push points, slowly at first, fluttering and turning over as
    /// it sails out of the close-up, rather than falling where nothing would be seen to stop it.
    /// </summary>
    private void BlowOff(AddForce letter)
    {
        var node = letter.Node;
        node.CancelTweens();
        var from = node.Position;
        var way = Vector3.Normalize(Vector3.Transform(letter.force, node.Rotation));
        var across = Vector3.Normalize(Vector3.Cross(way, Vector3.UnitY)) * 0.12f;
        node.MoveAlong(t => from + way * (BlownDistance * t * t) + across * MathF.Sin(t * 3 * MathF.Tau) * t, BlownTime)
            .Then(() => node.Destroy());
        node.TurnLocalBy(new Vector3(1, 0.3f, 0.5f), 420, BlownTime).Ease(Ease.InQuad);
    }

    private void PushLetter()
    {
        BlowOff(letters[currentLetter++]);
        Play("lvl9LetterMove");
        if (currentLetter < letters.Length)
            return;

        removeLetters.Enable(false, true);
        scroll?.Enable(true, true);
    }
}
