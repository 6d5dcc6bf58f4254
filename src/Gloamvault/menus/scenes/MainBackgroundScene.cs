/*
 * Fills the scene behind the main menu with the vault, its air and a slowly swinging camera. The
 * vault hangs under one Geometry node, which MainBackground receives; air and camera stay outside
 * it.
 */
namespace Gloamvault;

/// <summary>The scene behind the main menu: the vault's door ajar, between the title and the play button.</summary>
public static class MainBackgroundScene
{
    private const float Ajar = 0.56f;
    private const float Distance = 23;
    private const float Pitch = 9;

    private static readonly Vector3 Aim = new(0, 2.9f, 0);

    public static void Build(Scene scene)
    {
        var geometry = scene.Root.Child("Geometry");
        scene.Root.Add(new MainBackground { geometry = geometry });
        var vault = Vault.Build(geometry);
        geometry.Moving(time =>
        {
            // The door sways around its resting gap: a wave of 1 gives 0.56 + 0.03 = 0.59.
            vault.Door.Opening = Ajar + 0.03f * Motions.Wave(time / 9);
            // Multiplies first and then wraps, so the angle starts again from 0 each time the time
            // grows by 30.
            vault.Door.Winding = time * 12 % 360;
        });

        scene.Root.Add(Vault.Air());
        // The gimbal sits at the point looked at and the camera 23 behind it, so swinging the
        // gimbal carries the camera along an arc around that point.
        scene
            .Root.Child("Gimbal", Aim, turn: new(Pitch, 0, 0))
            .Swinging(new(0.8f, 4, 0), period: 18)
            .Child("Camera", new(0, 0, -Distance))
            .Add(new Camera { FieldOfView = 34, Focus = new(Aim, 6) });
    }
}
