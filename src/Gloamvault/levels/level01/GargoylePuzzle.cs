namespace Gloamvault.Room01;

/// <summary>
/// The maze in a gargoyle's base: two stone rings between a start track below and an end track above. Once the missing
/// ring is set in, the key is dragged up along whatever grooves join; the rings are turned to join them while the key
/// is off them. A key above <see cref="SolvedAbove"/> bursts the gargoyle.
/// </summary>
public sealed class GargoylePuzzle : Puzzle
{
    /// <summary>Heights of the key's target in the world that bound the start track, the lower and the upper ring.</summary>
    public const float StartTrackTop = 0.8f,
        LowerRingFoot = 0.81f,
        LowerRingTop = 1.1f,
        UpperRingFoot = 1.11f,
        UpperRingTop = 1.52f;
    public const float SolvedAbove = 1.65f;

    /// <summary>A ring has four positions; the fifth snap angle is the first again.</summary>
    public const int Positions = 4;

    /// <summary>In augmented reality both rings turned to this position solve the maze.</summary>
    public const int ARSolvedPosition = 2;
    public const float RingStartY = -0.2f;
    private const float RingPlaceTime = 0.65f;
    private const float StillMovingSpeed = 0.15f;

    /// <summary>The empty seat's rims breathe, dimming to this share and back, so they read as waiting, not as trim.</summary>
    private const float SeatDimmest = 0.25f;
    private const float SeatBreath = 1.1f;
    private bool seatBreathes;

    public required Touchable pinTarget;
    public List<Line> lines = [];
    public required DragObject dragObject;

    /// <summary>The lower ring, then the upper.</summary>
    public required DragRotator[] rotators;
    public DragRotator? currentRot;
    public required PathHolder[] pathHoldersUp;
    public required PathHolder[] pathHoldersDown;
    public PathHolder? upperPathHolder;
    public PathHolder? bottomPathHolder;
    public required Node missingRing;

    /// <summary>The glowing rims round the ring's empty seat, which go as the ring is set in it.</summary>
    public Node? emptySeat;
    public required Line[] linesStart;
    public required Line[] linesRot1;
    public required Line[] linesRot2;
    public required Line[] linesEnd;
    public int currentSection;
    public bool ringIsPlaced;
    public required Node skipPos;

    /// <summary>Glints where two grooves have come to meet.</summary>
    public required ParticleSystem jointGlint;

    /// <summary>The key's own glints, while it is free to be dragged.</summary>
    public required ParticleSystem keyGlint;

    private const int JointGlints = 8;

    /// <summary>
    /// The key's drawn bead, which nudges up its groove and back until first taken hold of, so that it shows that it is
    /// to be pushed up, and which way.
    /// </summary>
    public Node? keyBead;
    private const float NudgeHeight = 0.035f;
    private const float NudgeTime = 0.45f;

    /// <summary>The key has been set at the foot of the track.</summary>
    private bool keyOnTrack;

    private DragRotator LowerRing => rotators[0];
    private DragRotator UpperRing => rotators[1];

    /// <summary>A ring that is held, or has not come to rest on its snapped angle.</summary>
    private bool RingsMoving => rotators.Any(static ring => ring.dragging || !ring.isTargetReached);

    public override void Init()
    {
        base.Init();
        missingRing.SetActive(false);
        dragObject.Enable(false, true);
        canSkip = false;
        UpdateHints();
        BreatheSeat();
    }

