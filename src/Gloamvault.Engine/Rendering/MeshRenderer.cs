namespace Gloamvault.Engine;

/// <param name="NearOnly">Too small to see from the orbit, so drawn only in close-ups.</param>
public readonly record struct MeshPart(Mesh Mesh, Material Material, bool NearOnly = false);

/// <summary>Shows meshes at its node, each with a material.</summary>
public sealed class MeshRenderer : Component, ITintable
{
    private readonly List<MeshPart> parts = [];
    private int ownedCount;

    public IReadOnlyList<MeshPart> Parts => parts;

    /// <summary>Grows whenever a part is added or gets another material.</summary>
    public int Version { get; private set; }

    /// <summary>Whether it keeps light from other things: the key's and the sky's alike.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>The first part's material, as a copy of this renderer's own that can be changed freely.</summary>
    public Material Material => OwnParts()[0].Material;

    /// <summary>Multiplies the colour and alpha of every part, and leaves their materials alone.</summary>
    public Color Color { get; set; } = Color.White;

    public override IEnumerable<Asset> Assets =>
        parts.SelectMany(part => new Asset?[] { part.Mesh, part.Material.Texture }).OfType<Asset>();

    public void Add(MeshPart part)
    {
        parts.Add(part);
        Version++;
    }

    /// <summary>Gives a part another mesh and keeps its material.</summary>
    public void Reshape(int index, Mesh mesh)
    {
        if (parts[index].Mesh == mesh)
            return;

        parts[index] = parts[index] with { Mesh = mesh };
        Version++;
    }

    /// <summary>Sets a named value on every part, and on no other renderer.</summary>
    public void SetColor(string name, Color value)
    {
        foreach (var part in OwnParts())
            part.Material.SetColor(name, value);
    }

    /// <inheritdoc cref="SetColor"/>
    public void SetFloat(string name, float value)
    {
        foreach (var part in OwnParts())
            part.Material.SetFloat(name, value);
    }

    /// <summary>Draws every part with one material, which stays shared.</summary>
    public void Use(Material shared)
    {
        for (int i = 0; i < parts.Count; i++)
            parts[i] = parts[i] with { Material = shared };
        ownedCount = 0;
        Version++;
    }

    protected override void OnEnable() => Running<MeshRenderer>.Add(this);

    protected override void OnDisable() => Running<MeshRenderer>.Remove(this);

    private List<MeshPart> OwnParts()
    {
        for (; ownedCount < parts.Count; ownedCount++, Version++)
            parts[ownedCount] = parts[ownedCount] with { Material = parts[ownedCount].Material.Copy() };
        return parts;
    }
}
