using System.Runtime.InteropServices;

namespace Gloamvault.Art;

/// <summary>Colours pieces, lays their patterns and joins them into one indexed mesh.</summary>
internal sealed class Welder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly Dictionary<Vertex, int> known = [];

    public static MeshData Weld(IEnumerable<Coat> coats)
    {
        var welder = new Welder();
        foreach (var coat in coats)
        foreach (var piece in coat.Pieces.Value.Where(piece => piece.Corners.Length > 0))
            welder.Add(piece.Settled(), coat.Surface!);
        return new([.. welder.vertices], [.. welder.indices]);
    }

    private void Add(Piece piece, Surface surface)
    {
        // A piece's luck comes from where it lies, so no other piece's coming or going changes it.
        var place = (piece.Corners[0].Position + piece.Corners[^1].Position * 3) * 1000;
        var chance = new Chance((int)place.X * 73856093 ^ (int)place.Y * 19349663 ^ (int)place.Z * 83492791);
        var luck = new Vector3(1 + chance.Spread(surface.Jitter * 2)) + chance.Direction() * surface.Jitter * 0.35f;
        var colour = luck * (piece.IsPainted ? Vector3.One : surface.Color.Linear);
        var shift = new Vector2(chance.Spread(1), chance.Spread(1));
        var repeats = new Vector2(surface.Grain, RepeatsAcross(piece.Girth, surface.Grain));
        bool showsPicture = surface.Material.Shading is Shading.Decal or Shading.Unlit;

        known.Clear();
        foreach (var corner in piece.Corners)
        {
            var uv = showsPicture ? corner.Picture : corner.Grain * repeats + shift;
            var paint = new Vector4(colour * corner.Tint, surface.Color.A);
            Add(new Vertex(corner.Position, corner.Normal, corner.Tangent, paint, uv, corner.Sway));
        }
    }

    private void Add(Vertex vertex)
    {
        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(known, vertex, out bool isKnown);
        if (!isKnown)
        {
            index = vertices.Count;
            vertices.Add(vertex);
        }
        indices.Add(index);
    }

    // A pattern goes round a tube a whole number of times, or it would show a seam.
    private static float RepeatsAcross(float girth, float grain) =>
        girth * grain > 0.5f ? MathF.Round(girth * grain) / girth : grain;
}
