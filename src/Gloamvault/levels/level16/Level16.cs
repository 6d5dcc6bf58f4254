namespace Gloamvault.Room16;

/// <summary>The temple: wake the golem to cast a key, drop the lion's jaw, and set the lock in its mouth.</summary>
public sealed class Level16 : Level
{
    public required SnakePuzzle snakePuzzle;
    public required SnakeHeadView snakeHeadView;
    public required MouthPinView mouthPinView1;
    public required MouthPinView mouthPinView2;
    public required ShapesPuzzle shapesPuzzle;
    public required SunPuzzle sunPuzzle;
    public required HiddenStatueView hiddenStatueView;
    public required MouthOpenCutScene mouthOpenCutScene;
    public required GolemCutScene golemCutScene;
    public required MeltedElementView meltedElementView;
    public required OpenMainDoorCutScene mainDoorCutScene;

    // These look after themselves, and the story never hears of them.
    public required VaseView vaseView;
    public required StoneWallView stoneWallView;
    public required Touchable redGemPickup;

    public bool pin1Out;
    public bool pin2Out;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        EnableWithZone(shapesPuzzle, false);
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == snakePuzzle)
            WakeSnake();
        else if (view == sunPuzzle)
            WakeGolem();
        else if (view == golemCutScene)
            FollowGolem(data as string);
        else if (view == mouthPinView1 || view == mouthPinView2)
            NotePinOut(view);
        else if (view == shapesPuzzle)
            OpenMainDoor();
    }

    /// <summary>Drops the jaw, once neither pin holds it.</summary>
    public void OpenMouth()
    {
        if (!pin1Out || !pin2Out)
            return;

        // The jaw drops in the mouth's own close-up, not in a cut scene of its own, so that the cast can go into the
        // socket the moment the player sees it: a drop made while a cut scene plays would be lost.
        EnableWithZone(shapesPuzzle, true);
        OpenView(shapesPuzzle.id, delay: 0.25f);
        mouthOpenCutScene.StartCutScene();
        shapesPuzzle.MouthOpen();
    }

    private void WakeSnake()
    {
        EnableView(snakePuzzle.id, false, false);

        // From now on the disks' tap zone leads to the head.
        snakeHeadView.interactable = snakePuzzle.interactable;
        snakeHeadView.interactable!.reactionId = $"{snakeHeadView.id}";

        // The joined snake is held in view for a moment before the camera goes to its head.
        OpenView(snakeHeadView.id, delay: 0.8f);
        Lock(true, 2);
        snakeHeadView.OpenMouth(open: true, instant: false);
    }

    private void WakeGolem()
    {
        EnableWithZone(hiddenStatueView, false);
        OpenView(golemCutScene.id, delay: 1);
        golemCutScene.StartCutScene();
    }

    private void FollowGolem(string? moment)
    {
        if (moment == GolemCutScene.Melting)
            meltedElementView.MeltGoldenPyramid();
        else if (moment == GolemCutScene.Finished)
            EnableWithZone(meltedElementView, true);
    }

    private void NotePinOut(View pinView)
    {
        pin1Out |= pinView == mouthPinView1;
        pin2Out |= pinView == mouthPinView2;
        EnableView(pinView.id, false, false);
        if (pin1Out != pin2Out)
            mouthOpenCutScene.SagOnOnePin();
        OpenMouth();
    }

    private void OpenMainDoor()
    {
        EnableWithZone(shapesPuzzle, false);
        exit!.Show(true);
        OpenView(mainDoorCutScene.id, delay: 0.75f);
        mainDoorCutScene.StartCutScene();
        After(3, EnableExitInteractable);
    }

    private void EnableWithZone(View view, bool flag) => EnableView(view.id, flag, true);
}
