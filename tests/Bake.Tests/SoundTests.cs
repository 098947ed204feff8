/*
 * Tests the loudness meter on computed tones, then measures the game's clips with it. Each clip
 * must lie in the band of its kind, stay under the peak ceiling and agree with its line in
 * loudness.txt. The clips and the table are read from the audio folder beside the test assembly.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Velmora.Bake.Tests;

public sealed class SoundTests
{
    private static readonly string Audio = Path.Combine(AppContext.BaseDirectory, "audio");

    /// <summary>Each kind's loudness and how far from it a file may stray, in LUFS.</summary>
    private static readonly Dictionary<string, (double Target, double Tolerance)> Bands = new()
    {
        ["music"] = (-18, 1),
        ["effect"] = (-20, 2),
        ["interface"] = (-24, 2),
    };

    private const double Ceiling = -1; // dBTP

    [Fact]
    public void TheMeterReadsAReferenceToneAndGatesOutSilence()
    {
        // A 1 kHz tone peaking at -23 dBFS in both channels measures -23 LUFS however it is taken.
        var tone = Tone(seconds: 20, hz: 1000, peak: Math.Pow(10, -23 / 20.0), phase: 0);
        // A sine's mean square is 3 dB below its peak, and adding the energy of two equal channels
        // gives the 3 dB back. The weighting's gain near 1 kHz about cancels the meter's -0.691.
        var measured = Loudness.Of(tone, 2, 48000);
        Assert.Equal(-23, measured.Integrated, 0.1);
        Assert.Equal(-23, measured.Momentary, 0.1);
        Assert.Equal(-23, measured.ShortTerm, 0.1);

        // Ten seconds of silence after it change none of them.
        var paused = Loudness.Of([.. tone[..(10 * 48000 * 2)], .. new float[10 * 48000 * 2]], 2, 48000);
        // The gate leaves out the silent blocks. Averaged in, with the three seconds the meter
        // adds, they would make 13 of 23 seconds and lower the result by about 3.6 dB.
        Assert.Equal(-23, paused.Integrated, 0.1);
        Assert.Equal(-23, paused.ShortTerm, 0.1);
    }

    [Fact]
    public void TheTruePeakIsFoundBetweenTheSamples()
    {
        // A quarter of the rate, sampled 45 degrees off its crests: every sample 3 dB under the wave's peak.
        var measured = Loudness.Of(Tone(seconds: 1, hz: 11025, peak: 0.5, phase: Math.PI / 4, rate: 44100), 2, 44100);
        // The samples alone peak at 0.354, or -9.03 dBFS. The crest of 0.5 lies halfway between
        // two samples, where the third of the four interpolating phases falls.
        Assert.Equal(-6.02, measured.TruePeak, 0.2);
    }

    [Fact]
    public void EveryClipIsInItsBandAndMeasuresAsItsTableSays()
    {
        // The fourth column is not read. A repeated name or a row with too few columns throws
        // here, before any clip is measured.
        var table = File.ReadLines(Path.Combine(Audio, "loudness.txt"))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(row => row[0], row => (Kind: row[1], Loudness: Number(row[2]), Peak: Number(row[4])));
        var files = Directory.GetFiles(Audio, "*.ogg");
        Assert.NotEmpty(files);
        // Faults are gathered, not asserted one by one, so that one run lists them all; the bag is
        // concurrent because the loop below adds from several threads. Lines without a file go in
        // first, and the loop finds files without a line.
        var problems = new ConcurrentBag<string>(table.Keys.Except(files.Select(Path.GetFileNameWithoutExtension))
            .Select(name => $"loudness.txt has a line for {name}, which is no file"));
        Parallel.ForEach(files, file =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!table.TryGetValue(name, out var row))
            {
                problems.Add($"{name} has no line in loudness.txt");
                return;
            }

            var measured = Loudness.Of(file);
            // A short clip would be diluted by the silence in a three-second window: 0.4 s of
            // steady sound would read about 8.8 dB too low.
            var loudness = row.Kind == "music" ? measured.Integrated
                : measured.Seconds < 3 ? measured.Momentary : measured.ShortTerm;
            // A kind that has no band throws and fails the test.
            var (target, tolerance) = Bands[row.Kind];
            if (Math.Abs(loudness - target) > tolerance)
                problems.Add($"{name}: {loudness:0.0} LUFS, out of {target}±{tolerance} for {row.Kind}");
            if (measured.TruePeak > Ceiling)
                problems.Add($"{name}: true peak {measured.TruePeak:0.0} dBTP, over {Ceiling}");
            if (Math.Abs(loudness - row.Loudness) > 0.5 || Math.Abs(measured.TruePeak - row.Peak) > 0.5)
                problems.Add($"{name}: {loudness:0.0} LUFS {measured.TruePeak:0.0} dBTP, loudness.txt says " +
                    $"{row.Loudness} LUFS {row.Peak} dBTP");
        });
        // Sorted, because the threads add in no fixed order.
        Assert.True(problems.IsEmpty, string.Join('\n', problems.Order()));
    }

    /// <summary>
    /// Keeps the decimal point readable on a machine whose culture uses a comma.
    /// </summary>
    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>A sine, the same in both channels, interleaved.</summary>
    private static float[] Tone(double seconds, double hz, double peak, double phase, int rate = 48000) =>
        [.. Enumerable.Range(0, (int)(seconds * rate) * 2)
            .Select(i => (float)(peak * Math.Sin(2 * Math.PI * hz * (i / 2) / rate + phase)))];
}
