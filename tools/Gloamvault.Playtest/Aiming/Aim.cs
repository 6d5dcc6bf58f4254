namespace Gloamvault.Playtest;

/// <summary>Finds where on the screen a player would press.</summary>
public static class Aim
{
    /// <summary>Shares of a button's rectangle to try, since its middle may be covered or scrolled away.</summary>
    private static readonly Vector2[] ButtonSpots =
    [
        new(0.5f),
        new(0.5f, 0.08f),
        new(0.5f, 0.92f),
        new(0.08f, 0.5f),
        new(0.92f, 0.5f),
    ];

    /// <summary>A spot that is on screen, clear of the interface, first on its ray, in sight and large enough.</summary>
    /// <param name="cost">Ranks the spots, lowest first; by default from the middle outward.</param>
    public static Finding At(Collider? collider, Func<Vector2, float>? cost = null) =>
        collider is { IsRunning: true } && Camera.Main is { } camera
            ? new Target(collider, camera).Find(cost)
            : Finding.Blocked("is switched off");

    public static Vector2? AtButton(string name) =>
        Buttons().Where(button => button.Name == name).Select(At).FirstOrDefault(point => point is not null);

    public static Vector2? At(Button button)
    {
        var area = button.Node.Require<Rect>().OnScreen;
        if (!button.CanClick || MathF.Min(area.Size.X, area.Size.Y) < Target.LeastWidth * Screen.ResolutionScale)
            return null;

        foreach (var share in ButtonSpots)
        {
            var spot = area.Min + area.Size * share;
            if (Screen.Contains(spot) && CanvasSystem.TopAt(spot)?.Node.GetInParent<Button>() == button)
                return spot;
        }
        return null;
    }

    /// <summary>Why no button of this name can be clicked now, as the player would see it.</summary>
    public static string WhyNotAtButton(string name)
    {
        if (Buttons().Find(button => button.Name == name) is not { } button)
            return "is not shown";

        var area = button.Node.Require<Rect>().OnScreen;
        var middle = area.Min + area.Size / 2;
        var window = Windows.instance?.currentWindow is { } open ? $", under the open window {open.Node.Name}" : "";
        if (MathF.Min(area.Size.X, area.Size.Y) < Target.LeastWidth * Screen.ResolutionScale)
            return $"is drawn {area.Size.X:0} x {area.Size.Y:0}, too small to press{window}";
        if (!Screen.Contains(middle))
            return "is off screen";
        if (!button.CanClick)
            return $"is shown but cannot be clicked{window}";
        return CanvasSystem.TopAt(middle)?.Node is { } top && top.GetInParent<Button>() != button
            ? $"is covered by {top.Path}{window}"
            : $"has no spot that the pointer reaches{window}";
    }

    /// <summary>The buttons that are shown, clickable or not.</summary>
    public static List<Button> Buttons() =>
        [.. CanvasSystem.Current.Place().Select(shown => shown.Graphic.Node.Get<Button>()).OfType<Button>().Distinct()];

    /// <summary>A spot with neither the interface nor a collider under it, if one turns up.</summary>
    public static Vector2? AtNothing(Random random)
    {
        const int Tries = 30;
        for (int i = 0; i < Tries; i++)
        {
            var spot = random.PointOnScreen();
            if (CanvasSystem.TopAt(spot) is null && Physics.NodeAt(spot) is null)
                return spot;
        }
        return null;
    }

    public static Vector2 PointOnScreen(this Random random) =>
        new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    public static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).AsVector2();
}
