/*
 * Draws small scenes through a studio and judges the frames by how many pixels differ, by the
 * colour at world points, or by the renderer's counters. The constructor gives each test a camera
 * and a floor; the test adds its own things and calls Look, which steps the game once and captures
 * a frame. Several tests change things while the renderer runs and then compare its picture with
 * that of a renderer retuned to start afresh on the same scene. The studio outlives the single
 * test, so running counters are read as differences.
 */
using Gloamvault.Desktop;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Draws a crate on a floor, and checks the pixels.</summary>
public sealed class PictureTests : WorldTest, IClassFixture<PictureTests.SmallStudio>
{
    /// <summary>
    /// Seconds to wait after a movement. It must outlast the time after which the renderer takes a
    /// thing to be at rest, or the tests would judge the moving state in place of the merged one.
    /// </summary>
    private const float LongEnoughToRest = 2;

    private static readonly System.Drawing.Size Window = new(300, 400);
    private static readonly Vector3 Middle = new(0, 1, 0);
    private static readonly Shape Crate = Shapes.Box(2, 2, 2).In(Surfaces.Pine);

    private readonly Studio studio;

    public PictureTests(SmallStudio studio)
    {
        this.studio = studio.Shared;
        Screen.WindowSize = Window;
        var eye = Node.Create("Eye");
        eye.Position = new(0, 7, -14);
        eye.LookAt(Middle);
        eye.Add(new Camera());
        // Half a unit thick and sunk by a quarter, so its top lies at height 0 and a crate of side
        // 2 at Middle stands on it.
        Place("Floor", new(0, -0.25f, 0)).Add(Shapes.Box(7, 0.5f, 7), Surfaces.Pine);
    }

    [Theory]
    [InlineData("moves")]
    [InlineData("hides")]
    [InlineData("dies")]
    [InlineData("fades")]
    [InlineData("dissolves")]
    public void WhatLeavesABatchLeavesNoGhostAndNoShadow(string how)
    {
        var crate = Place("Crate", Middle).Add(Crate);
        var renderer = crate.Require<MeshRenderer>();
        var before = Look();
        Action leave = how switch
        {
            "moves" => () => crate.Position += new Vector3(1.5f, 0, -1),
            "hides" => () => crate.SetActive(false),
            "dies" => () => crate.Destroy(),
            "fades" => () => renderer.Color = renderer.Color.WithAlpha(0),
            _ => () => renderer.SetFloat("_DissolveAmount", 1),
        };

        leave();
        // Draws once straight after the change, so that the renderer meets the thing as it leaves,
        // before the wait lets the scene settle.
        Look();
        Wait(LongEnoughToRest);
        var after = Look();

        // First the change must be seen at all: in a frame of 300 by 400 that means more than
        // 6,000 pixels. Otherwise the comparison below would pass for a crate that never left.
        Assert.True(after.Unlike(before) > after.Count / 20);
        studio.Retune(Tuning.Software);
        // The shadow of a loose part may round differently from that of a merged one.
        Assert.InRange(after.Unlike(Look()), 0, 20);
    }

    [Fact]
    public void WhatLeavesAmongOthersHasOnlyItsPatchOfTheKeptShadowsDrawnAgain()
    {
        // Side by side, so that the patch cuts through the neighbours' shadows. The one on the left has set off and
        // come to rest since the shadows were kept, and the patch must take it in whole.
        var small = Shapes.Box(1, 1, 1).In(Surfaces.Pine);
        // Boxes of side 1 at a spacing of 1.3 leave gaps of 0.3, and their centres at height 0.5
        // stand them on the floor.
        var crates = new[] { -1.3f, 0, 1.3f }.Select((x, i) => Place($"Crate{i}", new(x, 0.5f, 0)).Add(small)).ToList();
        long whole = studio.Renderer.Stats.KeptShadowTexels;
        Look();
        // Turns the starting count into the texels that the first full drawing cost, the measure
        // for the patch below.
        whole = studio.Renderer.Stats.KeptShadowTexels - whole;
        crates[0].Position += new Vector3(0, 0, 0.3f);
        Look();
        Wait(LongEnoughToRest);
        Look();

        long before = studio.Renderer.Stats.KeptShadowTexels;
        crates[1].Position += new Vector3(0, 0, -2);
        Look();
        Wait(LongEnoughToRest);
        var after = Look();

        // At least one texel shows that the shadow was drawn again, and at most a quarter of the
        // whole that only a patch was.
        Assert.InRange(studio.Renderer.Stats.KeptShadowTexels - before, 1, whole / 4);
        AssertAsIfFound(after, Tuning.Software);
    }

