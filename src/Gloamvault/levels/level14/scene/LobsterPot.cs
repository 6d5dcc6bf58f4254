namespace Gloamvault.Room14;

/// <summary>A lobster pot on a rock behind the stack, which has caught a gem.</summary>
internal static class LobsterPot
{
    private const float Radius = 0.24f;
    private const float Length = 0.44f;
    private const float CameraYaw = 118;

    public static void Build(RoomBuilder room)
    {
        var height = Layout14.PotRock.Y;
        var rock = room.Content.Child("LobsterPot", Layout14.PotRock, turn: new(0, CameraYaw, 0));
        rock.Add(Skerry.Columns(0.6f, 0.5f, height, seed: 15).At(0, -height, 0), Layout14.Basalt);
        rock.Add(Pot()).Add(Wreck.Starfish(0.07f).At(-0.33f, 0, -0.18f));
        rock.Add(Shapes.Ball(0.08f, 10).At(0.36f, 0.06f, -0.08f), Surfaces.PaintedWood.Tinted(0x48887c));
        rock.Add(Rigging.Rope(new(0.36f, 0.12f, -0.08f), new(0.15f, 0.3f, 0), 0.04f, 0.01f));
        rock.Glow(new(0, 0.55f, -0.55f), Lamps.Firelight, radius: 0.01f, brightness: 0.5f);

        room.RedGem(rock, at: new(0, 0.19f, -0.08f));
        room.View(rock, Framing.Fitting(1, CameraYaw, pitch: 18), aim: new(0, 0.18f, 0));
    }

    /// <summary>Hoops and laths on a board, open towards the front.</summary>
    private static Shape Pot()
    {
        static Vector3 Bow(float along) =>
            new(Outlines.Polar(float.Lerp(-115, 115, along), Radius) + new Vector2(0, 0.14f), 0);
        var hoops = Shapes.Tube(Bow, 0.018f, 12, 5).Repeat(3, Length / 2 * Vector3.UnitZ);
        var laths = Shapes.Rod(new(0, 0, -Length / 2), new(0, 0, Length / 2), 0.008f, 4).Along(Bow, 11);
        return (hoops + Carpentry.Deck(2 * Radius, Length, 0.11f, ragged: 0.01f).At(0, 0.04f, 0)).In(Surfaces.Pine)
            + laths.In(Surfaces.Hemp);
    }
}
