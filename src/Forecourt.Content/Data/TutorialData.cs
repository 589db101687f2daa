using Forecourt.Game.Core.Events;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Content.Data;

/// <summary>The tutorial's flow, and the events that it names.</summary>
public static class TutorialData
{
    private static readonly Dictionary<string, GameEventId> Events = new()
    {
        [VehicleInteract.CarHoverEvent.DebugName] = VehicleInteract.CarHoverEvent,
    };

    public static FTUEFlowDefinition Flow { get; } =
        new DataLibrary(GameData.Open, new NamedValue<GameEventId>(Declare), NamedIcons.Reader, new VectorValue())
            .Load<FTUEFlowDefinition>("tutorial.json");

    /// <summary>Only a name that the flow uses will do, so a slip on either side stops the scene from being built.</summary>
    public static GameEventId Event(string name) =>
        Events.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"tutorial.json names no event '{name}'.");

    private static GameEventId Declare(string name)
    {
        Events.TryAdd(name, new(name));
        return Events[name];
    }
}
