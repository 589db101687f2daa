using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Forecourt.Tests.Desktop.Support;

/// <summary>An X server of the tests' own, with real keys, clicks and pictures. It fails if Xvfb or xdotool is missing.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("forecourt-screen-");
    private readonly Process _server;

    public VirtualScreen()
    {
        string[] arguments =
            ["-displayfd", "1", "-noreset", "-nocursor", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.FullName];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Name { get; }

    /// <summary>Runs xdotool, whose points count from the top left, and returns what it prints.</summary>
    public string Do(string command)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Click(int x, int y) => Do($"mousemove {x} {y} click 1");

    /// <summary>Gives the keyboard to the desktop itself.</summary>
    public void TakeFocusAway() => Do($"windowfocus {Do("search --maxdepth 0 --name \"\"")}");

    /// <summary>The server keeps its picture in a file, which ends with the rows from the top, in BGRX.</summary>
    public Picture Look()
    {
        byte[] file = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        return new Picture(MemoryMarshal.Cast<byte, uint>(file.AsSpan(^(Width * Height * 4))).ToArray(), Width);
    }

    /// <summary>Does what a window manager does when the window's close button is pressed.</summary>
    public void AskToClose(string window)
    {
        const int ClientMessage = 33, LongFormat = 32;
        nint display = XOpenDisplay(Marshal.StringToHGlobalAnsi(Name)), id = nint.Parse(window);
        nint[] message = new nint[24];
        (message[0], message[4], message[5]) = (ClientMessage, id, Atom("WM_PROTOCOLS"));
        (message[6], message[7]) = (LongFormat, Atom("WM_DELETE_WINDOW"));
        Assert.NotEqual(0, XSendEvent(display, id, 0, 0, message));
        _ = XCloseDisplay(display);

        nint Atom(string name) => XInternAtom(display, Marshal.StringToHGlobalAnsi(name), 0);
    }

    public void Dispose()
    {
        Signals.Send(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, nint name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}

internal static class Signals
{
    public static void Send(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }
}
