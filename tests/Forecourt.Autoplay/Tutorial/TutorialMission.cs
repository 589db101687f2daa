/*
 * Runs the newcomer through the tutorial in one playtest, then checks that the player is free and
 * no pointer is left, and records the run's figures.
 */
using System.CommandLine;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Autoplay.Tutorial;

/// <summary>A newcomer's first quarter of an hour, or what the data folder has left of it.</summary>
public sealed class TutorialMission() : Mission("tutorial", "Plays the tutorial to its end, following only what it points at.")
{
    protected override void Play(Outing outing, ParseResult arguments)
    {
        using Playtest play = outing.Start("tutorial");
        var newcomer = new Newcomer(play);
        newcomer.StartGame();
        // With no lesson to stop at, this returns only once the tutorial is finished. A lesson
        // that sticks throws from here, so the figures below are written for complete runs only.
        newcomer.Follow();

        play.Seconds(2);
        play.Shot("finished");
        play.Expect(Walking.IsFree, "the player to be left free to play");
        play.Expect(Scene.Find<WorldArrowView>() is null && Scene.Find<UIHandPointerView>() is null, "no pointer to be left");
        outing.Figures["lessons"] = newcomer.Lessons.Count;
        outing.Figures["game_seconds"] = RoundToInt(Time.Now);
        outing.Figures["cash"] = ServiceLocator.Get<PlayerWallet>().Cash;
        outing.Figures["level"] = ServiceLocator.Get<PlayerProgression>().CurrentLevel;
    }
}
