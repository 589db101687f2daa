using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Screens.Kit;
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

    private static readonly Dictionary<string, Sprite> Pictures = new()
    {
        ["briefcase"] = Icons.Briefcase,
        ["buyer"] = Icons.Speech,
        ["car"] = Icons.CarKey,
        ["foam"] = Icons.Foam,
        ["gate"] = Icons.Shop,
        ["map"] = Icons.Map,
        ["market"] = Icons.Market,
        ["moon"] = Icons.Moon,
        ["mouse"] = Icons.PlainMouse,
        ["parking"] = Icons.Parking,
        ["plug"] = Icons.SparkPlug,
        ["steering"] = Icons.Steering,
        ["tag"] = Icons.Tag,
        ["tyre"] = Icons.Tyre,
        ["walker"] = Icons.Person,
        ["water"] = Icons.Drop,
        ["wrench"] = Icons.Wrench,
    };

    public static FTUEFlowDefinition Flow { get; } = new DataLibrary(
            GameData.Open, new NamedValue<GameEventId>(Declare), new NamedValue<Sprite>(name => Pictures[name]), new VectorValue())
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
