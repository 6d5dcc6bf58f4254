namespace Gloamvault;

/// <summary>Ends the intro when it has run its length.</summary>
public sealed class GameIntro : Component
{
    public float introLength = 20;

    public void IntroComplete()
    {
        Cancel(IntroComplete);
        Main.instance.IntroComplete();
    }

    protected override void OnStart() => After(introLength, IntroComplete);
}
