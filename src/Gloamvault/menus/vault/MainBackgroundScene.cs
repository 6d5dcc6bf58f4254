namespace Gloamvault;

/// <summary>The scene behind the main menu: the vault's door ajar, between the title and the play button.</summary>
public static class MainBackgroundScene
{
    private const float Ajar = 0.7f;
    private const float Distance = 24;
    private const float Pitch = 9;

    /// <summary>Here the cat sits against the light, and clear of the play button.</summary>
    private static readonly Vector3 TopStep = new(0, Vault.Threshold.Y + 0.03f, 0.42f);
    private static readonly Vector3 Aim = new(0, 3.5f, 0);

    public static void Build(Scene scene)
    {
        var geometry = scene.Root.Child("Geometry");
        scene.Root.Add(new MainBackground { geometry = geometry });
        var vault = Vault.Build(geometry);
        vault.Door.Opening = Ajar;
        vault.Mat.LocalPosition = TopStep;
        vault.Mat.LocalScale *= 1.15f;
        geometry.Moving(time => vault.Door.Winding = time * 12);

        scene.Root.Add(Vault.Air());
        scene
            .Root.Child("Gimbal", Aim, turn: new(Pitch, 0, 0))
            .Swinging(new(0.6f, 3, 0), period: 18)
            .Child("Camera", new(0, 0, -Distance))
            .Add(new Camera { FieldOfView = 34, Focus = new(new(0, 2, 0), 6) });
    }
}
