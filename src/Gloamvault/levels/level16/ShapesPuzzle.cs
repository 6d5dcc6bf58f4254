namespace Gloamvault.Room16;

/// <summary>The lock in the lion's mouth: the cast turns its buttons out, and they turn four fangs to point one way.</summary>
public sealed class ShapesPuzzle : Puzzle
{
    /// <summary>The degrees by which a press turns an element about its own y.</summary>
    public const float Step = -90;

    private const float CastArrivesFrom = -0.35f;
    private const float PaneTurn = 0.8f;

    public required Touchable castTarget;
    public required Node[] elements;

    /// <summary>For each element, where it sinks to, and how a skip turns it.</summary>
    public required Node[] skipPositions;
    public required ButtonShapesPuzzle[] buttons;
    public required Node castShape;
    public required Node controlPane;
    public required Node centerPin;

    public override void Init()
    {
        base.Init();
        canSkip = false;
        foreach (var button in buttons)
            button.Init(this);

        castShape.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == castTarget)
            PlaceCastShape();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        RotateToCorrectPos();
        After(0.5f, SinkElements);
        EnableButtons(false);
        Win();
    }

    public void MouthOpen() => castTarget.Enable(true, true);

    public void OnButtonDown(int buttonIndex)
    {
        EnableButtons(false);
        Play("lvl16PuzzleButtonPress");
        elements[buttonIndex].TurnLocalBy(Vector3.UnitY, Step, 0.25f).Ease(Ease.OutQuad).Then(CheckComplete);
    }

    private void EnableButtons(bool flag)
    {
        foreach (var button in buttons)
            button.Enable(flag);
    }

    private void PlaceCastShape()
    {
        var seat = castShape.LocalPosition;
        castShape.LocalPosition = seat with { Y = CastArrivesFrom };
        castShape.SetActive(true);
        castShape.MoveLocal(seat, 0.45f).Ease(Ease.InQuad).Then(RotateControlPanel);
        Play("lvl16UseCastShape");
    }

    // The buttons take presses once the pane has turned them most of the way out, while it settles and the camera
    // closes in: a press on a button in sight must not fall through to the wall behind.
    private void RotateControlPanel()
    {
        Reframe(1, delay: 0.3f);
        controlPane.TurnLocalBy(Vector3.UnitX, 180, PaneTurn).Ease(Ease.OutQuad);
        After(PaneTurn * 0.6f, ActivatePuzzleControls);
    }

    /// <summary>Whether the buttons are still waiting to be turned out by the cast, rather than busy or done.</summary>
    public bool ButtonsAwaited => !canSkip && !isComplete;

    private void ActivatePuzzleControls()
    {
        canSkip = true;
        EnableButtons(true);
    }

    private void CheckComplete()
    {
        if (buttons.Any(button => button.connectedElementPos != buttons[0].connectedElementPos))
        {
            EnableButtons(true);
            return;
        }

        SinkElements();
        Win();
    }

    private void Win()
    {
        level.Lock(true, 7);
        RotateControlPanel();
        Play("lvl16PuzzleWin");
        After(1, OnPuzzleComplete);
    }

    private void RotateToCorrectPos()
    {
        foreach (var (element, solved) in elements.Zip(skipPositions))
            element.TurnLocalTo(solved.LocalRotation, 0.5f).Delay(0.25f).Ease(Ease.OutQuad);
    }

    private void SinkElements()
    {
        foreach (var (element, solved) in elements.Zip(skipPositions))
            element.MoveLocal(solved.LocalPosition, 0.5f).Ease(Ease.OutQuad);

        centerPin.MoveLocalY(0, 0.5f);
    }

    private void OnPuzzleComplete()
    {
        if (isComplete)
            return;

        level.Lock(false);
        OnComplete(null);
    }
}
