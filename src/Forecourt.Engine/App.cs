namespace Forecourt.Engine;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => GameLoop.Current.Launch.DataFolder;

    public static bool IsDevelopment => GameLoop.Current.Launch.IsDevelopment;

    public static bool HasFocus => GameLoop.Current.HasFocus;

    public static FailedWrites FailedWrites => GameLoop.Current.FailedWrites;

    public static FailedReads FailedReads => GameLoop.Current.FailedReads;

    /// <summary>A wish for the host, in frames a second; 0 leaves the pace to the display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Asks the host not to let the screen sleep.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => GameLoop.Current.WantsToQuit = true;
}
