namespace Gloamvault.Room13;

/// <summary>The framed pictures, one of which slides up off a gem.</summary>
public sealed class PicturesView : View
{
    /// <summary>Where the picture ends up, along y in its parent's frame.</summary>
    public const float PictureRaised = 2.25f;

    public required Touchable picture;
    public required Touchable openFishingRodView;
    public required Touchable gem;

    public override void Init()
    {
        base.Init();
        if (ScreenManager.screenRatio != RatioType.Ipad)
            openFishingRodView.Enable(false, true);
    }

    public void PlankRemoved() => picture.Enable(true, true);

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != picture)
            return;

        picture.Node.MoveLocalY(PictureRaised, 0.5f).Ease(Ease.OutSine);
        Play("lvl13OpenWindow");
        After(1, EnableGem);
    }

    private void EnableGem() => gem.Enable(true, true);
}
