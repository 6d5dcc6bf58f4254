/*
 * Loads a shader's text from the assembly's resources by name and expands its includes
 * recursively, so an included file may include others. An unknown name throws at any depth.
 */
using System.Text.RegularExpressions;

namespace Gloamvault.Desktop;

/// <summary>Reads the embedded shader files, splicing in those that they include.</summary>
internal static partial class ShaderSource
{
    public static string Read(string file)
    {
        using var stream =
            typeof(ShaderSource).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("No such shader is embedded.", file);
        using var reader = new StreamReader(stream);
        // Only an include at the very start of a line matches; an indented one stays as it is.
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
