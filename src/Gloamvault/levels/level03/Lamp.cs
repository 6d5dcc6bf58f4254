namespace Gloamvault.Room03;

/// <summary>The glow of one bulb, which flickers as it goes out or comes on.</summary>
public sealed class Lamp : Component
{
    public required MeshRenderer glow;
    public Material? glowMaterial;
    public Color initialColor;
    public Halo? halo;
    public bool active;

    public void Init()
    {
        glowMaterial = glow.Material;
        initialColor = glowMaterial.Color;
        UpdateLight(active ? 1 : 0);
    }

    public void UpdateLight(float progress)
    {
        initialColor = initialColor with { A = progress };
        glowMaterial?.Color = initialColor;

        // In augmented reality the halo is left as it stands.
        if (Level.instance is not { gameMode: GameMode.Normal } || halo is null)
            return;
        if (progress == 0)
            halo.Enabled = false;
        else if (progress == 1)
            halo.Enabled = true;
    }

    public void Activate(bool flag)
    {
        active = flag;
        glow.Node.CancelTweens();
        glow.Node.Value(flag ? 0 : 1, flag ? 1 : 0, 0.05f, UpdateLight).PingPong(5);
    }
}
