namespace Gloamvault;

/// <summary>The owner of menus or windows.</summary>
public interface IUIParent
{
    void GoBack();

    /// <summary>A window's opening animation has ended.</summary>
    void ChildOpened(Menu menu);

    /// <summary>A window's closing animation has ended.</summary>
    void ChildClosed(Menu menu);
}
