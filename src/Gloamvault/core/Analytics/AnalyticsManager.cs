/*
 * Hands named events to whoever has subscribed to Tracked, synchronously and on the caller's
 * thread. The constants are the vocabulary of names: some are whole, others are beginnings to
 * which the sender adds a suffix, as Game does with the play position when a room starts or is
 * completed. Nothing is queued, so a listener must subscribe before the events it wants are
 * raised. The event is static, so subscriptions outlast the objects that made them until they are
 * removed or Reset drops them all.
 */
namespace Gloamvault;

/// <summary>Reports what the player does to listeners in this process. Nothing leaves the machine.</summary>
public static class AnalyticsManager
{
    /// <summary>
    /// Stamped on each event by TrackCustomEvent; callers cannot choose another value. As a
    /// constant it is copied into any assembly that uses it, which must be rebuilt after a change.
    /// </summary>
    public const int version = 1;

    // Names that the sender completes with a suffix.
    public const string PUZZLE_COMPLETE = "PuzzleComplete_";
    public const string COLLECT_ITEM = "CollectItem_";
    public const string COLLECT_GEM = "CollectGem_";
    /// <summary>
    /// Game.LevelComplete appends the play position, not the room's number, so room 14 at position
    /// 1 reports "LevelComplete1". It is sent before the progress is recorded and saved.
    /// </summary>
    public const string LEVEL_COMPLETE = "LevelComplete";
    public const string LEVEL_REPEAT = "LevelRepeat";
    /// <summary>
    /// Game.GotoLevel appends the play position once it has asked for the scene. A room outside the
    /// play order has index -1, hence position 0, and reports "LevelStart0".
    /// </summary>
    public const string LEVEL_START = "LevelStart";
    /// <summary>
    /// Sent after LEVEL_START, not instead of it: position 3 in AR mode gives "LevelStart3", then
    /// "LevelStartAR3". Both begin alike, so a listener that matches beginnings must test for this
    /// one first.
    /// </summary>
    public const string LEVEL_START_AR = "LevelStartAR";
    public const string USE_ITEM = "UseItem_";
    public const string HINT_USED = "ActivatedHint_";
    public const string PUZZLE_SKIPPED = "PuzzleSkipped_";

    // Room 14, at play position 1.
    public const string ROLL_GIANT_BALL = "Level1_RollGiantBall";
    /// <summary>
    /// The digit in such a text is the play position and is fixed here. Reordering the rooms in
    /// Settings changes the number that LEVEL_START reports, but not these.
    /// </summary>
    public const string ATTACH_HOOK_TO_BARS = "Level1_AttachHookToBars";
    public const string SHARK_DROPPED = "Level1_SharkDropped";
    public const string TOWER_LEVER_PULLED = "Level1_TowerLeverPulled";

    // Room 16, at play position 2.
    public const string JAW_PIN1_REMOVED = "Level2_JawPin1Removed";
    public const string JAW_PIN2_REMOVED = "Level2_JawPin2Removed";
    public const string JAW_DROPPED = "Level2_JawDropped";
    public const string STONES_HANDLE_WINDED = "Level2_StonesHandleWinded";
    public const string PYRAMID_DOOR1_OPEN = "Level2_PyramidDoor1Open";
    public const string PYRAMID_DOOR2_OPEN = "Level2_PyramidDoor2Open";
    public const string THROW_VASE_LID = "Level2_ThrowVaseLid";
    public const string GOLEM_ACTIVATED = "Level2_GolemActivated";

    // Room 13, at play position 3.
    public const string BASKET_FLIPPED = "Level3_BasketFlipped";
    public const string FISH_WINDOW_OPENED = "Level3_FishWindowOpened";
    public const string FISH_HEAD_CAPTURED = "Level3_FishHeadCaptured";
    public const string CURTAIN_REMOVED = "Level3_CurtainRemoved";
    public const string FISHING_ROD_LOWERED = "Level3_FishingRodLowered";
    public const string PLANK1_REMOVED = "Level3_Plank1Removed";
    public const string PLANK2_REMOVED = "Level3_Plank2Removed";
    public const string ROOF_MECHANISM_HANDLE_TURNED = "Level3_RoofMechanismHandleTurned";
    public const string ROOF_OPEN_MECHANISM_ACTIVATED = "Level3_RoofOpenMechanismActivated";

    // Room 15, at play position 4.
    public const string BROKEN_BOTTLE_REMOVED = "Level4_BrokenBottleRemoved";
    public const string MAP_HINT_SEEN = "Level4_MapHintSeen";
    public const string PUZZLE_DOORS_OPEN = "Level4_PuzzleDoorsOpen";
    public const string CHEST_UNLOCKED = "Level4_ChestUnlocked";
    public const string CHEST_COVER_OPEN = "Level4_ChestUnlocked";
    public const string HOOK_TURNED = "Level4_HookTurned";

