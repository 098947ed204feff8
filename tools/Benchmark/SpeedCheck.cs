/*
 * Takes figures for launch, frames, memory and resting screens and passes each to Report, which
 * prints it beside its limit and clears the shared passed field if it is too high; Run and
 * RunResting return that field. Launches are timed on the published executable in processes of its
 * own, while the rest is played and measured inside this process. DISPLAY must therefore be set
 * before the first WindowedPlay is opened.
 */
using System.Runtime.InteropServices;

namespace Velmora.Benchmark;

/// <summary>Measures launch, frames, idling and memory, and holds each figure against its limit.</summary>
internal sealed class SpeedCheck(string executable, string scratch)
{
    private const int Launches = 5;
    private const int Moves = 100;

    // The resident size wanders by a few MiB as the heaps breathe; a picture kept at each move would add hundreds.
    private const double Wander = 5;

    /// <summary>
    /// Neighbours differ, and so do the last and the first, so a walk that wraps round still
    /// changes place at each move.
    /// </summary>
    private static readonly int[] Places = [5, 6, 4, 7, 8];

    private bool passed = true;

    /// <summary>Only the screens at rest, or only one chapter's places, which is quicker.</summary>
    public bool RunResting(int? chapter)
    {
        using var display = new VirtualDisplay();
        _ = setenv("DISPLAY", display.Name, overwrite: 1);

        // A fresh process compiles its hottest code again, on other threads, for the first half minute or so.
        using (var warming = new WindowedPlay(Path.Join(scratch, "warming")) { Hurries = true })
            warming.Play("include tools/Benchmark/tour.route");
        MeasureResting(chapter);
        return passed;
    }

    public bool Run()
    {
        using var display = new VirtualDisplay();
        MeasureLaunch(display);

        _ = setenv("DISPLAY", display.Name, overwrite: 1);
        // The block closes this play before MeasureResting opens another on its own folder.
        using (var play = new WindowedPlay(Path.Join(scratch, "play")))
        {
            Console.WriteLine($"Playing for a few minutes, {(play.HasSound ? "with" : "without")} a sound card...");
            play.Play("include tools/Benchmark/tour.route");
            ReportFrames(play.Frames);
            // Needs the play still open, and the tour to have ended in a chapter whose move map
            // offers the places in Places.
            MeasureMemory(play);
        }

        MeasureResting();
        return passed;
    }

    /// <summary>
    /// Called directly because on Unix .NET's Environment.SetEnvironmentVariable changes only the
    /// runtime's own copy, which native libraries reading DISPLAY do not see.
    /// </summary>
    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    private static double Mebibytes(long bytes) => bytes / (1024.0 * 1024);

    private void MeasureLaunch(VirtualDisplay display)
    {
        List<double> seconds = [];
        for (int launch = 0; launch < Launches; launch++)
        {
            var clock = Stopwatch.StartNew();
            // Each launch gets a folder of its own, so none starts on what an earlier one left.
            // Disposal at the end of the pass kills the game before the next launch, after the
            // time has been taken.
            using var game = new GameProcess(display, executable, Path.Join(scratch, $"launch-{launch}"));
            game.AwaitFirstFrame();
            seconds.Add(clock.Elapsed.TotalSeconds);
        }

        // Of five sorted times, index 5 / 2 = 2 is the third, so one slow launch cannot decide the
        // result.
        Report("Launch to first frame", seconds.Order().ElementAt(Launches / 2), 0.7, "s",
            $"median of {string.Join(", ", seconds.Select(time => $"{time:0.00}"))}");
    }

    private void ReportFrames(List<Frame> frames)
    {
        double[] painted = [.. frames.Where(frame => frame.Painted).Select(frame => frame.Milliseconds).Order()];
        // With 1000 painted frames the index is 990, so 990 frames are at least as fast as the
        // figure reported. At least one painted frame is needed.
        Report("99% of frames", painted[painted.Length * 99 / 100], 8, "ms",
            $"{painted.Length} painted, median {painted[painted.Length / 2]:0.0} ms");

        // Looks at unpainted entries too, which the percentile above leaves out.
        var slowest = frames.MaxBy(frame => frame.Milliseconds);
        Report("Slowest frame or change", slowest.Milliseconds, 50, "ms", $"in {slowest.Where}");
        File.WriteAllLines(
            "artifacts/frames.tsv", frames.Select(frame => $"{frame.Milliseconds:0.00}\t{frame.Painted}\t{frame.Where}"));
    }

    /// <summary>On a new save, as a new player would see the hub.</summary>
    private void MeasureResting(int? chapter = null)
    {
        Console.WriteLine("Measuring every screen at rest...");
        using var play = new WindowedPlay(Path.Join(scratch, "resting"));
        // Flushed at each write, so the figures already taken stay in the file if a later screen
        // throws.
        using var progress = new StreamWriter("artifacts/resting.tsv") { AutoFlush = true };
        var screens = new RestingScreens(play) { Progress = progress, OnlyChapter = chapter };
        screens.Measure();
        var costs = screens.Costs.OrderByDescending(cost => cost.Percent).ToList();
        var (worst, most) = costs[0];
        Report("Worst screen at rest", most, 3, "% of a core",
            $"{worst}, of {costs.Count}; the least {costs[^1].Percent:0.00}%");
        foreach (var (where, percent) in costs.Skip(1).Take(2))
            Console.WriteLine($"     then {where}, {percent:0.00}%");
        // Battles are only printed: they never reach Report, so they cannot fail the check.
        foreach (var (where, percent) in screens.InPlay)
        {
            Console.WriteLine($"     apart: {where}, {percent:0.00}%, is not at rest: a hand battle is under way there, "
                + "whose hands come by themselves until a player who waits has lost");
        }
        screens.Missed.ForEach(missed => Console.WriteLine($"     not reached: {missed}"));
    }

    private void MeasureMemory(WindowedPlay play)
    {
        play.Hurries = true;
        // Ten moves visit each place twice before the first reading, so that what is loaded once
        // per place does not count as growth.
        Walk(Places.Length * 2);
        double before = Mebibytes(Environment.WorkingSet);
        Walk(Moves);
        double after = Mebibytes(Environment.WorkingSet);
        play.Hurries = false;

        using var self = Process.GetCurrentProcess();
        // The peak is that of this whole process so far, the tour included, but not the resting
        // screens, which are measured later.
        Report("Most memory resident", Mebibytes(self.PeakWorkingSet64), 220, "MiB", "over the whole play");
        Report($"Growth over {Moves} moves", after - before, Wander, "MiB", $"from {before:0.0} to {after:0.0}");

        void Walk(int moves)
        {
            for (int move = 0; move < moves; move++)
            {
                // Move 7, for example, takes index 7 % 5 = 2, which is place 4.
                int place = Places[move % Places.Length];
                play.Play($"tap openFooterMenu Move\ntap moveView {place}\nread\nexpect place {place}");
            }
        }
    }

    private void Report(string what, double figure, double limit, string unit, string detail)
    {
        // A figure equal to its limit already fails, and &= keeps an earlier failure whatever
        // follows.
        passed &= figure < limit;
        Console.WriteLine($"{(figure < limit ? "ok  " : "OVER")} {what,-24}{figure,7:0.00} {unit} (limit {limit}; {detail})");
    }
}
