/*
 * Builds up a vertex array one buffer at a time, then draws from it. PerVertex and PerInstance
 * both go through Feed, which gives each attribute the next free location, so the order of calls
 * and of counts must match the locations in the shader. The draws bind the array themselves and
 * report their triangles to the Gpu.
 */
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Says where a shader's inputs come from, and draws triangles with them.</summary>
internal sealed unsafe class VertexArray(Gpu gpu) : GpuObject(gpu, gpu.Gl.GenVertexArray())
{
    /// <summary>
    /// Shared by both kinds of feed and not reset, so a second buffer carries on where the first
    /// stopped.
    /// </summary>
    private uint nextLocation;

    public void Bind() => Gl.BindVertexArray(Handle);

    /// <summary>Feeds the next input locations from interleaved floats, so many to each.</summary>
    public VertexArray PerVertex(GpuBuffer buffer, params ReadOnlySpan<int> floats) => Feed(buffer, floats, 0);

    public VertexArray PerInstance(GpuBuffer buffer, params ReadOnlySpan<int> floats) => Feed(buffer, floats, 1);

    public void Draw(int firstVertex, int vertexCount)
    {
        Bind();
        Gl.DrawArrays(PrimitiveType.Triangles, firstVertex, (uint)vertexCount);
        Gpu.CountDraw(vertexCount / 3);
    }

    /// <summary>Draws the first of the 32-bit indices in the buffer.</summary>
    public void DrawIndexed(GpuBuffer indices, int count, int instances)
    {
        Bind();
        // The index binding is part of the bound vertex array's state, so this has to follow Bind.
        indices.Bind();
        Gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, GLEnum.UnsignedInt, null, (uint)instances);
        Gpu.CountDraw(count / 3 * instances);
    }

    protected override void Delete() => Gl.DeleteVertexArray(Handle);

    private VertexArray Feed(GpuBuffer buffer, ReadOnlySpan<int> floats, uint divisor)
    {
        Bind();
        buffer.Bind();
        // The stride must be known before the first attribute is set: counts of 3, 3 and 2 give 32
        // bytes, with offsets 0, 12 and 24.
        int stride = 0;
        foreach (int count in floats)
            stride += count * sizeof(float);

        int offset = 0;
        foreach (int count in floats)
        {
            Gl.EnableVertexAttribArray(nextLocation);
            // This records the buffer bound at the time, so later feeds may bind others.
            Gl.VertexAttribPointer(nextLocation, count, GLEnum.Float, false, (uint)stride, (void*)offset);
            Gl.VertexAttribDivisor(nextLocation++, divisor);
            offset += count * sizeof(float);
        }
        return this;
    }
}
