namespace Gloamvault;

/// <summary>The card of a final room, which stays shut until every gem of its colour is found.</summary>
public sealed class EpilogueLevelSelectButton : LevelSelectButton
{
    public required Label gemCount;

    /// <summary>Lies over the picture while the room is shut.</summary>
    public required Node padlock;

    public override void UpdateButtons(bool hideSmallButton)
    {
        base.UpdateButtons(hideSmallButton);
        padlock.SetActive(!isEnabled);
    }

    public void SetGemCount(string text) => gemCount.Text = text;

    public void SetButtonsState(bool flag)
    {
        ShowSmallButton(flag);
        bigButton?.Node.SetActive(flag);
    }
}
