/*
 * Checks how rays find colliders and how presses travel from the screen to components. A camera at
 * the start of AlongZ looks down the same line, so a touch at Middle and a cast of AlongZ meet the
 * same things. Target places a unit box on that line along with an Ear, which writes the pointer
 * events it hears into a shared list. Raycasts are also tested directly against each shape,
 * without a press.
 */
namespace Gloamvault.Tests;

public sealed class PointerTests : WorldTest
{
    private static readonly Ray AlongZ = new(new(0, 0, -10), Vector3.UnitZ);

    private readonly List<string> heard = [];
    private readonly Node room;

    public PointerTests()
    {
        room = Node.Create("Room");
        room.Child("Eye", at: AlongZ.Origin).Add(new Camera());
    }

    private static Vector2 Middle => Screen.Size / 2;

    [Fact]
    public void APressGoesToEveryComponentOfTheNearestColliderThatRaysSee()
    {
        Target("far", z: 2);
        // The second listener is disabled and still expected to hear all, since it is the
        // collider's state that decides, not the listener's.
        Target("near", z: 0).Node.Add(new Ear("second", heard) { Enabled = false });
        // From here on each target is nearer than "near" but must be passed over: its collider is
        // off, its node is inactive, its layer is ignored, or the eye sits inside it.
        Target("locked", z: -2).Enabled = false;
        Target("hidden", z: -3).Node.SetActive(false);
        Target("fence", z: -4).Node.Layer = Layers.IgnoreRays;
        Target("around the eye", z: -10).Size = new(4);

        Tap(Middle);

        Assert.Equal(
            ["near press", "second press", "near drag", "second drag", "near up over", "second up over"],
            heard
        );
    }

    [Theory]
    [InlineData("moved off")]
    [InlineData("covered")]
    [InlineData("locked")]
    [InlineData("cancelled")]
    public void TheReleaseGoesToThePressedNodeWhichKnowsWhenItIsNoTap(string mishap)
    {
        var lever = Target("lever", z: 0);
        Hand.Press(Middle);
        Step();

        if (mishap == "covered")
            Target("cover", z: -2);
        // A press belongs to the node where it began, so even a lever whose collider is switched
        // off midway must hear its release.
        lever.Enabled = mishap != "locked";
        if (mishap == "cancelled")
            Hand.CancelPresses();
        else
            Hand.Release(mishap == "moved off" ? Vector2.Zero : Middle);
        Step(3);

        // In all four cases the release comes exactly once, says "away", and the cover hears
        // nothing.
        Assert.Equal(["lever press", "lever up away"], heard);
    }

    [Theory]
    [InlineData("box", 0.4f, 9.5f)]
    [InlineData("box", 0.6f, null)]
    [InlineData("sphere", 0.3f, 9.6f)]
    [InlineData("sphere", 0.51f, null)]
    [InlineData("capsule", 0.4f, 9.5f)]
    [InlineData("capsule", 0.8f, 9.6f)]
    [InlineData("capsule", 1.01f, null)]
    [InlineData("mesh", 0.25f, 9.25f)]
    [InlineData("mesh", 1.01f, null)]
    public void RaysMeetEachShapeUnderATurnedAndShrunkParentAndSkipItFromInside(string shape, float y, float? distance)
    {
        // The scales cancel out to world size 1, while the turn points the shape's Z up, so the
        // capsule stands upright. At y = 0.3 the sphere's surface is sqrt(0.25 - 0.09) = 0.4
        // before the centre, giving distance 9.6. On the octahedron y = 0.25 leaves 0.75, giving
        // 9.25.
        var frame = room.Child("Frame", turn: new(-90, 0, 0), scale: 0.01f);
        var collider = frame
            .Child("Shape", scale: 100)
            .Add<Collider>(
                shape switch
                {
                    "box" => new BoxCollider(),
                    "sphere" => new SphereCollider(),
                    "capsule" => new CapsuleCollider { Axis = Vector3.UnitZ },
                    _ => new MeshCollider(Octahedron()),
                }
            );
        // The slight shift in x keeps the ray off the octahedron's edges, which lie exactly in the
        // plane x = 0.
        var ray = AlongZ with { Origin = new(0.0001f, y, -10) };

        Assert.Equal(distance is not null, Physics.Raycast(ray, out var hit));
        // This origin lies inside all four shapes, where a ray must report no hit.
        Assert.False(collider.Raycast(ray with { Origin = new(0, 0.1f, -0.1f) }, out _));
        if (distance is null)
            return;
        AssertNear(ray.At(distance.Value), hit.Point);
        Assert.True(hit.Normal.Z < -0.5f);
        Assert.False(Physics.Raycast(ray, out _, maxDistance: distance.Value - 0.01f));
    }

