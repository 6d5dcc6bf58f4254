using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

// The enemy's tower: brick drums that fall apart when the powder store under its guns is hit.
internal static partial class Cannons
{
    private const int Drums = 6;
    private const float DrumHeight = 6;
    private const float TowerRadius = 3;

    /// <summary>The powder store's height in the tower's frame: 4 units above the deck's world height of 0.</summary>
    private const float StoreHeight = 33.48f;
    private const float TowerSinks = 50;

    /// <summary>The drums that stand, broken off under the powder store, once a tower is down.</summary>
    private const int Stump = Drums - 2;

    /// <summary>How far above a tower's foot its ruin smokes: from the broken top of the stump.</summary>
    private const float RuinAbove = Stump * DrumHeight + 1;

    private static ParticleSystem CloudPlume()
    {
        var plume = Particles.Dust(7);
        plume.Color = Color.Hex(0xf0e0d8, 0.85f);
        plume.Spread = 30;
        return plume;
    }

    /// <summary>
    /// Smoke that goes on rising out of the cloud where a tower fell, so that from the ship it is plain which tower is
    /// down and which still stands.
    /// </summary>
    private static ParticleSystem RuinSmoke()
    {
        var smoke = Particles.Smoke(4).Dormant();
        smoke.Prewarm = false;
        smoke.Color = Color.Hex(0x4c4450, 0.55f);
        return smoke;
    }

    /// <summary>A lit slit window in a drum of the given radius, half way up it, with a stone sill and lintel.</summary>
    private static Shape Window(float radius)
    {
        var middle = DrumHeight / 2;
        var light = Shapes.Box(0.45f, 1.6f, 0.2f, bevel: 0).At(0, middle, -radius + 0.02f).In(Surfaces.WindowGlow);
        var frame = Shapes.Box(0.9f, 0.25f, 0.35f).At(0, middle, -radius).Repeat(2, new(0, 1.85f, 0));
        return light + frame.In(Surfaces.Sandstone.Tinted(0x8c7c68));
    }

    /// <summary>
    /// Dark, warm brick with pale stone courses and lit windows, so that far off in the haze each tower still stands
    /// out from the sky as built, and inhabited, not as a pale column.
    /// </summary>
    private static readonly Surface TowerBrick = Surfaces.Brick.Tinted(0x742418);
    private static readonly Surface TowerStone = Surfaces.Sandstone.Tinted(0x6c5c4c);

    /// <summary>How much narrower each drum is than the one under it.</summary>
    private const float DrumTaper = 0.08f;

    private static Tower Tower(RoomBuilder room, int side, int mirror, out Collider store, out Node goal)
    {
        var risen = CannonView.TowerRisen * new Vector3(mirror, 1, 1);
        var tower = room.Content.Child(
            $"Tower{side}",
            at: risen - new Vector3(0, TowerSinks, 0),
            turn: new(0, 45 * mirror, 0)
        );
        var bricks = BrickDrums(tower, side);
        var storeAt = new Vector3(0, StoreHeight, -TowerRadius + 0.3f);
        goal = PowderStore(bricks, storeAt);
        store = HitZone(tower, storeAt);
        var (top, platform, gunNode, gun, flash) = Platform(tower, side, mirror);

        Node[] aims =
        [
            room.Content.Child($"Miss{side}a", at: new(mirror * 7, -18, 3)),
            room.Content.Child($"Miss{side}b", at: new(mirror * 5, -18, -6)),
            room.Content.Child($"Miss{side}c", at: new(0, -18, 10)),
        ];
        var enemyShot = tower.Child("EnemyShot", active: false).Add(Shapes.Ball(0.4f), Surfaces.Iron.Shaded(0.4f));
        tower.SetActive(false);
        return tower.Add(
            new Tower
            {
                bricks = bricks,
                stump = Stump,
                cannon = gun,
                towerPlatform = platform,
                ballTemplate = new(
                    "EnemyBall",
                    node =>
                    {
                        // Fired from the enemy's gun, not from the tower's foot.
                        node.LocalPosition = top.LocalPosition + gunNode.LocalPosition + flash.Node.LocalPosition;
                        node.LooksLike(enemyShot).Child("Trail").Add(Particles.Smoke(0.4f));
                        return node;
                    }
                ),
                shootEffect = flash,
                aimPositions = aims,
                plume = room.Content.Child($"Plume{side}").Add(CloudPlume()),
                ruinSmoke = room
                    .Content.Child($"Ruin{side}", at: risen + new Vector3(0, RuinAbove, 0))
                    .Add(RuinSmoke()),
                ruin = Ruin.Build(
                    bricks[Stump - 1].Node,
                    DrumHeight,
                    TowerRadius - Stump * DrumTaper - 0.25f,
                    TowerBrick,
                    60 + side
                ),
            }
        );
    }

