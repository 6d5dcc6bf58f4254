using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>A great shield on a pillar, with the wheel on its boss and a banner that hides the scroll.</summary>
internal static class Shield
{
    /// <summary>Builds the pillar, and gives back the wheel's pick-up, where the room's story begins.</summary>
    public static Touchable Build(RoomBuilder room)
    {
        var pillar = room.Content.Child("ShieldPillar", at: new(-2.95f, 0, -0.05f), turn: new(0, -5, 0));
        // A coursed shaft on a black plinth, under a capital banded in gold.
        pillar.Add(
            Shapes.Box(0.64f, 0.14f, 0.64f).At(0, 0.07f, 0.2f) + Shapes.Box(0.62f, 0.12f, 0.62f).At(0, 2.16f, 0.2f),
            BlackMarble
        );
        pillar.Add(Masonry.Block(0.5f, 1.96f, 0.5f, stone: 0.3f, seed: 31).At(0, 0.14f, 0.2f), Stone);
        pillar.Add(
            Shapes.Box(0.66f, 0.025f, 0.66f).At(0, 0.15f, 0.2f) + Shapes.Box(0.64f, 0.025f, 0.64f).At(0, 2.1f, 0.2f),
            Gold
        );
        var shield = pillar.Child("Shield", at: new(0, 1.5f, -0.08f));
        shield.Add(Shapes.Cylinder(0.42f, 0.05f, sides: 28).FacingFront(), Bronze);
        // A rim, a cross of straps and a ring of rivets; the wheel sits on the raised boss at the middle.
        shield.Add(
            Shapes.Torus(0.42f, 0.02f, 28, 4).FacingFront().At(0, 0, -0.05f)
                + Shapes.Box(0.76f, 0.05f, 0.012f).At(0, 0, -0.055f)
                + Shapes.Box(0.05f, 0.76f, 0.012f).At(0, 0, -0.055f)
                + Shapes.Ball(0.014f, 6).Scaled(1, 1, 0.6f).At(0, 0, -0.05f).Radial(12, 0.35f)
                + Shapes.Cylinder(0.1f, 0.03f, 20).FacingFront().At(0, 0, -0.05f),
            Gold
        );
        var wheel = room.Pickup(shield, Items11.Wheel, at: new(0, 0, -0.1f));

        var scrollSpot = pillar.Child("Niche", at: new(0, 0.5f, -0.06f));
        // A shallow recess lined in black marble and framed in gold, standing proud of the rough coursing so that
        // no stone pokes through it once the scroll is gone.
        scrollSpot.Add(Shapes.Box(0.34f, 0.5f, 0.03f, 0).At(0, 0.25f, 0.005f), BlackMarble);
        scrollSpot.Add(
            Shapes.Box(0.38f, 0.02f, 0.02f, 0.004f).At(0, 0.01f, -0.012f)
                + Shapes.Box(0.38f, 0.02f, 0.02f, 0.004f).At(0, 0.49f, -0.012f)
                + Shapes.Box(0.02f, 0.5f, 0.02f, 0.004f).At(0.18f, 0.25f, -0.012f).Mirrored(),
            Gold
        );
        room.Scroll(scrollSpot, at: new(0, 0.2f, -0.02f));
        // The banner hangs from a gold rod on two hooks; knocked off them, it drops and lies crumpled at the foot.
        scrollSpot.Add(Shapes.Ball(0.012f, 6).At(0.17f, 0.58f, -0.09f).Mirrored(), Gold);
        var banner = scrollSpot.Child("Banner", at: new(0, 0.58f, -0.11f));
        banner.Add(
            Shapes.Cloth(0.38f, 0.56f, folds: 3, foldDepth: 0.015f).In(Crimson)
                + Shapes.Cylinder(0.01f, 0.44f).Turned(z: 90).At(0.22f, 0, 0).In(Gold)
                // The hem's weight rod stands clear of the folds, which would otherwise cut it into dashes as they stir.
                + Shapes.Cylinder(0.009f, 0.38f).Turned(z: 90).At(0.19f, -0.53f, -0.035f).In(Gold)
        );
        var knock = banner.Tappable(size: new(0.42f, 0.6f, 0.06f));

        var view = new LooseCoverView
        {
            knock = knock,
            cover = banner,
            // It drops beside the plinth, where the close-up still sees it above the item bar.
            restAt = new(0.05f, -0.34f, -0.14f),
            restTurn = new(82, 80, 0),
            seconds = 0.9f,
            ease = Ease.OutBounce,
            sound = "lvl11BannerFalls",
        };
        // The zone keeps to the pillar and its shield: wider, it would stand over the double door behind, whose taps
        // from the hall's usual angle would open this close-up instead.
        room.View(
            pillar,
            Framing.Fitting(1.8f, yaw: 20, pitch: 12),
            view,
            aim: new(0, 1.05f, 0),
            zone: new(0.8f, 2.2f, 0.5f)
        );
        return wheel;
    }
}
