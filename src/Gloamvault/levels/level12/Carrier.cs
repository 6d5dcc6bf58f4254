namespace Gloamvault.Room12;

/// <summary>The trigger on the flying carrier, which an arrow with its head catches.</summary>
public sealed class Carrier : Component
{
    /// <summary>What the arrow's collider is named with.</summary>
    public const string ArrowName = "arrow";

    public HarpoonGunView? main;

    public void Init(HarpoonGunView view) => main = view;

    protected override void OnTriggerEnter(Collider other)
    {
        if (main is not { arrowHeadPlaced: true } || !other.Node.Name.Contains(ArrowName))
            return;

        main.CarrierHit();
        if (Node.Get<BoxCollider>() is { } trigger)
            trigger.Enabled = false;
    }
}
