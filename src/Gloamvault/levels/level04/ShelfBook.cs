namespace Gloamvault.Room04;

/// <summary>One book of the shelf: a press pulls it out along local x, or pushes it back in.</summary>
public sealed class ShelfBook : Component, IPuzzlePart
{
    public const float PullDistance = 0.3f;
    private const float MoveTime = 0.4f;

    public Puzzle main = null!;
    public bool isOut;
    public int outDirection = 1;
    public Vector3 inPos;
    public Vector3 outPos;
    public bool busy;

    public void Init(Puzzle puzzle)
    {
        main = puzzle;
        inPos = Node.LocalPosition;
        outPos = inPos + new Vector3(PullDistance, 0, 0);
        if (isOut)
            Node.LocalPosition = outPos;
    }

    public void Pull(bool flag)
    {
        if (isOut == flag)
            return;

        isOut = flag;
        busy = true;
        Node.MoveLocal(flag ? outPos : inPos, MoveTime).Ease(Ease.OutCubic).Then(OnMoved);
        SoundEngine.instance.PlaySound(flag ? "lvl4BookPull" : "lvl4BookPush", 1, 0);
        main.OnUpdate(this);
    }

    public void OnMoved() => busy = false;

    /// <summary>A press while the book still slides is not taken, and says so with a clack: it is under way.</summary>
    protected override void OnPress()
    {
        if (!busy)
            Pull(!isOut);
        else
            SoundEngine.instance.PlaySound(Refusal.Sound);
    }
}
