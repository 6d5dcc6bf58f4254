namespace Gloamvault.Playtest;

/// <summary>The room ends during the camera's tour through the exit, so without one it never would.</summary>
internal sealed class ExitHasItsTour : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room)
    {
        if (!room.interactables.Any(zone => zone.reactionType == Interactable.ReactionType.Exit))
            yield return "no tap zone is the exit";

        if (room.exit is not { preFinalViews.Length: > 0 } exit)
            yield return "the exit has no tour";
        else if (exit.finalViewDelays.Length < exit.preFinalViews.Length)
            yield return "a stop of the exit's tour has no time";
    }
}
