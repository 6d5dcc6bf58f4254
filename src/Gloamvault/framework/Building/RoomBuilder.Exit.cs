namespace Gloamvault;

// The way out: the passage behind the door, the cat, the camera's tour and the zone that ends the room.
public sealed partial class RoomBuilder
{
    private const float ExitZoneDepth = 0.5f;

    /// <summary>How far the cat's nose reaches before her feet, and how far short of the light it stops as the room ends.</summary>
    private const float CatReach = 0.28f;
    private const float CatShortOfTheEnd = 0.04f;

    /// <summary>How far she walks, at the least, before the room ends, so that she is seen to go.</summary>
    private const float CatLeastStride = 0.1f;

    /// <summary>How far past the near clip the mouth of the passage lies from its camera, at the least.</summary>
    private const float PassageStopMargin = 0.1f;

    /// <summary>Seconds that the tour spends before the door, and on the threshold.</summary>
    private static readonly float[] TourDelays = [1.3f, 0.6f];

    /// <summary>How far below the middle of a stop's picture the floor under the cat may lie, beside half its height: above the item bar.</summary>
    private const float CatFeetAboveBar = 0.7f;

    private static readonly Vector3 FacingThePlayer = new(0, 80, 0);

    private const float PassageLampIntensity = 1;
    private const float EndGlowAlpha = 0.3f;

    /// <summary>The glow before the end of the passage, beside the doorway's width.</summary>
    private const float EndGlowRadius = 0.4f;

    private Exit? exit;
    private Interactable? exitZone;
    private ExitDoor? exitDoor;

    /// <summary>Builds the exit, and returns its tap zone for the room to enable once the door stands open.</summary>
    /// <param name="threshold">In the middle of the doorway's floor, just behind the door; its front faces out.</param>
    /// <param name="catWaits">The cat shows with the exit, for a room that never calls <see cref="Level.PopDoorOnUnlock"/>.</param>
    public Interactable Exit(Node threshold, Doorway doorway, bool catWaits = false)
    {
        var node = threshold.Child("Exit");
        node.Child("Passage").Add(doorway.Passage()).Require<MeshRenderer>().CastsShadows = false;
        LightThePassage(node, doorway);

        var catStart = CatStart(doorway);
        var (cat, catEnd) = CatWalk(node, doorway, catStart);
        cat.Node.SetActive(catWaits);

        var (middle, yaw) = (threshold.ToWorld(doorway.Middle), threshold.Euler.Y);
        var tour = doorway.Tour;
        var fits = Framing.Fitting(
            MathF.Max(doorway.Width, doorway.Height) * threshold.WorldScale.Y,
            yaw,
            pitch: tour.DoorPitch
        );
        var whole = fits with { distance = tour.Door ?? fits.distance, fieldOfView = tour.Lens };
        exit = node.Add(
            new Exit
            {
                bloomColor = doorway.Light,
                preFinalViews =
                [
                    Stop("ExitDoor", whole),
                    LowStop("ExitThreshold", whole with { pitch = 3, distance = tour.Threshold ?? fits.distance / 3 }),
                ],
                finalViewDelays = TourDelays,
                finalView = LowStop(
                    "ExitPassage",
                    whole with
                    {
                        pitch = 0,
                        distance = tour.Passage ?? InPassage(doorway),
                    }
                ),
                cat = cat,
                catFinalPosition = catEnd,
            }
        );

        var size = new Vector3(doorway.Width, doorway.Height, ExitZoneDepth) * threshold.WorldScale;
        var zone = AddZone("Exit", threshold, middle, Interactable.ReactionType.Exit, size, enabled: false);
        zone.Node.Rotation = threshold.Rotation;
        return exitZone = zone;

        View Stop(string name, Framing framing) => Place(new View(), name, middle, framing);

        // Half a tall doorway's height would leave the cat under the bar, and only her tail in the picture, so the
        // stops behind her look no higher than keeps the floor where she stands in sight above it.
        View LowStop(string name, Framing framing)
        {
            var scale = threshold.WorldScale.Y;
            var reach = framing.distance + catStart.Z * scale;
            var halfHeight = reach * MathF.Tan(framing.fieldOfView * MathF.PI / 360);
            var aim = MathF.Min(doorway.Height / 2, halfHeight * CatFeetAboveBar / scale);
            return Place(new View(), name, threshold.ToWorld(aim * Vector3.UnitY), framing);
        }
    }

