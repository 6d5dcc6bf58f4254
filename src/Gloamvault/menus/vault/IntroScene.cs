/*
 * Builds the opening film as one animation clip on a shared clock. Build sets up the vault, its
 * air and the sound, then separate methods add tracks for the camera, the door and its lamps, the
 * cat, and the captions. These tracks don't wait for one another: they fit together only through
 * the times below, so moving one moment means checking the others against it.
 */
namespace Gloamvault;

/// <summary>The opening film, in one shot: a forgotten place, the vault that keeps it, and the cat who leads the way in.</summary>
public static class IntroScene
{
    /// <summary>
    /// Moments from here to End are seconds from the start of the film.
    /// </summary>
    private const float Reveal = 9.5f;
    private const float Vigil = 12.2f;
    private const float Unlocking = 13.5f;
    private const float Unlocked = 15.3f;
    private const float Departure = 16.1f;
    private const float End = 20;
    private const float CaptionHeight = 185;

    public static void Build(Scene scene)
    {
        var vault = Vault.Build(scene.Root);
        scene.Root.Add(Vault.Air());
        scene.Root.Add(new GameIntro());

        var film = scene.Root.Add(new Animator()).State("Film");
        film.At(0, scene.Root.Add(new IntroSoundController()).PlayIntroSound);
        FlyCamera(film, scene.Root.Child("Gimbal"));
        OpenDoor(film, vault);
        LeadIn(film, vault.Cat);

        var captions = scene.Root.Child("Captions");
        captions.AddCanvas(sortOrder: -1);
        // Added before the captions so that it lies behind them and darkens the picture under the
        // text.
        captions.Image(
            "Shade",
            Emblems.Glow,
            new(0, CaptionHeight - 40),
            new(2400, 900),
            Anchor.Bottom,
            Theme.Night.Faded(0.8f)
        );
        // The captions share one place on the screen, so each must be gone before the next begins:
        // 6.2 to 7, 11.2 to 11.7 and 15 to 15.8.
        Narrate(film, captions, "introText1", from: 1.8f, to: 6.2f);
        Narrate(film, captions, "introText2", from: 7, to: 11.2f);
        Narrate(film, captions, "introText3", from: 11.7f, to: 15);
        Narrate(film, captions, "introText4", from: 15.8f, to: 19.3f);
    }

    private static void FlyCamera(AnimationClip film, Node gimbal)
    {
        var lighthouse = Isles.LighthousePlace + Vector3.UnitY * 1.1f * Isles.LighthouseScale;
        var cat = Vault.CatsPlace + Vector3.UnitY * 0.85f;
        var door = Vault.Threshold + Vector3.UnitY * 1.5f;
        (float Time, Vector3 Aim, float Pitch, float Yaw, float Distance)[] marks =
        [
            (0, lighthouse, 14, 34, 7.2f),
            (5.6f, lighthouse, 10, 8, 8.6f),
            (Reveal, new(0, 1.6f, 0), 10, 1, 27),
            (Vigil, cat, 4, 12, 5.6f),
            (Unlocking, cat + Vector3.UnitY * 0.1f, 3, 7, 5.4f),
            (Unlocked, door - Vector3.UnitY * 0.1f, 4, 0, 16.5f),
            (End, door - Vector3.UnitY * 0.1f, 5, 0, 8.5f),
        ];

        var camera = gimbal
            .Child("Camera")
            .Add(new Camera { FieldOfView = 34, Surroundings = new(2.2f * Vector3.UnitY, 6.5f) });
        // The camera sits straight back from the gimbal, so turning the gimbal swings it round the
        // point aimed at. Focus follows that point, with its second value held between 2 and 6: a
        // distance of 27 gives 12.15, cut to 6, and 5.4 gives 2.43.
        void Dolly(float distance)
        {
            camera.Node.LocalPosition = new(0, 0, -distance);
            camera.Focus = new(gimbal.Position, Math.Clamp(distance * 0.45f, 2, 6));
        }

        var aim = film.Move(gimbal).From(marks[0].Aim);
        var turn = film.Turn(gimbal).From(new(marks[0].Pitch, marks[0].Yaw, 0));
        // The getter undoes the minus sign with which Dolly stores the distance.
        var dolly = film.Value(() => -camera.Node.LocalPosition.Z, Dolly).From(marks[0].Distance);
        // The first mark is the starting pose. Aim, turn and distance share the remaining times,
        // so they arrive together; the marks must stay in order of time.
        foreach (var mark in marks[1..])
        {
            aim.To(mark.Time, mark.Aim);
            turn.To(mark.Time, new(mark.Pitch, mark.Yaw, 0));
            dolly.To(mark.Time, mark.Distance);
        }
    }

