/*
 * Drives an animator on a single prop through clips, transitions, events and fades. Each test
 * declares its states first, then lets time pass with Wait or Step and compares poses or the names
 * gathered in the heard list. The first state declared is the one that plays by default, so the
 * order of declaration matters. Expected values follow from clip time, which is why the waits are
 * chosen to stop between keys.
 */
namespace Gloamvault.Tests;

public sealed class AnimatorTests : WorldTest
{
    private readonly Node prop;
    private readonly Animator animator;
    /// <summary>
    /// The test framework builds a new instance for each test case, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> heard = [];

    public AnimatorTests()
    {
        prop = Node.Create("Prop");
        animator = prop.Add(new Animator());
    }

    [Fact]
    public void KeysDriveNodesLightsAndMaterialsFromTheirRestValues()
    {
        var arm = prop.Child("Arm", at: new(1, 0, 0), turn: new(-90, 0, 0), scale: 2);
        var (lamp, skin) = (prop.Add(new Light { Intensity = 2 }), new Material());
        var clip = animator.State("wake");
        // Keys are offsets from the rest position (1, 0, 0). At 0.5 s the move is halfway from
        // 0.25 to 0.75, and InQuad gives 0.25 of 4, hence y 1.
        clip.Shift(arm).Hold(0.25f).To(0.75f, new(0, 4, 0), Ease.InQuad);
        // The turn isn't shortened to its nearest equivalent: half of 900 is 450 degrees, a
        // quarter turn past a full one, applied within the arm's rest turn.
        clip.Turn(arm).To(1, new(0, 0, 900));
        // Scale multiplies the rest value: 2 times 3 gives 6 at the half second, and Back returns
        // it to 2.
        clip.Scale(arm).To(0.5f, new(3)).Back(1);
        clip.Intensity(lamp).To(1, 4);
        clip.Value(skin, "_DissolveAmount").From(1).Jump(0.75f, 0);

        Wait(0.5f);

        AssertNear(new(1, 1, 0), arm.LocalPosition);
        AssertNear(-Vector3.UnitZ, arm.Right);
        AssertNear(new(6), arm.LocalScale);
        AssertNear(new(3, 1, 0), new(lamp.Intensity, skin.Dissolve, 0));

        Wait(1);
        AssertNear(new(1, 4, 0), arm.LocalPosition);
        AssertNear(new(4, 0, 2), new(lamp.Intensity, skin.Dissolve, arm.LocalScale.X));
    }

    [Fact]
    public void ASmoothKeyIsPassedWithoutStopping()
    {
        // The passing speed is the slope between the neighbouring keys, (2 - 0) / 2 = 1 unit a
        // second along X and none along Y. One step later X has therefore grown by one step's
        // seconds.
        animator.State("fly").Move(prop).Through(1, new(1, 1, 0)).To(2, new(2, 0, 0));

        Wait(1);
        AssertNear(new(1, 1, 0), prop.LocalPosition);
        Step();
        AssertNear(new(1 + Time.StepSeconds, 1, 0), prop.LocalPosition, 0.002f);
    }

    /// <summary>
    /// Half a second is played before the disabling and a quarter after. Without KeepState only the
    /// quarter counts; with it the two add up to 0.75.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void DisablingLeavesThePoseToTheCodeAndEnablingStartsAgain(bool keepState, float reached)
    {
        animator.KeepState = keepState;
        animator.State("rise").Move(prop).To(1, Vector3.UnitY, Ease.Linear);
        Wait(0.5f);

        animator.Enabled = false;
        prop.LocalPosition = new(7);
        Wait(1);
        AssertNear(new(7), prop.LocalPosition);

        animator.Enabled = true;
        Wait(0.25f);
        AssertNear(new(0, reached, 0), prop.LocalPosition);
    }

    [Fact]
    public void AStateAskedForWhileDisabledPlaysInPlaceOfTheDefault()
    {
        animator.Enabled = false;
        animator.State("left").Event(0, "left");
        animator.State("right").Event(0, "right");
        animator.EventRaised += heard.Add;

        // The request has to be remembered without raising anything, and then replace "left", the
        // default, when the animator is enabled.
        animator.Play("right");
        Step();
        Assert.Empty(heard);
        animator.Enabled = true;
        Wait(1);

        Assert.Equal(["right"], heard);
    }

