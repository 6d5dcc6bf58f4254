/*
 * Plays a timed sequence that hides the table's arrival behind a black plane. StartCutScene
 * schedules the flames, the flash and DoBlackOut up front, and from there each fade starts the
 * next step when it ends. OnScreenBlackedOut shows the table while the view is covered, and
 * OnTableShown clears up. In AR, doUpdate makes LateUpdate hold the plane before the moving camera
 * for as long as the black-out lasts.
 */
namespace Gloamvault.Room02;

/// <summary>
/// The horned skull wakes: fire in its eyes and along the star on the wall, then through the cut-out forest; a flash, a
/// black-out, and the ritual table stands in the room.
/// </summary>
public sealed class SkullActivationCutScene : View
{
    /// <summary>The black plane stands this far in front of the camera in augmented reality.</summary>
    public const float HiderDistance = 0.4f;

    public required Node entireTable;
    public required Node tableHider;
    public required Animator lightAnim;
    public required Node[] alphaSnadows;
    public required ParticleSystem[] eyeFlames;
    public required ParticleSystem[] symbolFlames;
    public required ParticleSystem[] forestFlames;
    public bool isAR;
    public bool doUpdate;

    public override void Init()
    {
        base.Init();
        entireTable.SetActive(false);
        tableHider.Fade(0, 0.1f).Then(DisableHider);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        isAR = true;
    }

    public void StartCutScene()
    {
        Play("lvl2CatchFire", 1, 3);
        After(3, StartEyeFlames);
        After(3, StartSymbolFlames);
        After(5.5f, StartForestFlames);
        After(9, FlashLight);
        // The plane is fully black at 9.75 s, starts to clear at 10.25 s and is gone at 10.5 s,
        // counted from this call.
        After(9.5f, DoBlackOut);
    }

    public void FlashLight() => lightAnim.Start("flashLight");

    public void DoBlackOut()
    {
        ShowShadows(false);
        // Init left the plane inactive, so it is switched on again before it fades in.
        tableHider.SetActive(true);
        doUpdate = true;
        tableHider.Fade(1, 0.25f).Then(OnScreenBlackedOut);
    }

    public void ShowShadows(bool show)
    {
        foreach (var shadow in alphaSnadows)
            shadow.Fade(show ? 1 : 0, 0.2f);
    }

    public void OnScreenBlackedOut()
    {
        // The table is switched on only at full black; any sooner and the player would see it pop
        // into place.
        entireTable.SetActive(true);
        tableHider.Fade(0, 0.25f).Delay(0.5f).Then(OnTableShown);
    }

    public void OnTableShown()
    {
        doUpdate = false;
        ShowShadows(true);
        DisableHider();
    }

    public void DisableHider() => tableHider.SetActive(false);

    public void StartEyeFlames() => Ignite(eyeFlames);

    public void StartForestFlames() => Ignite(forestFlames);

    public void StartSymbolFlames() => Ignite(symbolFlames);

    protected override void LateUpdate()
    {
        // Outside AR the plane is never moved and stays where the scene has it.
        if (!doUpdate || !isAR || Camera.Main is not { } eye || !tableHider.Exists())
            return;

        tableHider.Position = eye.Node.Position + HiderDistance * eye.Node.Forward;
        // The tilt applies in the plane's own space before the camera's rotation, which brings its
        // local y axis onto the line of sight.
        tableHider.Rotation = eye.Node.Rotation * Rotations.About(Vector3.UnitX, -90);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // If the view is destroyed in mid black-out, LateUpdate then returns at its first test.
        doUpdate = false;
    }

    private static void Ignite(ParticleSystem[] flames)
    {
        foreach (var flame in flames)
            Utils.ActivateParticle(flame, true);
    }
}
