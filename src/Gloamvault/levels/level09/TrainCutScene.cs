/*
 * Plays the train's ride on one clock that StartTrain starts: delayed calls shake the level,
 * switch the letter particles on and off and end the ride. UpdateSpeed sets the flame's strength,
 * driven up at the start and back down by StopTrain. No step waits for another, so delays and
 * durations must be changed together.
 */
namespace Gloamvault.Room09;

/// <summary>The train fires its engine, shakes, runs, and slows beside the station that glides up out of the dawn.</summary>
public sealed class TrainCutScene : View
{
    /// <summary>The fog's end once the train has left the viaduct.</summary>
    public const float FogEndAfter = 110;

    private const float SpeedUpTime = 3;
    private const float StationDelay = 3;
    private const float StationTime = 7;
    private const float FogTime = 2;

    public required Animator engine;
    public required ParticleSystem engineFire;
    public required ParticleSystem[] letterParticles;
    public required Node station;
    public required ParticleSystem boosterSecondStage;

    public void StartTrain()
    {
        station.SetActive(true);
        engine.SetTrigger("OpenEngine");
        level.Shake(1.2f, 3);
        After(2, Accelerate);
        After(2, AddLetters);
        After(9, StopParticles);
        // The station settles at 3 + 7 = 10, so the train stops just after it is in place.
        After(11, StopTrain);
        boosterSecondStage.Play();
        Node.Value(0, 1, SpeedUpTime, UpdateSpeed);

        station.Scale(1, StationTime).Delay(StationDelay).Ease(Ease.OutCubic);
        station.MoveLocalX(0, StationTime).Delay(StationDelay).Ease(Ease.OutCubic);
        // Starts from the fog's present end, so it doesn't jump; without an atmosphere the fog is
        // skipped.
        if (Atmosphere.Current is { } air)
            Node.Animate(() => air.FogEnd, FogEndAfter, FogTime, end => air.FogEnd = end).Ease(Ease.InQuad);
    }

    /// <summary>The flame, from idle at 0 to full at 1.</summary>
    public void UpdateSpeed(float progress)
    {
        engineFire.SimulationSpeed = Maths.Lerp(0.31f, 1, progress);
        // Halfway, at 0.5, the rate is 37 and the radius 0.2.
        engineFire.Rate = Maths.Lerp(24, 50, progress);
        engineFire.Radius = Maths.Lerp(0.05f, 0.35f, progress);
    }

    private void Accelerate() => level.Shake(1.8f, 5);

    private void AddLetters()
    {
        foreach (var letters in letterParticles)
            Utils.ActivateParticle(letters, true);
    }

    private void StopParticles()
    {
        foreach (var letters in letterParticles)
            Utils.ActivateParticle(letters, false);
        boosterSecondStage.Stop();
    }

    private void StopTrain()
    {
        engineFire.Stop();
        // Begins at 1, where the opening ramp left the flame.
        Node.Value(1, 0, SpeedUpTime, UpdateSpeed).Ease(Ease.OutCubic);
        engine.SetTrigger("StopTrain");
    }
}
