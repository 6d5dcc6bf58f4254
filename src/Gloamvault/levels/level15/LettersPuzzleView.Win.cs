/*
 * Plays out the win as a chain of timers that starts in OnComplete and leads through the eyes and
 * the anchor's drop to its pull, which offers the key. PrepareWin has to run first, since it
 * collects the materials that UpdateEyes colours and holds the breakable bodies still. Counted
 * from completion, the eyes flash at 5 s, and the anchor drops at 5.85, strikes at 6.65 and is
 * pulled at 9.85.
 */
namespace Gloamvault.Room15;

// The reward: the drum turns, the skull's eyes flash, and the anchor goes through the table and fishes up a key.
public sealed partial class LettersPuzzleView
{
    public const float AnchorHitTime = 0.8f;
    private const float EyesDimTime = 1.5f;

    private static readonly Color DullEyes = new(0.5f, 0.5f, 0.5f);
    private static readonly Color BurningEyes = new(0.88f, 0.18f, 0.21f);

    public required MeshRenderer[] eyeRenderers;
    public required ParticleSystem[] eyeEffects;
    public required IdleRotator puzzleCylinder;
    public required Animator anchor;
    public required RigidBody[] objectsToBreak;
    public required Node[] objectsToDisable;
    public required Touchable key;
    public required Node keyRope;
    public required ParticleSystem splashEffect;

    private Material[] eyeMaterials = [];

    public override void OnComplete(object? data)
    {
        // The ring may still be gliding after the last stone, and the G's angle is read below, so
        // the stones must reach their final pose first.
        SettleRing();
        base.OnComplete(data);
        MarkPlaced(heard: false);
        EnableStones(false);
        stoneRotator.Enable(false, true);
        // It comes to rest as the chart draws it: the notch on the G, and the G at the top.
        var first = stones.First(stone => stone.id == 0).Node.LocalEuler.Z;
        // Adding the shortest difference avoids a needless round: from 350 to a G at 10, the
        // target is 370.
        stoneRotator.targetAngle = stoneRotator.currentAngle + Maths.DeltaAngle(stoneRotator.currentAngle, first);
        // The extra 360 keeps the turn forward and at least half a round: with the G at 90 the
        // drum turns 270, at 270 it turns 450.
        puzzleCylinder.Node.TurnLocalBy(Vector3.UnitZ, 360 + Maths.DeltaAngle(first, 0), 6).Ease(Ease.InOutSine);
        Play("lvl15PuzzleWin");
        After(5, LightUpEyes);
    }

    private void PrepareWin()
    {
        eyeMaterials = [.. eyeRenderers.Select(eye => eye.Material)];
        UpdateEyes(0);
        foreach (var body in objectsToBreak)
            body.IsKinematic = true;
    }

    private void UpdateEyes(float percent)
    {
        foreach (var eye in eyeMaterials)
            eye.Color = Color.Lerp(DullEyes, BurningEyes, percent);
    }

    private void LightUpEyes()
    {
        Node.Value(0, 1, 0.1f, UpdateEyes).PingPong(7);
        foreach (var effect in eyeEffects)
            Utils.ActivateParticle(effect, true);

        After(0.85f, DropAnchor);
    }

    private void DropAnchor()
    {
        anchor.SetTrigger("drop");
        // These three timers run side by side from the drop, not one after another.
        After(AnchorHitTime, OnAchorHit);
        After(1, ActivateSplash);
        After(4, PullAnchor);
    }

    private void OnAchorHit()
    {
        foreach (var body in objectsToBreak)
            body.IsKinematic = false;
        foreach (var crushed in objectsToDisable)
            crushed.SetActive(false);

        level.Shake(1.4f, 1, vibrate: false);
    }

    private void ActivateSplash() => splashEffect.Play();

    /// <summary>The eyes burn while the anchor works, and die down as it brings up the key.</summary>
    private void PullAnchor()
    {
        // Wait and fade take 1.5 s each, so the eyes are dull about when UnparentKey runs, 3 s
        // after the pull.
        Node.Value(1, 0, EyesDimTime, UpdateEyes).Delay(EyesDimTime);
        foreach (var effect in eyeEffects)
            Utils.ActivateParticle(effect, false);
        anchor.SetTrigger("pull");
        keyRope.SetActive(true);
        key.Enable(true, true);
        After(3, UnparentKey);
    }

    private void UnparentKey()
    {
        // The key can be touched from the pull onwards, so the rope may be gone by now.
        if (keyRope.Exists())
            keyRope.SetParent(level.content);
    }
}
