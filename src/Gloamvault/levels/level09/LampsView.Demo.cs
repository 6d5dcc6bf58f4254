namespace Gloamvault.Room09;

// The board shows how it is won: a lit tube glides into each opening still waiting for one, its lamp burns for a
// moment, and the tube fades. A new player sees four places to fill, and which tube fills each, before sliding a block.
public sealed partial class LampsView
{
    /// <summary>How long a shown tube takes to glide home, how long it rests there, and the gap between openings.</summary>
    public const float GhostGlide = 0.9f;
    public const float GhostRest = 0.8f;
    public const float GhostStagger = 0.45f;

    /// <summary>How many cells in from its opening a shown tube starts.</summary>
    private const int GhostRun = 2;

    private float[] demoLitUntil = [];

    /// <summary>Whether a shown tube is on the board now.</summary>
    public bool ShowingTubes => ghostTubes.Any(ghost => ghost.ActiveSelf);

    /// <summary>Glides a lit tube into each opening that its own tube does not yet fill.</summary>
    public void ShowTubesHome()
    {
        if (demoLitUntil.Length != ghostTubes.Length)
            demoLitUntil = new float[ghostTubes.Length];
        var shown = 0;
        for (var i = 0; i < ghostTubes.Length && i < mouthCells.Length; i++)
        {
            if (Joined(mouthCells[i]) || ghostTubes[i].ActiveSelf)
                continue;
            var opening = i;
            After(GhostStagger * shown++, () => GlideHome(opening));
        }
    }

    private void GlideHome(int opening)
    {
        var ghost = ghostTubes[opening];
        if (plateFlipped || isComplete || Joined(mouthCells[opening]))
            return;

        ghostRests ??= [.. ghostTubes.Select(each => each.LocalPosition)];
        var home = ghostRests[opening];
        // Openings in the bottom row are entered upwards, those in the top row downwards.
        var inward = home.Y < 0 ? Vector3.UnitY : -Vector3.UnitY;
        var start = home + GhostRun * gridSize.Y * inward;
        ghost.LocalPosition = start;
        ghost.SetActive(true);
        ghost
            .Value(0, 1, GhostGlide, t => ghost.LocalPosition = Vector3.Lerp(start, home, t))
            .Ease(Ease.InOutCubic)
            .Then(() =>
            {
                demoLitUntil[opening] = Time.Now + GhostRest;
                Play(Sounds09.BlockStop);
            });
        After(GhostGlide + GhostRest, () => ghost.SetActive(false));
    }

    private Vector3[]? ghostRests;
}
