namespace Forecourt.Game.Tutorial.Flow;

/// <summary>A component that must tidy up when a developer skips its step, or the whole tutorial.</summary>
public interface IFTUECheatSkippable
{
    string FTUEStepId { get; }

    void OnFTUEStepCheatSkipped();
}
