/*
 * Runs the golem's awakening as a chain of timed calls. StartCutScene queues lava at 2 s, revival
 * particles at 3, bolts from 3.5 and the golem's animation at 5.5; the later steps queue their own
 * successors, so each delay counts from the step that sets it. Melting therefore starts at 5.5 + 4
 * = 9.5 s. Init must run first, as it collects the materials and the animator that the steps use.
 */
namespace Gloamvault.Room16;

/// <summary>Lava fills the basin, lightning wakes the golem, and it melts the golden pyramid.</summary>
public sealed class GolemCutScene : View
{
    public const float Seconds = 16.5f;
    public const string Wake = "GolemAnim";

    /// <summary>When the lava bursts the basin's plug, once the camera has come round to look down into it.</summary>
    public const float LavaBursts = 2;

    /// <summary>The two moments that the room is told of.</summary>
    public const string Melting = "StartMelting";
    public const string Finished = "Finish";

    private const string InnerGlow = "_SpecColor";
    private const float BoltInterval = 0.5f;

    public required Node golem;
    public required ParticleSystem golemBeam;
    public required ParticleSystem lavaParticle;
    public required ParticleSystem reviveParticle;
    public required LightningBolt[] magicEffects;
    public required Node[] golemPieces;
    public required Color inactiveGolemColor;
    public required Color activeGolemColor;
    public required Node[] objectsToHide;

    private Animator golemAnim = null!;
    private Material[] piecesMaterials = [];
    /// <summary>
    /// The next bolt to play. It is never set back, so the scene can run only once for each
    /// instance.
    /// </summary>
    private int currentEffect;

    public override void Init()
    {
        base.Init();
        GetGolemMaterials();
        golemAnim = golem.Require<Animator>();
    }

    public void StartCutScene()
    {
        Reframe(0, delay: 0.5f);
        Play("lvl16ActivateFireGolem2", 0.9f, delay: 1.25f);
        After(LavaBursts, StartLava);
        After(3, StartReviveParticles);
        After(3.5f, InitMagicEffects);
        After(5.5f, AnimateGolem);
    }

    /// <summary>Makes the golem glow from within, or lets it cool.</summary>
    public void ActivateGolem(bool activate, float delay)
    {
        var (from, to) = activate ? (inactiveGolemColor, activeGolemColor) : (activeGolemColor, inactiveGolemColor);
        // Heating takes 2 s and cooling 4. The fade starts from a fixed colour, not the present
        // one, so two fades must not overlap: here the glow rises from 4 to 6 s and falls from
        // 11.5 to 15.5.
        Node.Value(from, to, activate ? 2 : 4, SetGlow).Delay(delay);
    }

    private void GetGolemMaterials()
    {
        piecesMaterials = [.. golemPieces.Select(piece => piece.Require<MeshRenderer>().Material)];
        SetGlow(inactiveGolemColor);
    }

    private void SetGlow(Color glow)
    {
        foreach (var material in piecesMaterials)
            material.SetColor(InnerGlow, glow);
    }

    private void StartLava() => lavaParticle.Play();

    private void StopLava() => lavaParticle.Stop();

    private void StartReviveParticles()
    {
        reviveParticle.Play();
        ActivateGolem(true, delay: 1);
    }

    private void StopReviveParticles()
    {
        reviveParticle.Stop();
        After(1, StopMagicEffects);
    }

    private void InitMagicEffects()
    {
        // Counting from 1 puts the first bolt half a second after this call, at 4 s.
        // StopMagicEffects comes at 8.5 s, so an eleventh bolt, due at 9, would start after the
        // others had been stopped.
        for (var i = 1; i <= magicEffects.Length; i++)
            After(BoltInterval * i, PlayMagicEffect);
    }

    private void PlayMagicEffect()
    {
        level.Shake(1, 1);
        magicEffects[currentEffect++].Play();
    }

    private void StopMagicEffects()
    {
        foreach (var bolt in magicEffects)
            bolt.Stop();
    }

    private void AnimateGolem()
    {
        golemAnim.Enabled = true;
        golemAnim.Play(Wake);
        level.Shake(1, 1.5f);
        // Counted from the scene's start, the lava stops at 6 s, the revival particles at 7.5 and,
        // through them, the bolts at 8.5, all before the melting at 9.5.
        After(0.5f, StopLava);
        After(2, StopReviveParticles);
        After(4, StartMelting);
    }

    private void StartMelting()
    {
        golemBeam.Play();
        ActivateGolem(false, delay: 2);
        OnAction(Melting);
        After(2, ShakeScreen);
        // The end is reckoned from the golem's own breath times, so a longer breath puts off the
        // finish by as much.
        After(Golem.BreathEnds - Golem.BreathBegins, FinishCutScene);
    }

    private void ShakeScreen() => level.Shake(0.5f, 1.5f);

    private void FinishCutScene()
    {
        // The room is told before the spent objects are hidden, so they are still active while it
        // responds.
        OnAction(Finished);
        foreach (var spent in objectsToHide)
            spent.SetActive(false);
    }
}
