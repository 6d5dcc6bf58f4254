namespace Gloamvault.Desktop;

/// <summary>Where the textures that light a frame stay bound while it is drawn.</summary>
internal static class TextureUnits
{
    public const int Picture = 0;
    public const int Shadows = 2;
    public const int WideDensity = 3;
    public const int NearDensity = 4;

    public static void NameVolumes(ShaderProgram program)
    {
        program.Set("wideDensity", WideDensity);
        program.Set("nearDensity", NearDensity);
    }
}
