/*
 * Runs the built game as a child process that a test can poll, signal and collect results from.
 * The constructor starts it and at once begins reading both of its streams; Until and WaitForExit
 * then share one time limit and report failure through Assert. Dispose kills the process, so a
 * test that fails midway leaves no game running.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Forecourt.Tests.Desktop.Support;

/// <summary>The real executable, started as a player would start it.</summary>
public sealed class GameProcess : IDisposable
{
    // Generous, because a wait that runs out should mean a fault and never a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _output, _errors;

    public GameProcess(VirtualScreen? screen, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        // A shell's background jobs inherit a deafness to Ctrl+C, which env undoes.
        string game = Path.Combine(AppContext.BaseDirectory, "Forecourt.Desktop.dll");
        // env replaces itself with dotnet and keeps its process id, so Signal and Dispose reach
        // the game itself.
        var start = new ProcessStartInfo("env", ["--default-signal=INT,HUP", "dotnet", game, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen?.Name, ["SDL_VIDEO_DRIVER"] = screen is null ? null : "x11" },
        };
        // Left in, these could lead the game to the Wayland desktop of whoever runs the tests.
        foreach (string name in (string[])["WAYLAND_DISPLAY", "XDG_RUNTIME_DIR"])
            start.Environment.Remove(name);
        // Applied last, so a caller's value wins over those set above.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        (_output, _errors) = (_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
    }

    public void Signal(string name) => Signals.Send(_process, name);

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // The condition is tried before the exit check, so one that already holds passes even if
        // the game has ended.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (_process.HasExited)
                Assert.Fail($"The game ended with {_process.ExitCode} before {what}: {_errors.Result}");
            Assert.True(watch.Elapsed < Patience, $"Still waiting for {what}.");
        }
    }

    public (int Code, string Output, string Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
