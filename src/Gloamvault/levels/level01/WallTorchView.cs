/*
 * Swaps the unlit torch for a lit one over a short locked scene. An event from the target locks
 * the level and starts the animation, and 2.5 seconds later OnTorchLit unlocks it, hides the torch
 * and puts the lit one in the inventory.
 */
namespace Gloamvault.Room01;

/// <summary>A torch burning on the cellar wall, at which the unlit torch is lit.</summary>
public sealed class WallTorchView : View
{
    public required Touchable torchTarget;
    public required Node torch;
    public Vector3 torchPickupPoint;
    public required ParticleSystem torchParticles;

    /// <summary>1 or 2.</summary>
    public required int wallTorchId;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == torchTarget)
            LightTorch();
    }

    public override void Init()
    {
        base.Init();
        torch.SetActive(false);
        // World position, kept so that OnTorchLit can convert it to a canvas point for the
        // collected item.
        torchPickupPoint = torchTarget.Node.Position;
    }

    public void LightTorch()
    {
        level.Lock(true, 7);
        torch.SetActive(true);
        torchParticles.Play();
        // Any id other than 1 gets the second animation.
        torch.Require<Animator>().Start(wallTorchId == 1 ? "lightTorch1Anim" : "lightTorch2Anim");
        level.DeactivateHint(null);
        Play("lvl1LightTorch", delay: 0.5f);
        After(2.5f, OnTorchLit);
    }

    public void OnTorchLit()
    {
        level.Lock(false);
        torch.SetActive(false);
        Play("ui_itempickup");
        Inventory.instance.CollectItem(Items01.LitTorchId, Utils.WorldToCanvasPosition(torchPickupPoint));
        OnAction(null);
    }
}
