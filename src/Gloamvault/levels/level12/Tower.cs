namespace Gloamvault.Room12;

/// <summary>An enemy tower risen from the cloud. Its gun fires at the ship now and then until a ship's ball fells it.</summary>
public sealed class Tower : Component
{
    private const float BrickLife = 10;
    private const float GunSpin = 12;
    private static readonly Vector3 GunTorque = new(0, 1200, 0);
    private static readonly Vector3 GunPush = new(300, 0, 0);

    public required RigidBody[] bricks;

    /// <summary>
    /// How many of the lowest drums stand when it falls: a broken stump, smoking, says from every camera that this
    /// tower is down, while the other still stands whole.
    /// </summary>
    public int stump;
    public required RigidBody cannon;
    public required RigidBody towerPlatform;
    public required Template<Node> ballTemplate;
    public Node? currentBall;
    public required ParticleSystem shootEffect;
    public bool cannonDestroyed;
    public CannonView? cannonView;

    /// <summary>Where the enemy's shots fall; the last is never chosen.</summary>
    public Node[] aimPositions = [];

    /// <summary>Seconds of an enemy ball's flight.</summary>
    public float cannonVelocity = 2;
    public float shootIntervalMin = 15;
    public float shootIntervalMax = 25;

    public void Init(CannonView main)
    {
        Physics.IgnoreCollisions([.. bricks.SelectMany(brick => brick.Node.GetAllInChildren<Collider>())]);
        cannonView = main;
    }

    public void ShootBall()
    {
        if (cannonDestroyed || aimPositions.Length == 0)
            return;

        var ball = ballTemplate.Instantiate(Node);
        var target = GetAimPos();
        ball.Move(target, cannonVelocity).Ease(Ease.OutQuad).Then(() => FallsShort(target));
        shootEffect.Play();
        Level.instance?.Shake(0.5f, 0.5f);
        SoundEngine.instance.PlaySound("lvl12EnemyShoot");
        ball.Destroy(cannonVelocity * 1.1f);
        currentBall = ball;
        After(Rng.Range(shootIntervalMin, shootIntervalMax), ShootBall);
    }

    public Vector3 GetAimPos() => aimPositions[Rng.Range(0, aimPositions.Length - 1)].Position;

    public void OnShootComplete() { }

    /// <summary>A plume thrown up where the enemy's shot plunges into the cloud below the ship.</summary>
    public ParticleSystem? plume;

    /// <summary>Rises from the cloud where the tower stood, once it has fallen.</summary>
    public ParticleSystem? ruinSmoke;

    /// <summary>The stump's broken top, shown as the drums above it fall away.</summary>
    public Node? ruin;

    // Every enemy shot falls short into the cloud: seen and heard to, it reads as fire that cannot reach the ship,
    // and so as a foe to silence rather than a danger.
    private void FallsShort(Vector3 where)
    {
        if (cannonDestroyed || plume is null)
            return;

        plume.Node.Position = where;
        plume.Play();
        SoundEngine.instance.PlaySound("lvl12EnemyFallsShort");
    }

    public void Collapse()
    {
        if (currentBall.Exists())
            currentBall.Destroy();

        Cancel(ShootBall);
        towerPlatform.IsKinematic = false;
        foreach (var brick in bricks[stump..])
        {
            brick.IsKinematic = false;
            brick.Node.Destroy(BrickLife);
        }

        cannonDestroyed = true;
        ruinSmoke?.Play();
        ruin?.SetActive(true);
        cannon.IsKinematic = false;
        cannon.MaxAngularVelocity = GunSpin;
        cannon.AddRelativeTorque(GunTorque);
        cannon.AddRelativeForce(GunPush);
        cannon.Node.Destroy(BrickLife);
    }
}
