/*
 * Builds the two pointers, each with its node switched off at first, and returns the component
 * added to that node. The hint's arrow gets its looping motion here from an Animator, while the
 * hand is only laid out, with its canvas group on the inner Pointer node.
 */
namespace Gloamvault;

/// <summary>The two things that point into the room: the hint's arrow and the tutorial's hand.</summary>
internal static class Pointers
{
    private const float Beat = 1.1f;

    /// <summary>How far the arrow's tip hovers over its target, at the least and at the most.</summary>
    private const float LowHover = 22;
    private const float HighHover = 52;

    public static HintArrow HintArrow(Node parent)
    {
        var node = parent.Element("HintArrow");
        var carried = node.Image("Carried", null, color: Color.White.WithAlpha(0.85f));
        carried.Node.SetActive(false);
        var ring = node.Image("Ring", RoomEmblems.Ring);
        var arrow = node.Image("Arrow", Emblems.Arrow, new(0, LowHover));

        // The arrow rises from 22 to 52 in the first half of the beat and is back by its end. The
        // ring grows from 0.3 to 1.2 and fades to nothing in the same 1.1 seconds, so its jump
        // back to small is not seen.
        var beckon = node.Add(new Animator()).State("beckon").Loop(Beat);
        beckon.Move(arrow.Node).To(Beat / 2, new(0, HighHover, 0)).Back(Beat);
        beckon.Scale(ring.Node).From(new(0.3f)).To(Beat, new(1.2f), Ease.OutCubic);
        beckon.Value(() => ring.Alpha, alpha => ring.Alpha = alpha).To(Beat, 0, Ease.InQuad);

        node.SetActive(false);
        // BlocksRays is off so that the arrow does not take the taps meant for what it points at.
        return node.Add(new HintArrow { group = node.Add(new CanvasGroup { BlocksRays = false }), carried = carried });
    }

    public static TutorialArrow TutorialHand(Node parent)
    {
        var node = parent.Element("TutorialArrow");
        var pointer = node.Element("Pointer");
        pointer.Image("Ring", RoomEmblems.Ring, size: new(48));
        pointer.Image("Hand", Emblems.Hand, size: Emblems.Hand.Size * 0.8f).Node.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(20));

        node.SetActive(false);
        return node.Add(new TutorialArrow { pointer = pointer.Add(new CanvasGroup()) });
    }
}
