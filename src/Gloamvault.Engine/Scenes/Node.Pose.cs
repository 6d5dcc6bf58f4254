namespace Gloamvault.Engine;

// Space is left-handed: x right, y up, z forward.
public sealed partial class Node
{
    private Matrix4x4 worldMatrix;
    private bool poseIsStale = true;
    private int poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set => ChangePose(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => ChangePose(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => ChangePose(ref field, value);
    } = Vector3.One;

    /// <summary>Degrees, applied z, then x, then y, and read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set =>
            LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>How long this node's own axes are in the world.</summary>
    public Vector3 WorldScale => AxisLengths(WorldMatrix);

    public Vector3 Right => ToWorldDirection(Vector3.UnitX);

    public Vector3 Up => ToWorldDirection(Vector3.UnitY);

    public Vector3 Forward => ToWorldDirection(Vector3.UnitZ);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateFromQuaternion(LocalRotation)
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return worldMatrix;
        }
    }

    /// <summary>From the world into this node's frame; all zero while the node is scaled to nothing.</summary>
    public Matrix4x4 InverseWorldMatrix => Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : default;

    /// <summary>Differs from its last reading whenever this node or an ancestor has moved since.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, InverseWorldMatrix);

    /// <summary>Turns a direction into the world's frame; its length is kept.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves along this node's own axes, by world distances.</summary>
    public void Translate(Vector3 offset) => Position += ToWorldDirection(offset);

    /// <summary>Turns at once about one of this node's own axes.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.About(axis, degrees));

    /// <summary>Turns at once by Euler degrees in this node's own frame.</summary>
    public void Rotate(Vector3 euler) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.FromEuler(euler));

    /// <summary>Points this node's z axis at a world point.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        if (target != Position)
            Rotation = Rotations.Looking(target - Position, up);
    }

    private static Vector3 AxisLengths(in Matrix4x4 matrix) =>
        new(matrix.X.AsVector3().Length(), matrix.Y.AsVector3().Length(), matrix.Z.AsVector3().Length());

    private void TakeWorldPose(Vector3 position, Quaternion rotation, in Matrix4x4 world)
    {
        Position = position;
        Rotation = rotation;
        var lengths = AxisLengths(world * Parent!.InverseWorldMatrix);
        LocalScale = Vector3.CopySign(lengths, LocalScale);
    }

    private void ChangePose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
    }

    private void InvalidatePose()
    {
        // A stale node's descendants are stale already.
        if (poseIsStale)
            return;

        poseIsStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }

    private void RefreshPose()
    {
        if (!poseIsStale)
            return;

        worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        poseVersion++;
        poseIsStale = false;
    }
}
