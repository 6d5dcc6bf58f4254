namespace Gloamvault.Room04;

/// <summary>A push button of the disk stack: it sinks under the finger, and its glow says whether it will work.</summary>
public sealed class RotateDiskButton : BaseComponent
{
    public enum ButtonType
    {
        Up = 0,
        Down = 1,
        Rotate = 2,
    }

    private const float Sink = 0.1f;

    public RotatingDiskPuzzle main = null!;
    public ButtonType type;
    public required Node inner;
    public Color activeColor;
    public Color inactiveColor;
    public Vector3 originScale;
    public bool isButtonStateEnable = true;

    public override void Init()
    {
        base.Init();
        originScale = Node.LocalScale;
    }

    public void EnableButtonState(bool flag)
    {
        isButtonStateEnable = flag;
        if (inner.Get<MeshRenderer>()?.Material is not { } glow)
            return;

        inner.Animate(() => glow.Emission, flag ? activeColor : inactiveColor, 0.15f, c => glow.Emission = c);
    }

    protected override void OnPress()
    {
        if (!Utils.IsPointerOverUIObject())
            Push();
    }

    /// <summary>Works the button as a finger would, also for a tap on the chosen disk itself.</summary>
    public void Push()
    {
        // A dark button is held by a disk, which shakes with it, so that the player sees what stands in the way.
        if (!isButtonStateEnable)
        {
            main.Refuse(this);
            return;
        }

        main.OnButtonDown(this);
        Level.instance?.HintEvent(this);
        Node.CancelTweens();
        Node.LocalScale = originScale - new Vector3(Sink, 0, Sink);
        SoundEngine.instance.PlaySound("lvl2WheelButton", 1, 0);
    }

    protected override void OnRelease(bool over) => Node.Scale(originScale, 0.15f).Ease(Ease.OutQuad);
}
