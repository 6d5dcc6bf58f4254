/*
 * Assembles the airship level in one pass: it sets the camera's orbit and the sounds, builds the
 * ship and its set pieces, then hands their views, cut scenes and lamps to a Level12. Everything
 * passes through locals in Build, and the class holds no state. The order matters where one piece
 * feeds another: the engine takes the ship's balloon and wind streaks, and the lamps are placed
 * from the harpoon's nodes.
 */
using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>Puts the airship's set pieces together, and hands them to its story.</summary>
public static class Scene12
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 12);
        room.Orbit(height: 5.5f, scale: 1.32f, yaw: -35, elevation: 0.25f);
        room.SeeAsFarAs(SeenAsFarAs);
        Sounds12.Table().ProvideIn(scene);
        Sounds12.ProvideAmbience(scene);
        // The atmosphere is dropped here because Ship.Build has already added it to the room's
        // background.
        var (_, balloon, streaks) = Ship.Build(room);

        var (leftHatch, rightHatch) = Hatches.Build(room);
        var cage = new Cage(room);
        var (engine, stopping) = Engine.Build(room, balloon, streaks);
        // Index 0 is the cannon on the +x flank and 1 its mirror; the hint order and Level12 both
        // take them by this order.
        CannonView[] cannons = [Cannons.Build(room, 0), Cannons.Build(room, 1)];
        var harpoon = new Harpoon(room);
        var door = Cabin.Build(room);

        // The lamps that light the lid where the carrier comes to rest.
        var backLight = room.Content.Child(
            "BackLight",
            at: harpoon.CarrierView.Node.Position + new Vector3(0.6f, 1.4f, -0.8f)
        );
        backLight.Add(
            new Light
            {
                Color = 0xfff0d0,
                Intensity = 0.5f,
                Range = 3,
            }
        );
        // Offset as the back light is, but with x reversed. Each lamp sits about 1.72 units from
        // its node, the root of 0.36 + 1.96 + 0.64, so within its range of 3.
        var rightLight = room.Content.Child(
            "RightCompartmentLight",
            at: harpoon.RightEnd.Position + new Vector3(-0.6f, 1.4f, -0.8f)
        );
        rightLight.Add(
            new Light
            {
                Color = 0xfff0d0,
                Intensity = 0.5f,
                Range = 3,
            }
        );

        // The right hatch, holding the tool, goes ahead of the left with the handle, the reverse
        // of how Hatches.Build returns them.
        room.HintOrder(
            rightHatch,
            leftHatch,
            cage.Heap,
            cage.Door,
            cage.Inside,
            engine,
            cannons[0],
            cannons[1],
            harpoon.Transition,
            harpoon.View,
            harpoon.CarrierView,
            door
        );
        // The hatches are not passed on: their covers and contents were already set on their own
        // views.
        room.Finish(
            new Level12
            {
                cannonBallsView = cage.Heap,
                cageDoorView = cage.Door,
                cageCutScene = cage.Opening,
                cageView = cage.Inside,
                balloonView = engine,
                balloonStopCutScene = stopping,
                balloonDoorView = door,
                carrierView = harpoon.CarrierView,
                cannonViews = cannons,
                balloonCarrier = harpoon.Carrier,
                harpoonGunView = harpoon.View,
                harpoonGunTransition = harpoon.Transition,
                carrierCutScene = harpoon.CaughtCutScene,
                carrierShowCutScene = harpoon.RisingCutScene,
                carrierLight = harpoon.CarrierLight,
                rightCompartmentLight = rightLight,
                backLight = backLight,
            }
        );
    }
}
