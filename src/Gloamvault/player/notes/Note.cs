namespace Gloamvault;

/// <summary>One page of the notes window, with a face for a found scroll and one for a missing scroll.</summary>
public sealed class Note : Component
{
    public required Node[] noteUnlocked;
    public required Node[] noteLocked;
    public required Label text;
    public bool isUnlocked;

    public void SetUnlockedState(bool state)
    {
        isUnlocked = state;
        UpdateParts();
    }

    private void UpdateParts()
    {
        foreach (var part in noteUnlocked)
            part.SetActive(isUnlocked);
        foreach (var part in noteLocked)
            part.SetActive(!isUnlocked);
    }
}