    [Fact]
    public void RaysSeePosesAtOnceAndObeyMasks()
    {
        var (mirror, wall) = (Target("mirror", z: 3), Target("wall", z: 1));
        mirror.Node.Layer = 9;

        // The mirror was made first but stands farther off, so the hits must be sorted by
        // distance.
        Assert.Equal([wall, mirror], Physics.RaycastAll(AlongZ).Select(hit => hit.Collider));
        Assert.Equal([mirror], Physics.RaycastAll(AlongZ, mask: Layers.Mask(9)).Select(hit => hit.Collider));

        // No step runs between these changes and the casts, so colliders have to follow their
        // nodes at once. A node scaled to zero cannot be hit.
        wall.Node.LocalPosition = new(5, 0, 0);
        mirror.Node.LocalScale = Vector3.Zero;
        Assert.False(Physics.Raycast(AlongZ, out _));
        AssertNear(new(5, 0, 0), wall.Bounds.Center);
    }

    [Fact]
    public void AFittedBoxMakesNoMeshUntilNeededAndKeepsThePoseItWasBornWith()
    {
        var mesh = Octahedron();
        var chest = room.Child("Chest", at: new(1, 0, 0), scale: 2);
        var lid = chest.Child("Lid", at: new(0, 3, 0));
        var spare = chest.Child("Spare", at: new(9, 9, 9), active: false);
        foreach (var part in new[] { chest, lid, spare })
            part.Add(new MeshRenderer()).Add(new(mesh, new()));

        var box = chest.Add(BoxCollider.Around(chest, padding: 0.5f));
        lid.LocalPosition = new(0, 50, 0);
        Step();

        // Has to come before the bounds are read, as their size depends on the mesh's vertices.
        Assert.False(mesh.IsMade);
        AssertNear(new(1, 3, 0), box.Bounds.Center);
        // In world units the chest spans y from -2 to 2 and the lid 4 to 8, so the parts measure 4
        // by 10 by 4. Padding of 0.5 doubles under the chest's scale and adds 1 on every side. The
        // inactive spare and the lid's later move do not count.
        AssertNear(new(6, 12, 6), box.Bounds.Size);
    }

    private static Mesh Octahedron() =>
        new(() =>
        {
            Vector3[] tips =
            [
                Vector3.UnitX,
                Vector3.UnitY,
                Vector3.UnitZ,
                -Vector3.UnitX,
                -Vector3.UnitY,
                -Vector3.UnitZ,
            ];
            // Eight triangles over six shared tips, each wound so that the cross product of its
            // edges points outwards. Keep that order, as the ray test checks which way the normals
            // face.
            return new(
                [.. tips.Select(tip => new Vertex { Position = tip })],
                [0, 1, 2, 1, 3, 2, 3, 4, 2, 4, 0, 2, 1, 0, 5, 3, 1, 5, 4, 3, 5, 0, 4, 5]
            );
        });

    /// <summary>
    /// Returns the collider, not the node, so that callers can switch it off or resize it directly.
    /// </summary>
    private BoxCollider Target(string name, float z)
    {
        var node = room.Child(name, at: new(0, 0, z));
        node.Add(new Ear(name, heard));
        return node.Add(new BoxCollider());
    }

    private sealed class Ear(string name, List<string> heard) : Component
    {
        protected override void OnPress() => heard.Add($"{name} press");

        protected override void OnDrag() => heard.Add($"{name} drag");

        protected override void OnRelease(bool over) => heard.Add($"{name} up {(over ? "over" : "away")}");
    }
}
