namespace Gloamvault.Playtest;

/// <summary>A collider as a player meets it: is there a spot on it that can be seen and comfortably hit?</summary>
internal sealed class Target(Collider collider, Camera camera)
{
    /// <summary>In logical pixels: the least that a target may measure across.</summary>
    public const float LeastWidth = 36;

    private const int GridLines = 27;
    private const int RimPoints = 8;

    /// <summary>Looking costs a pass over the scene's triangles, so only this many spots are looked at.</summary>
    private const int MostLooks = 48;

    /// <summary>A collider may lie under the surface that it belongs to by this share of its distance.</summary>
    private const float SkinDepth = 0.01f;

    // A tap zone shows nothing itself, and a player aims at the thing that it lies over.
    private readonly List<MeshRenderer> model = Sight.ModelOf(
        collider.Node.Get<Interactable>()?.subject ?? collider.Node
    );

    // Laid out once: nothing steps while one target is looked over, and a layout for each of its spots is slow.
    private readonly Placement[] interfaceNow = [.. CanvasSystem.Current.Place()];

    /// <param name="cost">Ranks the spots, lowest first; by default from the middle outward.</param>
    public Finding Find(Func<Vector2, float>? cost)
    {
        var area = AreaOnScreen();
        var spots = Grid(area).Where(spot => collider.Raycast(camera.ScreenToRay(spot), out _)).ToList();
        if (spots.Count == 0)
            return Finding.Blocked("is off screen");

        var open = spots.FindAll(spot => CoverAt(spot) is null);
        if (open.Count == 0)
            return Finding.Blocked(Commonest(spots.Select(CoverAt)));

        var roomy = open.FindAll(HasRoomAround);
        if (roomy.Count == 0)
            return Finding.Blocked(TooSmall(area, spots));

        return FirstInSight([.. roomy.OrderBy(cost ?? (spot => Vector2.Distance(spot, area.Middle)))]);
    }

    private static IEnumerable<Vector2> Grid(Area area) =>
        from row in Enumerable.Range(0, area.IsEmpty ? 0 : GridLines)
        from column in Enumerable.Range(0, GridLines)
        select area.Min + area.Size * (new Vector2(column, row) + new Vector2(0.5f)) / GridLines;

    private static string Commonest(IEnumerable<string?> obstacles) =>
        obstacles.OfType<string>().CountBy(obstacle => obstacle).MaxBy(count => count.Value).Key;

    /// <summary>The best of the spots, and then an even spread of the others.</summary>
    private static IEnumerable<Vector2> Sample(List<Vector2> spots) =>
        spots.Where((_, i) => i % (spots.Count / MostLooks + 1) == 0);

    private Area AreaOnScreen()
    {
        var (min, max) = collider.LocalBounds;
        var corners = (
            from x in new[] { min.X, max.X }
            from y in new[] { min.Y, max.Y }
            from z in new[] { min.Z, max.Z }
            select camera.WorldToScreen(collider.Node.ToWorld(new Vector3(x, y, z)))
        ).ToList();

        var screen = new Area(Vector2.Zero, Screen.Size);
        return corners.Exists(corner => corner.Z <= 0)
            ? screen
            : screen.Overlap(
                new(corners.Aggregate(Vector3.Min).AsVector2(), corners.Aggregate(Vector3.Max).AsVector2())
            );
    }

    /// <summary>What would take a press on this spot in the target's place.</summary>
    private string? CoverAt(Vector2 spot)
    {
        if (!Screen.Contains(spot))
            return "is off screen";
        if (Array.FindLast(interfaceNow, placed => placed.IsHitAt(spot)) is { Graphic: { } element })
            return $"is under the interface ({element.Node.Path})";

        var first = Physics.NodeAt(spot);
        return first == collider.Node ? null : $"is covered by the collider of {first?.Path ?? "nothing"}";
    }

    private bool HasRoomAround(Vector2 spot)
    {
        float radius = LeastWidth / 2 * Screen.ResolutionScale;
        return Enumerable
            .Range(0, RimPoints)
            .Select(i => MathF.Tau * i / RimPoints)
            .All(angle => CoverAt(spot + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))) is null);
    }

    private string TooSmall(Area area, List<Vector2> spots)
    {
        var size = area.Size / Screen.ResolutionScale;
        string verdict = $"is too small: no spot of {LeastWidth} pixels fits in its {size.X:0} x {size.Y:0}";
        return spots.TrueForAll(spot => CoverAt(spot) is null)
            ? verdict
            : $"{verdict}, part of which {Commonest(spots.Select(CoverAt))}";
    }

    // A padded collider can poke out of a closed box, so a target with a model must show that model.
    private Finding FirstInSight(List<Vector2> spots)
    {
        var onModel = spots.FindAll(spot => Sight.FirstOf(camera.ScreenToRay(spot), model) is not null);

        // From a close-up a zone takes only a tap on its thing, not on the room around it.
        if (
            onModel.Count == 0
            && Level.instance?.currentView is not null
            && collider.Node.Get<Interactable>() is { subject: not null }
        )
            return Finding.Blocked("shows only the space around its thing");

        var obstacles = new List<string?>();
        foreach (var spot in Sample(onModel.Count > 0 ? onModel : spots))
        {
            if (HiderAt(spot) is not { } hider)
                return new Finding(spot);

            obstacles.Add($"is hidden behind {hider.Path}");
        }
        return Finding.Blocked(Commonest(obstacles));
    }

    private Node? HiderAt(Vector2 spot)
    {
        var ray = camera.ScreenToRay(spot);
        collider.Raycast(ray, out var hit);
        float depth = Sight.FirstOf(ray, model)?.Distance ?? hit.Distance;
        return Sight.First(ray) is var (node, distance) && distance < depth * (1 - SkinDepth) ? node : null;
    }
}