    /// <summary>
    /// Hangs the exit door for the room base's door sequence: <see cref="Level.PopDoorOnUnlock"/> pops it ajar, a tap
    /// on the zone in front of it swings it open, and the exit is offered <see cref="DoorSwing.ExitDelay"/> later.
    /// </summary>
    /// <param name="doorway">The door's frame, its front facing out.</param>
    /// <param name="zone">The size of the tap zone, which stands at <paramref name="aim"/> in the doorway's frame.</param>
    /// <param name="leaves">One, or two that turn opposite ways.</param>
    public ExitDoor ExitDoor(Node doorway, DoorSwing swing, Vector3 zone, Vector3 aim, params DoorLeaf[] leaves)
    {
        if (leaves.Length is 0 or > 2)
            throw new ArgumentException("An exit door has one leaf or two.", nameof(leaves));

        // A locked door rattles its leaves in their frame, and not the wall that it is set in.
        var rattles = doorway.Child("Leaves");
        var hinges = leaves.Select(leaf => rattles.Child("Hinge", at: leaf.Hinge).Add(leaf.Model)).ToArray();
        var openDoor = TapZone(doorway, zone, aim, enabled: false);
        openDoor.subject = rattles;
        return exitDoor = doorway.Add(
            new ExitDoor
            {
                leaves = hinges,
                openDoor = openDoor,
                swing = swing,
            }
        );
    }

    /// <summary>
    /// The last stop looks down the passage from halfway its depth before the mouth, but never nearer than the
    /// close-up's near clip and a margin: a short passage would fall inside it, and the frame would go black.
    /// </summary>
    private static float InPassage(Doorway doorway) =>
        MathF.Max(doorway.Depth / 2, Settings.instance.nearClipPlaneView + PassageStopMargin);

    private void HandOverExit(Level level)
    {
        level.exit = exit;
        level.exitInteractable ??= exitZone;
        level.exitDoor = exitDoor;
        if (exitDoor is not null)
            level.exitLevelInteractableEnableDelay = exitDoor.swing.ExitDelay;
    }

    /// <summary>
    /// One lamp just beyond the far end lights the floor and walls back towards the mouth and spills out of the door;
    /// a glow hangs before the end, and dust drifts in the light.
    /// </summary>
    private static void LightThePassage(Node exit, Doorway doorway)
    {
        exit.Child("Light", at: doorway.LampAt)
            .Add(new Light { Color = doorway.Light, Intensity = PassageLampIntensity });
        exit.Child("Glow", at: doorway.EndMiddle)
            .Add(new Halo { Color = doorway.Light.WithAlpha(EndGlowAlpha), Radius = doorway.Width * EndGlowRadius });

        var (middle, size) = doorway.Motes;
        var motes = exit.Child("Motes", at: middle).Add(Particles.Fireflies(size));
        motes.Color = Color.Lerp(doorway.Light, Color.White, 0.6f) * 0.9f;
        motes.Size = (0.01f, 0.025f);
        motes.Rate = 12;
        motes.Speed = (0.02f, 0.06f);
    }

    /// <summary>
    /// Where the cat waits: where the room asks, unless the passage is too short for her to walk a stride and stop
    /// whole before its light, which would hide her head; then as far out in front of it as that needs.
    /// </summary>
    private static Vector3 CatStart(Doorway doorway) =>
        doorway.CatAt with
        {
            Z = MathF.Min(doorway.CatAt.Z, CatStandsAsTheRoomEnds(doorway) - CatLeastStride),
        };

    private static float CatStandsAsTheRoomEnds(Doorway doorway) => doorway.Depth - CatReach - CatShortOfTheEnd;

    /// <summary>
    /// The exit turns the cat to face along her parent's x, so she gets a parent whose x runs down the passage. Her
    /// walk ends so far along it that, at its even pace, she is still short of the light when the room ends: to the
    /// room's last frame she is seen whole, and only then does the flash carry her into the light.
    /// </summary>
    private static (Animator Cat, Node End) CatWalk(Node exit, Doorway doorway, Vector3 start)
    {
        var walk = exit.Child("Walk", turn: new(0, -90, 0));
        var cat = Cat.Build(walk);
        cat.Node.Position = exit.ToWorld(start);
        cat.Node.LocalEuler = FacingThePlayer;

        var walkedAsTheRoomEnds =
            (TourDelays[..^1].Sum() + Level.EndLevelDelay - Gloamvault.Exit.TurnTime) / Gloamvault.Exit.WalkTime;
        var end = start.Z + (CatStandsAsTheRoomEnds(doorway) - start.Z) / walkedAsTheRoomEnds;
        return (cat, walk.Child("End", at: end * Vector3.UnitX));
    }
}
