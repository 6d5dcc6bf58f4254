namespace Gloamvault;

/// <summary>Rolls an integer of the animator on its node whenever a state is entered, to vary what follows.</summary>
public sealed class AnimationRandomizer : Component
{
    public int animationsCount = 3;

    /// <summary>The name of the integer.</summary>
    public required string animationTriggerId;

    /// <summary>The state that rolls; every state does, unless one is named.</summary>
    public string? state;

    protected override void OnCreate() => Node.Require<Animator>().StateEntered += Roll;

    private void Roll(string entered)
    {
        if (state is null || entered == state)
            Node.Require<Animator>().SetInteger(animationTriggerId, Rng.Range(0, animationsCount));
    }
}
