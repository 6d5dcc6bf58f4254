namespace Gloamvault.Room02;

/// <summary>The tall nursery door catches fire and burns open.</summary>
public sealed class MainDoorCutScene : View
{
    /// <summary>From the first flame until the fire dies down, once the leaf has burned through and swung open.</summary>
    private const float BurnsFor = 3.5f;

    public required ParticleSystem[] doorParticles;

    public void StartCutScene() => After(1.25f, StartParticles);

    public void StartParticles()
    {
        foreach (var fire in doorParticles)
            fire.Play();
        Play("lvl2CatchFire2", 0.65f);
        After(BurnsFor, DieDown);
    }

    /// <summary>The flames sink back to nothing in the open doorway, so that the cat is seen in it against the light.</summary>
    public void DieDown()
    {
        foreach (var fire in doorParticles)
            fire.Stop();
    }
}
