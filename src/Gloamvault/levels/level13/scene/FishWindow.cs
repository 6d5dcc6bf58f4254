/*
 * Builds the shop window, the basket and the animated fish, and returns the window's view together
 * with a closed view into the basket. Two nodes stand for one fish head: a thrown one that exists
 * only in the animations, and a pickup that lies hidden in the basket. Two clips cover the two
 * outcomes, one where the head lands in the basket and one where it bounces off and returns. The
 * places of basket and mouth are shared constants, so that the flight paths meet the models.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The fishmonger's sash window with the fat fish behind it, and the basket that lies upside down below.</summary>
internal static class FishWindow
{
    private const float Width = 0.92f;
    private const float Height = 0.74f;
    private const float Sill = 0.72f;
    private const float SashTravel = 0.46f;
    private const float BasketHeight = 0.34f;

    /// <summary>
    /// It takes its size from the same constants as the sash and the trim, so the hole in the wall
    /// and the window that fills it change together.
    /// </summary>
    public static readonly Opening Opening = new(Width, Height, X: 0, Sill, IsArched: false);

    private static readonly Vector3 BasketPlace = new(0, 0, -0.62f);
    private static readonly Vector3 Mouth = new(0, Sill + 0.22f, 0.05f);

    public static (FishWindowView Window, View Basket) Build(RoomBuilder room, Node wall)
    {
        var shop = wall.Child("FishWindow");
        Surround(shop);
        var sash = shop.Child("Sash", at: new(0, Sill, -0.13f)).Add(Sash());

        // The stand sits half a basket's height above the ground, at 0.17, so the basket turns
        // about its own middle and rests on the ground either way up.
        var stand = shop.Child("Basket", BasketPlace + BasketHeight / 2 * Vector3.UnitY);
        // The model is built upwards from its bottom, so it is lowered by half its height to
        // centre it on the pivot. The half turn makes it start upside down.
        var basket = stand.Child("Wicker", turn: new(0, 0, 180)).Add(Basket().At(0, -BasketHeight / 2, 0));
        var flip = Flipping(stand, basket);

        // The catch hangs from the wall and not from the stand, so flipping the basket does not
        // carry the pickup round with it.
        var haul = wall.Child("Catch", BasketPlace);
        // It lies propped against the rim, so that it shows over the wicker from the window as well as from above.
        var head = room.Pickup(
            haul,
            Items13.FishHead,
            at: new(-0.04f, 0.31f, -0.07f),
            turn: new(38, 0, 42),
            enabled: false
        );
        // The pickup stays hidden until the successful throw ends, when the clip swaps it in for
        // the flying head.
        head.Node.SetActive(false);
        var basketView = room.View(haul, Framing.Fitting(1.1f, yaw: -86, pitch: 32), aim: new(0, 0.3f, 0)).Closed();

        var heads = shop.Child("Heads");
        var view = new FishWindowView
        {
            turnBasket = stand.Tappable(),
            basket = flip,
            window = sash.Slider(SashTravel * Vector3.UnitY, autoComplete: true),
            fish = head,
            fishHeadsContainer = heads,
            fishAnimator = FatFish(
                shop,
                heads.Child("Head", Mouth, active: false).Add(Items13.FishHead.Model),
                head.Node
            ),
        };
        room.View(
            shop,
            Framing.Fitting(2.1f, yaw: -86, pitch: 10),
            view,
            aim: new(0, 0.92f, -0.3f),
            zone: new(1.1f, 1.8f, 1.6f)
        );
        return (view, basketView);
    }

    private static Animator Flipping(Node stand, Node basket)
    {
        var flip = stand.Add(new Animator { Enabled = false });
        // The turn goes 8 degrees too far by 0.55 seconds and settles back by 0.75. The hop in the
        // next track also ends at 0.55, so the basket lands and then rocks into place.
        flip.State("flip").Turn(basket).To(0.55f, new(0, 0, 188)).To(0.75f, new(0, 0, 180));
        flip.State("flip").Shift(basket).To(0.27f, new(0, 0.34f, 0), Ease.OutQuad).Back(0.55f, Ease.InQuad);

        return flip;
    }

    private static void Surround(Node shop)
    {
        var middle = new Vector3(0, Sill + Height / 2, 0);
        // The box is turned inside out so that its walls show from within. Its near side then
        // faces positive z and is dropped, which leaves the room behind the window open to the
        // viewer.
        shop.Add(
            Shapes
                .Box(Width + 0.1f, Height + 0.1f, 0.8f, 0)
                .InsideOut()
                .Without(facing => facing.Z > 0.9f)
                .At(middle with { Z = 0.42f }),
            Surfaces.Plaster.Tinted(0x5c4838)
        );
        // The side posts must cover the sash in its highest position. They run from 0.71 to 1.93,
        // while the sash travels between 0.72 and 1.92.
        shop.Add(
            Shapes
                .Box(0.09f, Height + SashTravel + 0.02f, 0.2f)
                .At(Width / 2 + 0.04f, middle.Y + SashTravel / 2, -0.08f)
                .Mirrored(),
            Trim
        );
        shop.Add(Shapes.Box(Width + 0.34f, 0.07f, 0.3f).At(0, Sill - 0.035f, -0.08f), Trim);
        shop.Lamplight(at: new(0.3f, Sill + Height - 0.1f, -0.55f), brightness: 0.55f);
        shop.WallLantern(new(0.86f, 1.62f, -0.04f), 0.3f, brightness: 0).Swinging(new(3, 0, 3));
        // The turn of about -90 degrees points the noses down. The step of 4 degrees and the drop
        // of 0.06 for the middle one keep the three from hanging alike.
        shop.Add(
            Shapes.Many(
                3,
                i =>
                    (Fishes.Body() + Fishes.Head())
                        .Scaled(0.62f)
                        .Turned(z: -90 + 4 * i)
                        .At(-0.68f - 0.15f * i, 1.2f - 0.06f * (i % 2), -0.1f)
            )
        );
    }

    /// <summary>It stands on the sill, and its brass lift says which way it goes.</summary>
    private static Shape Sash()
    {
        // The inner rectangle cuts the pane out of the outer one. Its shift of 0.02 upwards leaves
        // a bottom rail of 0.1 and a top rail of 0.06, so the lift has room.
        var frame = Shapes.Extrude(
            Outlines.Rectangle(Width, Height) + Outlines.Rectangle(Width - 0.14f, Height - 0.16f, y: 0.02f),
            0.05f,
            0.01f
        );
        var lift = Shapes.Tube(
            Routes.Through(new(-0.14f, 0, 0), new(-0.1f, 0.02f, -0.07f), new(0.1f, 0.02f, -0.07f), new(0.14f, 0, 0)),
            0.02f
        );
        // Two streaks say that there is a pane; a whole one would veil the fish.
        var glints = Shapes.Extrude(
            "M-.39 .02 L-.12 .31 H-.24 L-.39 .15Z M.39 -.12 L.25 -.27 H.3 L.39 -.17Z",
            0.004f,
            0
        );
        var arrow = Shapes.Extrude("M-.05 0 L0 .06 L.05 0Z", 0.015f).At(0, 0.075f, 0);
        // The frame is drawn around its middle and raised by half its height, so the sash's origin
        // is at its lower edge, which rests on the sill.
        return (frame.In(Coral) + glints.In(Surfaces.Glass.Tinted(Color.Hex(0xe0f4f0, alpha: 0.3f)))).At(
                0,
                Height / 2,
                0
            ) + (lift + arrow).At(0, 0.04f, -0.025f).In(Surfaces.Gold);
    }

    private static Shape Basket()
    {
        const int Rounds = 9;
        // The radius is 0.2 at the bottom and 0.31 at the rim. Because of the root it widens
        // fastest low down: a quarter of the way up it is already 0.255.
        static float Girth(float up) => 0.2f + 0.11f * MathF.Sqrt(up);
        var weave = Shapes.Many(
            Rounds,
            i => Shapes.Torus(Girth((i + 0.5f) / Rounds), 0.021f, 16, 4).At(0, BasketHeight * (i + 0.5f) / Rounds, 0)
        );
        var stakes = Shapes.Tube(up => new(0, up * BasketHeight, -Girth(up) - 0.012f), 0.012f, 4, 4).Around(12);
        var rim = Shapes.Torus(Girth(1), 0.03f, 18, 5).At(0, BasketHeight, 0);
        return (weave + Shapes.Cylinder(0.22f, 0.03f)).In(Wicker) + (stakes + rim).In(Wicker.Shaded(0.7f));
    }

    private static Animator FatFish(Node shop, Node thrown, Node caught)
    {
        var fish = shop.Child("FatFish", at: new(0, Sill + 0.3f, 0.38f));
        // Breathing and swinging act on this inner node, while the clips move its parent. The idle
        // motion can therefore go on during a throw without either overwriting the other.
        var body = fish.Child("Body").Add(FatFishShape()).Breathing(0.03f).Swinging(new(2, 6, 2), period: 5);
        body.Child("Eyes", at: new(0, 0.15f, -0.24f))
            .Add(Creatures.Eye(0.085f, 0xf8ecc0).At(0.16f, 0, 0).Mirrored())
            .Blinking();

        var animator = fish.Add(new Animator());
        // This state has no tracks. It is where both throws return, ready for the next trigger.
        animator.State("idle");
        var intoBasket = BasketPlace + new Vector3(-0.06f, 0.24f, 0);
        // At 1.1 seconds the flying head is hidden and the pickup is shown, so the two times must
        // agree or there would be two heads, or none, for a moment.
        var throwing = Spit(animator, "throwFish", fish, thrown, seconds: 1.1f).At(1.1f, () => caught.SetActive(true));
        throwing
            .Move(thrown)
            .From(Mouth)
            .Hold(0.5f)
            .Through(0.75f, Mouth + new Vector3(0, 0.16f, -0.42f))
            .To(1.1f, intoBasket, Ease.InQuad);

        // The upturned basket's bottom is 0.34 above the ground, and the extra 0.08 keeps the
        // middle of the head above it when it strikes.
        var onBottom = BasketPlace + new Vector3(0, BasketHeight + 0.08f, 0);
        Spit(animator, "throwFishBounce", fish, thrown, seconds: 1.6f)
            .Move(thrown)
            .From(Mouth)
            .Hold(0.5f)
            .Through(0.68f, Mouth + new Vector3(0, 0.1f, -0.4f))
            .To(0.9f, onBottom, Ease.InQuad)
            .To(1.25f, Mouth + new Vector3(0, 0.2f, -0.35f), Ease.OutQuad)
            .To(1.6f, Mouth, Ease.InQuad);
        return animator;
    }

    /// <summary>The fish draws back and lunges, and a head is in the air until the given time.</summary>
    private static AnimationClip Spit(Animator animator, string trigger, Node fish, Node thrown, float seconds)
    {
        // State and trigger share one name, so the view only needs that name to start a clip.
        var clip = animator.State(trigger).StartsOn(trigger).Then("idle");
        // The head appears at 0.5 seconds, just before the lunge peaks at 0.52. The flight tracks
        // hold it at the mouth until then, so it never shows before it moves.
        clip.At(0.5f, () => thrown.SetActive(true)).At(seconds, () => thrown.SetActive(false));
        clip.Shift(fish).To(0.4f, new(0, 0, 0.1f)).To(0.52f, new(0, -0.04f, -0.05f), Ease.OutCubic).Back(1.1f);
        clip.Scale(fish).To(0.4f, new(1.12f, 1.12f, 0.9f)).To(0.52f, new(0.92f, 0.92f, 1.1f)).Back(1.1f);
        // 402 degrees is one full turn plus 42, the same z turn that the pickup lies at, so the
        // spin ends close to the pose that replaces it.
        clip.Turn(thrown).From(default).Hold(0.5f).To(seconds, new(20, 0, 402), Ease.Linear);
        return clip;
    }

    private static Shape FatFishShape()
    {
        // The paint depends on height alone: pale up to -0.16, orange from 0.08 upwards, and a
        // blend between them.
        var skin = Shapes
            .Blend(
                0.035f,
                0.08f,
                [
                    Limb.Egg(default, new(0.35f, 0.29f, 0.33f)),
                    .. Limb.Paired(
                        Limb.Ball(new(0.16f, 0.15f, -0.18f), 0.1f),
                        Limb.Ball(new(0.2f, -0.08f, -0.16f), 0.13f)
                    ),
                ]
            )
            .Painted(at => Color.Lerp(0xf0d8a8, 0xd86830, Maths.InverseLerp(-0.16f, 0.08f, at.Y)))
            .In(Surfaces.Scales);
        var lips = Shapes
            .Torus(0.085f, 0.04f, 16, 7)
            .FacingFront()
            .Scaled(1.45f, 0.8f, 1)
            .At(0, -0.07f, -0.33f)
            .In(Surfaces.Skin);
        var gullet = Shapes.Ball(0.08f, 8).Scaled(1.4f, 0.8f, 0.3f).At(0, -0.07f, -0.325f).In(Pupil);
        var fins = Shapes.Extrude("M0 0 Q.14 .1 .15 -.02 Q.14 -.14 0 -.06Z", 0.02f).At(0.3f, -0.08f, -0.1f).Mirrored();
        var crest = Shapes
            .Extrude("M-.2 0 L-.17 .13 L-.08 .08 L-.03 .15 L.04 .08 L.1 .12 L.2 0Z", 0.025f)
            .Turned(y: 90)
            .At(0, 0.24f, 0);
        return skin + lips + gullet + (fins + crest).In(Surfaces.Gloss.Tinted(0xe8a030));
    }
}
