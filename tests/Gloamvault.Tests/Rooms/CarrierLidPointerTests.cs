using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>The carrier's lid worked by pointer, seen face on: a bar in a slot holds its block until it is slid away.</summary>
public sealed class CarrierLidPointerTests : ControlTest
{
    // Larger than in the room, so that its bars are easy to grab; a probe still reaches only the near side of a slot.
    private const float Scale = 0.05f;

    [Fact]
    public void ABlockTurnsOnceTheBarInItsSlotIsSlidAway()
    {
        var (frame, blocks, bars) = OpenLid();
        var (held, bar) = (blocks[2], bars[0]);
        var lid = Room12Rig.Lid(frame, bars, blocks);
        foreach (var slider in bars)
            slider.Init(lid);
        foreach (var block in blocks)
            block.Init(lid);
        lid.UpdateSliders();
        lid.BalloonReady();

        Circle(held, from: 180, by: -100);
        Assert.Equal((CarrierLid.StartIndex, 90f), (held.snapPosition, held.currentAngle));

        Grab(OnScreen(bar.Node.Position));
        MoveTo(OnScreen(bar.Node.Position + frame.ToWorldDirection(Vector3.UnitY) * 9));
        LetGo();
        // Let go by the bar, the block rocks by itself the way it may now turn, then rests again.
        var rocked = 0f;
        for (var frame60 = 0; frame60 < 60; frame60++)
        {
            Step();
            rocked = MathF.Max(rocked, MathF.Abs(held.currentAngle - 90));
        }
        Assert.True(rocked > 3, $"rocked {rocked} degrees");
        Wait(0.5f);
        Assert.Equal(90, held.currentAngle, 1);
        Assert.Equal(-CarrierLid.BarStart[0], bar.Node.LocalPosition.Y, 1);

        Circle(held, from: 180, by: -100);
        Assert.NotEqual(CarrierLid.StartIndex, held.snapPosition);
        Assert.Equal(CarrierLid.Rests[held.snapPosition], held.currentAngle, 1);
    }

    /// <summary>Seen from either face, a block goes round the way the finger does, never against it.</summary>
    [Theory]
    [InlineData(180)]
    [InlineData(0)]
    public void ABlockTurnsTheWayTheFingerGoesRoundIt(float facing)
    {
        var (frame, blocks, bars) = OpenLid(facing);
        var (held, bar) = (blocks[2], bars[0]);
        var lid = Room12Rig.Lid(frame, bars, blocks);
        foreach (var slider in bars)
            slider.Init(lid);
        foreach (var block in blocks)
            block.Init(lid);
        lid.UpdateSliders();
        lid.BalloonReady();
        Grab(OnScreen(bar.Node.Position));
        MoveTo(OnScreen(bar.Node.Position + frame.ToWorldDirection(Vector3.UnitY) * 9));
        LetGo();
        Wait(1);

        var before = held.currentAngle;
        Circle(held, from: 180, by: -100);
        Assert.InRange(Maths.DeltaAngle(before, held.currentAngle), -100, -80);
    }

    [Fact]
    public void ABlockTakenWhileItRocksFreeStillTurns()
    {
        var (frame, blocks, bars) = OpenLid();
        var (held, bar) = (blocks[2], bars[0]);
        var lid = Room12Rig.Lid(frame, bars, blocks);
        foreach (var slider in bars)
            slider.Init(lid);
        foreach (var block in blocks)
            block.Init(lid);
        lid.UpdateSliders();
        lid.BalloonReady();

        Grab(OnScreen(bar.Node.Position));
        MoveTo(OnScreen(bar.Node.Position + frame.ToWorldDirection(Vector3.UnitY) * 9));
        LetGo();
        // Straight on, while the block still rocks to show that it is free.
        Wait(0.55f);
        Assert.NotEqual(90, held.currentAngle, 1);
        Circle(held, from: 180, by: -100);
        Assert.NotEqual(CarrierLid.StartIndex, held.snapPosition);
        Assert.Equal(CarrierLid.Rests[held.snapPosition], held.currentAngle, 1);
    }

    [Fact]
    public void AHintPointsAtTheNextMoveHomeAndLeadsBackFromAStepAstray()
    {
        var (frame, blocks, bars) = OpenLid();
        var lid = Room12Rig.Lid(frame, bars, blocks);
        var mark = frame.Child("Mark").Add(new LidHint());
        lid.hintMark = mark;
        lid.Init();
        var bar = bars[0];
        // On a bar's middle, or on a block's face; and the stroke it acts out runs somewhere.
        void Over(Node piece)
        {
            Assert.True(mark.hasHint);
            Step();
            var off = (mark.Node.LocalPosition - piece.LocalPosition) with { Z = 0 };
            Assert.True(off.Length() < (piece == bar.Node ? 0.1f : CarrierLid.BlockRadius), $"{off} off {piece.Name}");
            Assert.Equal(1, mark.hintStroke.Length(), 2);
        }
        void Slide(float by)
        {
            Grab(OnScreen(bar.Node.Position));
            MoveTo(OnScreen(bar.Node.Position + frame.ToWorldDirection(Vector3.UnitY) * by));
            LetGo();
            Wait(1);
        }

        Over(bar.Node);
        Slide(9);
        Over(blocks[2].Node);
        // Slid back, the bar is off the way home, and the hint leads back the way it came.
        Slide(-9);
        Over(bar.Node);
        Slide(9);
        Over(blocks[2].Node);
    }

    /// <summary>The lid laid face on to the camera, or its back, its sounds hushed.</summary>
    private (Node Frame, CarrierRotator[] Blocks, CarrierSlider[] Bars) OpenLid(float facing = 180)
    {
        Node frame = null!;
        var (blocks, bars, _) = Open(bench =>
        {
            frame = bench.Child("Lid", turn: new(0, facing, 0), scale: Scale);
            return CarrierLid.Build(frame, Surfaces.PolishedWalnut, Surfaces.Iron, Surfaces.OldBrass);
        });
        Room12Rig.Hush("lvl11PuzzleSlide", "lvl14SlideElement");
        return (frame, blocks, bars);
    }

    /// <summary>Presses the block eight units out from its middle, and circles the pointer round it.</summary>
    private void Circle(CarrierRotator block, float from, float by)
    {
        Vector2 At(float degrees)
        {
            var radians = float.DegreesToRadians(degrees);
            return OnScreen(
                block.Node.Parent!.ToWorld(
                    block.Node.LocalPosition + 8 * new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0)
                )
            );
        }

        Grab(At(from));
        for (var step = 1; step <= 10; step++)
            MoveTo(At(from + by * step / 10), steps: 3);
        LetGo();
        Wait(1);
    }
}
