using Forecourt.Game.Core.Events;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>One step of the tutorial.</summary>
public sealed class FTUEStep
{
    public static event Action<string, GameEventId>? OnCompletionSubscribed;

    public static void Announce(string stepId, GameEventId completion) => OnCompletionSubscribed?.Invoke(stepId, completion);
}
