namespace Gloamvault.Room16;

/// <summary>Sends the temple's stones, covers and pins flying.</summary>
internal static class Throws
{
    /// <summary>
    /// Gives a node a body and one blow in its own axes. From then on it is in the way of no tap, and at the
    /// end it dwindles away.
    /// </summary>
    public static void Throw(this Node node, Vector3 impulse, Vector3 torque, float goneAfter)
    {
        var body = node.OnLayer(Layers.IgnoreRays).Add(new RigidBody());
        body.AddRelativeForce(impulse, ForceMode.Impulse);
        body.AddRelativeTorque(torque, ForceMode.Impulse);
        node.Dwindle(goneAfter);
    }
}
