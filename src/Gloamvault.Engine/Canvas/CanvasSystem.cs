namespace Gloamvault.Engine;

/// <summary>All canvases of a world: what they show, and what lies under a point.</summary>
public sealed class CanvasSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Placement> placements = [];
    private readonly CanvasPointer pointer = new();

    public static CanvasSystem Current => World.Service<CanvasSystem>();

    public static bool IsPointerOverInterface => TopAt(Input.PointerPosition) is not null;

    /// <summary>The topmost element that the pointer can hit at a point of the logical screen.</summary>
    public static Graphic? TopAt(Vector2 point)
    {
        var placed = Current.Place();
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (placed[i].IsHitAt(point))
                return placed[i].Graphic;
        }

        return null;
    }

    /// <summary>Every element that the pointer can hit at a point, topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 point) =>
        [.. Current.Place().Where(placed => placed.IsHitAt(point)).Select(placed => placed.Graphic).Reverse()];

    /// <summary>The active graphics in drawing order. The list is reused by the next call.</summary>
    public IReadOnlyList<Placement> Place()
    {
        placements.Clear();
        foreach (var canvas in canvases)
        {
            canvas.FitScreen();
            Place(canvas.Node, new Placement(null!, Matrix3x2.Identity, 1, Area.Everywhere, null, BlocksRays: true));
        }

        return placements;
    }

    internal void RoutePointer() => pointer.Step();

    internal void Add(Canvas canvas) =>
        canvases.Insert(canvases.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    private void Place(Node node, Placement place)
    {
        place = place with { ToScreen = node.ToParent() * place.ToScreen };
        if (node.Get<CanvasGroup>() is { } group)
            place = place with { Alpha = place.Alpha * group.Alpha, BlocksRays = place.BlocksRays && group.BlocksRays };

        if (node.Get<Graphic>() is { Enabled: true } graphic)
            placements.Add(place with { Graphic = graphic });

        if (node.Get<Mask>() is { Enabled: true } mask)
        {
            var clip = place.Clip.Overlap(mask.Rect.Local.Transformed(place.ToScreen));
            place = place with { Clip = clip, Stencil = mask.Shape is null ? place.Stencil : mask };
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                Place(node.Children[i], place);
        }
    }
}
