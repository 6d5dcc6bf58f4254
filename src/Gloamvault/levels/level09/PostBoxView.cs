namespace Gloamvault.Room09;

/// <summary>The mailbox: open its door, take the letters away one by one, and the last uncovers a gem.</summary>
public sealed class PostBoxView : View
{
    public required DragRotator postDoor;
    public required Touchable[] letters;
    public Touchable? gem;
    public ParticleSystem? gemParticles;
    public int currentLetter;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == postDoor && evt == ComponentEventType.Stop && postDoor.isEnabled && !postDoor.Moved)
        {
            // Tugged off its catch, the door is seen and heard to swing open.
            Play(Sounds09.MailboxRattle);
            postDoor.targetAngle = postDoor.maxAngle;
        }
        else if (component == postDoor && evt == ComponentEventType.AutoComplete)
        {
            Play("lvl9OpenMailBox");
            EnableLetter();
        }
        else if (component is Touchable letter && Array.IndexOf(letters, letter) >= 0)
        {
            Play("lvl9LetterMove");
            EnableLetter();
        }
    }

    private void EnableLetter()
    {
        if (currentLetter < letters.Length)
        {
            letters[currentLetter++].Enable(true, true);
            return;
        }

        gem?.Enable(true, true);
        if (gemParticles is not null)
            gemParticles.Play();
    }
}
