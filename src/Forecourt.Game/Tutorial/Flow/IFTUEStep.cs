using Forecourt.Game.Core.Events;
using Forecourt.Game.Tutorial.Instructions;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>What all steps share.</summary>
public sealed record FTUEContext(IEventBus EventBus, IFTUEInstructionOrchestrator InstructionOrchestrator);

/// <summary>A step as the runner drives it.</summary>
public interface IFTUEStep
{
    Task EnterAsync(FTUEContext context, CancellationToken cancellation);
    void Tick(float deltaTime);
    bool IsComplete { get; }
    void Leave(FTUEContext context);

    /// <summary>Makes it complete without its event.</summary>
    void ForceComplete(FTUEContext context);
}
