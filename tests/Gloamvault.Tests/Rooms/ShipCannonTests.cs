/*
 * Tests a ship's cannon built by hand from bare nodes. The constructor lays out a deck with a
 * tower and a cannon that holds that tower, then calls Init, so both theories start from a cannon
 * ready to use. One theory sends it a drag and reads the angles it aims for; the other launches a
 * ball at trigger zones and looks at what became of the tower. xUnit makes a new instance for each
 * case, so a fallen tower or a turned barrel does not carry over.
 */
using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>Aiming a ship's cannon, and what a fired ball may hit.</summary>
public sealed class ShipCannonTests : WorldTest
{
    private readonly Node deck;
    private readonly CannonView cannon;
    /// <summary>
    /// Starts inactive, so finding it active later can only come from the tower's fall.
    /// </summary>
    private readonly Node ruin;

    public ShipCannonTests()
    {
        Room12Rig.Hush("lvl12HitEnemy", Refusal.Sound);
        deck = Node.Create("Deck");
        Node Part(string name) => deck.Child(name);
        // Kinematic bodies ignore gravity, so the tower does not drop before a test acts.
        RigidBody Body(string name) => Part(name).Add(new RigidBody { IsKinematic = true });
        ruin = deck.Child("Ruin", active: false);

        var tower = Part("Tower")
            .Add(
                new Tower
                {
                    bricks = [Body("Brick")],
                    cannon = Body("Gun"),
                    towerPlatform = Body("Platform"),
                    ballTemplate = new("EnemyBall", node => node),
                    shootEffect = Part("Flash").Add(new ParticleSystem()),
                    ruin = ruin,
                }
            );
        cannon = deck.Add(
            new CannonView
            {
                lever = Part("Lever").Add(new Touchable()),
                cannon = Part("Barrel"),
                ballTemplate = new("Ball", Ball),
                fireCannonEffect = Part("Muzzle").Add(new ParticleSystem()),
                reloadBall = Part("Reload"),
                reloadBallTarget = Part("Breech"),
                cap = Part("Cap"),
                handle = Part("Handle"),
                cannonDrag = Part("Aim").Add(new DragArea()),
                cannonControllers = [Part("Yaw").Add(new DragRotator()), Part("Pitch").Add(new DragRotator())],
                tower = tower,
                reloadArm = Part("Arm"),
                armClamps = [],
                armParent = deck,
                cannonInner = Part("Inner"),
                recoilPos = Part("Recoil"),
                towerColliders = [],
            }
        );
        cannon.Init();
    }

    // The barrel rests at the store's elevation, 5.5 degrees, and rises at a third of the rate that it traverses.
    [Theory]
    [InlineData(false, 100, 0, -6, 5.5f)]
    [InlineData(false, -100, 0, 0, 5.5f)]
    [InlineData(true, -100, 0, -6, 5.5f)]
    [InlineData(false, 1000, 0, -50, 5.5f)]
    [InlineData(false, -100, -30, 0, 6.1f)]
    [InlineData(false, 0, -200, 0, 8)]
    [InlineData(true, 0, 30, 0, 4.9f)]
    [InlineData(false, 0, 1000, 0, -8)]
    public void ADragAimsTheBarrelWithinItsRange(bool reversed, float x, float y, float yaw, float pitch)
    {
        cannon.isReversed = reversed;
        // Yaw moves 0.06 degrees per unit of x and pitch 0.02 per unit of y, against the sign of
        // the drag: y = -30 gives 5.5 + 0.6 = 6.1. Past the range an angle stops at its limit: x =
        // 1000 asks for -60 and gets -50. Reversal flips yaw alone, so y = 30 still lowers the
        // barrel to 4.9.
        cannon.ReceiveComponentEvent(cannon.cannonDrag, ComponentEventType.Update, new Vector3(x, y, 0));

        // Read without stepping the world, so these are the angles asked for, not those reached.
        // Index 0 is yaw and 1 is pitch, in the order the constructor lists them.
        Assert.Equal(yaw, cannon.cannonControllers[0].targetAngle, 3);
        Assert.Equal(pitch, cannon.cannonControllers[1].targetAngle, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABallIsSpentByTheFirstThingItMeets(bool pastSomethingElse, bool towerFalls)
    {
        // The rigging lacks the hit tag and lies nearer, so it must use up the ball before the
        // powder store can count.
        if (pastSomethingElse)
            Zone("Rigging", 1, "");
        Zone("PowderStore", 2, ShipCannonBall.HitZoneTag);

        // No shot is fired here, so the test itself ties the ball to the cannon and gives it its
        // speed.
        var ball = cannon.ballTemplate.Instantiate(deck);
        ball.Init(cannon);
        cannon.currentBall = ball;
        ball.Node.Require<RigidBody>().Velocity = new(20, 0, 0);
        // At 20 units a second this allows 10 units of flight, ample for a zone at 2.
        Wait(0.5f);

        Assert.True(ball.hasAlreadyHit);
        Assert.Equal(towerFalls, cannon.towerCollapsed);
        // The stump's broken top shows only once the drums above it have gone.
        Assert.Equal(towerFalls, ruin.IsActive);
    }

    private void Zone(string name, float x, string tag)
    {
        var zone = deck.Child(name, at: new(x, 0, 0)).Add(new BoxCollider { Size = new(0.2f, 1, 1), IsTrigger = true });
        zone.Node.Tag = tag;
    }

    private static ShipCannonBall Ball(Node node)
    {
        // With gravity off, the ball keeps to the straight line on which the zones lie.
        node.Add(new SphereCollider { Radius = 0.1f });
        node.Add(new RigidBody { UseGravity = false });
        return node.Add(
            new ShipCannonBall
            {
                exploder = node.Child("Blast", active: false),
                smokeTrail = node.Child("Smoke").Add(new ParticleSystem()),
                explosion = node.Child("Burst").Add(new ParticleSystem()),
            }
        );
    }
}
