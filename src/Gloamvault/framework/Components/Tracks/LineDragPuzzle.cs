namespace Gloamvault;

/// <summary>A close-up of a network of grooves, whose piece begins at the start of the first.</summary>
public class LineDragPuzzle : View
{
    public required Line[] lines;
    public required DragObject dragObject;

    public override void Init()
    {
        base.Init();
        foreach (var line in lines)
            line.Init();

        dragObject.SetLines(lines);
        dragObject.PutOnLine(lines[0], onEnd: false);
    }

    protected override void OnStart() => Init();
}
