/*
 * Sends eight four-part vectors in one call, mostly a linear colour with an unrelated scalar in
 * its last place. Their order is a contract with the shader, so a change here needs the same
 * change there.
 */
namespace Gloamvault.Desktop;

/// <summary>Packs a material into the array that Surface.glsl unpacks by name.</summary>
internal static class MaterialUniforms
{
    public static void SetMaterial(this ShaderProgram program, Material material, Color tint, float roomScale)
    {
        var colour = material.Color * tint;
        // Water has its foam colour sent in the stain's place, so its own Stain is not sent.
        var stain = material.Shading == Shading.Water ? material.Foam : material.Stain;
        var offset = material.TextureOffset + material.ScrollSpeed * Time.Now;
        program.Set(
            "material",
            [
                new(colour.Linear, colour.A),
                new(material.Roughness, material.Metal, material.Bump, material.Wear),
                new(stain.Linear, material.Sway * roomScale),
                new(material.MossColor.Linear, material.Moss),
                new(material.Emission.Linear, material.Dissolve),
                new(material.InnerGlow.Linear, material.MossLine),
                new(material.TextureScale, offset.X, offset.Y),
                new(material.Shallows.Linear, material.Streaks),
            ]
        );
    }
}
