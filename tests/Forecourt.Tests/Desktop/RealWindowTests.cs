using System.Globalization;
using Forecourt.Content.Art;
using Forecourt.Content.Data;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Tests.Desktop.Support;
using Rectangle = System.Drawing.Rectangle;

namespace Forecourt.Tests.Desktop;

public sealed class RealWindowTests : WindowTest
{
    private const string PolicyKey = "QVPrefs_PrivacyPolicy";

    // From the top left. The horizon's band holds neither drifting clouds nor buttons.
    private static readonly Rectangle AcceptButton = new(40, 665, 140, 30), Title = new(300, 150, 680, 90);
    private static readonly Rectangle Horizon = new(200, 300, 880, 100);

    [Fact]
    public void Real_clicks_keys_and_mouse_motion_show_in_the_picture_and_the_saves()
    {
        File.WriteAllText(
            Path.Combine(DataFolder, "preferences.json"),
            $$"""{ "ints": { "{{PolicyKey}}": 0, "{{FTUEProgress.Key(TutorialData.Flow.FlowId)}}": {{TutorialData.Flow.Steps.Count}} } }""");
        using GameProcess game = Start();
        game.Until(() => Desk.Look().ShareOf(Palette.Green, AcceptButton) > 0.1f && ShowsTitle());

        Desk.Click(AcceptButton.X + 20, AcceptButton.Y + 15);
        WaitForGameScene(game);
        game.Until(() => !ShowsTitle());

        ExpectViewToChange(game, "mousemove_relative 200 0");
        ExpectToTurnBackFromSlowMotionByABurst(game);
        ExpectViewToChange(game, "keydown w");

        // The key is still down, but its release will go to whatever has the focus.
        Desk.TakeFocusAway();
        game.Until(() => SavedSessions == 1);
        Desk.Do($"keyup w windowfocus {Window}");
        Assert.True(Enumerable.Range(0, 3).Any(_ => IsStill()), "The player walks on by themselves.");

        Desk.AskToClose(Window);
        AssertClosesCleanly(game);
        Assert.Equal(1, SavedInt(PolicyKey));
    }

    [Fact]
    public void The_mixer_feeds_the_sound_device()
    {
        string recording = Path.Combine(DataFolder, "sound.raw");
        using GameProcess game = Start(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        game.Until(() => File.ReadAllBytes(recording).Any(sample => sample != 0));

        game.Signal("TERM");
        AssertClosesCleanly(game);
    }

    private bool ShowsTitle() => Desk.Look().ShareOf(Palette.Yellow, Title) > 0.2f;

    private bool IsStill()
    {
        Picture before = Desk.Look();
        Thread.Sleep(600);
        return Desk.Look().ShareUnlike(before, Horizon) < 0.03f;
    }

    // The same hand movement must turn the view as far however fast its motion comes: out by steps a frame or more
    // apart, back by as many steps within one frame.
    private void ExpectToTurnBackFromSlowMotionByABurst(GameProcess game)
    {
        game.Until(IsStill);
        Picture start = Desk.Look();
        for (int step = 0; step < 10; step++, Thread.Sleep(150))
            Desk.Do("mousemove_relative 40 0");
        Assert.True(Desk.Look().ShareUnlike(start, Horizon) > 0.2f, "The view did not turn.");
        ExpectPointerInTheMiddle();

        Desk.Do(string.Join(" ", Enumerable.Repeat("mousemove_relative -- -40 0", 10)));
        game.Until(() => IsStill() && Desk.Look().ShareUnlike(start, Horizon) < 0.03f, "the view to turn back where it was");
    }

    // Out of sight, the pointer must still stay clear of the screen's edges, where the motion that way would end.
    private void ExpectPointerInTheMiddle()
    {
        Thread.Sleep(500);
        string place = Desk.Do("getmouselocation");
        int[] xy = [.. place.Split(' ').Take(2).Select(part => int.Parse(part[2..], CultureInfo.InvariantCulture))];
        Assert.True(
            Math.Abs(xy[0] - VirtualScreen.Width / 2) <= VirtualScreen.Width / 4
            && Math.Abs(xy[1] - VirtualScreen.Height / 2) <= VirtualScreen.Height / 4,
            $"The hidden pointer drifted to {place}.");
    }

    private void ExpectViewToChange(GameProcess game, string command)
    {
        game.Until(IsStill);
        Picture before = Desk.Look();
        Desk.Do(command);
        game.Until(() => Desk.Look().ShareUnlike(before, Horizon) > 0.2f, $"the view to change on {command}");
    }
}
