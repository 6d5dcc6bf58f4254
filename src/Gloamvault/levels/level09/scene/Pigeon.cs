using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The fat pigeon on its drift of letters on the tender; the scroll lies underneath.</summary>
internal static class Pigeon
{
    public static LettersView Build(RoomBuilder room, Node loco)
    {
        var drift = loco.Child("Letters", TenderTop);
        var letters = new AddForce[4];
        for (var i = 0; i < letters.Length; i++)
        {
            var letter = drift.Child(
                $"Letter{i}",
                at: new(0.12f * (i % 2) - 0.06f, 0.02f + 0.02f * i, 0.1f * (i / 2) - 0.05f),
                turn: new(0, 35 * i, 0)
            );
            letter.Add(Shapes.Box(0.3f, 0.012f, 0.2f, 0.003f), Surfaces.OldParchment);
            letter.Add(new BoxCollider { Size = new(0.3f, 0.012f, 0.2f) });
            letter.OnLayer(Layers.IgnoreRays);
            letter.Add(new RigidBody { IsKinematic = true });
            letters[i] = letter.Add(
                new AddForce
                {
                    force = new(20 - 10 * i, 60, 30),
                    torque = new(5, 20, 0),
                    destroyAfterTime = true,
                    destroyTime = 3,
                }
            );
        }
        var scroll = room.Scroll(drift, at: new(0, 0.025f, 0), turn: new(0, 20, 0), enabled: false);
        var removeLetters = drift.Child("Drift").Tappable(enabled: false, repeats: true, size: new(0.5f, 0.16f, 0.45f));
        removeLetters.Node.LocalPosition = new(0, 0.08f, 0);

        var pigeon = drift.Child("Pigeon", at: new(0.02f, 0.1f, 0), turn: new(0, -70, 0));
        pigeon.Add(Shapes.Ball(0.11f, 10).Scaled(1.2f, 1, 1).At(0, 0.09f, 0), Surfaces.Matte.Tinted(0x7c8494));
        pigeon.Add(Shapes.Ball(0.06f, 8).At(0.11f, 0.19f, 0), Surfaces.Matte.Tinted(0x5c6c7c));
        pigeon.Add(Shapes.Cone(0.015f, 0.04f).Turned(z: -90).At(0.17f, 0.19f, 0), Surfaces.Matte.Tinted(0xe0a060));
        pigeon.Add(Shapes.Ball(0.012f, 6).At(0.15f, 0.21f, 0.035f).Mirrored(Vector3.UnitZ), Surfaces.Void);
        var wings = pigeon.Child("Wings", at: new(-0.02f, 0.13f, 0));
        wings.Add(
            Shapes.Ball(0.08f, 8).Scaled(1.3f, 0.4f, 1.3f).At(0, 0, 0.08f).Mirrored(Vector3.UnitZ),
            Surfaces.Matte.Tinted(0x6c7484)
        );
        var animator = pigeon.Add(new Animator { Enabled = false });
        animator.State("TakeOn").Loop(0.3f).Turn(wings).Sway(new Vector3(30, 0, 0), 0.3f);
        var removePigeon = pigeon.Tappable(size: new(0.3f, 0.3f, 0.25f));
        var target = drift.Child("PigeonTarget", at: new(-1.5f, 2.5f, 1.5f));

        return room.View(
            drift,
            Framing.Fitting(0.9f, yaw: 15, pitch: 40),
            new LettersView
            {
                removePigeon = removePigeon,
                removeLetters = removeLetters,
                pigeon = pigeon,
                pigeonTarget = target,
                letters = letters,
                scroll = scroll,
            },
            aim: new(0, 0.1f, 0),
            zone: new(0.9f, 0.6f, 0.9f)
        );
    }
}
