namespace Gloamvault.Playtest;

/// <summary>Fails a run on any logged error, any text that shows as "null" and any loop that is left playing.</summary>
internal sealed class FaultWatch
{
    private const int StepsBetweenReadings = 10;

    private readonly LoopWatch loops = new();
    private string? unbuiltScene;

    // The rooms that are still to be built end in an error and the main menu. That is known, and no fault of a run.
    public FaultWatch() => Scenes.LoadFailed += (scene, _) => unbuiltScene = Scenes.IsDefined(scene) ? null : scene;

    public void Check()
    {
        if (Log.Errors.Count > 0)
            CheckLog();
        if (Time.Steps % StepsBetweenReadings != 0)
            return;

        ReadTexts();
        loops.Check();
    }

    private static void ReadTexts()
    {
        var shown = CanvasSystem.Current.Place();
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Graphic is Label label && IsMissing(label.Text))
                throw new PlaytestFailure($"{label.Node.Path} reads \"{label.Text}\"");
        }
    }

    // Some windows drop a text's last character.
    private static bool IsMissing(string text)
    {
        foreach (var range in text.AsSpan().SplitAny(" \n"))
        {
            if (text.AsSpan(range) is Language.NULL_TEXT or "nul")
                return true;
        }
        return false;
    }

    private void CheckLog()
    {
        string[] errors = [.. Log.TakeErrors().Where(error => unbuiltScene is null || !error.Contains(unbuiltScene))];
        unbuiltScene = null;
        if (errors.Length > 0)
            throw new PlaytestFailure($"the game logged an error: {string.Join('\n', errors.Distinct())}");
    }
}
