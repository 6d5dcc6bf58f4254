using static Gloamvault.Art.Contour;
using static Gloamvault.Art.Signal;

namespace Gloamvault.Art;

public static partial class Foley
{
    /// <summary>Any creature's voice.</summary>
    /// <param name="pitch">The hertz that its note glides through.</param>
    /// <param name="mouth">The hertz that its vowel glides through: 400 is "oo", 900 "ah", 2000 "ee".</param>
    /// <param name="rasp">From 0, a clear voice, to 1, a screech or a roar.</param>
    public static Sound Call(float seconds, float[] pitch, float[] mouth, float rasp = 0.2f) =>
        Sound.Of(
            seconds,
            chance =>
            {
                var (note, vowel) = (Through(seconds, pitch), Through(seconds, mouth));
                var quaver = Wander(seconds, 30 + 200 * rasp, 0.99f - 0.1f * rasp, 1.01f + 0.1f * rasp, chance);
                var throat = Tone(seconds, time => note(time) * quaver(time), Reedy(24))
                    .Add(Noise(seconds, chance), gain: 0.05f + rasp)
                    .Shaped(Wander(seconds, 90, 1 - rasp, 1, chance));
                var upperVowel = throat.ToArray().Around(time => 1100 + 1.3f * vowel(time), 6);
                return throat
                    .Around(vowel, 4)
                    .Add(upperVowel, gain: 0.8f)
                    .Below(7000)
                    .Faded(0.15f * seconds, 0.45f * seconds);
            }
        ) with
        {
            Body = seconds,
        };

    /// <summary>A gull's long cry, and the short ones that follow it.</summary>
    public static Sound Gull(int yelps = 3)
    {
        var cry = Call(0.55f, [820, 1380, 1250, 1120, 860], [1500, 2500, 2200, 1500], rasp: 0.18f);
        var yelp = Call(0.19f, [950, 1280, 900], [1700, 2400, 1500], rasp: 0.22f);
        return yelps == 0 ? cry : cry + yelp.Repeated(0.28f * yelps, 1 / 0.28f, 0.15f).Swelling(0.8f, 0.4f).At(0.66f);
    }

    /// <summary>A parrot's or a crow's.</summary>
    public static Sound Squawk(float seconds = 0.4f) =>
        Call(seconds, [480, 760, 700, 520], [1200, 1900, 1300], rasp: 0.6f);

    public static Sound Meow() => Call(0.75f, [520, 720, 700, 610, 470], [700, 1900, 1400, 900, 600], rasp: 0.06f);

    public static Sound Growl(float seconds, float size = 1) =>
        Call(seconds, [PitchOf(70, size), PitchOf(105, size), PitchOf(60, size)], [320, 700, 560, 300], rasp: 0.75f);

    /// <summary>Beating wings.</summary>
    public static Sound Flutter(float seconds, float perSecond = 8) =>
        Whoosh(0.11f, 1.6f).Repeated(seconds, perSecond, 0.25f);
}