    [Theory]
    [InlineData("_Color")]
    [InlineData("_EmissionColor")]
    [InlineData("offset")]
    [InlineData("scale")]
    public void AMaterialsValuesShowOnAThingThatWasAtRest(string value)
    {
        var renderer = Place("Crate", Middle).Add(Crate).Require<MeshRenderer>();
        var before = Look();
        // Two frames with nothing changed between them must be identical, so that a later
        // difference can come only from the material.
        Assert.Equal(0, Look().Unlike(before));

        if (value == "offset")
            renderer.Material.TextureOffset += new Vector2(0.37f);
        else if (value == "scale")
            renderer.Material.TextureScale *= 3;
        else
            renderer.SetColor(value, 0x0040ff);

        // At least one pixel in 200 must change, which is 600 of 120,000.
        Assert.InRange(Look().Unlike(before), before.Count / 200, before.Count);
    }

    [Fact]
    public void ARopeStretchedAlongItsLengthKeepsItsStrandsByItsTextureScaleAndWindsByItsOffset()
    {
        var start = new Vector3(-2.5f, 1.5f, -1);
        var rope = Place("Rope", start).Add(Shapes.Rod(default, 2 * Vector3.UnitX, 0.2f, sides: 12), Surfaces.Hemp);
        var material = rope.Require<MeshRenderer>().Material;
        Camera.Main!.Node.Position = start + new Vector3(1, 0.5f, -3.5f);
        Camera.Main.Node.LookAt(start + Vector3.UnitX);
        // Samples from 0.3 to about 1.5 along the rope's 2 units. Each lies 0.196 from the axis,
        // just inside the 0.2 given to the rod, on the side towards the camera.
        var line = Enumerable.Range(0, 240).Select(i => start + new Vector3(0.3f + 0.005f * i, 0.05f, -0.19f)).ToList();
        var paidOut = Light();

        rope.LocalScale = new(2.4f, 1, 1);
        var stretched = Light();
        // The same factor as the stretch, so that the strands come back to their first width.
        material.TextureScale *= new Vector2(2.4f, 1);
        var kept = Light();
        material.TextureOffset += new Vector2(0.37f, 0);
        var wound = Light();

        var pitch = Pitch(paidOut);
        Assert.InRange(pitch, 4, 30);
        // A stretch of 2.4 should widen the pattern as much: a pitch of 10 samples becomes 24,
        // within the 20 to 28 allowed.
        Assert.InRange(Pitch(stretched), pitch * 2, pitch * 2.8f);
        Assert.InRange(Pitch(kept), pitch - 1, pitch + 1);
        Assert.InRange(Pitch(wound), pitch - 1, pitch + 1);
        // The shift keeps the pitch, so the winding is proved by the samples themselves: more than
        // 60 of the 240 must change by more than 8.
        Assert.True(kept.Zip(wound).Count(pair => Math.Abs(pair.First - pair.Second) > 8) > 60, "It did not wind.");

        // Look runs once, when the method group is bound, so all the samples come from a single
        // frame.
        List<float> Light() => [.. line.Select(Look().At).Select(colour => (float)colour.Red)];
    }

    /// <summary>The least shift, in samples, at which a pattern along a line matches itself well.</summary>
    private static int Pitch(List<float> light)
    {
        // Without taking off the average, the plain brightness would match itself at any shift and
        // hide the pattern.
        var average = light.Average();
        var wave = light.Select(value => value - average).ToList();
        // Correlates the wave with itself at each shift. With 240 samples the shifts run from 0 to
        // 79, so at least 161 pairs are averaged.
        var match = Enumerable
            .Range(0, wave.Count / 3)
            .Select(shift => Enumerable.Range(0, wave.Count - shift).Average(i => wave[i] * wave[i + shift]))
            .ToList();
        // Takes the first local peak above a quarter of the match at shift 0. The range, 2 to 78
        // of 80 shifts, keeps both neighbours within the list, and First throws if no shift
        // qualifies.
        return Enumerable
            .Range(2, match.Count - 3)
            .First(shift =>
                match[shift] > match[0] / 4 && match[shift] >= match[shift - 1] && match[shift] >= match[shift + 1]
            );
    }

