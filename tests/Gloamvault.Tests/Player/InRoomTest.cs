using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Works the interface over the fixture room.</summary>
public abstract class InRoomTest : FixtureTest
{
    protected static LevelUI UI => LevelUI.instance;
    protected static Inventory Bar => Inventory.instance;

    /// <summary>Where a part of the interface is on the screen.</summary>
    protected static Vector2 PointOf(Component part) => part.Node.Position.AsVector2();

    protected void Wait(float seconds) => Session.Wait(seconds);

    protected InventoryItem TakeCrank()
    {
        Player.Take(Room.crankPickup);
        Player.WaitUntil(() => Bar.GetItemOfType(FixtureRoom.Crank) is { canDrag: true }, "the crank to land");
        return Bar.GetItemOfType(FixtureRoom.Crank)!;
    }

    protected T OpenWindow<T>(params string[] buttons)
    {
        foreach (var button in buttons)
            Hand.Click(button);

        Wait(0.5f);
        return Assert.IsType<T>(Windows.instance.currentWindow);
    }

    /// <summary>Leaves the room unfinished and enters it anew, as the room selection would.</summary>
    protected void Reenter()
    {
        Main.instance.GotoGame(FixtureRoom.Number);
        Begin();
    }
}
