using Forecourt.Content.Data;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Autoplay.Harness;

/// <summary>What a data folder holds once its player has come back to the game.</summary>
public static class ReturningPlayer
{
    /// <summary>Stores a finished tutorial and nothing else. Call it before the game scene is loaded.</summary>
    public static void FinishTutorial() => new FTUEProgress(TutorialData.Flow).Save(TutorialData.Flow.Steps.Count);
}
