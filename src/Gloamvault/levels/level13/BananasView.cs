namespace Gloamvault.Room13;

/// <summary>The smugglers' drawer, which can slide out only once the dock before it has sunk.</summary>
public sealed class BananasView : View
{
    /// <summary>Where the dock and the drawer end up, along y and z in their parents' frames.</summary>
    public const float DockSunk = -0.436f;
    public const float DrawerOut = -1.585f;

    public required Node dock;
    public required Node drawer;
    public required Touchable bananas;
    public required Node[] bananaStack;

    public override void Init()
    {
        base.Init();
        ShowBananaStack(false);
    }

    public void OpenDrawer(float delay)
    {
        ShowBananaStack(true);
        dock.MoveLocalY(DockSunk, 4).Delay(delay).Ease(Ease.OutCubic).OnStart(ShakeLevel);
        Play("lvl10PlaceGear", 0.5f, delay);
        drawer.MoveLocalZ(DrawerOut, 2.5f).Delay(delay + 2).Ease(Ease.OutBack).Then(EnableBananas);
        After(delay + 3, EnableBananas);
    }

    private void ShowBananaStack(bool flag) => Array.ForEach(bananaStack, bunch => bunch.SetActive(flag));

    private void ShakeLevel() => level.Shake(1.5f, 3);

    private void EnableBananas() => bananas.Enable(true, true);
}
