/*
 * An event from the clam's top swings it by 90 degrees over 2 seconds, and the gem is enabled
 * after 0.3, while the top is still moving.
 */
namespace Gloamvault.Room13;

/// <summary>The giant clam among the piles, with a gem for a pearl.</summary>
public sealed class ClamView : View
{
    public required Touchable clamTop;
    public required Touchable gem;
    public ParticleSystem? gemParticles;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != clamTop)
            return;

        clamTop.Node.TurnLocalBy(Vector3.UnitX, 90, 2).Ease(Ease.OutBack);
        After(0.3f, EnableGem);
    }

    private void EnableGem()
    {
        // The particles are optional; the gem is enabled without them too.
        if (gemParticles.Exists())
            Utils.ActivateParticle(gemParticles, true);
        gem.Enable(true, true);
    }
}
