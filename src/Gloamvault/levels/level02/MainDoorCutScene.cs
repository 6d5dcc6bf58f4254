namespace Gloamvault.Room02;

/// <summary>The tall nursery door catches fire and burns open.</summary>
public sealed class MainDoorCutScene : View
{
    public required ParticleSystem[] doorParticles;

    public void StartCutScene() => After(1.25f, StartParticles);

    public void StartParticles()
    {
        foreach (var fire in doorParticles)
            fire.Play();
        Play("lvl2CatchFire2", 0.65f);
    }
}