    [Fact]
    public void TriggersWaitForTheirStateAndIntegersChooseTheWay()
    {
        animator.State("home").Loop(1).StartsOn("reset").ThenIf("mood", 1, "yawn");
        animator.State("yawn").Lasts(0.5f).Then("home");
        animator.State("shuffle").Lasts(0.5f).StartsWhen("shuffle", 2);
        animator.State("open").StartsOn("open", from: "shuffle");
        animator.StateEntered += heard.Add;

        // This trigger stays pending through home and yawn, because "open" may be entered from
        // "shuffle" alone.
        animator.SetTrigger("open");
        animator.SetInteger("mood", 1);
        // The integer is tested when home's one-second round ends, so at 0.9 s yawn hasn't begun.
        Wait(0.9f);
        Assert.Equal(["home"], heard);

        Wait(0.8f);
        animator.SetInteger("shuffle", 2);
        Step();
        // Taking the value away again keeps the condition from choosing shuffle a second time.
        animator.SetInteger("shuffle", -1);
        Wait(2);
        animator.SetInteger("mood", 0);
        animator.SetTrigger("reset");
        Wait(3);
        Assert.Equal(["home", "yawn", "home", "shuffle", "open", "home"], heard);
    }

    [Fact]
    public void AShuffleChosenByAnIntegerHoldsItsLastPoseAndATriggerBringsItHome()
    {
        var ball = prop.Child("Ball", at: new(0, 1, 0));
        animator.State("home");
        // No shuffle state asks for -1, so home goes on playing.
        animator.SetInteger("shuffle", -1);
        for (var shuffle = 0; shuffle < 3; shuffle++)
        {
            var clip = animator.State($"shuffle{shuffle}").StartsWhen("shuffle", shuffle);
            clip.Move(ball).To(1, new(shuffle + 1, 1, 0));
            clip.At(0.5f, () => heard.Add("swish"));
        }
        // A track without keys stands for the rest position, so the fade carries the ball from x 3
        // back to 0.
        animator.State("reset").StartsOn("reset", fade: 0.5f).Move(ball);
        Wait(1);
        Assert.Equal(new(0, 1, 0), ball.LocalPosition);

        animator.SetInteger("shuffle", 2);
        Wait(3);
        AssertNear(new(3, 1, 0), ball.LocalPosition);

        animator.SetInteger("shuffle", -1);
        animator.SetTrigger("reset");
        Wait(0.25f);
        Assert.InRange(ball.LocalPosition.X, 0.5f, 2.5f);
        Wait(0.5f);
        AssertNear(new(0, 1, 0), ball.LocalPosition);

        animator.SetInteger("shuffle", 2);
        Wait(2);
        animator.Play("shuffle2");
        Wait(0.5f);
        // One swish for each entry: two from the integer and one from playing the current state
        // again. The three seconds of holding the last pose added none.
        Assert.Equal(["swish", "swish", "swish"], heard);
        Assert.Equal("shuffle2", animator.CurrentState);
    }

    [Fact]
    public void EventsOfALoopComeOnceARoundAndMayStopIt()
    {
        // At double speed a round takes half a second. The callback in mid-round sees 1, 3 and
        // then 5 events heard, and the fifth makes it disable the animator at 1.25 s.
        animator.Speed = 2;
        animator
            .State("walk")
            .Loop()
            .Event(1, "end")
            .Event(0, "begin")
            .At(0.5f, () => animator.Enabled = heard.Count < 5);
        animator.EventRaised += heard.Add;

        Wait(1.3f);
        Assert.False(animator.Enabled);
        Assert.Equal(["begin", "end", "begin", "end", "begin"], heard);
    }

    [Fact]
    public void ACrossFadeBlendsFromThePresentPoseAndRestsWhatALoopMoved()
    {
        var leg = prop.Child("Leg");
        var walk = animator.State("walk");
        walk.Loop().Shift(leg).Sway(Vector3.UnitX, period: 1);
        walk.Move(prop).From(new(0, 2, 0));
        animator.State("sit").Move(prop).From(new(0, 4, 0));
        Wait(1.25f);

        animator.Play("sit", fade: 1);
        Wait(0.5f);
        // The fade starts from the pose held when Play was called, with the leg at x 1 and the
        // prop at y 2. Had the walk gone on swaying, the leg would be at -1 by now and the blend
        // at -0.5.
        AssertNear(new(0.5f, 3, 0), leg.Position);
        Wait(0.6f);
        AssertNear(new(0, 4, 0), leg.Position);
    }
}
