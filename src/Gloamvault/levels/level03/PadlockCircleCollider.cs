namespace Gloamvault.Room03;

/// <summary>
/// The padlock's face: a drag anywhere on it turns the ring whose band the press falls in. Until the knob sits in the
/// middle the lock is not live, and a ring pressed then shakes and knocks instead of turning, so that lining up its
/// marks is not mistaken for a try.
/// </summary>
public sealed class PadlockCircleCollider : Component
{
    private const float Reach = 50;
    private const int KnobLayerMask = 1 << 15;

    public Rotator? currentRotator;
    public required Rotator[] rotators;

    /// <summary>The glow round the knob's bare socket, flashed with a refusal.</summary>
    public Node? emptySocket;

    /// <summary>The borders of the rings' bands, in this node's units.</summary>
    public float[] radiuses = [0, 0.9f, 1.2f, 1.4f, 1.95f];

    public Rotator? GetClosestRotator(float radius)
    {
        if (!rotators[0].isEnabled && radius < radiuses[1])
            return rotators[1];

        for (var i = 0; i < rotators.Length; i++)
        {
            if (radiuses[i] < radius && radius < radiuses[i + 1])
                return rotators[i];
        }

        return null;
    }

    protected override void OnPress()
    {
        // The band is judged where the ray meets the face: the knob's box reaches past its round edge at the corners,
        // so a press on the ring round it only goes to the knob when it falls inside the knob's own band.
        var ray = Camera.Main!.ScreenToRay(Input.PointerPosition);
        var radius = ray.HitsPlane(Node.Position, Node.Forward, out var onFace)
            ? Node.ToLocal(onFace).AsVector2().Length()
            : float.MaxValue;
        if (radius < radiuses[1] && Physics.Raycast(ray, out var hit, Reach, KnobLayerMask))
            currentRotator = hit.Collider!.Node.GetInParent<Rotator>();
        else if (Physics.Raycast(ray, out _, Reach, Layers.AllMask))
            currentRotator = GetClosestRotator(radius);

        if (currentRotator is { isEnabled: true } ring && !rotators[0].isEnabled)
        {
            currentRotator = null;
            Refusal.Refuse(ring.Node);
            FlashSocket();
            return;
        }

        currentRotator?.Press();
    }

    private void FlashSocket()
    {
        if (emptySocket is null)
            return;

        emptySocket.CancelTweens();
        emptySocket.SetActive(true);
        emptySocket.LocalScale = Vector3.One;
        emptySocket.Scale(1.05f, 0.2f).Ease(Ease.OutQuad).PingPong(4).Then(() => emptySocket.SetActive(false));
    }

    protected override void OnRelease(bool over)
    {
        if (currentRotator is null)
            return;

        currentRotator.Release();
        currentRotator = null;
    }
}
