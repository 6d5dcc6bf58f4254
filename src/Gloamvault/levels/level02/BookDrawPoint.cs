/*
 * Holds one dot's lit state and fire, while the puzzle, which puts itself in main during its Init,
 * keeps the order of the lit dots.
 */
namespace Gloamvault.Room02;

/// <summary>One dot of the ritual book. A press sets it alight, or puts it out with every dot lit after it.</summary>
public sealed class BookDrawPoint : Component
{
    public BookDrawPuzzle main = null!;
    public Material? mat;
    public Halo? halo;
    public int id;
    public bool isEnabled = true;
    public bool isActive;
    public required LineDrawer lineDrawer;
    public required ParticleSystem fireParticles;

    /// <summary>
    /// A reset always puts the dot out; otherwise its state flips. The puzzle's path is left to the
    /// caller.
    /// </summary>
    public void ToggleActive(bool isReset)
    {
        isActive = !isReset && !isActive;
        if (isActive)
            fireParticles.Play();
        else
            fireParticles.Stop();
    }

    public void Enable(bool flag) => isEnabled = flag;

    public void UpdateHalo() => halo?.Node.SetActive(isActive);

    public void Hide() => Node.Fade(0, 0.5f);

    public void OnToggleComplete() { }

    protected override void OnStart()
    {
        mat = Node.Get<MeshRenderer>()?.Material;
        halo = Node.Get<Halo>();
    }

    protected override void OnPress()
    {
        if (!isEnabled || Utils.IsPointerOverUIObject())
            return;

        // Flipped first, because OnPointTap reads isActive to choose between adding the dot and
        // cutting the path from it onwards.
        ToggleActive(false);
        main.OnPointTap(this);
    }
}
