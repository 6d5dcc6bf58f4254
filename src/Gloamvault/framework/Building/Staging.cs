namespace Gloamvault;

/// <summary>What a view has only for show: its own lights, and effects on cue.</summary>
public static class Staging
{
    /// <summary>Adds a light that burns only while the view is open; unless coloured, it is lamplight.</summary>
    /// <param name="at">From what the camera looks at, as the camera sees it: x to the right, y up and z away.</param>
    public static T Lit<T>(this T view, Vector3 at, float brightness, Color? colour = null)
        where T : View
    {
        var pose = view.Node.GetInChildren<Camera>(includeInactive: true)!.Node;
        var light = view.Node.Lamplight(Vector3.Transform(at, pose.LocalRotation), brightness: 0);
        light.Color = colour ?? light.Color;
        light.Node.Add(
            new CloseUpLight
            {
                view = view,
                light = light,
                brightness = brightness,
            }
        );
        return view;
    }

    /// <summary>Sets off an effect so many seconds into a cut scene.</summary>
    public static void Cue(this View cutScene, float at, Action effect) =>
        cutScene.Node.Add(
            new CutSceneCue
            {
                cutScene = cutScene,
                time = at,
                action = effect,
            }
        );
}
