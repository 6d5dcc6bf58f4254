namespace Gloamvault.Room09;

/// <summary>The pigeon on its drift of letters on the tender: shoo it, brush the letters off, and the scroll lies beneath.</summary>
public sealed class LettersView : View
{
    private const float FlightTime = 2.4f;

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
        // It lifts off slowly and speeds away, so that its flight is seen leaving the close-up.
        pigeon
            .MoveLocal(pigeonTarget.LocalPosition, FlightTime)
            .Delay(0.5f)
            .Ease(Ease.InCubic)
            .Then(() => pigeon.Destroy());
        Play("lvl9PigeonShoo");
        After(0.35f, EnableLettersTap);
    }

    private void EnableLettersTap() => removeLetters.Enable(true, true);

    private void PushLetter()
    {
        letters[currentLetter++].Apply();
        Play("lvl9LetterMove");
        if (currentLetter < letters.Length)
            return;

        removeLetters.Enable(false, true);
        scroll?.Enable(true, true);
    }
}
