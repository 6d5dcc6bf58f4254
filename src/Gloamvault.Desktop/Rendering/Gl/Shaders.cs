namespace Gloamvault.Desktop;

/// <summary>Compiles each variant of a shader when it is first wanted, and draws those that cover a whole target.</summary>
internal sealed class Shaders(Gpu gpu) : IDisposable
{
    public const uint FrameBinding = 0;
    public const uint PosesBinding = 1;

    private readonly Dictionary<(string, Variant, Shading?), ShaderProgram> programs = [];
    private readonly VertexArray noVertices = new(gpu);

    public ShaderProgram Use(string file, Variant variant = Variant.None, Shading? look = null)
    {
        if (!programs.TryGetValue((file, variant, look), out var program))
        {
            programs[(file, variant, look)] = program = new ShaderProgram(gpu, file, Defines(variant, look));
            program.BindBlock(FrameUniforms.Block, FrameBinding);
            program.BindBlock("Poses", PosesBinding);
        }
        return program.Use();
    }

    /// <summary>Draws the program in use over all of the bound target.</summary>
    public void Cover() => noVertices.Draw(0, 3);

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        noVertices.Dispose();
    }

    private static string[] Defines(Variant variant, Shading? look) =>
        [.. $"{variant}, {look?.ToString() ?? "Plain"}".ToUpperInvariant().Split(", ")];
}