    private static void OpenDoor(AnimationClip film, Vault vault)
    {
        var (door, orrery) = (vault.Door, vault.Orrery);
        // The wheels wind to 320 by 15.3 s, then slip back 8 degrees in 0.2 s, like a lock falling
        // home.
        film.Value(() => door.Winding, value => door.Winding = value)
            .Hold(Unlocking)
            .To(Unlocked, 320, Ease.InQuad)
            .To(Unlocked + 0.2f, 312);
        // Lamps light at an even rate from 14 s to 15.3 s, so the last one comes on as the winding
        // peaks and the door begins to move.
        film.Value(() => orrery.Lit, value => orrery.Lit = value)
            .From(0)
            .Hold(Unlocking + 0.5f)
            .To(Unlocked, Orrery.LampCount, Ease.Linear);
        // The door first cracks open by 0.09, about 7 degrees, then swings wide by 18 s. That is
        // just before the cat reaches the head of the stairs at 18.1 s.
        film.Value(() => door.Opening, value => door.Opening = value)
            .Hold(Unlocked)
            .To(Unlocked + 0.15f, 0.09f, Ease.OutCubic)
            .To(Unlocked + 2.7f, 1);
    }

    private static void LeadIn(AnimationClip film, Animator cat)
    {
        const float Climb = 28;
        // Turns a place in the vault into the cat's own measure, relative to where it sits and
        // free of its scale, as the Move track below needs.
        Vector3 Spot(float y, float z) => (new Vector3(0, y, z) - Vault.CatsPlace) / Vault.CatScale;
        var (foot, head) = VaultRock.Flight;
        float top = Vault.Threshold.Y;

        film.At(Departure, () => cat.SetTrigger(Cat.WalkIn));
        // The cat turns to the door, tilts to the stairs' slope as it reaches them and levels out
        // at the top. These times are tied to the Move track: foot at 16.9 s, head at 18.1 s.
        film.Turn(cat.Node)
            .Hold(Departure)
            .To(Departure + 0.55f, new(0, 180, 0))
            .To(Departure + 0.9f, new(Climb, 180, 0))
            .Hold(Departure + 1.7f)
            .To(Departure + 2.2f, new(0, 180, 0));
        // The last stretch runs to a second after End, so the cat is still walking when the camera
        // comes to rest.
        film.Move(cat.Node)
            .Hold(Departure + 0.2f)
            .To(Departure + 0.8f, Spot(0.06f, foot - 0.1f), Ease.InSine)
            .To(Departure + 2, Spot(top, head + 0.1f), Ease.Linear)
            .To(End + 1, Spot(top, Vault.Threshold.Z + 1.1f), Ease.Linear);
    }

    private static void Narrate(AnimationClip film, Node canvas, string textId, float from, float to)
    {
        const float Fade = 0.6f;
        // Starts fully transparent, which the first Hold keeps until the caption's time comes.
        var style = TypeScale.Heading with { Color = Theme.Ivory.Faded(0), Shadow = true, LineHeight = 1.2f };
        var line = canvas
            .Label(textId, "", style, new(0, CaptionHeight), new(980, 170), Anchor.Bottom)
            .Localised(textId);
        // Both fades lie within from and to, so a caption needs at least 1.2 s. The third, from
        // 11.7 to 15, is fully visible from 12.3 to 14.4.
        film.Value(() => line.Alpha, alpha => line.Alpha = alpha)
            .Hold(from)
            .To(from + Fade, 1)
            .Hold(to - Fade)
            .To(to, 0);
    }
}
