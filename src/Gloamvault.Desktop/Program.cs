/*
 * Builds the game's parts, runs the loop until it stops and exits with 0, or with 1 and a message
 * if the machine lacks something.
 */
using Gloamvault;
using Gloamvault.Desktop;

try
{
    // Disposal runs in reverse: the world goes before the speaker and renderer it uses, and the
    // window, which owns the OpenGL context, last.
    using var window = new GameWindow();
    window.SyncToDisplay();
    using var renderer = new Renderer(window.Gl);
    using var speaker = new Speaker();

    var input = new InputQueue();
    using var world = new World(
        new WorldOptions
        {
            Seed = Random.Shared.Next(),
            Input = input,
            Mixer = speaker.Mixer,
            DataFolder = UserProfile.DataFolder,
            Locale = UserProfile.Locale,
            OpenLink = UserProfile.OpenLink,
            PrepareScene = renderer.Prepare,
            StepsWhileLoading = true,
            LogOutput = Console.Error,
        }
    );
    Screen.WindowSize = window.PixelSize;
    Startup.Launch();
    new GameLoop(window, world, input, renderer.Draw).Run();
    return 0;
}
catch (HostException lack)
{
    Console.Error.WriteLine(lack.Message);
    return 1;
}
