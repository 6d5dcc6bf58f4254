namespace Gloamvault;

/// <summary>The Gloamvault from outside: its great door on a rock in the dusk, among the places that it keeps.</summary>
internal sealed record Vault(GreatDoor Door, Orrery Orrery, Animator Cat)
{
    public const float CatScale = 2.6f;

    /// <summary>The middle of the door's sill.</summary>
    public static readonly Vector3 Threshold = new(0, 0.84f, 1.1f);

    /// <summary>Where the cat waits, at the foot of the steps.</summary>
    public static readonly Vector3 CatsPlace = new(0, 0.03f, -1.75f);

    public static Vault Build(Node parent)
    {
        var vault = parent.Child("Vault");
        VaultRock.Build(vault);
        VaultGarden.Build(vault);
        Isles.Build(parent);

        var gate = vault.Child("Gate", Threshold);
        Gatehouse.Build(gate);
        var cat = Art.Cat.Build(vault.Child("Mat", CatsPlace, scale: CatScale));
        return new(GreatDoor.Build(gate), Orrery.Build(gate), cat);
    }

    public static Atmosphere Air()
    {
        var air = Skies.Dusk();
        air.Sky = air.Sky with { GlowBearing = -50, Stars = 1.6f, Disc = null, Overcast = 0.12f };
        (air.KeyIntensity, air.RimColor, air.HazeBeyond, air.HazeColor) = (1.35f, 0x50486c, 0.022f, 0x50446c);
        return air;
    }
}
