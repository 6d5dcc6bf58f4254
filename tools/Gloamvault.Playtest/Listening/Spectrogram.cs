/*
 * Turns a recording and its measured figures into one tall picture, a minute to a line. Write
 * moves the canvas origin to each line in turn; DrawSpectrum then fills the upper band from the
 * raw samples and DrawLevels the lower one from the figures, both given the second at which the
 * line begins. The figures must be measured beforehand from the same recording, since both are
 * indexed by its frames. WriteBeside leads a WAV file down the same path, as a recording without
 * cues.
 */
using NWaves.Audio;
using NWaves.Transforms;
using SkiaSharp;

namespace Gloamvault.Playtest;

/// <summary>
/// Draws a recording as lines of a score: in each, what was heard at each pitch over a minute, then its level, the
/// median background and the mark of each sound that the game played.
/// </summary>
internal static class Spectrogram
{
    private const double SecondsALine = 60;
    private const int Width = 1500;
    private const int SpectrumHeight = 150;
    private const int LevelHeight = 90;
    private const int Gap = 14;
    private const int Window = 4096;
    private const float LowestPitch = 40;
    private const float HighestPitch = 16000;

    /// <summary>The levels drawn, in dB of full scale.</summary>
    private const float Floor = -100;
    private const float SpectrumTop = -20;
    private const float LevelFloor = -60;

    public static void Write(Recording recording, Measures figures, string path)
    {
        int lines = (int)Math.Ceiling(recording.Seconds / SecondsALine);
        int lineHeight = SpectrumHeight + LevelHeight + Gap;
        using var picture = new SKBitmap(Width, lines * lineHeight);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(new SKColor(10, 10, 16));
        for (int line = 0; line < lines; line++)
        {
            double from = line * SecondsALine;
            // Restoring undoes both translations below, so that each line is placed from the top
            // of the picture and not from the line before.
            canvas.Save();
            canvas.Translate(0, line * lineHeight);
            DrawSpectrum(canvas, recording.Stereo, from);
            canvas.Translate(0, SpectrumHeight);
            DrawLevels(canvas, recording, figures, from);
            canvas.Restore();
        }

        Studio.Save(picture, path);
    }

    /// <summary>Draws a WAV file, such as those that the sounds command writes, into a picture of the same name.</summary>
    public static void WriteBeside(string wav)
    {
        using var file = File.OpenRead(wav);
        var channels = new WaveFile(file).Signals;
        // A mono file's one signal serves as both sides. Frames are timed by the mixer's rate, not
        // the file's, so the two must agree for times and pitches to be true.
        var (left, right) = (channels[0].Samples, channels[^1].Samples);
        var stereo = new float[2 * left.Length];
        for (int i = 0; i < left.Length; i++)
            (stereo[2 * i], stereo[2 * i + 1]) = (left[i], right[i]);

        // With no cues and a room of no length, no frame counts as quiet: the background is NaN,
        // and every click found is kept.
        var recording = new Recording { Stereo = stereo };
        Write(recording, Measures.Of(recording), Path.ChangeExtension(wav, ".png"));
    }

    /// <summary>
    /// A second is 25 pixels wide, so 90 s on the line that begins at 60 s falls at 750.
    /// </summary>
    private static float X(double seconds, double from) => (float)((seconds - from) / SecondsALine * Width);

    private static void DrawSpectrum(SKCanvas canvas, float[] stereo, double from)
    {
        var fft = new RealFft(Window);
        var (block, spectrum) = (new float[Window], new float[Window / 2 + 1]);
        using var paint = new SKPaint();
        for (int column = 0; column < Width; column++)
        {
            int centre = Recording.Frame(from + column * SecondsALine / Width);
            if (centre >= stereo.Length / Mixer.Channels)
                break;

            for (int i = 0; i < Window; i++)
            {
                int frame = centre - Window / 2 + i;
                // Beyond either end of the recording the block holds silence, so the first and
                // last columns can still be centred on their moment.
                float mid =
                    frame >= 0 && frame < stereo.Length / 2 ? (stereo[2 * frame] + stereo[2 * frame + 1]) / 2 : 0;
                // This Hann window fades the block out at its edges, where a sudden cut would
                // smear each tone over many pitches.
                block[i] = mid * (0.5f - 0.5f * MathF.Cos(MathF.Tau * i / Window));
            }

            fft.MagnitudeSpectrum(block, spectrum);
            for (int row = 0; row < SpectrumHeight; row++)
            {
                // Equal steps down are equal ratios of pitch: row 0 is 16000 Hz and row 75,
                // halfway, is 800 Hz.
                float hertz = LowestPitch * MathF.Pow(HighestPitch / LowestPitch, 1 - row / (float)SpectrumHeight);
                float bin = hertz * Window / Mixer.SampleRate;
                // A full-scale sine under this window has a magnitude of about a quarter of the
                // window's length, so dividing by that puts it at 0 dB. The tiny minimum spares
                // silence the logarithm of zero.
                float level = 20 * MathF.Log10(Math.Max(spectrum[(int)MathF.Round(bin)], 1e-9f) / (Window / 4f));
                paint.Color = Heat((level - Floor) / (SpectrumTop - Floor));
                canvas.DrawPoint(column, row, paint);
            }
        }
    }

