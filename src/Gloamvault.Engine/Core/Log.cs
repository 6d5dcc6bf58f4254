namespace Gloamvault.Engine;

/// <summary>The game's diagnostics. Errors are also kept, because tests and playtests fail on any.</summary>
public static class Log
{
    /// <summary>A fault in an update repeats every step; this many are enough to find it.</summary>
    private const int MostErrorsKept = 100;

    public static IReadOnlyList<string> Errors => World.Service<State>().Errors;

    public static void Info(string message) => World.Current.Options.LogOutput.WriteLine(message);

    public static void Error(string message)
    {
        var errors = World.Service<State>().Errors;
        if (errors.Count == MostErrorsKept)
            return;

        errors.Add(message);
        Info(message);
    }

    public static void Exception(Exception exception, Node? node = null) =>
        Error(node is null ? exception.ToString() : $"{node.Path}: {exception}");

    /// <summary>Hands over the errors so far and forgets them, for a caller that expected some.</summary>
    public static string[] TakeErrors()
    {
        string[] errors = [.. Errors];
        World.Service<State>().Errors.Clear();
        return errors;
    }

    /// <summary>Runs a callback of the game's; if it throws, that is logged and the step goes on.</summary>
    public static void Guard(Action? callback, Node? node = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, node);
        }
    }

    private sealed class State
    {
        public List<string> Errors { get; } = [];
    }
}
