/*
 * Sets up the staging and its barrel, and returns the close-up view through which the knife is
 * taken. Build first dresses the deck through Staging, then fills the barrel, and makes the pickup
 * before the view, because the view holds a reference to it. The positions in Staging count from
 * the deck, those of the fish and the knife from the barrel's foot.
 */
namespace Gloamvault.Room14;

/// <summary>A fisherman's staging on the right, where the knife stands in a barrel.</summary>
internal static class Jetty
{
    private const float BarrelHeight = 0.6f;

    /// <summary>From behind the middle of the room, so that leaving it turns the orbit away from the tarp.</summary>
    private const float CameraYaw = -100;

    public static KnifePickupView Build(RoomBuilder room)
    {
        var jetty = room.Content.Child("Jetty", Layout14.JettyDeck);
        Staging(jetty);

        // The barrel is turned by the camera's own yaw, so -z in its frame points to the viewer,
        // and what lies on the lid can be arranged as it will be seen.
        var barrel = jetty
            .Child("Barrel", at: new(0.1f, 0, -0.15f), turn: new(0, CameraYaw, 0))
            .Add(Props.Barrel(BarrelHeight));
        barrel.Add(Herring().FacingUp().Turned(y: 25).At(-0.03f, BarrelHeight + 0.01f, -0.08f));
        // The blade reaches 0.28 below the knife's origin, which is 0.2 above the lid, so the
        // point sinks about 0.07 into the barrel once the tilt is counted.
        var knife = room.Pickup(
            barrel,
            Items14.Knife,
            at: new(0.05f, BarrelHeight + 0.2f, 0.02f),
            turn: new(0, 0, -12)
        );
        return room.View(
            barrel,
            Framing.Fitting(1.25f, CameraYaw, pitch: 20),
            new KnifePickupView { knifePickup = knife },
            aim: new(0, 0.6f, 0)
        );
    }

    private static void Staging(Node jetty)
    {
        jetty.Add(Carpentry.Deck(1.05f, 1.5f, seed: 2), Surfaces.Oak);
        // One pile becomes four, at x = ±0.52 and z = ±0.7. The deck is 0.36 above the sea, so a
        // drop of 0.6 puts their origins 0.24 under water.
        jetty.Add(
            Carpentry.Pile(0.85f).At(0.52f, -0.6f, 0).Mirrored().Repeat(2, 1.4f * Vector3.UnitZ),
            Surfaces.Driftwood
        );
        jetty.Add(
            Props.Crate(0.3f, 0.28f, 0.3f).Turned(y: 18).At(-0.15f, 0, 0.38f) + Props.Bucket().At(0.25f, 0, 0.3f)
        );
        jetty.Add(Rigging.Flake(0.15f).At(0.2f, 0, -0.56f) + Props.Bottle().At(-0.25f, 0, -0.5f));
        jetty.Lantern(new(-0.15f, 0.6f, 0.38f), brightness: 0.9f);
        jetty.Lamplight(new(0.55f, 0.85f, -0.7f), brightness: 0.7f);
    }

    /// <summary>It swims to the left.</summary>
    private static Shape Herring() =>
        (
            Shapes.Ball(0.04f, 8).Scaled(3, 1, 0.55f) + Shapes.Extrude("M.1 0 L.18 .045 L.16 0 L.18 -.045Z", 0.008f, 0)
        ).In(Surfaces.Gloss.Tinted(0x7ca0b8)) + Shapes.Ball(0.009f, 5).At(-0.085f, 0.008f, -0.014f).In(Surfaces.Void);
}