    // Room 9, at play position 5.
    public const string HAT_THROWN = "Level5_HatThrown";
    public const string ROOF_BLOCKER_REMOVED = "Level5_RoofBlockerRemoved";
    public const string ROOF_COMPARTMENT_OPEN = "Level5_RoofCompartmentOpen";
    public const string NITRO_COMPARTMENT_UNLOCKED = "Level5_NitroCompartmentUnlocked";
    public const string NITRO_COMPARTMENT_OPEN = "Level5_NitroCompartmentOpen";
    public const string CHIMNEY_SCREW_REMOVED = "Level5_ChimneyScrewRemoved";
    public const string CHIMNEY_COVERS_OPEN = "Level5_ChimneyCoversOpen";
    public const string CRANE_HOOK_LIFTED = "Level5_CraneHookLifted";
    public const string TRIDENT_TOOL_BOX_OPEN = "Level5_TridentToolBoxOpen";
    public const string TURBO_BOX_OPEN = "Level5_TurboBoxOpen";
    public const string NITRO_SWITCH_ACTIVATED = "Level5_NitroSwitchActivated";
    public const string TURBO_SWITCH_ACTIVATED = "Level5_TurboSwitchActivated";
    public const string CHIMNEY_SWITCH_ACTIVATED = "Level5_ChimneySwitchActivated";
    public const string TRAIN_STARTED = "Level5_TrainStarted";
    public const string DOOR_KEY_ROTATED = "Level5_DoorKeyRotated";

    // Room 10, at play position 6.
    public const string STATUE_REMOVED = "Level6_StatueRemoved";
    /// <summary>
    /// Only the text tells which room an event belongs to: this is Level6, while TOWER_LEVER_PULLED
    /// is Level1.
    /// </summary>
    public const string LEVER_PULLED = "Level6_LeverPulled";
    public const string GEARS_DOOR1_OPEN = "Level6_GearsDoor1Open";
    public const string GEARS_DOOR2_OPEN = "Level6_GearsDoor2Open";
    public const string GEARS_DOOR3_OPEN = "Level6_GearsDoor3Open";
    public const string GEARS_DOOR4_OPEN = "Level6_GearsDoor4Open";
    public const string LEFT_SIDE_COVER_LIFTED = "Level6_LeftSideCoverLifted";
    public const string LEFT_COMPARTMENT_UNLOCKED = "Level6_LeftCompartmentUnlocked";
    public const string LEFT_COMPARTMENT_OPEN = "Level6_LeftCompartmentOpen";
    public const string RIGHT_SIDE_COVER_LIFTED = "Level6_RightSideCoverLifted";
    public const string RIGHT_COMPARTMENT_UNLOCKED = "Level6_RightCompartmentUnlocked";
    public const string RIGHT_COMPARTMENT_OPEN = "Level6_RightCompartmentOpen";

    // Room 11, at play position 7.
    public const string DRAWER_LEFT_OPEN = "Level7_DrawerLeftOpen";
    public const string DRAWER_RIGHT_OPEN = "Level7_DrawerRightOpen";
    public const string STAIRS_SLIDER_PULLED = "Level7_StairsSliderPulled";
    public const string LEFT_HORSE_OPEN = "Level7_LeftHorseOpen";
    public const string RIGHT_HORSE_OPEN = "Level7_RightHorseOpen";
    public const string RAIL_SNAPPED_CORRECTLY = "Level7_RailSnappedCorrectly";
    public const string GUARDIANS_SMASHED = "Level7_GuardiansSmashed";
    public const string DOOR_UNLOCK_MECHANISM_SHOWN = "Level7_DoorUnlockMechanismShown";
    public const string DOOR_LEFT_PIN_UNLOCKED = "Level7_DoorLeftPinUnlocked";
    public const string DOOR_RIGHT_PIN_UNLOCKED = "Level7_DoorRightPinUnlocked";

    // Room 12, at play position 8.
    public const string CAGE_OBSTACLES_REMOVED = "Level8_CageObstaclesRemoved";
    public const string SIDE_DOOR_LEFT_OPEN = "Level8_SideDoorLeftOpen";
    public const string SIDE_DOOR_RIGHT_OPEN = "Level8_SideDoorRightOpen";
    public const string SLOT_DOORS_OPEN = "Level8_SlotDoorsOpen";
    public const string ENGINE_STOPPED = "Level8_EngineStopped";
    public const string TOWER_LEFT_DESTROYED = "Level8_TowerLeftDestroyed";
    public const string TOWER_RIGHT_DESTROYED = "Level8_TowerRightDestroyed";
    /// <summary>
    /// Listeners receive the text, not the constant's name, so changing its spelling makes it a
    /// different event to any that compare it.
    /// </summary>
    public const string BALOON_CAPTURED = "Level8_BaloonCaptured";

    /// <summary>The sink: raised for every event.</summary>
    public static event Action<AnalyticsEvent>? Tracked;

    /// <summary>
    /// The name is passed on as given, without a check against the constants, so a mistyped one
    /// arrives as an event of its own. An omitted id arrives as 0, just like an explicit 0.
    /// </summary>
    public static void TrackCustomEvent(string eventId, int id = 0)
    {
        // One try surrounds the whole chain of listeners: if the second of three throws, the first
        // has already run and the third is skipped for this event. The sender carries on either
        // way.
        try
        {
            // With no listeners the event is not even built. A listener that unsubscribes during
            // the call still belongs to the list being run, so its removal counts from the next
            // event.
            Tracked?.Invoke(new AnalyticsEvent(eventId, version, id));
        }
        catch (Exception)
        {
            // A listener that fails must not change what happens in the game.
        }
    }

    /// <summary>Forgets the listeners of an earlier run in this process.</summary>
    internal static void Reset() => Tracked = null;
}
