namespace Gloamvault.Room12;

/// <summary>A ball fired by a ship's cannon, spent by the first thing that it meets.</summary>
public sealed class ShipCannonBall : Component
{
    /// <summary>The tag of a tower's powder store.</summary>
    public const string HitZoneTag = "collisionElement";

    /// <summary>The tag of a tower's masonry.</summary>
    public const string BlockTag = "block";

    private const float BlastSize = 3;

    public CannonView? main;
    public required Node exploder;
    public required ParticleSystem smokeTrail;
    public required ParticleSystem explosion;
    public bool hasAlreadyHit;

    public void Init(CannonView view) => main = view;

    public void HitBigCannon()
    {
        Node.Require<RigidBody>().IsKinematic = false;
        HideBall();
        explosion.Play();
    }

    public void Explode()
    {
        exploder.SetActive(true);
        exploder.Scale(BlastSize, 0.01f);
        HideBall();
        explosion.Play();
    }

    public void HideBall()
    {
        smokeTrail.Stop();
        Node.Get<MeshRenderer>()?.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other) => Meet(other);

    protected override void OnCollisionEnter(Collision collision) => Meet(collision.Other);

    private void Meet(Collider other)
    {
        if (hasAlreadyHit)
            return;

        hasAlreadyHit = true;
        if (other.Node.Tag == HitZoneTag)
            main?.CollapseTower();
        else if (other.Node.Tag == BlockTag)
            HitBigCannon();
    }
}
