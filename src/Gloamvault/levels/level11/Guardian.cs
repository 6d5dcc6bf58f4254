namespace Gloamvault.Room11;

/// <summary>A stone guardian: its eyes glow as it swings, and once it is struck it falls apart into its pieces.</summary>
public sealed class Guardian : Component
{
    public List<RigidBody> rigidbodies = [];
    public List<Collider> colliders = [];
    public required Node hitPosition;
    public Animator animator = null!;
    public required MeshRenderer eyes;
    public required MeshRenderer eyesGlow;

    /// <summary>The light on the guardian once it is awake.</summary>
    public Node? wakeLight;
    public Material eyesMaterial = null!;
    public Material eyesGlowMaterial = null!;
    public Color litColor;
    public Color unlitColor;
    private bool awake;

    public void Init()
    {
        colliders = Node.GetAllInChildren<Collider>(includeInactive: true);
        Physics.IgnoreCollisions(colliders);
        foreach (var collider in colliders)
        {
            var body = collider.Node.GetOrAdd<RigidBody>();
            body.IsKinematic = true;
            rigidbodies.Add(body);
        }

        animator = Node.Require<Animator>();
        eyesMaterial = eyes.Material;
        eyesGlowMaterial = eyesGlow.Material;
        litColor = eyesMaterial.Color;
        unlitColor = litColor with { A = 0 };
        UpdateEyesColor(0);
        After(Rng.Range(0, 1.5f), ActivateAnimator);
    }

    public void UpdateEyesColor(float progress)
    {
        eyesMaterial.Color = Color.Lerp(unlitColor, litColor, progress);
        eyesGlowMaterial.Color = Color.Lerp(Color.Clear, new(0, 0, 0, 1), progress);
    }

    public void LightUpEyes()
    {
        Node.Value(0, 1, 0.4f, UpdateEyesColor).Delay(0.2f);
        if (!awake)
            Node.Value(1, 0, 0.4f, UpdateEyesColor).Delay(2);
    }

    /// <summary>Lights the eyes for good, as the guardian waits to be set swinging.</summary>
    public void Wake(float delay)
    {
        awake = true;
        Node.Value(0, 1, 0.6f, UpdateEyesColor).Delay(delay);
        After(delay, ShowWakeLight);
    }

    private void ShowWakeLight() => wakeLight?.SetActive(true);

    public void Break(float force, float radius, float upwardModifier)
    {
        wakeLight?.SetActive(false);
        // Broken, the statue's eyes go out as its head falls: it is stone again.
        Node.Value(1, 0, 1.2f, UpdateEyesColor).Delay(0.4f);
        foreach (var body in rigidbodies)
        {
            body.IsKinematic = false;
            body.AddExplosionForce(force, hitPosition.Position, radius, upwardModifier);
        }
    }

    public void ActivateAnimator() => EnableAnimator(true);

    public void EnableAnimator(bool flag) => animator.Enabled = flag;
}
