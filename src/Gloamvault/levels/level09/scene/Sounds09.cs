using static Gloamvault.Art.Foley;

namespace Gloamvault.Room09;

/// <summary>The train station's sounds, each timed from the moment at which the story plays it.</summary>
internal static class Sounds09
{
    public const string CraneHandle = "lvl9TurnCraneHandle";
    public const string Ambience = "lvl9HighWindLoop";
    public const string BudgeSide = "lvl9BudgeBoxSide";
    public const string TridentStuck = "lvl9TridentStuck";
    public const string MailboxRattle = "lvl9MailboxRattle";
    public const string PlateTurn = "lvl9PlateTurn";
    public const string CapHop = "lvl9CapHop";
    public const string CranePawl = "lvl9CranePawl";
    public const string BlockStop = "lvl9BlockStop";
    public const string LatchRattle = "lvl9LatchRattle";
    public const string ShutterRattle = "lvl9ShutterRattle";

    public static SoundTable Table() =>
        new()
        {
            // High wind over the cloud, the boiler simmering, a loose envelope and the pigeon now and then.
            [Ambience] =
                (
                    Wind(16, howl: 0.35f) * 0.55f
                    + Steam(2.5f).Muffled().At(3, 11.5f) * 0.12f
                    + Metal(0.3f, ring: 0.9f).At(5.2f, 5.7f, 13.1f) * 0.06f
                    + Paper(0.5f).At(7.5f) * 0.18f
                    + Call(0.7f, [420, 380, 400], [0.4f, 0.7f, 0.4f]).At(9.4f) * 0.08f
                ).Looped() * 0.3f,
            ["lvl2OpenBabyTeeth"] = (MetalScrape(0.5f) * 0.4f + Click(0.6f).At(0.45f)).Looped() * 0.6f,
            // The last thread lets go and the steam under the caps blows the bolt out.
            ["lvl9UnscrewChimneyBolt"] = Latch(0.8f) + Steam(0.9f) * 0.5f + Metal(0.7f, ring: 0.8f).At(0.4f) * 0.6f,
            // The freed caps jumping on a breath of steam and dropping back onto the rim.
            [ChimneyView09.CapsRattle] =
                Steam(0.5f) * 0.25f
                + Metal(0.5f, ring: 0.5f).At(0.12f) * 0.45f
                + Metal(0.4f, ring: 0.4f).At(0.2f) * 0.3f,
            ["lvl9OpenChimney"] = Metal(2).At(0.3f) + Metal(2).At(0.42f) * 0.8f + Steam(2.5f).At(0.1f) * 0.7f,
            ["lvl9UseTrident"] = MetalScrape(0.3f) * 0.5f + Latch().At(0.75f),
            // The wedged trident jerked in its lock: a dull knock on the wards and a short rattle, going nowhere.
            [TridentStuck] =
                Thud(0.5f) * 0.5f
                + Latch(0.7f).At(0.01f) * 0.5f
                + Metal(0.5f, ring: 0.3f).At(0.06f) * 0.3f
                + Latch(0.4f).At(0.14f) * 0.3f,
            // A key's wards dropping into place at each quarter of its turn.
            [KeyStops.StopSound] = Click(1.1f) * 0.8f + Latch(0.5f).At(0.02f) * 0.35f,
            ["lvl9TurnTrident"] = (Ratchet(0.8f, perSecond: 6) * 0.6f).Looped() * 0.6f,
            ["lvl9PopNitroCover"] = Latch(1.4f) + Steam(0.4f).At(0.05f) * 0.5f,
            ["lvl9OpenNitroCompt"] = Creak(0.6f) * 0.5f + Metal(1.5f).At(0.5f) * 0.4f,
            ["lvl9UseNitroBottle"] =
                MetalScrape(0.5f) * 0.4f + Latch(1.2f).At(0.85f) + Metal(2).At(1.4f) * 0.6f + Ignite(1.5f).At(2.3f),
            ["lvl9UseTurbo"] = MetalScrape(0.4f) * 0.4f + Latch(1.3f).At(0.85f) + Gears(1.5f).At(1.1f) * 0.5f,
            ["lvl9RemoveLatch"] = Wood(1.2f) + Whoosh(0.4f).At(0.05f) * 0.5f,
            // The cap flipped off the badge: a flap of cloth, a rush of air and a soft landing on the roof.
            [CapHop] = Whoosh(0.5f) * 0.5f + Paper(0.3f).At(0.02f) * 0.3f + Thud(0.4f).At(0.7f) * 0.3f,
            ["lvl9OpenRoofDoor"] = Metal(1.8f, ring: 0.3f) * 0.7f + Creak(0.3f) * 0.4f,
            // The crank's pawl catching a turn the wrong way.
            [CranePawl] = Click(0.9f) * 0.7f + Metal(0.5f, ring: 0.4f).At(0.01f) * 0.4f + Click(0.7f).At(0.09f) * 0.4f,
            [CraneHandle] = (Ratchet(0.9f, perSecond: 9) * 0.5f + Chain(0.9f) * 0.3f).Looped() * 0.6f,
            ["lvl9PlaceBoxAuto"] =
                Gears(2.6f) * 0.5f + Chain(1.5f).At(1.5f) * 0.5f + Wood(2.5f).At(3.1f) + Thud(2).At(3.12f) * 0.6f,
            // A crate's side knocked against its posts: it gives a little on its hinge and drops back.
            [BudgeSide] = Creak(0.25f, size: 0.6f) * 0.35f + Wood(0.7f).At(0.55f) * 0.45f,
            // The latches of the sides still shut knocking on their rails, a knock for each jump, dying away.
            [LatchRattle] =
                Latch(0.9f) * 0.6f
                + Metal(0.6f, ring: 0.5f).At(0.03f) * 0.35f
                + Latch(0.8f).At(0.23f) * 0.5f
                + Latch(0.7f).At(0.46f) * 0.45f
                + Latch(0.6f).At(0.69f) * 0.4f
                + Latch(0.5f).At(0.92f) * 0.32f
                + Latch(0.4f).At(1.14f) * 0.25f
                + Latch(0.3f).At(1.37f) * 0.2f,
            ["lvl9OpenBox"] = Creak(0.35f) * 0.5f + Wood(1).At(0.3f) * 0.6f,
            ["lvl9OpenMailBox"] = Creak(0.4f, size: 0.8f) * 0.5f + Metal(1).At(0.35f) * 0.5f,
            // The mailbox door tugged on its catch and let fall back.
            [MailboxRattle] = Latch(0.7f) * 0.5f + Metal(0.8f, ring: 0.3f).At(0.06f) * 0.3f,
            ["lvl9LetterMove"] = Paper(0.35f),
            ["lvl9PigeonShoo"] = Call(0.4f, [600, 480], [0.3f, 0.6f]) * 0.5f + Flutter(1.4f, perSecond: 11),
            // The slot's shutters jerked against their catch and snapping back together.
            [ShutterRattle] = Latch(1.2f) * 0.5f + Metal(0.9f, ring: 0.6f).At(0.04f) * 0.35f + Click(1).At(0.2f) * 0.5f,
            ["lvl9OpenSecretSlot"] = Latch(0.8f) + MetalScrape(0.2f).At(0.05f) * 0.5f + Shimmer(0.8f).At(0.1f) * 0.3f,
            // A panel plate swinging over on its pivots, heard while it is seen to turn.
            [PlateTurn] = Gears(1.6f) * 0.45f + Creak(0.8f, size: 1.4f).At(0.1f) * 0.35f + Metal(0.8f).At(1.5f) * 0.4f,
            ["lvl9UseBadge"] = Metal(0.6f, ring: 0.9f).At(0.5f) + Gears(1.8f).At(0.65f) * 0.4f,
            // Power coming up the pipe to a lamp, and the relay that throws it on.
            [LampsView.LampCharging] = (Rumble(5.5f) * 0.3f + Sizzle(5.5f) * 0.1f).Swelling(0.3f, 0.5f, 1).At(0.2f),
            [LampsView.LampLit] = Latch(1.1f) * 0.6f + Chime("G5").At(0.05f) * 0.35f,
            // A block slid up against a wall or a neighbour: a soft wooden knock, not a refusal.
            [BlockStop] = Wood(0.6f) * 0.75f,
            ["lvl9PuzzleSlide"] = MetalScrape(0.15f) * 0.4f + Click(0.8f).At(0.14f) * 0.6f,
            ["lvl9PuzzleTubeGlow"] = Chime("E6") * 0.4f + Sizzle(0.3f) * 0.2f,
            ["lvl9PuzzleWin"] = Solved() * 0.7f + Steam(1.5f).At(0.3f) * 0.3f,
            ["lvl9TurboLeverEngage"] =
                Latch(2) + Steam(3).At(0.3f) * 0.6f + Bell("C5").At(0.6f) * 0.5f + Rumble(4).At(1) * 0.7f,
            ["lvl9UseDoorLever"] = MetalScrape(0.3f) * 0.4f + Click().At(0.6f),
            ["lvl9DoorUnlock"] = Latch(1.6f) + MetalScrape(0.4f).At(0.1f) * 0.5f + Latch(1.2f).At(0.5f),
            ["lvl7MainDoorOpen"] = Creak(2.5f, size: 3) * 0.7f + Metal(3).At(2.8f) * 0.4f,
        };
}
