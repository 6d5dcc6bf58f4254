namespace Gloamvault;

/// <summary>Tells the player that the camera was refused, and what it is needed for.</summary>
public sealed class CameraAccess : Window
{
    private static readonly Vector2 Size = new(980, 860);

    internal static CameraAccess Build(Node parent)
    {
        var frame = WindowFrame.Build(parent, "CameraAccess", "cameraAccessTitle", Size);
        frame.Root.Image("Icon", Icons.Camera, new(0, 120), new Vector2(150), color: Theme.Brass);
        frame.Root.Label("Text", "", TypeScale.Body, new(0, -130), new(800, 310)).Localised("cameraAccessText");
        return frame.Attach(new CameraAccess());
    }
}
