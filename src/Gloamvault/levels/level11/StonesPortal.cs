/*
 * Runs one portal through opening and closing as timed steps. Init comes first: it stores the
 * puzzle and leaves the rim transparent and the mask hidden at zero scale. ShowPortal then
 * schedules spin, rim and mask, and the mask's growth ends by reporting this portal's side to the
 * puzzle. Rim fades change only the alpha of the shared rimColor.
 */
namespace Gloamvault.Room11;

/// <summary>A portal beside the claw: it spins up, its rim brightens, and its mask opens on the void beyond.</summary>
public sealed class StonesPortal : Component
{
    public const float RimAlpha = 0.75f;

    public StonesView main = null!;
    public required Node outerRim;
    public required Node portalMask;
    public required ParticleSystem rimParticles;
    public IdleRotator portalRot = null!;
    public Vector3 portalMaskScaleCache;
    public Material rimMat = null!;
    public Color rimColor;
    public required string side;

    public void Init(StonesView puzzle)
    {
        main = puzzle;
        portalRot = Node.Require<IdleRotator>();
        DisablePortal();
    }

    public void DisablePortal()
    {
        rimMat = outerRim.Require<MeshRenderer>().Material;
        rimColor = rimMat.GetColor("_MainColor") with { A = 0 };
        rimMat.SetColor("_MainColor", rimColor);
        // The full scale is read before the mask is zeroed, since ShowPortalMask and Swell both
        // work from it; a second call after that would cache zero.
        portalMaskScaleCache = portalMask.LocalScale;
        portalMask.SetActive(false);
        portalMask.LocalScale = Vector3.Zero;
    }

    public void InitAR() => rimParticles.Space = ParticleSpace.Local;

    public void ShowPortal()
    {
        // All three delays count from this call: the mask is full at 7.65 seconds, so the puzzle
        // is told while the rim is still brightening, until 10.5.
        After(4, StartSpin);
        After(6.5f, ShowRim);
        After(7.5f, ShowPortalMask);
    }

    public void StartSpin()
    {
        portalRot.StartIdle();
        portalRot.SpeedUpToMax(0);
    }

    public void ShowRim()
    {
        Node.Value(0, RimAlpha, 4, SetRimAlpha).Ease(Ease.OutQuad);
        ShowRimParticles();
    }

    public void ShowRimParticles() => Utils.ActivateParticle(rimParticles, true);

    public void ShowPortalMask()
    {
        portalMask.SetActive(true);
        portalMask.Scale(portalMaskScaleCache, 0.15f).Ease(Ease.OutQuad).Then(OnPortalOpen);
    }

    public void OnPortalOpen() => main.CheckPortals(side);

    /// <summary>Swells once and throws off sparks: a stone is about to leave from here.</summary>
    public void Swell()
    {
        portalMask
            .Scale(portalMaskScaleCache * SwellScale, StonesView.LaunchWarning / 2)
            .Ease(Ease.InOutQuad)
            .PingPong(2);
        rimParticles.Emit(14);
    }

    private const float SwellScale = 1.18f;

    public void ClosePortal()
    {
        portalRot.StopOverTime(3, Ease.InQuad);
        portalMask.Scale(Vector3.Zero, 1.5f).Delay(2).Ease(Ease.OutQuad);
        // The fade starts at RimAlpha, where ShowRim ends, so a rim still brightening would jump
        // there first.
        Node.Value(RimAlpha, 0, 3, SetRimAlpha).Then(OnPortalClosed);
    }

    public void OnPortalClosed()
    {
        Utils.ActivateParticle(rimParticles, false);
        portalMask.SetActive(false);
    }

    private void SetRimAlpha(float alpha)
    {
        rimColor = rimColor with { A = alpha };
        rimMat.SetColor("_MainColor", rimColor);
    }
}
