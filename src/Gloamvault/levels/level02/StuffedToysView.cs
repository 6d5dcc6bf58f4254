namespace Gloamvault.Room02;

/// <summary>
/// The rabbit and the masked doll, which trade the chair and the cage as the player walks round. The knife opens the
/// rabbit and frees a winding key; three straps hold the doll's mask, and the key wound in its back opens its jaw on the
/// medallion.
/// </summary>
public sealed class StuffedToysView : View
{
    /// <summary>The winding key enters the doll from this local height.</summary>
    public const float KeyEntersFromY = 0.00114f;

    private const float WoundAt = 0.65f;

    /// <summary>One tooth of the key's ratchet, in degrees, each heard as it is passed.</summary>
    private const float KeyTooth = 30;

    public const string KeyClick = "lvl2WindKeyClick";
    public const string KeyWound = "lvl2WindKeyWound";
    public const string ToysSwapped = "lvl2ToysSwap";
    private const float StrapTurn = 20;
    private const float BiteTime = 0.6f;

    public required Touchable knifeTarget;
    public required Touchable windingKeyTarget;
    public required Touchable windingKeyPickup;
    public required Touchable medallionPickup;
    public required Touchable mouthTap;

    [ReadsProgress]
    public required Rotator keyRot;
    public required Node windingKey;
    public required Node faceMask;
    public required Node lowerJaw;
    public required Node upperTeeth;
    public required Node upperTeethOpen;
    public Vector3 upperTeethStartPos;
    public Vector3 upperTeethStartRot;
    public required Animator cutAnim;

    /// <summary>The dropped knife, shown slitting the seam down to this pose and then drawn out.</summary>
    public Node? cuttingKnife;
    public Vector3 knifeCutTo;
    public required Animator babyAnimator;
    public required Touchable[] faceMaskStraps;
    public required Vector3[] strapsRotDirections;
    public int strapsUnlatched;
    public int lowerJawRotDistance = 50;
    public bool keyWinded;
    private int keyTeeth;
    public required Node windingKeyHiddenPos;
    public Vector3 windingKeyShownPos;
    public required Vector3 maskFallDirection;
    public required Vector3 maskTorqueDirection;
    public required Node[] babyEyes;
    public required Color activeColor;
    public required Color inactiveColor;
    public StuffedToysController? toysController;

    /// <summary>Puffs of dust on the seat and in the cage, for a trade of the toys that happens in sight.</summary>
    public ParticleSystem[] swapPuffs = [];

