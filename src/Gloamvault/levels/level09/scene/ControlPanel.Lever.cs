using static Gloamvault.Room09.LampsView;
using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The lever plate: the badge slot on its front, the lever and its tally of tubes on its back.</summary>
internal static partial class ControlPanel
{
    /// <summary>The badge slot behind two shutters on the front; the lever, held by a catch, on the back.</summary>
    private static (LeverView09 Lever, MeshRenderer[] Tally) LeverPlate(RoomBuilder room, Node plate, Puzzle puzzle)
    {
        plate.Add(Shapes.Box(0.34f, 0.66f, 0.03f, 0.008f), Surfaces.RivetedIron);
        var slot = plate.Child("Slot", at: new(0, 0.05f, -0.02f));
        // A dark iron recess rather than a hole onto nothing, ringed like the lamps.
        slot.Add(Shapes.Box(0.2f, 0.2f, 0.004f, 0).At(0, 0, 0.002f), Surfaces.Iron.Shaded(0.35f));
        // The badge's silhouette, sunk into the plate in dull brass: its wings show either side of the shutters in the
        // badge's own gold, so that the slot reads as the badge's place, not as a button or as arrows to slide.
        slot.Add(Items09.BadgeOutline(0.003f).Scaled(1.5f).At(0, 0, 0.003f), Surfaces.Brass.Shaded(0.4f));
        var lockLights = LockLights(plate);
        var shutters = slot.Child("Shutters", at: new(0, 0, -0.006f), turn: new(90, 0, 0));
        var top = shutters.Child("Top", at: new(0, 0, -0.05f));
        top.Add(Shapes.Box(0.22f, 0.008f, 0.1f, 0.002f), Bands);
        var bottom = shutters.Child("Bottom", at: new(0, 0, 0.05f));
        bottom.Add(Shapes.Box(0.22f, 0.008f, 0.1f, 0.002f), Bands);

        var badge = slot.Child("Badge", at: new(0, 0, -0.012f), turn: new(0, 180, 0));
        badge.Add(Items09.Badge.Model.Scaled(1.5f).Turned(y: 180));
        var target = slot.UseTarget(Items09.Badge, size: new(0.25f, 0.25f, 0.1f));

        var back = plate.Child("Back", turn: new(180, 0, 0));
        var pivot = back.Child("Lever", at: new(0, -0.2f, -0.04f));
        pivot.Add(Shapes.Cylinder(0.03f, 0.08f, 10).Turned(z: 90), Soot);
        // The shaft and knob are their own nodes, so that the lever is seen to rise out of its hub as the plate turns.
        var shaft = pivot.Child("Shaft");
        shaft.Add(Shapes.Cylinder(0.015f, 0.38f, 8), Surfaces.Steel);
        var knob = pivot.Child("Knob", at: new(0, 0.4f, 0));
        knob.Add(Shapes.Ball(0.04f, 10), Crimson);
        var lever = pivot.DragRotator(Vector3.UnitX, range: (LeverPull, 0), autoComplete: true, enabled: false);
        var tally = Tally(back);
        var catchNode = back.Child("Catch", at: new(0.06f, 0.24f, -0.04f));
        catchNode.Add(
            Shapes.Box(0.12f, 0.03f, 0.03f).At(-0.05f, 0, -0.02f) + Shapes.Cylinder(0.015f, 0.04f).Turned(z: 90),
            Bands
        );

        return (
            new LeverView09
            {
                target = target,
                badge = badge,
                plate = plate,
                lever = lever,
                leverBlocker = catchNode,
                badgeDoorTop = top,
                badgeDoorBottom = bottom,
                leverShaft = shaft,
                leverKnob = knob,
                lampsPuzzle = puzzle.Root,
                lockLights = lockLights,
                litColor = Lit,
            },
            tally
        );
    }

    /// <summary>
    /// Beside the lever, a small lamp for each of the board's openings, laid out as the openings are and dim in their
    /// tubes' colours: each burns as its tube lands, so that the lever is seen to wait on four tubes, and how many are
    /// in is counted from the lever as well as from the board.
    /// </summary>
    private static MeshRenderer[] Tally(Node back)
    {
        back.Add(Shapes.Box(0.08f, 0.15f, 0.004f, 0.01f).At(-0.11f, -0.02f, -0.017f), Soot);
        back.Add(Shapes.Box(0.08f, 0.15f, 0.004f, 0.01f).At(0.11f, -0.02f, -0.017f), Soot);
        return
        [
            .. mouthCells.Select(mouth =>
            {
                var (x, y) = (mouth.Column == 1 ? -0.11f : 0.11f, mouth.Bottom ? -0.065f : 0.025f);
                back.Add(Ironwork.Bezel(0.026f).At(x, y, -0.02f), Bands);
                var light = back.Child($"Tally{mouth.Column}{(mouth.Bottom ? "Low" : "High")}", at: new(x, y, -0.025f));
                light.Add(Shapes.Ball(0.02f, 10).Scaled(1, 1, 0.6f), Bulb);
                return light.Require<MeshRenderer>();
            }),
        ];
    }

    /// <summary>
    /// Under the slot, clear of the shutters' travel, a small light for each of the three lamps, each over its system's
    /// emblem: they burn red while the slot stays shut, and green as their lamps light, so that the slot is seen to
    /// wait on the lamps.
    /// </summary>
    private static MeshRenderer[] LockLights(Node plate)
    {
        Shape[] emblems = [Emblems.Chimney(), Emblems.Propeller(), Emblems.Bottle()];
        var lights = new MeshRenderer[emblems.Length];
        for (var i = 0; i < lights.Length; i++)
        {
            var x = (i - 1) * 0.095f;
            // Light, mark and conduit stand on a post of their own, which a tap shakes: they look like levers to be
            // pressed, and each must answer alike that it waits on its lamp.
            var post = plate.Child($"LockPost{i}", at: new(x, 0, 0));
            post.Add(Ironwork.Bezel(0.03f).At(0, -0.245f, -0.02f), Bands);
            var light = post.Child($"LockLight{i}", at: new(0, -0.245f, -0.026f));
            light.Add(Shapes.Ball(0.024f, 10).Scaled(1, 1, 0.6f), Bulb);
            lights[i] = light.Require<MeshRenderer>();
            post.Add(emblems[i].Scaled(0.4f).At(0, -0.3f, -0.018f), Surfaces.Brass);
            // A brass conduit from each light up to the shutters: the slot is seen to be wired to the lights.
            post.Add(Shapes.Rod(new(0, -0.215f, -0.017f), new(0, -0.07f, -0.017f), 0.005f, sides: 6), Bands);
            // Never switched on: the story lights it, and a tap on it is refused like any locked thing's.
            post.Tappable(enabled: false, size: new(0.09f, 0.2f, 0.2f)).Node.Get<BoxCollider>()!.Center = new(
                0,
                -0.25f,
                -0.04f
            );
        }
        return lights;
    }
}