    /// <summary>One endless tween for all the seat's glowing rims, ended as the ring goes in.</summary>
    private void BreatheSeat()
    {
        if (seatBreathes || emptySeat is not { } seat || seat.Find("Rims") is not { } rims)
            return;

        seatBreathes = true;
        var glows = rims.GetAllInChildren<MeshRenderer>().Select(glow => (glow, glow.Color)).ToArray();
        seat.Value(
                1,
                SeatDimmest,
                SeatBreath,
                share =>
                {
                    foreach (var (glow, lit) in glows)
                        glow.Color = lit * share;
                }
            )
            .Ease(Ease.InOutSine)
            .PingPong();
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        canSkip = true;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component is DragRotator ring && Array.IndexOf(rotators, ring) >= 0)
        {
            if (evt == ComponentEventType.Start)
                dragObject.Enable(false, true);
            else if (evt == ComponentEventType.Finish)
                UpdateDragPath(ring);
            else if (evt == ComponentEventType.Snap)
                PlayStoneRotateSound();
        }
        else if (component == dragObject)
        {
            if (evt == ComponentEventType.Start)
            {
                StopNudging();
                After(Shudder.Duration, ReadGrooves);
            }
            else if (evt == ComponentEventType.Snap)
                OnDragObjectSnap();
        }
        else if (component == pinTarget)
            PlaceRing();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        dragObject.Enable(false, false);
        dragObject.Node.LocalPosition = skipPos.LocalPosition;
        OnPuzzleComplete();
    }

    public void PlaceRing()
    {
        var home = missingRing.LocalPosition;
        missingRing.LocalPosition = home with { Y = RingStartY };
        missingRing.SetActive(true);
        emptySeat?.CancelTweens();
        emptySeat?.SetActive(false);
        missingRing.MoveLocal(home, RingPlaceTime).Ease(Ease.InQuad).Then(OnRingPlaced);
        canSkip = true;
        Play("lvl1PlaceKeyInGargoyle");
        if (arMode)
            CheckARSkip();
    }

    public void OnRingPlaced()
    {
        if (arMode)
            return;

        ringIsPlaced = true;
        BuildPath();
        ShowJoins(LowerRing);
        keyGlint.Play();
        keyBead?.MoveLocalY(NudgeHeight, NudgeTime).Ease(Ease.InOutSine).PingPong();
        UpdateHints();
    }

    /// <summary>
    /// The key takes its grooves from the rings as it is taken hold of. A ring refused a moment before may still be
    /// shaking then, and the bent grooves would stop the key short of the next ring for the whole drag; read again
    /// once any shake has died away, they are where the rings rest.
    /// </summary>
    private void ReadGrooves()
    {
        foreach (var line in dragObject.lines)
            line.UpdateLinePoints();
    }

    private void StopNudging()
    {
        keyBead?.CancelTweens();
        keyBead?.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The hint names the next real step: the empty seat while the ring is missing, then whichever ring still breaks
    /// the way, and last the key.
    /// </summary>
    public void UpdateHints()
    {
        var lowerOpen = LowerRing.snapPosition % Positions == ARSolvedPosition;
        var upperOpen = UpperRing.snapPosition % Positions == ARSolvedPosition;
        LowerRing.hintEnabled = ringIsPlaced && !lowerOpen;
        UpperRing.hintEnabled = ringIsPlaced && lowerOpen && !upperOpen;
        dragObject.hintEnabled = ringIsPlaced && lowerOpen && upperOpen;
    }

    /// <summary>A click and a glint at each end of a ring's groove that meets the groove beside it.</summary>
    public void ShowJoins(DragRotator ring)
    {
        var lower = pathHoldersDown[LowerRing.snapPosition % Positions];
        var upper = pathHoldersUp[UpperRing.snapPosition % Positions];
        var meets =
            ring == LowerRing
                ? new (bool Meets, Node At)[]
                {
                    (ringIsPlaced && lower.transitonToStart, lower.lines[0].p0),
                    (lower.transitionsUp.Contains(upper.index), lower.lines[^1].p1),
                }
                :
                [
                    (upper.transitionsDown.Contains(lower.index), upper.lines[0].p0),
                    (upper.transitonToEnd, upper.lines[^1].p1),
                ];
        var any = false;
        foreach (var (joined, at) in meets)
        {
            if (!joined)
                continue;
            jointGlint.Node.Position = at.Position;
            jointGlint.Emit(JointGlints);
            any = true;
        }

        if (any)
            Play("lvl1GroovesMeet");
    }

    /// <summary>A ring has come to rest: its groove in that position becomes the one the key may use.</summary>
    public void UpdateDragPath(DragRotator rot)
    {
        currentRot = rot;
        rot.snapPosition %= Positions;
        if (rot == LowerRing)
            linesRot1 = pathHoldersDown[rot.snapPosition].lines;
        else
            linesRot2 = pathHoldersUp[rot.snapPosition].lines;
        BuildPath();
        ShowJoins(rot);
        UpdateHints();
    }

    public void PlayStoneRotateSound()
    {
        Play("lvl1TurnStone");
        if (arMode && missingRing.IsActive)
            CheckARSkip();
    }

    public void CheckARSkip()
    {
        if (isComplete)
            return;
        if (rotators.All(static ring => ring.snapPosition % Positions == ARSolvedPosition))
            SkipPuzzle();
    }

    /// <summary>
    /// Lays the key's track through every piece that joins the one it is on. Nothing is laid while either ring still
    /// turns, for its position and its groove would not yet agree: the ring that comes to rest last lays it.
    /// </summary>
    public void BuildPath()
    {
        if (!ringIsPlaced || isComplete || RingsMoving)
            return;

        lines = [];
        bottomPathHolder = pathHoldersDown[LowerRing.snapPosition % Positions];
        upperPathHolder = pathHoldersUp[UpperRing.snapPosition % Positions];
        var joinedUp = bottomPathHolder.transitionsUp.Contains(upperPathHolder.index);
        var joinedDown = upperPathHolder.transitionsDown.Contains(bottomPathHolder.index);
        var (toStart, toEnd) = (bottomPathHolder.transitonToStart, upperPathHolder.transitonToEnd);
        switch (currentSection)
        {
            case 1:
                if (toStart)
                    AddToLinesList(linesStart);
                AddToLinesList(linesRot1);
                if (joinedUp)
                {
                    AddToLinesList(linesRot2);
                    if (toEnd)
                        AddToLinesList(linesEnd);
                }
                break;
            case 2:
                if (joinedDown)
                {
                    if (toStart)
                        AddToLinesList(linesStart);
                    AddToLinesList(linesRot1);
                }
                AddToLinesList(linesRot2);
                if (toEnd)
                    AddToLinesList(linesEnd);
                break;
            default:
                AddToLinesList(linesStart);
                if (toStart)
                {
                    AddToLinesList(linesRot1);
                    if (joinedUp)
                    {
                        AddToLinesList(linesRot2);
                        if (toEnd)
                            AddToLinesList(linesEnd);
                    }
                }
                break;
        }

        dragObject.SetLines([.. lines]);
        if (!keyOnTrack)
        {
            keyOnTrack = true;
            dragObject.PutOnLine(lines[0], false);
        }

        dragObject.Enable(true, true);
    }

    /// <summary>Appends grooves, bridged from the head of the last one laid to the foot of the first one added.</summary>
    public void AddToLinesList(Line[]? linesToAdd)
    {
        if (linesToAdd is not { Length: > 0 })
            return;

        foreach (var line in linesToAdd)
            line.Init();
        if (lines.Count > 0)
        {
            var bridge = new Line { p0 = linesToAdd[0].p1, p1 = lines[^1].p0 };
            bridge.Init();
            lines.Add(bridge);
        }

        lines.AddRange(linesToAdd);
    }

    public int GetCurrentSection() =>
        dragObject.targetPosition.Y switch
        {
            <= StartTrackTop => 0,
            >= LowerRingFoot and <= LowerRingTop => 1,
            >= UpperRingFoot and <= UpperRingTop => 2,
            _ => 3,
        };

    public void OnDragObjectSnap()
    {
        currentSection = GetCurrentSection();
        LowerRing.Enable(currentSection != 1, true);
        UpperRing.Enable(currentSection != 2, true);
        if (dragObject.targetPosition.Y > SolvedAbove)
            OnPuzzleComplete();
        if (dragObject.velocity.Length() > StillMovingSpeed)
            Play("lvl1MoveKeyUp");
    }

    public void OnPuzzleComplete()
    {
        if (isComplete)
            return;

        OnComplete(null);
        StopNudging();
        keyGlint.Stop();
        foreach (var ring in rotators)
            ring.Enable(false, true);
        dragObject.Enable(false, true);
    }

    /// <summary>True when the last groove laid ends where the first of these begins.</summary>
    public bool CheckIfPathsAreConnected(Line[] linesToAdd) => lines[^1].p1 == linesToAdd[0].p0;

    public bool CheckIfSectionsAreConnected(Line[] a, Line[] b) => true;
}
