namespace Gloamvault.Playtest;

/// <summary>
/// The door's last step, <see cref="Level.EnableExitInteractable"/>, must switch on the zone that ends the room: one of
/// another reaction type would open a view or tell the story, and the room would never end.
/// </summary>
internal sealed class TheExitZoneEndsTheRoom : SceneRule
{
    public override bool Pokes => true;

    public override IEnumerable<string> FaultsOf(Level room)
    {
        var off = room.interactables.Where(zone => !zone.isEnabled).ToList();
        room.EnableExitInteractable();
        var switched = off.Where(zone => zone.isEnabled).ToList();

        foreach (var zone in switched.Where(zone => zone.reactionType != Interactable.ReactionType.Exit))
            yield return $"EnableExitInteractable switches on {zone.Name}, whose reaction is {zone.reactionType}, not Exit";
        if (!room.interactables.Any(zone => zone is { reactionType: Interactable.ReactionType.Exit, isEnabled: true }))
            yield return "EnableExitInteractable leaves every exit zone off";
    }
}
