namespace Gloamvault.Room01;

/// <summary>The gargoyle above a solved maze: it bursts apart and lets fall the window handle that it held.</summary>
public sealed class GargoyleStatue : View
{
    private const float PiecesGoneAfter = 3;

    public required Touchable handlePickup;
    public required RigidBody[] gargoylePieces;
    public required Node explosionPos;
    public required float exposionForce;
    public required float explosionRadius;
    public required float upwardStrength;

    public override void Init()
    {
        base.Init();
        handlePickup.Enable(false, true);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        exposionForce *= Settings.instance.arContentScale.X;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == handlePickup)
            OnAction(null);
    }

    public void BreakGargoyle() => After(1.5f, BreakPieces);

    public void BreakPieces()
    {
        level.Shake(1, 1, true);
        foreach (var piece in gargoylePieces)
        {
            piece.IsKinematic = false;
            piece.AddExplosionForce(exposionForce, explosionPos.Position, explosionRadius, upwardStrength);
            piece.Node.Dwindle(PiecesGoneAfter);
        }

        EnableHandlePickup();
    }

    public void EnableHandlePickup() => handlePickup.Enable(true, true);
}
