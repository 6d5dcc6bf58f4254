using System.Runtime.CompilerServices;

namespace Gloamvault.Art;

/// <summary>Puts shapes on nodes.</summary>
public static class NodeShapes
{
    private static readonly ConditionalWeakTable<Mesh, List<Coat>> Recipes = [];

    /// <summary>Shows a shape at this node, in a surface for those of its parts that have none of their own.</summary>
    public static Node Add(this Node node, Shape shape, Surface surface) => node.Add(shape.In(surface));

    /// <summary>
    /// Shows on a node made while the room plays, such as a thrown ball, the meshes of a model that was built with the
    /// scene, for those are made already.
    /// </summary>
    public static Node LooksLike(this Node node, Node shown)
    {
        var look = node.GetOrAdd<MeshRenderer>();
        foreach (var part in shown.Require<MeshRenderer>().Parts)
            look.Add(part);
        return node;
    }

    /// <summary>Shows a shape whose parts all have surfaces. All that shares a material becomes one mesh.</summary>
    public static Node Add(this Node node, Shape shape)
    {
        var renderer = node.GetOrAdd<MeshRenderer>();
        foreach (var coat in shape.Coats)
        {
            var surface =
                coat.Surface ?? throw new ArgumentException($"Part of a shape on {node.Path} has no surface.");
            RecipeFor(renderer, surface.Material, coat.IsNearOnly).Add(coat);
        }
        return node;
    }

    /// <summary>The whole shape as one mesh, in one surface, for debris and colliders.</summary>
    public static Mesh ToMesh(this Shape shape, Surface surface) => new(() => Welder.Weld(shape.In(surface).Coats));

    private static List<Coat> RecipeFor(MeshRenderer renderer, Material material, bool isNearOnly)
    {
        // Once a node is live, a worker may be making its meshes at any moment, so they are left as they are.
        var open = renderer.Parts.Where(part => !renderer.Node.IsLive && !part.Mesh.IsMade);
        foreach (var part in open.Where(part => part.Material == material && part.NearOnly == isNearOnly))
            if (Recipes.TryGetValue(part.Mesh, out var known))
                return known;

        List<Coat> recipe = [];
        var mesh = new Mesh(() =>
        {
            var data = Welder.Weld(recipe);
            recipe.Clear();
            return data;
        });
        Recipes.Add(mesh, recipe);
        renderer.Add(new MeshPart(mesh, material, isNearOnly));
        return recipe;
    }
}
