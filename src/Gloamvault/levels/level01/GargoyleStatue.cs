namespace Gloamvault.Room01;

/// <summary>The gargoyle above a solved maze: it bursts apart and lets fall the window handle that it held.</summary>
public sealed class GargoyleStatue : View
{
    private const float PiecesGoneAfter = 5;
    private const float BurstAfter = 1.6f;
    private const float TrembleSize = 0.6f;

    public required Touchable handlePickup;
    public required RigidBody[] gargoylePieces;
    public required Node explosionPos;
    public required float exposionForce;
    public required float explosionRadius;
    public required float upwardStrength;

    /// <summary>The broken stone and the dust that the burst leaves on the cap.</summary>
    public Node? rubble;
    public ParticleSystem? dust;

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

    /// <summary>It trembles as the camera arrives, cracks twice, and bursts once it is in plain view.</summary>
    public void BreakGargoyle()
    {
        After(0.6f, Tremble);
        After(1.1f, Tremble);
        After(BurstAfter, BreakPieces);
    }

    public void Tremble()
    {
        Shudder.Start(gargoylePieces[0].Node.Parent!, TrembleSize);
        Play("lvl1TurnStone");
    }

    public void BreakPieces()
    {
        level.Shake(1, 1, true);
        Play("lvl1DestroyGargoyle");
        rubble?.SetActive(true);
        dust?.Play();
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
