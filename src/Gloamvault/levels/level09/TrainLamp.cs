namespace Gloamvault.Room09;

/// <summary>The glass tube on a block: dim in its own colour until its block reaches a connection cell, then glowing in its own colour.</summary>
public sealed class TrainLamp : Component
{
    private const float ToggleTime = 0.2f;

    /// <summary>The colour of a joined tube, which its pipe mouths share.</summary>
    public Color glow = new(0.73f, 0.57f, 0.31f, 1);
    public required Halo halo;
    public required MeshRenderer lamp;
    public Material lampMaterial = null!;
    public bool toggled;

    private Tween? toggling;

    /// <summary>A loose tube's glass: its own colour, unlit, so that it is matched at a look with the openings of that colour.</summary>
    private Color Loose => (glow * 0.5f) with { A = 1 };

    public void Init()
    {
        lampMaterial = lamp.Material;
        UpdateLamp(0);
    }

    public void UpdateLamp(float progress)
    {
        halo.Color = halo.Color with { A = progress };
        lampMaterial.Color = Color.Lerp(Loose, glow, progress);
    }

    /// <summary>
    /// A loose tube's glass breathes a little of the glow of the empty pipe mouths of its colour, in their time, so that the eye
    /// ties each glass tube to the mouths it must reach before one is joined.
    /// </summary>
    public void Breathe(float amount)
    {
        if (toggled || toggling is { IsOver: false })
            return;

        // The glass alone: a halo is kept for a joined tube.
        lampMaterial.Color = Color.Lerp(Loose, glow, amount);
    }

    public void Toggle(bool flag)
    {
        if (toggled == flag)
            return;

        toggled = flag;
        toggling?.Cancel();
        toggling = Node.Value(flag ? 0 : 1, flag ? 1 : 0, ToggleTime, UpdateLamp);
        if (flag)
            SoundEngine.instance.PlaySound("lvl9PuzzleTubeGlow");
    }
}
