namespace Gloamvault;

/// <summary>The tutorial's hand: it comes down on a spot, acts out a gesture, and starts again.</summary>
public sealed class TutorialArrow : Component
{
    public enum ArrowType
    {
        Tap,
        Rotate,
        Slide,

        /// <summary>From an item in the bar to a thing in the room.</summary>
        Use,
        Swipe,
        UIButton,
    }

    public const float RaisedScale = 2.6f;
    public const float PressedScale = 1.5f;

    /// <summary>How far a curved gesture's control points hang below its ends, in world units.</summary>
    private const float Sag = 0.2f;

    /// <summary>An upright hand on the item bar would hang off the screen, so it reaches in from the side.</summary>
    private const float SidewaysTurn = 95;
    private const float PressDelay = 0.2f;
    private const float PressTime = 0.6f;
    private const float Pressed = PressDelay + PressTime;
    private const float FadeInTime = 0.3f;
    private const float FadeOutTime = 0.15f;

    /// <summary>The visible hand, which scales and fades while this node moves.</summary>
    public required CanvasGroup pointer;
    public ArrowType currentAnimation;

    /// <summary>World positions, but for the start of a Use or a UIButton, which is a point on the screen.</summary>
    public Vector3 startPos;
    public Vector3 endPos;

    /// <summary>How long the stroke of a moving gesture takes, in seconds.</summary>
    public float animationSpeed = 0.8f;
    public bool active;

    private readonly Vector2[] path = new Vector2[4];
    private float elapsed;

    /// <summary>Whether the hand travels, or only presses.</summary>
    public bool HasStroke => currentAnimation is not (ArrowType.Tap or ArrowType.UIButton);

    private float Lifted => Pressed + (HasStroke ? animationSpeed : 0);

    private Vector2 StartPoint =>
        currentAnimation switch
        {
            ArrowType.Use or ArrowType.UIButton => startPos.AsVector2(),
            ArrowType.Swipe => path[0],
            _ => Utils.WorldToCanvasPosition(startPos),
        };

    public void ActivateArrow(Vector3 start, Vector3 end, ArrowType anim)
    {
        HideArrow();
        (active, startPos, endPos, currentAnimation) = (true, start, end, anim);
        path[0] = Utils.WorldToCanvasPosition(start);
        path[1] = Utils.WorldToCanvasPosition(start - Sag * Vector3.UnitY);
        path[2] = Utils.WorldToCanvasPosition(end - Sag * Vector3.UnitY);
        path[3] = Utils.WorldToCanvasPosition(end);
        pointer.Node.LocalRotation = Rotations.About(Vector3.UnitZ, anim == ArrowType.Use ? SidewaysTurn : 0);
        elapsed = 0;
        Node.SetActive(true);
        Pose();
    }

    public void HideArrow()
    {
        active = false;
        Node.SetActive(false);
    }

    /// <summary>The point on the screen that the stroke passes at a share of its time.</summary>
    public Vector2 PointAt(float t)
    {
        if (currentAnimation is not (ArrowType.Rotate or ArrowType.Swipe))
            return Vector2.Lerp(StartPoint, Utils.WorldToCanvasPosition(endPos), t);

        var rest = 1 - t;
        return rest * rest * (rest * path[0] + 3 * t * path[1]) + t * t * (3 * rest * path[2] + t * path[3]);
    }

    // Posed by the clock and not by tweens, since it repeats for as long as the player is idle.
    protected override void LateUpdate()
    {
        elapsed = (elapsed + Time.Delta) % (Lifted + FadeOutTime);
        Pose();
    }

    private void Pose()
    {
        var press = Maths.InverseLerp(PressDelay, Pressed, elapsed);
        pointer.Node.LocalScale = new Vector3(float.Lerp(RaisedScale, PressedScale, press));
        pointer.Alpha =
            Maths.InverseLerp(PressDelay, PressDelay + FadeInTime, elapsed)
            - Maths.InverseLerp(Lifted, Lifted + FadeOutTime, elapsed);
        Place(HasStroke && elapsed > Pressed ? PointAt(Maths.InverseLerp(Pressed, Lifted, elapsed)) : StartPoint);
    }

    private void Place(Vector2 point) => Node.Position = new Vector3(point, 0);
}
