namespace Gloamvault;

/// <summary>The Gloamvault from outside: its great door on a rock in the dusk, among the places that it keeps.</summary>
internal sealed record Vault(GreatDoor Door, Orrery Orrery, Node Mat, Animator Cat)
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
        var mat = vault.Child("Mat", CatsPlace, scale: CatScale);
        mat.Child("Footlight", new(-0.27f, 0.5f, -0.46f)).Add(new Light { Color = 0xd8d0f0, Intensity = 0.6f });
        return new(GreatDoor.Build(gate), Orrery.Build(gate), mat, Art.Cat.Build(mat));
    }

    public static Atmosphere Air()
    {
        var air = Skies.Dusk();
        air.Sky = air.Sky with { GlowBearing = -68, Stars = 1.25f, Disc = null, Overcast = 0.2f };
        (air.KeyIntensity, air.RimColor, air.HazeBeyond, air.HazeColor) = (1.15f, 0x48486c, 0.014f, 0x443c68);
        (air.ToKey, air.KeyFalloff) = (new(-0.78f, 0.4f, -0.48f), 0.45f);
        return air;
    }
}
