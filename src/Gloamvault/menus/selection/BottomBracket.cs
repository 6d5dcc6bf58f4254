namespace Gloamvault;

/// <summary>The bar under the chapter and room selections, which closes up when it has no mode toggle to show.</summary>
public sealed class BottomBracket : Component
{
    public required Rect arButton;
    public required Rect backButton;
    public required Rect optionsButton;

    /// <summary>Where the two buttons stand without augmented reality.</summary>
    public required Vector2 androidBackButtonPos;
    public required Vector2 androidOptionsButtonPos;

    public void Init()
    {
        if (!AR.isSupported)
            SetNoARView();
    }

    public void SetNoARView()
    {
        arButton.Node.SetActive(false);
        backButton.Node.LocalPosition = new Vector3(androidBackButtonPos, 0);
        optionsButton.Node.LocalPosition = new Vector3(androidOptionsButtonPos, 0);
    }
}
