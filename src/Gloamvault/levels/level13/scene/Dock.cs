/*
 * Builds the rod, the picture wall and the wall fish under one node and wires them to a DockView.
 * The rod comes first, because openers for it are needed both here and by the picture wall.
 */
namespace Gloamvault.Room13;

/// <summary>The seaward side, which gathers the pictures, the wall fish and the rod under one close-up.</summary>
internal sealed class Dock
{
    public Dock(RoomBuilder room, Node wall)
    {
        var dock = wall.Child("Dock");
        Rod = FishingRod.Build(room, dock);
        OpenRod = room.Opener(Rod, size: new(1.1f, 1.3f, 1.1f));
        var pictures = new PictureWall(room, dock, openRod: room.Opener(Rod, size: new(0.5f)));
        var trophy = new WallFish(room, dock);
        (Pictures, Fish) = (pictures.View, trophy.View);

        // The view works on the very nodes and targets that the picture wall and the trophy
        // created, so nothing is duplicated here. The openers for the pictures and the fish start
        // disabled, unlike the one for the rod, and must be enabled before those close-ups can be
        // reached.
        var view = new DockView
        {
            plankBlocker = pictures.Prop,
            plank = pictures.Plank,
            picture = Pictures.picture,
            openPicturesView = room.Opener(Pictures, enabled: false, size: new(0.5f, 0.8f, 0.7f)),
            hammerTargetLeft = trophy.Targets[0],
            hammerTargetRight = trophy.Targets[1],
            hammerTargetLeftPos2 = trophy.BackNails[0],
            hammerTargetRightPos2 = trophy.BackNails[1],
            topPlankFront = trophy.FrontBoard,
            topPlankBack = trophy.BackBoard,
            openFishView = room.Opener(Fish, enabled: false, size: new(0.5f, 0.7f, 1)),
        };
        View = room.View(
            dock,
            Framing.Fitting(3.7f, yaw: 84, pitch: 13),
            view,
            aim: new(0.62f, 0.7f, -0.7f),
            zone: new(1.9f, 1.8f, 3.3f)
        );
    }

    public DockView View { get; }
    public FishingRodView Rod { get; }
    public Touchable OpenRod { get; }
    public PicturesView Pictures { get; }
    public WallFishView Fish { get; }
}