    public override void Init()
    {
        base.Init();
        var key = windingKeyPickup.Node;
        key.SetActive(false);
        windingKeyShownPos = key.LocalPosition;
        key.LocalPosition = windingKeyHiddenPos.LocalPosition;
        (upperTeethStartPos, upperTeethStartRot) = (upperTeeth.LocalPosition, upperTeeth.LocalEuler);
        keyRot.Enable(false, true);
        windingKeyTarget.Enable(false, true);
        windingKeyPickup.Enable(false, true);
        medallionPickup.Enable(false, true);
        mouthTap.Enable(false, true);
        toysController = Node.Get<StuffedToysController>();
        toysController?.Init();
        if (toysController is { } controller)
            controller.swapped = ShowToysSwapped;
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        maskFallDirection *= Settings.instance.arContentScale.X;
        toysController?.cameraTransform = AR.instance.m_camera.Node;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == windingKeyTarget)
            PlaceWindingKey();
        else if (component == keyRot && evt == ComponentEventType.Update)
            OnKeyUpdate();
        else if (component == keyRot && evt == ComponentEventType.Start)
            keyDragFrom = keyRot.targetAngle;
        else if (component == keyRot && evt == ComponentEventType.Stop)
            OnKeyReleased();
        else if (component == knifeTarget)
        {
            CutRabbit();
            level.OpenView(id);
        }
        else if (component == mouthTap)
            SnapJaws();
        else if (component is Touchable strap && Array.IndexOf(faceMaskStraps, strap) is var index and >= 0)
            UnlatchStrap(index);
    }

    public void PlaceWindingKey()
    {
        mouthTap.Enable(false, true);
        babyAnimator.Enabled = false;
        var home = windingKey.LocalPosition;
        windingKey.LocalPosition = home with { Y = KeyEntersFromY };
        windingKey.SetActive(true);
        windingKey.MoveLocal(home, 0.65f).Ease(Ease.InQuad).Then(OnKeyPlaced);
        Play("lvl2SmallKeyPlug");
    }

    public void OnKeyUpdate()
    {
        var f = keyRot.currentAngle / keyRot.minAngle;
        var d = lowerJawRotDistance;
        lowerJaw.LocalEuler = new(d - f * d, 0, -180);
        upperTeeth.LocalPosition = upperTeethStartPos - (upperTeethStartPos - upperTeethOpen.LocalPosition) * f;
        upperTeeth.LocalEuler = upperTeethStartRot - (upperTeethStartRot - upperTeethOpen.LocalEuler) * f;
        var teeth = (int)(keyRot.currentAngle / -KeyTooth);
        if (teeth > keyTeeth && !keyWinded)
            Play(KeyClick);
        keyTeeth = Math.Max(keyTeeth, teeth);
        if (keyWinded || keyRot.targetAngle > WoundAt * keyRot.minAngle)
            return;

        keyWinded = true;
        Play(KeyWound);
        keyRot.Enable(false, true);
        keyRot.targetAngle = keyRot.minAngle;
        After(0.25f, LoosenMedallion);
    }

    private float keyDragFrom;

    // The ratchet lets the key turn one way only: a drag or a tap that has not wound it is refused, seen and heard.
    private void OnKeyReleased()
    {
        if (!keyWinded && Math.Abs(keyRot.targetAngle - keyDragFrom) < 1)
            Refusal.Refuse(windingKey.Parent!);
    }

    public void CutRabbit()
    {
        cutAnim.Start("cutRabitAnim");
        Play("lvl2TearStuffedToy");
        if (cuttingKnife is { } knife)
        {
            var drawnOut = knifeCutTo + new Vector3(0, 0.15f, 0);
            knife.SetActive(true);
            knife.MoveLocal(knifeCutTo, 0.5f).Delay(0.1f).Ease(Ease.InOutQuad);
            knife.MoveLocal(drawnOut, 0.25f).Delay(0.6f).Ease(Ease.InQuad).Then(() => knife.SetActive(false));
        }
        // The key rises as soon as the flap has swung open, so a tap on the open hole finds it, not an empty hole.
        After(1.5f, OnCutComplete);
    }

    public void SnapJaws()
    {
        mouthTap.Enable(false, true);
        babyAnimator.Enabled = true;
        babyAnimator.Start("babySnap");
        Play("lvl2DollBite");
        EnableEyes(true);
        After(BiteTime, OnSnapComplete);
    }

    public void UnlatchStrap(int index)
    {
        strapsUnlatched++;
        faceMaskStraps[index].Node.TurnLocalBy(strapsRotDirections[index], StrapTurn, 0.25f).Ease(Ease.OutBack);
        if (strapsUnlatched == faceMaskStraps.Length)
        {
            OnAllStrapsRemoved();
            Play("lvl2UnstrapMaskBabyBite");
        }
        else
            Play("lvl2UnstrapMask");
    }

    public void OnCutComplete()
    {
        var key = windingKeyPickup.Node;
        key.SetActive(true);
        key.MoveLocal(windingKeyShownPos, 0.5f).Ease(Ease.InQuad);
        // Takeable as soon as it is seen rising: a tap on it then must not be refused.
        EnableWindingKeyPickup();
    }

    /// <summary>How long the toys take to fly between the seat and the cage.</summary>
    public const float FlightTime = 1.8f;

    /// <summary>
    /// The toys have traded places, behind the chair or for a hint: each is seen to hop out of its old place and fly
    /// in an arc to the other's, with a puff of dust where it leaves and where it lands, so that the doll on the seat
    /// and the rabbit in the cage are seen to arrive, not found there.
    /// </summary>
    public void ShowToysSwapped()
    {
        Play(ToysSwapped);
        PlayPuffs();
        if (toysController is not { } toys)
            return;

        toys.Seen();

        var dollOnSeat = toys.currentToy == toys.baby;
        Fly(
            toys.baby,
            dollOnSeat ? toys.babyCagePos : toys.babyChairPos,
            dollOnSeat ? toys.babyChairPos : toys.babyCagePos
        );
        Fly(
            toys.rabbit,
            dollOnSeat ? toys.rabbitChairPos : toys.rabbitCagePos,
            dollOnSeat ? toys.rabbitCagePos : toys.rabbitChairPos
        );
        After(FlightTime, PlayPuffs);
    }

    private void PlayPuffs()
    {
        foreach (var puff in swapPuffs)
            puff.Play();
    }

    private static void Fly(Node toy, Node from, Node to)
    {
        var (start, end) = (from.LocalPosition, to.LocalPosition);
        var (turnFrom, turnTo) = (from.LocalRotation, to.LocalRotation);
        var lift = 0.6f + 0.3f * Vector3.Distance(start, end);
        toy.CancelTweens();
        toy.Value(
                0f,
                1f,
                FlightTime,
                t =>
                {
                    toy.LocalPosition = Vector3.Lerp(start, end, t) + new Vector3(0, lift * MathF.Sin(MathF.PI * t), 0);
                    toy.LocalRotation = Quaternion.Slerp(turnFrom, turnTo, t);
                }
            )
            .Ease(Ease.InOutQuad);
    }

    public void EnableWindingKeyPickup() => windingKeyPickup.Enable(true, true);

    public void EnableMedallionPickup() => medallionPickup.Enable(true, true);

    /// <summary>How far the medallion springs out from the throat once the doll is wound, free to be taken.</summary>
    public static readonly Vector3 MedallionSpring = new(0, 0.02f, 0);

    // The wound doll lets the medallion go: it springs forward off the throat and swings, with a click, so that it is
    // seen to have come free.
    private void LoosenMedallion()
    {
        var medallion = medallionPickup.Node;
        medallion.MoveLocal(medallion.LocalPosition + MedallionSpring, 0.35f).Ease(Ease.OutBack);
        medallion.TurnLocalBy(Vector3.UnitX, 14, 0.35f).Ease(Ease.OutBack);
        Play("lvl2SmallKeyPlug");
        // Within reach once it has come to rest, where it then hops as anything to be taken does.
        After(0.4f, EnableMedallionPickup);
    }

    public void OnAllStrapsRemoved()
    {
        mouthTap.Enable(true, true);
        faceMask.SetParent(Node);
        faceMask.Require<BoxCollider>().Enabled = true;
        var body = faceMask.Require<RigidBody>();
        body.IsKinematic = false;
        body.AddRelativeForce(maskFallDirection, ForceMode.Acceleration);
        body.AddRelativeTorque(maskTorqueDirection, ForceMode.Acceleration);
        body.Destroy(2);
        level.Lock(true, 2);
        After(1, EnabeKeyTarget);
    }

    public void EnabeKeyTarget() => windingKeyTarget.Enable(true, true);

    public void OnKeyPlaced() => keyRot.Enable(true, true);

    public void EnableEyes(bool enable)
    {
        var target = enable ? activeColor : inactiveColor;
        foreach (var eye in babyEyes)
        {
            var material = eye.Require<MeshRenderer>().Material;
            eye.CancelTweens();
            eye.Value(material.Color, target, enable ? 0.05f : 0.5f, colour => material.Color = colour);
        }
    }

    public void OnSnapComplete()
    {
        EnableEyes(false);
        mouthTap.Enable(true, true);
        babyAnimator.Enabled = false;
    }
}
