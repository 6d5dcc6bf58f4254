/*
 * Writes the cat's two looping clips onto the nodes that her constructor made. Sit folds the
 * standing figure with fixed offsets, adds slow sways for breath, key and tail, and leaves head
 * and ears to LookAbout; Trot swings the legs in diagonal pairs. Build calls each once, on the
 * clip of its own animator state. In every pair, index 0 is the side built with -1 and index 1 the
 * side built with 1.
 */
namespace Gloamvault.Art;

// She is modelled standing. Both loops last a whole number of each of their waves.
public sealed partial class Cat
{
    /// <summary>
    /// Holds four breaths of 3 and eight swings of the key of 1.5. The last key in LookAbout, at
    /// 11.3, has to fall within it.
    /// </summary>
    private const float Vigil = 12;
    private const float Breath = Vigil / 4;
    private const float Stride = 0.56f;
    private const float SittingPitch = 50;

    private void Sit(AnimationClip clip)
    {
        clip.Loop(Vigil);
        clip.Shift(body).From(new(0, -0.148f, 0));
        clip.Turn(body).From(new(-SittingPitch, 0, 0)).Sway(new(0.9f, 0, 0), Breath);
        // Undoes the body's backward pitch, so that the head stays level; the forelegs below do
        // the same, with 3 to spare.
        clip.Turn(head.Parent!).From(new(SittingPitch, 0, 0));
        clip.Shift(head.Parent!).From(new(0, -0.008f, 0.036f));
        clip.Turn(key).From(new(-26, 0, 0)).Sway(new(0, 0, 7), Breath / 2);
        for (int i = 0; i < 2; i++)
        {
            int side = i * 2 - 1;
            clip.Turn(forelegs[i]).From(new(SittingPitch + 3, 0, side * -2));
            clip.Scale(forelegs[i]).From(new(1, 1.15f, 1));
            clip.Turn(thighs[i]).From(new(-18, 0, side * 14));
            clip.Shift(shanks[i]).From(new(side * 0.006f, 0.034f, 0.017f));
            // The pitches of body, thigh and shank cancel out, -50 - 18 + 68 = 0, which sets the
            // hind paw flat.
            clip.Turn(shanks[i]).From(new(68, 0, side * -14));
            clip.Scale(shanks[i]).From(new(1.05f, 0.68f, 1.35f));
        }

        LookAbout(clip);
        for (int joint = 0; joint < TailJoints; joint++)
        {
            // The tail lies out to one side and lifts its tip, and a slow wave runs down it.
            var curl = joint == 0 ? new Vector3(16, 0, -62) : SeatedTailBends[joint - 1];
            // The sway grows from nothing at the root to 8.8 at joint 8, each joint trailing the
            // one before.
            clip.Turn(tail[joint]).From(curl).Sway(new(0, 0, joint * 1.1f), Breath, phase: joint * -0.09f);
        }
    }

    /// <summary>
    /// One bend for each joint after the root, so it needs TailJoints - 1 entries.
    /// </summary>
    private static Vector3[] SeatedTailBends =>
        [
            new(-16, 0, -20),
            new(-6, 0, -10),
            new(18, 0, 0),
            new(24, 0, 0),
            new(20, 0, 0),
            new(-12, 0, 0),
            new(-56, 0, 0),
            new(-72, 0, 0),
        ];

    private void LookAbout(AnimationClip clip)
    {
        // The head starts and ends on this pose, so the loop closes without a jump.
        var curious = new Vector3(-7, 0, 9);
        clip.Turn(head)
            .From(curious)
            .Hold(3)
            .To(3.5f, new(-10, 34, -3), Ease.OutCubic)
            .Hold(5)
            .To(5.6f, new(-4, -24, 4))
            .Hold(6.8f)
            .To(7.3f, new(-8, 0, -14), Ease.OutBack)
            .Hold(10.5f)
            .To(11.3f, curious);
        clip.Turn(ears[1]).Hold(2.6f).To(2.7f, new(-16, 35, -14)).Back(2.85f).To(2.95f, new(-10, 25, -8)).Back(3.3f);
        clip.Turn(ears[0]).Hold(9).To(9.1f, new(-16, -35, 14)).Back(9.35f);
    }

    private void Trot(AnimationClip clip)
    {
        // Two strides, because the tail's wave takes that long.
        clip.Loop(Stride * 2);
        // The body bobs twice in a stride, once for each diagonal pair of legs.
        clip.Shift(body).From(new(0, -0.008f, 0)).Sway(new(0, 0.007f, 0), Stride / 2, phase: 0.25f);
        clip.Turn(body).Sway(new(0, 2.5f, 2), Stride);
        clip.Turn(head).From(new(-4, 0, 0)).Sway(new(2, 0, 0), Stride / 2);
        clip.Turn(key).Sway(new(0, 0, 22), Stride);
        for (int i = 0; i < 2; i++)
        {
            // Each forepaw moves with the hind paw across from it, and lifts as it comes forward.
            float beat = i * 0.5f;
            clip.Turn(forelegs[i]).Sway(new(28, 0, 0), Stride, beat);
            // A foreleg is a single node without a knee, so shortening it is what lifts the paw.
            clip.Scale(forelegs[i]).From(new(1, 0.94f, 1)).Sway(new(0, 0.08f, 0), Stride, beat + 0.25f);
            clip.Turn(thighs[i]).Sway(new(26, 0, 0), Stride, beat + 0.5f);
            clip.Turn(shanks[i]).From(new(12, 0, 0)).Sway(new(20, 0, 0), Stride, beat + 0.3f);
        }

        for (int joint = 0; joint < TailJoints; joint++)
            clip.Turn(tail[joint]).Sway(new(0, 0, 5), Stride * 2, phase: joint * -0.1f);
    }
}
