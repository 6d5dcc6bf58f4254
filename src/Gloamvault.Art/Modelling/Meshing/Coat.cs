namespace Gloamvault.Art;

/// <summary>The pieces of a shape that share a surface, which is known long before the pieces are made.</summary>
internal sealed record Coat(Lazy<Piece[]> Pieces, Surface? Surface = null, bool IsNearOnly = false);
