using System.Runtime.CompilerServices;
using Gloamvault.Desktop;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>What the renderer holds of its own beside a room, what it makes to copy one and what it lets go.</summary>
public sealed class RendererMemoryTests : WorldTest, IClassFixture<PictureTests.SmallStudio>
{
    private const long Megabyte = 1 << 20;

    private readonly Studio studio;

    public RendererMemoryTests(PictureTests.SmallStudio studio)
    {
        this.studio = studio.Shared;
        Screen.WindowSize = new(300, 400);
        var eye = Node.Create("Eye");
        eye.Position = new(0, 7, -14);
        eye.LookAt(Vector3.Zero);
        eye.Add(new Camera());
    }

    /// <summary>
    /// The occlusion volumes' grids and blurs are the largest of its buffers: filled and blurred in one place, with
    /// the texels laid over what the blur is done with, they take some 23 MB where copies of each took 43.
    /// </summary>
    [Fact]
    public void ARendererMakesNoMoreThanItsOwnBuffersNeed()
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        studio.Retune(Tuning.Software);
        long made = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.InRange(made, 0, 30 * Megabyte);
    }

    /// <summary>
    /// Resting parts are merged in world space as they are sent. What the first frame makes beside the GPU's copy is
    /// what the processor needs to pick triangles by, which comes to a little over twice the size of the vertices:
    /// a whole merged copy of them as well made it more than three times.
    /// </summary>
    [Fact]
    public void PartsMergedAtRestAreSentWithoutAWholeCopyOfTheirVertices()
    {
        var meshes = Enumerable
            .Range(0, 16)
            .Select(i => Scenes.Active.Root.Child($"Ball{i}", new(i % 4 - 1.5f, 0.5f + i / 4, 0)))
            .SelectMany(ball => ball.Add(Shapes.Ball(0.4f, 256), Surfaces.Pine).Require<MeshRenderer>().Parts)
            .Select(part => part.Mesh.Data)
            .ToList();
        long vertexBytes = meshes.Sum(mesh => (long)mesh.Vertices.Length) * Unsafe.SizeOf<Vertex>();

        long before = GC.GetTotalAllocatedBytes(precise: true);
        Step();
        studio.Capture().Dispose();
        long made = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.InRange(made, vertexBytes, vertexBytes * 2.6);
    }

    /// <summary>
    /// A pattern is shared by many rooms, and its texels would be held from the first that shows it to the last: once
    /// the GPU has them they go, and the next room that shows it makes the very same again.
    /// </summary>
    [Fact]
    public void APatternLetsGoOfItsTexelsOnceDrawnAndMakesTheSameAgain()
    {
        var texels = Patterns.Wood.Data.Texels;
        Scenes.Active.Root.Child("Crate", Vector3.Zero).Add(Shapes.Box(2, 2, 2), Surfaces.Oak);

        Step();
        studio.Capture().Dispose();

        Assert.False(Patterns.Wood.IsMade);
        Assert.Equal(texels, Patterns.Wood.Data.Texels);
    }
}
