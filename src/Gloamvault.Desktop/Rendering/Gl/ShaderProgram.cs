using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Both stages of one shader file, which tells them apart by <c>#ifdef VERTEX</c>.</summary>
internal sealed unsafe class ShaderProgram : GpuObject
{
    private readonly Dictionary<string, int> locations = [];

    /// <param name="written">Outputs of the vertex stage to be written, one after another, into a buffer.</param>
    public ShaderProgram(Gpu gpu, string file, string[] defines, string[]? written = null)
        : base(gpu, gpu.Gl.CreateProgram())
    {
        string source = string.Concat(defines.Select(name => $"#define {name}\n")) + ShaderSource.Read(file);
        string title = $"{file} ({string.Join(", ", defines)})";
        Attach(ShaderType.VertexShader, "#define VERTEX\n" + source, title);
        Attach(ShaderType.FragmentShader, source, title);
        if (written is not null)
            Gl.TransformFeedbackVaryings(
                Handle,
                (uint)written.Length,
                written,
                TransformFeedbackBufferMode.InterleavedAttribs
            );
        Gl.LinkProgram(Handle);
        if (Gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException($"{title} does not link: {Gl.GetProgramInfoLog(Handle)}");
    }

    /// <summary>Makes this the program that draws, and that the setters below write to.</summary>
    public ShaderProgram Use()
    {
        Gl.UseProgram(Handle);
        return this;
    }

    public void Set(string name, int value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => Gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => Gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4(Locate(name), value);

    public void Set(string name, ReadOnlySpan<Vector4> values) =>
        Gl.Uniform4(Locate(name), MemoryMarshal.Cast<Vector4, float>(values));

    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4(Locate(name), 1, false, &value.M11);

    public void Set(string name, int unit, GpuTexture texture)
    {
        Set(name, unit);
        texture.Bind(unit);
    }

    /// <summary>Connects a block of uniforms, if the program reads it, to a numbered binding point.</summary>
    public void BindBlock(string name, uint binding)
    {
        uint block = Gl.GetUniformBlockIndex(Handle, name);
        if (block != uint.MaxValue)
            Gl.UniformBlockBinding(Handle, block, binding);
    }

    protected override void Delete() => Gl.DeleteProgram(Handle);

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = Gl.GetUniformLocation(Handle, name);
        return location;
    }

    private void Attach(ShaderType kind, string source, string title)
    {
        uint stage = Gl.CreateShader(kind);
        Gl.ShaderSource(stage, "#version 330 core\n" + source);
        Gl.CompileShader(stage);
        if (Gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException($"{title} does not compile: {Gl.GetShaderInfoLog(stage)}");
        Gl.AttachShader(Handle, stage);
        // The program keeps the stage alive for as long as it needs it.
        Gl.DeleteShader(stage);
    }
}
