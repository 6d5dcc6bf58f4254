/*
 * Opens the swatch room, hides its interface and moves one added camera from picture to picture.
 * Run chooses what to look at and from how far, and Shoot places the camera and saves the file.
 */
using System.Drawing;

namespace Gloamvault.Playtest;

/// <summary>Pictures of the swatch sheet: the whole of it from the orbit's distance, and each row from near.</summary>
public static class Swatches
{
    private static readonly Size Size = new(1400, 800);

    public static string Run(string folder)
    {
        using var session = new Session(
            new()
            {
                Room = SwatchRoom.Room,
                Draws = true,
                WindowSize = Size,
            }
        );
        session.WaitForRoom();
        session.Wait(2);
        LevelUI.instance.Show(false);

        // No camera can have a higher priority than this.
        var camera = Node.Create("SwatchCamera").Add(new Camera { Priority = int.MaxValue, Far = 200 });
        Shoot(
            session,
            camera,
            Path.Combine(folder, "sheet.png"),
            new(0, 0.3f, 0),
            distance: 16,
            pitch: 38,
            fieldOfView: 30
        );
        foreach (var (row, z) in SwatchRoom.Rows.Index())
        {
            var middle = new Vector3(0, 0.3f, z);
            Shoot(session, camera, Path.Combine(folder, $"row{row + 1}-orbit.png"), middle, 13, 30, 12);
            int count = SwatchRoom.Counts[row];
            // Steps through the row in threes, aiming at the middle one. A row of 7 gives first =
            // 0, 3 and 6, aimed at 1, 4 and 6: the Min keeps the last aim within the row. The
            // files end in near1, near2 and near3.
            for (int first = 0; first < count; first += 3)
            {
                var group = SwatchRoom.At(row, Math.Min(first + 1, count - 1), count) + new Vector3(0, 0.3f, 0);
                Shoot(session, camera, Path.Combine(folder, $"row{row + 1}-near{first / 3 + 1}.png"), group, 3, 22, 30);
            }
        }
        return $"took the swatches into {folder}";
    }

    private static void Shoot(
        Session session,
        Camera camera,
        string path,
        Vector3 at,
        float distance,
        float pitch,
        float fieldOfView
    )
    {
        // Backs away from the target along a direction turned by the pitch and a fixed 20 degrees,
        // then looks back at it.
        var away = Rotations.FromEuler(pitch, 20, 0);
        camera.Node.Position = at + Vector3.Transform(-Vector3.UnitZ, away) * distance;
        camera.Node.LookAt(at);
        camera.FieldOfView = fieldOfView;
        // Follows both distance and field of view: 3 and 30 degrees give about 1.73.
        camera.Focus = new(at, distance * MathF.Tan(float.DegreesToRadians(fieldOfView)));
        session.Studio!.Shoot(path);
    }
}
