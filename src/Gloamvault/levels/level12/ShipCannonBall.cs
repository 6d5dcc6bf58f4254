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

    /// <summary>Brick dust where a ball strikes the masonry, big enough to be seen from the cannon.</summary>
    public ParticleSystem? missPuff;

    /// <summary>How far past the tower's axis a ball may fly before it is given up as wide.</summary>
    private const float PastTower = 6;

    private Vector3 muzzle;

    public void Init(CannonView view)
    {
        main = view;
        muzzle = Node.Position;
    }

    public void HitBigCannon()
    {
        Node.Require<RigidBody>().IsKinematic = false;
        HideBall();
        explosion.Play();
        // A miss on the tower is seen and heard from the cannon, so that the player knows where the shot went.
        if (missPuff is not null)
        {
            missPuff.Node.SetParent(Node.Parent);
            missPuff.Play();
            missPuff.Node.Destroy(PuffLife);
        }

        SoundEngine.instance.PlaySound("lvl12HitTower");
    }

    private const float PuffLife = 4;

    // A ball that passes the tower by whistles off into the cloud.
    protected override void Update()
    {
        if (hasAlreadyHit || main is null)
            return;

        var axis = main.tower.Node.Position - muzzle;
        var flown = Node.Position - muzzle;
        var reach = new Vector2(axis.X, axis.Z).Length();
        if (new Vector2(flown.X, flown.Z).Length() > reach + PastTower)
        {
            hasAlreadyHit = true;
            SoundEngine.instance.PlaySound("lvl12ShotWide");
        }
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
