namespace Gloamvault;

/// <summary>Small helpers that the framework and the rooms share.</summary>
public static class Utils
{
    /// <summary>The point of the screen, which is a world position of the canvas, at which a world point is seen.</summary>
    public static Vector2 WorldToCanvasPosition(Vector3 position) => Project(position, Camera.Main);

    /// <summary>As <see cref="WorldToCanvasPosition"/>, but through the camera of the open view when there is one.</summary>
    public static Vector2 WorldToCanvasPosition2(Vector3 position) =>
        Project(position, Level.instance?.currentView?.camera ?? Camera.Main);

    /// <summary>Sets the alpha of every active image on a node and under it. Labels keep theirs.</summary>
    public static void SetObjectAlpha(Node node, float alpha)
    {
        if (node.Get<Image>() is { } image)
            image.Alpha = alpha;

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                SetObjectAlpha(node.Children[i], alpha);
        }
    }

    /// <summary>Sets the alpha of what the node itself draws, if anything.</summary>
    public static void SetObjectSpriteAlpha(Node node, float alpha)
    {
        if (node.Get<ITintable>() is { } drawn)
            drawn.Color = drawn.Color.WithAlpha(alpha);
    }

    public static bool IsPointerOverUIObject() => CanvasSystem.IsPointerOverInterface;

    /// <summary>Starts or stops particles, in a way that outlasts their node being switched off and on.</summary>
    public static void ActivateParticle(ParticleSystem particles, bool flag)
    {
        particles.PlayOnEnable = flag;
        if (flag)
            particles.Play();
        else
            particles.Stop();
    }

    public static void RemoveTapArea(Node node) => node.Get<BoxCollider>()?.Enabled = false;

    /// <summary>Milliseconds since 1970, by the wall's clock.</summary>
    public static double Now() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static Color DesaturateColor(Color color, float value) => (color * value).WithAlpha(1);

    /// <summary>Whether the segment p1-p2 meets the segment p3-p4. Parallel segments never do.</summary>
    public static bool FasterLineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var (a, b, c) = (p2 - p1, p3 - p4, p1 - p3);
        var denominator = Vector2.Cross(b, a);
        return denominator != 0 && IsWithin(Vector2.Cross(c, b)) && IsWithin(Vector2.Cross(a, c));

        bool IsWithin(float numerator) =>
            numerator >= Math.Min(denominator, 0) && numerator <= Math.Max(denominator, 0);
    }

    private static Vector2 Project(Vector3 position, Camera? camera) =>
        (camera?.WorldToScreen(position) ?? position).AsVector2();
}
