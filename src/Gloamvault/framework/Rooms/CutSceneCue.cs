namespace Gloamvault;

/// <summary>Something that is only for show, such as a move of the camera, timed from the start of a cut scene.</summary>
public sealed class CutSceneCue : Component
{
    public required View cutScene;
    public required float time;
    public required Action action;

    private bool isDue;

    protected override void Update()
    {
        if (cutScene.isOpened && !isDue)
            After(time, action);

        isDue = cutScene.isOpened;
    }
}
