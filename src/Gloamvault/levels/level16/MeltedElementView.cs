namespace Gloamvault.Room16;

/// <summary>The golden pyramid, which the golem melts into the mould under it.</summary>
public sealed class MeltedElementView : View
{
    private const string Tint = "_MainColor";
    private const float HottestAlpha = 0.8f;

    public required Touchable meltedElement;
    public required Node meltGoldenPyramid;

    /// <summary>Stands where the pyramid ends, at the size that it ends with.</summary>
    public required Node meltedState;
    public required Node meltEffect;

    public override void Init()
    {
        base.Init();
        meltEffect.SetActive(false);
        ShowMeltEffect(false);
    }

    public void MeltGoldenPyramid()
    {
        // It slumps as soon as the breath has heated it, and is a cast before the breath dies away.
        meltGoldenPyramid.MoveLocal(meltedState.LocalPosition, 3).Delay(2.5f).Ease(Ease.InQuad);
        meltGoldenPyramid.Scale(meltedState.LocalScale, 3.5f).Delay(2).Ease(Ease.InQuad);
        meltEffect.SetActive(true);
        ShowMeltEffect(true);
        After(6, OnStatueMelted);
        After(6.5f, EnablePickup);
    }

    public void ShowMeltEffect(bool show)
    {
        var heat = meltEffect.Require<MeshRenderer>().Material;
        var colour = heat.GetColor(Tint);
        if (show)
            Node.Value(0, HottestAlpha, 1.5f, SetAlpha).Delay(1);
        else
            Node.Value(HottestAlpha, 0, 1, SetAlpha);

        void SetAlpha(float alpha) => heat.SetColor(Tint, colour.WithAlpha(alpha));
    }

    private void OnStatueMelted() => ShowMeltEffect(false);

    private void EnablePickup() => meltedElement.Enable(true, true);
}
