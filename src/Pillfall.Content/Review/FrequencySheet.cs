/*
 * Lays clips out in a grid of labelled cells and writes the result as one PNG. Save places the
 * cells and calls Draw for each clip, which slides a windowed block along the samples, passes it
 * through Fft and paints the bin magnitudes as one column of coloured pixels. Draw then lays the
 * waveform over the same time axis. Fft works in place on the buffer that Draw refills for each
 * frame, so no result outlives its column.
 */
using System.Numerics;
using Engine.Resources;
using SkiaSharp;

namespace Pillfall.Content.Review;

/// <summary>Draws clips as spectrograms (time across, pitch up, brightness for loudness) with their waveform, to look at sounds.</summary>
public static class FrequencySheet
{
    const int Window = 1024, Hop = 256, Height = 120, Columns = 4, Width = 300;

    public static void Save(string file, IReadOnlyList<AudioClip> clips)
    {
        // Rounds up, so 5 clips in 4 columns give (5 + 3) / 4 = 2 rows. Clip 5, counted from zero,
        // then lands at x = 320, y = 154.
        var rows = (clips.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * (Width + 10) + 10, rows * (Height + 24) + 10));
        var canvas = surface.Canvas;
        canvas.Clear(ContactSheet.Navy);
        using var font = new SKFont(SKTypeface.Default, 11);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var i = 0; i < clips.Count; i++)
        {
            var x = 10 + i % Columns * (Width + 10);
            var y = 10 + i / Columns * (Height + 24);
            Draw(canvas, clips[i], x, y);
            canvas.DrawText($"{clips[i].Name} {clips[i].Length:0.00}s", x, y + Height + 13, font, text);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    static void Draw(SKCanvas canvas, AudioClip clip, int left, int top)
    {
        var s = clip.Samples;
        // A clip shorter than one window still gets one frame, padded with zeros below.
        var frames = Math.Max(1, (s.Length - Window) / Hop + 1);
        // 2.5 seconds span the full width, so lengths compare across clips.
        var pixelsPerFrame = Width / (2.5f * clip.SampleRate / Hop);
        using var cell = new SKPaint();
        var buffer = new Complex[Window];
        for (var f = 0; f < frames; f++)
        {
            for (var k = 0; k < Window; k++)
            {
                var at = f * Hop + k;
                // The Hann window fades both ends of the block to zero, so the cut edges don't
                // smear energy over other frequencies.
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * k / (Window - 1));
                buffer[k] = at < s.Length ? s[at] * hann : 0;
            }
            Fft(buffer);
            for (var row = 0; row < Height; row++)
            {
                // Rows follow a logarithmic frequency scale from 50 Hz to 16 kHz.
                var hz = 50 * Math.Pow(320, row / (double)Height);
                // At 44100 Hz, row 60 is about 894 Hz and falls in bin 20.
                var bin = (int)(hz * Window / clip.SampleRate);
                // The 1e-9 keeps the logarithm finite for silence. A magnitude of 50 is 0 dB and
                // full brightness; 5 is -20 dB, giving v = 182; -70 dB and below give 0.
                var db = 20 * Math.Log10(buffer[bin].Magnitude / 50 + 1e-9);
                var v = (byte)Math.Clamp((db + 70) / 70 * 255, 0, 255);
                cell.Color = new SKColor(v, (byte)(v * 0.8), (byte)(80 + v * 0.68));
                canvas.DrawRect(left + f * pixelsPerFrame, top + Height - row - 1, Math.Max(1, pixelsPerFrame), 1, cell);
            }
        }
        using var wave = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true };
        for (var px = 0; px < Width; px++)
        {
            var at = (int)(px / (float)Width * 2.5f * clip.SampleRate);
            if (at >= s.Length) break;
            var peak = 0f;
            // One pixel covers 2.5 s / 300 = 1/120 s, so this takes the peak of that pixel's
            // samples.
            for (var k = at; k < Math.Min(s.Length, at + clip.SampleRate / 120); k++) peak = Math.Max(peak, MathF.Abs(s[k]));
            canvas.DrawRect(left + px, top + Height / 2f - peak * 14, 1, peak * 28, wave);
        }
    }

    /// <summary>
    /// Radix-2 transform without scaling; the length must be a power of two.
    /// </summary>
    static void Fft(Complex[] a)
    {
        var n = a.Length;
        // Reorders by reversed index bits, as the butterflies need: for n = 8, 1 swaps with 4 and
        // 3 with 6. Testing i < j stops a pair being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (var i = 0; i < n; i += len)
            {
                Complex wn = 1;
                for (var k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wn;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wn *= w;
                }
            }
        }
    }
}
