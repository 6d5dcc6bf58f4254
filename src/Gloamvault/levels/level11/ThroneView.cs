namespace Gloamvault.Room11;

/// <summary>
/// The shell game on the throne. The button shows the three balls' numerals, caps them and shuffles them; the player
/// sets the dials below to the numerals in their new places and presses again. Right, the throne transforms; wrong,
/// the button flashes red and the balls go home carrying the numerals shuffled there.
/// </summary>
public sealed class ThroneView : Puzzle
{
    /// <summary>The button's local y at rest, and pressed.</summary>
    public const float ButtonUp = 0;
    public const float ButtonDown = -0.004f;

    /// <summary>Local z of the part that slides out under the throne once it is solved.</summary>
    public const float UnderThroneOut = 0.376f;

    public const float ShowTime = 4;
    public const float CloseTime = 0.3f;

    /// <summary>Seconds that every shuffle takes, at most.</summary>
    public const float ShuffleTime = 3.4f;

    /// <summary>From the solve to the transform.</summary>
    public const float TransformDelay = 3.8f;

    /// <summary>
    /// Where a hint taps a dial: on its face, low enough that the arrow above leaves the peeking ball's numeral seen.
    /// </summary>
    private static readonly Vector3 DialHintSpot = new(0, -0.03f, 0);

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Amber = new(1, 0.75f, 0.3f);

    public required ThroneNumber[] numbers;
    public required ThroneBall[] balls;
    public required Animator ballsAnimator;
    public required Animator throne;
    public required Node underThrone;
    public Node[] gears = [];
    public required Touchable startButton;
    public required MeshRenderer buttonRenderer;
    public Material buttonMaterial = null!;
    public Color buttonColor;
    public Color buttonEmission;
    public bool shuffleBalls = true;

    /// <summary>The eye and the tick beside the button: lit, each says what the next press does.</summary>
    public MeshRenderer[] modeLamps = [];
    private Material[] lampMaterials = [];
    private Color[] lampColors = [];

