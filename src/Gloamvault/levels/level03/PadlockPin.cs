namespace Gloamvault.Room03;

/// <summary>A spring pin in the padlock's rim: in while a tooth holds it, out on its spring otherwise.</summary>
public sealed class PadlockPin : Component
{
    private const float Travel = 0.3f;

    public bool isIn = true;
    public bool unlocked;
    public Vector3 inPos;
    public Vector3 outPos;

    /// <summary>The pin's right points into the lock, and its parent has no turn, so the world right serves.</summary>
    public void Init()
    {
        inPos = Node.LocalPosition;
        outPos = Node.LocalPosition - Travel * Node.Right;
    }

    public void Toggle(bool flag)
    {
        if (isIn == flag)
            return;

        isIn = flag;
        Node.CancelTweens();
        Node.MoveLocal(flag ? inPos : outPos, 0.1f).Ease(Ease.OutCubic);
        if (flag)
            SoundEngine.instance.PlaySound("lvl3RotatorTurn", 1, 0);
    }

    public void Lock(bool flag) => unlocked = flag;
}