    /// <remarks>The live shadows are restored only where moving things were drawn: the old place must be restored
    /// whether the thing's new shadow lies beside it or nowhere at all.</remarks>
    [Theory]
    [InlineData(-2.4f)]
    [InlineData(-40f)]
    public void AMovingThingCarriesItsShadow(float goesTo)
    {
        var shadow = new Vector3(1.9f, 0, 1.9f);
        // Starts far off the floor, so that the first frame gives the sunlit colour of the point
        // to be shaded.
        var crate = Place("Crate", Middle with { X = -40 }).Add(Crate);
        var sunlit = Look().At(shadow);

        crate.Position = Middle;
        var shaded = Look().At(shadow);
        // At -2.4 the crate still stands on the floor, which reaches 3.5 to each side; at -40 it
        // is far beyond it.
        crate.Position = Middle with { X = goesTo };

        Assert.True(shaded.Red < sunlit.Red - 30, $"{shaded} is no darker than {sunlit}.");
        Assert.Equal(sunlit, Look().At(shadow));
    }

    [Fact]
    public void ManyMovingPartsAreDrawnTogetherAndComeToRestWithoutARebuild()
    {
        const int Parts = 90;
        // A grid of ten by three by three, in which the integer divisions matter: cog 47 has
        // column 7, layer 1 and row 4 % 3 = 1, and so stands at (1.5, 1.1, 0).
        var cogs = Enumerable
            .Range(0, Parts)
            .Select(i => Place($"Cog{i}", new(i % 10 * 0.6f - 2.7f, 0.5f + i / 30 * 0.6f, i / 10 % 3 * 0.9f - 0.9f)))
            .Select(cog => cog.Add(Shapes.Box(0.4f, 0.4f, 0.1f), Surfaces.Pine))
            .ToList();
        Look();
        // Counts the draws of a second frame, after the first has taken in the new cogs.
        int stillDraws = DrawsOf(Look());

        // Each time they set off and stop again, as a gear train does, they stay together.
        for (int start = 0; start < 4; start++)
        {
            int buildsBefore = studio.Renderer.Stats.Builds;
            for (int frame = 0; frame < 6; frame++)
            {
                cogs.ForEach(cog => cog.LocalEuler += new Vector3(0, 0, 11));
                var moving = Look();
                // Ninety cogs drawn singly would add some ninety calls; three are allowed.
                Assert.InRange(DrawsOf(moving) - stillDraws, 0, 3);
            }
            // Setting off may cost one rebuild, however many frames the turning lasts.
            Assert.InRange(studio.Renderer.Stats.Builds - buildsBefore, 0, 1);

            int buildsMoving = studio.Renderer.Stats.Builds;
            Wait(LongEnoughToRest);
            var resting = Look();
            // Coming to rest must cost none.
            Assert.Equal(buildsMoving, studio.Renderer.Stats.Builds);
            Assert.InRange(DrawsOf(resting) - stillDraws, 0, 3);

            // What has set off three times is kept out of the occlusion volume, as it will move again.
            if (start == 0)
                AssertAsIfFound(resting, Tuning.Software);
        }

        // The frame itself is ignored. Taking it as an argument makes a call such as
        // DrawsOf(Look()) draw before the count is read.
        int DrawsOf(Pixels _) => studio.Renderer.Stats.DrawCalls;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PartsDrawnTogetherWhereTheyMovedLookAsIfMergedWhereTheyStand(bool sifts)
    {
        var tuning = Tuning.Software with { Sifts = sifts };
        Surface[] surfaces = [Surfaces.Pine, Surfaces.Brass, Surfaces.Slate];
        var cogs = Enumerable
            .Range(0, 12)
            .Select(i =>
                Place($"Cog{i}", new(i % 4 * 1.3f - 2, 0.6f + i / 4 * 0.7f, 0))
                    .Add(Machinery.Gear(0.3f, 12, thickness: 0.2f), surfaces[i % 3])
            )
            .ToList();

        // One turned inside out cannot share a troupe's winding, and is drawn alone.
        cogs[5].LocalScale = new Vector3(-1, 1, 1);
        studio.Retune(tuning);
        // They are drawn once where they stand before they turn, so that the next frame has to
        // draw them as parts that have moved.
        Look();
        cogs.ForEach(cog => cog.LocalEuler += new Vector3(20, 35, 50));
        Look();

        // Once they rest the occlusion volume holds them again, as it does for a renderer that finds them there.
        Wait(LongEnoughToRest);
        AssertAsIfFound(Look(), tuning);
    }

    [Theory]
    [InlineData(Shading.Solid)]
    [InlineData(Shading.Decal)]
    [InlineData(Shading.Glow)]
    [InlineData(Shading.Unlit)]
    [InlineData(Shading.Glass)]
    [InlineData(Shading.Water)]
    public void HalfDissolvedAThingShowsWhatIsBehindIt(Shading shading)
    {
        Place("Wall", new(0, 1.5f, 2)).Add(Shapes.Box(5, 3, 0.1f), Flat(0x0000ff));
        var screen = Place("Screen", Middle)
            .Add(Shapes.Box(2, 2, 0.01f), new Surface(new Material { Shading = shading, Color = 0x00ff00 }, 0xffffff));
        // While the screen is whole, no point may show the wall, or the share measured next would
        // mean nothing.
        Assert.Equal(0, ShareOfBlue());

        screen.Require<MeshRenderer>().SetFloat("_DissolveAmount", 0.5f);

        Assert.InRange(ShareOfBlue(), 0.25, 0.75);

        double ShareOfBlue()
        {
            var frame = Look();
            // A grid of 16 by 16 points around the middle, from -0.57 to 0.5 across and -0.29 to
            // 0.79 up, all inside the screen's reach of 1 to each side.
            var points = Enumerable.Range(0, 256).Select(i => Middle + new Vector3(i % 16 - 8, i / 16 - 4, 0) / 14);
            return points.Select(frame.At).Average(colour => colour.Blue > colour.Green ? 1 : 0);
        }
    }

    [Theory]
    [InlineData(Shading.Decal)]
    [InlineData(Shading.Glow)]
    [InlineData(Shading.Unlit)]
    [InlineData(Shading.Glass)]
    [InlineData(Shading.Water)]
    [InlineData(Shading.Veil)]
    public void EveryKindOfSurfaceShowsItsEmission(Shading shading)
    {
        var screen = Place("Screen", Middle)
            .Add(Shapes.Box(2, 2, 0.01f), new Surface(new Material { Shading = shading, Color = 0x606060 }, 0xffffff));
        var before = Look().At(Middle);

        screen.Require<MeshRenderer>().SetColor("_EmissionColor", 0xff0000);

        var after = Look().At(Middle);
        // Compares red's lead over green, so that a mere brightening of both channels does not
        // count as emission.
        Assert.True(after.Red - after.Green > before.Red - before.Green + 30, $"{before} became {after}.");
    }

    [Fact]
    public void OfTwoPanesTheNearerIsBlendedLast()
    {
        var towardsEye = (Camera.Main!.Node.Position - Middle).Normalized();
        // Both panes lie on the line from the eye through Middle. Blended at 0.7, the last one
        // drawn gives 0.7 of its colour and leaves 0.3 × 0.7 = 0.21 of the other's, so the
        // stronger channel tells the order.
        var red = Place("Red", Middle + towardsEye).Add(Shapes.Box(1, 1, 0.01f), Flat(0xff0000, alpha: 0.7f));
        Place("Blue", Middle).Add(Shapes.Box(1, 1, 0.01f), Flat(0x0000ff, alpha: 0.7f));

        var redInFront = Look().At(Middle);
        red.Position = Middle - towardsEye;
        var redBehind = Look().At(Middle);

        Assert.True(redInFront.Red > redInFront.Blue, $"{redInFront} is not red.");
        Assert.True(redBehind.Blue > redBehind.Red, $"{redBehind} is not blue.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIconShowsItsModelAndIsClearAroundIt(bool highQuality)
    {
        Graphics.HighQuality = highQuality;
        var without = Look();
        var size = new Vector2(750);
        var ball = new ModelPicture(128, node => node.Add(Shapes.Ball(1), Surfaces.Pine.Tinted(0x20c020)));
        var canvas = Node.Create("Canvas");
        canvas.AddCanvas();
        canvas.Element("Icon", size: size).AddImage(new Sprite(size, ball));

        var with = Look();

        // The pixels that the icon's square covers, found from its share of the canvas's area.
        float square = with.Count * size.X * size.Y / (Screen.Size.X * Screen.Size.Y);
        // A disc touching all four sides would fill pi / 4, about 0.785, of the square. A picture
        // with an opaque ground would fill all of it and fail.
        Assert.InRange(with.Unlike(without) / square, 0.55, 0.75);
        Assert.True(
            with.At(Middle) is var colour && colour.Green > 2 * colour.Blue,
            $"{with.At(Middle)} is not green."
        );
    }

    [Theory]
    [InlineData("rain", false)]
    [InlineData("steam", false)]
    [InlineData("sparks", true)]
    [InlineData("cloud", false)]
    [InlineData("embers", true)]
    [InlineData("wind streaks", false)]
    [InlineData("drips", false)]
    public void EachKindOfParticlesRunsByItselfInItsOwnColours(string kind, bool glows)
    {
        var before = Look();
        var (at, particles) = kind switch
        {
            "rain" => (new Vector3(0, 4, 0), Particles.Rain(new(5, 4, 5))),
            "steam" => (Middle, Particles.Steam(0.5f)),
            "sparks" => (Middle, Particles.Sparks(0.5f, rate: 60)),
            "cloud" => (new(0, 3, 1), Particles.Cloud(new(6, 1, 1))),
            "embers" => (Middle, Particles.Embers(0.8f)),
            "wind streaks" => (Middle, Particles.WindStreaks(new(6, 2, 2))),
            _ => (new(0, 2, 0), Particles.Drips(height: 2, rate: 6)),
        };
        Place(kind, at).Add(particles);
        Wait(2);

        // What glows reddens whatever is behind it; water, steam and cloud grey it.
        var changes = Look().Changes(before).ToList();
        // Averages over the changed pixels only. For what greys, it is the loss of warmth or
        // coldness: (150, 110, 70) turning into (140, 120, 100) goes from 80 to 40 and counts 40.
        var shift = changes.Average(change =>
            glows ? Warmth(change.Is) - Warmth(change.Was) : Math.Abs(Warmth(change.Was)) - Math.Abs(Warmth(change.Is))
        );
        // Between 24 and 40,000 of 120,000 pixels: some particles must be seen, but they may not
        // fill the view.
        Assert.InRange(changes.Count, before.Count / 5000, before.Count / 3);
        Assert.True(shift > 5, $"{changes.Count} pixels changed, by {shift:0.0} on average.");

        static int Warmth(SkiaSharp.SKColor colour) => colour.Red - colour.Blue;
    }

    [Theory]
    [InlineData(Shading.Glass)]
    [InlineData(Shading.DepthMask)]
    [InlineData(Shading.Mask)]
    public void ShowingAHiddenThingCompilesNoShader(Shading shading)
    {
        studio.Retune(Tuning.Software);
        var crate = Place("Crate", Middle).Add(Crate);
        var pane = Place("Pane", Middle)
            .Add(Shapes.Box(3, 3, 3), new Surface(new Material { Shading = shading }, 0xffffff));
        crate.SetActive(false);
        pane.SetActive(false);
        // Draws with both hidden, so that what the rest of the scene needs is made before the
        // counting starts.
        Look();

        // The crate is of the floor's wood, so it needs nothing but its mesh, which joins a troupe: the pane's is drawn
        // alone, and has neither a buffer of poses nor one of the parts that they place.
        Assert.Equal(ObjectsMadeToShow(crate), ObjectsMadeToShow(pane) + 2);

        // Leaves the thing shown. The crate is counted first, as arguments are evaluated from left
        // to right, and is still there when the pane is counted.
        int ObjectsMadeToShow(Node thing)
        {
            int before = studio.Renderer.Stats.GlObjects;
            thing.SetActive(true);
            Look();
            return studio.Renderer.Stats.GlObjects - before;
        }
    }

    /// <summary>A renderer that starts afresh merges all that it finds at rest, and must see the same.</summary>
    private void AssertAsIfFound(Pixels seen, Tuning tuning)
    {
        // The scene is left as it is, so a difference comes from what the renderer had kept. The
        // studio stays on this tuning for the rest of the test.
        studio.Retune(tuning);
        Assert.InRange(seen.Unlike(Look()), 0, 20);
    }

    private static Node Place(string name, Vector3 at) => Scenes.Active.Root.Child(name, at);

    private static Surface Flat(Color colour, float alpha = 1) =>
        new(new Material { Shading = Shading.Unlit, Color = colour.WithAlpha(alpha) }, 0xffffff, Jitter: 0);

    private Pixels Look()
    {
        Step();
        return new Pixels(studio.Capture());
    }

    /// <summary>One window for all of these tests.</summary>
    public sealed class SmallStudio : IDisposable
    {
        /// <summary>
        /// As a class fixture it is made once for each test class that asks for it and disposed
        /// after that class's last test.
        /// </summary>
        public Studio Shared { get; } = new(Window);

        public void Dispose() => Shared.Dispose();
    }
}
