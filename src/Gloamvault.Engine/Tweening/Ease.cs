/*
 * Names the curves that Easing.At computes; from InQuad on, each family keeps its In, Out and
 * InOut together, because dividing the offset by three picks both.
 */
namespace Gloamvault.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBounce,
    OutBounce,
    InOutBounce,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,

    /// <summary>Jolts towards the target, rings, and ends where it began.</summary>
    Punch,
}
