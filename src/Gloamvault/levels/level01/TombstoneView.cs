/*
 * Plays a timed sequence once the picture target reports an event: the hidden portrait appears and
 * slides into its frame, then the stone shakes, turns half round and shakes again as it comes to
 * rest. Each stage starts the next by timer or tween callback.
 */
namespace Gloamvault.Room01;

/// <summary>The headstone with an empty frame: the portrait set in it turns the whole stone over.</summary>
public sealed class TombstoneView : View
{
    public const float PictureStartX = 0.3f;
    private const float PlaceTime = 0.65f;

    public required Touchable pictureTarget;
    public required Node picture;
    public required Node entireTombstone;

    public override void Init()
    {
        base.Init();
        picture.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == pictureTarget)
            PlacePicture();
    }

    public void PlacePicture()
    {
        // The scene's own pose is the destination, so it is read before the portrait is shifted
        // aside.
        var home = picture.LocalPosition;
        picture.LocalPosition = home with { X = PictureStartX };
        picture.SetActive(true);
        picture.MoveLocal(home, PlaceTime).Ease(Ease.InQuad);
        Play("lvl1PortraitPlace");
        // Longer than PlaceTime, so the portrait rests for 0.25 seconds before the stone stirs.
        After(0.9f, RotateTombstone);
    }

    public void RotateTombstone()
    {
        OnAction(null);
        level.Shake(0.5f, 0.5f, true);
        entireTombstone
            .TurnLocalBy(Vector3.UnitX, -180, 2.5f)
            .Delay(0.25f)
            .Ease(Ease.InOutQuad)
            .Then(OnTombstoneRotComplete);
    }

    public void OnTombstoneRotComplete() => level.Shake(0.5f, 0.5f, true);
}
