/*
 * Opens a drawing session of its own for each built room, photographs the room from a tripod with
 * the interface hidden, and saves the shrunken picture under the room's two-digit number, so room
 * 3 becomes 03.jpg.
 */
using System.Drawing;
using SkiaSharp;

namespace Gloamvault.Playtest;

/// <summary>Renders the picture on each built room's card. They are checked in, so that the menus open at once.</summary>
public static class MenuPictures
{
    private const int Oversampling = 2;

    private static readonly Size Size = new(480, 640);

    public static string Run(string folder)
    {
        var rooms = Room.Built();
        foreach (var room in rooms)
            Take(room, Path.Combine(folder, $"{room.Number:00}.jpg"));
        return $"rendered {string.Join(", ", rooms)} into {folder}";
    }

    private static void Take(Room room, string path)
    {
        // The window is 960 by 1280, twice the card each way, so the linear resize to 480 by 640
        // blends four pixels into one and smooths the edges.
        using var session = new Session(
            new()
            {
                Room = room,
                Draws = true,
                WindowSize = Size * Oversampling,
            }
        );
        var level = session.WaitForRoom();
        session.Wait(3);

        using var tripod = new Tripod(level);
        tripod.StandAt(level.gameCamera!.orbitSettings.InitialYaw / 2);
        LevelUI.instance.Show(false);
        using var large = session.Studio!.Capture();
        using var small = large.Resize(
            new SKSizeI(Size.Width, Size.Height),
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        Studio.Save(small, path);
    }
}
