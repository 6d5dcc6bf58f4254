using static Gloamvault.Art.Foley;

namespace Gloamvault;

/// <summary>The sounds that belong to no one room. They are provided for as long as the game runs.</summary>
internal static class CommonSounds
{
    public static void ProvideIn(Scene scene)
    {
        Interface().ProvideIn(scene);
        InRooms().ProvideIn(scene);
        Music.ProvideIn(scene);
    }

    /// <summary>These must be heard while the rooms' bus is faded out around a change of scene.</summary>
    private static SoundTable Interface() =>
        new()
        {
            Bus = SoundGroup.InterfaceBus,
            Echo = 0.15f,
            ["ui_tapgeneral"] = (Click(1.4f) + Wood(0.5f) * 0.6f + Glass(0.6f) * 0.12f) * 0.5f,
            ["levelSelect"] = (Latch(1.5f) * 0.7f + Tune(Instruments.Harp, "D4 A4 D5", 0.07f).At(0.05f)) * 0.7f,
            ["lvl1EnterLevel"] =
                Whoosh(1.6f, size: 5) * 0.5f
                + Tune(Instruments.Harp, "D3 A3 E4 A4", 0.16f).At(0.4f)
                + Shimmer(1.4f).At(0.7f) * 0.25f,
            ["ui_leveltransition"] =
                Tune(Instruments.Harp, "D3 A3 D4 E4 A4 D5 E5 A5", 0.11f)
                + Meow().At(0.3f) * 0.3f
                + Whoosh(2.2f, size: 4, rise: 1.8f).At(0.4f) * 0.5f
                + Shimmer(2.2f).At(0.8f) * 0.45f
                + Chime("D5+A5+D6").At(1.9f) * 0.8f,
            ["gameIntro"] = IntroSound.Whole(),
        };

    private static SoundTable InRooms() =>
        new()
        {
            Echo = 0.15f,
            ["Click"] = (Click() + Wood(0.4f) * 0.5f) * 0.78f,
            ["AnimationWhoosh10"] = Whoosh(0.5f, size: 1.5f) * 0.6f,
            ["ui_hintsMenuShow"] = (Click(1.4f) * 0.5f + Chime("D5 A5", 0.08f)) * 0.5f,
            ["ui_cameramoveIN"] = Whoosh(0.55f, size: 2.5f, rise: 1.5f) * 0.56f,
            ["ui_cameramoveOUT"] = Whoosh(0.55f, size: 2.5f, rise: 0.65f) * 0.72f,
            ["ui_itempickup"] = (Cloth(0.18f) * 0.5f + Chime("A5 E6", 0.07f).At(0.03f)) * 0.6f,
            // A dull double knock, like a latch that will not give: a refusal, and no fault.
            [Refusal.Sound] = (Latch(0.8f) * 0.6f + Wood(1.3f) * 0.5f + Wood(1.4f).At(0.085f) * 0.35f) * 0.6f,
            ["ui_itemInInventory"] = (Wood(0.8f) + Thud(0.7f) * 0.5f) * 0.76f,
            ["ui_gemcollected"] =
                (Glass(0.7f) * 0.6f + Chime("D5 A5 D6 E6 A6", 0.085f) + Shimmer(1.6f).At(0.3f) * 0.4f) * 0.8f,
            ["ui_pergamentopen"] = (Paper(0.7f).Swelling(0.6f, 1, 0.5f) + Wood(0.5f).At(0.68f) * 0.35f) * 0.8f,
            ["ui_pergamentclose"] = (Paper(0.45f).Swelling(0.5f, 1) + Wood(0.6f).At(0.42f) * 0.5f) * 0.55f,
        };
}
