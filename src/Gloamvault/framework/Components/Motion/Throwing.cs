namespace Gloamvault;

/// <summary>Sends a loose part flying: bolts, pins, covers.</summary>
public static class Throwing
{
    /// <summary>
    /// Gives a node a body and one push in its own axes, and takes it away later. From then on it is in the way of no
    /// tap.
    /// </summary>
    public static RigidBody Throw(
        this Node node,
        Vector3 force,
        Vector3 torque,
        float goneAfter,
        ForceMode mode = ForceMode.Force
    )
    {
        var body = node.OnLayer(Layers.IgnoreRays).Get<RigidBody>() ?? node.Add(new RigidBody());
        body.IsKinematic = false;
        body.AddRelativeForce(force, mode);
        body.AddRelativeTorque(torque, mode);
        node.Destroy(goneAfter);
        return body;
    }
}
