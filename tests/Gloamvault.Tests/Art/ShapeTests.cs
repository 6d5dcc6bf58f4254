/*
 * Tests the shape builder on the finished meshes, where mistakes in winding, closure or size can
 * be measured. Most tests turn a Shape into MeshData through MeshOf and work on its indexed
 * triangles, three indices to each. The rest cover seeds, the delay of work until a mesh is made,
 * the way a painting lies on a panel, the head of a curved arrow, and partial subdivision.
 */
using Gloamvault.Art;

namespace Gloamvault.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// Without a bevel the corners lie exactly at 0.5 and -0.5 on each axis, which the tests at 0.4
    /// and -0.4 rely on to pick out a face.
    /// </summary>
    private static readonly Shape Cube = Shapes.Box(1, 1, 1, bevel: 0);

    /// <summary>
    /// Volumes come from geometry: the torus is 2π² × 1 × 0.25² = 1.234, the plate (4 - 1) × 1 = 3.
    /// The mirrored cube spans 1.5 to 2.5 and its reflection the same below zero, hence width 5 and
    /// volume 2. The warp is a shear, which widens the cube to 2 but keeps its volume.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume, Vector3 Size)> Solids = new()
    {
        ["box"] = (Shapes.Box(1, 2, 3), 6, new(1, 2, 3)),
        ["cylinder"] = (Shapes.Cylinder(1, 2, sides: 48), MathF.Tau, new(2, 2, 2)),
        ["ball"] = (Shapes.Ball(1, sides: 48), 4.19f, new(2, 2, 2)),
        ["torus"] = (Shapes.Torus(1, 0.25f, steps: 48, sides: 24), 1.234f, new(2.5f, 0.5f, 2.5f)),
        ["pierced plate"] = (Shapes.Extrude(Outlines.Rectangle(2, 2) + Outlines.Rectangle(1, 1), 1), 3, new(2, 2, 1)),
        ["blend"] = (Shapes.Blend(0.08f, 0.1f, Limb.Egg(default, new(1, 0.5f, 1))), 2.09f, new(2, 1, 2)),
        ["mirror image"] = (Cube.At(2, 0, 0).Mirrored(), 2, new(5, 1, 1)),
        ["turned after stretching"] = (Cube.Scaled(3, 1, 1).Turned(z: 90), 3, new(1, 3, 1)),
        ["warped"] = (Cube.Warp(point => point with { X = point.X + point.Y }), 1, new(2, 1, 1)),
        ["subdivided in part"] = (Cube.Subdivided(0.3f, (low, _) => low.X > 0.4f), 1, new(1, 1, 1)),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // A hole, or a triangle wound inwards, changes the volume that the triangles enclose.
    [Theory]
    [MemberData(nameof(Names))]
    public void ASolidIsClosedFacesOutwardsAndHasItsSize(string name)
    {
        var (shape, volume, size) = Solids[name];
        // Moved off the origin, because a face whose plane passes through the origin adds nothing
        // to the sum, and its absence would go unnoticed.
        var mesh = MeshOf(shape.At(3, 4, 5));

        float enclosed = 0;
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            // The signed volume of the tetrahedron from the origin to this triangle; over a closed
            // surface the parts outside the solid cancel.
            enclosed += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
            // The winding must agree with the shading normals too, which the volume alone does not
            // show.
            Assert.True(
                Vector3.Dot(Vector3.Cross(b - a, c - a), corners[0].Normal + corners[1].Normal + corners[2].Normal) > 0
            );
        }

        // The margin allows for flat facets: a circle of 48 sides has about 0.3% less area than a
        // true one.
        Assert.InRange(enclosed, volume * 0.97f, volume * 1.03f);
        Assert.InRange(Vector3.Distance(mesh.Bounds.Size, size), 0, 0.03f);
    }

    [Fact]
    public void APropDependsOnItsSeedAndNotOnItsNeighbours()
    {
        Shape Wall(int seed) => Masonry.Wall(2, 1, seed: seed);
        var alone = MeshOf(Wall(1)).Vertices;

        // The sum puts the wall's vertices last, so the tail must match the wall made alone, even
        // with a bush made before it.
        Assert.Equal(alone, MeshOf(Foliage.Bush(0.3f) + Wall(1)).Vertices[^alone.Length..]);
        Assert.NotEqual(alone, MeshOf(Wall(2)).Vertices);
    }

    [Fact]
    public void NothingIsMadeUntilTheMeshIsAskedFor()
    {
        int shaded = 0;
        // The shading callback counts its own calls, which reveals when the work is really done.
        var mesh = Cube.Shaded(_ => ++shaded).Around(3, 2).ToMesh(Surfaces.Oak);
        Assert.Equal(0, shaded);

        mesh.Make();
        Assert.NotEqual(0, shaded);
    }

    [Fact]
    public void APaintingIsUprightOnItsPanelAndClearWhereUnpainted()
    {
        var painting = Paintings.Lit(8, 8, pen => pen.Fill("M-4 -4H0V0H-4Z", Color.White));
        var texels = painting.Material.Texture!.Data.Texels;

        foreach (var corner in Shapes.Panel(1, 1).ToMesh(painting).Data.Vertices)
        {
            // Scaling by 7 turns a Uv of 0 or 1 into the first or last of 8 texels, and the 3
            // picks alpha. At (1, 1) that is (7 × 8 + 7) × 4 + 3 = 255, the last byte.
            int alpha = texels[((int)(corner.Uv.Y * 7) * 8 + (int)(corner.Uv.X * 7)) * 4 + 3];
            Assert.Equal(corner.Position is { X: < 0, Y: > 0 } ? 255 : 0, alpha);
        }
    }

    // The head stands out across the arc, so the corners farthest from the circle lie just short of the end.
    [Theory]
    [InlineData(0, 270)]
    [InlineData(110, -125)]
    public void ATurnArrowHasItsHeadAtItsEnd(float from, float to)
    {
        var mesh = MeshOf(Ironwork.TurnArrow(1, from, to, 0.05f));
        var widest = mesh.Vertices.MaxBy(vertex => MathF.Abs(vertex.Position.AsVector2().Length() - 1)).Position;
        // With x before y, the angle runs clockwise from straight up. Atan2 gives -100 for a
        // corner at 260, so the difference to 270 has to be taken round the circle, giving 10.
        var shortOfEnd = Maths.DeltaAngle(float.RadiansToDegrees(MathF.Atan2(widest.X, widest.Y)), to);

        // The sign of the sweep makes falling short positive in both directions.
        Assert.InRange(shortOfEnd * MathF.Sign(to - from), 0, 20);
    }

    /// <summary>
    /// Only the edges picked are split, down to the length asked for: here those on the cube's +x face, which its
    /// neighbours split alike where they meet it (the solid stays closed), while the far face keeps its two triangles.
    /// </summary>
    [Fact]
    public void SubdividingSplitsOnlyThePickedEdgesDownToTheirLength()
    {
        var mesh = MeshOf(Cube.Subdivided(0.3f, (low, _) => low.X > 0.4f));
        var face = mesh
            .Indices.Select(index => mesh.Vertices[index].Position)
            .Chunk(3)
            .Where(t => t.All(p => p.X > 0.4f));
        var edges = face.SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToArray();
        Assert.All(edges, edge => Assert.True(Vector3.Distance(edge.Item1, edge.Item2) <= 0.3f));
        Assert.Equal(
            2,
            mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3).Count(t => t.All(p => p.X < -0.4f))
        );
    }

    private static MeshData MeshOf(Shape shape) => shape.ToMesh(Surfaces.Granite).Data;
}
