/*
 * Runs a timed sequence that removes the back door for good. StartCutScene sets the main clock:
 * the strike lands at 2 seconds, the steam stops at 5 and the door starts to rise at 6. HitCoil
 * counts its own delays from the strike, so they overlap those later steps.
 */
namespace Gloamvault.Room10;

/// <summary>Lightning strikes the coil, the ball on top charges, and the back door rises out of sight behind its mask.</summary>
public sealed class BackDoorCutScene : View
{
    /// <summary>The back door's local height once it has risen out of sight.</summary>
    public const float DoorRisen = 5;

    public required Node backDoor;
    public required Node doorMask;
    public required Node coilBall;
    public Color ballActiveColor;
    public required ParticleSystem ballElectroCharge;
    public Halo? ballHalo;
    public required ParticleSystem electroParticles;
    public required LightningBolt coilLightning;
    public required StormMachineController stormMachineController;

    public override void Init()
    {
        base.Init();
        coilLightning.Node.SetActive(false);
        // Overwrites any halo set earlier; null when the ball carries none, and ShowBallHalo then
        // does nothing.
        ballHalo = coilBall.Get<Halo>();
    }

    public void StartCutScene()
    {
        coilLightning.Node.SetActive(true);
        After(2, HitCoil);
        After(5, StartEffects);
        After(6, OpenDoor);
    }

    private void HitCoil()
    {
        coilLightning.Play();
        level.Shake(1, 1);
        ballElectroCharge.Play();
        ActiateBall();
        After(0.2f, ShowBallHalo);
        After(0.5f, ActiateBall);
        // Falls at 2 + 5 = 7 seconds, one after OpenDoor stops the bolt, so its node is still
        // active for that call.
        After(5, DisableLightning);
    }

    private void ActiateBall()
    {
        var ball = coilBall.Get<MeshRenderer>()!.Material;
        coilBall.Animate(() => ball.Color, ballActiveColor, 1, colour => ball.Color = colour).Ease(Ease.OutQuad);
    }

    private void ShowBallHalo() => ballHalo?.Enabled = true;

    private void DisableLightning() => coilLightning.Node.SetActive(false);

    private void StartEffects()
    {
        electroParticles.Play();
        stormMachineController.StopSteam();
    }

    private void OpenDoor()
    {
        coilLightning.Stop();
        // Shown before the door moves, to cover the whole rise.
        doorMask.SetActive(true);
        ballElectroCharge.Stop();
        backDoor
            .MoveLocalY(DoorRisen, 3)
            .Ease(Ease.InQuad)
            .Then(() =>
            {
                // Door and mask go together once the 3-second rise ends, so the sequence cannot be
                // replayed.
                backDoor.Destroy();
                doorMask.Destroy();
            });
        level.Shake(1, 1);
    }
}
