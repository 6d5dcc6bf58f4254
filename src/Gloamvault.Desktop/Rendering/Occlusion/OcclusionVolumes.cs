namespace Gloamvault.Desktop;

/// <summary>
/// One density volume for the whole room and a finer one for the close-up, kept up to date on a worker thread. Until a
/// bake is done the old volume serves, so no frame waits.
/// </summary>
internal sealed class OcclusionVolumes(Gpu gpu) : IDisposable
{
    private const float FadeSeconds = 0.35f;

    private readonly DensityBlur blur = new();
    private readonly Slot wide = new(gpu, surrounds: true);
    private readonly Slot near = new(gpu, surrounds: false);
    private (Task Task, Slot Slot, Focus Focus, int Version)? bake;

    /// <summary>The blocks of the room's volume as shown, and those of the bake under way.</summary>
    private DensityBlocks wideBlocks = new(),
        bakingBlocks = new();
    private float lastUpdate;

    public GpuTexture Wide => wide.Texture;
    public GpuTexture Near => near.Texture;

    /// <summary>How much the close-up's volume counts: it fades in when it is ready, and out when the camera leaves.</summary>
    public float NearWeight { get; private set; }

    /// <summary>Grows whenever the room's volume takes in a new bake.</summary>
    public int WideVersion { get; private set; }

    /// <summary>The least corner of each volume, and one over its side.</summary>
    public (Vector4 Wide, Vector4 Near) Places => (wide.Place, near.Place);

    /// <summary>
    /// Whether the room's volume, as the shaders see it now, may read a fine density over this anywhere in a sphere.
    /// </summary>
    public bool MayExceed(Vector3 centre, float radius, float density)
    {
        var (least, perUnit) = (wide.Place.AsVector3(), wide.Place.W);
        return wide.Shown is not null
            && wideBlocks.MayExceed(
                (centre - new Vector3(radius) - least) * perUnit,
                (centre + new Vector3(radius) - least) * perUnit,
                density
            );
    }

    public void Update(Stage stage, Fit fit)
    {
        if (bake is { Task.IsCompleted: true })
            Collect();
        if (bake is null)
            StartNext(stage, fit);

        float goal = fit.Near is not null && near.Shown?.Focus == fit.Near ? 1 : 0;
        float change = MathF.Abs(Time.Real - lastUpdate) / FadeSeconds;
        (NearWeight, lastUpdate) = (NearWeight + Math.Clamp(goal - NearWeight, -change, change), Time.Real);
    }

    /// <summary>Waits for every bake that is due.</summary>
    public void Settle(Stage stage, Fit fit)
    {
        for (Update(stage, fit); bake is not null; Update(stage, fit))
            bake.Value.Task.Wait();
        NearWeight = fit.Near is null ? 0 : 1;
    }

    /// <summary>Forgets a scene that has gone.</summary>
    public void Clear()
    {
        bake?.Task.Wait();
        (bake, wide.Shown, near.Shown) = (null, null, null);
    }

    public void Dispose()
    {
        Clear();
        Wide.Dispose();
        Near.Dispose();
    }

    private void StartNext(Stage stage, Fit fit)
    {
        if (wide.Shown != (fit.Wide, stage.OcclusionVersion) && !(wide.Shown?.Focus == fit.Wide && IsNearBehind()))
            Start(wide, fit.Wide, stage, surroundings: null);
        else if (fit.Near is { } focus && near.Shown != (focus, stage.OcclusionVersion))
            Start(near, focus, stage, wide.Volume);

        // While things keep changing the two take turns.
        bool IsNearBehind() => fit.Near is not null && !(near.Shown?.Version >= wide.Shown?.Version);
    }

    private void Start(Slot slot, Focus focus, Stage stage, DensityVolume? surroundings)
    {
        var solids = stage.Occluders();
        var task = Task.Run(() =>
        {
            slot.Volume.Fill(focus, solids, surroundings, blur.Solids);
            blur.Blur(thickens: slot == near);
            if (slot == wide)
                bakingBlocks.Take(blur.Texels);
        });
        bake = (task, slot, focus, stage.OcclusionVersion);
    }

    private void Collect()
    {
        var (task, slot, focus, version) = bake!.Value;
        bake = null;
        task.GetAwaiter().GetResult();
        slot.Texture.WriteCube(blur.Texels);
        slot.Shown = (focus, version);
        if (slot == wide)
            (wideBlocks, bakingBlocks) = (bakingBlocks, wideBlocks);
        WideVersion += slot == wide ? 1 : 0;
    }

    private sealed class Slot(Gpu gpu, bool surrounds)
    {
        public DensityVolume Volume { get; } = new(surrounds);
        public GpuTexture Texture { get; } = GpuTexture.Cube(gpu, DensityVolume.Cells, TexelFormat.Rg8);

        /// <summary>What the texture holds.</summary>
        public (Focus Focus, int Version)? Shown { get; set; }

        public Vector4 Place =>
            Shown is var ((point, radius), _) ? new(point - new Vector3(radius), 0.5f / radius) : FrameUniforms.Nowhere;
    }
}
