/*
 * Builds the loading card, hidden at first, and gives its parts to a LoadingScreen. The backdrop,
 * the portal, the number and the name each get a CanvasGroup of their own, so that each can fade
 * by itself.
 */
namespace Gloamvault;

/// <summary>The loading card: the portal, a medal with the room's number that sinks out of it, and the room's name.</summary>
internal static class LoadingScene
{
    private static readonly Vector2 PortalPlace = new(0, 200);

    public static LoadingScreen Build(Node canvas)
    {
        var root = canvas.Fill("LoadingScreen");
        root.SetActive(false);
        var background = root.Fill("Background").AddImage(null, Theme.Night).Node.BlockRays();
        var portal = root.Image("Portal", Emblems.Portal, PortalPlace).Node;

        var numberGroup = root.Element("NumberGroup");
        var medal = numberGroup.Image("Medal", MenuArt.ModeOff, new(0, -130), new(150));
        var number = numberGroup.Label("Number", "", TypeScale.Display with { Size = 80 }, default, new(130));
        var name = root.Label("Name", "", TypeScale.Title, new(0, -300), new(1000, 90));

        // The portal starts invisible, and the backdrop's group starts without blocking rays.
        var screen = new LoadingScreen
        {
            backgroundGroup = background.Add(new CanvasGroup { BlocksRays = false }),
            portalGroup = portal.Add(new CanvasGroup { Alpha = 0 }),
            numberGroup = numberGroup.Add(new CanvasGroup()),
            nameGroup = name.Node.Add(new CanvasGroup()),
            levelNumber = number,
            levelName = name,
            loadingImage = medal.Node,
            loadingImageStartPos = numberGroup.Element("Start", PortalPlace),
            number = number.Node,
        };
        return root.Add(screen);
    }
}
