/*
 * Covers the parts that act when touched or when an item is used: buttons, finds, item targets,
 * and the reactors that answer to the inventory or to an animation. Each test has Open build a
 * small scene, plays taps and drags on it, and then compares Heard or Values(Acted) with the
 * actions it expects. Those lists run on through a test, so a gesture that should do nothing is
 * proved by the list not growing. Several tests play the refused gestures first and a valid one
 * last, which shows that the target was working all along.
 */
using static Gloamvault.ComponentEventType;

namespace Gloamvault.Tests;

public sealed class TouchableTests : ControlTest
{
    private const ComponentEventType Acted = ComponentEventType.Action;

    [Fact]
    public void ATapPassesTheStoryOnAndIsThenSpent()
    {
        var (button, next) = Open(bench =>
        {
            // The next step of the story starts both hidden and disabled, so the tap has to undo
            // the two. It sits three units up, out of reach of the second tap at the origin.
            var lid = Part(bench, at: new(0, 3, 0)).Tappable(enabled: false);
            lid.Node.SetActive(false);
            return (
                Part(bench)
                    .Add(
                        new Touchable
                        {
                            touchableType = Touchable.TouchableType.Normal,
                            targetObject = lid.Node,
                            targetScript = lid,
                        }
                    ),
                lid
            );
        });

        Tap(OnScreen(0, 0));
        // Falls where the button was. One action in the list means that the spent button did not
        // answer again.
        Tap(OnScreen(0, 0));

        Assert.Equal([""], Values(Acted));
        Assert.False(button.Exists());
        Assert.True(next.Node.IsActive && next.collider!.Enabled);
    }

    [Fact]
    public void OnlyAWholeTapOnAnArmedTargetCounts()
    {
        var button = Open(bench => bench.Child("Button").Tappable(repeats: true, size: Vector3.One));

        Grab(OnScreen(0, 0));
        Hand.CancelPresses();
        Step();

        // Lets go over the back button, so the release belongs to the interface and the tap is
        // void.
        Drag(OnScreen(0, 0), LevelUI.instance.backBtn.Position.AsVector2());

        Grab(OnScreen(0, 0));
        // Disarmed between press and release: neither that release nor a fresh tap may act.
        button.Enable(false, true);
        LetGo();
        Tap(OnScreen(0, 0));
        button.Enable(true, true);

        CloseUp.ActivateComponents(false);
        Tap(OnScreen(0, 0));
        CloseUp.ActivateComponents(true);
        Assert.Empty(Heard);

        Tap(OnScreen(0, 0));
        // Still counts, although it ends at (2, 2), well off the target: letting go elsewhere in
        // the scene does not void a press as letting go on the interface does.
        Drag(OnScreen(0, 0), OnScreen(2, 2));
        Assert.Equal([Acted, Acted], Heard);
    }

    [Fact]
    public void APickedItemWakesItsReactorAndIsUsedOnItsTargetOnly()
    {
        // The ids differ in case on purpose: an item picked up as Key must open a lock that wants
        // KEY, and its use is reported as key.
        Open(bench =>
        {
            Part(bench).Add(new Touchable { touchableType = Touchable.TouchableType.Pickable, itemId = ["Key"] });
            bench.Child("Lock", at: new(0, 2.5f, 0)).UseTarget("KEY", size: Vector3.One);
            bench.Child("Nail", at: new(0, -2.5f, 0)).UseTarget("hammer", size: Vector3.One);
            bench.Child("OtherCase").Add(new InventoryReactor { itemId = "Key" });
            return bench.Child("Reactor").Add(new InventoryReactor { itemId = "key", isEnabled = false });
        });

        Tap(OnScreen(0, 0));
        Wait(3);
        // Read after the wait, once the item has settled in the inventory. The same point serves
        // both drags, so a refused drop has to leave the item in its slot.
        var slot = Inventory.instance.GetItemOfType("key")!.Node.Position.AsVector2();
        Tap(OnScreen(0, 2.5f));
        Drag(slot, OnScreen(0, -2.5f));
        Wait(2);
        // By now the bare tap on the lock and the drop on the nail have both been tried, and only
        // two actions may have been heard. The third comes with the drop on the lock, which also
        // uses the key up.
        Assert.Equal([null, ""], Values(Acted));

        Drag(slot, OnScreen(0, 2.5f));
        Wait(2);
        Assert.Equal([null, "", "key"], Values(Acted));
        Assert.False(Inventory.instance.HaveItemOfType("key"));
    }

    [Theory]
    [InlineData(Touchable.TouchableType.Pickable)]
    [InlineData(Touchable.TouchableType.Scroll)]
    public void AFindIsTakenByATapAndNotByADragThatSetsOutFromIt(Touchable.TouchableType kind)
    {
        var find = Open(bench => Part(bench).Add(new Touchable { touchableType = kind, itemId = ["Key"] }));

        // The offset is in screen pixels, far more than a tap may wander, so the press is a drag
        // and must leave the find in place.
        Drag(OnScreen(0, 0), OnScreen(0, 0) + new Vector2(0, -300));
        Wait(2);
        Assert.Empty(Heard);
        Assert.True(find.Exists());

        Tap(OnScreen(0, 0));
        Wait(2);
        Assert.Equal([Acted], Heard);
    }

    /// <summary>A target that wants an item refuses a press without one, whether the press taps or drags.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -200)]
    [InlineData(160, 40)]
    public void ATargetRefusesATapOrADragWithoutItsItemAlike(float x, float y)
    {
        var socket = Open(bench => bench.Child("Socket").UseTarget("key", size: Vector3.One));

        // With an offset of (0, 0) the drag goes nowhere and amounts to a tap.
        Drag(OnScreen(0, 0), OnScreen(0, 0) + new Vector2(x, y));
        Step(2);

        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        Assert.True(socket.isEnabled);
        Assert.Empty(Values(Acted));
    }

    [Fact]
    public void AnAnimationsMarksReachTheViewOnceHoweverOftenItIsInitialised()
    {
        var reactor = Open(bench =>
        {
            var animator = bench.Add(new Animator());
            animator.State("idle");
            animator
                .State("ring")
                .StartsOn("ring")
                .Event(0.1f, "OnStartEvent")
                .Event(0.2f, "OnActionEvent")
                .Event(0.3f, "OnEndEvent")
                .Event(0.4f, "OnFinishEvent");
            return bench.Add(new AnimatorReactor());
        });

        // Initialises the reactor by hand on top of what Open does. If the marks were hooked up
        // anew each time, every event below would be heard more than once.
        reactor.Init();
        reactor.StartAnimationByTrigger("ring");
        Wait(1);

        Assert.Equal([Start, Acted, Stop, Finish], Heard);
    }
}
