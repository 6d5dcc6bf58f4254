namespace Gloamvault.Playtest;

/// <summary>Whether a point of the screen lies on a thing as a player sees it: drawn there, and in front.</summary>
public static class HintSight
{
    /// <summary>A thing may lie under the surface that it belongs to by this share of its distance.</summary>
    private const float SkinDepth = 0.02f;

    /// <summary>What a player sees at the spot in the thing's place, or null when it is the thing itself.</summary>
    public static string? Miss(Node thing, Vector2 spot)
    {
        var ray = Camera.Main!.ScreenToRay(spot);
        var seen = Sight.First(ray);
        var model = Sight.ModelOf(thing.Get<Interactable>()?.subject ?? thing);
        float depth;
        if (model.Count > 0)
        {
            if (Sight.FirstOf(ray, model) is not var (_, distance))
                return $"{seen?.Node.Path ?? "the sky"} beside it";
            depth = distance;
        }
        else if (thing.Get<Collider>() is { } zone && zone.Raycast(ray, out var hit))
        {
            // A tap zone draws nothing itself, so what is drawn inside it is what it stands for.
            if (seen is not var (_, distance) || distance > hit.Distance + zone.Bounds.Size.Length())
                return $"{seen?.Node.Path ?? "the sky"} behind its zone";
            depth = hit.Distance;
        }
        else
            return $"{seen?.Node.Path ?? "the sky"} beside it";

        var drawn = thing.Get<Interactable>()?.subject ?? thing;
        return seen is var (node, nearest) && nearest < depth * (1 - SkinDepth) && !node.IsWithin(drawn)
            ? $"{node.Path}, which hides it"
            : null;
    }
}
