/*
 * Measures the game in several separate playtests and leaves the results in outing.Figures by
 * name. Play sets the order; each measuring method starts its own playtest through Unwatched, on
 * an empty folder or on one that SaveFullWorld has just filled. A Tour then plays the activities,
 * and its stints are boiled down to medians, percentiles and worst frames. The figures share one
 * table, so a name recorded twice keeps the later value.
 */
using System.CommandLine;
using System.Diagnostics;
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes;
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Rendering;

namespace Forecourt.Autoplay.Bench;

/// <summary>Takes the figures of docs/performance.md. It fails if the world was not full, never because it was slow.</summary>
public sealed class BenchMission() : Mission("bench", "Measures a full world; with --window, also its drawing and a real start.")
{
    protected override void Play(Outing outing, ParseResult arguments)
    {
        // Has to come first, because its startup_ms counts from the start of this process and
        // would take in any measurement made before it.
        MeasureFirstFrame(outing);
        MeasureLogic(outing);
        if (outing.Options.ShowsWindow)
        {
            Record(outing, "startup_new_ms", RealStart.Milliseconds(outing.EmptyFolder()), digits: 0);
            // Replaces the startup_ms of MeasureFirstFrame, so with a window the figure is that of
            // the real executable on a full world.
            Record(outing, "startup_ms", RealStart.Milliseconds(SaveFullWorld(outing)), digits: 0);
            MeasureDrawing(outing);
        }

        // Last, because a world that no player can have must not count towards the peak.
        MeasureScaling(outing);
    }

    // Played as fast as it goes, the loader does not wait, and so hides none of the work.
    private static void MeasureFirstFrame(Outing outing)
    {
        using Playtest play = Unwatched(outing, outing.EmptyFolder());
        Meter before = Meter.Now;
        Precompiler.Begin();
        play.Loop.Begin(ForecourtGame.Definition);
        play.Until(() => Scene.Index == 1);
        play.Frames();
        Record(outing, "first_frame_work_ms", (Meter.Now - before).Milliseconds, digits: 0);
        Record(outing, "startup_ms", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds, digits: 0);
    }

    private static void MeasureLogic(Outing outing)
    {
        using Playtest play = Unwatched(outing, SaveFullWorld(outing));
        FullWorld.Open(play);
        (outing.Figures["cars"], outing.Figures["people"]) = (FullWorld.Cars, FullWorld.People);
        var tour = new Tour(play);
        tour.Play();
        Print("Logic", tour, stint => stint.Logic);

        Spread steady = Stint.Joined("steady", tour.Walk, tour.Drive, tour.Foam).Logic;
        Record(outing, "step_ms_median", steady.Median);
        Record(outing, "step_ms_p99", steady.Percentile(99));
        // Taken over every stint, so one slow frame while restocking or haggling counts here
        // though it is not in the steady figures.
        Record(outing, "step_ms_worst", tour.All.Max(stint => stint.Logic.Worst));
        RecordSpread(outing, "foam", tour.Foam.Logic);
        RecordSpread(outing, "wash", tour.Wash.Logic);
        RecordSpread(outing, "guided_walk", tour.GuidedWalk.Logic);
        Record(outing, "guided_walk_bytes_per_frame", tour.GuidedWalk.Logic.MeanBytes, digits: 0);
        Record(outing, "guidance_ms_worst", tour.Guidance.Logic.Worst);
        // The larger of the two means, so that a frugal activity cannot hide a wasteful one.
        Record(outing, "alloc_bytes_per_frame", Math.Max(tour.Walk.Logic.MeanBytes, tour.Drive.Logic.MeanBytes), digits: 0);
        RecordPeak(outing);
    }

    private static void MeasureScaling(Outing outing)
    {
        using Playtest play = Unwatched(outing, SaveFullWorld(outing));
        FullWorld.Open(play);
        var tour = new Tour(play);
        double once = tour.WalkTheAisle().Logic.Median;
        FullWorld.Quadruple(play);
        // The same walk in the same playtest, before and after. A median that goes from 2 ms to 5
        // ms gives 2.5; 1 would mean that the extra cars and people cost nothing.
        Record(outing, "scaling_4x", tour.WalkTheAisle().Logic.Median / once);
    }

    private static void MeasureDrawing(Outing outing)
    {
        using Playtest play = Unwatched(outing, SaveFullWorld(outing));
        FullWorld.Open(play);
        play.FramesPerPicture = 1;
        var tour = new Tour(play);
        FrameRenderer renderer = outing.Display.Renderer;
        // The looks are made one by one as Max asks for them, so the renderer's counts are read
        // right after the look they belong to. Tuples compare by their first item, so the highest
        // median wins, and draw calls and triangles only settle ties.
        var slowest = tour.LookAcrossTheYard()
            .Select(look => (look.Whole.Median, renderer.DrawCalls, renderer.Triangles))
            .Max();

        // Drawing every frame would take minutes, and whatever is slow the first time it is drawn shows just as well.
        play.FramesPerPicture = 5;
        tour.Play();
        Print("Logic and drawing", tour, stint => stint.Whole);

        outing.Figures["quality"] = $"{renderer.Quality}";
        // Frames a second in the slowest view: a median of 20 ms gives 50.
        Record(outing, "fps_median", 1000 / slowest.Median, digits: 1);
        (outing.Figures["draw_calls"], outing.Figures["triangles"]) = (slowest.DrawCalls, slowest.Triangles);
        Record(outing, "frame_ms_worst", tour.All.Max(stint => stint.Whole.Worst), digits: 0);
        RecordPeak(outing);
    }

    private static string SaveFullWorld(Outing outing)
    {
        string folder = outing.EmptyFolder();
        using Playtest play = Unwatched(outing, folder);
        FullWorld.Save(play);
        return folder;
    }

    private static Playtest Unwatched(Outing outing, string dataFolder)
    {
        // What earlier runs left behind is not this one's to clear up, nor to be counted in its memory.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Playtest play = outing.Start("bench", dataFolder, worksAhead: true);
        // Without pictures nothing is drawn, which leaves the logic alone to be measured.
        // MeasureDrawing sets its own rate afterwards.
        play.FramesPerPicture = null;
        return play;
    }

    private static void RecordPeak(Outing outing) =>
        Record(outing, "peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, digits: 0);

    private static void RecordSpread(Outing outing, string name, Spread spread)
    {
        Record(outing, $"{name}_ms_median", spread.Median);
        Record(outing, $"{name}_ms_p99", spread.Percentile(99));
        Record(outing, $"{name}_ms_worst", spread.Worst);
    }

    private static void Record(Outing outing, string name, double value, int digits = 2) =>
        outing.Figures[name] = Math.Round(value, digits);

    private static void Print(string title, Tour tour, Func<Stint, Spread> cost)
    {
        // The widths match the row below and Spread.ToString; change them together. A stint name
        // longer than 22 characters pushes its row out of line.
        Console.WriteLine($"{title + " (ms)",-24} frames   median      99%    worst    bytes");
        foreach (Stint stint in tour.All)
            Console.WriteLine($"  {stint.Name,-22} {cost(stint)}");
    }
}
