namespace Gloamvault.Engine;

/// <summary>
/// The root of an interface. It covers the screen, is always <see cref="Height"/> units tall and at least
/// <see cref="Screen.OpeningWidth"/> wide, and draws its elements in tree order, over canvases of a lower sort order.
/// </summary>
public sealed class Canvas : Component
{
    public const float Height = Screen.OpeningHeight;

    public int SortOrder { get; init; }

    public Rect Rect => field ??= Node.Require<Rect>();

    /// <summary>Points of the logical screen for each canvas unit.</summary>
    public static float Scale => Screen.Height / Height;

    internal void FitScreen()
    {
        Node.LocalPosition = new Vector3(Screen.Center, 0);
        Node.LocalScale = new Vector3(Scale);
        Rect.Size = new Vector2(Height * Screen.Aspect, Height);
    }

    protected override void OnEnable() => CanvasSystem.Current.Add(this);

    protected override void OnDisable() => CanvasSystem.Current.Remove(this);
}
