/*
 * Raises a flight of planks in step with a key turned in the floor, and reports when the turn is
 * nearly complete. Init records each plank's lowered and raised position, and UpdateKeyPos blends
 * between the two. An event from keyTarget starts a chain of tweens: PlaceKey seats the key,
 * KeyScrewed moves lock and key together, and EnableKey lets the key be turned.
 */
namespace Gloamvault.Room04;

/// <summary>
/// The keyhole in the floor. The key screwed in and turned lifts the planks into steps as it goes, backwards too,
/// until it is nearly home: then the floor stays open.
/// </summary>
public sealed class FloorMechanismView : View
{
    public const float KeySeatY = 0.189f;
    public const float LockSeatY = 0.0137f;

    /// <summary>How far each plank slides forwards, and how much higher each one stands than the one after it.</summary>
    public const float PlankReach = 0.4f;
    public const float StepRise = 0.38f;

    public required Touchable keyTarget;
    public required Touchable woodPiece;
    public required MeshRenderer pieceShadow;
    public Material? shadowMaterial;

    [ReadsProgress]
    public required Rotator usedKey;
    public required Node keyLock;
    public required Node[] planks;

    /// <summary>The plate's studs: each lights as the key passes it, so that the turn shows how far it has to go.</summary>
    public const int GaugeStuds = 8;
    public Node[] gauge = [];
    public float screwThreshold = 0.95f;
    public Vector3[] planksMinPos = [];
    public Vector3[] planksMaxPos = [];
    public Node[] hiddenObjects = [];
    public bool floorOpen;

    public override void Init()
    {
        base.Init();
        shadowMaterial = pieceShadow.Material;
        var n = planks.Length;
        planksMinPos = new Vector3[n];
        planksMaxPos = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            planksMinPos[i] = planks[i].LocalPosition;
            // Forward is read before UpdateKeyPos overwrites the planks' turn. The last plank
            // gains no height: with four planks the rises are 1.14, 0.76, 0.38 and 0.
            planksMaxPos[i] =
                planksMinPos[i] + PlankReach * planks[i].Forward + new Vector3(0, StepRise * (n - 1 - i), 0);
        }

        ToggleHiddenObjects(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component.componentId == woodPiece.componentId)
            pieceShadow.Node.Value(1, 0, 0.3f, UpdatePieceShadow);
        else if (component.componentId == keyTarget.componentId)
            PlaceKey();
        else if (component.componentId == usedKey.componentId)
        {
            // The flag is set before OnAction, so the level hears of the open floor once, however
            // many events the key sends past the threshold.
            if (!floorOpen && usedKey.currentProgress >= screwThreshold)
            {
                floorOpen = true;
                usedKey.Enable(false, true);
                OnAction(null);
            }

            UpdateKeyPos();
        }
    }

    public void ToggleHiddenObjects(bool flag)
    {
        foreach (var thing in hiddenObjects)
            thing.SetActive(flag);
    }

    public void PlaceKeyDebug()
    {
        usedKey.Node.SetActive(true);
        PlaceKey();
    }

    public void UpdateKeyPos()
    {
        var p = usedKey.currentProgress;
        keyLock.LocalEuler = new Vector3(-90, 0, usedKey.currentAngle);
        // Each pose comes from the progress alone, not from the pose before, so turning back
        // retraces the same path. At 0.5 a plank is pitched -45 and halfway along.
        for (var i = 0; i < planks.Length; i++)
        {
            planks[i].LocalEuler = new Vector3(float.Lerp(0, -90, p), 0, 0);
            planks[i].LocalPosition = Vector3.Lerp(planksMinPos[i], planksMaxPos[i], p);
        }

        for (var k = 0; k < gauge.Length; k++)
        {
            // With eight studs the first lights at 0.115 and the last at 0.99.
            var lit = p >= (k + 1f) / gauge.Length - 0.01f;
            // Skipping studs already in the right state keeps the sound to one per crossing.
            if (gauge[k].ActiveSelf == lit)
                continue;

            gauge[k].SetActive(lit);
            Play(lit ? Sounds04.StudLit : Sounds04.StudOut);
        }
    }

    public void KeyScrewed()
    {
        ToggleHiddenObjects(true);
        // The key moves by the lock's own distance, in the same time and ease, so the two stay
        // together: a lock at 0.0537 gives -0.04 for both.
        var drop = LockSeatY - keyLock.LocalPosition.Y;
        keyLock.MoveLocalY(LockSeatY, 0.6f).Ease(Ease.InCubic).Then(EnableKey);
        usedKey.Node.MoveLocalY(usedKey.Node.LocalPosition.Y + drop, 0.6f).Ease(Ease.InCubic);
    }

    public void EnableKey() => usedKey.Enable(true, true);

    public void UpdatePieceShadow(float value) => shadowMaterial?.Color = new Color(1, 1, 1, value);

    private void PlaceKey()
    {
        usedKey.Node.MoveLocalY(KeySeatY, 0.8f).Delay(0.15f).Ease(Ease.InBack).Then(KeyScrewed);
        Play("lvl4PlaceKey");
    }
}
