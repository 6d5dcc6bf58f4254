/*
 * Runs a BalloonView on a small hand-built stern and checks what has faded at set times after
 * OnEngineStopped, and what tint the sky has once the view's node is destroyed. The constructor
 * gives each test a fresh rig: an Atmosphere tinted Noon, then a view with its parts filled in,
 * then Init. Tests move time on with Step and Wait, so the waits within one test add up along a
 * single timeline.
 */
using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>The ship winding down once its engine is stopped, and the sky that it leaves behind.</summary>
public sealed class BalloonEngineTests : WorldTest
{
    private static readonly Color Noon = 0xfff4e0;

    private readonly Atmosphere sky;
    private readonly BalloonView engine;

    public BalloonEngineTests()
    {
        Room12Rig.Hush("lvl12TurnTool");
        sky = Node.Create("Sky").Add(new Atmosphere { SkyTint = Noon });
        var stern = Node.Create("Stern");
        Node Part(string name) => stern.Child(name);
        // The rates start at 10, 11 and 12, above zero, so that a later zero shows that the view
        // turned them down.
        ParticleSystem Streaks(int i) => Part($"Streaks{i}").Add(new ParticleSystem { Rate = 10 + i });

        engine = Part("Engine")
            .Add(
                new BalloonView
                {
                    toolTarget = Part("ToolTarget").Add(new Touchable()),
                    wrenchTarget = Part("WrenchTarget").Add(new Touchable()),
                    coverAnim = Part("Cover").Add(new Animator { Enabled = false }),
                    tool = Part("Tool"),
                    toolHandles = [Part("Grip0"), Part("Grip1")],
                    toolRot = Part("Key").Add(new Rotator()),
                    balloon = Part("Balloon").Add(new IdleRotator { rotSpeed = 5, doIdle = true }),
                    propeller = Part("Propeller").Add(new IdleRotator { rotSpeed = 300, doIdle = true }),
                    speedParticles = [Streaks(0), Streaks(1), Streaks(2)],
                    engineParticles = [Part("Exhaust").Add(new ParticleSystem { Rate = 25 })],
                    engineLight = Part("Glow").Add(new Light()),
                }
            );
        engine.Init();
        Step();
    }

    [Fact]
    public void StoppingTheEngineDiesDownTheWindAndTheLightAndBruisesTheSky()
    {
        engine.OnEngineStopped();
        Wait(4);
        Assert.Equal(0, engine.engineParticles[0].Rate);
        Assert.All(engine.speedParticles, streaks => Assert.NotEqual(0, streaks.Rate));

        // This makes 7.2 seconds since the stop: the streaks have died but the sky is still at
        // noon, so the darkening has to follow the wind.
        Wait(3.2f);
        Assert.All(engine.speedParticles, streaks => Assert.Equal(0, streaks.Rate));
        Assert.Equal(Noon, sky.SkyTint);

        Wait(6.5f);
        Assert.Equal(engine.skyDarkColor, sky.SkyTint);
        Assert.Equal(BalloonView.FogClosesTo, sky.FogEnd);
        Assert.False(engine.engineLight.Exists());
        Assert.False(engine.propeller.doIdle || engine.balloon.doIdle);
    }

    [Fact]
    public void LeavingTheRoomGivesBackTheSkyOnlyIfItWasDarkened()
    {
        // The engine was not stopped here, so there is no darkening to undo, and handing back a
        // colour that was never saved would fail the check.
        engine.Node.Destroy();
        Step();
        Assert.Equal(Noon, sky.SkyTint);
    }

    [Fact]
    public void LeavingAfterTheDarkeningGivesBackTheNoonSky()
    {
        engine.OnEngineStopped();
        // Outlasts the 13.7 seconds after which the test above finds the sky fully dark, so that
        // there is a change to give back.
        Wait(14);
        engine.Node.Destroy();
        Step();

        Assert.Equal(Noon, sky.SkyTint);
        Assert.False(engine.skyColorChanged);
    }
}
