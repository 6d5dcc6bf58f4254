namespace Gloamvault;

/// <summary>The way out of a room: the cat that walks through it, and the camera's tour behind her.</summary>
public sealed class Exit : Component
{
    /// <summary>Seconds that the cat takes to face the door, before she walks.</summary>
    public const float TurnTime = 0.15f;

    /// <summary>Seconds of her walk to <see cref="catFinalPosition"/>, at an even pace.</summary>
    public const float WalkTime = 3;
    private static readonly Vector3 FacingTheDoor = new(0, -90, 0);

    /// <summary>The colour of the flash that ends the room.</summary>
    public required Color bloomColor;

    /// <summary>The stops of the tour: at least one, and none of them among the room's own views.</summary>
    public required View[] preFinalViews;

    /// <summary>Seconds at each stop.</summary>
    public required float[] finalViewDelays;
    public required View finalView;
    public required Animator cat;
    public required Node catFinalPosition;

    /// <summary>How many stops have been visited.</summary>
    public int index;

    public void Init() => InitCameras();

    public void InitCameras()
    {
        foreach (var stop in preFinalViews)
            stop.InitCameras();

        finalView.InitCameras();
    }

    public View GetNextView() => preFinalViews[index++];

    /// <summary>The time to spend at the stop that <see cref="GetNextView"/> last gave.</summary>
    public float GetViewDelay() => finalViewDelays[index - 1];

    public bool IsViewFinal() => index == preFinalViews.Length;

    public void OnLevelDoorOpen() => cat.Node.SetActive(true);

    public void Show(bool show) => Node.SetActive(show);

    public void StartExitAnimation()
    {
        cat.SetTrigger(Cat.WalkIn);
        cat.Node.TurnLocalTo(FacingTheDoor, TurnTime);
        cat.Node.MoveLocal(catFinalPosition.LocalPosition, WalkTime).Delay(TurnTime);
    }
}