    private static void DrawLevels(SKCanvas canvas, Recording recording, Measures figures, double from)
    {
        // Full scale is at the top and the floor at the bottom, so -30 dB falls at 45; levels
        // beyond either are held at the edge.
        float Y(double decibels) => (float)(Math.Clamp(decibels / LevelFloor, 0, 1) * LevelHeight);
        using var grid = new SKPaint { Color = new SKColor(60, 60, 70), StrokeWidth = 1 };
        using var ink = new SKPaint
        {
            Color = SKColors.White,
            StrokeWidth = 1,
            IsAntialias = true,
        };
        using var background = new SKPaint { Color = SKColors.CornflowerBlue, StrokeWidth = 1 };
        using var action = new SKPaint { Color = SKColors.Orange, StrokeWidth = 1 };
        using var drowned = new SKPaint { Color = SKColors.Red, StrokeWidth = 2 };
        using var click = new SKPaint { Color = SKColors.Magenta, StrokeWidth = 2 };
        using var font = new SKFont(SKTypeface.Default, 9);

        for (int decibels = -10; decibels > LevelFloor; decibels -= 10)
            canvas.DrawLine(0, Y(decibels), Width, Y(decibels), grid);
        for (int second = 0; second <= SecondsALine; second += 5)
        {
            canvas.DrawLine(X(from + second, from), 0, X(from + second, from), 4, grid);
            canvas.DrawText(
                $"{from + second:0}",
                X(from + second, from) + 2,
                LevelHeight - 2,
                SKTextAlign.Left,
                font,
                grid
            );
        }

        // The median is NaN when the room had no quiet frame, and the clamp in Y would let that
        // through.
        if (!double.IsNaN(figures.Background))
            canvas.DrawLine(0, Y(figures.Background), Width, Y(figures.Background), background);
        var heard = figures.Heard;
        for (int column = 1; column < Width; column++)
        {
            // One frame is read per column, 0.04 s apart, so a brief peak between two columns can
            // be missing from the curve though it counts in an action's rise.
            var (a, b) = (
                Recording.Frame(from + (column - 1) * SecondsALine / Width),
                Recording.Frame(from + column * SecondsALine / Width)
            );
            if (b >= heard.Length)
                break;
            canvas.DrawLine(column - 1, Y(Hearing.Decibels(heard[a])), column, Y(Hearing.Decibels(heard[b])), ink);
        }

        foreach (
            var (cue, rise) in figures.Actions.Where(each =>
                each.Cue.Start >= from && each.Cue.Start < from + SecondsALine
            )
        )
        {
            float x = X(cue.Start, from);
            canvas.DrawLine(x, 0, x, 10, rise < Measures.AboveTheBackground ? drowned : action);
            canvas.Save();
            // Turning about the label's own start keeps it under its tick; without the restore,
            // the turn would carry over to the next mark.
            canvas.RotateDegrees(90, x, 12);
            canvas.DrawText($"{cue.Id} {rise:0}", x, 12, SKTextAlign.Left, font, action);
            canvas.Restore();
        }

        foreach (double time in figures.Clicks.Where(time => time >= from && time < from + SecondsALine))
            canvas.DrawLine(X(time, from), 0, X(time, from), LevelHeight, click);
        if (recording.Unloaded >= from && recording.Unloaded < from + SecondsALine)
            canvas.DrawLine(X(recording.Unloaded, from), 0, X(recording.Unloaded, from), LevelHeight, background);
    }

    /// <summary>From black through plum and copper to pale yellow.</summary>
    private static SKColor Heat(float share)
    {
        share = Math.Clamp(share, 0, 1);
        // At -60 dB the share is 0.5, which gives red 0.7, green 0.1 and blue 0.525. Green stays
        // at zero up to a share of about 0.44, so only the stronger levels turn yellow.
        var (r, g, b) = (
            Math.Clamp(1.6f * share - 0.1f, 0, 1),
            Math.Clamp(1.8f * share - 0.8f, 0, 1),
            Math.Clamp(share < 0.4f ? 1.5f * share : 1.2f - 1.5f * share + 0.6f * share * share * share, 0, 1)
        );
        return new SKColor((byte)(255 * r), (byte)(255 * g), (byte)(255 * b));
    }
}
