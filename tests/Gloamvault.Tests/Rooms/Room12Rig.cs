using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>What the tests of room 12's rules build around the part that they try.</summary>
internal static class Room12Rig
{
    private static readonly SoundGroup Silence = new([new SampledClip(1, () => [0])]);

    /// <summary>Lets the story play these sounds without a room's table.</summary>
    public static void Hush(params string[] sounds)
    {
        foreach (var sound in sounds)
            Scenes.Active.Provide(SoundGroup.Folder + sound, Silence);
    }

    /// <summary>A carrier's close-up over the given blocks and bars, with stand-ins for the box that pops out.</summary>
    public static CarrierView Lid(Node frame, CarrierSlider[] bars, CarrierRotator[] blocks)
    {
        Hush("lvl12LidFree", "lvl12LidHeld", "lvl12LidHome", "lvl12LidAway");
        var parts = frame.Child("Parts");
        return Node.Create("Carrier")
            .Add(
                new CarrierView
                {
                    cap = parts.Child("Cap"),
                    innerBox = parts.Child("Box"),
                    button = parts.Child("Button"),
                    arrowHead = parts.Child("Head"),
                    grinder = parts.Child("Grinder").Add(new Touchable()),
                    sliders = bars,
                    rotators = blocks,
                    rightCarrierPos = parts.Child("Right"),
                }
            );
    }
}