    /// <summary>A part of the tower that balls knock against, and that falls when it is struck down.</summary>
    private static RigidBody Solid(Node node, Vector3 size, Vector3 centre)
    {
        node.OnLayer(Layers.IgnoreRays)
            .Add(
                new BoxCollider
                {
                    Size = size,
                    Center = centre,
                    Role = ColliderRole.Solid,
                }
            );
        node.Tag = ShipCannonBall.BlockTag;
        return node.Add(new RigidBody { IsKinematic = true });
    }

    /// <summary>The drums of brick, each a little narrower than the one under it, banded in stone.</summary>
    private static RigidBody[] BrickDrums(Node tower, int side)
    {
        var bricks = new RigidBody[Drums];
        for (var i = 0; i < Drums; i++)
        {
            var drum = tower.Child($"Drum{i}", at: new(0, i * DrumHeight, 0));
            drum.Add(
                Masonry.Round(
                    TowerRadius - i * DrumTaper,
                    DrumHeight,
                    topRadius: TowerRadius - (i + 1) * DrumTaper,
                    depth: 0.5f,
                    stone: 1.5f,
                    seed: 40 + i + 10 * side
                ),
                TowerBrick
            );
            drum.Add(Shapes.Band(TowerRadius + 0.15f - i * DrumTaper, 0.7f, 0.35f, sides: 20), TowerStone);
            if (i is >= 2 and < Drums - 1)
                drum.Add(Window(TowerRadius - (i + 0.5f) * DrumTaper).AtBearing(i % 2 == 0 ? 30 : -35, 0), TowerBrick);
            bricks[i] = Solid(
                drum,
                new(2 * TowerRadius - 1, DrumHeight, 2 * TowerRadius - 1),
                new(0, DrumHeight / 2, 0)
            );
        }
        return bricks;
    }

    /// <summary>
    /// The powder store, glowing in an opening under the platform, on the side that faces the ship, and the ring of
    /// fire about it that is lit while a cannon aims; returns the ring.
    /// </summary>
    private static Node PowderStore(RigidBody[] bricks, Vector3 storeAt)
    {
        // It sits in the top drum and falls with it, or the opening would hang in the air once the tower is down.
        var storeDrum = bricks[(int)(StoreHeight / DrumHeight)].Node;
        var kegs = storeDrum.Child("PowderStore", at: storeAt - storeDrum.LocalPosition);
        kegs.Add(Shapes.Box(2.4f, 2.2f, 0.3f).At(0, 0, 0.2f), Surfaces.Void);
        kegs.Add(
            Props.Barrel(0.9f).Scaled(1.4f).At(-0.5f, -1, 0.4f) + Props.Barrel(0.9f).Scaled(1.4f).At(0.55f, -1, 0.5f),
            Surfaces.Oak.Tinted(0x6c4828)
        );
        kegs.Add(Shapes.Box(2.6f, 0.3f, 0.3f).At(0, 1.2f, -0.1f), Surfaces.Sandstone);
        kegs.Glow(new(0, -0.2f, -0.4f), 0xff8830, radius: 2.2f, brightness: 0);
        kegs.Child("Flicker", at: new(0, -0.6f, 0)).Add(Particles.Embers(1.5f));
        // A lamp hung over the powder, the one lit window far off in the dusk: the eye goes to it from the ship.
        kegs.Lantern(at: new(0, 1.05f, 0.1f), brightness: 1.5f, scale: 3);

        // The ring marks where the cannon's sight must be laid.
        var goal = kegs.Child("Goal", at: new(0, 0, -0.45f), active: false);
        var mark = Surfaces.Flame.Tinted(0xff5a30);
        goal.Add(Shapes.Torus(2.1f, 0.14f, steps: 32).Turned(x: 90), mark).Require<MeshRenderer>().CastsShadows = false;
        goal.Add(
                Shapes
                    .Group(
                        Enumerable
                            .Range(0, 4)
                            .Select(i =>
                                Shapes.Rod(Routes.Bearing(i * 90 + 45, 2.3f), Routes.Bearing(i * 90 + 45, 3.1f), 0.12f)
                            )
                    )
                    .Turned(x: 90),
                mark
            )
            .Require<MeshRenderer>()
            .CastsShadows = false;
        return goal;
    }

