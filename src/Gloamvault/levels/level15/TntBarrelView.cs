namespace Gloamvault.Room15;

/// <summary>The powder barrel: a lit candle on its fuse blows the rubble from the door, and the hoard sky-high.</summary>
public sealed class TntBarrelView : View
{
    public const float FuseTime = 2.9f;
    public static readonly Vector3 CandleAtFuse = new(-1.134f, 2.697f, 1.428f);

    private const float SpawnHeight = 0.8f;
    private const float DebrisLife = 10;
    private const float ThrownDamping = 6;
    private const float BlastAirTime = 0.35f;

    /// <summary>For how long a force that is applied once acts on a piece of unit mass.</summary>
    private const float PushTime = 0.02f;

    public required Touchable candleTarget;
    public required Node litCandle;
    public required ParticleSystem sparks;
    public required ParticleSystem explosion;
    public required Animator stonesSinking;
    public required Node cable;
    public required Debris plankPrefab;
    public required Debris coinPrefab;
    public required Debris brickPrefab;
    public required Debris[] diamondPrefabs;
    public required Node[] objectsToDisable;
    public required Node chestTop;
    public required Node padlock;
    public required Node chestBottom;
    public required Node fireCup;

    /// <summary>Its z points up.</summary>
    public required Node explodeOrigin;
    public required Node chestExplodeOrigin;

    private float spawnRadius = 1;
    private float explosionForce = 200;
    private float explosionRadius = 10;
    private float upwardsModifier = 1;

    private float ContentScale => arMode ? Settings.instance.arContentScale.X : 1;

    public override void Init()
    {
        base.Init();
        sparks.Node.SetActive(false);
    }

    public override void ActivateARMode()
    {
        if (arMode)
            return;

        base.ActivateARMode();
        spawnRadius *= ContentScale;
        explosionForce *= ContentScale;
        explosionRadius *= ContentScale;
        upwardsModifier *= ContentScale;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != candleTarget)
            return;

        OnAction(null);
        litCandle.MoveLocal(CandleAtFuse, 1).Ease(Ease.OutCubic);
        litCandle.TurnLocalBy(Vector3.UnitX, 60, 1).Ease(Ease.OutCubic).Then(LightUpCable);
        Play("lvl15LightTnt");
    }

    private void LightUpCable()
    {
        litCandle.SetActive(false);
        sparks.Node.SetActive(true);
        Utils.ActivateParticle(sparks, true);
        After(FuseTime, Explode);
    }

    private void Explode()
    {
        level.Shake(2.3f, 2);
        Play("lvl15ExplodeTNT", volume: 0.5f);
        sparks.Node.Destroy();
        stonesSinking.Enabled = true;
        foreach (var intact in objectsToDisable)
            intact.SetActive(false);

        explosion.Play();
        ThrowDebris();
        BlowChestApart();
    }

    private void ThrowDebris()
    {
        AddExplosionObject(plankPrefab, 10);
        AddExplosionObject(coinPrefab, 600);
        AddExplosionObject(brickPrefab, 20);
        for (var i = 0; i < 10; i++)
            AddExplosionObject(diamondPrefabs[Rng.Range(0, diamondPrefabs.Length)], Rng.Range(1, 3));
    }

    private void BlowChestApart()
    {
        chestTop.Require<DragRotator>().Enable(false, false);
        padlock.Require<Animator>().Enabled = false;
        AddRigidbody(chestTop, 0.6f);
        AddRigidbody(chestBottom, 0.6f);
        AddRigidbody(padlock, 0.4f);
        AddRigidbody(fireCup, 0.2f);
        After(BlastAirTime, FallFreely);
    }

    /// <summary>The pieces are too many to be bodies, so each is thrown as the blast would throw one.</summary>
    private void AddExplosionObject(Debris kind, int count)
    {
        var centre = explodeOrigin.Position - upwardsModifier * Vector3.UnitY;
        for (var i = 0; i < count; i++)
        {
            var (u, v) = (Rng.Range(-spawnRadius, spawnRadius), Rng.Range(-spawnRadius, spawnRadius));
            var offset = Vector3.Transform(new Vector3(u, v, SpawnHeight * ContentScale), explodeOrigin.Rotation);
            var place = explodeOrigin.Position + offset;
            var speed = explosionForce * PushTime * (1 - offset.Length() / explosionRadius);
            kind.Throw(place, (place - centre).Normalized() * speed);
        }
    }

    /// <summary>
    /// The chest's parts and the lamp are thrown hard, but the blast's own air takes most of their speed at once, so
    /// that they are seen to tumble and fall on the beach, and not to be gone from sight before the smoke clears.
    /// </summary>
    private void AddRigidbody(Node target, float mass)
    {
        var shape = target.Child("Body");
        shape.Layer = Layers.IgnoreRays;
        shape.Add(
            new BoxCollider
            {
                Size = new(0.22f),
                Center = 0.1f * Vector3.UnitY,
                Role = ColliderRole.Solid,
            }
        );
        ExplodeObject(target.Add(new RigidBody { Mass = mass, Damping = ThrownDamping }), chestExplodeOrigin);
    }

    /// <summary>Out of the blast, they fall as things fall.</summary>
    private void FallFreely()
    {
        foreach (var part in new[] { chestTop, chestBottom, padlock, fireCup })
            if (part.Exists() && part.Get<RigidBody>() is { } body)
                body.Damping = 0;
    }

    private void ExplodeObject(RigidBody body, Node origin)
    {
        body.IsKinematic = false;
        body.AddExplosionForce(explosionForce, origin.Position, explosionRadius, upwardsModifier * body.Mass);
        body.Node.Dwindle(DebrisLife);
    }
}
