using NVorbis;

namespace Velmora.Bake.Tests;

/// <summary>
/// A clip's loudness by BS.1770: K-weighted, in 100 ms steps, integrated over gated 400 ms blocks, at its loudest
/// over 400 ms (momentary) and 3 s (short-term), and its true peak from four times oversampling.
/// </summary>
internal sealed record Loudness(double Integrated, double Momentary, double ShortTerm, double TruePeak, double Seconds)
{
    private const int Oversampling = 4, TapsEachSide = 12;

    /// <summary>The interpolating filter's phases, a Hann-windowed sinc.</summary>
    private static readonly double[][] Phases = [.. Enumerable.Range(0, Oversampling).Select(phase =>
        Enumerable.Range(-TapsEachSide + 1, 2 * TapsEachSide).Select(tap =>
        {
            var x = tap - (double)phase / Oversampling;
            var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / TapsEachSide);
            return x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x) * window;
        }).ToArray())];

    public static Loudness Of(string oggFile)
    {
        using var reader = new VorbisReader(oggFile);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        while (reader.ReadSamples(samples, read, samples.Length - read) is var got and > 0)
            read += got;
        return Of(samples.AsSpan(0, read), reader.Channels, reader.SampleRate);
    }

    /// <summary>Measures interleaved samples. Three seconds of silence follow the clip, so that a window can
    /// cover a clip shorter than itself.</summary>
    public static Loudness Of(ReadOnlySpan<float> interleaved, int channels, int rate)
    {
        var frames = interleaved.Length / channels;
        var step = rate / 10;
        var energy = new double[(frames + 3 * rate + step - 1) / step];
        var peak = 0.0;
        for (var channel = 0; channel < channels; channel++)
        {
            var signal = new double[frames];
            for (var i = 0; i < frames; i++)
                signal[i] = interleaved[i * channels + channel];
            peak = Math.Max(peak, TruePeakOf(signal));
            var weighted = KWeighted(signal, rate);
            for (var i = 0; i < frames; i++)
                energy[i / step] += weighted[i] * weighted[i];
        }

        double LoudnessOver(int end, int steps)
        {
            var sum = 0.0;
            for (var i = end - steps; i < end; i++)
                sum += energy[i];
            return -0.691 + 10 * Math.Log10(sum / (steps * step) + 1e-30);
        }

        var blocks = Enumerable.Range(4, energy.Length - 3).Select(end => LoudnessOver(end, 4)).ToArray();
        var loudest = (int steps) => Enumerable.Range(steps, energy.Length - steps + 1)
            .Max(end => LoudnessOver(end, steps));
        return new(Gated(blocks), blocks.Max(), loudest(30), 20 * Math.Log10(peak + 1e-30), (double)frames / rate);
    }

    /// <summary>The mean of the blocks above -70 LUFS, and then of those within 10 LU of that mean.</summary>
    private static double Gated(double[] blocks)
    {
        static double Mean(IEnumerable<double> loudness) =>
            -0.691 + 10 * Math.Log10(loudness.Select(l => Math.Pow(10, (l + 0.691) / 10)).DefaultIfEmpty(0).Average()
                + 1e-30);
        var audible = blocks.Where(block => block > -70).ToArray();
        var relative = Mean(audible) - 10;
        return Mean(audible.Where(block => block > relative));
    }

    /// <summary>The head's shelf over the highs, then the high pass under the lows, designed for the rate.</summary>
    private static double[] KWeighted(double[] x, int rate)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        const double q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        var shelf = Biquad(x, (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double q2 = 0.5003270373238773;
        a0 = 1 + k / q2 + k * k;
        return Biquad(shelf, 1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q2 + k * k) / a0);
    }

    private static double[] Biquad(double[] x, double b0, double b1, double b2, double a1, double a2)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            y[i] = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, y[i]);
        }

        return y;
    }

    /// <summary>The highest sample of the signal oversampled. Only near its loud samples: between two quiet ones
    /// no real signal rises 8 dB above the loudest.</summary>
    private static double TruePeakOf(double[] x)
    {
        var peak = x.Length == 0 ? 0 : x.Max(Math.Abs);
        var near = peak / 2.5;
        for (var n = 0; n + 1 < x.Length; n++)
        {
            if (Math.Abs(x[n]) < near && Math.Abs(x[n + 1]) < near)
                continue;
            foreach (var phase in Phases)
            {
                var sum = 0.0;
                for (var tap = 0; tap < phase.Length; tap++)
                {
                    var i = n + tap - TapsEachSide + 1;
                    if (i >= 0 && i < x.Length)
                        sum += x[i] * phase[tap];
                }

                peak = Math.Max(peak, Math.Abs(sum));
            }
        }

        return peak;
    }
}
