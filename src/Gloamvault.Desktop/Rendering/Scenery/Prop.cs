namespace Gloamvault.Desktop;

/// <summary>What the renderer remembers of one <see cref="MeshRenderer"/>, to tell what stands still from what does not.</summary>
internal sealed class Prop
{
    private const float SecondsToRest = 1.5f;

    /// <summary>What has set off this often will do so again, and is never taken to be at rest.</summary>
    private const int MostStarts = 3;

    private (int Version, Color Color, bool Casts) look;
    private int poseVersion;
    private float lastChange;
    private int starts;

    public Prop(MeshRenderer renderer)
    {
        Renderer = renderer;
        Read();
    }

    public MeshRenderer Renderer { get; }
    public Matrix4x4 Pose { get; private set; }
    public Vector3 Centre { get; private set; }
    public float Radius { get; private set; }

    /// <summary>It has not changed for a while, so it belongs in the occlusion volumes.</summary>
    public bool IsResting { get; set; }

    /// <summary>It has not changed since the batches were made, and is drawn as a part of them.</summary>
    public bool IsBatched { get; set; }

    /// <summary>Its parts are in troupes, as it looks now, and are drawn there wherever it goes.</summary>
    public bool IsTrouped { get; set; }

    /// <summary>
    /// One bit for each half of the shadow maps whose kept depths hold its shadow, drawn from a troupe. It comes to rest
    /// for nothing: only the next redraw of the kept depths takes it in.
    /// </summary>
    public int KeptShadows { get; set; }

    /// <summary>Grows whenever its parts or their materials change.</summary>
    public int Version => look.Version;

    /// <summary>Its pose turns it inside out, which a troupe's shared winding cannot show.</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>Whether any part of it keeps light from other things.</summary>
    public bool Casts => look.Casts;

    /// <summary>Whether a part keeps light from other things.</summary>
    public bool CastsWith(Material material) =>
        Renderer.CastsShadows
        && material.Shading is Shading.Solid or Shading.Decal
        && material.Color.A * Renderer.Color.A * (1 - material.Dissolve) > 0.5f;

    /// <summary>Looks at the renderer again.</summary>
    public void Follow()
    {
        bool hasMoved = poseVersion != Renderer.Node.PoseVersion && Pose != Renderer.Node.WorldMatrix;
        var now = ReadLook();
        if (hasMoved || look != now)
        {
            starts += IsResting ? 1 : 0;
            IsTrouped &= look.Version == now.Version;
            IsResting = IsBatched = false;
            Read();
        }
        else if (starts < MostStarts && Time.Real - lastChange > SecondsToRest)
            IsResting = true;
    }

    private void Read()
    {
        (look, poseVersion, Pose, lastChange) = (
            ReadLook(),
            Renderer.Node.PoseVersion,
            Renderer.Node.WorldMatrix,
            Time.Real
        );

        var box = Bounds.Empty;
        for (int i = 0; i < Renderer.Parts.Count; i++)
            box = box.Including(Renderer.Parts[i].Mesh.Data.Bounds);
        box = box.IsEmpty ? default : box.Transformed(Pose);
        (Centre, Radius) = (box.Center, box.Size.Length() / 2);
        IsMirrored = Pose.GetDeterminant() < 0;
    }

    private (int Version, Color Color, bool Casts) ReadLook()
    {
        bool casts = false;
        for (int i = 0; i < Renderer.Parts.Count; i++)
            casts |= CastsWith(Renderer.Parts[i].Material);
        return (Renderer.Version, Renderer.Color, casts);
    }
}
