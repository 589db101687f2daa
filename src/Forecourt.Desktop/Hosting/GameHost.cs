/*
 * Runs one session of the game, from taking the data folder to the exit code. Play holds the
 * signals, the folder and the log around Run, and turns a failure into a logged error and exit
 * code 1. Run opens the window, begins the loop and then repeats pace, pump, step and draw until
 * the window, a signal or the game itself asks to stop.
 */
using System.Diagnostics;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Startup;
using Forecourt.Desktop.Rendering;
using Forecourt.Desktop.Windowing;

namespace Forecourt.Desktop.Hosting;

/// <summary>Runs the game in a window until the player or the system closes it.</summary>
internal static class GameHost
{
    private const float MinimisedFrameRate = 15;

    public static int Play(PlayOptions options)
    {
        // The order matters. The folder's lock is taken before LogFile moves the last log aside,
        // so a second copy is turned away before it can touch the first one's log. Disposal runs
        // backwards, so the log closes while the lock is still held.
        using var signals = new QuitSignals();
        using var folder = new DataFolder(options.DataFolder);
        using var log = new LogFile(folder.FullPath);
        try
        {
            Run(options, folder, signals);
            Log.Info("[Desktop] Closed.");
            return 0;
        }
        catch (Exception exception) when (exception is not CannotStartException)
        {
            // A CannotStartException is let through to the caller. Anything else ends here, while
            // the log is still open.
            Log.Error(exception);
            Console.Error.WriteLine($"Forecourt had to stop. The reason is in {log.FullPath}");
            return 1;
        }
    }

    private static void Run(PlayOptions options, DataFolder folder, QuitSignals signals)
    {
        var sinceStart = Stopwatch.StartNew();
        WarmUp.Begin();
        FrameRenderer.WarmUp();
        Precompiler.Begin();
        using GameWindow window = Open(options);
        // Disposal runs backwards: audio goes before the loop whose mixer it was given, and the
        // window goes last.
        using var loop = new GameLoop(
            new Launch(folder.FullPath) { IsDevelopment = options.IsDevelopment, FolderProblem = folder.Problem });
        loop.ScreenSize = window.PixelSize;
        using AudioOutput? audio = options.IsMuted ? null : AudioOutput.TryOpen(loop.Mixer);
        loop.Begin(ForecourtGame.Definition);

        var renderer = new FrameRenderer(options.Quality ?? window.SuitedQuality);
        Log.Info($"[Desktop] Forecourt {App.Version} on {window.Driver}, {renderer.Quality} quality.");
        var events = new WindowEvents(window, loop);
        var pacer = new FramePacer();
        // Null matches no scene index, so the first scene drawn is logged too. The time logged
        // counts from the start of Run, not from the change of scene.
        int? sceneShown = null;
        while (!events.WasClosed && !signals.WasReceived && !loop.WantsToQuit)
        {
            float seconds = pacer.NextFrame(FrameRate(window));
            events.Pump();
            loop.Step(seconds);
            window.Obey(loop.Input);
            // Minimised, the game still pumps events and steps, but draws and presents nothing.
            if (window.IsMinimised)
                continue;

            renderer.DrawToWindow(loop);
            window.Present();
            if (sceneShown != Scene.Index)
                Log.Info($"[Desktop] First frame of scene {Scene.Index} after {sinceStart.ElapsedMilliseconds} ms.");
            sceneShown = Scene.Index;
        }
    }

    private static GameWindow Open(PlayOptions options)
    {
        GameWindow window;
        try
        {
            window = new GameWindow(options.Size ?? GameWindow.ComfortableSize()) { IsFullScreen = options.IsFullScreen };
        }
        catch
        {
            // A machine without a display or OpenGL 3.3 is refused within a moment of the start, while the warm-up is
            // still loading the typefaces.
            WarmUp.Settle();
            throw;
        }

        WindowIcon.PutOn(window);
        window.Show();
        FrameRenderer.Clear();
        window.Present();
        return window;
    }

    /// <summary>
    /// Minimised comes first, then a positive target set by the game, then the display's own rate.
    /// </summary>
    private static float FrameRate(GameWindow window) =>
        window.IsMinimised ? MinimisedFrameRate : App.TargetFrameRate > 0 ? App.TargetFrameRate : window.RefreshRate;
}
