/*
 * Builds a floating hull and twelve hidden planks under one mooring, then swaps them in Smash,
 * which hides the hull, plays the splash and gives each plank a velocity and a spin. Node, Parts
 * and SeaBed are exposed for the code that owns the scene.
 */
namespace Gloamvault.Room14;

/// <summary>The yellow rowing boat, and the planks that take its place when the ball arrives.</summary>
internal sealed class DoomedBoat
{
    private const int Planks = 12;
    private const float Length = 1.45f;

    private static readonly Surface Yellow = Surfaces.PaintedWood.Tinted(0xffc030);

    private readonly Node whole;
    private readonly ParticleSystem splash;

    public DoomedBoat(Node mooring)
    {
        Node = mooring.Child("Boat");
        whole = Node.Child("Hull").Add(Boats.RowingBoat(Yellow, Length)).Bobbing(0.015f).Swinging(new(1.5f, 1, 3), 4);

        var chance = new Chance(14);
        Parts = [.. Enumerable.Range(0, Planks).Select(i => Plank(i, chance))];
        splash = mooring.Child("Splash", at: new(0, 0.1f, 0)).Add(Particles.Splash(1.7f));
        (splash.Size, splash.Stretch, splash.Burst) = ((0.02f, 0.06f), 0.02f, 260);
        SeaBed = mooring.Child("SeaBed", at: new(0, -0.8f, 0)).OnLayer(Layers.IgnoreRays);
        SeaBed.Add(new BoxCollider { Size = new(6, 0.8f, 6), Role = ColliderRole.Solid });
    }

    public Node Node { get; }
    public Node[] Parts { get; }
    public Node SeaBed { get; }

    public void Smash()
    {
        whole.SetActive(false);
        splash.Play();

        var chance = new Chance(41);
        foreach (var part in Parts)
        {
            part.SetActive(true);
            var body = part.Require<RigidBody>();
            // Planks spread from the boat's middle: one at x 0.27, z 0.45 gets 0.675 sideways and
            // 0.27 lengthwise, plus 3 to 6 upwards. Its own height adds nothing.
            var burst = part.LocalPosition * new Vector3(2.5f, 0, 0.6f) + chance.Between(3, 6) * Vector3.UnitY;
            // Scaling by the node's world scale keeps the throw in proportion when the room is
            // shrunk.
            body.Velocity = Node.ToWorldDirection(burst) * Node.WorldScale.X;
            body.AngularVelocity = chance.Spread(6, 6, 6);
        }
    }

    private Node Plank(int index, Chance chance)
    {
        var size = new Vector3(0.12f, 0.03f, chance.Between(0.3f, 0.42f));
        // Integer division sorts the planks into three rows of four. Index 5 is column 1, row 1,
        // which gives x -0.09 and z 0.
        var place = new Vector3((index % 4 - 1.5f) * 0.18f, 0.2f, (index / 4 - 1) * 0.45f);
        var plank = Node.Child("Plank", place, active: false).OnLayer(Layers.IgnoreRays);
        plank.Add(Shapes.Hewn(size.X, size.Y, size.Z, index), index % 3 == 1 ? Surfaces.Pine : Yellow);
        plank.Add(new BoxCollider { Size = size });
        plank.Add(new RigidBody { IsKinematic = true });
        return plank;
    }
}
