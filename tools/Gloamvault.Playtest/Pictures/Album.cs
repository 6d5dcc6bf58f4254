using System.Text.RegularExpressions;

namespace Gloamvault.Playtest;

/// <summary>Keeps numbered, named pictures of a session's play, and a contact sheet of them.</summary>
public sealed partial class Album : IDisposable
{
    private const string SheetName = "contact-sheet.png";

    /// <summary>Seconds after a move by which its effect has begun to show.</summary>
    private const float EffectDelay = 0.7f;

    private const int PicturesOfACutScene = 5;
    private const float ExitInterval = 0.8f;

    private static readonly (string Name, float Yaw)[] Sides =
    [
        ("front", -20),
        ("left", 70),
        ("back", 160),
        ("right", -110),
    ];

    private readonly Session session;
    private readonly string folder;
    private readonly List<string> files = [];
    private (string Name, float Due)? pending;
    private View? lastPictured;
    private View? playing;
    private float nextFrameOfFilm;

    public Album(Session session, string folder)
    {
        (this.session, this.folder) = (session, Directory.CreateDirectory(folder).FullName);
        foreach (string stale in Directory.GetFiles(folder).Where(file => OwnFile().IsMatch(Path.GetFileName(file))))
            File.Delete(stale);
        session.Stepped += Watch;
    }

    public void Shoot(string name)
    {
        string file = Path.Combine(folder, $"{files.Count + 1:000}-{NotAWord().Replace(name, "-").Trim('-')}.png");
        session.Studio!.Shoot(file);
        files.Add(file);
    }

    /// <summary>Pictures a move once its effect shows, or just before the next gesture if that comes sooner.</summary>
    public void ShootSoon(string name)
    {
        ShootPending();
        pending = (name, Time.Real + EffectDelay);
    }

    /// <summary>Pictures a close-up as the player finds it, once for each visit.</summary>
    public void ShootArrival(View? view)
    {
        if (view is null || view == lastPictured)
            return;

        ShootPending();
        Shoot($"at {view.Name}");
        lastPictured = view;
    }

    public void ShootSides(Level room, string moment)
    {
        ShootPending();
        foreach (var (side, yaw) in Sides)
        {
            using var tripod = new Tripod(room);
            tripod.StandAt(yaw);
            Shoot($"{moment} {side}");
        }
    }

    public void Dispose()
    {
        if (files.Count > 0)
            ContactSheet.Write(files, Path.Combine(folder, SheetName));
    }

    [GeneratedRegex(@"[^\p{L}\d]+")]
    private static partial Regex NotAWord();

    [GeneratedRegex(@"^\d{3}-[\p{L}\d-]+\.png$")]
    private static partial Regex OwnFile();

    private void ShootPending()
    {
        if (pending is var (name, _))
            Shoot(name);
        pending = null;
    }

    private void Watch()
    {
        // A thing darkens its surroundings only once the renderer has seen it lie still.
        session.Studio!.Renderer.Watch();
        if (Time.Real >= pending?.Due || Input.PointerPressed)
            ShootPending();

        if (Level.instance is not { } room || Transition.instance.active)
            return;
        if (room.complete)
            Film("exit", ExitInterval);
        else if (room.currentView is { isCutScene: true } scene)
            FilmCutScene(scene);
    }

    private void FilmCutScene(View scene)
    {
        float interval = scene.duration / (PicturesOfACutScene + 0.5f);
        if (scene != playing)
            (playing, lastPictured, nextFrameOfFilm) = (scene, null, Time.Real + interval);
        Film($"scene {scene.Name}", interval);
    }

    private void Film(string name, float interval)
    {
        if (Time.Real < nextFrameOfFilm)
            return;

        nextFrameOfFilm = Time.Real + interval;
        Shoot(name);
    }
}
