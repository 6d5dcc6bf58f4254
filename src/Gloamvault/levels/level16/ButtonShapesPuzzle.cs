namespace Gloamvault.Room16;

/// <summary>A button of the lock in the lion's mouth. It keeps count of how its fang stands.</summary>
public sealed class ButtonShapesPuzzle : Component
{
    public const int Orientations = 4;

    /// <summary>Which of the puzzle's elements it turns.</summary>
    public required int index;
    public required int connectedElementPos;
    public bool isEnabled;

    private ShapesPuzzle main = null!;

    public void Init(ShapesPuzzle puzzle) => main = puzzle;

    public void Enable(bool flag) => isEnabled = flag;

    public void UpdatePos() => connectedElementPos = (connectedElementPos + 1) % Orientations;

    protected override void OnPress()
    {
        // A click on a window must not press a button behind it.
        if (Utils.IsPointerOverUIObject())
            return;

        // Before the cast turns the pane out a press is answered, so that the buttons read as waiting, not dead.
        if (!isEnabled)
        {
            if (main.ButtonsAwaited)
                Refusal.Refuse(Node);
            return;
        }

        main.OnButtonDown(index);
        UpdatePos();
    }
}
