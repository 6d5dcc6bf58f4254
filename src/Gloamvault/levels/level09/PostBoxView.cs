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
        else if (component is Touchable letter && Array.IndexOf(letters, letter) is var index and >= 0)
        {
            Play("lvl9LetterMove");
            BlowAway(letter.Node, index);
            EnableLetter();
        }
    }

    /// <summary>How long a letter takes to be drawn out, and then to be carried off by the wind, out of the picture.</summary>
    private const float DrawOut = 0.5f;
    private const float Carried = 1.2f;

    /// <summary>
    /// A tapped letter is drawn out towards the player, so that it is seen to be taken, and then the wind over the
    /// viaduct lifts it off to one side, fluttering, until it is out of the picture: the letters go as the pigeon's
    /// do, and nothing leaves the box without a cause.
    /// </summary>
    private static void BlowAway(Node letter, int index)
    {
        letter.OnLayer(Layers.IgnoreRays);
        // Away from the door's side, which stands open in the way on the left, each a little higher than the last.
        var lift = 0.3f + 0.08f * index;
        var start = letter.LocalPosition;
        var turn = letter.LocalEuler;
        var drawn = start + new Vector3(0, 0.04f, -0.24f);
        letter
            .Value(0, 1, DrawOut, t => letter.LocalPosition = Vector3.Lerp(start, drawn, t))
            .Ease(Ease.OutCubic)
            .Then(() =>
                letter
                    .Value(
                        0,
                        1,
                        Carried,
                        t =>
                        {
                            letter.LocalPosition =
                                drawn + new Vector3(1.1f * t * t, lift * t + 0.04f * MathF.Sin(t * 14), -0.1f * t);
                            letter.LocalEuler = turn + new Vector3(25 * MathF.Sin(t * 9), 70 * t, 200 * t * t);
                        }
                    )
                    .Then(() => letter.SetActive(false))
            );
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
