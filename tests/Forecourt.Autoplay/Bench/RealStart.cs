/*
 * Starts the game as a process of its own and polls its log until the first frame of scene 1 is
 * reported. An early exit or a minute without that line fails the run with the log as the message.
 */
using System.Diagnostics;
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Screens.Startup;

namespace Forecourt.Autoplay.Bench;

/// <summary>Times the start of the game's own executable.</summary>
public static class RealStart
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>From the start of the process to the game scene's first frame, less the loader's fixed wait.</summary>
    public static double Milliseconds(string dataFolder)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Forecourt.Desktop.dll"), log = Path.Combine(dataFolder, "game.log");
        // A log left in the folder by an earlier run would end the wait at once.
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        using Process process = Process.Start("dotnet", [game, "--data", dataFolder, "--size", "1280x720"]);
        try
        {
            while (!Read(log).Contains("First frame of scene 1", StringComparison.Ordinal))
            {
                // Also the pause between polls, so the time can come out some milliseconds late.
                if (process.WaitForExit(milliseconds: 5) || watch.Elapsed > Patience)
                    throw new PlaytestFailedException($"The game did not start:\n{Read(log)}");
            }

            return watch.Elapsed.TotalMilliseconds - TitleScreens.LoaderSeconds * 1000;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    private static string Read(string log)
    {
        if (!File.Exists(log))
            return "";

        // The game still has the log open for writing, so the reader must allow that.
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
