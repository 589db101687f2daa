using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Monetization.Startup;

namespace Forecourt.Autoplay.Staging;

/// <summary>The real game scene, with the tutorial already behind the player.</summary>
public static class FreePlay
{
    public static SceneObject OwnCar => Listing.OwnCars.Single().Owner;

    public static void Begin(Playtest play)
    {
        ReturningPlayer.FinishTutorial();
        play.Loop.Begin(ForecourtGame.Definition);
        play.Until(() => Scene.Index == 1 && !SplashScreenManager.IsLoading);
        play.WaitUntilFree();
    }

    /// <summary>Raises the player's level, and leaves the level-up cards to be collected.</summary>
    public static void ReachLevel(int level)
    {
        PlayerProgression progression = ServiceLocator.Get<PlayerProgression>();
        while (progression.CurrentLevel < level)
            progression.CheatLevelUp();
    }
}
