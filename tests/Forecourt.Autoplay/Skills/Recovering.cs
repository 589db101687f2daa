using Forecourt.Autoplay.Harness;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Keys;
using Forecourt.Game.Player.Teleport;

namespace Forecourt.Autoplay.Skills;

/// <summary>Getting back on foot, with empty hands and a clear screen, from whatever was going on.</summary>
public static class Recovering
{
    public static MiniGameHandler? StartedGame => Scene.FindAll<MiniGameHandler>().Find(game => game.GameStarted);

    /// <summary>Fails if the game leaves no way back to free play.</summary>
    public static void Recover(this Playtest play)
    {
        play.BackOutUntil(() => Walking.IsFree && StartedGame is null);
        play.ThrowPart();
    }

    /// <summary>Leaves screens, cars and games one by one, no further than is needed.</summary>
    public static void BackOutUntil(this Playtest play, Func<bool> isOut)
    {
        play.LetGo();
        play.RecaptureMouse();
        for (int turn = 0; !isOut(); turn++)
        {
            play.Expect(turn < 30, "a way back to free play");
            play.LeaveOneThing();
            play.Seconds(0.7f);
        }
    }

    /// <summary>Releases every key and button, and moves the mouse to take over from any finger.</summary>
    public static void LetGo(this Playtest play)
    {
        foreach (Key key in Enum.GetValues<Key>().Where(Keyboard.IsHeld))
            play.Release(key);
        foreach (MouseButton button in Enum.GetValues<MouseButton>().Where(Mouse.IsHeld))
            play.Release(button);
        play.Look(Vector2.Zero);
    }

    /// <summary>The key that frees the cursor also gives it back.</summary>
    public static void RecaptureMouse(this Playtest play)
    {
        if (!Mouse.Captured && Scene.Find<CursorCapture>()!.InPlay)
            play.Press(Key.Tab);
    }

    private static bool HasCardOpen => Scene.FindAll<UIPanelBaseHandler>()
        .Exists(panel => panel is { IsPanelActive: true } and (PricePanel or UnlockUIPanel or MapPanelController));

    // Whatever is not listed here, such as a showcase or a cut-scene, ends by itself.
    private static void LeaveOneThing(this Playtest play)
    {
        if (Managing.IsLevelUpShowing)
            play.CollectLevelUps();
        else if (Scene.Find<DayEndPanel>() is { IsPanelActive: true })
            play.LeaveDaySummary();
        else if (HasCardOpen)
            play.Press(Key.Escape);
        else if (!Mouse.Captured && Scene.Find<CursorCapture>()!.InPlay)
            play.RecaptureMouse();
        else if (Driving.Car is not null)
            play.Press(Key.E);
        else if (StartedGame is { } game)
            play.PlayGame(game);
    }
}
