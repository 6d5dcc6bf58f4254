namespace Gloamvault.Room15;

/// <summary>How a candle is held to a flame or a fuse.</summary>
internal static class CandleMount
{
    /// <summary>A candle beside a point, which brings its wick there by tipping 60 degrees and moving to its local end.</summary>
    public static Node TippingCandle(this Node parent, Item candle, Vector3 wickAt, Vector3 end)
    {
        const float Size = 1.3f;
        var reach = Size * Items15.CandleHeight * new Vector3(MathF.Sqrt(3) / 2, -0.5f, 0);
        var mount = parent.Child("CandleMount", wickAt + reach, new(0, -90, 0));
        var model = mount
            .MovingPart("Candle", home: end, offset: new(0.15f, 0.2f, -0.2f))
            .Add(candle.Model.Turned(y: 90));
        model.LocalScale = new(Size);
        return model;
    }
}
