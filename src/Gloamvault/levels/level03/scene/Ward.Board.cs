using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The message board with its letter boxes, its knob and the box of switches.
internal sealed partial class Ward
{
    private void Board(RoomBuilder room)
    {
        var board = room.Content.Child("Board", BoardAt);
        board.Add(Shapes.Box(1.6f, 0.8f, 0.05f), Surfaces.PaintedWood);
        var boxes = new LetterContainer[6];
        for (var i = 0; i < 6; i++)
        {
            var box = board.Child($"Letter{i}", new(-0.6f + 0.24f * i, 0.15f, -0.05f));
            box.Add(Shapes.Box(0.2f, 0.25f, 0.05f), Surfaces.Glass.Tinted(LetterGlow));
            box.Child("Label", new(0, 0, -0.03f)).Add(new WorldText { Size = 0.15f, Color = 0x102010 });
            box.Add(BoxCollider.Around(box));
            boxes[i] = box.Add(new LetterContainer());
        }

        var knobNode = board.Child("Knob", new(0, -0.25f, -0.05f), new(-90, 0, 0));
        var knobModel = knobNode.Child("Model").Add(Items03.KnobShape());
        var knob = knobNode.Rotator(Vector3.UnitY, enabled: false);
        var slot = board.UseTarget(Items03.Knob.Type, reveals: knobNode, size: new(0.2f, 0.2f, 0.2f));
        slot.destroyAfterAction = false;
        _ = knobModel;

        var chest = board.Child("Box", new(0.55f, -0.27f, -0.15f));
        chest.Add(Shapes.Box(0.5f, 0.2f, 0.25f), Surfaces.Iron);
        var lid = chest.Child("Lid", new(0, 0.1f, 0.12f));
        lid.Add(Shapes.Box(0.5f, 0.02f, 0.25f).At(0, 0, -0.12f), Surfaces.Iron);
        var lockKnob = room.Pickup(chest, Items03.LockKnob, at: new(-0.17f, 0.02f, -0.06f), enabled: false);
        var scroll = room.Scroll(chest, at: new(-0.08f, 0.04f, 0.08f), enabled: false);
        var switches = new LightSwitch[3];
        for (var i = 0; i < 3; i++)
        {
            var toggle = chest.Child($"Switch{i}", new(0.06f + 0.07f * i, -0.05f, -0.13f), LightSwitch.OffPose);
            toggle.Add(Shapes.Box(0.02f, 0.08f, 0.02f).At(0, 0.04f, 0), Surfaces.Steel);
            var tap = toggle.Tappable(enabled: false, repeats: true);
            tap.disableAfterAction = false;
            var lampModel = chest
                .Child($"SwitchLamp{i}", new(0.06f + 0.07f * i, 0.05f, -0.13f))
                .Add(Shapes.Ball(0.015f), Surfaces.Glass.Tinted(0xff4020));
            lampModel.Require<MeshRenderer>().SetColor("_EmissionColor", 0xff4020);
            var glowModel = lampModel.Child("Glow").Add(Shapes.Ball(0.025f), Surfaces.Glass.Tinted(0xff4020));
            switches[i] = toggle.Add(
                new LightSwitch
                {
                    lamp = lampModel.Require<MeshRenderer>(),
                    lampShadow = glowModel.Require<MeshRenderer>(),
                }
            );
        }

        BoardView = room.View(
            board,
            Framing.Fitting(1.9f, yaw: 0, pitch: 0),
            new MessageBoardView
            {
                xrayScreenView = null!,
                rotatorTarget = slot,
                rotator = knob,
                containerOnColor = 0x80ffa0,
                containerOffColor = 0x204028,
                cover = lid,
                padLockRotator = lockKnob,
                scroll = scroll,
                lightSwitches = switches,
                containers = boxes,
                letters = ["a", "b", "d", "e", "h", "l", "m", "p", "s", "t", "v", "x"],
                objects = [.. boxes.Select(box => box.Node.Require<BoxCollider>())],
            }
        );
    }
}
