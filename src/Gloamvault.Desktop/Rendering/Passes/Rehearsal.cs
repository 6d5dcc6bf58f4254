namespace Gloamvault.Desktop;

/// <summary>
/// Draws, to no effect, everything that the scenes may come to show, hidden things included. A driver compiles a shader
/// for each way in which it is first used, which takes several frames' time: better behind the overlay than in play.
/// </summary>
internal sealed class Rehearsal(SurfacePass surfaces, SpritePass sprites, Portraits portraits)
{
    private Variant? rehearsed;

    /// <summary>Other scenes have come.</summary>
    public void Renew() => rehearsed = null;

    /// <summary>Rehearses on the bound film, unless these scenes have been rehearsed at its quality.</summary>
    public void HoldIfDue(Film film, Camera camera)
    {
        if (rehearsed == film.Quality)
            return;

        rehearsed = film.Quality;
        var renderers = Scenes.FindAll<MeshRenderer>(includeInactive: true);
        var parts = renderers.SelectMany(renderer => renderer.Parts);
        var materials = parts.Select(part => part.Material).Distinct().ToList();
        surfaces.Rehearse(materials, film.Quality | Variant.WideOnly);

        // A scene with no close-ups is only a backdrop, and the main menu should not wait for what it will never show.
        if (camera.Surroundings is not null)
            surfaces.Rehearse([.. materials, .. Changed(materials)], film.Quality);
        foreach (var heap in Scenes.FindAll<Debris>(includeInactive: true))
            surfaces.Rehearse(heap);

        var effects = Scenes.FindAll<BillboardEffect>(includeInactive: true);
        sprites.Rehearse(effects.Select(effect => effect.Texture).Append(null).Distinct(), film.Quality);

        var provided = Scenes.All.SelectMany(scene => scene.Provided<Sprite>());
        foreach (var picture in provided.Select(entry => entry.Resource.Texture).OfType<ModelPicture>())
            portraits.Foresee(picture);
    }

    /// <summary>Any solid may be faded or dissolved, and one of them stands for all.</summary>
    private static Material[] Changed(List<Material> materials)
    {
        if (materials.Find(material => material is { Shading: Shading.Solid, Texture: not null }) is not { } solid)
            return [];

        var (fading, dissolving) = (solid.Copy(), solid.Copy());
        (fading.Color, dissolving.Dissolve) = (solid.Color.WithAlpha(0.5f), 0.5f);
        return [fading, dissolving];
    }
}