    public readonly string[] romanNumbers = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];
    public readonly int[] initialCorrect = [2, 4, 9];

    /// <summary>For each shuffle, entry i is the ball that ends at home place i.</summary>
    public readonly int[][] shuffles =
    [
        [2, 0, 1],
        [1, 2, 0],
        [2, 1, 0],
    ];
    public int currentShuffle = -1;

    /// <summary>The leaves shut before the game, left then right, until the wings spread; each swings out on its hinge.</summary>
    public Node[] shutters = [];

    /// <summary>Where a hint about the button points: the button, or the first dial still to be set.</summary>
    public Node? hintSpot;

    /// <summary>The ball whose cap a hint has lifted, or -1.</summary>
    private int peeking = -1;

    public override void Init()
    {
        base.Init();
        foreach (var number in numbers)
            number.Init(this);
        foreach (var (i, ball) in balls.Index())
        {
            ball.Init(this);
            ball.UpdateNumber(initialCorrect[i], GetRomanNumber(initialCorrect[i]));
        }

        hintSpot = startButton.Node.Find(Level.HintLocation);
        buttonMaterial = buttonRenderer.Material;
        buttonColor = buttonMaterial.GetColor("_Color");
        buttonEmission = buttonMaterial.GetColor("_EmissionColor");
        lampMaterials = [.. modeLamps.Select(lamp => lamp.Material)];
        lampColors = [.. lampMaterials.Select(material => material.GetColor("_EmissionColor"))];
        ThroneRevealed(false);
    }

    public string GetRomanNumber(int n) => romanNumbers[n];

    /// <summary>Uncovered, the button glows a few times, as the wings' scene comes to rest on it, asking to be pressed.</summary>
    public void ThroneRevealed(bool flag)
    {
        EnableNumbers(flag);
        startButton.Enable(flag, true);
        LightLamp(flag ? ShowLamp : -1);
        if (!flag)
            return;

        buttonRenderer.Node.Value(0, 1, 0.5f, UpdateReadyButton).PingPong(6).Delay(3.2f);
        foreach (var (i, shutter) in shutters.Index())
            shutter.TurnLocalBy(Vector3.UnitY, i == 0 ? 105 : -105, 1.2f).Delay(1.2f).Ease(Ease.InOutCubic);
    }

    public void EnableNumbers(bool flag)
    {
        foreach (var number in numbers)
            number.Enable(flag);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != startButton)
            return;

        startButton.Node.MoveLocalY(ButtonDown, 0.1f);
        buttonRenderer.Node.CancelTweens();
        UpdateReadyButton(0);
        LightLamp(-1);
        if (shuffleBalls)
        {
            shuffleBalls = false;
            ShowNumbers();
        }
        else
        {
            shuffleBalls = true;
            EnableNumbers(false);
            OpenBalls(true);
            CheckComplete();
        }
    }

    public void ShowNumbers()
    {
        OpenBalls(true);
        Play("lvl11NumbersRandomize");
        After(ShowTime, CloseBalls);
    }

    public void CloseBalls()
    {
        OpenBalls(false);
        After(CloseTime, ShuffleBalls);
    }

    public void ShuffleBalls()
    {
        currentShuffle = Rng.Range(0, shuffles.Length);
        ballsAnimator.SetInteger("shuffle", currentShuffle);
        After(ShuffleTime, BallsShuffled);
    }

    /// <summary>The balls stand still: the button glows a few times, asking for the dials to be checked.</summary>
    public void BallsShuffled()
    {
        // A rising chime as the balls come to rest: their numerals are now to be set on the dials in their new places.
        Play("lvl11DialsReady");
        LightLamp(CheckLamp);
        AimHint();
        ActivateButton();
        buttonRenderer.Node.Value(0, 1, 0.5f, UpdateReadyButton).PingPong(6).Delay(0.2f);
    }

    public void ActivateButton() =>
        startButton.Node.MoveLocalY(ButtonUp, 0.1f).Then(() => startButton.Enable(true, true));

    /// <summary>Dial i must show the numeral of the ball that now stands at place i.</summary>
    public void CheckComplete()
    {
        var ids = shuffles[currentShuffle];
        var wrong = numbers.Index().Any(dial => dial.Item.numberIndex != balls[ids[dial.Index]].currentNumber);
        if (wrong)
        {
            // The verdict comes at once, with the balls' numerals and the wrong sound: each dial turns green under the
            // ball it names and red under one it misses, so that a miss never looks like the numerals being shown again.
            // The button's red flash follows.
            buttonRenderer
                .Node.Value(0, 1, 0.1f, UpdateWrongButton)
                .PingPong(6)
                .Delay(1.1f)
                .Then(OnWrongCombination);
            Play("lvl11WrongNumbers");
            LightLamp(CheckLamp, Red);
            foreach (var (i, dial) in numbers.Index())
            {
                var right = dial.numberIndex == balls[ids[i]].currentNumber;
                dial.ShowVerdict(right);
                if (!right)
                    Shudder.Start(dial.Node, 0.1f);
            }
        }
        else if (!isComplete)
            OnComplete(null);
    }

    public void OnWrongCombination()
    {
        foreach (var dial in numbers)
            dial.ShowVerdict(null);
        LightLamp(ShowLamp);
        OpenBalls(false);
        After(0.2f, ActivateButton);
        After(0.3f, ResetBalls);
    }

    /// <summary>The balls go home; each home place keeps the numeral that stood there after the shuffle.</summary>
    public void ResetBalls()
    {
        ballsAnimator.SetInteger("shuffle", -1);
        ballsAnimator.SetTrigger("reset");
        var ids = shuffles[currentShuffle];
        var snapshot = ids.Select(id => balls[id].currentNumber).ToArray();
        foreach (var (i, ball) in balls.Index())
            ball.UpdateNumber(snapshot[i], GetRomanNumber(snapshot[i]));
        EnableNumbers(true);
        AimHint();
    }

    /// <summary>The first dial that does not yet name the ball above it, while the button waits to check; else -1.</summary>
    public int DialToSet() =>
        shuffleBalls || currentShuffle < 0 || isComplete
            ? -1
            : Array.FindIndex(
                numbers,
                dial => dial.numberIndex != balls[shuffles[currentShuffle][Array.IndexOf(numbers, dial)]].currentNumber
            );

    /// <summary>
    /// Once the balls are shuffled the next step is a dial, not the button: a hint about the button points at the
    /// first dial still wrong and lifts the cap of the ball above it, which shows where the code comes from.
    /// </summary>
    public void AimHint()
    {
        var dial = DialToSet();
        hintSpot?.Position = dial < 0 ? startButton.Node.Position : numbers[dial].Node.ToWorld(DialHintSpot);
        if (level.hint?.component != startButton)
            return;

        Peek(dial < 0 ? -1 : shuffles[currentShuffle][dial]);
        level.UpdateHint();
    }

    /// <summary>Heard when a hint ends: a cap lifted for it closes again.</summary>
    public void HintEnded() => Peek(-1);

    /// <summary>A dial has flipped to another numeral.</summary>
    public void DialSet() => AimHint();

    private void Peek(int ball)
    {
        if (ball == peeking)
            return;

        if (peeking >= 0)
            balls[peeking].Open(false);
        peeking = ball;
        if (ball >= 0)
        {
            balls[ball].Open(true);
            Play("lvl11NumbersRandomize");
        }
    }

    public const int ShowLamp = 0;
    public const int CheckLamp = 1;

    /// <summary>The lamp lit, or -1 for none.</summary>
    public int LitLamp { get; private set; } = -1;

    /// <summary>Lights one lamp, amber unless told, and darkens the other.</summary>
    public void LightLamp(int lit, Color? color = null)
    {
        LitLamp = lit;
        foreach (var (i, material) in lampMaterials.Index())
            material.SetColor("_EmissionColor", i == lit ? (color ?? Amber) * 0.9f : lampColors[i]);
    }

    public void UpdateWrongButton(float progress)
    {
        buttonMaterial.SetColor("_Color", Color.Lerp(buttonColor, Red, progress));
        buttonMaterial.SetColor("_EmissionColor", Color.Lerp(buttonEmission, Red, progress));
    }

    public void UpdateReadyButton(float progress)
    {
        buttonMaterial.SetColor("_Color", Color.Lerp(buttonColor, Amber, progress));
        buttonMaterial.SetColor("_EmissionColor", Color.Lerp(buttonEmission, Amber, progress));
    }

    public void UpdateCorrectButton(float progress)
    {
        buttonMaterial.SetColor("_Color", Color.Lerp(buttonColor, Green, progress));
        buttonMaterial.SetColor("_EmissionColor", Color.Lerp(buttonEmission, Green, progress));
    }

    public void ShowGears(bool show)
    {
        foreach (var gear in gears)
            gear.SetActive(show);
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        ShowGears(true);
        LightLamp(CheckLamp, Green);
        buttonRenderer.Node.Value(0, 1, 0.1f, UpdateCorrectButton).PingPong(5);
        underThrone.MoveLocalZ(UnderThroneOut, 3).Delay(0.3f).Ease(Ease.OutCubic);
        After(TransformDelay, TransformThrone);
        Play("lvl11NumbersWin");
    }

    public void TransformThrone()
    {
        throne.SetTrigger("transform");
        level.Shake(2, 3);
    }

    public override void SkipPuzzle()
    {
        if (!canSkip)
            return;

        base.SkipPuzzle();
        ballsAnimator.SetInteger("shuffle", -1);
        ballsAnimator.SetTrigger("reset");
        EnableNumbers(false);
        CancelCalls();
        OnComplete(null);
    }

    /// <summary>A cap that a hint has lifted is open already and stays so.</summary>
    private void OpenBalls(bool flag)
    {
        foreach (var (i, ball) in balls.Index())
            if (i != peeking)
                ball.Open(flag);
        peeking = -1;
    }
}
