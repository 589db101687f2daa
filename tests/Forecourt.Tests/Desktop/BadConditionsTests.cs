/*
 * Starts the real game as a separate process under faulty conditions and checks that it either
 * refuses with one clear line or plays on and closes cleanly. Refusals all go through
 * AssertRefused, which waits for the process to end by itself. The other tests wait for a window,
 * a log line or the game scene first, then end the game by a signal or the close button and look
 * at what reached the data folder.
 */
using Forecourt.Tests.Desktop.Support;

namespace Forecourt.Tests.Desktop;

public sealed class BadConditionsTests : WindowTest
{
    /// <summary>
    /// Each line is split at its spaces into arguments, so the last case is an option with its
    /// value missing. The reason must name the option or the values it accepts.
    /// </summary>
    [Theory]
    [InlineData("--turbo", "--turbo")]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--quality ultra", "low or high")]
    [InlineData("--data", "--data")]
    public void Bad_arguments_are_refused_in_one_line(string arguments, string reason) =>
        AssertRefused(new GameProcess(Desk, arguments.Split(' ')), reason);

    [Fact]
    public void No_display_is_refused_in_one_line() =>
        AssertRefused(new GameProcess(null, ["--data", DataFolder]), "no display");

    /// <summary>
    /// The variable makes Mesa report OpenGL 2.1, so the refusal can be tested on a machine whose
    /// driver is new enough.
    /// </summary>
    [Fact]
    public void An_old_graphics_driver_is_refused_in_one_line() =>
        AssertRefused(new GameProcess(Desk, ["--data", DataFolder], ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");

    [Fact]
    public void A_second_copy_is_refused_but_a_killed_copy_leaves_the_folder_free()
    {
        using (GameProcess first = Start())
        {
            // The first copy is still running and may add to its log meanwhile, so the old text
            // need only be the beginning of the new. A refused copy that started the log afresh
            // would break that.
            string logBefore = GameLog;
            AssertRefused(new GameProcess(Desk, ["--data", DataFolder]), "already running");
            Assert.StartsWith(logBefore, GameLog);
        }

        using GameProcess next = Start();
        next.Signal("TERM");
        AssertClosesCleanly(next);
    }

    [Fact]
    public void The_last_runs_log_is_kept_beside_the_next_ones()
    {
        using (GameProcess first = Start())
        {
            first.Signal("TERM");
            AssertClosesCleanly(first);
        }

        // Read after the first copy has closed, so it holds the whole log, to be matched letter
        // for letter with the file kept.
        string lastLog = GameLog, previous = Path.Combine(DataFolder, "game.log.previous");
        using var next = new GameProcess(Desk, ["--data", DataFolder]);
        next.Until(() => File.Exists(previous) && GameLog.Contains("[Desktop] First frame"));

        Assert.Equal(lastLog, File.ReadAllText(previous));
        Assert.DoesNotContain("[Desktop] Closed", GameLog);
    }

    [Fact]
    public void A_file_given_as_the_data_folder_is_played_from_and_left_alone()
    {
        // With a plain file where the folder should be, the game is followed by its window's title
        // instead of its log, and then given three seconds to run before it is told to stop.
        string file = Path.Combine(DataFolder, "saves");
        File.WriteAllText(file, "not a folder");
        using var game = new GameProcess(Desk, ["--data", file]);
        game.Until(() => Desk.Do("search --name ^Forecourt$") != "");
        Thread.Sleep(3000);
        game.Signal("TERM");

        var (code, _, errors) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Contains("may not be saved", errors);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void A_folder_that_takes_no_files_is_played_from_and_saved_to_once_it_does()
    {
        // Permissions would not stop a test that runs as root; folders in the files' places do.
        DirectoryInfo[] inTheWay =
            [.. ((string[])["game.lock", "preferences.json.tmp"]).Select(new DirectoryInfo(DataFolder).CreateSubdirectory)];
        using GameProcess game = Start();
        WaitForGameScene(game);
        Assert.Contains("[Preferences] Write failed", GameLog);

        // Delete throws on a folder that isn't empty, so this also shows that nothing was put
        // inside them. With the way clear, the save made on closing must go through.
        Array.ForEach(inTheWay, folder => folder.Delete());
        game.Signal("TERM");

        Assert.Contains("may not be saved", game.WaitForExit().Errors);
        Assert.Equal(200_000, SavedInt("Wallet_Cash"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData(null)]
    public void A_signal_or_the_close_button_saves_and_ends_the_game(string? signal)
    {
        using GameProcess game = Start();
        WaitForGameScene(game);
        // Nothing is counted before the end, so the one session found afterwards was saved by the
        // closing itself.
        Assert.Null(SavedSessions);

        if (signal is null)
            Desk.AskToClose(Window);
        else
            game.Signal(signal);

        AssertClosesCleanly(game);
        Assert.Equal(1, SavedSessions);
    }

    [Fact]
    public void Without_a_sound_device_it_plays_on_through_any_window_shape_and_being_hidden()
    {
        using GameProcess game = Start(("SDL_AUDIO_DRIVER", "none"));
        WaitForGameScene(game);
        Assert.Contains("playing in silence", GameLog);

        string window = Window;
        foreach (string shape in (string[])["1 1", "40 700", "1200 30"])
            Desk.Do($"windowsize {window} {shape} sleep 0.4");
        Desk.Do($"windowunmap {window} sleep 0.4");
        Desk.Do($"windowsize {window} 1280 720 windowmap {window}");

        // This pixel lies 10 in from the right and bottom edges at 1280 by 720 and outside all
        // three odd shapes, so colour there shows that drawing has caught up with the restored
        // size.
        game.Until(() => Desk.Look()[1270, 710] != Color.Black);
        game.Signal("TERM");
        AssertClosesCleanly(game);
    }

    /// <summary>
    /// Takes over the process and disposes of it. Trimming the last line break leaves one piece for
    /// one line; an empty error stream also gives one piece, but an empty one, which then fails on
    /// the reason.
    /// </summary>
    private static void AssertRefused(GameProcess game, string reason)
    {
        using (game)
        {
            var (code, output, errors) = game.WaitForExit();
            Assert.InRange(code, 1, 2);
            Assert.Empty(output);
            Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
        }
    }
}
