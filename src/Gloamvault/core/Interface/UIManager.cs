namespace Gloamvault;

/// <summary>The top of the interface: the four menus, their back actions, the vignette and the intro's skip button.</summary>
public sealed class UIManager : Component, IUIParent
{
    private const float SkipTextFadeTime = 0.2f;

    public static UIManager instance = null!;

    public required Menu mainMenu;
    public required Menu shop;
    public required LevelSelect levelSelect;
    public required LevelUI levelUi;
    public required Windows windows;
    public required Node vignette;
    public required Button skipIntro;
    public required Label skipIntroText;
    public float enableInitialTapDelay = 2;
    public float enableSkipDelay = 1;

    /// <summary>The four menus, by <see cref="MenuId"/>.</summary>
    public Menu[] menus = [];

    /// <summary>The menu opened last.</summary>
    public Menu? currentMenu;

    private int skipClickTimes;

    private static Main main => Main.instance;

    public void Init()
    {
        instance = this;
        Localise();

        menus = [mainMenu, shop, levelSelect, levelUi];
        foreach (var menu in menus)
            menu.Init(this);

        windows.Init(this);
        CloseAll();
    }

    public void OpenMenu(int menuId)
    {
        CloseAll();
        currentMenu = menus[menuId];
        currentMenu.Open();
        EventManager.FireSystemEvent(SystemEventType.OpenMenu, menuId);
    }

    public void CloseAll()
    {
        foreach (var menu in menus)
            menu.Close();
    }

    /// <summary>The back action of the current menu.</summary>
    public void GoBack()
    {
        if (currentMenu == levelSelect)
            main.GotoMenu(MenuId.Chapters);
        else if (currentMenu == shop)
            main.GotoMenu(main.onMainScene ? MenuId.Main : MenuId.InRoom);
        else if (currentMenu == mainMenu)
            windows.OpenWindow(WindowType.EXIT);
        else if (currentMenu == levelUi && levelUi.scrollCollectPanel.IsShown)
            levelUi.scrollCollectPanel.BackGesture();
        else if (currentMenu == levelUi && Level.instance is { IsDestroyed: false, currentView: not null } room)
            room.BackGesture();
        else if (currentMenu == levelUi)
            windows.OpenWindow(WindowType.OPTIONS);
    }

    public void ChildOpened(Menu menu) { }

    public void ChildClosed(Menu menu) { }

    /// <summary>Chooses the chapter that the room selection will show.</summary>
    public void SetChapter(int chapter) => levelSelect.chapterId = chapter;

    public void EnableVignette(bool flag) => vignette.SetActive(flag);

    public void IntroStarted()
    {
        skipIntro.Node.SetActive(true);
        LockSkipFor(enableInitialTapDelay);
    }

    /// <summary>The first click only says that a second one will skip.</summary>
    public void SkipClicked()
    {
        if (++skipClickTimes > 1)
        {
            main.IntroComplete();
            return;
        }

        ShowSkipText(true);
        LockSkipFor(enableSkipDelay);
    }

    public void IntroSkipped()
    {
        ShowSkipText(false);
        skipIntro.Node.SetActive(false);
    }

    public void EnableSkipIntro() => ActivateSkipIntro(true);

    public void ActivateSkipIntro(bool flag) => skipIntro.Interactable = flag;

    public void ShowSkipText(bool flag)
    {
        skipIntroText.Node.CancelTweens();
        skipIntroText.Node.Value(skipIntroText.Alpha, flag ? 1 : 0, SkipTextFadeTime, UpdateSkipAlpha);
    }

    protected override void OnDestroy() => instance = null!;

    private void UpdateSkipAlpha(float alpha) => skipIntroText.Alpha = alpha;

    private void LockSkipFor(float seconds)
    {
        ActivateSkipIntro(false);
        After(seconds, EnableSkipIntro);
    }

    // All at once, so that no window shows a blank label for its first frame, and texts set by code get their font too.
    private void Localise()
    {
        Node.GetAllInChildren<Localizator>(includeInactive: true).ForEach(localizator => localizator.Init());
        Node.GetAllInChildren<Label>(includeInactive: true).ForEach(Language.SetFont);
    }
}
