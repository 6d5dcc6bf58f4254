namespace Gloamvault.Room01;

/// <summary>The upright coffin in the cellar: its lid falls at a tap, and the burning vampire throws out the door key.</summary>
public sealed class VampireView : View
{
    /// <summary>The lid falls open about this axis of its own.</summary>
    public static readonly Vector3 LidAxis = new(0, 1, 0.1f);
    public const float LidFall = -90;
    private const float KeyLandsIn = 1.2f;

    public required Touchable coffinTap;
    public required Touchable OpenVampireInnerTap;
    public required Touchable keyPickup;
    public required Touchable openVampiredTransitionTap;
    public required Node coffinCover;
    public Node key = null!;
    public required Node coverStartPos;
    public Vector3 throwDirection;
    public Vector3 rotDirection;
    public Touchable[] undergroundComponents = [];
    public bool keyCollected;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == coffinTap)
            OpenCofin();
        else if (component == keyPickup)
        {
            OnAction(null);
            keyCollected = true;
        }
    }

    public override void Init()
    {
        base.Init();
        key = keyPickup.Node;
        keyPickup.Enable(false, true);
        coffinCover.LocalEuler = coverStartPos.LocalEuler;
        OpenVampireInnerTap.Enable(false, true);
    }

    /// <summary>No hint mark on the way down while the player stands at the coffin.</summary>
    public override void Open()
    {
        base.Open();
        openVampiredTransitionTap.hintEnabled = false;
    }

    public override void Close() => base.Close();

    public void OpenCofin()
    {
        coffinCover.TurnLocalBy(LidAxis.Normalized(), LidFall, 1).Ease(Ease.InQuad);
        After(0.8f, OnCoverDown);
        After(0.9f, AddShake);
        Play("lvl1CoffinDoorFall");
    }

    public void OnCoverDown() => OpenVampireInnerTap.Enable(true, true);

    public void AddShake() => level.Shake(0.5f, 0.5f, true);

    /// <summary>The key is flung out of the coffin, and can be taken once it has landed.</summary>
    public void DropKey()
    {
        if (key.Get<BoxCollider>() is { } box)
            box.Enabled = true;
        var body = key.Require<RigidBody>();
        body.IsKinematic = false;
        body.AddForce(throwDirection, ForceMode.Impulse);
        body.AddTorque(rotDirection, ForceMode.Impulse);
        Play("lvl8PoliceBatThrow");
        Play("lvl1KeyDrop", delay: 0.5f);
        After(KeyLandsIn, EnableKeyPickup);
    }

    public void EnableKeyPickup()
    {
        key.Require<RigidBody>().IsKinematic = true;
        level.Lock(false, 7);
        keyPickup.Enable(true, true);
    }

    public void EnableHints(bool enable)
    {
        foreach (var tap in undergroundComponents)
            tap.hintEnabled = enable;
    }

    public void OnKeyCollected()
    {
        OnAction(null);
        keyCollected = true;
    }
}