    /// <summary>The trigger before the powder store that a ball must enter to bring the tower down.</summary>
    private static Collider HitZone(Node tower, Vector3 storeAt)
    {
        var zone = tower.Child("HitZone", at: storeAt + new Vector3(0, 0, -1));
        zone.OnLayer(Layers.IgnoreRays);
        zone.Tag = ShipCannonBall.HitZoneTag;
        return zone.Add(new BoxCollider { Size = new(4, 4, 2.4f), Role = ColliderRole.Trigger });
    }

    /// <summary>The battlemented platform on top, with its flag and the gun that fires back at the ship.</summary>
    private static (Node Top, RigidBody Platform, Node GunNode, RigidBody Gun, ParticleSystem Flash) Platform(
        Node tower,
        int side,
        int mirror
    )
    {
        var top = tower.Child("Platform", at: new(0, Drums * DrumHeight, 0));
        top.Add(Shapes.Cylinder(TowerRadius + 0.4f, 0.8f, sides: 20), TowerStone);
        top.Add(Shapes.Box(0.8f, 1, 0.6f).At(0, 1.3f, 0).Around(8, TowerRadius), TowerBrick);
        var platform = Solid(top, new(2 * TowerRadius, 1.6f, 2 * TowerRadius), new(0, 0.8f, 0));

        // Each tower flies its own colour, that of the ship's flank it faces, red to port and green to starboard as
        // the hatch under each cannon is painted: two towers, told apart from every camera. It falls with the top.
        var flag = top.Child("Flag", at: new(0, 1, TowerRadius - 0.6f));
        flag.Add(Shapes.Cylinder(0.1f, 7, sides: 8).At(0, 3.5f, 0), Surfaces.Iron.Shaded(0.6f));
        flag.Add(Shapes.Ball(0.22f, sides: 10).At(0, 7.1f, 0), Fittings);
        flag.Add(
                Shapes.Extrude("M0 0 H3.6 L2.7 1.1 L3.6 2.2 H0Z", 0.06f).Scaled(mirror, 1, 1).At(0, 4.6f, 0),
                Surfaces.Canvas.Tinted(side == 1 ? 0xc01c18 : 0x18884a)
            )
            .Require<MeshRenderer>()
            .CastsShadows = false;

        var gunNode = top.Child("Gun", at: new(0, 1.1f, -0.8f));
        gunNode.Add(
            Shapes.Cylinder(0.5f, 3.4f, sides: 12).Turned(x: -90).At(0, 0.4f, 0.4f),
            Surfaces.Iron.Shaded(0.5f)
        );
        gunNode.Add(Shapes.Box(1.4f, 0.8f, 1.6f), Surfaces.DarkOak);
        var gun = Solid(gunNode, new(1.4f, 1.4f, 3), new(0, 0.3f, -0.8f));
        var flash = gunNode.Child("Muzzle", at: new(0, 0.4f, -3.1f)).Add(Particles.Dust(6));
        return (top, platform, gunNode, gun, flash);
    }
}
